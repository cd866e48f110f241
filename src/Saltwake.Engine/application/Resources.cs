using Newtonsoft.Json;

namespace Saltwake.Engine.Application;

/// <summary>The game's built-in content, by path below the content folder and without the file's extension.</summary>
public static class Resources
{
    private static readonly Dictionary<string, AudioClip> Clips = [];

    /// <summary>The nearest "content" folder: beside a published program, or above a build in the repository.</summary>
    public static string Directory { get; } = FindDirectory();

    public static bool HasText(string path) => File.Exists(TextPath(path));

    /// <summary>The text of a JSON file.</summary>
    public static string Text(string path) => File.ReadAllText(TextPath(path));

    public static T Json<T>(string path) =>
        JsonConvert.DeserializeObject<T>(Text(path)) ?? throw new InvalidDataException($"'{path}' is empty.");

    /// <summary>A drawing below "Sprites", such as "Icons/Cash".</summary>
    public static Sprite Sprite(string path, Repaint? repaint = null) => SpriteCache.Load(path, repaint);

    public static AudioClip Clip(string name) =>
        Clips.TryGetValue(name, out var clip)
            ? clip
            : Clips[name] = new AudioClip(Path.Combine(Directory, "Audio", name + ".wav"));

    private static string TextPath(string path) => Path.Combine(Directory, path + ".json");

    private static string FindDirectory()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (System.IO.Directory.Exists(candidate)) return candidate;
        }

        throw new DirectoryNotFoundException($"There is no content folder in or above {AppContext.BaseDirectory}.");
    }
}
