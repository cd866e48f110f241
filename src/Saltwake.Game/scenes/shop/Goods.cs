namespace Saltwake.Game.Scenes;

/// <summary>How the shop and its panels present what they give.</summary>
internal static class Goods
{
    /// <summary>A picture from the shop's set, in a glow.</summary>
    public static SceneObject Art(string name, float height, Color glow) =>
        Lit(Picture("Ui/Glow", glow.WithAlpha(0.55f)).Size(height * 1.25f), Drawing(name), height);

    /// <summary>A picture from the shop's set, as the last child, over turning rays: for a reward.</summary>
    public static SceneObject Showcase(string name, float height = 420) =>
        Lit(Rays(Theme.Gold, height * 1.5f), Drawing(name).Stretch(Space.L), height);

    /// <summary>An icon and the amount beside it.</summary>
    public static SceneObject Quantity(string icon, out Label amount, float size = TextSize.Body) =>
        Row(Icon(icon, size * 1.3f), Label(out amount, size).Outlined().OneLine()).Named(icon).Spaced(Space.XS);

    private static SceneObject Drawing(string name) =>
        Picture($"Shop/{name}").Named("Drawing").Stretch().Tune<Image>(image => image.PreserveAspect = true);

    private static SceneObject Lit(SceneObject light, SceneObject drawing, float height) =>
        Box("Art", light.CentredOn(Anchor.Center), drawing).Height(height);
}
