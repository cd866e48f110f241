namespace Saltwake.Game.Meta;

/// <summary>One entry of the core-upgrade catalogue.</summary>
/// <param name="id">The key of its saved progress, and the name of its sprite.</param>
/// <param name="displayName">The localisation key of its title.</param>
/// <param name="description">The localisation key of its description.</param>
/// <param name="rarity">How seldom a chip gives it, and how much a level is worth.</param>
/// <param name="effectType">What it improves.</param>
public sealed record CoreUpgradeDefinition(
    string id, string displayName, string description, UpgradeRarity rarity, CoreUpgradeEffectType effectType)
{
    /// <summary>What each level adds to the multiplier of the effect.</summary>
    public float GetBoostPerLevel() => rarity switch
    {
        UpgradeRarity.Common => 0.01f,
        UpgradeRarity.Rare => 0.025f,
        UpgradeRarity.Epic => 0.05f,
        UpgradeRarity.Legendary => 0.1f,
        _ => 0,
    };
}

/// <summary>The root of the catalogue file.</summary>
public sealed record CoreUpgradeCatalog(List<CoreUpgradeDefinition> coreUpgrades);
