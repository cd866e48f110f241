using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Combat;

/// <summary>Spends an enemy wave's budget, which grows with the containers dropped, on ships and levels.</summary>
public static class WaveComposer
{
    private const float BudgetPerContainer = 0.66f;
    private const float LeastLuck = 1.1f;
    private const float MostLuck = 1.3f;
    private const int LeastBudget = 2;
    private const int MostOffers = 10_000;
    private const float UpgradeRefund = 0.25f;

    // A price of at least this may overdraw the budget, by less than this.
    private const int Overdraft = 10;

    // A scattered wave splits into more groups as more containers drop, and its budget grows with the groups.
    private const int TwoGroupsFromContainers = 20;
    private const int ThreeGroupsFromContainers = 60;
    private const float TwoGroupBonus = 1.5f;
    private const float ThreeGroupBonus = 1.8f;

    private const float HeavyShipsFromSecond = 120;
    private const float ShipsPerHeavyShip = 3;
    private const float HardPhaseLevelDivisor = 1.66f;

    private static int ContainersDropped => PlayerMatchEconomy.Instance.containersDropped;

    public static int ScatteredGroupCount() =>
        ContainersDropped switch { >= ThreeGroupsFromContainers => 3, >= TwoGroupsFromContainers => 2, _ => 1 };

    /// <summary>A wave that comes in several groups is easier to beat, so it gets more to spend.</summary>
    public static int RollBudget(int groupCount)
    {
        var groupBonus = groupCount switch { 2 => TwoGroupBonus, 3 => ThreeGroupBonus, _ => 1 };
        var budgetMult = LevelConfigManager.Instance.GetCurrentLevelData()?.budgetMult ?? 1;
        var luck = Chance.Shared.Between(LeastLuck, MostLuck);
        var budget = MathF.Ceiling(budgetMult * luck * (ContainersDropped * BudgetPerContainer * groupBonus));
        return Math.Max((int)budget, LeastBudget);
    }

    /// <summary>Raises an empty fleet's levels, and returns the ships bought for it: at least one.</summary>
    public static List<ShipTypes> Compose(FleetManager fleet, float budget)
    {
        List<ShipTypes> ships = [];
        for (var offers = 0; offers < MostOffers && budget >= 0; offers++)
        {
            var offer = PlayerFleetUpgrades.Instance.GenerateExpenditures(fleet)[0];
            if (!IsAllowed(offer, ships)) continue;

            budget -= offer.containerPrice;
            if (budget < 0 && (offer.containerPrice < Overdraft || budget <= -Overdraft)) break;
            if (offer.expenditureType == ExpenditureType.ShipPurchase)
            {
                // The fleet's count sets the next price.
                ships.Add(offer.entityType);
                fleet.entityCount = ships.Count;
                continue;
            }

            fleet.UpgradeEntityType(offer.entityType);
            if (budget >= 0) budget += UpgradeRefund * offer.containerPrice;
        }

        // The ships are only bought so far; enlisting them counts them again.
        fleet.entityCount = 0;
        if (ships.Count == 0) ships.Add(ShipTypes.Basic);
        if (LevelConfigManager.Instance.GetCurrentLevelData() is { isHardPhase: true }) MatchPlayersLevel(fleet, ships);
        return ships;
    }

    private static bool IsHeavy(ShipTypes type) => type is ShipTypes.Missile or ShipTypes.Torpedo;

    private static bool IsAllowed(ExpenditureOption offer, List<ShipTypes> ships)
    {
        if (!IsHeavy(offer.entityType)) return true;
        if (MatchManager.Instance.timeSinceStart < HeavyShipsFromSecond) return false;
        return offer.expenditureType == ExpenditureType.ShipTypeUpgrade
            || (ships.Count + 1) / ShipsPerHeavyShip >= ships.Count(IsHeavy) + 1;
    }

    private static void MatchPlayersLevel(FleetManager fleet, List<ShipTypes> ships)
    {
        var least = (int)(PlayerFleetManager.Instance.GetHighestShipLevel() / HardPhaseLevelDivisor);
        foreach (var type in ships) fleet.entityUpgrades[type] = Math.Max(fleet.GetEntityLevel(type), least);
    }
}
