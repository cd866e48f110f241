/*
 * Checks the screen each frame and, when its size or safe area has changed, moves the panel's
 * anchors to the same fractions of the screen. Without a RectTransform it reports the error and
 * then disables itself.
 */
namespace Saltwake.Game.UI;

/// <summary>Keeps its rectangle on the screen's safe area. The rectangle's parent must cover the screen.</summary>
public sealed class SafeArea : Component
{
    public bool ConformX = true;
    public bool ConformY = true;
    public bool Logging;

    private RectTransform? Panel;
    private Rect LastSafeArea;
    private Vector2 LastScreenSize;

    protected override void OnWake()
    {
        Panel = Transform as RectTransform;
        if (Panel is null) StartRoutine(Report($"Cannot apply safe area - no RectTransform found on {Owner.Name}"));
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        // Anchors are written only after a change, though this runs every frame.
        if (Panel is null || (Screen.SafeArea == LastSafeArea && Screen.Size == LastScreenSize)) return;
        (LastSafeArea, LastScreenSize) = (Screen.SafeArea, Screen.Size);

        // A safe area from 50 to 950 on a screen 1000 wide gives anchors 0.05 and 0.95; with
        // ConformX off they are 0 and 1.
        var area = LastSafeArea;
        if (!ConformX) area = area with { X = 0, Width = Screen.Width };
        if (!ConformY) area = area with { Y = 0, Height = Screen.Height };
        (Panel.AnchorMin, Panel.AnchorMax) = (area.Min / Screen.Size, area.Max / Screen.Size);
        if (!Logging) return;
        Log.Info($"New safe area applied to {Owner.Name}: x={area.X}, y={area.Y}, w={area.Width}, h={area.Height} "
            + $"on full extents w={Screen.Width}, h={Screen.Height}");
    }

    private IEnumerator<Wait> Report(string error)
    {
        Log.Error(error);
        // The log gets the error at once, but analytics only after it has initialised.
        yield return Wait.Until(() => AnalyticsDelegator.Instance.isInitialized);
        AnalyticsDelegator.Instance.ShowError(error);
        Enabled = false;
    }
}
