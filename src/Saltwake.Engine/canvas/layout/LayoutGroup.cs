namespace Saltwake.Engine.Canvas;

/// <summary>Places and sizes the active children of its rectangle.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutSize
{
    private readonly List<RectTransform> items = [];

    public Margins Padding { get; set => Set(ref field, value); }

    /// <summary>Where the children gather when there is room to spare; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Set(ref field, value); } = Anchor.Center;

    public abstract LayoutSize Measure(Axis axis);

    internal abstract void Arrange(Axis axis);

    /// <summary>The children that take part in the layout, in a list that the next call reuses.</summary>
    protected List<RectTransform> CollectItems()
    {
        items.Clear();
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Transform is RectTransform child && CanvasLayout.TakesRoom(child)) items.Add(child);
        }
        return items;
    }

    protected float InnerLength(Axis axis) => RectTransform.Size.Along(axis) - Padding.Total(axis);

    /// <summary>How far from the left or top edge a run of the given length begins.</summary>
    protected float StartOf(float length, Axis axis)
    {
        var share = axis == Axis.Horizontal ? Alignment.X : 1 - Alignment.Y;
        return Padding.Leading(axis) + (InnerLength(axis) - length) * share;
    }

    /// <summary>Puts a child at a distance from the left or top edge.</summary>
    protected static void Place(RectTransform child, Axis axis, float start, float length)
    {
        child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
        child.SizeDelta = child.SizeDelta.With(axis, length);
        var position = axis == Axis.Horizontal
            ? start + length * child.Pivot.X
            : -start - length * (1 - child.Pivot.Y);
        child.AnchoredPosition = child.AnchoredPosition.With(axis, position);
    }
}
