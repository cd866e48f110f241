/*
 * Turns each enum value into the id that a card's productId can return, used both to request the
 * product and to match its confirmed order.
 */
namespace Saltwake.Game.Meta;

/// <summary>The ids under which the store knows the shop's products.</summary>
public static class IAPProductCatalog
{
    /// <summary>
    /// The default arm serves PileOfGems, and would also give an undefined value such as 9 the id
    /// pileofgems.
    /// </summary>
    public static string GetProductId(GemIAPProduct product) => product switch
    {
        GemIAPProduct.BagOfGems => "bagofgems",
        GemIAPProduct.ChestOfGems => "chestofgems",
        GemIAPProduct.VaultOfGems => "vaultofgems",
        _ => "pileofgems",
    };

    public static string GetProductId(BundleIAPProduct product) => product switch
    {
        BundleIAPProduct.BlazingBundle => "blazingbundle",
        BundleIAPProduct.InfernoBundle => "infernobundle",
        BundleIAPProduct.LavaBundle => "lavabundle",
        _ => "emberbundle",
    };
}

public enum GemIAPProduct
{
    PileOfGems,
    BagOfGems,
    ChestOfGems,
    VaultOfGems,
}

public enum BundleIAPProduct
{
    EmberBundle,
    BlazingBundle,
    InfernoBundle,
    LavaBundle,
}
