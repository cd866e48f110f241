namespace Saltwake.Game.Combat;

/// <summary>A group of entities of one kind. It borrows them from the pool, and sits at their centre.</summary>
public abstract class EntityManager<T, U> : EntityManager
    where T : struct, Enum
    where U : DamageableEntity<T>
{
    private const float WreckExplosionScale = 1.5f;

    public readonly List<U> entities = [];

    /// <summary>The level of each type in this group; 0 when absent.</summary>
    public Dictionary<T, int> entityUpgrades = [];

    /// <summary>Whether the manager's object moves to the centre of its entities after every frame.</summary>
    protected virtual bool FollowsEntities => true;

    public override int GetEntityLevel(Enum entityType) =>
        entityType is T type ? entityUpgrades.GetValueOrDefault(type) : 0;

    public override IReadOnlyList<DamageableEntity> GetEntities() => entities;

    public override float GetFleetMaxHealth() => Sum(static entity => entity.GetMaxHp());

    public override float GetFleetCurrentHealth() => Sum(static entity => entity.GetCurrentHp());

    public void UpgradeEntityType(T type) => entityUpgrades[type] = entityUpgrades.GetValueOrDefault(type) + 1;

    public abstract DamageableEntity AddEntity(Enum entityType);

    /// <summary>Takes the entity out of the group and back to the pool, unless it has left already.</summary>
    public void DestroyEntity(SceneObject deadEntity, U entity, bool shotByPlayer, bool forceSkipExplosion)
    {
        if (!entities.Remove(entity)) return;

        entityCount--;
        if (!forceSkipExplosion)
            TempPoolManager.Instance.ShowExplosion(deadEntity.Transform.Position, WreckExplosionScale);
        GameEntitiesManager.Instance.ReturnEntity(deadEntity, entity);
        OnEntityRemoved(entity, shotByPlayer);
    }

    /// <summary>Takes an entity from the pool into this group. It stays inactive until it is deployed.</summary>
    protected U Enlist(T type)
    {
        var entity = GameEntitiesManager.Instance.GetEntity(type)?.Get<U>()
            ?? throw new InvalidOperationException($"There is no {type} to add to {Owner}.");
        entity.EntityManagerObject = this;
        entity.isNPC = this is not PlayerFleetManager;
        entities.Add(entity);
        entityCount++;
        return entity;
    }

    /// <summary>Puts an enlisted entity on the map and begins its life.</summary>
    protected static void Deploy(U entity, Vector2 position, float rotation = 0)
    {
        (entity.Transform.Position, entity.Transform.Rotation) = (position, rotation);
        entity.Owner.SetActive(true);
        entity.InitializeEntity();
    }

    /// <summary>The group's own rules, once an entity has left it for the pool.</summary>
    protected virtual void OnEntityRemoved(U entity, bool shotByPlayer) { }

    protected override void OnAfterFrame()
    {
        var sum = Vector2.Zero;
        foreach (var entity in entities)
        {
            entity.Indicators.Follow();
            sum += entity.Transform.Position;
        }

        if (FollowsEntities) Transform.Position = sum / Math.Max(entities.Count, 1);
    }

    private float Sum(Func<U, float> valueOf)
    {
        var sum = 0f;
        foreach (var entity in entities) sum += valueOf(entity);
        return sum;
    }
}
