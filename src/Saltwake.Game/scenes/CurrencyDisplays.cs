namespace Saltwake.Game.Scenes;

/// <summary>The counters of cash and gems, and the icons that fly into them.</summary>
internal static class CurrencyDisplays
{
    private const float IconSide = 84;

    public static void Build(MainInterface ui)
    {
        ui.Lobby.WalletSlot.Spaced(Space.M).WithChildren(
            Counter(CurrencyType.Cash, SpriteKey.Cash),
            Counter(CurrencyType.Gem, SpriteKey.Gem));
        ui.Overlays.AddChild(Sheet("Currency Fly Effect")).Add(new CurrencyFlyEffect
        {
            coinSprite = Resources.Sprite("Icons/Cash"),
            gemSprite = Resources.Sprite("Icons/Gem"),
            flyingIconTemplate = () => Picture(out _).Named("Flying Icon").Size(120).With(new CanvasGroup()),
        });
    }

    /// <summary>A pill whose label is named after its currency: "Cash Amount".</summary>
    public static SceneObject Counter(CurrencyType currency, SpriteKey icon) =>
        Pill(
                Icon(icon, IconSide).At(Anchor.Left, -Space.XS),
                Label(out _).Named($"{currency} Amount").OneLine().Grow()
                    .With(new CurrencySubscriber { currencyType = currency }))
            .Named($"{currency} Counter").Padded(new Margins(IconSide - Space.XS, 0, Space.S, 0)).Width(240);
}
