namespace Saltwake.Game.Combat;

/// <summary>A convoy that makes for the edge of the map: the player's to protect, or the enemy's to sink.</summary>
public sealed class CargoFleetManager : PopUpMissionFleetManager
{
    private const float DEFENDED_CARGO_SPEED_MULTIPLIER = 3;

    private readonly Dictionary<Body, Detour> detours = [];

    /// <summary>The cargo ships that have not been sunk, whether they still sail or have got away.</summary>
    private int mainShipCount;

    private bool missionEnded;
    private bool isUsingDefendedCargoSpeed;

    public CargoFleetManager() => CanHaveEscorts = true;

    public override EntityTypes.ShipTypes MainShipType => EntityTypes.ShipTypes.Cargo;

    public override MissionType MissionType => isFriendlyToPlayer ? MissionType.ProtectCargo : MissionType.DestroyCargo;

    public override bool LeavesAtBarrier => true;

    protected override void OnStart()
    {
        base.OnStart();
        mainShipCount = configuredEntityCount;

        // Escorts that outlive the mission keep their course when a later convoy gets another.
        targetDestination = Missions.cargoFleetDestination;
        if (!isFriendlyToPlayer) return;
        MatchManager.OnFleetDestroyed += HandleEnemyFleetDestroyed;
        UpdateDefendedCargoSpeed();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        MatchManager.OnFleetDestroyed -= HandleEnemyFleetDestroyed;
    }

    protected override IEnumerator<Wait> UpdateMissionProgress()
    {
        var cargoMaxHp = GetMainShipMaxHealth();
        return Missions.ReportProgress(() => cargoMaxHp > 0 ? GetMainShipCurrentHealth() / cargoMaxHp : 1);
    }

    protected override void SelectTargetDestination() { }

    // A fleet that gives chase comes free when its quarry moves. A convoy's destination never does.
    protected override Vector2 CourseOf(Body ship)
    {
        if (!detours.TryGetValue(ship, out var detour)) detours[ship] = detour = new Detour();
        return detour.Course(base.CourseOf(ship), ship.Velocity, entityGroupSpeed);
    }

    protected override void CustomShipDestroyRules(Ships ship)
    {
        if (ship.SpecificType != MainShipType) return;
        if (ship.CurrentHP <= 0) mainShipCount--;
        if (GetMainShipCurrentHealth() == 0) EndMission();
    }

    protected override void OnFleetDepleted() { }

    private void HandleEnemyFleetDestroyed() => UpdateDefendedCargoSpeed();

    // With its attackers gone, the convoy should not keep the player waiting.
    private void UpdateDefendedCargoSpeed()
    {
        if (missionEnded || isUsingDefendedCargoSpeed || MatchManager.Instance.enemyFleets.Count > 0) return;
        isUsingDefendedCargoSpeed = true;
        SetFleetSpeedMultiplier(DEFENDED_CARGO_SPEED_MULTIPLIER);
    }

    private void EndMission()
    {
        if (missionEnded) return;
        missionEnded = true;
        Missions.EndCargoMission(mainShipCount);
    }
}
