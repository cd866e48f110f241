/*
 * Tests the chapter milestones: which one the panel opens on, when it can be claimed, what it
 * pays, and how the track and its button follow. InLobby starts each game on the small chapter
 * below, with milestones at levels 3, 6 and 9, and a chosen best level and list of claims. Tests
 * then tap, drag or turn the wheel and compare the instruction text with the save. The pauses of a
 * second let the panel or track settle, since quick second taps are meant to have no effect.
 */
namespace Saltwake.Game.Tests.Meta;

public sealed class MilestoneTests
{
    /// <summary>
    /// The odd entries are deliberate input: a key in capitals must still pay, an unknown "pearls"
    /// must do no harm, and a reward of zero gems must not be shown. The ten empty levels give the
    /// Total_Level_Count of 10 in the claim event.
    /// </summary>
    private const string Chapter = """
        {
          "VEHICLES": ["Basic"], "STARTER_SHIPS": ["Basic"], "levels": [{}, {}, {}, {}, {}, {}, {}, {}, {}, {}],
          "chapterMilestones": [
            { "milestoneLevel": 3, "rewards": { "GEMS": 50, "cash": 1000, "pearls": 9 } },
            { "milestoneLevel": 6, "rewards": { "gems": 0, "cash": 70 } },
            { "milestoneLevel": 9, "rewards": { "gems": 25 } }
          ]
        }
        """;

    [Fact]
    public void AReachedMilestoneIsClaimedOnceAndTheTrackMovesOn()
    {
        // A best level of 5 has passed milestone 3 but not 6, so one reward waits while the button
        // already names 1-6 as the next aim.
        using var game = InLobby(best: 5);
        Assert.True(game.Shows("REACH 1-6") && game.Shows("MilestoneButton/Notice"));

        game.Tap("MilestoneButton").Seconds(1);
        Assert.Equal(("REACH LEVEL 3", "1K"), (game.TextOf("Instruction"), game.TextOf("Milestones/CashReward")));
        game.Tap("ClaimButton").Seconds(1);

        Assert.Equal("REACH LEVEL 6", game.TextOf("Instruction"));
        Assert.True(game.Shows("NOT REACHED YET"));
        Assert.False(game.CanTap("ClaimButton") || game.Shows("Milestones/GemReward"));
        Assert.False(game.Shows("MilestoneButton/Notice"));
        Assert.True(game.Shows("MilestoneButton/GemReward") && game.Shows("MilestoneButton/CashReward"));

        game.Drag("Milestones/Track", new Vector2(300, 0)).Seconds(1);
        Assert.Equal(("REACH LEVEL 3", "✓"), (game.TextOf("Instruction"), game.TextOf("ClaimButton")));

        var saved = game.SaveFile.Load();
        // The 1000 cash comes on top of the 400 a new game starts with.
        Assert.Equal(("50", "1400"), (saved.userGems, saved.userCash));
        Assert.Equal([3], saved.claimedChapterMilestones);
        var claim = Assert.Single(game.Events("Claim_Milestone_Reward"));
        Assert.Equal(
            (3L, 50L, 1000L, 10L),
            (claim["Milestone_Level"], claim["Gem_Reward"], claim["Cash_Reward"], claim["Total_Level_Count"]));
    }

    [Fact]
    public void ASecondTapOfADoubleTapOnClaimDoesNotClaimTheNextMilestoneUnseen()
    {
        // With all three milestones reached, the track moves on to another claimable one after the
        // first claim, so a stray tap would pay at once.
        using var game = InLobby(best: 9);
        game.Tap("MilestoneButton").Seconds(1);
        var claim = game.Find("ClaimButton").RectTransform.ScreenRect.Center;

        game.Tap(claim).Frames(4).Tap(claim).Seconds(0.2f).Tap(claim).Seconds(1);
        Assert.Equal([3], game.Save.claimedChapterMilestones);
        Assert.Equal("REACH LEVEL 6", game.TextOf("Instruction"));

        // Once the panel has settled, the same point does claim milestone 6, so the earlier taps
        // were refused for their timing and not for their place.
        game.Tap(claim);
        Assert.Equal([3, 6], game.Save.claimedChapterMilestones);
    }

