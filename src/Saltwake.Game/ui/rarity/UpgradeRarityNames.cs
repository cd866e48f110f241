/*
 * Gives each rarity the English text that RarityNotch looks up for translation, and "Unknown" for
 * a value outside the named ones.
 */
namespace Saltwake.Game.UI;

/// <summary>The English names of the rarities.</summary>
public static class UpgradeRarityNames
{
    public static string Get(UpgradeRarity rarity) => rarity switch
    {
        UpgradeRarity.None => "None",
        UpgradeRarity.Common => "Common",
        UpgradeRarity.Rare => "Rare",
        UpgradeRarity.Epic => "Epic",
        UpgradeRarity.Legendary => "Legendary",
        _ => "Unknown",
    };
}
