namespace Saltwake.Engine.Canvas;

/// <summary>
/// Lines children up along one axis. Each gets its preferred length; when room is short they shrink towards their
/// minimum, and room to spare goes to the flexible ones.
/// </summary>
public abstract class StackLayout(Axis direction) : LayoutGroup
{
    private readonly List<LayoutSize> sizes = [];

    public float Spacing { get; set => Set(ref field, value); }

    /// <summary>Every child is flexible in width, unless its layout element says otherwise.</summary>
    public bool ExpandWidth { get; set => Set(ref field, value); }

    /// <summary>Every child is flexible in height, unless its layout element says otherwise.</summary>
    public bool ExpandHeight { get; set => Set(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        MeasureItems(CollectItems(), axis);
        var content = axis == direction ? EndToEnd() : SideBySide();
        return new LayoutSize(content.Min + Padding.Total(axis), content.Preferred + Padding.Total(axis));
    }

    internal override void Arrange(Axis axis)
    {
        var items = CollectItems();
        MeasureItems(items, axis);
        if (axis == direction) ArrangeAlong(items, axis);
        else ArrangeAcross(items, axis);
    }

    private void MeasureItems(List<RectTransform> items, Axis axis)
    {
        var expands = axis == Axis.Horizontal ? ExpandWidth : ExpandHeight;
        sizes.Clear();
        foreach (var item in items)
        {
            var size = CanvasLayout.Measure(item, axis);
            var hasOwnShare = item.Owner.GetEnabled<LayoutElement>()?.Flexible(axis) is not null;
            sizes.Add(expands && !hasOwnShare ? size with { Flexible = 1 } : size);
        }
    }

    private LayoutSize EndToEnd()
    {
        var gaps = Spacing * Math.Max(sizes.Count - 1, 0);
        var total = new LayoutSize(gaps, gaps);
        foreach (var size in sizes)
            total = new(total.Min + size.Min, total.Preferred + size.Preferred, total.Flexible + size.Flexible);
        return total;
    }

    private LayoutSize SideBySide()
    {
        LayoutSize largest = default;
        foreach (var size in sizes)
            largest = new(MathF.Max(largest.Min, size.Min), MathF.Max(largest.Preferred, size.Preferred));
        return largest;
    }

    private void ArrangeAlong(List<RectTransform> items, Axis axis)
    {
        var total = EndToEnd();
        var room = InnerLength(axis);
        var give = total.Preferred - total.Min;
        var growth = give > 0 ? Math.Clamp((room - total.Min) / give, 0, 1) : 1;
        var sparePerShare = total.Flexible > 0 ? MathF.Max(room - total.Preferred, 0) / total.Flexible : 0;

        var position = StartOf(total.Min + give * growth + sparePerShare * total.Flexible, axis);
        for (var i = 0; i < items.Count; i++)
        {
            var length = float.Lerp(sizes[i].Min, sizes[i].Preferred, growth) + sizes[i].Flexible * sparePerShare;
            Place(items[i], axis, position, length);
            position += length + Spacing;
        }
    }

    private void ArrangeAcross(List<RectTransform> items, Axis axis)
    {
        var room = InnerLength(axis);
        for (var i = 0; i < items.Count; i++)
        {
            var wanted = sizes[i].Flexible > 0 ? room : MathF.Min(sizes[i].Preferred, room);
            var length = MathF.Max(sizes[i].Min, wanted);
            Place(items[i], axis, StartOf(length, axis), length);
        }
    }
}

/// <summary>Lines children up from left to right.</summary>
public sealed class RowLayout() : StackLayout(Axis.Horizontal);

/// <summary>Lines children up from top to bottom.</summary>
public sealed class ColumnLayout() : StackLayout(Axis.Vertical);
