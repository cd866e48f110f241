using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Combat;

/// <summary>The fleet of a side mission: its main ships and their escorts. By default it hunts the player.</summary>
public abstract class PopUpMissionFleetManager : NonPlayerFleetManager
{
    /// <summary>Battleships and carriers make two thirds of the standard speed.</summary>
    protected const float CapitalShipSpeed = GlobalEntityValues.StandardSpeed * 2 / 3;

    public int configuredEntityCount;
    public int configuredEscortCount;

    private float baseEntityGroupSpeed;

    public abstract ShipTypes MainShipType { get; }

    public abstract MissionType MissionType { get; }

    public bool CanHaveEscorts { get; protected set; }

    protected static PopUpMissionManager Missions => PopUpMissionManager.Instance;

    public override Ships AddShip(ShipTypes shipType)
    {
        var ship = base.AddShip(shipType);
        if (entityGroupSpeed == 0) entityGroupSpeed = ship.navMeshAgent!.Speed;
        if (baseEntityGroupSpeed == 0) baseEntityGroupSpeed = entityGroupSpeed;
        Deploy(ship, spawnPoint);
        return ship;
    }

    public float GetMainShipMaxHealth() => SumOverMainShips(static ship => ship.GetMaxHp());

    public float GetMainShipCurrentHealth() => SumOverMainShips(static ship => ship.GetCurrentHp());

    /// <summary>Scales the speed that the fleet set out with. Until it has one, nothing changes.</summary>
    public void SetFleetSpeedMultiplier(float speedMultiplier)
    {
        if (baseEntityGroupSpeed <= 0) return;
        entityGroupSpeed = baseEntityGroupSpeed * speedMultiplier;
        foreach (var ship in entities) ship.navMeshAgent?.Speed = entityGroupSpeed;
    }

    protected override void OnStart()
    {
        CanHaveEscorts = PopUpMissionConfigWrapper.GetOrLoad().Find(MissionType)?.canHaveEscorts ?? CanHaveEscorts;

        // The mission scales with the player.
        var player = PlayerFleetManager.Instance;
        entityUpgrades = new(player.entityUpgrades) { [MainShipType] = player.GetMedianShipLevel() };

        for (var i = 0; i < configuredEntityCount; i++) AddShip(MainShipType);
        var escorts = isFriendlyToPlayer ? configuredEscortCount / 2 : configuredEscortCount;
        for (var i = 0; CanHaveEscorts && i < escorts; i++) AddRandomShip();
        StartRoutine(UpdateMissionProgress());
    }

    protected virtual IEnumerator<Wait> UpdateMissionProgress()
    {
        var maxHp = GetFleetMaxHealth();
        return Missions.ReportProgress(() => GetFleetCurrentHealth() / maxHp);
    }

    protected override void SelectTargetDestination() =>
        targetDestination = PlayerFleetManager.Instance.Transform.Position;

    private float SumOverMainShips(Func<DamageableEntity, float> valueOf)
    {
        var sum = 0f;
        foreach (var ship in entities)
        {
            if (ship.SpecificType == MainShipType) sum += valueOf(ship);
        }

        return sum;
    }
}
