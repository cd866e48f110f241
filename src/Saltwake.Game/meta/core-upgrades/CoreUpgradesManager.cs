/*
 * Keeps the level and cards of each core upgrade and turns the levels into multipliers for damage,
 * health and offline earnings. OnWake reads the catalogue, which must be in place before
 * LoadDataAsync restores progress and draws the cards. A bought chip goes through
 * GrantRandomUpgradeCard to AddUpgradeCards, which levels up only an upgrade not yet owned; later
 * levels come from the details panel through UpgradeCore. The methods that change progress do not
 * redraw by themselves, so their callers finish with RefreshCards, which rebuilds the list from
 * the current state.
 */
namespace Saltwake.Game.Meta;

/// <summary>Permanent bonuses that come as random cards, bought with gems and levelled up by hand.</summary>
public sealed class CoreUpgradesManager : Component, IDataPersistence
{
    public const string CATALOG_RESOURCE_PATH = "core_upgrades";

    public required CoreUpgradesPanelView panelView;
    public required CoreDetailsPanelView detailsPanel;
    public required CoreUpgradesInfoPanelView infoPanel;

    /// <summary>
    /// Keeps the order of the catalogue, which decides the order of cards of equal rarity in the
    /// panel.
    /// </summary>
    public readonly OrderedDictionary<string, CoreUpgradeDefinition> coreUpgradeDefinitions = [];

    /// <summary>
    /// Filled together with the definitions and under the same ids, so CreateCard can index it for
    /// any catalogue entry.
    /// </summary>
    private readonly Dictionary<string, Sprite> coreUpgradeSprites = [];

    // An id that the catalogue lacks may come from another version of the game: it is kept, and has no effect.
    private Dictionary<string, CoreUpgradeProgress> coreUpgradeProgress = [];
    /// <summary>
    /// The upgrade last opened, remembered so that Reword can fill the details panel again in the
    /// new language.
    /// </summary>
    private string detailedUpgradeId = "";

    public static CoreUpgradesManager Instance { get; private set; } = null!;

    /// <summary>
    /// Evaluated afresh at each enumeration, so it follows level changes. Ids missing from the
    /// catalogue are left out even if they have saved levels.
    /// </summary>
    private IEnumerable<CoreUpgradeDefinition> Owned =>
        coreUpgradeDefinitions.Values.Where(upgrade => GetUpgradeLevel(upgrade.id) > 0);

    protected override void OnWake()
    {
        Instance = this;
        foreach (var upgrade in Resources.Json<CoreUpgradeCatalog>(CATALOG_RESOURCE_PATH).coreUpgrades)
        {
            // Add throws on a repeated id, so ids in the catalogue must be unique.
            coreUpgradeDefinitions.Add(upgrade.id, upgrade);
            coreUpgradeSprites.Add(upgrade.id, Resources.Sprite(upgrade.id));
        }
        panelView.Initialize(this);
        Localisation.Changed += Reword;
    }

    /// <summary>
    /// Without this, a change of language would still call the destroyed manager.
    /// </summary>
    protected override void OnDestroyed() => Localisation.Changed -= Reword;

    /// <summary>The effect's multiplier for the player's fleet, and 1 for all others, forts included.</summary>
    public static float GetPlayerFleetMultiplier(CoreUpgradeEffectType effectType, EntityManager? entityManager) =>
        entityManager.IsAlive() && entityManager == PlayerFleetManager.Instance && Instance.IsAlive()
            ? Instance.GetTotalMultiplier(effectType)
            : 1;

    /// <summary>
    /// Level 0 needs 1 card, level 1 needs 2 and level 2 needs 3.
    /// </summary>
    public static int GetCardsRequiredForNextLevel(int level) => level + 1;

    /// <summary>1 and the boosts of every level of the effect, the boosts summed first.</summary>
    public float GetTotalMultiplier(CoreUpgradeEffectType effectType)
    {
        // Boosts add up rather than compound: a common upgrade at level 3 and an epic one at level
        // 2 give 1 + 0.03 + 0.10 = 1.13. Cards not yet traded for a level add nothing.
        var boost = 0f;
        foreach (var (id, progress) in coreUpgradeProgress)
        {
            if (coreUpgradeDefinitions.TryGetValue(id, out var upgrade) && upgrade.effectType == effectType)
                boost += upgrade.GetBoostPerLevel() * progress.level;
        }
        return 1 + boost;
    }

