/*
 * Writes a 44-byte header and then the samples in one forward pass, so the sizes come from the
 * sample count beforehand.
 */
namespace Saltwake.Dev.Sound;

/// <summary>Writes a signal as a mono 16-bit PCM file.</summary>
internal static class WaveFile
{
    private const short Pcm = 1;
    private const short Channels = 1;
    private const short BytesPerSample = sizeof(short);
    private const short BitsPerSample = 16;
    private const short BytesPerFrame = Channels * BytesPerSample;
    private const int FormatBytes = 16;
    /// <summary>
    /// Counts "WAVE" (4), the format chunk (8 + 16) and the data chunk's heading (8).
    /// </summary>
    private const int HeaderBytesAfterSize = 36;

    public static void Write(string path, Signal signal)
    {
        var dataBytes = signal.Samples.Length * BytesPerSample;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Signal.SampleRate);
        writer.Write(Signal.SampleRate * BytesPerFrame);
        writer.Write(BytesPerFrame);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // A level of 1 becomes 32767; checked makes a louder sample throw instead of wrapping
        // round to the opposite sign.
        foreach (var sample in signal.Samples) writer.Write(checked((short)Math.Round(sample * short.MaxValue)));
    }
}
