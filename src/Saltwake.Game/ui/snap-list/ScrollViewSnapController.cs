namespace Saltwake.Game.UI;

/// <summary>After a drag or a turn of the wheel, glides a list until its nearest main item is centred.</summary>
public sealed class ScrollViewSnapController : Component, IBeginDragHandler, IEndDragHandler, IScrollHandler
{
    private const float NotWaiting = -1;

    public required ScrollView scrollRect;
    public required ScrollViewScaleController scaleController;
    public float snapDuration = 0.25f;
    public float scrollWheelSnapDelay = 0.12f;

    private Tween? snapTween;
    private float scrollWheelTimer = NotWaiting;
    private bool dragging;

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        CancelSnap();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        dragging = false;
        SnapToNearestMainItem();
    }

    // The finger holds the list; the release snaps it.
    public void OnScroll(PointerEventData eventData)
    {
        if (dragging) return;
        CancelSnap();
        scrollWheelTimer = scrollWheelSnapDelay;
    }

    public void SnapToNearestMainItem() => SnapToMainItem(scaleController.FindMainItemNearestViewportCenter());

    /// <summary>Centres the content's child of that index, if there is one.</summary>
    public void SnapToMainItem(int mainItemIndex)
    {
        if (scrollRect.Content.ChildAt(mainItemIndex) is not { } item) return;

        scrollRect.StopMovement();
        snapTween?.Kill();
        snapTween = scrollRect.TweenHorizontalPosition(scrollRect.GetHorizontalNormalizedPosition(item), snapDuration)
            .Eased(Ease.OutCubic)
            .Unscaled();
    }

    protected override void OnFrame()
    {
        if (scrollWheelTimer < 0) return;
        scrollWheelTimer -= Time.UnscaledDelta;
        if (scrollWheelTimer > 0) return;

        scrollWheelTimer = NotWaiting;
        SnapToNearestMainItem();
    }

    protected override void OnDisabled()
    {
        dragging = false;
        CancelSnap();
    }

    private void CancelSnap()
    {
        snapTween?.Kill();
        scrollWheelTimer = NotWaiting;
    }
}
