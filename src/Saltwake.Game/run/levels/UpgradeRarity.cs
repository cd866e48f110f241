namespace Saltwake.Game.Run;

/// <summary>How rare an upgrade is. The member names double as localisation keys.</summary>
public enum UpgradeRarity
{
    None,
    Common,
    Rare,
    Epic,
    Legendary,
}
