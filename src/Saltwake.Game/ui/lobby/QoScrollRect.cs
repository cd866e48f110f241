namespace Saltwake.Game.UI;

/// <summary>A scroll view that, when it lies on a page, hands drags along the pager's axis over to the pager.</summary>
public sealed class QoScrollRect : ScrollView
{
    private ScrollView mOutterScroll = null!;
    private QoScrollSnapBehaviour mOutterScrollRect = null!;
    private bool draggingSide;

    public override void OnBeginDrag(PointerEventData eventData)
    {
        draggingSide = FindPager() && RunsAlongPager(eventData.Delta);
        if (draggingSide)
        {
            mOutterScroll.OnBeginDrag(eventData);
            mOutterScrollRect.OnBeginDrag(eventData);
        }
        else base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (draggingSide)
        {
            mOutterScroll.OnDrag(eventData);
            mOutterScrollRect.OnDrag(eventData);
        }
        else base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (draggingSide)
        {
            mOutterScroll.OnEndDrag(eventData);
            mOutterScrollRect.OnEndDrag(eventData);
        }
        else base.OnEndDrag(eventData);
    }

    /// <summary>Looked up at each drag, so that a list which is built later needs no wiring.</summary>
    private bool FindPager()
    {
        if (Owner.GetInParents<QoScrollSnapBehaviour>() is not { } pager) return false;
        (mOutterScrollRect, mOutterScroll) = (pager, pager.Owner.Require<ScrollView>());
        return mOutterScroll.IsRunning;
    }

    private bool RunsAlongPager(Vector2 delta)
    {
        var axis = mOutterScrollRect.IsHorizontal ? Axis.Horizontal : Axis.Vertical;
        return MathF.Abs(delta.Along(axis)) > MathF.Abs(delta.Along(axis.Across()));
    }
}
