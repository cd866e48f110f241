/*
 * Calls the subsetting functions of the native HarfBuzz library to turn one face and a set of code
 * points into the bytes of a new font. The managed wrappers release the source file and face
 * themselves, but the input, the subset and its blob are raw handles that Subset has to release by
 * hand.
 */
using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace Saltwake.Dev.Fonts;

/// <summary>Cuts a font down to some characters. HarfBuzz's .NET binding leaves these calls out.</summary>
internal static class FontSubsetter
{
    private const string Library = "libHarfBuzzSharp";
    private const uint NoHinting = 1;

    public static byte[] Subset(string path, int faceIndex, IEnumerable<int> codePoints)
    {
        using var file = Blob.FromFile(path);
        using var face = new Face(file, faceIndex);
        var input = hb_subset_input_create_or_fail();
        hb_subset_input_set_flags(input, NoHinting);
        // The set belongs to the input and goes with it, so it is not destroyed separately. Adding
        // a code point twice changes nothing.
        foreach (var codePoint in codePoints) hb_set_add(hb_subset_input_unicode_set(input), (uint)codePoint);

        var subset = hb_subset_or_fail(face.Handle, input);
        // The input is released before the result is checked, so that it is freed on failure too.
        hb_subset_input_destroy(input);
        if (subset == 0) throw new InvalidDataException($"Cannot subset face {faceIndex} of {path}.");

        // This takes a reference of its own, which is why the blob and the face are each released
        // below.
        var blob = hb_face_reference_blob(subset);
        // The pointer leads into the blob's own memory, so the bytes must be copied before the
        // blob is destroyed.
        var data = hb_blob_get_data(blob, out var length);
        var bytes = new byte[length];
        Marshal.Copy(data, bytes, 0, bytes.Length);
        hb_blob_destroy(blob);
        hb_face_destroy(subset);
        return bytes;
    }

    [DllImport(Library)] private static extern nint hb_subset_input_create_or_fail();
    [DllImport(Library)] private static extern void hb_subset_input_set_flags(nint input, uint flags);
    [DllImport(Library)] private static extern nint hb_subset_input_unicode_set(nint input);
    [DllImport(Library)] private static extern void hb_subset_input_destroy(nint input);
    [DllImport(Library)] private static extern nint hb_subset_or_fail(nint face, nint input);
    [DllImport(Library)] private static extern void hb_set_add(nint set, uint codePoint);
    [DllImport(Library)] private static extern nint hb_face_reference_blob(nint face);
    [DllImport(Library)] private static extern void hb_face_destroy(nint face);
    [DllImport(Library)] private static extern nint hb_blob_get_data(nint blob, out uint length);
    [DllImport(Library)] private static extern void hb_blob_destroy(nint blob);
}
