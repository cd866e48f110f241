namespace Saltwake.Game.Combat;

/// <summary>The damage that a projectile carries, fixed at its launch, and whom it reaches when it bursts.</summary>
internal readonly record struct Blast(DamageableEntity firingEntity, float blastDamage, float blastRadius)
{
    private const float TargetAllowance = 4;
    private const float StrayAllowance = 2;
    private const int MostVictims = 256;

    private static readonly Collider[] Found = new Collider[MostVictims];

    public readonly EntityManager firingEntityManager = firingEntity.EntityManagerObject!;

    /// <summary>Damages and returns the shell's own target if it is near enough, or else the nearest enemy.</summary>
    public DamageableEntity? StrikeOne(Vector2 position, DamageableEntity? target)
    {
        var reachSquared = blastRadius * blastRadius + TargetAllowance * TargetAllowance;
        if (target is null || Vector2.DistanceSquared(target.Transform.Position, position) >= reachSquared)
            target = NearestVictim(position);
        if (target is not null) Damage(target);
        return target;
    }

    public void StrikeAll(Vector2 position)
    {
        foreach (var collider in Overlap(position, blastRadius))
        {
            if (VictimOf(collider) is { } victim) Damage(victim);
        }
    }

    /// <summary>
    /// Whether the blast leaves the entity unharmed: the shooter's allies, and every group of the shooter's side, for
    /// the layers keep a side's blasts off its own ships and forts but aircraft of both sides share theirs.
    /// </summary>
    public bool Spares(DamageableEntity entity) => firingEntityManager.IsAlive()
        && (firingEntityManager.IsFriendlyTo(entity.EntityManagerObject)
            || entity.EntityManagerObject?.isFriendlyToPlayer == firingEntityManager.isFriendlyToPlayer);

    private DamageableEntity? NearestVictim(Vector2 position)
    {
        DamageableEntity? nearest = null;
        var least = float.MaxValue;
        foreach (var collider in Overlap(position, blastRadius + StrayAllowance))
        {
            var distance = Vector2.DistanceSquared(collider.Transform.Position, position);
            if (distance < least && VictimOf(collider) is { } victim) (nearest, least) = (victim, distance);
        }

        return nearest;
    }

    // A shot that outlives its fleet has no friends left, and spares nobody.
    private ReadOnlySpan<Collider> Overlap(Vector2 position, float radius)
    {
        var mask = firingEntityManager.IsAlive()
            ? GlobalContext.GetEnemyTargetMask(firingEntityManager)
            : LayerMask.Everything;
        return Found.AsSpan(0, PhysicsWorld.OverlapCircle(position, radius, mask, Found));
    }

    private DamageableEntity? VictimOf(Collider collider) =>
        GlobalContext.FetchEntity(collider.Owner) is { InPlay: true } entity && !Spares(entity) ? entity : null;

    /// <summary>
    /// The shooter, unless its sunk hull already sails for another group, which must not answer for the shot: a mirror
    /// would strike it wherever it is, and that group's upgrades would go off.
    /// </summary>
    internal DamageableEntity? Shooter => firingEntity.EntityManagerObject == firingEntityManager ? firingEntity : null;

    // The shot of an allied group that has gone spares nobody, but a hit on the player's own side is no shot of the
    // player's: it must not earn loot, a kill or damage dealt.
    private void Damage(DamageableEntity victim) => victim.TakeDamage(
        blastDamage, firingEntityManager.isFriendlyToPlayer && !victim.IsOnPlayersSide, victim.EntityType, Shooter);
}
