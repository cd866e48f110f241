namespace Saltwake.Game.Meta;

/// <summary>Where the player stands with the current chapter's milestones, and the claiming of their rewards.</summary>
public static class MilestoneProgress
{
    public static ChapterMilestone[] All => LevelConfigManager.Instance.config?.chapterMilestones ?? [];

    /// <summary>The first milestone still ahead, or the last one when all are reached.</summary>
    public static ChapterMilestone Next => Array.Find(All, milestone => !IsReached(milestone)) ?? All[^1];

    public static bool IsReached(ChapterMilestone milestone) =>
        ChapterProgressionManager.Instance.bestLevelInChapter >= milestone.milestoneLevel;

    public static bool IsClaimed(ChapterMilestone milestone) =>
        ChapterProgressionManager.Instance.HasClaimedMilestoneReward(milestone.milestoneLevel);

    public static bool CanClaim(ChapterMilestone milestone) => IsReached(milestone) && !IsClaimed(milestone);

    /// <summary>Pays and saves a milestone that is reached and unclaimed; false for any other.</summary>
    public static bool TryClaim(ChapterMilestone milestone)
    {
        var level = milestone.milestoneLevel;
        if (!IsReached(milestone) || !ChapterProgressionManager.Instance.TryRecordMilestoneRewardClaim(level))
            return false;

        var (gems, cash) = (0, 0);
        foreach (var (currency, amount) in MilestoneRewards.Of(milestone))
        {
            if (currency == CurrencyType.Gem)
            {
                PlayerState.Instance.AddGems(amount);
                gems += amount;
            }
            else
            {
                PlayerState.Instance.AddCash(amount);
                cash += amount;
            }
        }

        AnalyticsDelegator.Instance.ClaimMilestoneReward(
            level, gems, cash, LevelConfigManager.Instance.GetTotalLevelCount());
        DataPersistenceManager.Instance.SaveGame(true);
        return true;
    }
}
