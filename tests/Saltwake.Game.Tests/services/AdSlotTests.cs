/*
 * Checks that both rewarded-ad slots report nothing and give no boost in a freshly loaded lobby,
 * and that clearing disableAds makes the same two calls report Crate, then Profit, and start the
 * timer.
 */
namespace Saltwake.Game.Tests;

public class AdSlotTests
{
    [Theory]
    [InlineData(false, new string[0], 0)]
    [InlineData(true, new[] { "Crate", "Profit" }, 298)]
    public void TheSlotsDoNothingAfterALoadUnlessSwitchedBackOn(bool switchedOn, string[] reported, int boostLeft)
    {
        using var game = HeadlessGame.InLobby();
        var ads = AdDelegator.Instance;
        if (switchedOn) ads.disableAds = false;

        ads.ShowCrateRewardedAd();
        ads.ShowRewardedAd();
        game.Seconds(2.5f);

        Assert.Equal(reported, game.Events("Ad_Watch_Attempt").Select(attempt => attempt["Reward"]));
        Assert.Equal(boostLeft, ads.rewardAdTimer);
    }
}