    public int GetUpgradeLevel(string upgradeId) => coreUpgradeProgress.GetValueOrDefault(upgradeId)?.level ?? 0;

    public int GetCardProgress(string upgradeId) => coreUpgradeProgress.GetValueOrDefault(upgradeId)?.cardProgress ?? 0;

    /// <summary>The first card of an upgrade makes its first level; later ones wait for the player.</summary>
    public void AddUpgradeCards(string upgradeId, int amount)
    {
        // Creates the entry only if it is missing, so earlier cards and levels survive. A negative
        // amount counts as 0 in the next step.
        coreUpgradeProgress.TryAdd(upgradeId, new CoreUpgradeProgress());
        coreUpgradeProgress[upgradeId].cardProgress += Math.Max(amount, 0);
        if (GetUpgradeLevel(upgradeId) == 0) CheckIncrementLevel(upgradeId);
    }

    /// <summary>Trades all of an upgrade's cards for one level, if they are enough.</summary>
    public bool CheckIncrementLevel(string upgradeId)
    {
        if (!HasCardsForNextLevel(upgradeId)) return false;

        // The new entry starts with no cards, so any surplus goes too: level 2 with 5 cards, where
        // 3 are needed, becomes level 3 with 0.
        coreUpgradeProgress[upgradeId] = new CoreUpgradeProgress { level = GetUpgradeLevel(upgradeId) + 1 };
        return true;
    }

    /// <summary>
    /// The ownership test makes owned upgrades likelier within the drawn rarity: one owned and two
    /// others share the odds 4, 1 and 1. Analytics reads the level and cards after the card was
    /// added. Callers redraw.
    /// </summary>
    public void GrantRandomUpgradeCard()
    {
        var upgrade = CoreCardDraw.Draw(coreUpgradeDefinitions.Values, Owned.Contains);
        AddUpgradeCards(upgrade.id, 1);
        AnalyticsDelegator.Instance.CoreUpgradeGranted(
            upgrade.id, upgrade.rarity.ToString(), GetUpgradeLevel(upgrade.id), GetCardProgress(upgrade.id));
    }

    public void PurchaseCoreChips(int chipAmount, long gemCost)
    {
        if (PlayerState.Instance.userGems < gemCost) return;

        PlayerState.Instance.AddGems(-gemCost);
        AudioDelegator.Instance.PlayExpenditurePurchased();
        AnalyticsDelegator.Instance.CoreUpgradePurchased(chipAmount, gemCost);
        // Each draw sees the result of the one before, so an upgrade first won here already weighs
        // as owned for the next chip. The cards are redrawn once, after the last.
        for (var i = 0; i < chipAmount; i++) GrantRandomUpgradeCard();
        RefreshCards();
    }

    public void RefreshCards()
    {
        var damage = GetTotalMultiplier(CoreUpgradeEffectType.DamageMultiplier);
        var health = GetTotalMultiplier(CoreUpgradeEffectType.HealthMultiplier);
        var offline = GetTotalMultiplier(CoreUpgradeEffectType.OfflineCoinBonus);
        panelView.Refresh(damage, health, offline);
        infoPanel.Refresh(damage, health, offline);

        // The list is built anew each time; without clearing it first, every refresh would repeat
        // the cards. Each click handler captures its own upgrade, since the loop variable is new
        // in each round.
        panelView.cardContainer.DestroyChildren();
        foreach (var upgrade in Owned.OrderByDescending(upgrade => upgrade.rarity))
            CreateCard(upgrade, panelView.cardContainer).selectButton.Clicked += () => OpenDetails(upgrade.id);
    }

    public void OpenDetails(string upgradeId)
    {
        // Filled before it is revealed, so the panel does not appear with the previous upgrade.
        FillDetails(detailedUpgradeId = upgradeId);
        UIDelegation.Instance.HideAll();
        UIDelegation.Instance.RevealElement(detailsPanel.Owner);
    }

    public void UpgradeCore(string upgradeId)
    {
        // Too few cards leave the panel open and everything unchanged.
        if (!CheckIncrementLevel(upgradeId)) return;

        RefreshCards();
        UIDelegation.Instance.HideElement(detailsPanel.Owner);
        UIDelegation.Instance.RevealAll();
    }

