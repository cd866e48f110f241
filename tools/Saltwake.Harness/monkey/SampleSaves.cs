/*
 * Fills a save in place with the progress of an experienced player, part fixed and part drawn from
 * the dice. Monkey.Play seeds those dice with its own seed, so the same seed gives the same save.
 * The draws share one sequence, so adding, removing or reordering one changes the values after it.
 */
using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Harness;

/// <summary>Saves of players who are well into the game.</summary>
public static class SampleSaves
{
    /// <summary>
    /// Random.Next leaves out its upper bound, so Enrich passes Chapters + 1 to draw chapters 1 to
    /// 5.
    /// </summary>
    private const int Chapters = 5;

    /// <summary>Gives the record something of everything, and the means to buy more.</summary>
    public static void Enrich(GameData save, Random dice)
    {
        (save.userCash, save.userGems) = ($"{dice.Next(500, 200_000)}", $"{dice.Next(50, 5000)}");
        (save.userXP, save.moneyEarned, save.gemsEarned) = ($"{dice.Next(1, 90_000)}", "250000", "6000");
        (save.currentChapter, save.bestLevelInChapter) = (dice.Next(1, Chapters + 1), dice.Next(1, 13));
        (save.runsStarted, save.chapterRunsStarted, save.tutorialScreenIndex) = (40, 6, 5);
        (save.cratesAvailable, save.progressToNextCrate) =
            (dice.Next(12), dice.Next(SupplyCrateDelegator.POINTS_NEEDED));
        // Keeps the number of entries and replaces each value, whatever it was, with 0, 1 or 5000.
        save.challengeProgress = [.. save.challengeProgress.Select(_ => (double)dice.Pick([0, 1, 5000]))];
        save.claimedChapterMilestones = save.previousChapterClaimedMilestones = [3];
        save.purchasedResearchTreeUnlocks = ["ShipTypes:Torpedo"];
        foreach (var tree in new Enum[] { ShipTypes.Basic, ShipTypes.Sniper, PermanentUpgradeType.PowerUps })
            save.researchTreeUpgrades[tree] = new BranchLevels
            {
                levels = [dice.Next(11), dice.Next(11), dice.Next(11)],
            };
        foreach (var core in new[] { "CorePowder", "CoreWrench", "CorePurse" })
            save.coreUpgradeProgress[core] = new CoreUpgradeProgress
            {
                level = dice.Next(1, 9),
                cardProgress = dice.Next(12),
            };
    }
}
