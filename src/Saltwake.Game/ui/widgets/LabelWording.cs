namespace Saltwake.Game.UI;

/// <summary>Gives a label a text that follows the player's language from then on.</summary>
public static class LabelWording
{
    public static void Localize(this Label label, string key, params object?[] arguments) =>
        label.Compose(() => GlobalContext.GetLocalizedValue(key, arguments));

    public static void Compose(this Label label, Func<string> compose)
    {
        var localized = label.Owner.Get<LocalizedLabel>() ?? label.Owner.Add(new LocalizedLabel { compose = compose });
        localized.compose = compose;
        localized.Refresh();
    }
}
