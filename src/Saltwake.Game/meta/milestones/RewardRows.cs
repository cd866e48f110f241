namespace Saltwake.Game.Meta;

/// <summary>Fills copies of a template with an amount of gems or cash.</summary>
internal static class RewardRows
{
    /// <summary>Adds a row: its first image shows the currency, and its label, if it has one, the amount.</summary>
    public static void Add(Template template, SceneObject container, CurrencyType currency, long amount)
    {
        var row = template.Spawn(container);
        row.Name = $"{currency}Reward";
        row.GetInChildren<Label>()?.Text = GlobalContext.FormatPrice(amount);
        row.GetInChildren<Image>()!.Sprite =
            GlobalContext.GetSprite(currency == CurrencyType.Gem ? SpriteKey.Gem : SpriteKey.Cash);
    }
}
