namespace Saltwake.Engine.Canvas;

/// <summary>
/// A rectangle on a canvas. Its anchors are fractions of the parent's rectangle; it is as large as the span between
/// them plus its size delta, and its pivot lies at the anchored position from the matching point of that span.
/// </summary>
public sealed class RectTransform : Transform
{
    private const float DefaultLength = 100;

    private RectTransform() { }

    public event Action? Resized;

    public Vector2 AnchorMin { get; set => Set(ref field, value); } = Anchor.Center;
    public Vector2 AnchorMax { get; set => Set(ref field, value); } = Anchor.Center;
    public Vector2 Pivot { get; set => Set(ref field, value); } = Anchor.Center;
    public Vector2 AnchoredPosition { get; set => Set(ref field, value); }
    public Vector2 SizeDelta { get; set => Set(ref field, value); } = new(DefaultLength);

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector2 LocalPosition
    {
        get => base.LocalPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The rectangle in its own coordinates, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size => Rect.Size;

    public Rect ScreenRect => Rect.Transformed(LocalToWorld);

    /// <summary>The topmost rectangle above this one: that of its canvas.</summary>
    public RectTransform CanvasRect => Parent is RectTransform parent ? parent.CanvasRect : this;

    /// <summary>True while the rectangle waits in the list of layouts to be worked out.</summary>
    internal bool IsLayoutDirty { get; set; }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    private Vector2 OffsetMin => AnchoredPosition - SizeDelta * Pivot;

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);

    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    /// <summary>Makes a dormant object for a canvas.</summary>
    public static SceneObject Create(string name)
    {
        var rect = new RectTransform();
        var owner = new SceneObject(name, rect);
        rect.Refresh();
        return owner;
    }

    /// <summary>Covers the parent, less the margins.</summary>
    public void Stretch(Margins margins = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margins.Left, margins.Bottom), new Vector2(-margins.Right, -margins.Top));
    }

    /// <summary>Sets the width or the height, whatever the anchors.</summary>
    public void SetLength(Axis axis, float length) => SizeDelta = SizeDelta.With(axis, length - AnchorSpan.Along(axis));

    public bool ContainsScreenPoint(Vector2 point) =>
        Matrix3x2.Invert(LocalToWorld, out var toLocal) && Rect.Contains(Vector2.Transform(point, toLocal));

    protected internal override void OnParentChanged()
    {
        base.OnParentChanged();
        Refresh();
    }

    protected internal override void OnChildrenChanged() => CanvasLayout.MarkDirtyIfGroup(this);

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    private void Set(ref Vector2 setting, Vector2 value)
    {
        if (setting == value) return;
        setting = value;
        Refresh();
    }

    private void Refresh()
    {
        base.LocalPosition = AnchorPoint + AnchoredPosition;

        var size = AnchorSpan + SizeDelta;
        var (previous, rect) = (Rect, new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y));
        if (rect == previous) return;
        Rect = rect;

        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++) (children[i].Transform as RectTransform)?.Refresh();
        if (size == previous.Size) return;
        CanvasLayout.MarkDirty(this);
        Resized?.Invoke();
    }
}
