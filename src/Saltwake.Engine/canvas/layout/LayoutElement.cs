namespace Saltwake.Engine.Canvas;

/// <summary>Overrides the room that an object asks of a layout. What is left null comes from its content.</summary>
public sealed class LayoutElement : LayoutComponent
{
    /// <summary>The object keeps its own anchors and takes no room in its parent's layout.</summary>
    public bool IgnoreLayout { get; set => Set(ref field, value); }

    public float? MinWidth { get; set => Set(ref field, value); }
    public float? MinHeight { get; set => Set(ref field, value); }
    public float? PreferredWidth { get; set => Set(ref field, value); }
    public float? PreferredHeight { get; set => Set(ref field, value); }
    public float? FlexibleWidth { get; set => Set(ref field, value); }
    public float? FlexibleHeight { get; set => Set(ref field, value); }

    internal float? Flexible(Axis axis) => axis == Axis.Horizontal ? FlexibleWidth : FlexibleHeight;

    internal LayoutSize Override(LayoutSize content, Axis axis)
    {
        var (min, preferred) = axis == Axis.Horizontal ? (MinWidth, PreferredWidth) : (MinHeight, PreferredHeight);
        var least = min ?? MathF.Min(content.Min, preferred ?? content.Min);
        return new LayoutSize(least, MathF.Max(least, preferred ?? content.Preferred), Flexible(axis) ?? 0);
    }
}
