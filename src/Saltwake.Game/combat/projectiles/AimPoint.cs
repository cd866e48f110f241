namespace Saltwake.Game.Combat;

/// <summary>A spot on a target's hull, which moves and turns with it for as long as it lives.</summary>
internal struct AimPoint
{
    public readonly DamageableEntity targetEntity;

    /// <summary>Where the spot is, or where it was last seen.</summary>
    public Vector2 lastPosition;

    private readonly Transform target;
    private readonly int targetLife;
    private readonly Vector2 targetOffset;
    private readonly float targetRotation;

    public AimPoint(Transform target, DamageableEntity targetEntity, Vector2 aimPosition)
    {
        (this.target, this.targetEntity, targetLife) = (target, targetEntity, targetEntity.Life);
        (targetOffset, targetRotation) = ComputeRandomTargetOffset(targetEntity.col, target);
        lastPosition = aimPosition + targetOffset;
    }

    /// <summary>
    /// None once the target has sunk, since its pooled object may sail again, even in the same fleet, and while it is
    /// out of reach, so that a shot does not follow a bomber into its hangar.
    /// </summary>
    public readonly DamageableEntity? LiveTarget => targetEntity.CanStillBeHit(targetLife) ? targetEntity : null;

    public void Track()
    {
        if (LiveTarget is not null)
            lastPosition = target.Position + targetOffset.Rotated(target.Rotation - targetRotation);
    }

    /// <summary>
    /// The way from the target's centre to a random spot on its hull, as the target is turned now. The spot is found
    /// in the hull's own frame, so it is turned with the hull; left unturned, it would miss a ship that lies across.
    /// </summary>
    private static (Vector2 Offset, float Rotation) ComputeRandomTargetOffset(Collider hull, Transform target)
    {
        var (onHull, rotation) = GlobalEntityValues.ComputeRandomOffset(GlobalEntityValues.HullShare, hull, target);
        return (onHull.Rotated(rotation), rotation);
    }
}
