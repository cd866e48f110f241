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
