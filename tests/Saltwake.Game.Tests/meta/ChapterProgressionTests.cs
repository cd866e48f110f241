/*
 * Checks how chapter progress is saved, shown in the lobby and rolled over into the next chapter.
 * Most tests edit a save through the InLobby callback, so the launch itself already reacts to it,
 * and then read both the visible texts and the resulting save. Restart launches again from what
 * was stored, and with powerCut it drops what had not been saved yet. Level counts and rewards are
 * mostly taken from the chapter data, so they follow changes to it.
 */
using Newtonsoft.Json;
using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Tests.Meta;

public sealed class ChapterProgressionTests
{
    /// <summary>
    /// Higher than the chapters' level counts, so a save with this best level counts as won. The
    /// lobby caps it to the last level when it shows it.
    /// </summary>
    private const int BeyondTheLastLevel = 999;
    private const string ComingSoon = "MORE CHAPTERS COMING SOON!";

    [Fact]
    public void TheBestLevelOnlyRisesAndReachingTheLastLevelIsNotWinningIt()
    {
        using var game = HeadlessGame.InLobby();
        var count = LevelConfigManager.Instance.GetTotalLevelCount();

        // The better run comes first, so that the second one would lower the record if it were
        // simply overwritten. Indexes start at zero: in a chapter of 10 levels, index 9 is the
        // last level reached, shown as 10/10, and index 2 would show 3/10.
        foreach (var levelsWon in new[] { count - 1, 2 })
        {
            game.StartRun();
            LevelConfigManager.Instance.currentLevelIndex = levelsWon;
            GameOverManager.Instance.EndGame(EndReasons.Evacuated);
            game.Restart();
        }

        Assert.Equal(("1", $"BEST: {count}/{count}"), (game.TextOf("ChapterNumber"), game.TextOf("BestLevel")));
        Assert.False(game.Shows("Chapter Complete") || game.Shows(ComingSoon));
    }

