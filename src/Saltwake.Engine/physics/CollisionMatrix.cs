namespace Saltwake.Engine.Physics;

/// <summary>Which layers meet which. All do until told otherwise; a collider reads its row when enabled.</summary>
public sealed class CollisionMatrix
{
    private readonly int[] ignored = new int[Layer.Capacity];

    public LayerMask MaskOf(Layer layer) => new(~ignored[layer.Index]);

    /// <summary>Lets a layer pass through everything except the given layers.</summary>
    public void MeetOnly(Layer layer, params ReadOnlySpan<Layer> others)
    {
        var passed = LayerMask.AllBut(others).Bits;
        ignored[layer.Index] |= passed;
        for (var other = 0; other < ignored.Length; other++)
        {
            if ((passed & (1 << other)) != 0) ignored[other] |= 1 << layer.Index;
        }
    }
}
