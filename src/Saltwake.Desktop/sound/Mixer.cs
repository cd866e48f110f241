namespace Saltwake.Desktop;

/// <summary>
/// Adds any number of voices into one channel. A limiter turns the sum down as far as it must to stay under the
/// ceiling, and lets it back up slowly, so that a broadside is loud without crackling.
/// </summary>
internal sealed class Mixer(float ceiling)
{
    /// <summary>The rate of the game's clips, which therefore play sample for sample.</summary>
    public const int SampleRate = 24000;

    private const float RecoverySeconds = 0.25f;

    /// <summary>Before a peak the gain falls by at most this factor a sample, which halves it in some 30 ms.</summary>
    private const float AttackPerSample = 1.001f;

    // A change of volume takes a few milliseconds, because a sudden one clicks.
    private const float GainStep = 1f / (0.005f * SampleRate);

    private readonly List<Track> tracks = [];
    private float[] sum = [];
    private float[] safeGain = [];
    private float limiterGain = 1;

    public void Add(Voice voice) => tracks.Add(new Track(voice, Gain: voice.Gain));

    /// <summary>Fills the buffer with the next samples.</summary>
    public void Mix(Span<short> output)
    {
        if (sum.Length != output.Length) (sum, safeGain) = (new float[output.Length], new float[output.Length]);
        Array.Clear(sum);
        for (var i = 0; i < tracks.Count; i++) tracks[i] = AddToSum(tracks[i]);
        tracks.RemoveAll(static track => track.HasEnded);
        Limit(output);
    }

    private void Limit(Span<short> output)
    {
        // Looking back from each peak lets the gain fall before it comes, so that the wave keeps its shape.
        var (loudest, allowed) = (ceiling * short.MaxValue, 1f);
        for (var i = sum.Length - 1; i >= 0; i--)
            safeGain[i] = allowed = Math.Min(allowed * AttackPerSample, loudest / Math.Max(Math.Abs(sum[i]), loudest));

        for (var i = 0; i < output.Length; i++)
        {
            var recovered = limiterGain + (1 - limiterGain) / (RecoverySeconds * SampleRate);
            limiterGain = Math.Min(recovered, safeGain[i]);
            output[i] = (short)(sum[i] * limiterGain);
        }
    }

    private Track AddToSum(Track track)
    {
        var (voice, cursor, gain, _) = track;
        var (samples, channels) = (voice.Clip.Samples, voice.Clip.Channels);
        var lastFrame = samples.Length / channels - 1;
        var step = (double)voice.Pitch * voice.Clip.SampleRate / SampleRate;
        var wantedGain = voice.IsStopped ? 0 : voice.Gain;

        for (var i = 0; i < sum.Length && cursor < lastFrame; i++, cursor += step)
        {
            var frame = (int)cursor;
            gain += Math.Clamp(wantedGain - gain, -GainStep, GainStep);
            sum[i] += gain * float.Lerp(
                samples[frame * channels], samples[(frame + 1) * channels], (float)(cursor - frame));
        }

        return new Track(voice, cursor, gain, HasEnded: cursor >= lastFrame || (voice.IsStopped && gain == 0));
    }

    private readonly record struct Track(Voice Voice, double Cursor = 0, float Gain = 0, bool HasEnded = false);
}
