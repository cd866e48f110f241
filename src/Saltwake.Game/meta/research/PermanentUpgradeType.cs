namespace Saltwake.Game.Meta;

/// <summary>The keys of the research trees that belong to no ship type.</summary>
public enum PermanentUpgradeType
{
    PowerUps,
    MissileFort,
}
