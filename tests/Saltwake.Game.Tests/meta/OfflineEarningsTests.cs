/*
 * Checks the cash paid for time spent away. Each test moves the saved offlineTime back before the
 * lobby opens, then compares the wallet with the starting cash plus the expected pay. Restarting,
 * with or without a power cut, must not pay for the same time twice.
 */
namespace Saltwake.Game.Tests.Meta;

public sealed class OfflineEarningsTests
{
    private const int StartingCash = 400;

    [Theory]
    [InlineData(-600, 0, null)]
    [InlineData(4, 0, null)]
    [InlineData(5, 33, "5m")]
    [InlineData(150, 1000, "2h 30m")]
    [InlineData(24 * 60 + 12, 2000, "1d 12m")]
    public void TimeAwayPaysOnceUpToTheCap(int minutes, int cash, string? shownTime)
    {
        using var game = HeadlessGame.InLobby(save =>
        {
            save.offlineTime -= minutes * TimeSpan.SecondsPerMinute;
            // Replaces the whole dictionary, so upgrades a new save holds that raise the earnings
            // cannot alter the plain rates.
            save.coreUpgradeProgress = new() { ["CorePowder"] = new CoreUpgradeProgress { level = 1 } };
        }).Seconds(0.5f);

        Assert.Equal(shownTime, game.Shows("Offline Earnings") ? game.TextOf("Offline Earnings/Clock") : null);
        if (shownTime is not null) Assert.Equal(GlobalContext.FormatPrice(cash), game.TextOf("Offline Earnings/Cash"));
        if (shownTime is not null) game.Tap("COLLECT").Seconds(0.5f);

        Assert.False(game.Shows("Offline Earnings"));
        Assert.Equal($"{StartingCash + cash}", game.Restart().Save.userCash);
    }

    [Fact]
    public void ACrashAfterABackgroundSaveDoesNotPayTheSameTimeAgain()
    {
        using var game = HeadlessGame.InLobby(save => save.offlineTime -= TimeSpan.SecondsPerHour);
        var paid = game.Save.userCash;
        DataPersistenceManager.Instance.SaveGame(true);
        FileDataHandler.WaitForWrites();

        // Guards the next check, which would also pass if nothing had been paid at all.
        Assert.NotEqual($"{StartingCash}", paid);
        Assert.Equal(paid, game.Restart(powerCut: true).Save.userCash);
    }

    [Fact]
    public void CoreUpgradesHaveLoadedInTimeToRaiseTheEarnings()
    {
        using var game = HeadlessGame.InLobby(save =>
        {
            save.offlineTime -= 10 * TimeSpan.SecondsPerHour;
            // Adds to the existing upgrades, so the pouch stays. The bonuses are summed on the
            // base, 2000 + 600 + 20 = 2620; compounding them would give 2626.
            save.coreUpgradeProgress["CoreChest"] = new CoreUpgradeProgress { level = 3 };
        });

        // Ten hours reach the cap of 2000, which each of the hoard's three levels raises by a tenth and the pouch by
        // a hundredth.
        Assert.Equal($"{StartingCash + 2000 + 3 * 200 + 20}", game.Save.userCash);
    }
}
