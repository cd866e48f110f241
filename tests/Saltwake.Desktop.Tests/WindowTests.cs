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
    public void A_click_shorter_than_a_frame_starts_a_run()
    {
        var playButton = headless.EnterLobby().Seconds(1).Find("PlayButton").RectTransform.ScreenRect.Center;
        App.Quit();
        using var game = StartInLobby();

        // The loading overlay takes the presses until it has faded.
        game.WaitUntil(() =>
        {
            game.Click(playButton);
            return EventNames().Contains("RUNSTART");
        });
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit());
        Assert.Equal(1, headless.SaveFile.Load()!.RUNS);
        Assert.DoesNotContain(game.ErrorLines, line => line.Contains("Error:"));
    }

    [Fact]
    public void The_test_loop_plays_a_run_saves_and_quits()
    {
        using var game = Start("--intent-action com.google.intent.action.TEST_LOOP --scenario 1");

        Assert.Equal(0, game.WaitForExit());
        Assert.Equal(1, headless.SaveFile.Load()!.RUNS);
        Assert.Contains("RUNSTART", EventNames());
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_saves_and_quits(string signal)
    {
        using var game = StartInLobby();

        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit());
        Assert.True(File.Exists(headless.SavePath));
        Assert.DoesNotContain(game.ErrorLines, line => line.Contains("Error:"));
    }

    [Fact]
    public void Losing_the_focus_saves()
    {
        using var game = StartInLobby();
        game.Focus();
        Assert.False(File.Exists(headless.SavePath));

        game.Unfocus();

        game.WaitUntil(() => File.Exists(headless.SavePath));
    }

    [Fact]
    public void A_second_instance_is_refused_and_leaves_the_first_alone()
    {
        using var first = StartInLobby();
        using var second = Start("");

        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.ErrorLines));
        Assert.NotEmpty(File.ReadAllText(Path.Combine(Folder, "saltwake.log")));
        Assert.True(first.HasWindow);
    }

    [Fact]
    public void Music_reaches_the_sound_device()
    {
        var (settings, recording) = (Path.Combine(Folder, "sound.conf"), Path.Combine(Folder, "mix.wav"));
        File.WriteAllText(settings, $"[general]\nsample-type=int16\ndither=false\n[wave]\nfile={recording}\n");
        using var game = Start("", "ALSOFT_DRIVERS=wave", $"ALSOFT_CONF={settings}");

        game.WaitUntil(() => File.Exists(recording) && HoldsSound(File.ReadAllBytes(recording)));

        static bool HoldsSound(ReadOnlySpan<byte> wave) =>
            wave.Length > 128 && MemoryMarshal.Cast<byte, short>(wave[128..]).ContainsAnyExceptInRange((short)-300, (short)300);
    }

    [Fact]
    public void Without_a_sound_device_the_game_plays_on()
    {
        using var game = StartInLobby("ALSOFT_DRIVERS=absent");

        Assert.Contains(game.ErrorLines, line => line.Contains("plays silently"));
    }

    private IEnumerable<string> EventNames() => OnlineService.ReadEvents(Folder).Select(sent => sent.Name);

    private RealGame Start(string arguments, params string[] environment) =>
        new(Folder, $"--size {Screen.Width}x{Screen.Height} {arguments}", [$"DISPLAY={display.Name}", .. environment]);

    private RealGame StartInLobby(params string[] environment)
    {
        var game = Start("", environment);
        game.WaitUntil(() => game.ErrorLines.Any(line => line.Contains(GameWindow.ReadyMessage)));
        return game;
    }
}
