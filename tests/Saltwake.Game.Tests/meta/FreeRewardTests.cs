/*
 * Covers the shop's free rewards: claiming one, its countdown, the signs that point to it, and a
 * clock that is wrong or set back. A claim stores its time in freeRewardLastClaimTimes as Unix
 * seconds, and the cards derive their countdown from that stamp and Host.Clock. Tests therefore
 * move the clock by hand and then run a frame or restart before reading a card.
 */
namespace Saltwake.Game.Tests.Meta;

public sealed class FreeRewardTests
{
    [Theory]
    [InlineData("OneHour", "00:59:59", "550", "0")]
    [InlineData("OneDay", "23:59:59", "800", "20")]
    [InlineData("ThreeDays", "2d 23:59:59", "1400", "80")]
    public void AClaimPaysIsSavedAndStartsItsCountdown(string card, string countdown, string cash, string gems)
    {
        using var game = HeadlessGame.InLobby().Tap("ShopTab").Tap($"{card}/ClaimButton");
        // Only one card has been claimed, so the highest stamp is its own. Setting the clock one
        // second past it makes the countdown exact, such as 00:59:59 for the hour.
        var claimed = game.Save.freeRewardLastClaimTimes.Max();

        game.Host.Clock.Now = DateTimeOffset.FromUnixTimeSeconds(claimed + 1);
        Assert.Equal(countdown, game.Frames(1).TextOf($"{card}/ClaimButton"));
        Assert.Equal(gems != "0", game.Shows($"{card}/Gem"));
        var sent = Assert.Single(game.Events("Free_Reward_Claimed"));
        Assert.Equal(
            (card, long.Parse(gems), double.Parse(cash) - double.Parse(new GameData().userCash)),
            (sent["Reward_Type"], sent["Gem_Reward"], sent["Cash_Reward"]));

        // The claim is saved at once, so a power cut loses neither the pay nor the countdown.
        FileDataHandler.WaitForWrites();
        game.Restart(powerCut: true);
        Assert.Equal((cash, gems), (game.Save.userCash, game.Save.userGems));
        // Calls the claim directly, past the button, so the cooldown itself has to refuse a second
        // payment.
        game.Find(card).Require<FreeRewardPanel>().ClaimReward();
        Assert.Equal((cash, gems), (game.Save.userCash, game.Save.userGems));
    }

    [Fact]
    public void TheNoticeAndTheHintReturnWhenACooldownEnds()
    {
        // Every reward counts as just claimed, so after an hour only the OneHour card is ready
        // again.
        using var game = HeadlessGame.InLobby(save => Array.Fill(save.freeRewardLastClaimTimes, save.offlineTime));
        (bool Notice, bool Hint) Signs() => (game.Shows("ShopTab/Notice"), game.Shows("Free Reward Hint"));
        game.Tap("ShopTab").Seconds(1);
        Assert.Equal((false, false), Signs());

        game.Host.Clock.Now += TimeSpan.FromHours(1);
        game.Frames(2);
        Assert.Equal((true, true), Signs());

        // Scrolling down to the rewards dismisses the hint, while the notice stays until the claim
        // is made.
        game.Wheel("Shop List", -40).Seconds(1);
        Assert.Equal((true, false), Signs());

        game.Tap("OneHour/ClaimButton");
        Assert.Equal((false, false), Signs());
    }

    [Fact]
    public void AClaimMadeWhileTheClockRanFastWaitsOneCooldownFromTheCorrectedClock()
    {
        using var game = HeadlessGame.InLobby().Tap("ShopTab");
        game.Host.Clock.Now += TimeSpan.FromDays(365);
        game.Tap("OneHour/ClaimButton");

        game.Host.Clock.Now -= TimeSpan.FromDays(365);
        // The stamp now lies a year ahead of the clock. Taken at face value it would block the
        // card for a year and an hour; the wait is held to one cooldown.
        Assert.Equal("01:00:00", game.Frames(1).TextOf("OneHour/ClaimButton"));

        game.Host.Clock.Now += TimeSpan.FromHours(1);
        Assert.Equal("CLAIM", game.Restart().Tap("ShopTab").TextOf("OneHour/ClaimButton"));
    }

    [Fact]
    public void AClaimStampedLongBeforeAnyClockCouldHaveReadItLeavesTheRewardClaimable()
    {
        // The distance from this stamp to any present time does not fit in a long, so a plain
        // subtraction would wrap to a negative age.
        using var game = HeadlessGame.InLobby(save => save.freeRewardLastClaimTimes[0] = long.MinValue).Tap("ShopTab");

        Assert.Equal("CLAIM", game.TextOf("OneHour/ClaimButton"));
        game.Tap("OneHour/ClaimButton");
        Assert.Equal("550", game.Save.userCash);
    }
}
