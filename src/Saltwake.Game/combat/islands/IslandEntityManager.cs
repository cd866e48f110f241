using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Combat;

/// <summary>A group of installations: the player's forts, or the forts or docks of a side mission.</summary>
public sealed class IslandEntityManager : EntityManager<IslandEntitiesTypes, DamageableEntity<IslandEntitiesTypes>>
{
    private const float SameSiteDistance = 0.1f;

    public bool isPopupMission;

    protected override bool FollowsEntities => !IsPlayersOwn;

    private bool IsPlayersOwn => this == PlayerFleetManager.Instance.playerIslandManager;

    /// <summary>Builds on the free island nearest to the middle of the map.</summary>
    public override DamageableEntity AddEntity(Enum entityType)
    {
        var mapCenter = GameCameraController.Instance.cameraBounds.Center;
        var site = GlobalContext.FindAvailableIslandPosition(mapCenter);
        return AddEntityAt((IslandEntitiesTypes)entityType, site, rotation: 0);
    }

    public DamageableEntity AddEntityAt(IslandEntitiesTypes type, Vector2 position, float rotation)
    {
        UpdateIslandLevels();
        var installation = Enlist(type);
        installation.Owner.Layer = isFriendlyToPlayer ? GameLayers.Player : GameLayers.Enemy;
        Deploy(installation, position, rotation);
        return installation;
    }

    public bool HasInstallationAt(Vector2 site) =>
        entities.Exists(installation => Vector2.Distance(installation.Transform.Position, site) < SameSiteDistance);

    protected override void OnStart()
    {
        if (!IsPlayersOwn) StartRoutine(UpdateMissionProgress(maxHp: GetFleetMaxHealth()));
    }

    protected override void OnEntityRemoved(DamageableEntity<IslandEntitiesTypes> entity, bool shotByPlayer)
    {
        if (entityCount > 0 || IsPlayersOwn) return;

        // The last hostile fort is captured rather than razed.
        if (!isFriendlyToPlayer)
        {
            PlayerFleetUpgrades.Instance.PlacePlayerFortAt(
                entity.SpecificType, entity.Transform.Position, entity.Transform.Rotation, forceEnableHealthbar: true);
        }

        // The fort and the resupply-dock missions both end here, with a success.
        if (isPopupMission) PopUpMissionManager.Instance.EndFortMission();
        Owner.Destroy();
    }

    private void UpdateIslandLevels() =>
        entityUpgrades[IslandEntitiesTypes.MissileTurret] = PlayerFleetManager.Instance.GetMedianShipLevel();

    private IEnumerator<Wait> UpdateMissionProgress(float maxHp) =>
        PopUpMissionManager.Instance.ReportProgress(() => GetFleetCurrentHealth() / maxHp);
}
