namespace Saltwake.Game.Run;

/// <summary>Draws cards from the upgrades that the player's fleet can still use.</summary>
public static class CardDraw
{
    private const int ReinforcementCardCount = 2;

    /// <summary>The configured rarity or one of its neighbours.</summary>
    public static UpgradeRarity RollRarityInRange(UpgradeRarity configuredRarity) =>
        configuredRarity == UpgradeRarity.None
            ? UpgradeRarity.None
            : RarityBetween(configuredRarity - 1, configuredRarity + 1);

    public static UpgradeRarity RarityBetween(UpgradeRarity lowest, UpgradeRarity highest) =>
        (UpgradeRarity)Chance.Shared.Next(
            Math.Max((int)lowest, (int)UpgradeRarity.Common), Math.Min((int)highest, (int)UpgradeRarity.Legendary) + 1);

    public static List<RunUpgradeChoice> Draw(
        RunUpgradeManager upgrades, UpgradeRarity rarity, int upgradeCount, bool includeReinforcements)
    {
        RunUpgradeChoice[] candidates = [.. WeaponCards(upgrades, rarity), .. FleetCards(upgrades, rarity)];
        Shuffle(candidates);

        var cards = candidates.Take(upgradeCount).ToList();
        for (var i = 0; includeReinforcements && i < ReinforcementCardCount; i++)
            cards.Add(Reinforcements.CreateReinforcementChoice(rarity));
        return cards;
    }

    /// <summary>From the last place to the first, one draw a place: the cards that a seed deals hang on that order.</summary>
    private static void Shuffle<T>(T[] items)
    {
        for (var n = items.Length; n >= 2; n--)
        {
            var k = Chance.Shared.Next(n);
            (items[k], items[n - 1]) = (items[n - 1], items[k]);
        }
    }

    private static IEnumerable<RunUpgradeChoice> WeaponCards(RunUpgradeManager upgrades, UpgradeRarity rarity) =>
        from row in RunUpgradeRegistry.WeaponUpgrades
        let level = upgrades.GetWeaponUpgradeLevelNoType(row.Key)
        where row.Value.rarity == rarity && level < row.Value.maxLevel
        where GetPlayerWeaponTypes().Any(row.Value.AppliesTo)
        select new RunUpgradeChoice
        {
            isWeaponUpgrade = true,
            weaponUpgradeType = row.Key,
            rarity = rarity,
            currentLevel = level,
            displayName = row.Value.displayName,
            description = row.Value.description,
        };

    private static IEnumerable<RunUpgradeChoice> FleetCards(RunUpgradeManager upgrades, UpgradeRarity rarity) =>
        from row in RunUpgradeRegistry.FleetUpgrades
        let level = upgrades.GetFleetUpgradeLevel(row.Key)
        where row.Value.rarity == rarity && level < row.Value.maxLevel
        select new RunUpgradeChoice
        {
            fleetUpgradeType = row.Key,
            rarity = rarity,
            currentLevel = level,
            displayName = row.Value.displayName,
            description = row.Value.description,
        };

    private static IEnumerable<WeaponSystemType> GetPlayerWeaponTypes() =>
        PlayerFleetManager.Instance.GetEntities().Concat(PlayerFleetManager.Instance.GetIslandEntities())
            .SelectMany(entity => entity.entityWeaponSystems.Take(1))
            .Select(weapon => weapon.weaponSystemType);
}
