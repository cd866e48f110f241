using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Dev.Bench;

/// <summary>
/// An endless battle in the real scene: two mixed fleets that are kept at strength, the player's charging and with
/// every upgrade that reacts to events.
/// </summary>
internal sealed class StagedBattle
{
    public const int UsualSide = 60;

    // A level-up would stop the game for a card, and no frame brings in this many containers.
    private const int ContainerDebt = 999;

    private static readonly Vector2 ReinforcementOffset = new(0, 110);

    private static readonly ShipTypes[] Mix =
        [ShipTypes.Basic, ShipTypes.Sniper, ShipTypes.Burst, ShipTypes.Missile, ShipTypes.Torpedo];

    private readonly HeadlessGame game;
    private readonly int shipsPerSide;
    private readonly EnemyFleetManager enemies;
    private readonly Vector2 thumb;
    private int shipsLaunched;

    public StagedBattle(HeadlessGame game, int shipsPerSide)
    {
        (this.game, this.shipsPerSide) = (game, shipsPerSide);
        game.EnterLobby().StartRun().Steer(Vector2.UnitY);
        thumb = Pointers.Mouse.Position - Vector2.UnitY * BattleActions.StickPull;
        enemies = game.SendEnemies(ReinforcementOffset, Mix);
        GameOverManager.Instance.disableGameOverScreen = true;
        TakeEventUpgrades();
    }

    public void Advance(float seconds)
    {
        PlayerMatchEconomy.Instance.containers = -ContainerDebt;
        enemies.spawnPoint = Vector2.Clamp(
            PlayerFleetManager.Instance.Transform.Position + ReinforcementOffset,
            GameCameraController.Instance.cameraBounds.Min / 2,
            GameCameraController.Instance.cameraBounds.Max / 2);
        Replenish(PlayerFleetManager.Instance);
        Replenish(enemies);

        var towardsEnemies = (enemies.Transform.Position - PlayerFleetManager.Instance.Transform.Position).Normalized();
        App.Post(InputEvent.Move(thumb + towardsEnemies * BattleActions.StickPull));
        App.RunFrame(seconds);
    }

    /// <summary>Throws unless what was measured was a battle from start to end.</summary>
    public void Verify()
    {
        if (game.Errors.FirstOrDefault() is { } error)
            throw new InvalidOperationException($"The battle logged: {error}");
        if (Time.Scale != 1 || !enemies.IsAlive() || MatchManager.Instance.enemiesDestroyedThisMatch < shipsPerSide)
            throw new InvalidOperationException("The battle came to a halt.");
    }

    private void TakeEventUpgrades()
    {
        foreach (var (type, info) in RunUpgradeRegistry.WeaponUpgrades)
        {
            if (info.activationType == UpgradeActivationType.Event) game.Take(type);
        }

        foreach (var (type, info) in RunUpgradeRegistry.FleetUpgrades)
        {
            if (info.activationType == UpgradeActivationType.Event) game.Take(type);
        }
    }

    private void Replenish(FleetManager fleet)
    {
        while (fleet.entityCount < shipsPerSide) fleet.AddShip(Mix[shipsLaunched++ % Mix.Length]);
    }
}
