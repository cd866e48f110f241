namespace Saltwake.Game.Scenes;

/// <summary>The kit's labels: white, centred, wrapping, and shrinking when their room is short.</summary>
internal static class Texts
{
    /// <summary>The face's own spaces are so narrow that an outline would close them.</summary>
    private const float WordSpacing = 6;

    private const float IconToTextRatio = 1.3f;

    /// <summary>An English text, shown in the player's language.</summary>
    public static SceneObject Label(string key, float size = TextSize.Body, Color? color = null) =>
        Label(() => GlobalContext.GetLocalizedValue(key), size, color);

    /// <summary>A text that is composed afresh whenever it appears or the language changes.</summary>
    public static SceneObject Label(Func<string> compose, float size = TextSize.Body, Color? color = null) =>
        Label(out _, size, color).With(new LocalizedLabel { compose = compose });

    /// <summary>A label whose text its owner sets.</summary>
    public static SceneObject Label(out Label label, float size = TextSize.Body, Color? color = null)
    {
        label = new Label
        {
            FontSize = size,
            MinFontSize = MathF.Min(size, TextSize.Least),
            Color = color ?? Color.White,
            Alignment = TextAlignment.Center,
            WordSpacing = WordSpacing,
            RaycastTarget = false,
        };
        return Box("Text").With(label);
    }

    /// <summary>One outlined line, as on a button or a card.</summary>
    public static SceneObject BoldLabel(string key, float size = TextSize.Large, Color? color = null) =>
        Label(key, size, color).Outlined().OneLine();

    public static SceneObject BoldLabel(out Label label, float size = TextSize.Large, Color? color = null) =>
        Label(out label, size, color).Outlined().OneLine();

    /// <summary>A panel's title, with room on both sides for its close button.</summary>
    public static SceneObject Heading(string key) => HeadingRow(BoldLabel(key, TextSize.Heading));

    public static SceneObject Heading(out Label label) => HeadingRow(BoldLabel(out label, TextSize.Heading));

    /// <summary>A title on a banner.</summary>
    public static SceneObject Ribbon(string key) =>
        Row(BoldLabel(key))
            .Named("Ribbon").Background("Ui/Ribbon").Padded(new Margins(96, 0, 96, Space.M)).Size(720, 128);

    public static SceneObject Caption(string key) => Label(key, TextSize.Caption, Theme.Muted);

    /// <summary>An icon and the amount beside it, named after the icon.</summary>
    public static SceneObject Quantity(string icon, out Label amount, float size = TextSize.Body) =>
        Row(Icon(icon, size * IconToTextRatio), BoldLabel(out amount, size)).Named(icon).Spaced(Space.XS);

    private static SceneObject HeadingRow(SceneObject title) => Row(title).Named("Heading").Padded(Space.XL, 0);
}
