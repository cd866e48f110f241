using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Saltwake.Engine.Application;

/// <summary>The game's built-in content, by path below the content folder and without the file's extension.</summary>
public static class Resources
{
    private static readonly Dictionary<string, AudioClip> Clips = [];

    private static readonly Lazy<string> Folder = new(FindDirectory);

    /// <summary>The nearest "content" folder: beside a published program, or above a build in the repository.</summary>
    /// <exception cref="ContentException">There is none.</exception>
    public static string Directory => Folder.Value;

    public static bool HasText(string path) => File.Exists(TextPath(path));

    /// <summary>The text of a JSON file.</summary>
    /// <exception cref="ContentException">The file cannot be read.</exception>
    public static string Text(string path) => Read(path + ".json", () => File.ReadAllText(TextPath(path)));

    /// <exception cref="ContentException">The file cannot be read, does not parse as a T, or is empty.</exception>
    public static T Json<T>(string path)
    {
        var text = Text(path);
        return Read(path + ".json", () => JsonConvert.DeserializeObject<T>(text))
            ?? throw new ContentException(path + ".json", "it is empty");
    }

    /// <summary>
    /// Reads every named file, and the fonts, as the game will, so that a damaged installation is refused at once.
    /// </summary>
    /// <param name="texts">JSON files, named as for <see cref="Text"/>.</param>
    /// <param name="clips">Sounds, named as for <see cref="Clip"/>.</param>
    /// <exception cref="ContentException">The first file that cannot be read.</exception>
    public static void Check(IEnumerable<string> texts, IEnumerable<string> clips)
    {
        foreach (var path in texts) Json<JToken>(path);
        foreach (var name in clips) Clip(name);
        FontStack.Check(Path.Combine(Directory, "fonts"));
    }

    /// <summary>A drawing below "Sprites", such as "Icons/Cash".</summary>
    /// <exception cref="ContentException">The file is missing or its header is damaged.</exception>
    public static Sprite Sprite(string path, Repaint? repaint = null) => SpriteCache.Load(path, repaint);

    /// <exception cref="ContentException">The file is missing, is not a WAV file or is cut short.</exception>
    public static AudioClip Clip(string name)
    {
        lock (Clips)
        {
            if (Clips.TryGetValue(name, out var clip)) return clip;
            var file = Path.Combine("Audio", name + ".wav");
            return Clips[name] = Read(file, () => new AudioClip(Path.Combine(Directory, file)));
        }
    }

    private static string TextPath(string path) => Path.Combine(Directory, path + ".json");

    /// <param name="file">The file's path below the content folder, for the message.</param>
    internal static T Read<T>(string file, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is not ContentException
            && error is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            throw new ContentException(file, LogText.OneLine(error.Message), error);
        }
    }

    private static string FindDirectory()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (System.IO.Directory.Exists(candidate)) return candidate;
        }

        throw ContentException.NoFolder(AppContext.BaseDirectory);
    }
}
