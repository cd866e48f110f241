namespace Saltwake.Game.Meta;

/// <summary>The luck of a chip: first a rarity, then one upgrade of that rarity.</summary>
internal static class CoreCardDraw
{
    /// <summary>Upgrades that the player owns come up more often, so that their levels keep growing.</summary>
    private const int OwnedWeight = 4;

    public static CoreUpgradeDefinition Draw(
        IEnumerable<CoreUpgradeDefinition> catalogue, Func<CoreUpgradeDefinition, bool> isOwned)
    {
        var rarity = Chance.Shared.Next(100) switch
        {
            < 10 => UpgradeRarity.Legendary,
            < 30 => UpgradeRarity.Epic,
            < 60 => UpgradeRarity.Rare,
            _ => UpgradeRarity.Common,
        };
        var candidates = catalogue
            .Where(upgrade => upgrade.rarity == rarity)
            .SelectMany(upgrade => Enumerable.Repeat(upgrade, isOwned(upgrade) ? OwnedWeight : 1))
            .ToList();
        return candidates[Chance.Shared.Next(candidates.Count)];
    }
}
