namespace Saltwake.Harness;

/// <summary>
/// What the automatic player knows of a run: what is on the screen or the minimap, and the loot that it has seen there.
/// </summary>
internal sealed class Lookout
{
    private readonly HashSet<CashPickUpMovement> lootSeen = [];

    public static Vector2 Fleet => PlayerFleetManager.Instance.Transform.Position;

    public static float HealthShare =>
        PlayerFleetManager.Instance.GetFleetCurrentHealth() / PlayerFleetManager.Instance.GetFleetMaxHealth();

    /// <summary>How far most of the fleet's guns reach, which a player learns in the first fight.</summary>
    public static float GunRange => PlayerFleetManager.Instance.entities
        .SelectMany(ship => ship.entityWeaponSystems).Select(weapon => weapon.GetEffectiveRange())
        .Order().ToList() is { Count: > 0 } ranges ? ranges[ranges.Count / 3] : 0;

    public static Rect Sea => GameCameraController.Instance.cameraBounds;

    public static MissionType? Mission => PopUpMissionManager.Instance.currentMission?.Type;

    public static IEnumerable<Collider> Islands => GameCameraController.Instance.waterTransform.Owner.Children
        .Where(child => child.Layer == GameLayers.Map).Select(island => island.Require<Collider>());

    /// <summary>The ships and forts of the other side that are on the screen. Aircraft cannot be chased.</summary>
    public static IEnumerable<DamageableEntity> Enemies => EntityManager.allManagers
        .Where(group => !group.isFriendlyToPlayer && group is not AirbaseManager)
        .SelectMany(group => group.GetEntities())
        .Where(enemy => IsInSight(enemy.Transform));

    /// <summary>The minimap's marks of enemy waves.</summary>
    public static IEnumerable<Vector2> Waves =>
        MatchManager.Instance.enemyFleets.Select(wave => wave.Transform.Position);

    /// <summary>The minimap's marks of the side mission.</summary>
    public static IEnumerable<Vector2> MissionMarks
    {
        get
        {
            var missions = PopUpMissionManager.Instance;
            var group = Mission switch
            {
                MissionType.ProtectCargo or MissionType.DestroyCargo => missions.cargoFleetTransform,
                MissionType.Submarine => missions.submarineFleetTransform,
                MissionType.Battleship => missions.battleshipFleetTransform,
                MissionType.Fort => missions.fortIslandTransform,
                MissionType.ResupplyDock => missions.resupplyDockTransform,
                MissionType.AircraftCarrier or MissionType.Airfield => missions.airbaseTransform,
                _ => null,
            };
            if (!group.IsAlive()) return [];
            return group.Owner.Get<IslandEntityManager>()?.entities.Select(site => site.Transform.Position)
                ?? [group.Position];
        }
    }

    /// <summary>Where the minimap's line from a convoy ends.</summary>
    public static Vector2 ConvoyDestination => PopUpMissionManager.Instance.cargoFleetDestination;

    public IEnumerable<Vector2> Loot => lootSeen.Select(loot => loot.Transform.Position);

    public void Scan()
    {
        lootSeen.UnionWith(TempPoolManager.returnQueue.Select(entry => entry.PickUp)
            .Where(loot => IsInSight(loot.Transform)));
        lootSeen.RemoveWhere(loot => !loot.IsCollectable);
    }

    private static bool IsInSight(Transform thing) => GameCameraController.Instance.IsOnScreen(thing.Position);
}
