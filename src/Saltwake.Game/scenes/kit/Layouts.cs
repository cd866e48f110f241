namespace Saltwake.Game.Scenes;

/// <summary>The kit's invisible containers.</summary>
internal static class Layouts
{
    /// <summary>A bare rectangle whose children place themselves.</summary>
    public static SceneObject Box(string name, params ReadOnlySpan<SceneObject> children) =>
        RectTransform.Create(name).WithChildren(children);

    /// <summary>A box that covers its parent.</summary>
    public static SceneObject Sheet(string name, params ReadOnlySpan<SceneObject> children) =>
        Box(name, children).Stretch();

    /// <summary>A box that covers the screen's safe area. Its parent must cover the screen.</summary>
    public static SceneObject SafeSheet(string name, params ReadOnlySpan<SceneObject> children) =>
        Sheet(name, children).With(new SafeArea());

    /// <summary>Children side by side, gathered in the middle.</summary>
    public static SceneObject Row(params ReadOnlySpan<SceneObject> children) =>
        Box("Row", children).With(new RowLayout { Spacing = Space.S });

    /// <summary>Children one below the other, each as wide as the column unless it has a width of its own.</summary>
    public static SceneObject Column(params ReadOnlySpan<SceneObject> children) =>
        Box("Column", children).With(new ColumnLayout { Spacing = Space.S, ExpandWidth = true });

    public static SceneObject Grid(int columns, Vector2 cellSize, params ReadOnlySpan<SceneObject> children) =>
        Box("Grid", children).With(new GridLayout { Columns = columns, CellSize = cellSize, Spacing = new(Space.M) });

    /// <summary>Takes up the spare room of a row or a column.</summary>
    public static SceneObject Spacer() => Box("Spacer").Grow().GrowHeight();

    public static SceneObject Gap(float length) => Box("Gap").Size(length);

    /// <summary>A column named "Content" that scrolls. On a lobby page it hands sideways drags to the pager.</summary>
    public static SceneObject ScrollList(string name, params ReadOnlySpan<SceneObject> children)
    {
        var content = Column(children).Named("Content").Spaced(Space.M).Padded(Space.M).AlongTop(0).FitHeight();
        return Box(name, content).Grow().GrowHeight().CatchesPresses()
            .With(new RectMask(), new QoScrollRect { Content = content.RectTransform });
    }

    /// <summary>A row named "Pages" that the pager turns sideways. The wheel is left to the lists on them.</summary>
    public static SceneObject PagedView(
        string name, QoScrollSnapBehaviour pager, params ReadOnlySpan<SceneObject> pages)
    {
        var row = Row(pages).Named("Pages").Spaced(0).Tune<RowLayout>(layout => layout.ExpandHeight = true)
            .Stretch().With(new SizeFitter { FitWidth = true }).RectTransform;

        // As high as the view, and growing to the right from its left edge as pages are added.
        (row.AnchorMax, row.Pivot) = (Anchor.TopLeft, Anchor.Left);

        var scroll = new ScrollView
        {
            Content = row,
            Horizontal = true,
            Vertical = false,
            // A pager that snaps at once on release leaves nothing for the content to coast through.
            Inertia = !pager.snapToFirst,
            ScrollSensitivity = 0,
        };
        return Box(name, row.Owner).CatchesPresses().With(new RectMask(), scroll, pager, new QoResponsiveScroll());
    }
}
