using HarfBuzzSharp;
using SkiaSharp;

namespace Saltwake.Engine.Text;

/// <summary>The fonts in their order of preference. Each is opened when a character first asks for it.</summary>
internal sealed class FontStack
{
    private readonly string directory;
    private readonly FontEntry[] entries;
    private readonly Dictionary<string, FontFace> opened = [];
    private readonly Dictionary<int, FontFace> chosen = [];
    private FontEntry[] preferred;

    public FontStack(string directory)
    {
        this.directory = directory;
        entries = preferred = FontEntry.ReadList(directory);
    }

    /// <summary>Opens every listed font file once, so that a damaged one is found before any text goes blank.</summary>
    /// <exception cref="ContentException">The first font that is missing or is not a font.</exception>
    public static void Check(string directory)
    {
        foreach (var entry in FontEntry.ReadList(directory))
        {
            // Opened as the game opens it, since the shaper's own way with a path takes no letters beyond the
            // system's code page on Windows.
            var path = Path.Combine(directory, entry.File);
            using var data = SKData.Create(path) ?? throw new ContentException("fonts/" + entry.File, "it is missing");
            using var blob = new Blob(data.Data, (int)data.Size, MemoryMode.ReadOnly);
            using var face = new Face(blob, 0);
            if (face.GlyphCount == 0) throw new ContentException("fonts/" + entry.File, "it is not a font");
        }
    }

    /// <summary>Puts a language's own font first: Chinese and Japanese draw shared characters differently.</summary>
    public void Prefer(string language)
    {
        preferred = [.. entries.OrderByDescending(entry => entry.Language == language)];
        chosen.Clear();
    }

    public FontFace FaceFor(int codePoint)
    {
        if (!chosen.TryGetValue(codePoint, out var face)) chosen[codePoint] = face = Search(codePoint);
        return face;
    }

    private FontFace Search(int codePoint) =>
        preferred.Where(entry => entry.Covers(codePoint)).Select(Open).FirstOrDefault(face => face.Has(codePoint))
        ?? Open(entries.First(entry => entry.Main));

    private FontFace Open(FontEntry entry)
    {
        if (!opened.TryGetValue(entry.File, out var face))
            opened[entry.File] = face = new FontFace(Path.Combine(directory, entry.File));
        return face;
    }
}
