namespace Saltwake.Engine.Canvas;

/// <summary>
/// Works out the layouts that have changed: all widths first, and then the heights that follow from them.
/// </summary>
public static class CanvasLayout
{
    private static readonly List<RectTransform> Dirty = [];
    private static bool isRebuilding;

    /// <summary>Brings every layout up to date now, instead of before the next picture.</summary>
    public static void Flush()
    {
        if (isRebuilding) return;
        // Outer layouts go first: they settle the ones inside them, which are then skipped.
        Dirty.Sort(static (a, b) => Depth(a.Owner) - Depth(b.Owner));
        foreach (var root in Dirty)
        {
            if (root.IsLayoutDirty && root.Owner.IsActive) Rebuild(root);
            root.IsLayoutDirty = false;
        }

        Dirty.Clear();
    }

    /// <summary>Lays out the rectangle and everything below it at once.</summary>
    public static void Rebuild(RectTransform root)
    {
        isRebuilding = true;
        try
        {
            Arrange(root, Axis.Horizontal);
            Arrange(root, Axis.Vertical);
        }
        finally
        {
            isRebuilding = false;
        }
    }

    /// <summary>
    /// The room an object asks for: its group's, or else its graphic's, as its layout element amends it.
    /// </summary>
    public static LayoutSize Measure(RectTransform rect, Axis axis)
    {
        var source = rect.Owner.GetEnabled<LayoutGroup>() ?? rect.Owner.GetEnabled<Graphic>() as ILayoutSize;
        var content = source?.Measure(axis) ?? default;
        return rect.Owner.GetEnabled<LayoutElement>()?.Override(content, axis) ?? content;
    }

    internal static bool TakesRoom(RectTransform rect) =>
        rect.Owner.ActiveSelf && rect.Owner.GetEnabled<LayoutElement>() is not { IgnoreLayout: true };

    internal static void MarkDirtyIfGroup(RectTransform rect)
    {
        if (HasGroup(rect)) MarkDirty(rect);
    }

    internal static void MarkDirty(RectTransform rect)
    {
        if (isRebuilding || !rect.Owner.IsActive) return;
        while (rect.Parent is RectTransform parent && HasGroup(parent)) rect = parent;
        if (rect.IsLayoutDirty || !(HasGroup(rect) || rect.Owner.GetEnabled<SizeFitter>() is not null)) return;
        rect.IsLayoutDirty = true;
        Dirty.Add(rect);
    }

    private static bool HasGroup(RectTransform rect) => rect.Owner.GetEnabled<LayoutGroup>() is not null;

    private static int Depth(SceneObject? owner) => owner is null ? 0 : Depth(owner.Parent) + 1;

    private static void Arrange(RectTransform rect, Axis axis)
    {
        var owner = rect.Owner;
        rect.IsLayoutDirty = false;
        if (owner.GetEnabled<SizeFitter>()?.Fits(axis) == true) rect.SetLength(axis, Measure(rect, axis).Preferred);
        owner.GetEnabled<LayoutGroup>()?.Arrange(axis);
        for (var i = 0; i < owner.Children.Count; i++)
        {
            if (owner.Children[i] is { ActiveSelf: true, Transform: RectTransform child }) Arrange(child, axis);
        }
    }
}
