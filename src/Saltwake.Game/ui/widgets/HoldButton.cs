namespace Saltwake.Game.UI;

/// <summary>Repeats an action while its object is held, for as long as the action returns true.</summary>
public sealed class HoldButton : Component, IPointerDownHandler, IPointerExitHandler
{
    public const float INITIAL_DELAY = 0.8f;
    public const float REPEAT_RATE = 0.1f;

    public Func<bool>? OnHold;

    private Routine? _loop;
    private Vector2 pressPosition;

    public void SetAction(Func<bool> action) => OnHold = action;

    public bool Fire() => OnHold?.Invoke() ?? false;

    public void OnPointerDown(PointerEventData eventData)
    {
        StopHold();
        pressPosition = eventData.Position;
        _loop = StartRoutine(Repeat());
    }

    // A release and the start of a drag also count as leaving.
    public void OnPointerExit(PointerEventData eventData) => StopHold();

    public void StopHold()
    {
        _loop?.Stop();
        _loop = null;
    }

    private IEnumerator<Wait> Repeat()
    {
        yield return Wait.RealSeconds(INITIAL_DELAY);
        while (IsStillUnderPress() && Fire()) yield return Wait.RealSeconds(REPEAT_RATE);
    }

    // A still finger hears of a glide that carries the object away only in the next frame, which may be too late.
    private bool IsStillUnderPress() =>
        CanvasInput.FindHandler<IPointerDownHandler>(CanvasInput.HitTest(pressPosition)) == Owner;
}
