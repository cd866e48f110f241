/*
 * Plays the daily challenges through the lobby: progress, collecting, the timed super challenge in
 * SuperSlot, the reward for collecting all the others, and the reset at noon. Most steps go
 * through Finish, which feeds a slot's own goal to the delegator, followed by a tap on its row or
 * a direct CollectReward. Two clocks are at work: the super challenge runs on game time, moved by
 * Seconds and stopped by Time.Scale, while the reset follows Host.Clock, which tests shift by
 * hand. The super challenge must be started before Finish can move it.
 */
using static Saltwake.Game.Meta.DailyChallengeDelegator;

namespace Saltwake.Game.Tests.Meta;

public sealed class DailyChallengeTests
{
    private const string Start = "StartSuperButton";

    /// <summary>
    /// Read from Instance on each use, so no test holds on to a delegator from before a Restart.
    /// </summary>
    private static DailyChallengeDelegator Challenges => Instance;

    [Fact]
    public void EachFinishedChallengePaysOnceAndAllOfThemPayTheLast()
    {
        using var game = HeadlessGame.InLobby();
        // Challenge_1 is tapped while unfinished and must pay nothing. The tap on Start sets the
        // super challenge's clock running, without which Finish(SuperSlot) below would add
        // nothing.
        game.Tap("ChallengeButton").Tap("Challenge_1").Tap(Start);
        Assert.Equal(0, PlayerState.Instance.userGems);

        for (var slot = 0; slot < CollectAllSlot; slot++) Finish(slot);
        Assert.True(game.Shows("ChallengeButton/Notice"));
        for (var slot = 0; slot <= CollectAllSlot; slot++)
        {
            game.Tap($"Challenge_{slot}");
            // The tap has already collected this slot, so this second request must neither pay nor
            // send another event.
            Challenges.CollectReward(slot);
        }

        Assert.False(game.Shows("ChallengeButton/Notice"));
        var types = Challenges.selectedChallenges.Select(challenge => challenge.Type).ToList();
        var started = Assert.Single(game.Events("Start_Super_Challenge"));
        Assert.Equal((long)types[SuperSlot], started["Selected_Challenge_Index"]);
        Assert.Equal(
            types.Select(type => (object)(long)type),
            game.Events("Collect_Challenge_Reward").Select(sent => sent["Selected_Challenge_Index"]));
        // The fifth reward completes the challenge of collecting them all, which counts from then on.
        Assert.Equal(
            types.Select((type, slot) => $"{type} {slot} {(slot == SuperSlot ? 40 : 20)} {(slot < 4 ? 5 : 6)}"),
            game.Events("Daily_Challenge_Reward_Collected").Select(sent =>
                $"{sent["Challenge_Type"]} {sent["Challenge_Index"]} {sent["Reward_Amount"]} "
                + $"{sent["Daily_Challenges_Completed_Today"]}"));
        game.Seconds(1);
        Assert.Equal(1L, Assert.Single(game.Events("Complete_Super_Challenge"))["Duration"]);
        game.Restart().Tap("ChallengeButton").Seconds(1);
        Assert.False(game.CanTap("Challenge_2") || game.Shows(Start));
        // The super challenge pays 40 and the five other slots 20 each, 140 in all, read after a
        // restart and so from the save.
        Assert.Equal(40 + 5 * 20, PlayerState.Instance.userGems);
        // A collected super challenge is over: the next launch neither runs its clock nor reports it won again.
        Assert.Single(game.Events("Complete_Super_Challenge"));
    }

    [Fact]
    public void ADoubleTapOnTheChallengeButtonCollectsNothingUnseen()
    {
        using var game = HeadlessGame.InLobby();
        for (var slot = 0; slot < CollectAllSlot; slot++) Finish(slot);

        // The panel's rows open under the button.
        var entry = game.Find("ChallengeButton").RectTransform.ScreenRect.Center;
        // All slots but the last are finished, so a tap that got through to a row would pay and
        // send an event. The tap at the end does collect, which shows the rows were ready and only
        // the quick taps were held back.
        game.Tap(entry).Seconds(0.15f).Tap(entry).Seconds(0.15f).Tap(entry).Seconds(0.1f);
        Assert.Empty(game.Events("Daily_Challenge_Reward_Collected"));

        game.Tap("Challenge_1");
        Assert.Single(game.Events("Daily_Challenge_Reward_Collected"));
    }

