namespace Saltwake.Game.Combat;

/// <summary>The player's ships, their battle mode and their healing. The run is lost with the last of them.</summary>
public sealed class PlayerFleetManager : FleetManager
{
    public const float BASE_POST_BATTLE_HEAL_PERCENT = 0.15f;

    private const float BattleSeconds = 5;
    private const float SliderEmptySeconds = 2.5f;

    private static readonly Enum PowerUps = PermanentUpgradeType.PowerUps;

    public required AirbaseManager playerAirbaseManager;
    public required IslandEntityManager playerIslandManager;

    /// <summary>Empties at a hit, and is full again when the fleet is out of battle.</summary>
    public required Slider healTimerSlider;

    public required Image healthTimerImage;
    public Color pulseColor = Color.FromBytes(54, 198, 0);

    /// <summary>True from a hit on a player ship until five seconds have passed without one.</summary>
    public bool inBattle;

    public Routine? battleModeRoutine;

    private float secondsSinceHit;

    public static PlayerFleetManager Instance { get; private set; } = null!;

    /// <summary>The research multiplier of one of the fleet's power-ups.</summary>
    public static float PowerUp(string stat) => ResearchTreeDelegator.GetUpgradeMultiplier(PowerUps, stat, null, true);

    public override Ships AddShip(EntityTypes.ShipTypes shipType)
    {
        var ship = base.AddShip(shipType);
        PlayerMovement.Instance.AddNewShip(ship.col);
        if (entityGroupSpeed == 0) entityGroupSpeed = GlobalEntityValues.StandardSpeed;
        Deploy(ship, Transform.Position, PlayerMovement.Instance.GetTargetAngle());
        return ship;
    }

    public void StartBattleMode()
    {
        (inBattle, secondsSinceHit) = (true, 0);
        battleModeRoutine ??= StartRoutine(WaitForQuiet());
    }

    public void ReceiveBattleWinBonus()
    {
        if (RecordingManager.Instance.recordingMode) return;
        HealAllShips(PowerUp(ResearchStats.PostBattleHeal) * BASE_POST_BATTLE_HEAL_PERCENT);
    }

    /// <summary>Heals every damaged ship by that share of its maximum health.</summary>
    public void HealAllShips(float healPercentage)
    {
        for (var i = entities.Count - 1; i >= 0; i--)
        {
            var maxHP = entities[i].GetMaxHp();
            if (entities[i].CurrentHP < maxHP) entities[i].Heal(maxHP * healPercentage);
        }
    }

    public IReadOnlyList<DamageableEntity> GetIslandEntities() => playerIslandManager.GetEntities();

    public int GetMedianShipLevel() => entityUpgrades.Values.Order().ElementAtOrDefault((entityUpgrades.Count - 1) / 2);

    public int GetHighestShipLevel() => entityUpgrades.Values.Append(1).Max();

    protected override void OnEnabled()
    {
        Instance = this;
        base.OnEnabled();
        healTimerSlider.Value = 1;

        // Groups that were enabled before the fleet found nobody to join.
        foreach (var friend in allManagers.Where(manager => manager.isFriendlyToPlayer)) FormAlliance(friend);
    }

    protected override void OnStart()
    {
        if (!RecordingManager.Instance.recordingMode) StartRoutine(AddStarterShips());
    }

    protected override void OnFrame() => healthTimerImage.Color = healTimerSlider.Value < 1
        ? GlobalContext.friendlyColor
        : Color.Lerp(GlobalContext.friendlyColor, pulseColor, GlobalEntityValues.Pulse());

    protected override void OnEntityRemoved(DamageableEntity<EntityTypes.ShipTypes> entity, bool shotByPlayer)
    {
        PlayerMovement.Instance.RemoveShip(entity.col);
        if (entityCount == 0) GameOverManager.Instance.EndGame(EndReasons.FleetDestroyed);
    }

    private IEnumerator<Wait> AddStarterShips()
    {
        yield return Wait.Until(() => MatchManager.Instance.gameStarted);
        foreach (var shipType in LevelConfigManager.GetStarterShipTypesForActiveChapter()) AddShip(shipType);
    }

    private IEnumerator<Wait> WaitForQuiet()
    {
        while (secondsSinceHit < BattleSeconds)
        {
            yield return Wait.PhysicsStep;
            secondsSinceHit += Time.PhysicsStep;
            healTimerSlider.Value =
                Maths.Clamp01((secondsSinceHit - SliderEmptySeconds) / (BattleSeconds - SliderEmptySeconds));
        }

        (inBattle, battleModeRoutine) = (false, null);
    }
}
