namespace Saltwake.Game.Scenes;

/// <summary>How the shop and its panels present what they give.</summary>
internal static class Goods
{
    /// <summary>A picture from the shop's set, in a glow.</summary>
    public static SceneObject Art(string name, float height, Color glow) =>
        BackLit(Picture("Ui/Glow", glow.WithAlpha(0.55f)).Size(height * 1.25f), Drawing(name), height);

    /// <summary>A picture from the shop's set, as the last child, over turning rays: for a reward.</summary>
    public static SceneObject Showcase(string name, float height = 420) =>
        BackLit(Rays(height * 1.5f), Drawing(name).Stretch(Space.L), height);

    private static SceneObject Drawing(string name) =>
        Picture($"Shop/{name}").Named("Drawing").Stretch().Tune<Image>(image => image.PreserveAspect = true);

    private static SceneObject BackLit(SceneObject light, SceneObject drawing, float height) =>
        Box("Art", light.CentredOn(Anchor.Center), drawing).Height(height);
}
