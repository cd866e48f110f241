namespace Saltwake.Engine.Canvas;

/// <summary>Sizes its rectangle, about the pivot, to what the content prefers.</summary>
public sealed class SizeFitter : LayoutComponent
{
    public bool FitWidth { get; set => Set(ref field, value); }
    public bool FitHeight { get; set => Set(ref field, value); }

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? FitWidth : FitHeight;
}
