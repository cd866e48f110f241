/*
 * Checks the test harness itself: the reason it gives for a refused tap, its way to the account
 * screen, and reading its errors while another thread logs.
 */
namespace Saltwake.Game.Tests;

/// <summary>What the headless game promises the tests that drive it.</summary>
public sealed class HarnessTests
{
    [Fact]
    public void ATapOnAHiddenControlNamesItsOwnObstacleAndNotANamesakes()
    {
        using var game = HeadlessGame.InLobby();
        var overlays = game.Find("Overlays");
        // A visible namesake comes first, so a lookup by name in place of the object handed to Tap
        // would miss that the second one is hidden.
        overlays.AddChild(Probe());
        var hidden = overlays.AddChild(Probe());
        hidden.SetActive(false);

        var refusal = Assert.Throws<InvalidOperationException>(() => game.Tap(hidden));

        Assert.StartsWith("Cannot tap 'Probe': it is hidden.", refusal.Message);
    }

    [Fact]
    public void TheAccountOpensFromSettingsThatShowTheirFirstTab()
    {
        using var game = HeadlessGame.InLobby().Tap("SettingsButton").Seconds(1);

        Assert.True(game.OpenAccount().CanTap("SIGN UP"));
    }

    [Fact]
    public void TheLogCanBeReadWhileTheServiceLogsFromAnotherThread()
    {
        const int Lines = 100_000;
        using var game = new HeadlessGame();
        // Counting walks the entries while the writer adds more, which must neither throw nor lose
        // a line.
        var writer = Task.Run(() =>
        {
            for (var line = 0; line < Lines; line++) Log.Error("A warning from the thread pool");
        });

        while (!writer.IsCompleted) Assert.InRange(game.Errors.Count(), 0, Lines);
        Assert.Equal(Lines, game.Errors.Count());
    }

    private static SceneObject Probe() => RectTransform.Create("Probe").With(new Image(), new Button());
}
