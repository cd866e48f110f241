namespace Saltwake.Engine.Physics;

/// <summary>A convex outline.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>At most eight corners, anticlockwise. They are fixed once the collider has been used.</summary>
    public required Vector2[] Points { get; set; }

    protected override Vector2[] BuildOutline() => Points;
}
