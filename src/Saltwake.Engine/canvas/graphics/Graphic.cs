namespace Saltwake.Engine.Canvas;

/// <summary>
/// Something drawn in its object's rectangle. Objects are drawn parents first, and siblings in order.
/// </summary>
public abstract class Graphic : CanvasComponent
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether it catches the presses that land in its rectangle.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>What the control that this graphic belongs to multiplies it by.</summary>
    internal Color StateTint { get; set; } = Color.White;

    protected internal abstract void Draw(CanvasPainter painter);

    protected internal override void OnEnabled() => CanvasLayout.MarkDirty(RectTransform);

    protected internal override void OnDisabled() => CanvasLayout.MarkDirty(RectTransform);
}
