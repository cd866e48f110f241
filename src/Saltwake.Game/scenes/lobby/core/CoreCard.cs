namespace Saltwake.Game.Scenes;

/// <summary>The card of a core upgrade: its level, its picture, and its cards towards the next level.</summary>
internal static class CoreCard
{
    public static readonly Vector2 Size = new(228, 272);

    /// <summary>The place of a card that is still to be found.</summary>
    public static SceneObject EmptySlot() =>
        Row(Icon("Chip", 96).Tinted(Color.White.WithAlpha(0.1f))).Named("Slot")
            .Background("Ui/WhitePanel", Color.White.WithAlpha(0.04f));

    public static SceneObject Build()
    {
        var card = Column(
                BoldLabel(out var level, TextSize.Caption + 2),
                Picture(out var icon).GrowHeight(),
                Meter(out var bar, out var progress, Theme.Green, 44),
                NoticeBadge().At(Anchor.Right, Space.XS).Out(out SceneObject notice))
            .Named("Core Card").Background("Ui/ButtonWhite").Spaced(Space.XS)
            .Padded(new Margins(Space.S, Space.S, Space.S, Space.M + 4)).Size(Size.X, Size.Y).Pressable();

        return card.With(new CoreCardView
        {
            selectButton = card.Require<Button>(),
            rarityBackground = card.Require<Image>(),
            icon = icon,
            noticeIcon = notice,
            progressBar = bar,
            levelLabel = level,
            progressLabel = progress,
        });
    }
}
