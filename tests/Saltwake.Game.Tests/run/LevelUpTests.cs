/*
 * Checks when a level-up happens, which cards it deals and what a taken card does. A run is
 * started first, then the list of card sets is hooked to the manager's event, so each set dealt
 * during a test is appended to it. Containers or direct calls bring a set about, and applying one
 * of its cards completes the choice. One set is open at a time: another one requested meanwhile is
 * held back until a card has been taken.
 */
using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Tests.Run;

public sealed class LevelUpTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.InLobby().StartRun();
    private readonly List<List<RunUpgradeChoice>> sets = [];

    public LevelUpTests() => Upgrades.OnUpgradeChoicesReady += sets.Add;

    private static RunUpgradeManager Upgrades => RunUpgradeManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachLevelUpCostsSixContainersMoreUpToThirtyEight()
    {
        var costs = new List<int>();
        while (costs.Count < 8)
        {
            var cost = 0;
            // Hands out containers singly until a new set arrives, so the loop counter ends as the
            // price of this level-up.
            for (; sets.Count == costs.Count; cost++) PlayerMatchEconomy.Instance.ChangeContainerAmount(1);
            costs.Add(cost);
            Assert.Equal([true, true], sets[^1].TakeLast(2).Select(card => card.isReinforcement));
            // The open set must be settled before the next round, or the next set would wait and
            // the inner loop would not end.
            Upgrades.ApplyUpgradeChoice(sets[^1][0]);
        }

        Assert.Equal([2, 8, 14, 20, 26, 32, 38, 38], costs);
    }

    /// <summary>
    /// A configured rarity may shift by one step either way: Rare deals Common to Epic, while
    /// Legendary has nothing above it and deals Epic or itself. None stays None. With 200 rolls, a
    /// possible rarity is very unlikely to be missed.
    /// </summary>
    [Theory]
    [InlineData(UpgradeRarity.None, UpgradeRarity.None)]
    [InlineData(UpgradeRarity.Common, UpgradeRarity.Common, UpgradeRarity.Rare)]
    [InlineData(UpgradeRarity.Rare, UpgradeRarity.Common, UpgradeRarity.Rare, UpgradeRarity.Epic)]
    [InlineData(UpgradeRarity.Legendary, UpgradeRarity.Epic, UpgradeRarity.Legendary)]
    public void ALevelsCardsAreOfItsRarityOrANeighbour(UpgradeRarity configured, params UpgradeRarity[] dealt) =>
        Assert.Equal(
            dealt, Enumerable.Range(0, 200).Select(_ => CardDraw.RollRarityInRange(configured)).Distinct().Order());

    [Fact]
    public void ADisabledManagerNoLongerCountsContainers()
    {
        Upgrades.Enabled = false;
        // Two containers are the price of the first level-up, so an enabled manager would have
        // dealt a set here.
        PlayerMatchEconomy.Instance.ChangeContainerAmount(2);
        Assert.Empty(sets);
    }

    [Fact]
    public void ASetThatWaitedItsTurnRespectsTheCardTakenMeanwhile()
    {
        Upgrades.GenerateUpgradeChoices(UpgradeRarity.Legendary, 3, includeReinforcements: false, rollRarity: false);
        Upgrades.GenerateUpgradeChoices(UpgradeRarity.Legendary, 3, includeReinforcements: false, rollRarity: false);
        // Only the first of the two requests has been dealt so far. Taking its Legendary card lets
        // the second follow a frame later, and that set must then start with an Epic card.
        Upgrades.ApplyUpgradeChoice(Assert.Single(sets)[0]);
        game.Frames(1);

        Assert.Equal([UpgradeRarity.Legendary, UpgradeRarity.Epic], sets.Select(set => set[0].rarity));
    }

    [Fact]
    public void OnlyUpgradesThatTheFleetCanUseAreOffered()
    {
        game.Take(FleetUpgradeType.FleetSpeed, 2);
        Assert.DoesNotContain(RareCards(), name => name is "Fleet Speed" or "Blast Radius");

        game.Reinforce(ShipTypes.Missile);
        Assert.Contains("Blast Radius", RareCards());

        static IEnumerable<string> RareCards() =>
            CardDraw.Draw(Upgrades, UpgradeRarity.Rare, 99, includeReinforcements: false)
                .Select(card => card.displayName);
    }

    [Theory]
    [InlineData(UpgradeRarity.Common, 2)]
    [InlineData(UpgradeRarity.Rare, 4)]
    [InlineData(UpgradeRarity.Epic, 6)]
    [InlineData(UpgradeRarity.Legendary, 9)]
    public void ReinforcementsSpendTheirBudgetOnUnlockedShipsAndArrive(UpgradeRarity rarity, int budget)
    {
        var cards = Enumerable.Range(0, 50).Select(_ => Reinforcements.CreateReinforcementChoice(rarity)).ToList();
        // A ship costs one and a fort four. A Legendary budget of 9 may thus become nine ships,
        // one fort and five ships, or two forts and one ship.
        Assert.All(cards, card => Assert.Equal(budget, card.shipReinforcements.Count + 4 * card.fortReinforcements));
        Assert.DoesNotContain(
            cards.SelectMany(card => card.shipReinforcements), type => ResearchTreeDelegator.Instance.IsLocked(type));

        // Takes the card with the most forts. Among 50 cards one should hold as many as the budget
        // allows, which the last assertion relies on.
        var (fleet, taken) = (PlayerFleetManager.Instance, cards.MaxBy(card => card.fortReinforcements)!);
        var shipsBefore = fleet.entityCount;
        Upgrades.ApplyUpgradeChoice(taken);
        Assert.Equal(shipsBefore + taken.shipReinforcements.Count, fleet.entityCount);
        // Integer division gives the most forts a budget can buy: 0, 1, 1 and 2 for 2, 4, 6 and 9.
        // Entities at the same position are counted as one fort.
        Assert.Equal(budget / 4, fleet.GetIslandEntities().DistinctBy(fort => fort.Transform.Position).Count());
    }
}
