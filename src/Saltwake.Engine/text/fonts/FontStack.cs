using HarfBuzzSharp;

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
            var path = Path.Combine(directory, entry.File);
            using var blob = File.Exists(path) ? Blob.FromFile(path) : Blob.Empty;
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
