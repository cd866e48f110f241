namespace Saltwake.Engine.Physics;

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask Everything => new(~0);

    public static LayerMask Of(params ReadOnlySpan<Layer> layers)
    {
        var bits = 0;
        foreach (var layer in layers) bits |= 1 << layer.Index;
        return new LayerMask(bits);
    }

    /// <summary>Every layer but these, also those that are named later.</summary>
    public static LayerMask AllBut(params ReadOnlySpan<Layer> layers) => new(~Of(layers).Bits);

    public bool Contains(Layer layer) => (Bits & (1 << layer.Index)) != 0;
}
