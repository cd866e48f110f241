/*
 * Checks how cash and gem counters catch up with a changed balance and how gained gems send icons
 * flying to their counter. Each test changes a balance through PlayerState or MatchManager, steps
 * the headless game by a set time, then reads the label text or collects the icons in flight. The
 * waits matter: after about 0.6 seconds the icons are still in the air, and a second later they
 * have landed.
 */
namespace Saltwake.Game.Tests.Meta;

public sealed class CurrencyDisplayTests : IDisposable
{
    private readonly HeadlessGame game =
        HeadlessGame.InLobby(save => (save.userCash, save.userGems) = ("0", "0")).Seconds(1);

    /// <summary>
    /// Takes a snapshot of the icons active at the moment of the call. Tests keep the list, because
    /// an icon that has landed is inactive and would be missing from a second call.
    /// </summary>
    private static List<SceneObject> FlyingIcons =>
        [.. Scene.Active.Objects().Where(icon => icon is { Name: "Flying Icon", IsActive: true })];

    public void Dispose() => game.Dispose();

    [Fact]
    public void ACounterRollsOnFromWhatItShowsEvenInAFrozenGame()
    {
        Time.Scale = 0;
        PlayerState.Instance.AddCash(400);
        game.Seconds(0.25f);
        // Halfway through the roll, seven eighths of 400 is shown. The next roll starts from that
        // 350, so an eighth of it, 43.75, reads 44; starting from the full 400 would read 50.
        Assert.Equal("350", game.TextOf("Cash Amount"));

        PlayerState.Instance.AddCash(-400);
        game.Seconds(0.25f);
        Assert.Equal("44", game.TextOf("Cash Amount"));
        game.Seconds(0.3f);
        Assert.Equal("0", game.TextOf("Cash Amount"));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(500, 10)]
    [InlineData(-1, 0)]
    public void GainsFlyIntoTheirCounter(long gems, int icons)
    {
        PlayerState.Instance.AddGems(gems);
        game.Seconds(0.6f);
        var flying = FlyingIcons;
        Assert.Equal(icons, flying.Count);

        game.Seconds(1);
        var counter = game.Find("Gem Amount").RectTransform;
        Assert.All(flying, icon => Assert.True(!icon.IsActive && counter.ContainsScreenPoint(icon.Transform.Position)));
    }

    [Fact]
    public void HowManyIconsFlyChangesNoLaterDrawOfTheSharedDice()
    {
        // The comparison needs both calls to begin with the shared dice at the same point, which
        // is why each restarts the game first.
        Assert.Equal(NextDrawAfterAGain(maxIcons: 1), NextDrawAfterAGain(maxIcons: 10));

        int NextDrawAfterAGain(int maxIcons)
        {
            game.Restart().Seconds(1);
            CurrencyFlyEffect.Instance.maxIcons = maxIcons;
            PlayerState.Instance.AddGems(50);
            game.Seconds(1);
            return Chance.Shared.Next();
        }
    }

    [Fact]
    public void IconsPassOverACounterThatHasNoCornerOnScreen()
    {
        var banner = game.Find("Overlays").AddChild(RectTransform.Create("Banner")
            .With(new Label(), new CurrencySubscriber { currencyType = CurrencyType.Gem }));
        // At three times the screen in both directions, the banner covers the screen while its
        // corners lie outside it.
        banner.RectTransform.SizeDelta = new Vector2(3 * Screen.Width, 3 * Screen.Height);
        var counter = game.Find("Gem Amount");
        counter.SetActive(false);
        // Switching the counter off and on brings it to life after the banner, so the banner comes
        // first of the two gem subscribers.
        counter.SetActive(true);

        PlayerState.Instance.AddGems(2);
        game.Seconds(0.6f);
        var flying = FlyingIcons;
        game.Seconds(1);

        Assert.Equal(2, flying.Count);
        Assert.All(flying, icon => Assert.True(counter.RectTransform.ContainsScreenPoint(icon.Transform.Position)));
    }

    [Fact]
    public void InARunTheEarningsRollAndNothingFlies()
    {
        game.StartRun();
        MatchManager.Instance.AddCash(25);
        game.Seconds(0.6f);
        Assert.Equal("25", game.TextOf("MatchCash Amount"));
        Assert.Empty(FlyingIcons);
    }

    [Fact]
    public void ALevelReachedAtTheEndOfARunPaysItsGemsWhichFlyInOnlyOnceHome()
    {
        PlayerState.Instance.userXP = 749;
        game.StartRun().Tap("EvacuateButton").Seconds(0.6f);
        var levelUpGems = PlayerState.Instance.CalculateLevelUpGemRewards(0);
        // The gems are in the wallet while the run's end is still on screen; only their flight
        // waits for the lobby.
        Assert.Equal(levelUpGems, PlayerState.Instance.userGems);
        Assert.Empty(FlyingIcons);

        game.Seconds(6).Tap("HOME").WaitForLobby().Seconds(0.55f);
        Assert.Equal(Math.Min(levelUpGems, 10), FlyingIcons.Count);
    }
}