    [Fact]
    public void ProgressLastsForTheDayAndCountsOnlyTheWantedShip()
    {
        using var game = HeadlessGame.InLobby();
        var today = Challenges.selectedChallenges;
        // The search starts at 1 to pass over the super slot, which would count nothing without
        // its clock. The test leans on the day's draw: without such a challenge the index is -1
        // and the next lines throw, and its wanted ship must not be the Torpedo.
        var slot = Array.FindIndex(today, 1, challenge => challenge.Type == ChallengeType.ShipPurchases);

        Challenges.ShipPurchased((EntityTypes.ShipTypes)today[slot].Target);
        Challenges.ShipPurchased(EntityTypes.ShipTypes.Torpedo);

        Assert.Equal(1, game.Restart().Save.challengeProgress[slot]);
        Assert.Equal(today, Challenges.selectedChallenges);

        game.Host.Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(new double[6], game.Restart().Save.challengeProgress);
        Assert.NotEqual(today, Challenges.selectedChallenges);
    }

    [Fact]
    public void AfterARolloverTheChallengesAskForTheNewChaptersShips()
    {
        using var game = HeadlessGame.InLobby(save => save.currentChapter = 3);
        var inOldChapter = Challenges.selectedChallenges;
        // A best level beyond the end of chapter 3 makes the next launch roll over to chapter 4.
        ChapterProgressionManager.Instance.bestLevelInChapter = int.MaxValue;

        game.Restart();
        var afterRollover = Challenges.selectedChallenges;
        // The second launch checks that the challenges drawn at the rollover are kept and not
        // drawn anew.
        game.Restart();

        Assert.NotEqual(inOldChapter, Challenges.selectedChallenges);
        Assert.Equal(Challenges.selectedChallenges, afterRollover);
        var offered = LevelConfig.Parse(Resources.Text("Chapters/chapter_4_levels")).VEHICLES;
        var wanted = afterRollover.Where(challenge => challenge.Definition.needsShipTarget).ToList();
        Assert.NotEmpty(wanted);
        Assert.All(wanted, challenge => Assert.Contains((EntityTypes.ShipTypes)challenge.Target, offered));
    }

    [Fact]
    public void TheSuperChallengeCountsOnlyWhileItsClockRunsOnGameTime()
    {
        using var game = HeadlessGame.InLobby();
        Finish(SuperSlot);
        // The clock has not been started, so the full goal handed over by Finish is dropped.
        Assert.Equal(0, Challenges.challengeProgress[SuperSlot]);

        game.Tap("ChallengeButton").Tap(Start).Seconds(10);
        Time.Scale = 0;
        game.Seconds(10);

        // Three hours are 10,800 seconds. The ten at normal speed and a little for the taps leave
        // 10,789, or 02:59:49; had the ten frozen seconds counted too, about 10,779 would be left,
        // outside the range checked next.
        Assert.Equal("02:59:49", game.TextOf(Start));
        Assert.InRange(game.Restart().Save.superChallengeTimer, 10_787, 10_789);
        Assert.True(game.Shows("ChallengeButton/SuperTimer"));
    }

    [Fact]
    public void ASuperChallengeThatRunsOutLosesItsProgressAndCanBeTriedAgain()
    {
        // Starts with two seconds left on the clock and a progress of 3, so the three seconds that
        // follow run it out.
        using var game = HeadlessGame.InLobby(
            save => (save.superChallengeTimer, save.challengeProgress[SuperSlot]) = (2, 3));

        game.Seconds(3);

        Assert.Equal(0, Challenges.challengeProgress[SuperSlot]);
        var super = Challenges.selectedChallenges[SuperSlot];
        var failed = Assert.Single(game.Events("Super_Daily_Challenge_Failed"));
        // The event must carry the progress as it was before being cleared: 3, although the slot
        // already reads 0.
        Assert.Equal(
            (super.Type.ToString(), 3d, (long)super.Goal, 0L),
            (failed["Challenge_Type"], failed["Progress"], failed["Goal"], failed["Daily_Challenges_Completed_Today"]));
        Assert.True(game.Tap("ChallengeButton").Seconds(1).CanTap(Start));
    }

