namespace Saltwake.Game.UI;

/// <summary>
/// A panel that opens under the finger and holds a button where the press that opened it landed: each time it opens,
/// it takes no presses for a moment, so that the second tap of a double tap does not answer it unread.
/// </summary>
public sealed class SettlesBeforePresses : Component
{
    protected override void OnEnabled() => StartRoutine(Presses.HoldOffPresses());

    protected override void OnDisabled() => Presses.IsSettling = false;

    private CanvasGroup Presses => CanvasGroup.On(Owner);
}
