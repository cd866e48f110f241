namespace Saltwake.Game.UI;

/// <summary>
/// Controls that dialogs open over: each time one of the dialogs closes, they take no presses for a moment, so that
/// the second tap of a double tap on the dialog's button does not press the control that it leaves uncovered.
/// </summary>
public sealed class SettlesAfterCovers : Component
{
    public required SceneObject[] covers;

    private bool wasCovered;

    protected override void OnFrame()
    {
        var isCovered = covers.Any(cover => cover.ActiveSelf);
        if (wasCovered && !isCovered) StartRoutine(CanvasGroup.On(Owner).HoldOffPresses());
        wasCovered = isCovered;
    }

    protected override void OnDisabled() => (wasCovered, CanvasGroup.On(Owner).IsSettling) = (false, false);
}
