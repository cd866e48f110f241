/*
 * Halves the size into four corners, anticlockwise from the lower left, which Collider caches on
 * first use.
 */
namespace Saltwake.Engine.Physics;

/// <summary>A rectangle centred on its object.</summary>
public sealed class BoxCollider : Collider
{
    public required Vector2 Size { get; init; }

    protected override Vector2[] BuildOutline()
    {
        var (x, y) = (Size.X / 2, Size.Y / 2);
        return [new(-x, -y), new(x, -y), new(x, y), new(-x, y)];
    }
}