    [Theory]
    [InlineData("running")]
    [InlineData("won")]
    [InlineData("collected")]
    public void AfterTheNoonResetTheSuperChallengeCanBeStartedAgain(string state)
    {
        using var game = HeadlessGame.InLobby();
        game.Tap("ChallengeButton").Tap(Start);
        if (state != "running") Finish(SuperSlot);
        if (state == "collected") game.Tap("Challenge_0");
        // Whether running, won or collected, the super challenge cannot be started a second time
        // before the reset.
        Assert.False(game.Seconds(2).CanTap(Start));

        // The reset keeps to the wall clock, even while the game is frozen.
        Time.Scale = 0;
        // Moving the wall clock by exactly the time remaining lands on the reset.
        game.Host.Clock.Now += Challenges.timeRemaining;
        game.Seconds(2);
        // The last digit is left open because a few seconds pass between the reset and the
        // reading.
        Assert.StartsWith("RESETS IN 23:59:5", game.TextOf("ResetTimer"));
        Time.Scale = 1;

        game.Seconds(2).Tap(Start);
        Finish(SuperSlot);
        game.Tap("Challenge_0");
        // A reward collected before the reset adds 40 to the 40 earned after it. One that was won
        // but not collected is lost at the reset, so that case ends with 40, like the running one.
        Assert.Equal(state == "collected" ? 80 : 40, PlayerState.Instance.userGems);
    }

    [Fact]
    public void AClockSetBackWaitsForTheNextNoonOnly()
    {
        using var game = HeadlessGame.InLobby();
        Finish(1);

        game.Host.Clock.Now -= TimeSpan.FromDays(2);
        game.Seconds(2);
        // With the clock two days back, the old reset would be up to three days off; the wait must
        // shrink to the next noon, at most a day away.
        Assert.InRange(Challenges.timeRemaining, TimeSpan.Zero, TimeSpan.FromDays(1));

        game.Host.Clock.Now += Challenges.timeRemaining;
        game.Seconds(2);
        Assert.Equal(0, Challenges.challengeProgress[1]);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(0, true)]
    public void AClockSetBackAcrossTheNoonThatHasResetDoesNotResetAgain(int daysLate, bool relaunched)
    {
        using var game = HeadlessGame.InLobby();
        // Lands exactly on a noon, the first or one two days later, so that the five minutes taken
        // off below cross back over it.
        game.Host.Clock.Now += Challenges.timeRemaining + TimeSpan.FromDays(daysLate);
        game.Seconds(2);
        Finish(1);
        game.Tap("ChallengeButton").Tap("Challenge_1");
        var paid = PlayerState.Instance.userGems;
        // The panel is opened again after the relaunch, so that CanTap answers for the row's state
        // and not for a closed panel.
        if (relaunched) game.Restart().Tap("ChallengeButton");

        // A clock that ran a few minutes fast is corrected to just before the noon that has been passed.
        game.Host.Clock.Now -= TimeSpan.FromMinutes(5);
        game.Seconds(2);
        game.Host.Clock.Now += TimeSpan.FromMinutes(5);
        game.Seconds(2);

        Assert.True(Challenges.challengeCollection[1]);
        Assert.False(game.CanTap("Challenge_1"));
        Assert.Equal(paid, PlayerState.Instance.userGems);
        // The wait must lead to the following noon, nearly a day ahead. A remainder of a few
        // minutes would mean that the passed noon was due again.
        Assert.InRange(Challenges.timeRemaining, TimeSpan.FromHours(23), TimeSpan.FromDays(1));
    }

    /// <summary>
    /// Adds the slot's whole goal with its own type and target, so tests need not know which
    /// challenges were drawn. The delegator is addressed by type and not by slot, and progress for
    /// SuperSlot is dropped unless its clock runs.
    /// </summary>
    private static void Finish(int slot)
    {
        var challenge = Challenges.selectedChallenges[slot];
        Challenges.AddChallengeProgress(challenge.Type, challenge.Goal, challenge.Target);
    }
}
