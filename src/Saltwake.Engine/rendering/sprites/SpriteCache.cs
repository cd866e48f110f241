using System.Collections.Concurrent;

namespace Saltwake.Engine.Rendering;

/// <summary>The sprites of the content folder. Each is opened once and kept across scenes.</summary>
public static class SpriteCache
{
    private static readonly Dictionary<(string Name, string? Repaint), Sprite> Sprites = [];
    private static readonly ConcurrentDictionary<string, SvgFile> Files = [];
    private static bool isWarm;

    private static string Folder => Path.Combine(Resources.Directory, "Sprites");

    /// <summary>
    /// Parses every drawing on a worker thread, so that no frame stalls on a sprite's first appearance. A host that
    /// draws calls this as early as it can; without one, no drawing is ever parsed.
    /// </summary>
    public static void WarmUp()
    {
        isWarm = true;
        new Thread(ParseAll) { IsBackground = true, Name = "Sprite warm-up" }.Start();
    }

    internal static Sprite Load(string name, Repaint? repaint)
    {
        var key = (name, repaint?.Name);
        return Sprites.TryGetValue(key, out var sprite) ? sprite : Sprites[key] = Make(name, repaint);
    }

    // Apart from Load, whose look-up would otherwise allocate this closure at every call: effects ask for their sprites
    // at every spawn.
    private static Sprite Make(string name, Repaint? repaint)
    {
        var path = Path.Combine(Folder, name + ".svg");
        var file = Resources.Read($"Sprites/{name}.svg",
            () => repaint is null ? Open(path) : new SvgFile(path, repaint));
        if (repaint is not null && isWarm) Task.Run(file.Parse);
        return new Sprite(name, file.Size, new SvgRasters(file).RegionFor) { Border = file.Border };
    }

    private static SvgFile Open(string path) => Files.GetOrAdd(Path.GetFullPath(path), full => new SvgFile(full));

    // Every header is read before any drawing is parsed, since the scenes' first build asks for the headers of many.
    // Without the folder there is nothing to warm: the first sprite that a scene asks for then says what is missing.
    private static void ParseAll()
    {
        var opened = new List<(string Path, SvgFile File)>();
        Try("Sprites", () =>
        {
            foreach (var path in Directory.EnumerateFiles(Folder, "*.svg", SearchOption.AllDirectories))
                Try(path, () => opened.Add((path, Open(path))));
        });
        foreach (var (path, file) in opened) Try(path, file.Parse);
    }

    private static void Try(string path, Action read)
    {
        try
        {
            read();
        }
        catch (Exception exception)
        {
            Log.Warning($"Cannot read {path}: {exception.Message}");
        }
    }
}
