/*
 * Checks the chapter data as a whole and then the first steps of a new player. The five chapter
 * texts are parsed and compared by length, vehicles, rarities and missions, and a seeded campaign
 * is played for three runs to see that the tutorial ends and research is bought.
 */
namespace Saltwake.Game.Tests.Run;

public sealed class ChapterContentTests
{
    [Fact]
    public void TheFiveChaptersGrowAndTogetherUseEverything()
    {
        var chapters = Enumerable.Range(1, 5)
            .Select(number => LevelConfig.Parse(Resources.Text($"Chapters/chapter_{number}_levels"))).ToList();
        var levels = chapters.SelectMany(chapter => chapter.levels).Select(level => level.levelData).ToList();

        Assert.Equal([10, 14, 17, 21, 25], chapters.Select(chapter => chapter.levels.Length));
        Assert.Equal([10, 14, 17, 21, 25], chapters.Select(chapter => chapter.chapterMilestones[^1].milestoneLevel));
        Assert.Equal(5, chapters.SelectMany(chapter => chapter.VEHICLES).Distinct().Count());
        Assert.Equal(Enum.GetValues<UpgradeRarity>(), levels.Select(level => level.upgradeRarity).Distinct().Order());
        // Both sides are sorted, so a level that names Airfield fails this as surely as a mission
        // that no level uses. An empty name is a level without a mission.
        Assert.Equal(
            Enum.GetNames<MissionType>().Where(name => name != nameof(MissionType.Airfield)).Order(),
            levels.Select(level => level.missionType).Where(name => name != "").Distinct().Order());
    }

    [Fact]
    public void ANewPlayerGetsThroughTheTutorialByPlayingAndSpending()
    {
        // Save is called inside the Select, so the record is fetched for each run before the next
        // one is drawn.
        var runs = Campaign.Play(seed: 1).Take(3).Select(run => (run.Errors, run.Stalled, Save: Save())).ToList();

        Assert.All(runs, run => Assert.Equal((0, false), (run.Errors, run.Stalled)));
        Assert.True(runs[^1].Save.finishedTutorial);
        Assert.Contains(runs, run => run.Save.researchTreeUpgrades.Count > 0);

        static GameData Save() => DataPersistenceManager.Instance.GetGameData();
    }
}
