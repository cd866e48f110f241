/*
 * Checks the balances, account levels and level rewards held by PlayerState, partly through a
 * restart and the lobby's level display.
 */
namespace Saltwake.Game.Tests.Meta;

public sealed class WalletTests
{
    private static PlayerState Wallet => PlayerState.Instance;

    [Fact]
    public void CreditsAndSpendsReachTheSaveInAnyCulture()
    {
        using var culture = new CultureScope("sv-SE");
        using var game = HeadlessGame.InLobby();

        Wallet.AddCash(100.9);
        Wallet.AddCash(-650);
        DevConsole.Execute("AddGems 50");
        Wallet.AddGems(-30);

        var save = game.Restart().Save;
        // From 400 cash, 100.9 adds only 100 and spending may go below zero. Spending leaves
        // moneyEarned alone but lowers gemsEarned.
        Assert.Equal(("-150", "100", "20", "20"), (save.userCash, save.moneyEarned, save.userGems, save.gemsEarned));
    }

    /// <summary>
    /// Level n costs 750 x n, so level 2 starts at 750 + 1500 = 2250.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 0)]
    [InlineData(749, 0, 749 / 750f)]
    [InlineData(750, 1, 0)]
    [InlineData(1000, 1, 250 / 1500f)]
    [InlineData(2250, 2, 0)]
    [InlineData(614_999, 39, 29_999 / 30_000f)]
    public void EachLevelCostsMoreThanTheLast(int experience, int whole, float fraction) =>
        Assert.Equal(new AccountLevel(whole, fraction), AccountLevel.Of(experience));

    /// <summary>
    /// Level n pays 10 x n gems, at most 400: levels 40 and 41 pay 400 each.
    /// </summary>
    [Theory]
    [InlineData("1000", 1, 0)]
    [InlineData("0", 750, 10)]
    [InlineData("0", 4500, 10 + 20 + 30)]
    [InlineData("614999", 31_000, 400 + 400)]
    public void EveryLevelGainedPaysItsGemsOnce(string experience, float earned, int gems)
    {
        using var game = HeadlessGame.InLobby(save => save.userXP = experience);

        Wallet.AddXp(earned);
        Wallet.AddXp(1);

        Assert.Equal(gems, Wallet.userGems);
        Assert.Equal($"{(int)Wallet.GetUserLevel()}", game.TextOf("LevelNumber"));
    }
}
