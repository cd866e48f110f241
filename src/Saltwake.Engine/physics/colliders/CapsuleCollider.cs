namespace Saltwake.Engine.Physics;

/// <summary>An upright shape with round ends, centred on its object and at least as long as it is wide.</summary>
public sealed class CapsuleCollider : Collider
{
    // How much of the half width the flat of each end keeps; the solver has no true capsule.
    private const float TipWidth = 0.35f;

    public required Vector2 Size { get; init; }

    protected override Vector2[] BuildOutline()
    {
        var (side, end) = (Size.X / 2, Size.Y / 2);
        var (tip, shoulder) = (side * TipWidth, end - side * (1 - TipWidth));
        return
        [
            new(-tip, -end), new(tip, -end), new(side, -shoulder), new(side, shoulder),
            new(tip, end), new(-tip, end), new(-side, shoulder), new(-side, -shoulder),
        ];
    }
}
