namespace Saltwake.Engine.Canvas;

/// <summary>
/// Walks the canvases and lets each graphic add its quads, placed, faded and cut as its parents demand.
/// </summary>
public sealed class CanvasPainter
{
    private static readonly CanvasPainter Shared = new();

    private CanvasPainter() { }

    public DrawList List { get; private set; } = null!;

    /// <summary>From the present graphic's own coordinates to the screen.</summary>
    public Matrix3x2 ToScreen { get; private set; }

    /// <summary>
    /// What the present graphic's colours are multiplied by: its groups' alpha and its control's tint.
    /// </summary>
    public Color Tint { get; private set; }

    /// <summary>The sprite's pixels, sharp enough for drawing it at that many times its own size.</summary>
    public TextureRegion RegionOf(Sprite? sprite, float magnification) =>
        sprite?.RegionFor(magnification * CanvasRoot.Scale) ?? Atlas.White;

    public void Quad(TextureRegion region, Rect area, Color color) => List.Add(region, area, ToScreen, color * Tint);

    internal static void DrawAll(DrawList list)
    {
        // The window may have been resized while no frames ran.
        CanvasRoot.FitAllToScreen();
        CanvasLayout.Flush();
        Shared.List = list;
        foreach (var canvas in CanvasRoot.All) Shared.Paint(canvas.Owner, 1);
    }

    private void Paint(SceneObject owner, float alpha)
    {
        if (owner is not { IsActive: true, Transform: RectTransform rect }) return;
        alpha *= owner.GetEnabled<CanvasGroup>()?.Alpha ?? 1;
        if (alpha <= 0) return;

        var outerClip = List.Clip;
        if (owner.GetEnabled<RectMask>() is not null) List.Clip = outerClip.Intersect(rect.ScreenRect);
        if (List.Clip is { Width: >= 1, Height: >= 1 })
        {
            if (owner.GetEnabled<Graphic>() is { } graphic) Paint(graphic, alpha);
            for (var i = 0; i < owner.Children.Count; i++) Paint(owner.Children[i], alpha);
        }

        List.Clip = outerClip;
    }

    private void Paint(Graphic graphic, float alpha)
    {
        ToScreen = graphic.Transform.LocalToWorld;
        Tint = graphic.StateTint.WithAlpha(graphic.StateTint.A * alpha);

        // A graphic that fails is left out of the picture, and its children are still drawn.
        try
        {
            graphic.Draw(this);
        }
        catch (Exception exception) when (ContentException.Behind(exception) is null)
        {
            Log.Exception(exception);
        }
    }
}
