/*
 * Stages the shop, its purchase sheet, the crates and the offline earnings. InShop prepares the
 * save and opens the page, and AtCrates goes one tap further. The offline shot skips both and
 * moves the saved offlineTime back by 11,520 before entering the lobby.
 */
namespace Saltwake.Dev.Gallery;

/// <summary>The shop page, the store's sheet, the crates and the offline earnings.</summary>
internal sealed class ShopShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("shop-top", game => InShop(game)),
        new("shop-bottom", game => InShop(game).Tap("OneDay/ClaimButton").Wheel("Shop List", -40).Seconds(2)),
        new("shop-store-sheet", game => InShop(game).Tap("BlazingBundle/BuyButton").Seconds(1)),
        new("shop-thank-you", game => InShop(game).Tap("BlazingBundle/BuyButton").Tap("CONFIRM").Seconds(2)),
        new("shop-crate-stock", game => AtCrates(game).Seconds(1)),
        new("shop-crate-extraction", game => AtCrates(game).Tap("OPEN ONE").Seconds(3.4f)),
        new("shop-crate-reward", game => AtCrates(game).Tap("OPEN ALL").Seconds(6)),
        new("shop-offline-earnings", game => game.EnterLobby(save => save.offlineTime -= 192 * 60).Seconds(2)),
    ];

    /// <summary>
    /// Three crates are in stock, so the shots that open one and open all have something to open.
    /// </summary>
    private static HeadlessGame InShop(HeadlessGame game) =>
        game.EnterLobby(save => (save.cratesAvailable, save.progressToNextCrate) = (3, 6400)).Tap("ShopTab").Seconds(1);

    /// <summary>
    /// Adds no wait after the tap; each caller chooses its own.
    /// </summary>
    private static HeadlessGame AtCrates(HeadlessGame game) => InShop(game).Tap("CratesButton");
}
