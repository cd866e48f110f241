/*
 * Fills one card with text, pictures and colours, and works the cover that hides them. The same
 * card is updated many times, with real choices and with blank ones while the covers flicker, so
 * each update sets or hides what an earlier one left behind. UpdateIcons switches between the
 * upgrade and the reinforcement layout, whose icon rows are spawned on first need and then reused.
 * Cover locks the button and Uncover frees it again.
 */
namespace Saltwake.Game.Run;

/// <summary>One card of the picker, in its rarity's colours, under a cover until it is revealed.</summary>
public sealed class RunUpgradeCardView : Component
{
    /// <summary>
    /// Must match the number of images in a row of the template, because ShowReinforcements fills
    /// the images as one flat list but hides rows by this number.
    /// </summary>
    public const int IconsPerRow = 3;
    private const float ReinforcementDetailsHeight = 100;
    private const float UncoverDuration = 0.5f;

    public required Button button;
    public required Label upgradeName;
    public required Label upgradeDescription;

    /// <summary>The window on the description. Its parent is the details area.</summary>
    public required RectTransform viewport;

    public required LayoutElement upgradeDescriptionLE;
    public required Image upgradeIcon;
    public required Template upgradeIconRowsTemplate;
    public required Image cardBackground;
    public required Image cardCover;
    public required Image rayBeamsImage;
    /// <summary>
    /// UpdateCard writes straight into these three materials, so cards that shared one would take
    /// on the look of whichever was updated last.
    /// </summary>
    public required Material _backLightMat;
    public required Material _rayBeamsMat;
    public required Material _rarityMat;
    public required RarityNotch rarityNotch;

    private SceneObject? upgradeIconRows;
    private Image[] reinforcementIconImages = [];
    /// <summary>
    /// The details area's own height, measured before the first change, so a card that shrank to
    /// the reinforcement height can grow back.
    /// </summary>
    private float? normalScrollViewHeight;
    private Tween? uncovering;

    public void UpdateCard(string name, string description, UpgradeRarity rarity, Sprite? icon,
        RarityColorPalette? rarityColorPalette, IReadOnlyList<Sprite?>? reinforcementIcons)
    {
        upgradeName.Text = GlobalContext.GetLocalizedValue(name);
        // A draw of forts alone begins with a line feed, which would leave the short reinforcement box a blank line.
        upgradeDescription.Text = GlobalContext.GetLocalizedValue(description).TrimStart();
        // Done before the colours are looked up: a rarity without colours still gets its right
        // text and pictures, and only keeps the old colours.
        UpdateIcons(icon, reinforcementIcons);
        if (rarityColorPalette is null || !rarityColorPalette.TryGetColors(rarity, out var colors))
        {
            Log.Error($"No rarity colors are configured for {rarity}.");
            return;
        }

        upgradeName.Color = colors.Text;
        // The cover takes the panel's colour too, which is how the flicker shows a rarity while
        // the card is still hidden.
        cardBackground.Color = cardCover.Color = colors.Panel;
        rarityNotch.SetRarity(rarity);
        _backLightMat.SetColor("_GlowColor", colors.RarityAccent);
        _rayBeamsMat.SetColor("_RayColor", colors.RarityAccent);
        _rarityMat.SetFloat("_ShineDuration", colors.ShineDuration);
    }

    /// <summary>A list of icons makes it a reinforcement card, and none an upgrade card.</summary>
    public void UpdateIcons(Sprite? icon, IReadOnlyList<Sprite?>? reinforcementIcons)
    {
        var isUpgrade = reinforcementIcons is null;
        var upgradeDetailsScrollView = (RectTransform)viewport.Parent!;
        normalScrollViewHeight ??= upgradeDetailsScrollView.Size.Y;
        var detailsHeight = isUpgrade ? normalScrollViewHeight.Value : ReinforcementDetailsHeight;
        upgradeDetailsScrollView.SetLength(Axis.Vertical, detailsHeight);
        // Taken anew with each height, so a short reinforcement box cannot be scrolled over an upgrade's blank height.
        upgradeDescriptionLE.MinHeight = viewport.Size.Y;

        upgradeName.Owner.SetActive(isUpgrade);
        upgradeIcon.Sprite = icon;
        // A flickering card comes with neither icon nor list, so it has the upgrade layout with
        // its picture switched off.
        upgradeIcon.Owner.SetActive(isUpgrade && icon is not null);
        upgradeIconRows?.SetActive(!isUpgrade);
        if (reinforcementIcons is not null) ShowReinforcements(reinforcementIcons);
    }

    public void Cover()
    {
        // A fade still running would go on lowering the alpha set below, and its completion would
        // switch the cover off again.
        uncovering?.Kill();
        rayBeamsImage.Enabled = false;
        button.Interactable = false;
        cardCover.Owner.Require<CanvasGroup>().Alpha = 1;
        cardCover.Owner.SetActive(true);
    }

    public void Uncover()
    {
        rayBeamsImage.Enabled = true;
        button.Interactable = true;
        // Unscaled, because the picker holds the time scale at 0 while cards are revealed and a
        // scaled fade would stand still.
        uncovering = cardCover.Owner.Require<CanvasGroup>().TweenAlpha(0, UncoverDuration)
            .Unscaled()
            .OnComplete(() => cardCover.Owner.SetActive(false));
    }

    private void ShowReinforcements(IReadOnlyList<Sprite?> icons)
    {
        upgradeIconRows ??= CreateIconRows();
        // Runs over all the images and not just the icons given, so that those left from a longer
        // list are cleared and hidden.
        for (var i = 0; i < reinforcementIconImages.Length; i++)
        {
            reinforcementIconImages[i].Sprite = icons.ElementAtOrDefault(i);
            reinforcementIconImages[i].Owner.SetActive(i < icons.Count);
        }

        // A row shows if its first place is filled. With 4 icons, rows 0 and 1 show (0 and 3 are
        // below 4) and row 2 does not (6); with 3 icons only row 0 does.
        foreach (var (index, row) in upgradeIconRows.Children.Index()) row.SetActive(index * IconsPerRow < icons.Count);
    }

    private SceneObject CreateIconRows()
    {
        var rows = upgradeIconRowsTemplate.Spawn(upgradeIcon.Owner.Parent!);
        // Takes the upgrade picture's place among its siblings, so the rows appear where the
        // picture would.
        rows.SiblingIndex = upgradeIcon.Owner.SiblingIndex;
        reinforcementIconImages = [.. rows.GetAllInChildren<Image>()];
        return rows;
    }
}
