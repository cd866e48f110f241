/*
 * Holds the shop's data as ShopScreen reads it from the "shop" JSON resource, one array per
 * section of the page plus the crate settings. ShopCards turns each entry into a card, so a new
 * entry needs no code, only a matching picture.
 */
namespace Saltwake.Game.Scenes;

/// <summary>What the shop offers. A card's picture is named after its product.</summary>
internal sealed record ShopContent(
    ShopContent.GemPack[] GemPacks,
    ShopContent.Bundle[] Bundles,
    ShopContent.CashOffer[] CashOffers,
    ShopContent.FreeReward[] FreeRewards,
    CrateSettings Crates)
{
    public sealed record GemPack(GemIAPProduct Product, string Title, int Gems);

    public sealed record Bundle(BundleIAPProduct Product, string Title, int Gems, int Crates);

    /// <summary>
    /// With no product value to go by, Name serves as both the card's name and the picture's, so it
    /// must match a picture in the shop's set.
    /// </summary>
    public sealed record CashOffer(string Name, int GemPrice);

    /// <summary>
    /// Picture is given separately from Type, so rewards of different types can share one.
    /// </summary>
    public sealed record FreeReward(FreeRewardType Type, string Title, string Picture, long Gems, double Cash);
}
