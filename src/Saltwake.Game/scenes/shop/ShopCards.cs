/*
 * Turns each kind of shop offer into a card with a picture, amounts and a button. Every builder
 * makes a face, passes it to Offer for the frame and button, and then attaches a panel component
 * that holds the offer's data and the labels to fill. A press passes the card itself on, and the
 * receiver looks up that component on it. The labels are left for the components to fill, since
 * the builders set no amounts or prices.
 */
using static Saltwake.Game.Scenes.Goods;

namespace Saltwake.Game.Scenes;

/// <summary>The cards of the shop page. Each carries the component that its button hands to the shop.</summary>
internal static class ShopCards
{
    private const float ButtonHeight = 108;
    private const float ButtonTextSize = 40;
    private const float RewardTextSize = 32;

    private static readonly Color GemGlow = Color.Hex(0xB45CFF);

    /// <summary>
    /// The product's numeric value is the index into the rarity colours, so a product with the
    /// value 2 takes the third set, and a product added beyond the last set would fail here.
    /// </summary>
    public static SceneObject Bundle(ShopContent.Bundle bundle, Action<SceneObject> buy)
    {
        // The four bundles borrow the colours of the four rarities.
        var colors = Theme.Rarities.colors[(int)bundle.Product];
        var face = Column(
            BoldLabel(bundle.Title).Height(60),
            Art($"{bundle.Product}", 236, Theme.Gold),
            Pill(Quantity("Gem", out var gems), Quantity("Crate", out var crates)).Spaced(Space.L));
        var card = Offer($"{bundle.Product}", face, buy, ButtonSkin.Green, BoldLabel(out var price, ButtonTextSize));
        // Offer has already filled the card, so the coloured panel is moved to index 0 to lie
        // behind the content, while the frame is added last and lies on top.
        card.AddChild(Picture("Ui/WhitePanel", colors.Panel).Stretch(Space.XS / 2)).SiblingIndex = 0;
        card.AddChild(Picture("Ui/Frame", colors.RarityAccent).Stretch());
        // ShopScreen requires a ShopIAPPanel on every bundle and gem card, so this component must
        // sit on the card itself and not on a child.
        return card.With(new BundleIAPPanel
        {
            product = bundle.Product,
            gems = bundle.Gems,
            crates = bundle.Crates,
            gemText = gems,
            crateText = crates,
            priceText = price,
        });
    }

    public static SceneObject GemPack(ShopContent.GemPack pack, Action<SceneObject> buy)
    {
        var face = Column(
            Label(pack.Title, TextSize.Caption, Theme.Muted).Height(68),
            Art($"{pack.Product}", 160, GemGlow),
            Quantity("Gem", out var gems));
        return Offer($"{pack.Product}", face, buy, ButtonSkin.Green, BoldLabel(out var price, ButtonTextSize))
            .With(new GemIAPPanel { product = pack.Product, gems = pack.Gems, gemText = gems, priceText = price });
    }

    /// <summary>
    /// The offer carries a gem price but no amount of cash; the component gets the empty cash label
    /// as amountText and has to supply the figure. The button's caption is a gem quantity, not a
    /// store price.
    /// </summary>
    public static SceneObject CashOffer(ShopContent.CashOffer offer, Action<SceneObject> buy)
    {
        var face = Column(Art(offer.Name, 200, Theme.Green), Quantity("Cash", out var cash, TextSize.Large));
        return Offer(offer.Name, face, buy, ButtonSkin.Blue, Quantity("Gem", out var price, ButtonTextSize))
            .With(new GemCashPurchasePanel { gemPrice = offer.GemPrice, priceText = price, amountText = cash });
    }

    public static SceneObject FreeReward(ShopContent.FreeReward reward)
    {
        var face = Column(
            Label(reward.Title).OneLine().Height(48),
            Art(reward.Picture, 190, Theme.Gold),
            Pill(Quantity("Cash", out var cash, RewardTextSize), Quantity("Gem", out var gems, RewardTextSize))
                .Spaced(Space.S).Padded(Space.XS, 0));
        var card = Offer($"{reward.Type}", face, Claim, ButtonSkin.Gold, BoldLabel(out var caption, ButtonTextSize))
            .Out(out Button claim);
        // Offer names every button BuyButton; this one takes nothing from the player and is
        // renamed once the card is built.
        claim.Owner.Name = "ClaimButton";
        return card.With(new FreeRewardPanel
        {
            rewardType = reward.Type,
            gemReward = reward.Gems,
            cashReward = reward.Cash,
            gemRewardAmountText = gems,
            cashRewardAmountText = cash,
            claimButton = claim,
            buttonText = caption,
        });
    }

    /// <summary>
    /// The reward component is attached only after Offer has returned, which is early enough
    /// because this lookup happens on the press.
    /// </summary>
    private static void Claim(SceneObject card) => card.Require<FreeRewardPanel>().ClaimReward();

    /// <summary>A card with a button at its foot, which passes the card to <paramref name="onPress"/>.</summary>
    private static SceneObject Offer(
        string name, SceneObject face, Action<SceneObject> onPress, ButtonSkin skin, SceneObject caption)
    {
        // The card needs its own variable before the button is made, because the button's action
        // captures it to pass it on.
        var card = Card(face).Named(name).Padded(new Margins(Space.M, Space.M, Space.M, Space.M + Space.XS));
        return card.WithChildren(
            SkinnedButton(skin, () => onPress(card), caption).Named("BuyButton").Height(ButtonHeight).Grow());
    }
}
