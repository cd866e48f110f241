namespace Saltwake.Game.Scenes;

/// <summary>The kit's labels: white, centred, wrapping, and shrinking when their room is short.</summary>
internal static class Texts
{
    /// <summary>The face's own spaces are so narrow that an outline would close them.</summary>
    private const float WordSpacing = 6;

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

    /// <summary>A panel's title, with room on both sides for its close button.</summary>
    public static SceneObject Heading(string key) =>
        Row(Label(key, TextSize.Heading).Outlined().OneLine()).Named("Heading").Padded(Space.XL, 0);

    /// <summary>A title on a banner.</summary>
    public static SceneObject Ribbon(string key) =>
        Row(Label(key, TextSize.Large).Outlined().OneLine())
            .Named("Ribbon").Background("Ui/Ribbon").Padded(new Margins(96, 0, 96, Space.M)).Size(720, 128);

    public static SceneObject Caption(string key) => Label(key, TextSize.Caption, Theme.Muted);
}
