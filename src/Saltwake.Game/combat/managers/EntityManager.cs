namespace Saltwake.Game.Combat;

/// <summary>A group of entities that fight on one side, and its alliances with other groups.</summary>
public abstract class EntityManager : Component
{
    /// <summary>Every enabled manager of the scene.</summary>
    public static readonly HashSet<EntityManager> allManagers = [];

    /// <summary>The groups that this one does not fight, itself among them.</summary>
    public readonly HashSet<EntityManager> allies = [];

    public bool isFriendlyToPlayer;
    public int entityCount;
    public float entityGroupSpeed;

    /// <summary>Whether its entities sail off the map, unharmed, when they reach the barrier.</summary>
    public virtual bool LeavesAtBarrier => false;

    public static void ClearRuntimeState() => allManagers.Clear();

    public abstract int GetEntityLevel(Enum entityType);

    public abstract IReadOnlyList<DamageableEntity> GetEntities();

    public abstract float GetFleetMaxHealth();

    public abstract float GetFleetCurrentHealth();

    public bool IsFriendlyTo(EntityManager? other) => other is not null && allies.Contains(other);

    /// <summary>Allies the other with every member of this group's alliance. The other's own allies stay out.</summary>
    public void FormAlliance(EntityManager other)
    {
        if (!allies.Add(other)) return;

        other.allies.Add(this);
        foreach (var ally in allies.ToArray()) ally.FormAlliance(other);
    }

    protected override void OnEnabled()
    {
        allManagers.Add(this);
        allies.Add(this);
        if (isFriendlyToPlayer && PlayerFleetManager.Instance.IsAlive()) PlayerFleetManager.Instance.FormAlliance(this);
    }

    protected override void OnDisabled()
    {
        allManagers.Remove(this);
        foreach (var ally in allies)
        {
            if (ally != this) ally.allies.Remove(this);
        }
    }
}
