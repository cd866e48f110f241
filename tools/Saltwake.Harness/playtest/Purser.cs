/*
 * Works through the lobby's pages by tapping controls by name, as a player would, while reading
 * prices, levels and cash straight from the game's singletons. SpendEarnings is the entry point:
 * it clears popups, collects rewards, then spends on core upgrades and research. Nearly every step
 * goes through Open, which returns false when a control can't be tapped, so absent pages are
 * skipped and the buying and collecting loops come to an end.
 */
namespace Saltwake.Harness;

/// <summary>Collects and spends the automatic player's earnings in the lobby. It never buys from the store.</summary>
internal sealed class Purser(HeadlessGame game)
{
    private const float SettleSeconds = 0.6f;
    private const float CrateSeconds = 10;
    private const float MilestoneSpacing = 300;

    // Most players think of their ships first, and buy boosters when those are much cheaper.
    private const int BoosterReluctance = 4;

    private static readonly string[] Dismissals = ["NOT REALLY", "NO THANKS", "CONTINUE", "COLLECT"];

    private static ResearchTreeDelegator Research => ResearchTreeDelegator.Instance;

    /// <summary>Leaves the lobby on its start page.</summary>
    public void SpendEarnings()
    {
        Settle();
        if (Open("StartTab") && Open("MilestoneButton")) ClaimMilestones();
        if (Open("ChallengeButton")) CollectChallenges();
        if (TutorialManager.Instance.finishedTutorial && Open("ShopTab")) CollectGifts();
        if (TutorialManager.Instance.finishedTutorial && Open("CoreTab")) BuyCoreUpgrades();
        if (Open("ResearchTab")) BuyResearch();
        Open("StartTab");
    }

    private void ClaimMilestones()
    {
        // One drag per configured milestone, whether or not its claim button could be tapped, so
        // the track moves on past unclaimable ones.
        foreach (var _ in LevelConfigManager.Instance.config!.chapterMilestones)
        {
            Open("ClaimButton");
            game.Drag("Milestones/Track", new Vector2(-MilestoneSpacing, 0), seconds: 1).Seconds(SettleSeconds);
        }

        Open("CloseButton");
    }

    private void CollectChallenges()
    {
        Open("StartSuperButton");
        while (Open("COLLECT")) { }
        Open("CloseButton");
    }

    private void CollectGifts()
    {
        foreach (var gift in game.FindAll("Shop List/ClaimButton").Where(IsEnabled)) game.Tap(gift);
        if (game.Save.cratesAvailable == 0) return;
        game.Tap("CratesButton").Tap("OPEN ALL").Tap("COLLECT", CrateSeconds).Seconds(SettleSeconds);
        Open("CloseButton");
    }

    private void BuyCoreUpgrades()
    {
        while (Open("One Chip/BuyButton")) { }
        // The search runs afresh on each pass, as an upgrade can change which cards show an active
        // notice.
        while (game.FindAll("Core Cards/Core Card/Notice").Find(notice => notice.IsActive) is { } ready)
        {
            game.Tap(ready.GetInParents<Button>()!.Owner).Tap("UpgradeButton").Seconds(SettleSeconds);
            Open("CloseButton");
        }
    }

    private void BuyResearch()
    {
        // Only the top choice is tested against the cash, so the loop stops to save for it even if
        // something else is affordable.
        while (MostWantedResearch() is var (tree, branch, price) && price <= PlayerState.Instance.userCash)
        {
            if (!ShowTree(tree)) return;
            // Unlocking buys no node; the next pass prices the tree's branches by their upgrades
            // instead.
            if (Research.IsLocked(tree)) game.Tap("UnlockButton");
            else game.Tap(NextNode(tree, branch)).Tap("UpgradePopup/BuyButton");
            Settle();
        }
    }

    /// <summary>
    /// The branch level serves as a zero-based index: at level 2 this takes the third node.
    /// </summary>
    private SceneObject NextNode(Enum tree, int branch) =>
        game.FindAll($"Branch_{branch}/Node")[Research.GetBranchLevel(tree, branch)];

    /// <summary>
    /// A booster at 100 weighs 400, so a ship upgrade at 300 wins. The price returned is
    /// unweighted, and ties go to the earlier entry, ships first.
    /// </summary>
    private static (Enum Tree, int Branch, long Price) MostWantedResearch() => (
        from tree in ResearchTreeDelegator.VehicleTypes.Concat(ResearchTreeDelegator.BoosterTypes)
        from branch in Enumerable.Range(0, ResearchTreeDelegator.BRANCHES_PER_TREE)
        select (tree, branch, price: PriceOf(tree, branch)))
        .MinBy(node => node.price * (node.tree is PermanentUpgradeType ? BoosterReluctance : 1));

    private static long PriceOf(Enum tree, int branch) =>
        Research.IsLocked(tree) ? ResearchTreeDelegator.TREE_UNLOCK_PRICE : Research.GetUpgradePrice(tree, branch);

    /// <summary>False while the tutorial keeps the page locked.</summary>
    private bool ShowTree(Enum tree)
    {
        var isBooster = tree is PermanentUpgradeType;
        var group = isBooster ? ResearchTreeDelegator.BoosterTypes : ResearchTreeDelegator.VehicleTypes;
        if (!Open(isBooster ? "BOOSTERSTab" : "VEHICLESTab")) return false;
        // The tab bar's children must stand in the same order as the group's array.
        game.Tap(game.Find("EntityTabBar").Children[Array.IndexOf(group, tree)]).Seconds(SettleSeconds);
        return true;
    }

    private static bool IsEnabled(SceneObject control) => control.Require<Button>().AcceptsInput;

    /// <summary>Taps the control if it is there to be tapped, and lets the screen come to rest.</summary>
    private bool Open(string control)
    {
        if (!game.CanTap(control)) return false;
        game.Tap(control).Seconds(SettleSeconds);
        return true;
    }

    /// <summary>Waits a moment and answers whatever has popped up.</summary>
    private void Settle()
    {
        game.Seconds(2 * SettleSeconds);
        // Any stops at the first label tapped, then the list is tried again from the top, since
        // one popup may reveal another.
        while (Dismissals.Any(Open)) { }
    }
}
