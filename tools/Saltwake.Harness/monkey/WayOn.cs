using Saltwake.Game;

namespace Saltwake.Harness;

/// <summary>Proves that the game is not stuck, by leading it with real clicks to where it can be played.</summary>
public static class WayOn
{
    private const float Patience = 40;
    private const float StepSeconds = 0.25f;

    // The way out of most places; any other control is tried when these have not helped.
    private static readonly string[] Exits = ["CloseButton", "StartTab"];
    private const int ExitHeadStart = 3;

    /// <summary>A run can be started, and time goes by.</summary>
    public static bool IsInUsableLobby(this HeadlessGame game) =>
        SaltwakeGame.IsLoaded && !MatchManager.Instance.gameStarted && Time.Scale == 1 && game.CanTap("PlayButton");

    /// <summary>
    /// Null once the game is in a usable lobby or a running match, and otherwise what it shows. It neither restarts
    /// the game nor evacuates, since a player who has to do that was stuck.
    /// </summary>
    public static string? LeadOn(this HeadlessGame game)
    {
        var tries = new Dictionary<string, int>();
        for (var waited = 0f; waited < Patience; waited += StepSeconds)
        {
            if (game.IsInUsableLobby() || game.IsInRunningMatch()) return null;
            // With nothing in front of the game's own controls there is nothing to close: it must go on by itself.
            var isCovered = !game.CanTap("EvacuateButton") && !game.CanTap("PlayButton");
            if (isCovered && Control.OnScreen().MinBy(Wear) is { } next)
            {
                tries[next.Path] = tries.GetValueOrDefault(next.Path) + 1;
                game.Tap(next.Point);
            }

            game.Seconds(StepSeconds);
        }

        return $"Scene {Scene.Active.Name}, time scale {Time.Scale}. "
            + $"Tried {string.Join(", ", tries.Keys)}. {game.Describe()}";

        int Wear(Control control) =>
            tries.GetValueOrDefault(control.Path) - (Exits.Contains(control.Owner.Name) ? ExitHeadStart : 0);
    }

    /// <summary>The fleet answers the stick at full speed of time, has something to do, and can leave.</summary>
    private static bool IsInRunningMatch(this HeadlessGame game)
    {
        if (!SaltwakeGame.IsLoaded || Time.Scale != 1 || !game.CanTap("EvacuateButton")) return false;
        game.Steer(Vector2.UnitY);
        var steers = JoystickMovement.Instance.HasMovementInput(0);
        game.ReleaseStick();
        return steers && PlayerFleetManager.Instance.entityCount > 0
            && (MatchManager.Instance.enemyFleets.Count > 0 || PopUpMissionManager.Instance.missionCurrentlyActive);
    }
}
