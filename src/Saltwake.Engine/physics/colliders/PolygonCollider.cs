namespace Saltwake.Engine.Physics;

/// <summary>A convex outline.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>At most eight corners, anticlockwise.</summary>
    public required Vector2[] Points { get; init; }

    protected override Vector2[] BuildOutline() => Points;
}
