/*
 * Checks how a chapter's list of levels is read, played in order and steered from the console.
 * Chapters come from JSON, either parsed directly, delivered as remote config before the lobby is
 * entered, or staged through PlayLevels. The level manager then holds the parsed chapter and the
 * index of the current level, and winning a wave moves that index on. The manager is reached
 * through its static instance, so each test runs in a game of its own that is disposed afterwards.
 */
using Newtonsoft.Json;
using static Saltwake.Harness.StagedRuns;

namespace Saltwake.Game.Tests.Run;

public sealed class LevelSequenceTests : IDisposable
{
    private readonly HeadlessGame game = new();

    private static LevelConfigManager Levels => LevelConfigManager.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each text breaks a rule of the format, such as a missing level list, null starters, a null
    /// level, 100000 entities, an infinite budget, negative gems, two milestones for level 1 or a
    /// ship listed twice. The parser must refuse them with a JsonException or a type derived from
    /// it.
    /// </summary>
    [Theory]
    [InlineData("""{ "VEHICLES": ["Basic"], "STARTER_SHIPS": ["Basic"] }""")]
    [InlineData("""{ "levels": [{}], "VEHICLES": ["Basic"], "STARTER_SHIPS": null }""")]
    [InlineData("""{ "levels": [{}], "VEHICLES": ["Missile", "Torpedo", "Cargo"], "STARTER_SHIPS": [0] }""")]
    [InlineData("""{ "levels": [{}], "VEHICLES": [0], "STARTER_SHIPS": [77] }""")]
    [InlineData("""{ "levels": [null], "VEHICLES": [0], "STARTER_SHIPS": [0] }""")]
    [InlineData(
        """{ "levels": [{ "levelData": { "entityCount": 100000 } }], "VEHICLES": [0], "STARTER_SHIPS": [0] }""")]
    [InlineData(
        """{ "levels": [{ "levelData": { "budgetMult": Infinity } }], "VEHICLES": [0], "STARTER_SHIPS": [0] }""")]
    [InlineData("""
        { "levels": [{}], "VEHICLES": [0], "STARTER_SHIPS": [0], "chapterMilestones": [{ "rewards": { "gems": -5 } }] }
        """)]
    [InlineData("""
        { "levels": [{}], "VEHICLES": [0], "STARTER_SHIPS": [0],
          "chapterMilestones": [{ "milestoneLevel": 1, "rewards": { "gems": 5 } }, { "milestoneLevel": 1 }] }
        """)]
    [InlineData("""{ "levels": [{}], "VEHICLES": [0], "STARTER_SHIPS": [0], "BOOSTERS": ["PowerUps", 0] }""")]
    [InlineData("""{ "levels": [{}], "VEHICLES": ["Basic", "Sniper", "Basic"], "STARTER_SHIPS": [0] }""")]
    [InlineData("null")]
    public void AChapterThatCannotBePlayedDoesNotParse(string json) =>
        Assert.ThrowsAny<JsonException>(() => LevelConfig.Parse(json));

    [Fact]
    public void ABrokenRemoteChapterLeavesTheBuiltInOne()
    {
        // The remote value has to be set before the lobby is entered. Its empty level list is
        // rejected, so the built-in ten levels stay and one error names the key.
        game.WithRemoteConfig(("chapter_1_levels", """{ "levels": [] }""")).EnterLobby();

        Assert.Equal(10, Levels.GetTotalLevelCount());
        Assert.Contains("chapter_1_levels", Assert.Single(game.Errors));
    }

    [Fact]
    public void ARemoteChapterIsPlayedToItsEndAndKeepsTheBuiltInMilestones()
    {
        game.PlayLevels(Wave(), Wave());
        Assert.NotEmpty(Levels.config!.chapterMilestones);

        game.WinWave();
        // The index counts from zero: one win moves it to 1 with a level still to play, and the
        // second moves it to 2, the number of levels, which ends the run.
        Assert.Equal((1, false), (Levels.currentLevelIndex, GameOverManager.Instance.gameOver));
        game.WinWave();
        Assert.Equal((2, true), (Levels.currentLevelIndex, GameOverManager.Instance.gameOver));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    public void SkipToLevelTakesOnlyTheChaptersLevels(int number, int nextIndex)
    {
        game.PlayLevels(Wave(), Wave(), Wave());
        // The command counts levels from 1 and settles which one follows the next win: 3 leads to
        // index 2. With three levels, 0 and 4 are out of range and ignored, so the win leads from
        // index 0 to 1 as usual.
        DevConsole.Execute($"skipToLevel {number}");
        game.WinWave();

        Assert.Equal(nextIndex, Levels.currentLevelIndex);
        // A valid index alone would not show that the chosen level starts, so its fleet must
        // appear too.
        game.Until(() => MatchManager.Instance.enemyFleets.Count > 0);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheLevelsRaritiesAreTheRunsLevelUpsInTurnAndCommonOnceTheyRunOut()
    {
        game.EnterLobby();
        Levels.config = LevelConfig.Parse("""
            { "levels": [{ "levelData": { "upgradeRarity": "Rare" } }, {}, { "levelData": { "upgradeRarity": "Epic" } },
                         { "levelData": { "upgradeRarity": "Legendary" } }],
              "VEHICLES": [0], "STARTER_SHIPS": [0] }
            """);

        // The second level names no rarity and is passed over, so level-ups 0 to 2 get Rare, Epic
        // and Legendary. The fourth finds none left and falls back to Common.
        Assert.Equal(
            [UpgradeRarity.Rare, UpgradeRarity.Epic, UpgradeRarity.Legendary, UpgradeRarity.Common],
            Enumerable.Range(0, 4).Select(Levels.GetRunUpgradeRarity));
    }

    [Fact]
    public void ASideMissionIsNamedWhateverItsCase()
    {
        var fort = SideMission(MissionType.Fort);
        // Replaces the mission's name with a lower-case spelling, which must still lead to the
        // Fort mission.
        fort.levelData.missionType = "fort";
        game.PlayLevels(fort).Until(() => PopUpMissionManager.Instance.missionCurrentlyActive);
        Assert.Equal(MissionType.Fort, PopUpMissionManager.Instance.currentMission?.Type);
    }
}
