/*
 * Checks how the settings, toasts, mission results and the end screen behave when they overlap or
 * interrupt each other. They share the background darkness and the global Time.Scale, which is 0
 * while the settings are open and 1 again once they have closed. The headless game's seconds go on
 * at scale 0, so fades can be followed while play is frozen.
 */
namespace Saltwake.Game.Tests.UI;

public sealed class PanelTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.InLobby();

    private static UIDelegation Ui => UIDelegation.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheSettingsFreezeARunUntilTheyAreClosed()
    {
        game.Tap("PlayButton").Seconds(1).Tap("SettingsButton");
        // The tap alone does not freeze the run; that comes within the next 0.3 seconds.
        Assert.Equal(1, Time.Scale);

        game.Seconds(0.3f);
        Assert.Equal(0, Time.Scale);
        Assert.False(game.CanTap("SettingsButton"));
        Assert.Contains(game.Events("Open_UI_Panel"), sent => sent["Panel"] is "Settings");

        game.Tap("Settings/CloseButton").Seconds(0.3f);
        Assert.Equal(1, Time.Scale);
        Assert.False(game.Shows("Settings") || game.Shows("Background Darkness") || game.Shows("PlayButton"));
        Assert.True(game.Shows("Run Display"));
    }

    [Fact]
    public void APanelThatIsInterruptedEndsInTheStateAskedForLast()
    {
        var panel = game.Find("Panels/Settings");
        Ui.RevealElement(panel);
        // Three frames leave the panel still opening when it is told to close.
        game.Frames(3);
        Ui.CloseActiveElement();
        game.Seconds(1);
        Assert.Equal((false, false, 1f), (panel.ActiveSelf, game.Shows("Background Darkness"), Time.Scale));

        Ui.RevealElement(panel);
        game.Seconds(1);
        Ui.CloseActiveElement();
        game.Frames(3);
        Ui.RevealElement(panel);
        game.Seconds(1);
        // Revealed while closing, the panel must still reach full size and freeze the game, with
        // nothing left over from the close.
        Assert.Equal((true, Vector2.One, 0f), (panel.ActiveSelf, panel.Transform.LocalScale, Time.Scale));
    }

    [Fact]
    public void AFadingPanelCannotCloseTheEndScreenThatReplacesIt()
    {
        var close = game.StartRun().Tap("SettingsButton").Seconds(0.3f).Find("Settings/CloseButton");

        GameOverManager.Instance.EndGame(EndReasons.FleetDestroyed);
        // The button's place is tapped, since its panel is already giving way to the end screen.
        game.Tap(close.Transform.Position).Seconds(1);

        Assert.True(game.Shows("Game Over"));
    }

    [Fact]
    public void AMissionResultLeavesTheDimmingOfTheSettingsAlone()
    {
        game.StartRun().Seconds(1);
        PopUpMissionManager.Instance.SpawnRandomMission();

        game.Frames(2).Tap("SettingsButton");
        PopUpMissionManager.Instance.MissionSuccess();

        // The second gives the mission's result time to come and go; the run's button must stay
        // covered throughout.
        Assert.False(game.Seconds(1).CanTap("EvacuateButton"));
        Assert.True(game.Shows("Background Darkness"));
    }

    [Fact]
    public void AToastRisesAndFadesWhileTheGameIsFrozen()
    {
        Time.Scale = 0;
        Ui.ShowError("ONLY {0} LEFT!", 3);
        var toast = game.Seconds(1).Find("ONLY 3 LEFT!").Parent!;
        Assert.Equal(1, toast.Require<CanvasGroup>().Alpha, 0.02f);

        game.Seconds(1.5f);
        Assert.Equal(0.5f, toast.Require<CanvasGroup>().Alpha, 0.02f);
        // After 2.5 seconds the toast is half faded and has risen 125 from 400.
        Assert.Equal(400 + 125, toast.Transform.LocalPosition.Y, 2f);

        game.Seconds(1.6f);
        Assert.True(toast.IsDestroyed);
        // The event carries the text before the number is filled in, so all amounts share one
        // name.
        Assert.Equal("ONLY {0} LEFT!", Assert.Single(game.Events("Show_Error"))["Error"]);
    }
}
