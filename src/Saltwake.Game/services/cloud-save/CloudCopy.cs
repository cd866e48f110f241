using System.IO.Compression;
using System.Text;

namespace Saltwake.Game.Services;

/// <summary>The form in which a save record travels: its JSON, compressed, in the one field of a document.</summary>
public static class CloudCopy
{
    public const string Field = "gameSave";
    public const string TakenOverMessage = "The cloud copy replaces the local save";

    // A record takes a few kilobytes, while a crafted stream of that size can unpack to gigabytes.
    private const int MaxJsonBytes = 4 * 1024 * 1024;
    private const int Quality = 11;

    internal static byte[] Compress(string json)
    {
        using var buffer = new MemoryStream();
        using (var encoder = new BrotliStream(buffer, new BrotliCompressionOptions { Quality = Quality }))
            encoder.Write(Encoding.UTF8.GetBytes(json));
        return buffer.ToArray();
    }

    /// <exception cref="InvalidDataException">The text is far too long to be a record.</exception>
    internal static string Decompress(byte[] data)
    {
        using var decoder = new BrotliStream(new MemoryStream(data), CompressionMode.Decompress);
        using var json = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        while (decoder.Read(chunk) is var length and > 0)
        {
            json.Write(chunk[..length]);
            if (json.Length > MaxJsonBytes) throw new InvalidDataException("The copy is too large to be a save.");
        }

        return Encoding.UTF8.GetString(json.ToArray()).TrimStart('\uFEFF');
    }
}
