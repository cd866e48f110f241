namespace Saltwake.Game.Combat;

/// <summary>Heals the entities of other groups that are inside its trigger, once a second.</summary>
public sealed class HealZone : Component
{
    private const float HealSeconds = 1;
    private const float HealShare = 0.05f;

    public required DamageableEntity parentEntity;

    private readonly HashSet<DamageableEntity> entitiesInside = [];

    protected override void OnEnabled()
    {
        entitiesInside.Clear();
        StartRoutine(HealVisitors());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (GlobalContext.FetchEntity(other.Owner) is not { } entity) return;
        if (entity.EntityManagerObject != parentEntity.EntityManagerObject) entitiesInside.Add(entity);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (GlobalContext.FetchEntity(other.Owner) is { } entity) entitiesInside.Remove(entity);
    }

    private IEnumerator<Wait> HealVisitors()
    {
        while (true)
        {
            yield return Wait.Seconds(HealSeconds);
            foreach (var entity in entitiesInside) entity.Heal(entity.GetMaxHp() * HealShare);
        }
    }
}
