/*
 * Builds two tables keyed by entity type in OnWake, one of template data and one of waiting
 * objects, and stocks the second once the islands are baked. GetEntity takes from a queue or falls
 * back on CreateEntity, and ReturnEntity retires an object and queues it for reuse. The lookups of
 * sprite, name and combat stats read the template data and take nothing from the pools.
 */
namespace Saltwake.Game.Combat;

/// <summary>The scene's register of entity types, and the pool in which their objects wait between lives.</summary>
public sealed class GameEntitiesManager : Component
{
    private const int ShipsInReserve = 10;
    private const int OthersInReserve = 8;

    public IReadOnlyList<ShipTemplateData> shipTemplateDataList = [];
    public IReadOnlyList<MissileTurretTemplateData> islandTemplateDataList = [];
    public IReadOnlyList<AircraftTemplateData> aircraftTemplateDataList = [];

    /// <summary>
    /// Ship, island and aircraft types share these tables without clashing, since boxed enums are
    /// equal only when both type and value match.
    /// </summary>
    private readonly Dictionary<Enum, EntityTemplateData> entityTemplateDataLookup = [];
    private readonly Dictionary<Enum, Queue<SceneObject>> entityPools = [];
    private int currentEntityIndex;

    public static GameEntitiesManager Instance { get; private set; } = null!;

    private IEnumerable<EntityTemplateData> AllTemplateData =>
        [.. shipTemplateDataList, .. islandTemplateDataList, .. aircraftTemplateDataList];

    /// <summary>An inactive object of the type, made on the spot if none is waiting.</summary>
    public SceneObject? GetEntity(Enum entityType)
    {
        // A type that OnWake did not register has neither pool nor template, so it logs here and
        // again in CreateEntity, and the result is null.
        if (!entityPools.TryGetValue(entityType, out var pool))
            Log.Error($"No pool found for entity type: {entityType}");
        return pool is { Count: > 0 } ? pool.Dequeue() : CreateEntity(entityType);
    }

    public void ReturnEntity(SceneObject entityObject, DamageableEntity? entity)
    {
        // Each object must come back only once per life, or the queue would hold it twice.
        entity ??= entityObject.Require<DamageableEntity>();
        entity.Retire();
        if (entityPools.TryGetValue(entity.EntityType, out var pool))
        {
            pool.Enqueue(entityObject);
            return;
        }

        Log.Error($"No pool found for ship type: {entity.EntityType}");
        entityObject.Destroy();
    }

    public SceneObject? CreateEntity(Enum entityType)
    {
        if (!entityTemplateDataLookup.TryGetValue(entityType, out var data))
        {
            Log.Error($"No template data found for entity type: {entityType}");
            return null;
        }

        // Hulls that overlap must not swap places; submarines stay below them all.
        var created = data.objectTemplate.Spawn();
        if (data is ShipTemplateData { EntityType: not EntityTypes.ShipTypes.Submarine })
            created.Require<DamageableEntity>().spriteRenderer.SortingOrder = currentEntityIndex;
        // Counts objects of every kind, so the ships' sorting orders rise with creation but may
        // have gaps.
        currentEntityIndex++;
        return created.Inactive();
    }

    public Sprite? GetEntitySprite(Enum entityType) => entityTemplateDataLookup.GetValueOrDefault(entityType)?.sprite;

    public string? GetEntityName(Enum entityType) => entityTemplateDataLookup.GetValueOrDefault(entityType)?.entityName;

    public EntityCombatStats GetEntityCombatStats(Enum entityType)
    {
        // A type without a row gets the entry's default values. The weapon is the first on the
        // template's object, and burstCount is 0 unless that is a BurstShotWeaponSystem.
        var row = EntityStatsConfigWrapper.GetOrLoad().Find(entityType) ?? new EntityStatsConfigEntry();
        var model = entityTemplateDataLookup.GetValueOrDefault(entityType)?.objectTemplate().Get<DamageableEntity>();
        var weapon = model?.entityWeaponSystems.FirstOrDefault();
        return new EntityCombatStats(
            row.baseMaxHP, row.baseDamage, row.baseReloadTime, row.baseRange,
            (weapon as BurstShotWeaponSystem)?.burstCount ?? 0, weapon?.weaponSystemType ?? default);
    }

    protected override void OnWake()
    {
        Instance = this;
        foreach (var data in AllTemplateData)
            (entityTemplateDataLookup[data.BoxedType], entityPools[data.BoxedType]) = (data, []);
    }

    protected override void OnStart() => StartRoutine(FillPools());

    private IEnumerator<Wait> FillPools()
    {
        yield return Wait.Until(() => MatchManager.Instance.bakedIslands);
        foreach (var data in AllTemplateData)
        {
            var reserve = data is ShipTemplateData ? ShipsInReserve : OthersInReserve;
            // ReturnEntity retires a new object just like a used one before queuing it. Two ship
            // types and one island type make 2 * 10 + 8 = 28 objects.
            for (var i = 0; i < reserve; i++) ReturnEntity(CreateEntity(data.BoxedType)!, null);
        }
    }
}
