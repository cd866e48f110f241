/*
 * Loads the shop's content and store products, builds the cards and panels, and connects them to
 * the managers. Widgets go into three places of the main interface: the shop page, the panels and
 * the overlays. The managers are gathered under one object, which the caller must add to the
 * scene. Presses on cards come back through Buy and Exchange to the shop delegator.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The shop page with its panels, and the managers that run them.</summary>
internal sealed class ShopScreen
{
    /// <summary>
    /// Assigned after the cards are built, although their buttons lead to it. Buy and Exchange read
    /// the field only on a press, by which time the constructor has finished.
    /// </summary>
    private readonly PremiumShopDelegator shop;

    public ShopScreen(MainInterface ui, PlayerState wallet)
    {
        var content = Resources.Json<ShopContent>("shop");
        // The same store instance goes to the confirmation sheet and to the shop delegator; with
        // two, a purchase would never reach the sheet the player sees.
        var store = new SandboxStore(Resources.Json<StoreProduct[]>("sandbox_store"));
        var crates = new CrateScreen(content.Crates);
        var bundles = Array.ConvertAll(content.Bundles, bundle => ShopCards.Bundle(bundle, Buy));
        var gemPacks = Array.ConvertAll(content.GemPacks, pack => ShopCards.GemPack(pack, Buy));
        var cashOffers = Array.ConvertAll(content.CashOffers, offer => ShopCards.CashOffer(offer, Exchange));

        ui.Lobby.ShopPage.WithChildren(
            ScrollList("Shop List",
                crates.Entry,
                Section("BUNDLES", bundles, columns: 2),
                Section("GEMS", gemPacks, columns: 4),
                Section("CASH", cashOffers, columns: 3),
                Section("FREE REWARDS", Array.ConvertAll(content.FreeRewards, ShopCards.FreeReward), columns: 3),
                Gap(Space.M)).Stretch().Out(out ScrollView list),
            FreeRewardHint().Out(out var hint));
        ui.Panels.WithChildren(crates.Window, ThankYou().Out(out var thankYou));
        ui.Overlays.AddChild(StoreSheet.Build(store));

        // The wallet gets the cash cards themselves, in the order of the content, and not their
        // components.
        wallet.gemCashPurchasePanels = cashOffers;
        // Only bundles and gem packs are bought through the store, so only they appear in
        // iapPanels, bundles first. Require demands the component on each of them; cash offers and
        // free rewards carry other components and are left out.
        shop = new PremiumShopDelegator
        {
            playerState = wallet,
            supplyCrateDelegator = crates.Delegator,
            iapPanels = [.. bundles.Concat(gemPacks).Select(card => card.Require<ShopIAPPanel>())],
            thankYouScreen = thankYou,
            store = store,
        };
        // The hint lies beside the list on the page, not inside it, so it stays in place while the
        // list scrolls. The manager gets both.
        var freeRewards = new FreeRewardManager
        {
            noticeIcon = ui.Lobby.Tabs.ShopNotice,
            scrollDownArrow = hint,
            shopScrollRect = list,
        };
        // The audio source that CrateScreen created joins its delegator on one object here;
        // otherwise it would belong to none.
        Managers = new SceneObject("Shop Managers").With(shop).WithChildren(
            new SceneObject("Free Rewards").With(freeRewards),
            OfflineEarningsScreen.Build(ui),
            new SceneObject("Supply Crates").With(crates.Delegator.UISoundEffects, crates.Delegator));
    }

    /// <summary>The shop's own manager and, below it, its three save participants.</summary>
    public SceneObject Managers { get; }

    private void Buy(SceneObject card) => shop.PurchaseShopIAP(card);

    private void Exchange(SceneObject card) => shop.PurchaseCashWithGems(card);

    /// <summary>
    /// Chunk cuts the cards into rows from the first on, and the last row may be short: five cards
    /// in three columns give rows of three and two. Each card grows within its row, so cards in a
    /// short row can come out wider.
    /// </summary>
    private static SceneObject Section(string title, SceneObject[] cards, int columns) =>
        Column([Ribbon(title), .. cards.Chunk(columns).Select(row => Row([.. row.Select(card => card.Grow())]))])
            .Named("Section");

    private static SceneObject FreeRewardHint() =>
        Picture("Ui/Circle", Theme.Ink).Named("Free Reward Hint").Size(112).At(Anchor.Bottom, 0, Space.XL).Inactive()
            .WithChildren(
                Picture("Ui/Ring", Theme.Gold).Stretch(),
                Icon("Gift").CentredOn(Anchor.Center, 0, 4),
                Arrow(Pointing.Down, 60).CentredOn(Anchor.Bottom, 0, -Space.XS));

    private static SceneObject ThankYou() =>
        Panel("Thank You",
            Heading("THANK YOU!"),
            Goods.Showcase("ChestOfGems"),
            Label("Your purchase is aboard.", color: Theme.Muted),
            PrimaryButton("CONTINUE", () => UIDelegation.Instance.CloseActiveElement()));
}
