/*
 * Copies the values it is given into the card's widgets and keeps no link to their source, so the
 * caller must run Initialize again after a level or card count changes; it adds no listener to
 * selectButton.
 */
namespace Saltwake.Game.Meta;

/// <summary>The card of an owned core upgrade, with its level and the way to the next.</summary>
public sealed class CoreCardView : Component
{
    public required Button selectButton;
    public required Image rarityBackground;
    public required Image icon;
    public required SceneObject noticeIcon;
    public required Slider progressBar;
    public required Label levelLabel;
    public required Label progressLabel;

    public void Initialize(int level, int cardProgress, int cardsRequired, Color rarityColor, Sprite cardIcon)
    {
        rarityBackground.Color = rarityColor;
        icon.Sprite = cardIcon;
        levelLabel.Text = GlobalContext.GetLocalizedValue("LEVEL {0}", level);
        progressBar.MaxValue = cardsRequired;
        progressBar.Value = cardProgress;
        progressLabel.Text = $"{cardProgress}/{cardsRequired}";
        // Meeting the requirement exactly is enough: 5/5 shows the notice, 4/5 does not.
        noticeIcon.SetActive(cardProgress >= cardsRequired);
    }
}
