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

    // Fresh enemies close in from all sides, just out of gun range of a fleet whose radius grows with its size.
    private const float ReinforcementGap = 50;
    private const float FleetRadiusPerRootShip = 8;
    private const float DegreesBetweenReinforcements = 137.5f;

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
        enemies = game.SendEnemies(ReinforcementGap * Vector2.UnitY, Mix);
        GameOverManager.Instance.disableGameOverScreen = true;
        TakeEventUpgrades();
    }

    public void Advance(float seconds)
    {
        PlayerMatchEconomy.Instance.containers = -ContainerDebt;
        Replenish(PlayerFleetManager.Instance);
        Replenish(enemies);

        var towardsEnemies = (enemies.Transform.Position - PlayerFleetManager.Instance.Transform.Position).Normalized();
        App.Post(InputEvent.Move(thumb + towardsEnemies * BattleActions.StickPull));
        // The clock moves as in play, so that the game's own frame telemetry measures and reports as it would.
        game.Host.Clock.Pass(TimeSpan.FromSeconds(seconds));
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
        while (fleet.entityCount < shipsPerSide)
        {
            // The player's ships join their fleet where it is; only the enemy's are deployed at a spawn point.
            if (fleet == enemies) enemies.spawnPoint = ReinforcementPoint();
            fleet.AddShip(Mix[shipsLaunched++ % Mix.Length]);
        }
    }

    private Vector2 ReinforcementPoint()
    {
        var distance = ReinforcementGap + FleetRadiusPerRootShip * MathF.Sqrt(shipsPerSide);
        var offset = (distance * Vector2.UnitY).Rotated(shipsLaunched * DegreesBetweenReinforcements);
        var sea = GameCameraController.Instance.cameraBounds;
        var margin = new Vector2(ReinforcementGap);
        var point = PlayerFleetManager.Instance.Transform.Position + offset;
        return Vector2.Clamp(point, sea.Min + margin, sea.Max - margin);
    }
}
