/*
 * Prices what a fleet may buy from its ship count and its levels, and sets down forts for the
 * player. WaveComposer asks GenerateExpenditures for one offer at a time, which is drawn without a
 * price and then priced by UpdateExpenditurePrices. GrantForts goes through AddPlayerFort, which
 * finds a site, to PlacePlayerFortAt, which builds there.
 */
namespace Saltwake.Game.Combat;

/// <summary>Makes and prices the offers from which a fleet is composed, and builds the player's forts.</summary>
public sealed class PlayerFleetUpgrades : Component
{
    private const int ShipsBeforeUpgrades = 3;
    private const float ShipPriceGrowth = 1.5f;
    private const int LeastShipPrice = 2;
    private const int MostShipPrice = 100;
    private const float UpgradePricePower = 4f / 3;

    public static PlayerFleetUpgrades Instance { get; private set; } = null!;

    /// <summary>
    /// Each ship makes the next dearer by half, rounded up: 0 ships give 2 (the floor), 3 give 4, 5
    /// give 8, and from 12 on the cap of 100 holds.
    /// </summary>
    public static int CalculateShipPrice(int shipCount) =>
        (int)Math.Clamp(MathF.Ceiling(MathF.Pow(ShipPriceGrowth, shipCount)), LeastShipPrice, MostShipPrice);

    /// <summary>
    /// The power is cut to a whole number before the integer division: level 4 gives 8.55, then 8,
    /// then 4. Level 0 would give 0, so the floor makes it 1.
    /// </summary>
    public static int CalculateUpgradePrice(int entityLevel) =>
        Math.Max((int)MathF.Pow(entityLevel + 1, UpgradePricePower) / 2, 1);

    public static void UpdateExpenditurePrices(
        Span<ExpenditureOption> options, int shipCount, IReadOnlyDictionary<EntityTypes.ShipTypes, int> levels)
    {
        foreach (ref var option in options)
        {
            // A type without an entry in the levels counts as level 0.
            var price = option.expenditureType == ExpenditureType.ShipPurchase
                ? CalculateShipPrice(shipCount)
                : CalculateUpgradePrice(levels.GetValueOrDefault(option.entityType));
            // The loop variable is a reference, so this replaces the offer in the caller's own
            // span.
            option = option with { containerPrice = price };
        }
    }

    /// <summary>One random offer for the fleet, among the ship types of the chapter.</summary>
    public ExpenditureOption[] GenerateExpenditures(FleetManager fleetManager)
    {
        // A fleet below three ships is offered purchases only. WaveComposer updates entityCount
        // after each purchase, so upgrades can appear midway through a wave.
        var isUpgrade = Chance.Shared.Rolls(0.5f) && fleetManager.entityCount >= ShipsBeforeUpgrades;
        var kind = isUpgrade ? ExpenditureType.ShipTypeUpgrade : ExpenditureType.ShipPurchase;
        ExpenditureOption[] options =
            [new(0, kind, Chance.Shared.Pick(LevelConfigManager.GetAvailableShipTypesForActiveChapter()))];
        UpdateExpenditurePrices(options, fleetManager.entityCount, fleetManager.entityUpgrades);
        return options;
    }

    /// <summary>Builds forts on the free islands nearest to the player's fleet.</summary>
    public void GrantForts(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The site is looked up anew for each fort. Only forts granted here count for the
            // daily challenge, not those from a direct call to AddPlayerFort.
            AddPlayerFort(EntityTypes.IslandEntitiesTypes.MissileTurret);
            DailyChallengeDelegator.Instance.FortBuilt();
        }
    }

    public void AddPlayerFort(EntityTypes.IslandEntitiesTypes type)
    {
        var site = GlobalContext.FindAvailableIslandPosition(PlayerMovement.Instance.Transform.Position);
        PlacePlayerFortAt(type, site, rotation: 0, forceEnableHealthbar: false);
    }

    public void PlacePlayerFortAt(
        EntityTypes.IslandEntitiesTypes type, Vector2 position, float rotation, bool forceEnableHealthbar)
    {
        var fort = PlayerFleetManager.Instance.playerIslandManager.AddEntityAt(type, position, rotation);
        if (forceEnableHealthbar) fort.Indicators.healthBarSlider.ForceShowSlider((int)fort.GetMaxHp());
    }

    protected override void OnWake() => Instance = this;
}
