/*
 * Checks the crate panel from opening to collecting, and how points become crates. AtCrates edits
 * the save and opens the panel; the tests then tap through the extraction, which takes several
 * seconds, and compare the screen with the save. Rewards are random within bounds, so they are
 * checked as ranges and against the amount shown. The last test earns its points by ending a run
 * instead.
 */
namespace Saltwake.Game.Tests.Meta;

public sealed class SupplyCrateTests
{
    [Theory]
    [InlineData("OPEN ONE", 1)]
    [InlineData("OPEN ALL", 6)]
    public void CollectingPaysWhatWasShownAndUsesUpTheCrates(string button, int opened)
    {
        using var game = AtCrates(save => (save.cratesAvailable, save.userCash) = (6, "0"));

        game.Tap(button).Seconds(2.5f);
        Assert.InRange(int.Parse(game.TextOf("Extraction/Bar").TrimEnd('%')), 49, 53);
        var shownGems = game.Seconds(3).TextOf("Crate Panel/Reward/Gem");
        game.Tap("COLLECT");
        // A second collect straight after the tap must pay nothing more. Six crates give 1200 to
        // 3000 cash and 30 to 90 gems in all.
        SupplyCrateDelegator.Instance.CollectRewards();

        var save = game.Save;
        Assert.Equal((6 - opened, shownGems), (save.cratesAvailable, save.userGems));
        Assert.InRange(int.Parse(save.userCash), 200 * opened, 500 * opened);
        Assert.InRange(int.Parse(save.userGems), 5 * opened, 15 * opened);
        Assert.Equal(opened < 6, game.Shows("CratesButton/Notice"));
    }

    [Fact]
    public void ASecondTapOfADoubleTapOnCollectDoesNotOpenTheOtherCrates()
    {
        using var game = AtCrates(save => save.cratesAvailable = 3);
        var openAll = game.Find("OPEN ALL").GetInParents<Button>()!.Owner.RectTransform.ScreenRect;
        var collect = game.Tap("OPEN ONE").Seconds(6).Find("COLLECT").GetInParents<Button>()!.Owner.RectTransform
            .ScreenRect;
        // The test proves something only while the two buttons share a spot, so a layout that
        // moves them apart fails here. The first tap there collects, and the second lands on OPEN
        // ALL, which must not react yet.
        Assert.True(openAll.Overlaps(collect));

        var both = openAll.Intersect(collect).Center;
        game.Tap(both).Seconds(0.3f).Tap(both).Seconds(1);
        Assert.True(game.CanTap("OPEN ALL"));
        Assert.Equal(2, game.Save.cratesAvailable);
    }

    [Fact]
    public void QuittingBeforeCollectingKeepsTheCrate()
    {
        using var game = AtCrates(save => save.cratesAvailable = 1);

        // A crate is used up on collecting, not on opening, so an interrupted reward can be opened
        // again.
        var save = game.Tap("OPEN ONE").Seconds(6).Restart().Save;

        Assert.Equal((1, "0"), (save.cratesAvailable, save.userGems));
    }

    [Fact]
    public void WithoutCratesNothingOpens()
    {
        using var game = AtCrates(_ => { });

        game.Tap("OPEN ALL").Seconds(0.2f);

        Assert.True(game.Shows("NO CRATES AVAILABLE!"));
        Assert.False(game.Shows("Extraction"));
    }

    /// <summary>
    /// A crate takes 10000 points. Loading 25000 grants one crate and drops the rest, so the meter
    /// starts again at 0.
    /// </summary>
    [Theory]
    [InlineData(9990, "0", "10 POINTS LEFT", "10", 0.999f)]
    [InlineData(25000, "1", "10000 POINTS LEFT", "10000", 0)]
    public void SavedPointsFillTheMeterOnceAtMost(float points, string crates, string meter, string left, float fill)
    {
        using var game = AtCrates(save => save.progressToNextCrate = points);

        Assert.Equal(
            (crates, meter, left, crates != "0"),
            (game.TextOf("Stock/Count"), game.TextOf("Stock/Bar"),
                SupplyCrateDelegator.Instance.metersNeededMiniBarText.Text, game.Shows("CratesButton/Notice")));
        Assert.All(SupplyCrateDelegator.Instance.metersNeededBars, bar => Assert.Equal(fill, bar.Value, 0.0001f));
    }

    [Fact]
    public void TheEnemiesSunkInARunEarnPointsWhenItEnds()
    {
        using var game = HeadlessGame.InLobby(save => save.progressToNextCrate = 9200).Tap("PlayButton").Seconds(0.5f);
        MatchManager.Instance.enemiesDestroyedThisMatch = 140;

        GameOverManager.Instance.EndGame(EndReasons.Evacuated);

        // Unlike loading, a run can fill the meter more than once: 9200 + 140 x 80 = 20400, which
        // is two crates and 400 left over.
        Assert.Equal((2, 400f), (game.Save.cratesAvailable, game.Save.progressToNextCrate));
    }

    private static HeadlessGame AtCrates(Action<GameData> editSave) =>
        HeadlessGame.InLobby(editSave).Tap("ShopTab").Tap("CratesButton").Seconds(0.5f);
}
