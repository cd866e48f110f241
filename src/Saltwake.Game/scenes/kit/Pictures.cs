namespace Saltwake.Game.Scenes;

/// <summary>The kit's images. They let presses through.</summary>
internal static class Pictures
{
    public const float IconSize = 64;

    private const float FilmOpacity = 0.36f;

    /// <summary>A sprite such as "Ui/Glow", stretched (or sliced) over the piece.</summary>
    public static SceneObject Picture(string sprite, Color? tint = null) =>
        Box(Path.GetFileName(sprite)).Background(sprite, tint);

    /// <summary>A picture that keeps its proportions, and whose sprite its owner sets.</summary>
    public static SceneObject Picture(out Image image) =>
        Box("Picture").With(image = new Image { PreserveAspect = true, RaycastTarget = false });

    /// <summary>A pale film over a picture that the rules tint in a pure colour, which would otherwise glare.</summary>
    public static SceneObject Mellowed(this SceneObject picture) => picture.WithChildren(
        Picture(picture.Require<Image>().Sprite!.Name, Theme.Muted.WithAlpha(FilmOpacity)).Named("Film").Stretch());

    public static SceneObject Fill(Color color) =>
        Sheet("Fill").With(new Image { Color = color, RaycastTarget = false });

    /// <summary>One of the icon family, such as "Settings".</summary>
    public static SceneObject Icon(string name, float size = IconSize) =>
        Picture($"Icons/{name}").Named("Icon").Size(size).Tune<Image>(image => image.PreserveAspect = true);

    public static SceneObject Icon(SpriteKey key, float size = IconSize) => Icon(key.ToString(), size);

    public static SceneObject Arrow(Pointing way, float size)
    {
        var arrow = Icon("Arrow", size);
        arrow.Transform.LocalRotation = (int)way;
        return arrow;
    }

    /// <summary>The mark on a control's corner that says there is something to do. It starts hidden.</summary>
    public static SceneObject NoticeBadge() =>
        Picture("Ui/Badge").Named("Notice").Size(52).At(Anchor.TopRight, Space.XS, Space.XS)
            .WithChildren(Label(() => "!").Stretch())
            .Inactive();

    /// <summary>A pill that names a rarity in its colour.</summary>
    public static SceneObject RarityBadge(out RarityNotch notch)
    {
        var badge = Row(BoldLabel(out var label, TextSize.Caption))
            .Named("Rarity").Background("Ui/Pill").Padded(Space.S, 0).Size(220, 52).Corners(0.8f);
        notch = badge.Add(new RarityNotch { background = badge.Require<Image>(), label = label });
        return badge;
    }

    /// <summary>Slowly turning golden rays, to lie behind a prize.</summary>
    public static SceneObject Rays(float size) =>
        Picture("Ui/Glow", Theme.Gold).Named("Rays").Size(size).Lit(new RaysMaterial());

    public static SceneObject Spinner() => Picture("Ui/Spinner").Size(112);
}

/// <summary>The ways that an arrow points, as its turn in degrees.</summary>
internal enum Pointing
{
    Left = 90,
    Down = 180,
    Right = -90,
}
