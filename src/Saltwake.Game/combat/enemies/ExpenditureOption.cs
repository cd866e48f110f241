namespace Saltwake.Game.Combat;

/// <summary>Something that an enemy wave may spend its budget on.</summary>
public readonly record struct ExpenditureOption(
    int containerPrice, ExpenditureType expenditureType, EntityTypes.ShipTypes entityType);

/// <summary>What an offer buys.</summary>
public enum ExpenditureType
{
    ShipPurchase,
    ShipTypeUpgrade,
}
