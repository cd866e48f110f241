namespace Saltwake.Engine.Canvas;

/// <summary>
/// The top of an interface. It covers the screen, scaled so that the reference size just fits; below it, world
/// positions are screen pixels.
/// </summary>
public sealed class CanvasRoot : CanvasComponent
{
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    /// <summary>The running canvases, back to front.</summary>
    internal static readonly List<CanvasRoot> All = [];

    /// <summary>Canvases of a higher order lie in front.</summary>
    public int SortingOrder { get; init; }

    /// <summary>Screen pixels to the canvas unit.</summary>
    public static float Scale => MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    internal static void FitAllToScreen()
    {
        foreach (var canvas in All) canvas.FitToScreen();
    }

    protected internal override void OnWake() => FitToScreen();

    protected internal override void OnEnabled() =>
        All.Insert(All.FindLastIndex(other => other.SortingOrder <= SortingOrder) + 1, this);

    protected internal override void OnDisabled() => All.Remove(this);

    private void FitToScreen()
    {
        var scale = new Vector2(Scale);
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
        RectTransform.AnchoredPosition = Screen.Size / 2;
        RectTransform.SizeDelta = Screen.Size / scale;
    }
}