    [Theory]
    [InlineData(-7, "1", 1)]
    [InlineData(99, "5", 99)]
    public void TheNearestChapterStandsInForAnUnknownOne(int saved, string played, int savedAgain)
    {
        using var game = HeadlessGame.InLobby(save => save.currentChapter = saved);

        Assert.Equal(played, game.TextOf("ChapterNumber"));
        // A number below the first chapter is replaced in the save, but one above the last is kept
        // at 99 even though chapter 5 is played.
        Assert.Equal(savedAgain, game.StartRun().Save.currentChapter);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ADoubleTapOnContinueLeavesThePlayerInTheLobby()
    {
        using var game = HeadlessGame.InLobby(save => save.bestLevelInChapter = BeyondTheLastLevel);

        // PLAY lies under the completion panel's button.
        var proceed = game.Find("CONTINUE").RectTransform.ScreenRect.Center;
        // The first tap closes the panel, and the next two fall on the same spot 0.15 and 0.45
        // seconds later, when PLAY is already exposed. They must not start a run.
        game.Tap(proceed).Seconds(0.15f).Tap(proceed).Seconds(0.3f).Tap(proceed).Seconds(1);

        Assert.False(MatchManager.Instance.gameStarted);
        // The same spot does start a run once things have settled, which proves that the earlier
        // taps really were over PLAY.
        Assert.True(game.Tap(proceed).Seconds(1).Shows("EvacuateButton"));
    }

    [Fact]
    public void TheLastChapterStaysWonWithItsCashAndPromisesMore()
    {
        using var game = HeadlessGame.InLobby(
            save => (save.currentChapter, save.bestLevelInChapter) = (5, BeyondTheLastLevel));
        var count = LevelConfigManager.Instance.GetTotalLevelCount();

        Assert.Equal(("EMBER ISLES", $"BEST: {count}/{count}"), (game.TextOf("ChapterName"), game.TextOf("BestLevel")));
        Assert.True(game.Shows(ComingSoon));
        // A lobby save holds 400 cash unless a test changes it. A rollover empties it, so 400 here
        // means that none took place.
        Assert.Equal("400", game.Save.userCash);
    }

    [Fact]
    public void AWonChapterRollsOverOncePayingItsUnclaimedGemsAndClearingCashAndResearch()
    {
        var chapterOne = LevelConfig.Parse(Resources.Text("Chapters/chapter_1_levels"));
        var milestones = chapterOne.chapterMilestones;
        var withGems = milestones.Where(milestone => milestone.rewards.ContainsKey("gems")).ToArray();
        // The first milestone with gems is marked as claimed below, so only the rest are owed.
        // With rewards of 10, 20 and 30, that would be 50.
        var owed = withGems.Skip(1).Sum(milestone => milestone.rewards["gems"]);
        using var game = HeadlessGame.InLobby(save =>
        {
            (save.bestLevelInChapter, save.runsStarted, save.chapterRunsStarted) = (BeyondTheLastLevel, 9, 9);
            save.claimedChapterMilestones = [withGems[0].milestoneLevel];
            save.purchasedResearchTreeUnlocks = ["Burst"];
            save.researchTreeUpgrades[ShipTypes.Basic] = new BranchLevels { levels = [3, 0, 0] };
        });
        // The rollover has already happened during launch, before any tap; the panel only reports
        // it.
        Assert.Equal("chapter_2_levels", LevelConfigManager.Instance.chapterToLoad);
        Assert.Equal(0, ResearchTreeDelegator.CalculateTotalBonusPercent(ShipTypes.Basic, ResearchStats.Health));
        Assert.True(game.Shows("YOU BEAT CHAPTER 1: CORAL SHALLOWS!"));
        Assert.Equal($"{owed}", game.TextOf("Chapter Complete/GemReward"));
        Assert.True(game.Tap("CONTINUE").Seconds(0.5f).CanTap("PlayButton"));
        Assert.Equal("SMUGGLERS' STRAIT", game.TextOf("ChapterName"));
        var rollover = Assert.Single(game.Events("Chapter_Rollover"));
        Assert.Equal(
            (1L, 2L, (long)chapterOne.levels.Length, (long)milestones.Length),
            (rollover["Completed_Chapter_Number"], rollover["New_Chapter_Number"],
                rollover["Completed_Chapter_Level_Count"], rollover["Milestone_Count"]));

        // Cut off before any save, the same rollover is repeated from the old state; saved, it is not.
        var save = game.Restart(powerCut: true).Restart().Save;

        // The total of runs survives at 9, while the count for the chapter starts again at zero.
        Assert.Equal((2, 0, 9, 0),
            (save.currentChapter, save.bestLevelInChapter, save.runsStarted, save.chapterRunsStarted));
        // The rollover ran twice, once before the power cut and once after it. Gems equal to the
        // sum owed show that it was paid only once.
        Assert.Equal(("0", $"{owed}"), (save.userCash, save.userGems));
        // Claimed or not, the milestones of the finished chapter all end up as claimed, so none
        // can be paid again later.
        Assert.Equal(milestones.Select(milestone => milestone.milestoneLevel),
            save.previousChapterClaimedMilestones.Order());
        Assert.Empty(save.claimedChapterMilestones);
        Assert.Empty(save.researchTreeUpgrades);
        Assert.Empty(save.purchasedResearchTreeUnlocks);
    }

    // The rollover takes the cash of the run that won the chapter, so none of it may fly into the emptied counter.
    [Fact]
    public void TheCashOfTheRunThatWinsAChapterFliesNowhereOnceTheChapterHasRolledOver()
    {
        using var game = new HeadlessGame().PlayLevels(StagedRuns.Wave());
        // Gives the run some cash, so that there would be coins to fly if the rollover did not
        // prevent it.
        MatchManager.Instance.AddCash(50);
        game.WinWave().Seconds(6).Tap("HOME").WaitForLobby().Seconds(0.55f);

        var coin = CurrencyFlyEffect.Instance.coinSprite;
        // Other rewards may fly as well, so icons are told apart by the coin sprite. The check on
        // chapter 2 below makes sure that the rollover took place, without which zero coins would
        // prove little.
        var coins = Scene.Active.Objects().Count(icon =>
            icon is { Name: "Flying Icon", IsActive: true } && icon.Require<Image>().Sprite == coin);
        Assert.Equal(2, ChapterProgressionManager.Instance.currentChapter);
        Assert.Equal((0, "0"), (coins, game.TextOf("Cash Amount")));
    }

    [Fact]
    public void ALaunchThatCannotFetchPlaysTheKeptChapterAndRollsNothingOver()
    {
        var chapter = LevelConfig.Parse(Resources.Text("Chapters/chapter_1_levels"));
        var builtInCount = chapter.levels.Length;
        // The fetched chapter is two levels longer than the built-in one. With 10 built in, it has
        // 12 and the save stands at 11: unfinished here, but already won by the built-in count.
        chapter.levels = [.. chapter.levels, .. chapter.levels[..2]];
        using var game = new HeadlessGame()
            .WithRemoteConfig((ChapterProgressionManager.GetChapterFileName(1), JsonConvert.SerializeObject(chapter)))
            .EnterLobby(save => save.bestLevelInChapter = builtInCount + 1);

        // Unreadable settings make the next fetch fail. Falling back to the built-in chapter would
        // then roll the player over and take the cash.
        File.WriteAllText(game.ServiceFile("remote-config.json"), "{ broken");
        var save = game.Restart().Save;

        Assert.Equal((1, builtInCount + 1, "400"), (save.currentChapter, save.bestLevelInChapter, save.userCash));
        Assert.Equal($"BEST: {builtInCount + 1}/{builtInCount + 2}", game.TextOf("BestLevel"));
    }

    [Fact]
    public void AChapterThatDoesNotLoadLeavesTheSavedProgressAlone()
    {
        using var game = HeadlessGame.InLobby(save => (save.currentChapter, save.bestLevelInChapter) = (77, 3));

        var save = game.Restart().Save;

        Assert.Equal((77, 3, "400"), (save.currentChapter, save.bestLevelInChapter, save.userCash));
        // The nearest chapter is played instead, so nothing asks for the missing levels.
        Assert.Empty(game.Errors);
    }
}
