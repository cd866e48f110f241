/*
 * Runs real voices through one mixer and compares its 16-bit output with the samples of the cannon
 * clip. The tests play on the source, hand a voice from Voices.Playing to the mixer, then pull
 * output through the Mix helper. The mixer carries its place in the clip from one call to the
 * next, so the order and length of the calls decide which samples line up.
 */
namespace Saltwake.Desktop.Tests;

public sealed class MixerTests : IDisposable
{
    private const float Ceiling = 0.7f;

    private readonly HeadlessGame game = new();
    private readonly Mixer mixer = new(Ceiling);
    private readonly AudioClip cannon = Resources.Clip("BattleshipCannon");
    private readonly AudioSource source;

    public MixerTests()
    {
        App.Launch(game.Host);
        source = Scene.Active.Add("Source", new AudioSource { Clip = cannon });
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AHundredCannonsAreLimitedWithoutClippingAndASingleOneIsUntouchedAfterwards()
    {
        for (var i = 0; i < 100; i++) source.PlayOneShot(cannon, 1);
        foreach (var voice in Voices.Playing) mixer.Add(voice);
        var broadside = Mix(cannon.Length + 3);

        // Widened to int, because Math.Abs throws on the lowest short.
        var peak = broadside.Max(sample => Math.Abs((int)sample));
        Assert.InRange(peak, 0.95 * Ceiling * short.MaxValue, Ceiling * short.MaxValue);
        // A clipped wave would lie flat at its peak, so at most one sample in 200 may come within
        // 1 of it.
        Assert.InRange(broadside.Count(sample => Math.Abs((int)sample) >= peak - 1), 1, broadside.Length / 200);

        mixer.Add(Voices.Playing[0]);
        Assert.All(Mix(0.2f).Zip(cannon.Samples), pair => Assert.InRange(pair.First - pair.Second, -10, 10));
    }

    [Fact]
    public void PitchStretchesAClipAndStoppingSilencesIt()
    {
        source.Pitch = 0.5f;
        source.Play();
        mixer.Add(Voices.Playing[0]);
        // At half pitch output samples 0, 2 and 4 fall on clip samples 0, 1 and 2, and the odd
        // ones lie between.
        Assert.Equal(cannon.Samples[..500], Mix(0.1f).Where((_, index) => index % 2 == 0).Take(500));

        source.Stop();
        // Thrown away, as silence is demanded only from a hundredth of a second after the stop.
        Mix(0.01f);
        Assert.All(Mix(0.1f), sample => Assert.Equal(0, sample));
    }

    // A sudden change of volume clicks, so the first millisecond stays nearer the old volume than the new.
    [Fact]
    public void TheSourcesVolumeIsFollowedWithinAFewMilliseconds()
    {
        source.Play();
        mixer.Add(Voices.Playing[0]);
        // The count of samples already played, which is where the next mix goes on in the clip.
        var start = Mix(0.05f).Length;

        source.Volume = 0.5f;
        var turnedDown = Mix(0.1f);

        var clip = cannon.Samples[start..];
        var firstMillisecond = Enumerable.Range(0, Mixer.SampleRate / 1000);
        Assert.True(
            firstMillisecond.Sum(i => Math.Abs(turnedDown[i] - clip[i]))
            < firstMillisecond.Sum(i => Math.Abs(turnedDown[i] - clip[i] / 2)));
        var settled = Mixer.SampleRate / 100;
        Assert.All(
            turnedDown.Skip(settled).Zip(clip[settled..]),
            pair => Assert.InRange(pair.First - pair.Second / 2, -10, 10));
    }

    private short[] Mix(float seconds)
    {
        var samples = new short[(int)(seconds * Mixer.SampleRate)];
        mixer.Mix(samples);
        return samples;
    }
}
