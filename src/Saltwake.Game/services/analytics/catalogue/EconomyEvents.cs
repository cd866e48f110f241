/*
 * Packs purchases, unlocks, rewards and ad watches into named events, as extension methods on
 * AnalyticsDelegator. Each call builds a fresh parameter set and passes it to LogAnalyticsEvent,
 * which adds the common parameters to that same set and sends it only once the service is ready.
 */
namespace Saltwake.Game.Services;

/// <summary>The events of earning and spending between runs.</summary>
public static class EconomyEvents
{
    public static void CoreUpgradePurchased(this AnalyticsDelegator sink, int chipAmount, long gemPrice) =>
        sink.LogAnalyticsEvent("Core_Upgrade_Purchased", new()
        {
            { "Chip_Amount", chipAmount },
            { "Gem_Price", gemPrice },
        });

    /// <summary>
    /// Level and progress go out twice, as number and as text: level 3 with progress 2 adds
    /// "level_3" and "progress_2".
    /// </summary>
    public static void CoreUpgradeGranted(
        this AnalyticsDelegator sink, string upgradeId, string upgradeRarity, int newLevel, int newProgress) =>
        sink.LogAnalyticsEvent("Core_Upgrade_Granted", new()
        {
            { "Upgrade_Type", upgradeId },
            { "Upgrade_Rarity", upgradeRarity },
            Labelled.Level("Upgrade_Level", "Upgrade_Level_Label", newLevel),
            Labelled.Number("Progress", "Progress_Label", newProgress, "progress_{0}"),
        });

    /// <summary>
    /// Branch and depth are labelled exactly as passed, so branch 0 at depth 4 becomes "branch_0"
    /// and "branch_depth_4".
    /// </summary>
    public static void ResearchTreeUpgradePurchased(
        this AnalyticsDelegator sink, string upgradeType, string treeType, int branch, int branchDepth, int price) =>
        sink.LogAnalyticsEvent("Research_Tree_Upgrade_Purchased", new()
        {
            { "Upgrade_Type", upgradeType },
            { "Tree_Type", treeType },
            Labelled.Number("Branch", "Branch_Label", branch, "branch_{0}"),
            Labelled.Number("Branch_Depth", "Branch_Depth_Label", branchDepth, "branch_depth_{0}"),
            { "Price", price },
        });

    public static void ResearchTreeUnlocked(this AnalyticsDelegator sink, string treeType, int price) =>
        sink.LogAnalyticsEvent("Research_Tree_Unlocked", new()
        {
            { "Tree_Type", treeType },
            { "Price", price },
        });

    public static void PurchaseCashWithGems(this AnalyticsDelegator sink, float amount) =>
        sink.LogAnalyticsEvent("Purchase_Cash_With_Gems", new() { { "Amount", amount } });

    public static void IAPPurchase(this AnalyticsDelegator sink, string type) =>
        sink.LogAnalyticsEvent("IAP_Purchase", new() { { "Type", type } });

    /// <summary>
    /// Both amounts are sent whatever the type, so a currency that is not granted has to be passed
    /// as 0.
    /// </summary>
    public static void FreeRewardClaimed(
        this AnalyticsDelegator sink, string rewardType, long gemReward, double cashReward) =>
        sink.LogAnalyticsEvent("Free_Reward_Claimed", new()
        {
            { "Reward_Type", rewardType },
            { "Gem_Reward", gemReward },
            { "Cash_Reward", cashReward },
        });

    /// <summary>
    /// AdDelegator raises this for "Crate" before the ad is shown, but for "Profit" when the boost
    /// is granted, so the two counts mark different moments.
    /// </summary>
    public static void AdWatchAttempt(this AnalyticsDelegator sink, string reward) =>
        sink.LogAnalyticsEvent("Ad_Watch_Attempt", new() { { "Reward", reward } });
}
