namespace Saltwake.Game.UI;

/// <summary>Lays a scroll view's pages out side by side, and knows the content position that shows each.</summary>
internal sealed class PageStrip(ScrollView view)
{
    private readonly List<float> _pagePositions = [];
    private readonly List<QoScrollSnapItem> items = [];
    private readonly RectTransform _container = view.Content;
    private List<QoScrollSnapItem> _animatedItems = [];

    public Axis Axis { get; private set; }

    public IReadOnlyList<QoScrollSnapItem> Items => items;

    public int Count => items.Count;

    public float ViewLength => view.RectTransform.Size.Along(Axis);

    /// <summary>The content's coordinate along the axis.</summary>
    public float Position
    {
        get => _container.AnchoredPosition.Along(Axis);
        set => _container.AnchoredPosition = _container.AnchoredPosition.With(Axis, value);
    }

    /// <summary>From 0 on the first page to 1 on the last.</summary>
    public float Progress => Count < 2 ? 1
        : this[0] == this[Count - 1] ? 0
        : Maths.Clamp01((Position - this[0]) / (this[Count - 1] - this[0]));

    public float this[int page] => _pagePositions[page];

    /// <summary>How far the content has moved towards the later pages since it stood at the position.</summary>
    public float AdvanceSince(float position) => Axis == Axis.Horizontal ? position - Position : Position - position;

    public int NearestFrom(int firstPage) =>
        Enumerable.Range(firstPage, Count - firstPage).MinBy(page => MathF.Abs(this[page] - Position));

    public void Animate()
    {
        foreach (var item in _animatedItems) item.OnScrollHandler(_container.AnchoredPosition);
    }

    /// <param name="forcedShare">The pages' size as a share of the view's, or null to let them keep their own.</param>
    /// <param name="centre">Pads the content, so that the first and the last page can reach the middle.</param>
    public void LayOut(Vector2? forcedShare, bool centre)
    {
        Axis = ReadAxis();
        _pagePositions.Clear();
        CollectItems();
        if (Count == 0) return;

        if (forcedShare is { } share) items.ForEach(item => ForceLength(item.Owner, ViewLength * share.Along(Axis)));
        var padding = centre ? (int)(ViewLength - CanvasLayout.Measure(items[0].RectTransform, Axis).Preferred) / 2 : 0;
        _container.Owner.Require<StackLayout>().Padding = Axis == Axis.Horizontal ? new(padding, 0) : new(0, padding);
        CanvasLayout.Rebuild(_container);

        _pagePositions.AddRange(items.Select(item => PositionShowing(item.RectTransform, padding)));
        var difference = Count < 2 ? 0 : MathF.Abs(this[1] - this[0]);
        for (var page = 0; page < Count; page++)
            items[page].Setup(new(this[page], difference, Axis == Axis.Horizontal));
    }

    private Axis ReadAxis()
    {
        if (view.Horizontal == view.Vertical)
            Log.Warning("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
        return view.Vertical && !view.Horizontal ? Axis.Vertical : Axis.Horizontal;
    }

    /// <summary>Gives every page an item, if it has none yet.</summary>
    private void CollectItems()
    {
        items.Clear();
        items.AddRange(_container.Owner.Children.Select(
            page => page.Get<QoScrollSnapItem>() ?? page.Add(new QoScrollSnapItem())));
        _animatedItems = items.FindAll(item => item.hasAnimations);
    }

    private void ForceLength(SceneObject page, float length)
    {
        var element = page.Get<LayoutElement>() ?? page.Add(new LayoutElement());
        if (Axis == Axis.Horizontal) element.PreferredWidth = length;
        else element.PreferredHeight = length;
    }

    private float PositionShowing(RectTransform page, int padding) => Axis == Axis.Horizontal
        ? padding - page.AnchoredPosition.X - page.Rect.X
        : -padding - page.AnchoredPosition.Y - page.Rect.Top;
}
