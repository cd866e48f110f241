/*
 * Decides which child is at the centre and scales it and its neighbours up and the others down.
 * Scrolling, enabling and a changed child count go through RefreshTrackedSelection, which measures
 * only if trackViewportCenter is set, while other callers may name an index directly. Both ways
 * meet in ApplyCenterItem, where the selected index and the last known child count tell whether
 * there is anything to do. After the children are rebuilt, set the range, reset the scales and
 * then refresh, as the populator does.
 */
namespace Saltwake.Game.UI;

/// <summary>Shows a list's selected item and its neighbours large, and the rest small. It counts in children.</summary>
public sealed class ScrollViewScaleController : Component
{
    private const int None = -1;
    private const float ScaleToleranceSquared = 1e-6f;

    public required ScrollView scrollRect;
    public required RectTransform content;
    public int mainItemStride = 2;
    public int firstMainItemIndex;

    /// <summary>Negative for the last child, whichever that is.</summary>
    public int lastMainItemIndex = None;

    /// <summary>
    /// Counted in children, connectors included: with 1 and a centre of 4, children 3, 4 and 5 are
    /// large.
    /// </summary>
    public int adjacentItemCount = 1;
    public float largeScale = 1;
    public float smallScale = 0.7f;
    public float scaleDuration = 0.2f;
    public bool trackViewportCenter;

    private Sequence? scaleSequence;
    private int selectedMainItemIndex = None;
    private int lastKnownChildCount = None;

    public event Action<int>? OnSelectedMainItemChanged;

    public int SelectedMainItemIndex => selectedMainItemIndex;

    private IReadOnlyList<SceneObject> Items => content.Owner.Children;

    public void SetMainItemRange(int firstIndex, int lastIndex)
    {
        // A populator without items passes 2 and 0, which are stored as 2 and 2. The last index
        // never becomes negative here, as that would mean the last child.
        firstMainItemIndex = Math.Max(firstIndex, 0);
        lastMainItemIndex = Math.Max(lastIndex, firstMainItemIndex);
        selectedMainItemIndex = None;
    }

    public void ResetItemsImmediate()
    {
        StopScaling();
        selectedMainItemIndex = None;
        // Clearing the selection above makes the next refresh apply its scales afresh, even if it
        // finds the same index.
        foreach (var item in Items) item.Transform.LocalScale = new Vector2(smallScale);
        lastKnownChildCount = Items.Count;
    }

    public void RefreshTrackedSelection(bool animate)
    {
        if (!trackViewportCenter || Items.Count == 0)
        {
            lastKnownChildCount = Items.Count;
            return;
        }

        // The search compares places on screen, so pending layout has to be settled before it.
        CanvasLayout.Flush();
        ApplyCenterItem(FindMainItemNearestViewportCenter(), animate, scaleDuration);
    }

    /// <summary>The child's index, or -1 in an empty list.</summary>
    public int FindMainItemNearestViewportCenter()
    {
        if (Items.Count == 0) return None;

        var first = Math.Clamp(firstMainItemIndex, 0, Items.Count - 1);
        var last = lastMainItemIndex < 0 ? Items.Count - 1 : Math.Min(lastMainItemIndex, Items.Count - 1);
        var centre = scrollRect.Viewport.ScreenRect.Center.X;
        var (nearest, shortest) = (first, float.MaxValue);
        for (var i = first; i <= last; i += mainItemStride)
        {
            if (Items[i].Transform is not RectTransform item) continue;
            var distance = Math.Abs(item.ScreenRect.Center.X - centre);
            // On a tie the earlier item stays, because only a strictly shorter distance replaces
            // it.
            if (distance < shortest) (nearest, shortest) = (i, distance);
        }

        return nearest;
    }

    public void SetCenterItemImmediate(int mainItemIndex) => ApplyCenterItem(mainItemIndex, false, 0);

    public void AnimateToCenterItem(int mainItemIndex, float duration) =>
        ApplyCenterItem(mainItemIndex, true, duration);

    protected override void OnEnabled()
    {
        scrollRect.ValueChanged += HandleScrolled;
        RefreshTrackedSelection(false);
    }

    protected override void OnAfterFrame()
    {
        // Children can come or go without any scrolling, so the count is compared after each
        // frame.
        if (trackViewportCenter && Items.Count != lastKnownChildCount) RefreshTrackedSelection(false);
    }

    protected override void OnDisabled()
    {
        scrollRect.ValueChanged -= HandleScrolled;
        StopScaling();
    }

    private void HandleScrolled(Vector2 position)
    {
        if (trackViewportCenter) RefreshTrackedSelection(true);
    }

    private void ApplyCenterItem(int index, bool animate, float duration)
    {
        if (Items.Count == 0) return;
        index = Math.Clamp(index, 0, Items.Count - 1);
        // The count is compared too, since new children have not been scaled yet even when the
        // index is the same.
        if (index == selectedMainItemIndex && Items.Count == lastKnownChildCount) return;

        var hasChanged = index != selectedMainItemIndex;
        selectedMainItemIndex = index;
        lastKnownChildCount = Items.Count;
        // Tweens still running towards the former selection would work against the new scales.
        StopScaling();

        // Every child is visited: in a fast fling, items that were passed long ago may have stopped half-way.
        for (var i = 0; i < Items.Count; i++) ApplyItemScale(i, index, animate, duration);
        // A change in the child count alone rescales the items but raises no event.
        if (hasChanged) OnSelectedMainItemChanged?.Invoke(index);
    }

    private void ApplyItemScale(int itemIndex, int centerItemIndex, bool animate, float duration)
    {
        var item = Items[itemIndex].Transform;
        var scale = new Vector2(Math.Abs(itemIndex - centerItemIndex) <= adjacentItemCount ? largeScale : smallScale);
        if (Vector2.DistanceSquared(item.LocalScale, scale) < ScaleToleranceSquared) return;

        if (animate && duration > 0)
        {
            // The sequence is created by the first item that has to move, and the others join it
            // so that StopScaling can end them together.
            scaleSequence ??= Tween.Sequence(this);
            scaleSequence.Join(item.TweenScale(scale, duration).Eased(Ease.InOutSine));
        }
        else
        {
            item.LocalScale = scale;
        }
    }

    private void StopScaling()
    {
        scaleSequence?.Kill();
        scaleSequence = null;
    }
}
