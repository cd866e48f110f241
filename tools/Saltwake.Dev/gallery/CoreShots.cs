/*
 * Stages pictures of the core page, most of them through Collection, which enters the lobby with a
 * prepared save and opens the page. The two details shots differ only in extraCards, which shifts
 * the card count of each upgrade.
 */
namespace Saltwake.Dev.Gallery;

/// <summary>The core page and its panels.</summary>
internal sealed class CoreShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("core-new-player", game => game.EnterLobby().Tap("CoreTab").Seconds(1)),
        new("core-collection", game => Collection(game)),
        new("core-details-ready", game => Collection(game, extraCards: 9).Tap("Core Card").Seconds(1)),
        new("core-details-short", game => Collection(game, extraCards: -9).Tap("Core Card").Seconds(1)),
        new("core-info", game => Collection(game).Tap("Core/InfoButton").Seconds(1)),
    ];

    private static HeadlessGame Collection(HeadlessGame game, int extraCards = 0) => game
        .EnterLobby(save =>
        {
            save.userGems = "300";
            var catalogue = Resources.Json<CoreUpgradeCatalog>(CoreUpgradesManager.CATALOG_RESOURCE_PATH);
            foreach (var (index, upgrade) in catalogue.coreUpgrades.Index())
            {
                // Levels drop by one every three upgrades and cards cycle from 0 to 3. Index 5
                // gets level 3 and 1 card, which becomes 10 with extraCards at 9, and 0 with -9
                // because of the clamp.
                save.coreUpgradeProgress[upgrade.id] = new CoreUpgradeProgress
                {
                    level = 4 - index / 3,
                    cardProgress = Math.Max(index % 4 + extraCards, 0),
                };
            }
        })
        .Tap("CoreTab").Seconds(1);
}
