namespace Saltwake.Game.Meta;

/// <summary>Fills copies of a template with an amount of gems or cash.</summary>
internal static class RewardRows
{
    /// <summary>Adds a row whose first image is the currency's icon and whose first label, if any, the amount.</summary>
    public static void Add(Template template, SceneObject container, CurrencyType currency, long amount)
    {
        var row = template.Spawn(container);
        row.Name = $"{currency}Reward";
        row.GetInChildren<Label>()?.Text = GlobalContext.FormatPrice(amount, 2);
        row.GetInChildren<Image>()!.Sprite =
            GlobalContext.GetSprite(currency == CurrencyType.Gem ? SpriteKey.Gem : SpriteKey.Cash);
    }
}
