namespace Saltwake.Engine.Canvas;

/// <summary>Edges its object's image with offset copies of it, which show through while the image is faded.</summary>
public sealed class Outline : CanvasComponent
{
    internal const float Width = 3;

    public Color Color { get; set; } = Color.Black.WithAlpha(0.5f);
}
