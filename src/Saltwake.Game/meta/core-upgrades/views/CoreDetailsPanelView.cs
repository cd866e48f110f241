/*
 * Fills the panel from arguments alone, so one instance can serve whichever upgrade is being
 * looked at. The caller decides whether the upgrade can be taken and what the button does, and
 * must call Refresh again once either changes.
 */
namespace Saltwake.Game.Meta;

/// <summary>One core upgrade up close: what its next level would bring, and the button that takes it.</summary>
public sealed class CoreDetailsPanelView : Component
{
    public required Image rarityBackground;
    public required RarityNotch rarityNotch;
    public required SceneObject cardContainer;
    public required Label titleLabel;
    public required Label descriptionLabel;
    public required Image benefitIcon;
    public required Label benefitLabel;
    public required Label currentValueLabel;
    public required Label upgradedValueLabel;
    public required Button upgradeButton;

    public void Refresh(
        Color rarityColor, UpgradeRarity rarity, string title, string description, string benefit, Sprite? icon,
        float currentMultiplier, float upgradedMultiplier, bool canUpgrade, Action onUpgrade)
    {
        rarityBackground.Color = rarityColor;
        rarityNotch.SetRarity(rarity);
        titleLabel.Text = title;
        descriptionLabel.Text = description;
        benefitLabel.Text = benefit;
        benefitIcon.Sprite = icon;
        currentValueLabel.Text = Format(currentMultiplier);
        upgradedValueLabel.Text = Format(upgradedMultiplier);

        // The panel is reused, so the callback of the upgrade shown before must go, or one click
        // would run both.
        upgradeButton.RemoveAllListeners();
        upgradeButton.Clicked += onUpgrade;
        upgradeButton.Interactable = canUpgrade;
    }

    /// <summary>
    /// Trailing zeros are dropped: 2 reads x2 and 1.25 reads x1.25.
    /// </summary>
    private static string Format(float multiplier) => $"x{multiplier:0.###}";
}
