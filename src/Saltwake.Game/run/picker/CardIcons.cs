/*
 * Maps a choice to the two picture arguments of RunUpgradeCardView.UpdateCard. For any choice at
 * least one method returns null, and a null list is what makes the view lay the card out as an
 * upgrade.
 */
namespace Saltwake.Game.Run;

/// <summary>Chooses the pictures on a card. A card has either one icon or a list of reinforcements.</summary>
internal static class CardIcons
{
    public static Sprite? GetUpgradeIcon(RunUpgradeChoice choice) => choice switch
    {
        { isReinforcement: true } => null,
        { isWeaponUpgrade: true } =>
            GlobalContext.GetSprite(RunUpgradeRegistry.WeaponUpgrades[choice.weaponUpgradeType].iconKey),
        _ => GlobalContext.GetSprite(RunUpgradeRegistry.FleetUpgrades[choice.fleetUpgradeType].iconKey),
    };

    public static List<Sprite?>? GetReinforcementIcons(RunUpgradeChoice choice)
    {
        if (!choice.isReinforcement) return null;

        var fort = GlobalContext.GetSprite(EntityTypes.IslandEntitiesTypes.MissileTurret);
        // Sorting puts ships of one type side by side, and forts follow: two ships and two forts
        // give four icons.
        return
        [
            .. choice.shipReinforcements.Order().Select(type => GlobalContext.GetSprite(type)),
            .. Enumerable.Repeat(fort, choice.fortReinforcements),
        ];
    }
}