    public Task LoadDataAsync(GameData data)
    {
        coreUpgradeProgress = Copy(data.coreUpgradeProgress);
        // A player without any catalogue upgrade gets one free card, which becomes level 1 at once
        // because the first level needs a single card. This has to follow the copy above, or the
        // loaded progress would replace the gift.
        if (!Owned.Any()) GrantRandomUpgradeCard();
        RefreshCards();
        return Task.CompletedTask;
    }

    public void SaveData(ref GameData data) => data.coreUpgradeProgress = Copy(coreUpgradeProgress);

    private void Reword()
    {
        RefreshCards();
        // The id is a valid catalogue key only once a panel has been opened, and FillDetails
        // throws for an unknown one.
        if (detailsPanel.Owner.IsActive) FillDetails(detailedUpgradeId);
    }

    /// <summary>
    /// Shows the effect's total multiplier now and after one more level. Since boosts are summed,
    /// adding one level's boost gives the exact next value: 1.13 becomes 1.18 for an epic upgrade.
    /// </summary>
    private void FillDetails(string upgradeId)
    {
        var upgrade = coreUpgradeDefinitions[upgradeId];
        detailsPanel.cardContainer.DestroyChildren();
        CreateCard(upgrade, detailsPanel.cardContainer);

        var (benefit, icon) = BenefitOf(upgrade.effectType);
        var current = GetTotalMultiplier(upgrade.effectType);
        detailsPanel.Refresh(
            ColorsOf(upgrade).Panel, upgrade.rarity, GlobalContext.GetLocalizedValue(upgrade.displayName),
            GlobalContext.GetLocalizedValue(upgrade.description),
            GlobalContext.GetLocalizedValue(benefit).ToUpperInvariant(), GlobalContext.GetSprite(icon),
            current, current + upgrade.GetBoostPerLevel(),
            HasCardsForNextLevel(upgradeId), () => UpgradeCore(upgradeId));
    }

    /// <summary>
    /// An upgrade without an entry has level 0 and no cards, so it fails the test with 0 against 1.
    /// </summary>
    private bool HasCardsForNextLevel(string upgradeId) =>
        GetCardProgress(upgradeId) >= GetCardsRequiredForNextLevel(GetUpgradeLevel(upgradeId));

    /// <summary>
    /// Shared by the list and the details panel; only the list attaches a click handler to the
    /// result.
    /// </summary>
    private CoreCardView CreateCard(CoreUpgradeDefinition upgrade, SceneObject parent)
    {
        var card = panelView.cardTemplate.Spawn(parent).Require<CoreCardView>();
        var level = GetUpgradeLevel(upgrade.id);
        card.Initialize(
            level, GetCardProgress(upgrade.id), GetCardsRequiredForNextLevel(level), ColorsOf(upgrade).RarityAccent,
            coreUpgradeSprites[upgrade.id]);
        return card;
    }

    /// <summary>
    /// A missing palette or rarity throws here, so the research tree's instance must exist before
    /// the first cards are drawn.
    /// </summary>
    private static RarityColors ColorsOf(CoreUpgradeDefinition upgrade) =>
        ResearchTreeDelegator.Instance.RarityColorPalette is { } palette
        && palette.TryGetColors(upgrade.rarity, out var colors)
            ? colors
            : throw new InvalidDataException($"The rarity palette has no colours for '{upgrade.id}'.");

    /// <summary>
    /// The labels are localisation keys, upper-cased only after translation. The last case also
    /// takes any effect type not named above, so a new one needs its own line here.
    /// </summary>
    private static (string Label, SpriteKey Icon) BenefitOf(CoreUpgradeEffectType effectType) => effectType switch
    {
        CoreUpgradeEffectType.DamageMultiplier => ("DAMAGE", SpriteKey.Damage),
        CoreUpgradeEffectType.HealthMultiplier => ("Health", SpriteKey.Health),
        _ => ("OFFLINE BONUS", SpriteKey.OfflineBonus),
    };

    /// <summary>
    /// Copies each entry as well as the table, because AddUpgradeCards changes entries in place and
    /// would otherwise write into the save data. Null entries are dropped.
    /// </summary>
    private static Dictionary<string, CoreUpgradeProgress> Copy(Dictionary<string, CoreUpgradeProgress> table) =>
        table.Where(entry => entry.Value != null).ToDictionary(
            entry => entry.Key,
            entry => new CoreUpgradeProgress { level = entry.Value.level, cardProgress = entry.Value.cardProgress });
}
