namespace Saltwake.Game.Run;

/// <summary>One card on offer: a weapon upgrade, reinforcements or, when it is neither, a fleet upgrade.</summary>
public sealed class RunUpgradeChoice
{
    public bool isWeaponUpgrade;
    public bool isReinforcement;
    public UpgradeRarity rarity;
    public WeaponUpgradeType weaponUpgradeType;
    public FleetUpgradeType fleetUpgradeType;

    /// <summary>The upgrade's level before the card is taken.</summary>
    public int currentLevel;

    public string displayName = "";
    public string description = "";
    public List<EntityTypes.ShipTypes> shipReinforcements = [];
    public int fortReinforcements;
}
