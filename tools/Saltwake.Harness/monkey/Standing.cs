namespace Saltwake.Harness;

/// <summary>The parts of a player's progress that no play can ever lower.</summary>
public sealed record Standing(
    BigInteger Experience, BigInteger MoneyEarned, int Runs, int Chapter, int BestLevel, int Research, long Core,
    bool Taught)
{
    public static Standing Of(GameData save) => new(
        Amount.Parse(save.userXP), Amount.Parse(save.moneyEarned), save.runsStarted, save.currentChapter,
        save.bestLevelInChapter, save.researchTreeUpgrades.Values.Sum(tree => tree.levels.Sum()),
        save.coreUpgradeProgress.Values.Sum(core => (long)core.level), save.finishedTutorial);

    /// <summary>
    /// Whether this could have grown from the earlier one. A new chapter starts without levels or research.
    /// </summary>
    public bool Keeps(Standing earlier) =>
        Experience >= earlier.Experience && MoneyEarned >= earlier.MoneyEarned && Runs >= earlier.Runs
        && Core >= earlier.Core && (Taught || !earlier.Taught)
        && (Chapter > earlier.Chapter
            || (Chapter == earlier.Chapter && BestLevel >= earlier.BestLevel && Research >= earlier.Research));
}
