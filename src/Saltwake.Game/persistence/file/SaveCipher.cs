using System.Security.Cryptography;
using System.Text;

namespace Saltwake.Game.Persistence;

/// <summary>The save file's envelope: Base64 of a random vector and the AES-128-CBC cipher text.</summary>
internal static class SaveCipher
{
    public const int KeyBytes = 16;

    private const int VectorBytes = 16;
    private const char ByteOrderMark = '\uFEFF';

    // Strict, so that a damaged block is noticed even when it falls inside a JSON string.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Encrypt(string text, string key)
    {
        using var aes = Create(key);
        var vector = RandomNumberGenerator.GetBytes(VectorBytes);
        return Convert.ToBase64String([.. vector, .. aes.EncryptCbc(Utf8.GetBytes(ByteOrderMark + text), vector)]);
    }

    public static string Decrypt(string text, string key)
    {
        var bytes = Convert.FromBase64String(text).AsSpan();
        if (bytes.Length <= VectorBytes) throw new CryptographicException("The text is too short to be a save.");

        using var aes = Create(key);
        return Utf8.GetString(aes.DecryptCbc(bytes[VectorBytes..], bytes[..VectorBytes])).TrimStart(ByteOrderMark);
    }

    private static Aes Create(string key)
    {
        var aes = Aes.Create();
        aes.Key = Utf8.GetBytes(key);
        return aes;
    }
}
