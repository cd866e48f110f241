/*
 * Drives the real executable on a virtual display, with xdotool input, signals and environment
 * variables, and judges it by its exit code, error lines, log and save. A headless game shares the
 * data folder: it prepares saves and screen positions beforehand and reads the results afterwards.
 * Tests that need a running game begin with StartInLobby, and those that watch the boot, a refusal
 * or an unaided run use Start. Results are mostly read after WaitForExit, when the process has
 * finished writing.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Saltwake.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly VirtualDisplay display = new();

    // Shares the real game's data folder, to prepare the save and to read what the real game left.
    private readonly HeadlessGame headless = new();

    private string Folder => headless.Host.DataDirectory;

    public void Dispose()
    {
        headless.Dispose();
        display.Dispose();
    }

    [Fact]
    public void AClickShorterThanAFrameStartsARunInAResizedWindowAndLosingTheFocusSavesIt()
    {
        headless.Host.Clock.Now = DateTimeOffset.UtcNow;
        // Measured in the headless layout, so it fits the real window only after the resize to the
        // same screen size below.
        var playButton = headless.EnterLobby().Seconds(1).Find("PlayButton").RectTransform.ScreenRect.Center;
        // The headless game quits before the real one starts on the same folder.
        App.Quit();
        using var game = StartInLobby("--size 240x960");
        game.Resize(Screen.Width, Screen.Height);

        // The loading overlay takes the presses until it has faded. Each loss of focus saves.
        game.WaitUntil(() =>
        {
            // WaitUntil repeats this whole block, so a click that came too early is simply made
            // again.
            game.Focus();
            game.Click(playButton);
            Thread.Sleep(500);
            game.Unfocus();
            return headless.SaveFile.Load()!.runsStarted > 0;
        });
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit());
        // Repeated clicks must still have started no more than one run.
        Assert.Equal(1, headless.SaveFile.Load()!.runsStarted);
        Assert.DoesNotContain(game.ErrorLines, line => line.Contains("Error:"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TypingReachesTheConsoleAndClosingTheWindowOrItsDisplaySavesAndQuits(bool displayCloses, int exitCode)
    {
        using var game = StartInLobby("--console");
        game.Focus();

        game.Press("grave");
        game.TypeLine("AddGems 75");
        // Waits for the console to echo the command, or the closing could overtake the typing.
        game.WaitUntil(() => game.ErrorLines.Any(line => line.EndsWith("> AddGems 75")));
        if (displayCloses) display.Close();
        else game.Close();

        Assert.Equal(exitCode, game.WaitForExit());
        Assert.Equal("75", headless.SaveFile.Load().userGems);
        var log = File.ReadAllText(Path.Combine(Folder, "saltwake.log"));
        // The message must be in the log when the display was lost, and must be absent when only
        // the window was closed.
        Assert.Equal(displayCloses, log.Contains(DisplayLoss.Message));
    }

    [Fact]
    public void ADisplayThatClosesWhileTheGameBootsLetsTheBootEndAndThenSavesAndQuits()
    {
        using var game = Start("");
        // The boot has begun once it has logged, and the window, made but not yet shown, still calls the display.
        var log = new FileInfo(Path.Combine(Folder, "saltwake.log"));
        // FileInfo remembers what it last saw, hence the Refresh in each round. The log is checked
        // first, so xdotool is not started before the boot has begun.
        for (var waited = Stopwatch.StartNew(); !(log.Exists && log.Length > 0 && game.HasMadeWindow); log.Refresh())
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "The game never made its window.");
        display.Close();

        Assert.Equal(1, game.WaitForExit());
        Assert.True(File.Exists(headless.SavePath));
        var errors = File.ReadAllLines(log.FullName).Where(line => line.Contains(" Error: "));
        // Keeps what follows the first " Error: " in each line. The list must match exactly, so
        // the lost display is the one error allowed.
        Assert.Equal([DisplayLoss.Message], errors.Select(line => line.Split(" Error: ", 2)[1]));
    }

    // The log file has what the console would have shown.
    [Fact]
    public void AClosedStandardErrorLeavesTheGameToPlayAndQuit()
    {
        // The arguments end up in a bash command, where this closes standard error before the game
        // starts. ErrorLines then stays empty, so the test has to follow the log file instead of
        // using StartInLobby.
        using var game = Start("2>&-");
        game.WaitUntil(() => LogText().Contains(GameWindow.ReadyMessage));
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit());
        Assert.True(File.Exists(headless.SavePath));
        Assert.DoesNotContain(" Error: ", LogText());
    }

    [Fact]
    public void TheTestLoopPlaysARunSavesAndQuits()
    {
        using var game = Start("--intent-action com.google.intent.action.TEST_LOOP --scenario 1");

        // Nothing tells the game to stop, so it must finish the scenario by itself before
        // WaitForExit loses patience.
        Assert.Equal(0, game.WaitForExit());
        Assert.Equal(1, headless.SaveFile.Load()!.runsStarted);
        Assert.Contains(game.ErrorLines, line => line.EndsWith("GAME LOOP: Finished, quitting"));

        // A development build sends no analytics; ./test.sh builds in Release.
        if (new DesktopHost(Folder).IsDevelopmentBuild) return;
        var funnel = OnlineService.ReadEvents(Folder).FindAll(sent => sent.Name.StartsWith("Run_"));
        // Only the first two events and the last are fixed, so others may come between them.
        Assert.Equal(
            ["Run_Game_Start", "Run_Level_Start", "Run_Game_Abandoned"],
            [funnel[0].Name, funnel[1].Name, funnel[^1].Name]);
        string[] common =
        [
            "Chapter_Number", "Chapter_Number_Label", "Highest_Level_Reached", "Highest_Level_Reached_Label",
            "Runs_Started", "Chapter_Runs_Started", "Tutorial_Step_Label", "Tutorial_Completed",
            "Cash_Balance", "Gem_Balance",
        ];
        // The shared parameters must be the last ten of each event, in this order, after any of
        // the event's own.
        Assert.All(funnel, sent => Assert.Equal(common, sent.Parameters.TakeLast(10).Select(entry => entry.Key)));
    }

    [Fact]
    public void TheSessionNamesTheGraphicsCardThatTheWindowOpenedOn()
    {
        // The block ends the process before its events are read.
        using (var game = StartInLobby())
        {
            game.Close();
            Assert.Equal(0, game.WaitForExit());
        }

        if (new DesktopHost(Folder).IsDevelopmentBuild) return;
        // The game has loaded before the window has its card, so the card must be waited for.
        var session = Assert.Single(
            OnlineService.ReadEvents(Folder), sent => sent.Name == "Performance_Session_Started");
        Assert.NotEqual("unknown", session.Parameters["Graphics_Device"]);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void ASignalSavesAndQuitsAndIsNamedInTheLog(string signal)
    {
        using var game = StartInLobby();

        // RealGame's script ignores INT, and an ignored signal stays ignored across exec, so the
        // INT case passes only if the game takes the signal up again itself.
        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit());
        Assert.True(File.Exists(headless.SavePath));
        Assert.DoesNotContain(game.ErrorLines, line => line.Contains("Error:"));
        var told = $"SIG{signal} has arrived, so the game saves and quits.";
        Assert.Contains(game.ErrorLines, line => line.EndsWith(told));
    }

    // Without a size the window is a tall one of 9 to 16 that leaves a tenth of the screen's 1080 pixels for its title
    // bar.
    [Theory]
    [InlineData("", 546, 972)]
    [InlineData("--size 300x500", 300, 500)]
    public void TheWindowOpensAtTheSizeAskedForOrElseFitsTheScreen(string arguments, int width, int height)
    {
        using var game = StartInLobby(arguments);

        // A tenth off 1080 leaves 972, and 972 * 9 / 16 is 546.75, which comes out as 546.
        Assert.Equal((width, height), game.Size);
    }

    [Fact]
    public void ASecondInstanceIsRefusedAndLeavesTheFirstAlone()
    {
        // The first must have reached the lobby, so that the second surely finds it running.
        using var first = StartInLobby();
        using var second = Start("");

        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.ErrorLines));
        // The second instance must not have emptied the log that the first one is using.
        Assert.NotEmpty(File.ReadAllText(Path.Combine(Folder, "saltwake.log")));
        Assert.True(first.HasWindow);
    }

    [Fact]
    public void MusicReachesTheSoundDevice()
    {
        var (settings, recording) = (Path.Combine(Folder, "sound.conf"), Path.Combine(Folder, "mix.wav"));
        // Has OpenAL write its mix to a WAV file. 16-bit samples can be read back as shorts, and
        // without dither silence stays silent.
        File.WriteAllText(settings, $"[general]\nsample-type=int16\ndither=false\n[wave]\nfile={recording}\n");
        // Replaces the null driver that RealGame otherwise sets.
        using var game = Start("", "ALSOFT_DRIVERS=wave", $"ALSOFT_CONF={settings}");

        game.WaitUntil(() => File.Exists(recording) && HoldsSound(File.ReadAllBytes(recording)));

        // Skips 128 bytes to be past the header, after checking the length because a shorter file
        // could not be sliced. Sound means a sample beyond 300 either way, about a hundredth of
        // full scale.
        static bool HoldsSound(ReadOnlySpan<byte> wave) =>
            wave.Length > 128 && MemoryMarshal.Cast<byte, short>(wave[128..])
                .ContainsAnyExceptInRange((short)-300, (short)300);
    }

    // An OpenGL 2.1 that offers no shading language, on which the software driver crashed at the first picture.
    [Fact]
    public void ADisplayWithoutShadersEndsTheLaunchWithOneLine()
    {
        // These make Mesa report the old versions, whatever it really supports.
        using var game = Start("", "MESA_GL_VERSION_OVERRIDE=2.1", "MESA_GLSL_VERSION_OVERRIDE=100");

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("OpenGL with shaders", Assert.Single(game.ErrorLines, line => line.Contains("Error:")));
    }

    [Fact]
    public void WithoutASoundDeviceTheGamePlaysOn()
    {
        // No driver goes by this name, so no device opens. Reaching the lobby is already half of
        // the test.
        using var game = StartInLobby("", "ALSOFT_DRIVERS=absent");

        Assert.Contains(game.ErrorLines, line => line.Contains("plays silently"));
    }

    // Read beside the game, which is still writing it.
    private string LogText()
    {
        var path = Path.Combine(Folder, "saltwake.log");
        if (!File.Exists(path)) return "";
        // Sharing for writing as well lets the log be opened while the game holds it open.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The display comes first, so a test's own variables are set after it and would win over it.
    /// </summary>
    private RealGame Start(string arguments, params string[] environment) =>
        new(Folder, arguments, [$"DISPLAY={display.Name}", .. environment]);

    /// <summary>
    /// Returns once the ready message has come through standard error, so it does not suit a launch
    /// that is meant to fail.
    /// </summary>
    private RealGame StartInLobby(string arguments = "", params string[] environment)
    {
        var game = Start(arguments, environment);
        game.WaitForLobby();
        return game;
    }
}
