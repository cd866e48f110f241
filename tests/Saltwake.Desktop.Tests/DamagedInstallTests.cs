namespace Saltwake.Desktop.Tests;

/// <summary>Starts a copy of the installed game whose content folder has one file damaged.</summary>
public sealed class DamagedInstallTests : IDisposable
{
    private readonly VirtualDisplay display = new();
    private readonly HeadlessGame headless = HeadlessGame.InLobby(save => SampleSaves.Enrich(save, new Random(1)));
    private readonly string install = Directory.CreateTempSubdirectory("saltwake-install-").FullName;

    public void Dispose()
    {
        Directory.Delete(install, recursive: true);
        headless.Dispose();
        display.Dispose();
    }

    /// <summary>
    /// The launch reads the files of the first group before the window opens. Drawings, and tuning files as the game's
    /// types, are read when a screen first needs them, so the window has opened by then and the log has begun.
    /// </summary>
    public static TheoryData<string, string, bool> Damages => new()
    {
        { "chapter_list.json", "cut", true },
        { "chapter_list.json", "[]", true },
        { "entity_stats_config.json", "missing", true },
        { "Chapters/chapter_2_levels.json", "", true },
        { "fonts/fonts.json", "cut", true },
        { "fonts/Rubik-Bold.ttf", "not a font", true },
        { "Audio/SimpleCannon.wav", "cut", true },
        { "Audio/Music1.wav", "not a sound", true },
        { "", "missing", true },
        { "Sprites/Icons/Cash.svg", "missing", false },
        { "Sprites/Icons/Cash.svg", "not a drawing", false },
        { "Sprites/Ui/ButtonGold.svg", "<svg viewBox=\"0 0 x 4\">", false },
        { "Sprites/Effects/MuzzleFlash.svg", "missing", false },
        { "seas.json", "[{ \"chapter\": \"one\" }]", false },
        { "Sprites", "missing", false },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsNamedAndTheSaveIsLeftAlone(string file, string damage, bool beforeTheWindow)
    {
        App.Quit();
        var save = File.ReadAllBytes(headless.SavePath);
        Damage(Path.Combine(Install(), file), damage);

        using var game = RealGame.Installed(install, headless.Host.DataDirectory, $"DISPLAY={display.Name}");

        Assert.Equal(1, game.WaitForExit());
        var named = file.Length == 0 ? "content folder" : "content/" + file;
        Assert.Contains(named, beforeTheWindow ? Assert.Single(game.ErrorLines) : game.ErrorLines.Last());
        Assert.DoesNotContain(game.ErrorLines, line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        var log = Path.Combine(headless.Host.DataDirectory, "saltwake.log");
        if (!beforeTheWindow) Assert.Contains(named, File.ReadAllText(log));
        Assert.Equal(save, File.ReadAllBytes(headless.SavePath));
    }

    /// <summary>
    /// Copies the program and its content into the install folder. Links would not do: the runtime looks for the
    /// content beside a link's target.
    /// </summary>
    private string Install()
    {
        Copy(AppContext.BaseDirectory, install);
        var content = Path.Combine(install, "content");
        Copy(Resources.Directory, content);
        return content;
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private static void Damage(string path, string damage)
    {
        if (damage == "missing" && Directory.Exists(path)) Directory.Delete(path, recursive: true);
        else if (damage == "missing") File.Delete(path);
        else if (damage == "cut") File.WriteAllBytes(path, File.ReadAllBytes(path)[..200]);
        else File.WriteAllText(path, damage);
    }
}
