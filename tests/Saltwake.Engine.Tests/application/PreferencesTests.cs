/*
 * Checks that preferences survive a restart and cope with linked, damaged or locked files. The
 * engine is already running when a test begins, so a test that prepares a file launches it again
 * to have the file read, and calls App.Quit to have the values written. Each test has its own data
 * directory through TestEngine.
 */
namespace Saltwake.Engine.Tests.Application;

public sealed class PreferencesTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ValuesOutliveAQuitWithTheirKinds()
    {
        Preferences.SetInt("Music", 0);
        // Text that looks like a date must come back as the same text, and asking for it as a
        // number gives the default.
        Preferences.SetString("PlayerName", "2026-03-02T09:00:00Z");
        App.Quit();
        App.Launch(engine);

        // The default differs from the stored 0, so a lost value would show as 1.
        Assert.Equal(0, Preferences.GetInt("Music", 1));
        Assert.Equal("2026-03-02T09:00:00Z", Preferences.GetString("PlayerName"));
        Assert.Equal(7, Preferences.GetInt("PlayerName", 7));
    }

    // A link that leads nowhere is as if the file had been deleted.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFileThatIsALinkIsWrittenWhereTheLinkLeads(bool targetIsThere)
    {
        var target = Path.Combine(Directory.CreateDirectory(Path.Combine(engine.DataDirectory, "kept")).FullName, "p");
        if (targetIsThere) File.WriteAllText(target, "{}");
        var link = File.CreateSymbolicLink(Path.Combine(engine.DataDirectory, Preferences.FileName), target);
        App.Launch(engine);
        Preferences.SetInt("Music", 0);
        App.Quit();

        Assert.Equal(target, link.LinkTarget);
        Assert.Contains("\"Music\": 0", File.ReadAllText(target));
    }

    /// <summary>
    /// The texts are cut short, of the wrong root kind, or hold a number too large for an int.
    /// 4294967296 is 2 to the 32nd, which would wrap to 0 if it were merely cut to 32 bits, and so
    /// would differ from the expected default of 1.
    /// </summary>
    [Theory]
    [InlineData("{\"Music\": 0")]
    [InlineData("[0]")]
    [InlineData("null")]
    [InlineData("{\"Music\": 99999999999999999999999}")]
    [InlineData("{\"Music\": 4294967296}")]
    public void ADamagedFileGivesTheDefaults(string text)
    {
        File.WriteAllText(Path.Combine(engine.DataDirectory, Preferences.FileName), text);
        App.Launch(engine);

        Assert.Equal(1, Preferences.GetInt("Music", 1));
    }

    [Fact]
    public void AnUnreadableFileIsKeptAsItWasWhenTheNextSaveReplacesIt()
    {
        var path = Path.Combine(engine.DataDirectory, Preferences.FileName);
        File.WriteAllText(path, "{\"Music\": 0");
        App.Launch(engine);
        Preferences.SetInt("Music", 1);
        App.Quit();

        Assert.Equal("{\"Music\": 0", File.ReadAllText(path + Preferences.UnreadableMark));
        Assert.Contains("\"Music\": 1", File.ReadAllText(path));
    }

    [Fact]
    public void AFileThatAnotherProgramHoldsIsNotReplacedByTheDefaults()
    {
        var path = Path.Combine(engine.DataDirectory, Preferences.FileName);
        File.WriteAllText(path, "{\"Music\": 0}");

        // The file is locked only during the launch, so reading fails but the save at the quit can
        // reach it. The stored Music must still be there after that save.
        using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None)) App.Launch(engine);
        Preferences.SetInt("SoundFX", 0);
        App.Quit();
        App.Launch(engine);

        Assert.Equal(0, Preferences.GetInt("Music", 1));
    }
}
