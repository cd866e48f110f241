/*
 * Photographs the same progress screens from contrasting saves. Underway and Finished are passed
 * to EnterLobby as save editors, so the lobby opens on their values and the shots then only tap or
 * hold to reach a panel. Shots without an editor show the save that EnterLobby provides.
 */
namespace Saltwake.Dev.Gallery;

/// <summary>The chapter, its milestones and the daily challenges, from untouched to finished.</summary>
internal sealed class ProgressShots : IShotList
{
    // More than any goal or level count.
    private const int Plenty = 999;

    public IEnumerable<Shot> Shots =>
    [
        new("progress-start-locked", game => game.EnterLobby(save => save.finishedTutorial = false).Seconds(1)),
        new("progress-start-new", game => game.EnterLobby().Seconds(1)),
        new("progress-start-underway", game => game.EnterLobby(Underway).Seconds(1)),
        new("progress-start-last-chapter-won", game => game.EnterLobby(Finished).Seconds(1)),
        new("progress-chapter-complete", game => game.EnterLobby(save => save.bestLevelInChapter = Plenty).Seconds(1)),
        new("progress-levels", game => game.EnterLobby(Underway).Hold("Chapter Card/Illustration", 1).Seconds(1)),
        new("progress-milestones-ahead", game => game.EnterLobby().Tap("MilestoneButton").Seconds(1)),
        new("progress-milestones-claimable", game => game.EnterLobby(Underway).Tap("MilestoneButton").Seconds(1)),
        new("progress-milestones-finished", game => game.EnterLobby(Finished).Tap("MilestoneButton").Seconds(1)),
        new("progress-challenges-new", game => game.EnterLobby().Tap("ChallengeButton").Seconds(1)),
        new("progress-challenges-underway", game => game.EnterLobby(Underway).Tap("ChallengeButton").Seconds(1)),
        new("progress-challenges-finished", game => game.EnterLobby(Finished).Tap("ChallengeButton").Seconds(1)),
    ];

    /// <summary>
    /// Mixes the states a list can show. Challenge 1 is past its goal and collected, challenge 2 is
    /// past its goal but not collected, and the others hold small counts.
    /// </summary>
    private static void Underway(GameData save)
    {
        (save.userXP, save.bestLevelInChapter, save.claimedChapterMilestones) = ("3400", 8, [3, 5]);
        (save.superChallengeTimer, save.challengeProgress) = (7400, [6, Plenty, Plenty, 3, 2, 1]);
        save.challengeCollection[1] = true;
    }

    /// <summary>
    /// Puts Plenty wherever a goal or level is compared, so the shots need no change when those
    /// numbers do, as long as they stay below it.
    /// </summary>
    private static void Finished(GameData save)
    {
        (save.userXP, save.currentChapter, save.bestLevelInChapter) = ("270000", 5, Plenty);
        // Claims milestones 1 to 999, whichever levels they are set at.
        save.claimedChapterMilestones = [.. Enumerable.Range(1, Plenty)];
        // Fills the save's existing arrays in place, so their lengths stay as the save made them.
        Array.Fill(save.challengeProgress, Plenty);
        Array.Fill(save.challengeCollection, true);
    }
}
