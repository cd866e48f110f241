namespace Saltwake.Game.Scenes;

/// <summary>The kit's buttons. They shrink while pressed and turn grey while disabled.</summary>
internal static class Buttons
{
    private const float ButtonWidth = 520;
    private const float ButtonHeight = 136;
    private const float SquareSide = 112;

    /// <summary>The face of a button ends this far above its bottom edge.</summary>
    private const float Lip = 12;

    /// <summary>Gold: the one main action of a screen.</summary>
    public static SceneObject PrimaryButton(string key, Action? onClick = null) =>
        SkinnedButton(ButtonSkin.Gold, onClick, BoldLabel(key));

    public static SceneObject ConfirmButton(string key, Action? onClick = null) =>
        SkinnedButton(ButtonSkin.Green, onClick, BoldLabel(key));

    public static SceneObject SecondaryButton(string key, Action? onClick = null) =>
        SkinnedButton(ButtonSkin.Blue, onClick, BoldLabel(key));

    public static SceneObject DangerButton(string key, Action? onClick = null) =>
        SkinnedButton(ButtonSkin.Red, onClick, BoldLabel(key));

    /// <summary>The red cross on a panel's corner. Unless told otherwise it closes every panel.</summary>
    public static SceneObject CloseButton(Action? onClick = null) =>
        IconButton("Close", onClick ?? (() => UIDelegation.Instance.CloseActiveElement()), ButtonSkin.Red)
            .Size(104).CentredOn(Anchor.TopRight, -Space.XL + Space.XS, -Space.L);

    /// <summary>A square button, named after its icon: "SettingsButton".</summary>
    public static SceneObject IconButton(string icon, Action? onClick = null, ButtonSkin skin = ButtonSkin.Blue) =>
        SkinnedButton(skin, onClick, Icon(icon, 68)).Named($"{icon}Button").Size(SquareSide);

    /// <summary>
    /// Shows a price, and is enabled while the price given to its <see cref="ButtonAffordability"/> can be paid.
    /// </summary>
    public static SceneObject PriceButton(CurrencyType currency, out Label price, Action? onClick = null) =>
        SkinnedButton(ButtonSkin.Green, onClick, Icon(currency.ToString()), BoldLabel(out price))
            .Named("BuyButton").With(new ButtonAffordability { currencyType = currency });

    /// <summary>Words that can be pressed, for an action that deserves no button.</summary>
    public static SceneObject Link(string key, Action onClick, Color? color = null) =>
        Row(Label(key, TextSize.Body - 4, color ?? Theme.Link).OneLine())
            .Named("Link").Height(Space.XL).Pressable(onClick);

    /// <summary>A button with any row of pieces on its face.</summary>
    public static SceneObject SkinnedButton(ButtonSkin skin, Action? onClick, params ReadOnlySpan<SceneObject> face)
    {
        var piece = Row(face).Named("Button").Background($"Ui/Button{skin}")
            .Padded(new Margins(Space.M, Space.XS, Space.M, Space.XS + Lip)).Size(ButtonWidth, ButtonHeight)
            .Pressable(onClick);

        var (button, image) = (piece.Require<Button>(), piece.Require<Image>());
        button.Colors = ColorBlock.Default with { Disabled = Color.White };
        button.InteractableChanged += on =>
            image.Sprite = Resources.Sprite(on ? $"Ui/Button{skin}" : "Ui/ButtonDisabled");
        return piece;
    }
}

/// <summary>The colours that a button comes in. White is for tinting.</summary>
internal enum ButtonSkin
{
    Gold,
    Green,
    Red,
    Blue,
    White,
}
