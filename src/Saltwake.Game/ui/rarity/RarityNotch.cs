/*
 * Looks a rarity up in the shared palette for its colour, and translates its English name for the
 * label.
 */
namespace Saltwake.Game.UI;

/// <summary>A badge that names a rarity in its colour.</summary>
public sealed class RarityNotch : LocalizedView
{
    public UpgradeRarity rarity;
    public required Image background;
    public required Label label;

    public void SetRarity(UpgradeRarity newRarity)
    {
        rarity = newRarity;
        Repaint();
    }

    /// <summary>
    /// Touches only the text, since the colour does not depend on the language.
    /// </summary>
    public override void Refresh() =>
        label.Text = GlobalContext.GetLocalizedValue(UpgradeRarityNames.Get(rarity)).ToUpperInvariant();

    private void Repaint()
    {
        if (ResearchTreeDelegator.Instance.RarityColorPalette is not { } palette)
        {
            Log.Error("Rarity Notch requires a rarity color palette on the Research Tree Delegator.");
            return;
        }

        // A rarity with no row keeps the previous background colour, but its name is still
        // written.
        if (palette.TryGetColors(rarity, out var colors)) background.Color = colors.RarityAccent;
        Refresh();
    }
}
