namespace Saltwake.Game.Scenes;

/// <summary>What the parts of the research page have in common: spaced capitals, tiles, icons and stat rows.</summary>
internal static class ResearchStyle
{
    /// <summary>The tintable tile of every tab and node.</summary>
    public const string panelSprite = "Ui/ButtonWhite";

    // The states of a node and of the path to it: bought, next to buy, and out of reach.
    public static readonly Color Owned = GlobalContext.friendlyColor;
    public static readonly Color ForSale = new(1, 0.85f, 0.3f);
    public static readonly Color OutOfReach = new(0.25f, 0.25f, 0.25f);

    private const float CharacterSpacing = 4;
    private const float SmallestVisibleGain = 0.01f;
    private const float HullSlenderness = 1.5f;
    private const float HullHeading = -75;
    private const float HullScale = 2;

    private static readonly Color RowTint = Color.White.WithAlpha(0.06f);
    private static readonly Color ChangedRowTint = new(0, 0.9f, 0.25f, 0.18f);
    private static readonly Color CurrentFill = new(0.35f, 0.65f, 1, 0.75f);
    private static readonly Color DeltaFill = new(0, 0.95f, 0.25f, 0.95f);

    /// <summary>An English text, in capitals of the player's language. The page is rebuilt when that changes.</summary>
    public static SceneObject Words(string key, float size, Color? color = null) =>
        CreatePreviewText(GlobalContext.GetLocalizedValue(key).ToUpperInvariant(), size, color);

    public static SceneObject CreatePreviewText(string text, float size, Color? color = null) =>
        Label(out _, size, color).OneLine().Tune<Label>(label =>
        {
            (label.Text, label.Overflow) = (text, TextOverflow.Ellipsis);
            label.CharacterSpacing = CharacterSpacing;
        });

    /// <summary>A hull is long and thin: seen sailing to the right, it can be drawn far larger than upright.</summary>
    public static SceneObject EntityIcon(Sprite? sprite, float size)
    {
        var picture = Picture(out var image).Stretch();
        image.Sprite = sprite;
        if (sprite is not null && sprite.Size.Y > HullSlenderness * sprite.Size.X)
            (picture.Transform.LocalRotation, picture.Transform.LocalScale) = (HullHeading, new Vector2(HullScale));
        return Box("Icon", picture).Size(size);
    }

    public static SceneObject CreateRootStatSummaryRow(PreviewStatRow row) =>
        Row(
                Words(row.label, 25, Theme.Muted).Aligned(TextAlignment.Left).Width(270),
                CreatePreviewText(row.value, 25).Aligned(TextAlignment.Right).Width(130),
                CreatePreviewBar(row, 16))
            .Named($"{row.label}SummaryRow").Tile(RowTint).Padded(Space.S, 0).Height(40);

    public static SceneObject CreatePreviewStatRow(PreviewStatRow row) =>
        Column(
                Row(
                        Words(row.label, 31, Theme.Muted).Aligned(TextAlignment.Left).Width(340),
                        CreatePreviewText(row.value, 32, row.highlighted ? Owned : Color.White)
                            .Aligned(TextAlignment.Right).Grow())
                    .Named("Header").Height(40),
                CreatePreviewBar(row, 22))
            .Named($"{row.label}Row").Tile(row.highlighted ? ChangedRowTint : RowTint)
            .Spaced(Space.XS).Padded(Space.M, 0).Height(100);

    private static SceneObject CreatePreviewBar(PreviewStatRow row, float height)
    {
        var (current, preview) = (row.currentBarValue, row.previewBarValue);
        var bar = Box("Bar").Tile(Theme.Ink.WithAlpha(0.7f)).Height(height).Grow()
            .WithChildren(CreateBarSegment("CurrentFill", 0, current, CurrentFill));
        var (from, to) = (Math.Min(current, preview), Math.Max(current, preview));
        if (row.highlighted && to - from > SmallestVisibleGain)
            bar.AddChild(CreateBarSegment("DeltaFill", from, to, DeltaFill));
        return bar;
    }

    private static SceneObject CreateBarSegment(string name, float from, float to, Color color)
    {
        var segment = Sheet(name).Tile(color);
        (segment.RectTransform.AnchorMin, segment.RectTransform.AnchorMax) = (new Vector2(from, 0), new Vector2(to, 1));
        return segment;
    }

    private static SceneObject Tile(this SceneObject piece, Color color) =>
        piece.Background("Ui/WhitePanel", color).Corners(0.35f);
}
