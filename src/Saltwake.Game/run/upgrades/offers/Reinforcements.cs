using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Run;

/// <summary>
/// Makes reinforcement cards of random ships and forts, from a budget that grows with the rarity, and delivers them.
/// </summary>
public static class Reinforcements
{
    private const float GunshipCost = 1;
    private const float GuidedWeaponShipCost = 1.5f;
    private const float FortCost = 4;

    public static RunUpgradeChoice CreateReinforcementChoice(UpgradeRarity rarity)
    {
        var (ships, forts) = GenerateRandomReinforcements(BudgetOf(rarity));
        return new RunUpgradeChoice
        {
            isReinforcement = true,
            rarity = rarity,
            displayName = "FLEET REINFORCEMENTS",
            description = FormatReinforcementDescription(ships, forts),
            shipReinforcements = ships,
            fortReinforcements = forts,
        };
    }

    /// <summary>Adds the card's ships and forts to the player's side.</summary>
    public static void Deliver(RunUpgradeChoice card)
    {
        foreach (var type in card.shipReinforcements)
        {
            PlayerFleetManager.Instance.AddShip(type);
            DailyChallengeDelegator.Instance.ShipPurchased(type);
        }

        PlayerFleetUpgrades.Instance.GrantForts(card.fortReinforcements);
    }

    /// <summary>A card's list is put together in the player's language, so another language needs a new one.</summary>
    public static void Reword(RunUpgradeChoice card) =>
        card.description = FormatReinforcementDescription(card.shipReinforcements, card.fortReinforcements);

    private static float BudgetOf(UpgradeRarity rarity) => rarity switch
    {
        UpgradeRarity.Rare => 4,
        UpgradeRarity.Epic => 6,
        UpgradeRarity.Legendary => 9,
        _ => 2,
    };

    private static float CostOf(ShipTypes type) =>
        type is ShipTypes.Missile or ShipTypes.Torpedo ? GuidedWeaponShipCost : GunshipCost;

    private static (List<ShipTypes> Ships, int Forts) GenerateRandomReinforcements(float points)
    {
        var pool = LevelConfigManager.GetAvailableShipTypesForActiveChapter()
            .Where(type => !ResearchTreeDelegator.Instance.IsLocked(type)).ToList();
        var (ships, forts) = (new List<ShipTypes>(), 0);
        while (points > 0)
        {
            // Small change still buys a gunship.
            points = Math.Max(points, GunshipCost);
            var affordable = pool.FindAll(type => CostOf(type) <= points);
            var optionCount = affordable.Count + (points >= FortCost ? 1 : 0);
            if (optionCount == 0) break;

            var pick = Chance.Shared.Next(optionCount);
            var isFort = pick == affordable.Count;
            if (isFort) forts++;
            else ships.Add(affordable[pick]);
            points -= isFort ? FortCost : CostOf(affordable[pick]);
        }

        return (ships, forts);
    }

    private static string FormatReinforcementDescription(List<ShipTypes> ships, int fortCount)
    {
        var shipCounts = ships.Order().CountBy(type => type).Select(group => Entry(group.Value, group.Key.ToString()));
        return string.Join(", ", shipCounts) + (fortCount > 0 ? "\n" + Entry(fortCount, "MISSILE FORT") : "");

        static string Entry(int count, string nameKey) => $"+{count} {GlobalContext.GetLocalizedValue(nameKey)}";
    }
}
