namespace Saltwake.Game.UI;

/// <summary>A badge that names a rarity in its colour.</summary>
public sealed class RarityNotch : Component
{
    public UpgradeRarity rarity;
    public required Image background;
    public required Label label;

    public void SetRarity(UpgradeRarity newRarity)
    {
        rarity = newRarity;
        Repaint();
    }

    protected override void OnEnabled()
    {
        Localisation.Changed += ShowName;
        ShowName();
    }

    protected override void OnDisabled() => Localisation.Changed -= ShowName;

    private void Repaint()
    {
        if (ResearchTreeDelegator.Instance.RarityColorPalette is not { } palette)
        {
            Log.Error("Rarity Notch requires a rarity color palette on the Research Tree Delegator.");
            return;
        }

        if (palette.TryGetColors(rarity, out var colors)) background.Color = colors.RarityAccent;
        ShowName();
    }

    private void ShowName() =>
        label.Text = GlobalContext.GetLocalizedValue(UpgradeRarityNames.Get(rarity)).ToUpperInvariant();
}
