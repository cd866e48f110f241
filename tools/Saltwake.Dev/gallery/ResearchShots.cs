/*
 * Stages the research page through Open, which sets the cash and the basic ship's branch levels in
 * the save before the lobby opens. Each shot then picks a tab or node if it needs one.
 */
namespace Saltwake.Dev.Gallery;

/// <summary>The research page and its popup.</summary>
internal sealed class ResearchShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("research-affordable", game => Open(game, cash: "5000", 1, 0, 2)),
        new("research-boosters", game => Open(game, cash: "0").Tap("BOOSTERSTab").Seconds(1)),
        new("research-locked", game => Open(game, cash: "400").Tap("EntityTab_BURST").Seconds(1)),
        new("research-maxed", game => Open(game, cash: "0", 10, 10, 10)),
        new("research-popup", game => Open(game, cash: "5000").Tap("EntityTab_SNIPER").Tap("Branch_1/Node").Seconds(1)),
        new("research-popup-purchased", game => Open(game, cash: "0", 3, 2, 0).Tap("Branch_0/Node").Seconds(1)),
    ];

    private static HeadlessGame Open(HeadlessGame game, string cash, params int[] basicLevels) => game
        .EnterLobby(save =>
        {
            save.userCash = cash;
            // The inner assignment stores a new BranchLevels and also yields it as the copy's
            // target. Levels 3, 2, 0 land at indexes 0 to 2; with none given, the new object stays
            // as constructed.
            basicLevels.CopyTo((save.researchTreeUpgrades[EntityTypes.ShipTypes.Basic] = new BranchLevels()).levels, 0);
        })
        .Tap("ResearchTab").Seconds(1);
}
