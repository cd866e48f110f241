namespace Saltwake.Game.Scenes;

/// <summary>What the parts of the research page have in common: spaced capitals, tiles, icons and stat rows.</summary>
internal static class ResearchStyle
{
    /// <summary>The tintable tile of every tab and node.</summary>
    public const string PanelSprite = "Ui/ButtonWhite";

    /// <summary>A tab that is not chosen, or a node or path that is out of reach.</summary>
    public static readonly Color Resting = Color.Hex(0x2F4B72);

    private const float CharacterSpacing = 4;
    private const float SmallestVisibleGain = 0.01f;

    private static readonly Color RowTint = Color.White.WithAlpha(0.06f);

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
        if (sprite is not null && sprite.Size.Y > 1.5f * sprite.Size.X)
            (picture.Transform.LocalRotation, picture.Transform.LocalScale) = (-75, new Vector2(2));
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
                        CreatePreviewText(row.value, 32, row.highlighted ? Theme.Green : Color.White)
                            .Aligned(TextAlignment.Right).Grow())
                    .Named("Header").Height(40),
                CreatePreviewBar(row, 22))
            .Named($"{row.label}Row").Tile(row.highlighted ? Theme.Green.WithAlpha(0.18f) : RowTint)
            .Spaced(Space.XS).Padded(Space.M, 0).Height(100);

    private static SceneObject CreatePreviewBar(PreviewStatRow row, float height)
    {
        var (current, preview) = (row.currentBarValue, row.previewBarValue);
        var bar = Box("Bar").Tile(Theme.Ink.WithAlpha(0.7f)).Height(height).Grow()
            .WithChildren(CreateBarSegment("CurrentFill", 0, current, Theme.Blue));
        var (from, to) = (Math.Min(current, preview), Math.Max(current, preview));
        if (row.highlighted && to - from > SmallestVisibleGain)
            bar.AddChild(CreateBarSegment("DeltaFill", from, to, Theme.Green));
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