    [Fact]
    public void ASecondTapOfADoubleTapOnTheMenuButtonDoesNotClaimUnseen()
    {
        using var game = InLobby(best: 5);
        var entry = game.Find("MilestoneButton").RectTransform.ScreenRect;
        var claim = game.Tap("MilestoneButton").Seconds(1).Find("ClaimButton").RectTransform.ScreenRect;
        game.Tap("Milestones/CloseButton").Seconds(1);
        // The test means something only if the two buttons share some screen area; a layout that
        // parted them would fail here instead of passing idly.
        Assert.True(entry.Overlaps(claim));

        var both = entry.Intersect(claim).Center;
        game.Tap(both).Seconds(0.3f).Tap(both).Seconds(1);
        Assert.True(game.Shows("Milestones"));
        Assert.Empty(game.Save.claimedChapterMilestones);
    }

    [Theory]
    [InlineData(2, new int[0])]
    [InlineData(3, new[] { 3 })]
    public void AnUnreachedOrClaimedMilestonePaysNothingWhateverItsButtonSays(int best, int[] claimed)
    {
        using var game = InLobby(best, claimed);
        // The drag brings milestone 3 to the middle even if the panel opened further along, as it
        // may when 3 is already claimed.
        game.Tap("MilestoneButton").Seconds(1).Drag("Milestones/Track", new Vector2(400, 0)).Seconds(1);
        Assert.Equal("REACH LEVEL 3", game.TextOf("Instruction"));

        // Forces the button on, so that the claim itself must check that the level is reached and
        // the reward unclaimed.
        game.Find("ClaimButton").Require<Button>().Interactable = true;
        game.Tap("ClaimButton");

        Assert.Equal(("0", "400"), (game.Save.userGems, game.Save.userCash));
        Assert.Equal(claimed, game.Save.claimedChapterMilestones);
    }

    [Fact]
    public void ThePanelOpensOnTheFirstWaitingRewardEvenTheLast()
    {
        // Only the last milestone is left to claim. There is none after it to move on to, so the
        // track must stay at 9 and log no error.
        using var game = InLobby(best: 9, claimed: [3, 6]);

        game.Tap("MilestoneButton").Seconds(1).Tap("ClaimButton").Seconds(1);

        Assert.Equal(("25", "REACH LEVEL 9"), (game.Save.userGems, game.TextOf("Instruction")));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void EachNotchOfTheWheelMovesTheTrackByOneMilestone()
    {
        using var game = InLobby(best: 2);
        game.Tap("MilestoneButton").Seconds(1);

        // A pause after each notch, as when the wheel is turned click by click, lets the track settle in between.
        string[] seen = [.. new[] { -1, -1, -1, 1 }.Select(notch =>
            game.Wheel("Milestones/Track", notch).Seconds(0.5f).TextOf("Instruction"))];

        // The track opens at level 3. Three notches down give 6, 9 and 9 again, as it stops at the
        // end, and one notch up goes back by a single step to 6.
        Assert.Equal(["REACH LEVEL 6", "REACH LEVEL 9", "REACH LEVEL 9", "REACH LEVEL 6"], seen);
    }

    [Fact]
    public void TheButtonIsLockedAtTheStartOfTheTutorial()
    {
        using var game = HeadlessGame.InLobby(save => save.finishedTutorial = false);

        Assert.Equal("LOCKED", game.TextOf("MilestoneButton/Next"));
        Assert.False(game.CanTap("MilestoneButton"));
    }

    /// <summary>
    /// Puts the chapter into the remote config before the lobby is entered, so the game starts with
    /// it. The claims are spread into a new list, so the game never changes a test's own array;
    /// null means none claimed.
    /// </summary>
    private static HeadlessGame InLobby(int best, int[]? claimed = null) => new HeadlessGame()
        .WithRemoteConfig(("chapter_1_levels", Chapter))
        .EnterLobby(save => (save.bestLevelInChapter, save.claimedChapterMilestones) = (best, [.. claimed ?? []]));
}
