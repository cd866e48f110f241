/*
 * Walks a WAV file's chunks to note its format and where its samples lie, then closes it. The
 * first use of Samples opens the file again, reads from the noted offset and keeps the array for
 * later calls. Length comes from the header's numbers alone.
 */
using System.Runtime.InteropServices;

namespace Saltwake.Engine.Audio;

/// <summary>A WAV file of 16-bit PCM samples, as the game's own are made. Only its header is read until somebody asks
/// for the samples.</summary>
public sealed class AudioClip
{
    private const int RiffHeaderBytes = 12;

    private readonly string path;
    private readonly long dataOffset;
    private readonly int dataBytes;
    private short[]? samples;

    internal AudioClip(string path)
    {
        this.path = path;
        using var reader = new BinaryReader(File.OpenRead(path));
        var file = reader.BaseStream;
        var header = reader.ReadBytes(RiffHeaderBytes).AsSpan();
        var isWave = header.Length == RiffHeaderBytes && header[..4].SequenceEqual("RIFF"u8)
            && header[8..].SequenceEqual("WAVE"u8);
        if (!isWave) throw new InvalidDataException("it is not a WAV file");

        // No chunk's body starts at 0, so 0 means not found yet. Without a data chunk, ReadInt32
        // throws EndOfStreamException at the file's end.
        while (dataOffset == 0)
        {
            var chunk = reader.ReadBytes(4).AsSpan();
            var size = reader.ReadInt32();
            var body = file.Position;
            if (size < 0 || body + size > file.Length) throw new InvalidDataException("it is cut short");
            if (chunk.SequenceEqual("data"u8)) (dataOffset, dataBytes) = (body, size);
            if (chunk.SequenceEqual("fmt "u8))
            {
                file.Position += sizeof(short);
                (Channels, SampleRate) = (reader.ReadInt16(), reader.ReadInt32());
            }

            // Chunks are padded to an even length: a size of 5 moves on 6 bytes.
            file.Position = body + size + size % 2;
        }

        // Both are still zero when no fmt chunk came before the data chunk, which ends the walk.
        if (Channels <= 0 || SampleRate <= 0) throw new InvalidDataException("it has no sound format");
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)dataBytes / sizeof(short) / Channels / SampleRate;

    /// <summary>The samples, their channels interleaved.</summary>
    public short[] Samples => samples ??= ReadSamples();

    private short[] ReadSamples()
    {
        var read = new short[dataBytes / sizeof(short)];
        using var file = File.OpenRead(path);
        file.Position = dataOffset;
        // Throws if the file has become too short since construction.
        file.ReadExactly(MemoryMarshal.AsBytes(read.AsSpan()));
        return read;
    }
}
