/*
 * Puts a tree into the scroll view, lays it out once and then switches the layout parts off. Show
 * takes the parts, freezes them and sets the position last. A caller that wants to keep the place
 * calls PreserveTreeScrollPositionForRebuild first, then Clear and Show; the saved position serves
 * one Show only.
 */
namespace Saltwake.Game.Meta;

/// <summary>The tree's scroll view: it keeps its place across rebuilds, and its layout frozen between them.</summary>
internal sealed class ResearchTreeScroll(ScrollView treeScrollRect)
{
    /// <summary>
    /// Size differences up to this much, on either axis, do not count as a change.
    /// </summary>
    private const float TREE_LAYOUT_SIZE_EPSILON = 1;

    /// <summary>
    /// Normalised positions run upwards, so Y = 1 is the top.
    /// </summary>
    private static readonly Vector2 Top = new(0, 1);

    private Vector2? restoredTreeScrollPosition;
    private Vector2? lastFrozenTreeViewportSize;

    /// <summary>The viewport is no longer the size for which the tree was frozen.</summary>
    public bool HasViewportChanged =>
        lastFrozenTreeViewportSize is { } frozen && GetTreeViewportSize() is { X: > 0, Y: > 0 } size
        && Math.Max(Math.Abs(size.X - frozen.X), Math.Abs(size.Y - frozen.Y)) > TREE_LAYOUT_SIZE_EPSILON;

    private RectTransform treeScrollContent => treeScrollRect.Content;

    public Vector2 GetTreeViewportSize() => treeScrollRect.Viewport.Size;

    public void PreserveTreeScrollPositionForRebuild() =>
        restoredTreeScrollPosition = treeScrollRect.NormalizedPosition;

    public void Clear()
    {
        treeScrollContent.Owner.DestroyChildren();
        // With no frozen size, HasViewportChanged stays false until the next tree is shown.
        lastFrozenTreeViewportSize = null;
    }

    /// <summary>Shows a tree from its top, or from the position that was preserved for it.</summary>
    public void Show(SceneObject[] parts)
    {
        treeScrollContent.Owner.WithChildren(parts);
        CanvasLayout.Flush();
        FreezeTreeLayoutForScrolling();
        // Set after the freeze, because a normalised position only has meaning against the final
        // content height.
        treeScrollRect.NormalizedPosition = restoredTreeScrollPosition ?? Top;
        restoredTreeScrollPosition = null;
    }

    private void FreezeTreeLayoutForScrolling()
    {
        // Layout parts must be on for the rebuild to place the children, and off afterwards so
        // that the sizes set below are not overwritten.
        SetLayoutEnabled(true);
        CanvasLayout.Rebuild(treeScrollContent);
        SetLayoutEnabled(false);
        // A short tree is stretched to fill the view: content of 800 in a viewport of 1200 becomes
        // 1200.
        treeScrollContent.SetLength(Axis.Vertical, Math.Max(treeScrollContent.Size.Y, GetTreeViewportSize().Y));
        CenterFrozenTreeContent();
        lastFrozenTreeViewportSize = GetTreeViewportSize();
    }

    private void SetLayoutEnabled(bool enabled)
    {
        foreach (var part in treeScrollContent.Owner.GetAllInChildren<Component>())
        {
            if (part is LayoutGroup or SizeFitter) part.Enabled = enabled;
        }
    }

    private void CenterFrozenTreeContent()
    {
        foreach (var part in treeScrollContent.Owner.Children.Select(child => child.RectTransform))
        {
            part.AnchorMin = part.AnchorMin with { X = 0.5f };
            part.AnchorMax = part.AnchorMax with { X = 0.5f };
            part.Pivot = part.Pivot with { X = 0.5f };
            part.AnchoredPosition = part.AnchoredPosition with { X = 0 };
        }
    }
}
