namespace Saltwake.Game.Combat;

/// <summary>Finds the nearest entity of the other side that can be aimed at.</summary>
internal static class EnemySearch
{
    private const float LookoutShare = 1.5f;

    public static (Transform? InRange, Transform? Nearest) Run(
        Vector2 origin, float radius, EntityManager scanner, Collider[] buffer, Predicate<DamageableEntity>? exclude)
    {
        // The buffer holds few colliders, which a crowd just out of range would take up: the range is searched first.
        var reach = radius * radius;
        var (target, least) = Scan(origin, radius, scanner, buffer, exclude);
        if (least >= reach) (target, least) = Scan(origin, LookoutShare * radius, scanner, buffer, exclude);
        return (least < reach ? target : null, target);
    }

    private static (Transform? Nearest, float DistanceSquared) Scan(
        Vector2 origin, float radius, EntityManager scanner, Collider[] buffer, Predicate<DamageableEntity>? exclude)
    {
        var mask = GlobalContext.GetEnemyTargetMask(scanner);
        var count = PhysicsWorld.OverlapCircle(origin, radius, mask, buffer);
        Transform? nearest = null;
        var least = float.MaxValue;
        foreach (var collider in buffer.AsSpan(0, count))
        {
            var distance = Vector2.DistanceSquared(collider.Transform.Position, origin);
            if (distance >= least) continue;

            var entity = GlobalContext.FetchEntity(collider.Owner);
            if (entity is not { Targettable: true, EntityManagerObject: { } side }) continue;
            if (side.isFriendlyToPlayer == scanner.isFriendlyToPlayer || exclude?.Invoke(entity) == true) continue;

            (nearest, least) = (collider.Transform, distance);
        }

        return (nearest, least);
    }
}
