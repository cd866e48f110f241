using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Harness;

/// <summary>Starts runs, steers, and stages fights.</summary>
public static class BattleActions
{
    public const float StickPull = 60;

    private static Vector2 ThumbRest => Screen.Size * new Vector2(0.5f, 0.25f);

    /// <summary>Presses play and waits for the starter ships.</summary>
    public static HeadlessGame StartRun(this HeadlessGame game) =>
        game.Tap("PlayButton").Until(() => PlayerFleetManager.Instance.entityCount > 0);

    /// <summary>Pulls the joystick that way and holds it, putting the pointer down first if it is up.</summary>
    public static HeadlessGame Steer(this HeadlessGame game, Vector2 direction)
    {
        if (!Pointers.Mouse.IsHeld) game.Send(InputEvent.Down(ThumbRest));
        return game.Send(InputEvent.Move(ThumbRest + direction.Normalized() * StickPull));
    }

    public static HeadlessGame ReleaseStick(this HeadlessGame game) =>
        game.Send(InputEvent.Up(Pointers.Mouse.Position));

    /// <summary>Clears the islands away, so that a staged fight goes the same way on every map.</summary>
    public static HeadlessGame OnOpenSea(this HeadlessGame game)
    {
        foreach (var island in Scene.Active.Objects().Where(candidate => candidate.Layer == GameLayers.Map).ToList())
            island.Destroy();
        return game;
    }

    /// <summary>Adds a wave of exactly these ships, at that distance from the player's fleet.</summary>
    public static EnemyFleetManager SendEnemies(this HeadlessGame game, Vector2 offset, params ShipTypes[] ships) =>
        MatchManager.Instance.SpawnEnemyFleetFromWavePlan(
            PlayerFleetManager.Instance.Transform.Position + offset, [.. ships], []);

    public static HeadlessGame Reinforce(this HeadlessGame game, params ShipTypes[] ships)
    {
        foreach (var ship in ships) PlayerFleetManager.Instance.AddShip(ship);
        return game;
    }
}
