/*
 * Checks what the playing voices do as their source is replayed, changed or removed. A test drives
 * one source in the active scene, steps the engine, and reads position and loudness from
 * Voices.Playing.
 */
namespace Saltwake.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly TestEngine engine = new();
    /// <summary>
    /// Initialisers run from top to bottom, so the engine is up before the clip is fetched.
    /// </summary>
    private readonly AudioClip clip = Resources.Clip("BattleshipCannon");
    private readonly AudioSource source;

    public AudioSourceTests() => source = Scene.Active.Add("Source", new AudioSource { Clip = clip });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void PlayingAgainStartsTheClipAfreshInPlaceOfTheOldOne()
    {
        source.Play();
        engine.Frames(3);
        source.Play();
        engine.Frames(1);

        // One frame since the second Play, not four since the first, and a single voice.
        Assert.Equal(TestEngine.FrameSeconds, Assert.Single(Voices.Playing).Position, 1e-6);
    }

    [Fact]
    public void AVoiceIsAsLoudAsItsSourceTimesItsOwnVolumeAndFollowsTheSource()
    {
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(clip, 0.5f);
        // The one-shot gets 0.5 × 0.5 = 0.25.
        Assert.Equal([0.5f, 0.25f], Voices.Playing.Select(voice => voice.Gain));

        source.Volume = 1;
        Assert.Equal([1, 0.5f], Voices.Playing.Select(voice => voice.Gain));
    }

    [Fact]
    public void AClipAtTwiceThePitchIsOverInHalfItsLength()
    {
        source.Pitch = 2;
        source.PlayOneShot(clip, 1);

        // Stops about 3 frames short of half the length; the next 6 frames end about 3 beyond it.
        engine.Seconds(clip.Length / 2 - 0.05f);
        Assert.NotEmpty(Voices.Playing);
        engine.Seconds(0.1f);
        Assert.Empty(Voices.Playing);
    }

    // A sound must not go on over the next screen once what made it is gone.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASourceThatIsDeactivatedOrDestroyedFallsSilent(bool isDestroyed)
    {
        source.Play();
        source.PlayOneShot(clip, 1);

        if (isDestroyed) source.Owner.Destroy();
        else source.Owner.SetActive(false);
        engine.Frames(1);

        Assert.Empty(Voices.Playing);
    }
}
