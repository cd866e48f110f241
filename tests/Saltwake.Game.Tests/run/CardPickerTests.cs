/*
 * Drives the card picker through a headless run: LevelUp adds the containers for a level, Seconds,
 * Frames or Until let the game run on, and the tests then read the time scale, the scene and the
 * count of cards taken. A time scale of 0 means that the game is frozen, and most tests end by
 * checking that it is back at 1. xUnit builds a new instance for each case, so each starts with a
 * fresh run and a count of zero.
 */
namespace Saltwake.Game.Tests.Run;

public sealed class CardPickerTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.InLobby().StartRun();
    private int cardsTaken;

    /// <summary>
    /// The field initialisers run before this body, so the run has already started when the manager
    /// is looked up.
    /// </summary>
    public CardPickerTests() => RunUpgradeManager.Instance.OnUpgradeSelected += () => cardsTaken++;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALevelUpStopsTheGameUntilOneCardIsTakenHoweverOftenItIsPressed()
    {
        LevelUp();
        game.Seconds(2);
        Assert.Equal(0, Time.Scale);
        // The place is kept rather than the name, so that the later taps land on the same spot
        // whatever is shown there by then.
        var card = game.Find("Card_1").Transform.Position;
        game.Tap(card).Seconds(1.1f);
        Assert.False(game.OffersCards());

        // Read just before the two quick taps, so the growth checked below must come after them.
        // Three taps in all may count as one card only.
        var ships = PlayerFleetManager.Instance.entityCount;
        game.Seconds(0.3f).Tap(card).Tap(card).Seconds(0.4f);

        Assert.Equal((1, 1f), (cardsTaken, Time.Scale));
        Assert.True(PlayerFleetManager.Instance.entityCount > ships);
        Assert.False(game.Shows("Card Picker/Darkness"));
        // The two containers from LevelUp are used up by the level, and the count starts again
        // towards eight.
        Assert.Equal("0 / 8", game.TextOf("Containers"));
    }

    [Fact]
    public void ASecondSetWaitsItsTurnAndIsLaidOutAfresh()
    {
        LevelUp();
        RunUpgradeManager.Instance.GenerateResupplyDockUpgradeChoices();
        game.Until(game.OffersCards);
        Assert.True(game.Shows("Card_2/Reinforcements"));

        // The game stays frozen from one set to the next.
        game.TakeCard(0).Until(() => Time.Scale > 0 || game.OffersCards());
        // Until stops at whichever comes first, a running clock or a new offer. A scale above 0
        // here would mean that the game ran on between the two sets.
        Assert.Equal((1, 0f, true), (cardsTaken, Time.Scale, game.OffersCards()));
        Assert.False(game.Shows("Card_2/Reinforcements"));
        // The first set gave the third card an extra part. The second set must hide it and give
        // the details the same room as on the first card.
        Assert.Equal(game.Find("Card_0/Details").RectTransform.Size, game.Find("Card_2/Details").RectTransform.Size);

        // The tap lands on the text within the card, which must take the card too.
        game.Seconds(0.6f).Tap("Card_2/Description").Seconds(0.4f);
        Assert.Equal((2, 1f), (cardsTaken, Time.Scale));
    }

    [Fact]
    public void TheGameGoesOnWhenTheSetThatWaitedHasNoCard()
    {
        // With every upgrade at its highest level the dock has nothing to offer, while the
        // level-up still has a card to take first.
        foreach (var (type, row) in RunUpgradeRegistry.FleetUpgrades) game.Take(type, row.maxLevel);
        foreach (var (type, row) in RunUpgradeRegistry.WeaponUpgrades) game.Take(type, row.maxLevel);
        LevelUp();
        RunUpgradeManager.Instance.GenerateResupplyDockUpgradeChoices();
        game.TakeCard(0).Seconds(4);
        Assert.Equal((false, 1f), (game.OffersCards(), Time.Scale));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.4f)]
    [InlineData(4)]
    public void TheEndOfTheRunDismissesTheCards(float secondsOpen)
    {
        LevelUp();
        game.Seconds(secondsOpen).Sink(PlayerFleetManager.Instance).Seconds(6);
        Assert.Equal(1, Time.Scale);
        Assert.False(game.Shows("Card_0"));
        Assert.True(game.CanTap("HOME"));
    }

    [Fact]
    public void TakingACardOverTheSettingsLeavesTheGameFrozenUntilTheyClose()
    {
        // The settings and the cards both freeze the game here, so taking the card must not undo
        // the freeze that the settings still need.
        game.Tap("SettingsButton");
        LevelUp();
        game.TakeCard(0).Seconds(1);
        Assert.Equal(0, Time.Scale);
        game.Tap("CloseButton");
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void TheCoversFlickerWithoutThrowingTheDiceOfPlay()
    {
        LevelUp();
        game.Seconds(0.5f);
        // Swapped in half a second after the level-up, so that only draws from then until the
        // cards can be taken are counted. The property is static, so the old generator is put back
        // even if the wait fails, or later tests would draw from this one.
        var dice = new CountingRandom();
        var shared = typeof(Chance).GetProperty(nameof(Chance.Shared))!;
        var play = shared.GetValue(null);
        shared.SetValue(null, dice);
        try
        {
            game.Until(game.OffersCards);
        }
        finally
        {
            shared.SetValue(null, play);
        }

        Assert.Equal(0, dice.Draws);
    }

    private static void LevelUp() => PlayerMatchEconomy.Instance.ChangeContainerAmount(2);

    // A generator of a derived class draws everything through its sample.
    private sealed class CountingRandom : Random
    {
        public int Draws { get; private set; }

        protected override double Sample()
        {
            Draws++;
            return base.Sample();
        }
    }
}
