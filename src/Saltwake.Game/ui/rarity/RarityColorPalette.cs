using System.Diagnostics.CodeAnalysis;

namespace Saltwake.Game.UI;

/// <summary>The colours of the rarities, one row to each.</summary>
public sealed class RarityColorPalette
{
    public List<RarityColors> colors = [];

    public bool TryGetColors(UpgradeRarity rarity, [NotNullWhen(true)] out RarityColors? rarityColors)
    {
        rarityColors = colors.Find(row => row.Rarity == rarity);
        return rarityColors is not null;
    }

    public UpgradeRarity[] GetConfiguredRarities() => [.. colors.Select(row => row.Rarity)];
}

/// <summary>One rarity's card, its badge, glow and rays, its title, and the seconds between two shines.</summary>
public sealed class RarityColors(UpgradeRarity rarity, Color panel, Color rarityAccent, Color text, float shineDuration)
{
    public UpgradeRarity Rarity => rarity;

    public Color Panel => panel;

    public Color RarityAccent => rarityAccent;

    public Color Text => text;

    public float ShineDuration => shineDuration;
}
