/*
 * Reports challenge rewards, super challenges, milestones and the move from one chapter to the
 * next. The methods extend AnalyticsDelegator, pair the numbers worth grouping by with a text
 * through Labelled, and leave the sending to LogAnalyticsEvent.
 */
namespace Saltwake.Game.Services;

/// <summary>The events of challenges, milestones and chapters.</summary>
public static class ProgressEvents
{
    /// <summary>
    /// Shared by the daily and the selected challenge events, so that index 2 reads "challenge_2"
    /// in both.
    /// </summary>
    private const string ChallengeLabel = "challenge_{0}";

    public static void CollectChallengeReward(this AnalyticsDelegator sink, int selectedChallengeIndex) =>
        sink.LogAnalyticsEvent("Collect_Challenge_Reward", SelectedChallenge(selectedChallengeIndex));

    public static void DailyChallengeRewardCollected(
        this AnalyticsDelegator sink, string challengeType, int challengeIndex, int rewardAmount,
        int dailyChallengesCompletedToday) =>
        sink.LogAnalyticsEvent("Daily_Challenge_Reward_Collected", new()
        {
            { "Challenge_Type", challengeType },
            Labelled.Number("Challenge_Index", "Challenge_Label", challengeIndex, ChallengeLabel),
            { "Reward_Amount", rewardAmount },
            { "Daily_Challenges_Completed_Today", dailyChallengesCompletedToday },
        });

    public static void StartSuperChallenge(this AnalyticsDelegator sink, int selectedChallengeIndex) =>
        sink.LogAnalyticsEvent("Start_Super_Challenge", SelectedChallenge(selectedChallengeIndex));

    /// <summary>
    /// Tells how far the attempt got by sending progress beside its goal; unlike the start and
    /// completion events, it names the challenge by type and not by index.
    /// </summary>
    public static void SuperDailyChallengeFailed(
        this AnalyticsDelegator sink, string challengeType, double progress, int goal,
        int dailyChallengesCompletedToday) =>
        sink.LogAnalyticsEvent("Super_Daily_Challenge_Failed", new()
        {
            { "Challenge_Type", challengeType },
            { "Progress", progress },
            { "Goal", goal },
            { "Daily_Challenges_Completed_Today", dailyChallengesCompletedToday },
        });

    /// <summary>
    /// Takes the time remaining and sends the time used: with 40 left, the duration is the start
    /// timer less 40, and with 0 left it is the whole timer. Both must be in the same unit.
    /// </summary>
    public static void CompleteSuperChallenge(this AnalyticsDelegator sink, int selectedChallengeIndex, int timeLeft) =>
        sink.LogAnalyticsEvent("Complete_Super_Challenge", new()
        {
            SelectedChallenge(selectedChallengeIndex),
            { "Duration", DailyChallengeDelegator.SUPER_CHALLENGE_START_TIMER - timeLeft },
        });

    public static void ClaimMilestoneReward(
        this AnalyticsDelegator sink, int milestoneLevel, int gemReward, int cashReward, int totalLevelCount) =>
        sink.LogAnalyticsEvent("Claim_Milestone_Reward", new()
        {
            Labelled.Number("Milestone_Level", "Milestone_Level_Label", milestoneLevel, "milestone_{0}"),
            { "Gem_Reward", gemReward },
            { "Cash_Reward", cashReward },
            { "Total_Level_Count", totalLevelCount },
        });

    /// <summary>
    /// Carries both chapters itself because the common "Chapter_Number" is read live, and matches
    /// the old or the new one depending on whether currentChapter has already moved.
    /// </summary>
    public static void ChapterRollover(
        this AnalyticsDelegator sink, int completedChapter, int newChapter, int completedChapterLevelCount,
        int milestoneCount) =>
        sink.LogAnalyticsEvent("Chapter_Rollover", new()
        {
            Labelled.Chapter("Completed_Chapter_Number", "Completed_Chapter_Number_Label", completedChapter),
            Labelled.Chapter("New_Chapter_Number", "New_Chapter_Number_Label", newChapter),
            { "Completed_Chapter_Level_Count", completedChapterLevelCount },
            { "Milestone_Count", milestoneCount },
        });

    /// <summary>
    /// Builds a new set per call, which matters because LogAnalyticsEvent adds the common
    /// parameters to the set it receives; a cached one would collect them again with every event.
    /// </summary>
    private static EventParameters SelectedChallenge(int index) =>
        Labelled.Number("Selected_Challenge_Index", "Selected_Challenge_Label", index, ChallengeLabel);
}
