/*
 * Checks purchases with real money and with gems, from the tap on a card's price to the saved
 * balance. Most tests drive the shop's own screen: a tap on a price opens a confirmation sheet,
 * and CONFIRM or CANCEL settles it. Where the store itself has to misbehave or repeat an order,
 * OpenShopOn adds a second PremiumShopDelegator that talks to a ScriptedStore. That store answers
 * inside the call and lets a test deliver orders that nobody asked for.
 */
namespace Saltwake.Game.Tests.Meta;

public sealed class ShopTests
{
    [Theory]
    [InlineData("ChestOfGems", "chestofgems", "$9.99", "2000", 0)]
    [InlineData("EmberBundle", "emberbundle", "$1.99", "300", 5)]
    public void APurchaseIsGrantedOnceAndSurvivesAPowerCut(
        string card, string id, string price, string gems, int crates)
    {
        using var game = InShop();
        Assert.Equal(price, game.TextOf($"{card}/BuyButton"));

        game.Tap($"{card}/BuyButton").Seconds(0.5f);
        Assert.True(game.Shows("This is a test purchase. No money is charged."));
        // The second press falls on the sheet while it fades out.
        game.Tap("CONFIRM").Tap(game.Find("CONFIRM").Transform.Position).Seconds(0.5f);

        Assert.True(game.Shows("THANK YOU!"));
        // Searches the parameters of all events for the product id, so a second report under
        // another event name would fail as well.
        Assert.Single(game.Events(), sent => sent.Parameters.Any(parameter => id.Equals(parameter.Value)));
        var save = game.Restart(powerCut: true).Save;
        Assert.Equal((gems, crates), (save.userGems, save.cratesAvailable));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ACancelledPurchaseIsSilentAndDoesNotBlockTheNext()
    {
        using var game = InShop();

        game.Tap("VaultOfGems/BuyButton").Tap("CANCEL").Seconds(0.5f);
        Assert.Equal("0", game.Save.userGems);
        Assert.False(game.Shows("Error Toast") || game.Shows("THANK YOU!"));

        // Had the cancelled purchase stayed pending, this one would be refused; had it gone
        // through late, there would be more than 160 gems.
        game.Tap("PileOfGems/BuyButton").Tap("CONFIRM");
        Assert.Equal("160", game.Save.userGems);
    }

    [Fact]
    public void ASecondTapOfADoubleTapOnAPriceDoesNotConfirmThePurchase()
    {
        using var game = InShop();
        game.Tap("LavaBundle/BuyButton").Seconds(0.3f);
        // This taps a place on the screen, as a finger would, 0.3 seconds after the price was
        // tapped. The sheet is already there but must ignore it; the later tap by name shows that
        // it does accept a real answer.
        game.Tap(game.Find("CONFIRM").Transform.Position).Seconds(0.1f);
        Assert.Equal("0", game.Save.userGems);

        game.Tap("CONFIRM");
        Assert.Equal("6500", game.Save.userGems);
    }

    [Fact]
    public void ASecondChoiceReplacesAnUnansweredSheet()
    {
        using var game = InShop().Tap("VaultOfGems/BuyButton").Seconds(0.5f);
        // Calls the delegator directly while the first sheet is still open. Only the pile's 160
        // gems may arrive, so the vault's sheet must be gone and not merely covered.
        Scene.Active.FindAll<PremiumShopDelegator>().Single().PurchaseShopIAP(game.Find("PileOfGems"));
        game.Seconds(0.5f).Tap("CONFIRM");

        Assert.Equal("160", game.Save.userGems);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The stack costs 200 gems and adds 3200 to the 400 cash of a new save, which makes 3600. One
    /// gem less is refused and changes neither balance.
    /// </summary>
    [Theory]
    [InlineData("200", "0", "3600", false)]
    [InlineData("199", "199", "400", true)]
    public void CashCostsItsExactPriceInGems(string gems, string gemsAfter, string cashAfter, bool refused)
    {
        // The card's text is formatted for the culture, and "3.2K" needs a decimal point.
        using var culture = new CultureScope("en-US");
        using var game = InShop(save => save.userGems = gems);
        Assert.Equal("3.2K", game.TextOf("StackOfCash/Cash"));

        game.Tap("StackOfCash/BuyButton").Seconds(0.2f);

        Assert.Equal((gemsAfter, cashAfter), (game.Save.userGems, game.Save.userCash));
        Assert.Equal(refused, game.Shows("NOT ENOUGH GEMS!"));
        Assert.Equal(refused ? [] : [3200d], game.Events("Purchase_Cash_With_Gems").Select(sent => sent["Amount"]));
    }

    [Fact]
    public void AnOrderThatTheStoreRepeatsIsGrantedOnce()
    {
        using var game = InShop();
        var store = new ScriptedStore();
        OpenShopOn(game, store);
        var order = new StoreOrder(Guid.NewGuid(), [ScriptedStore.Pile]);

        store.Deliver(order);
        store.Deliver(order);
        // The same content under a new Id is a new order, so the total is 2 x 160; the repeat
        // before it adds nothing.
        store.Deliver(order with { Id = Guid.NewGuid() });

        Assert.Equal("320", game.Save.userGems);
    }

    [Fact]
    public void AMisbehavingStoreGrantsNothingAndIsReported()
    {
        using var game = InShop();
        var store = new ScriptedStore();
        var shop = OpenShopOn(game, store);

        shop.PurchaseShopIAP(game.Find("BagOfGems"));
        shop.PurchaseShopIAP(game.Find("LavaBundle"));
        shop.PurchaseShopIAP(game.Find("PileOfGems"));
        store.Deliver(new StoreOrder(Guid.NewGuid(), []));
        store.Deliver(new StoreOrder(Guid.NewGuid(), [ScriptedStore.Pile with { Id = "kraken" }]));

        // One error for each step above, in the same order. The first two are stopped before the
        // store is asked, and the last is an order for an unknown product.
        string[] expected =
        [
            "Product not available for purchase: bagofgems",
            "Product not found in store: lavabundle",
            "Purchase FAILED! reason=ExistingPurchasePending",
            "Couldn't complete purchase! reason=The order is empty",
            "Purchase completed but product ID not recognized: kraken",
        ];
        Assert.Equal(expected, game.Errors);
        // Only the third and fourth errors are shown to the player and sent as events. The
        // receiver of Shows is evaluated once, so 0.2 seconds pass a single time before all five
        // texts are looked up.
        Assert.Equal(expected[2..4], expected.Where(game.Seconds(0.2f).Shows));
        Assert.Equal(expected[2..4], game.Events("Show_Error").Select(sent => sent["Error"]));
        Assert.Equal("0", game.Save.userGems);
    }

    private static HeadlessGame InShop(Action<GameData>? editSave = null) =>
        HeadlessGame.InLobby(editSave).Tap("ShopTab");

    private static PremiumShopDelegator OpenShopOn(HeadlessGame game, IAppStore store)
    {
        // Borrows the panels and wallet of the scene's own shop, so both grant to the same save.
        // The store is set before the component joins the scene, and the two frames give it time
        // to fetch its products before a test uses it.
        var real = Scene.Active.Find("Shop Managers")!.Require<PremiumShopDelegator>();
        var shop = Scene.Active.Add("Scripted Shop", new PremiumShopDelegator
        {
            playerState = real.playerState,
            supplyCrateDelegator = real.supplyCrateDelegator,
            iapPanels = real.iapPanels,
            thankYouScreen = real.thankYouScreen,
            store = store,
        });
        game.Frames(2);
        return shop;
    }

    /// <summary>Sells two products, fails every purchase, and delivers whatever order it is told to.</summary>
    private sealed class ScriptedStore : IAppStore
    {
        public static readonly StoreProduct Pile = new("pileofgems", "Pile", "1 €");

        public event Action<IReadOnlyList<StoreProduct>>? ProductsFetched;
        public event Action<StoreOrder>? PurchasePending;
        public event Action<StoreOrder>? PurchaseConfirmed;
        public event Action<PurchaseFailureReason>? PurchaseFailed;

        public Task Connect() => Task.CompletedTask;

        /// <summary>
        /// Raised within the call, whatever definitions are asked for. The bag is listed but
        /// unavailable and other products are missing, which gives the shop two different reasons
        /// to refuse.
        /// </summary>
        public void FetchProducts(IReadOnlyList<ProductDefinition> definitions) =>
            ProductsFetched?.Invoke([Pile, new("bagofgems", "Bag", "5 €") { IsAvailable = false }]);

        public void Purchase(StoreProduct product) =>
            PurchaseFailed?.Invoke(PurchaseFailureReason.ExistingPurchasePending);

        public void Confirm(StoreOrder order) => PurchaseConfirmed?.Invoke(order);

        /// <summary>
        /// An event can be raised only from inside its class, so tests go through here. No earlier
        /// Purchase is needed.
        /// </summary>
        public void Deliver(StoreOrder order) => PurchasePending?.Invoke(order);
    }
}
