namespace Saltwake.Engine.Canvas;

/// <summary>Edges its object's image with offset copies of it, which show through while the image is faded.</summary>
public sealed class Outline : CanvasComponent
{
    public Color Color { get; set; } = Color.Black.WithAlpha(0.5f);

    public float Width { get; set; } = 3;
}
