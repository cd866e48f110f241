namespace Saltwake.Game.Services;

/// <summary>A product that the game asks the store about.</summary>
public readonly record struct ProductDefinition(string Id, bool IsConsumable);

/// <summary>A product as the store sells it.</summary>
public sealed record StoreProduct(string Id, string Title, string LocalizedPrice)
{
    public bool IsAvailable { get; init; } = true;
}
