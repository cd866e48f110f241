/*
 * Keeps the branch levels and tree unlocks that were bought, sells new ones and turns them into
 * stat multipliers. LoadDataAsync fills the tree lookup from ResearchCatalogue, adopts the saved
 * collections and then builds the screen; Initialize binds the wallet, without which nothing can
 * be paid. A purchase changes the levels, drops the sums kept by ResearchBonuses, takes the cash,
 * saves and rebuilds. Multiplier queries come in through static methods, pass through Instance and
 * read those kept sums. Code that changes a branch level must therefore call Forget, or the old
 * bonus stays in force.
 */
namespace Saltwake.Game.Meta;

/// <summary>
/// The chapter's permanent upgrades, bought with cash: levels, prices, locks and multipliers. Whatever is to be shown
/// it hands to its <see cref="ResearchScreen"/>.
/// </summary>
public sealed class ResearchTreeDelegator : Component, IDataPersistence
{
    public const int BRANCHES_PER_TREE = BranchLevels.Count;
    public const int LEVELS_PER_BRANCH = 10;
    public const int MAX_LEVELS = BRANCHES_PER_TREE * LEVELS_PER_BRANCH;
    public const int TREE_UNLOCK_PRICE = 1000;

    private const float PurchaseVolume = 0.5f;

    private static readonly Enum[] allBoosterTypes = [PermanentUpgradeType.PowerUps, PermanentUpgradeType.MissileFort];

    // Every build of a tree draws its nodes' descriptions, and a resize or a change of language rebuilds it: with the
    // shared dice, such a rebuild would change every later draw of a seeded game.
    private static Random descriptionRng => Chance.ForLooks;

    public required AudioSource audioSource;
    public required AudioClip audioClip;
    public required ResearchScreen screen;
    public RarityColorPalette? rarityColorPalette;

    /// <summary>
    /// Keyed by tree, not by entity: island entities find theirs through ResearchBonuses.TreeKeyOf.
    /// A tree has no entry until its first node is bought.
    /// </summary>
    public SerializableDictionary<Enum, BranchLevels> researchTreeUpgrades = [];
    public List<string> purchasedResearchTreeUnlocks = [];

    /// <summary>Every tree, whether or not the chapter offers it. Empty until the save has loaded.</summary>
    public Dictionary<Enum, ResearchTree> researchTreeLookUp = [];

    private readonly ResearchBonuses bonuses;
    private PlayerState? playerState;

    public ResearchTreeDelegator() => bonuses = new ResearchBonuses(this);

    public static ResearchTreeDelegator Instance { get; private set; } = null!;

    public RarityColorPalette? RarityColorPalette => rarityColorPalette;

    public static event Action<ResearchTreeUpgradePurchaseInfo>? OnUpgradePurchased;

    /// <summary>The booster trees that the chapter offers.</summary>
    public static Enum[] BoosterTypes => LevelConfigManager.Instance?.config == null
        ? allBoosterTypes
        : [.. LevelConfigManager.Instance.GetAvailableBoosterTypes().Cast<Enum>()];

    /// <summary>The ship trees that the chapter offers.</summary>
    public static Enum[] VehicleTypes => [.. LevelConfigManager.GetAvailableShipTypesForActiveChapter().Cast<Enum>()];

    protected override void OnWake() => Instance = this;

    protected override void OnDestroyed() => Unbind();

    /// <summary>What research makes of one stat of an entity; always 1 for the enemy.</summary>
    public static float GetUpgradeMultiplier(
        Enum entityType, string upgradeTypeName, DamageableEntity? entity, bool isPlayer) =>
        isPlayer || entity is { IsOnPlayersSide: true }
            ? MultiplierOf(CalculateTotalBonusPercent(entityType, upgradeTypeName))
            : 1;

    /// <summary>
    /// Without a live instance the bonus is 0, which makes the multiplier 1. Only trees that the
    /// chapter offers are summed, even if others have bought nodes.
    /// </summary>
    public static float CalculateTotalBonusPercent(Enum entityType, string upgradeTypeName) =>
        Instance.IsAlive() ? Instance.bonuses.TotalPercent(entityType, upgradeTypeName) : 0;

    /// <summary>
    /// Takes a zero-based depth; one beyond the end of the table gets the table's last value.
    /// </summary>
    public static float GetDefaultNodeBonusPercent(int nodeLevel) =>
        ResearchCatalogue.nodeBonus[Math.Clamp(nodeLevel, 0, ResearchCatalogue.nodeBonus.Length - 1)];

    public static string GetRandomDescription(string upgradeTypeName) =>
        ResearchCatalogue.upgradeDescriptions.TryGetValue(upgradeTypeName, out var texts)
            ? descriptionRng.Pick(texts)
            : "";

    /// <summary>A new chapter starts without research, unlocks or cash.</summary>
    public static void ResetForNewChapter(GameData data)
    {
        // Both the save data and the live component are cleared: SaveData writes the live
        // collections, so old research left there would return with the next save.
        data.researchTreeUpgrades = [];
        data.purchasedResearchTreeUnlocks = [];
        data.userCash = "0";
        PlayerState.Instance.ResetCash();
        Instance.Adopt([], []);
    }

    public void Initialize(PlayerState playerState)
    {
        // Detaches from the previous wallet first; otherwise a second call with the same one would
        // subscribe the handler twice.
        Unbind();
        this.playerState = playerState;
        playerState.OnCashAdded += UpdateNoticeIcon;
        UpdateNoticeIcon();
    }

    public bool IsLocked(Enum type) =>
        LevelConfigManager.Instance.IsResearchTypeInitiallyLocked(type) && !HasPurchasedTreeUnlock(type);

    /// <summary>
    /// An unlock counts in either form, "PermanentUpgradeType:MissileFort" or plain "MissileFort".
    /// PurchaseTreeUnlock writes only the first.
    /// </summary>
    public bool HasPurchasedTreeUnlock(Enum type) =>
        purchasedResearchTreeUnlocks.Contains(GetResearchTreeUnlockKey(type))
        || purchasedResearchTreeUnlocks.Contains(type.ToString());

    public ResearchTree? GetResearchTree(Enum type) => researchTreeLookUp.GetValueOrDefault(type);

    /// <summary>
    /// Gives 0 for a tree without an entry and also for a branch index out of range.
    /// </summary>
    public int GetBranchLevel(Enum type, int branchIndex) =>
        researchTreeUpgrades.GetValueOrDefault(type)?.levels.ElementAtOrDefault(branchIndex) ?? 0;

    public int GetResearchTreeLevel(Enum type) => researchTreeUpgrades.GetValueOrDefault(type)?.levels.Sum() ?? 0;

    /// <summary>The price of a branch's next node, or <see cref="int.MaxValue"/> when it has none.</summary>
    public int GetUpgradePrice(Enum type, int branchIndex) => HasNextNode(type, branchIndex)
        ? ResearchCatalogue.upgradeCashPrices[GetBranchLevel(type, branchIndex)]
        : int.MaxValue;

    /// <summary>The price of the tree's cheapest next node.</summary>
    public int GetUpgradePrice(Enum type)
    {
        // A finished branch costs int.MaxValue and so drops out. Levels 10, 3 and 0 leave the
        // prices at index 3 and 0 to compare; a finished tree returns int.MaxValue.
        var lowest = int.MaxValue;
        for (var branch = 0; branch < BRANCHES_PER_TREE; branch++)
            lowest = Math.Min(lowest, GetUpgradePrice(type, branch));
        return lowest;
    }

    /// <summary>
    /// The level test keeps out a finished tree even if the cash were high enough to match its
    /// int.MaxValue price.
    /// </summary>
    public bool CanAffordUpgrade(Enum? type) =>
        type != null && CanPay(GetUpgradePrice(type)) && !IsLocked(type) && GetResearchTreeLevel(type) < MAX_LEVELS;

    public bool CanAffordAnyUpgrade(Enum[]? types) => types != null && types.Any(CanAffordUpgrade);

    /// <summary>A tree's stat table; with <paramref name="applyPreview"/>, the named node counts as bought.</summary>
    public List<PreviewStatRow> BuildPreviewStats(
        Enum type, string typeName, int branchIndex, int nodeLevel, bool applyPreview) =>
        new ResearchStatPreview(this, type, typeName, branchIndex, nodeLevel, applyPreview).BuildRows();

    /// <summary>
    /// Adds the inspected node to the kept sum without storing it. With 12 percent bought and a
    /// node of 4.5 on the same stat, the result is 1.165 instead of 1.12. The node must not be
    /// bought yet, or it counts twice.
    /// </summary>
    public float GetPreviewMultiplier(
        Enum entityType, string upgradeTypeName, string previewUpgradeTypeName, int previewBranchIndex,
        int previewNodeLevel, bool applyPreview)
    {
        var bonus = bonuses.TotalPercent(entityType, upgradeTypeName);
        if (applyPreview && upgradeTypeName == previewUpgradeTypeName)
            bonus += GetNodeBonusPercent(entityType, previewBranchIndex, previewNodeLevel);
        return MultiplierOf(bonus);
    }

    /// <summary>What the whole tree adds to a stat, whatever is bought or on offer.</summary>
    public float CalculateMaxBonusPercent(Enum entityType, string upgradeTypeName) =>
        GetApplyingTree(entityType)?.MaxBonusPercent(upgradeTypeName) ?? 0;

    public void PurchaseUpgrade(Enum type, int branchIndex)
    {
        // The price is read before the level rises, since it depends on the current level. Every
        // refusal comes before the first change, so a failed purchase leaves nothing half done.
        var price = GetUpgradePrice(type, branchIndex);
        if (!HasNextNode(type, branchIndex) || GetResearchTreeLevel(type) >= MAX_LEVELS || !CanPay(price)) return;
        if (GetResearchTree(type) is not { } tree) return;

        researchTreeUpgrades.TryAdd(type, new BranchLevels());
        // The new level is one more than the node's zero-based depth. Going from 3 to 4 buys node
        // 3 at the price at index 3, hence the depth - 1 below.
        var depth = ++researchTreeUpgrades[type].levels[branchIndex];
        // Must follow the raised level and come before anything asks for a multiplier again.
        bonuses.Forget();
        playerState!.AddCash(-price);

        var stat = tree.GetNodeStat(branchIndex, depth - 1);
        var chapters = ChapterProgressionManager.Instance;
        // Raised after the level and the cash have changed but before the save, so handlers
        // already see the new state.
        OnUpgradePurchased?.Invoke(new ResearchTreeUpgradePurchaseInfo(
            type, type.ToString(), stat, branchIndex, depth, price, chapters.currentChapter,
            chapters.bestLevelInChapter));
        AudioDelegator.Instance.PlayAudio(audioSource, audioClip, PurchaseVolume);
        AnalyticsDelegator.Instance.ResearchTreeUpgradePurchased(stat, type.ToString(), branchIndex, depth, price);
        // Saves only once both the level and the payment are in place, so that neither is stored
        // without the other.
        DataPersistenceManager.Instance.SaveGame(true);
        // The scroll position has to be kept before RebuildUI replaces the trees.
        PreserveTreeScrollPositionForRebuild();
        HideUpgradePopup();
        RebuildUI();
    }

    public void PurchaseTreeUnlock(Enum type)
    {
        // Refusing a tree that is not locked also prevents paying twice for the same unlock.
        if (!IsLocked(type) || !CanPay(TREE_UNLOCK_PRICE)) return;

        purchasedResearchTreeUnlocks.Add(GetResearchTreeUnlockKey(type));
        playerState!.AddCash(-TREE_UNLOCK_PRICE);
        AudioDelegator.Instance.PlayAudio(audioSource, audioClip, PurchaseVolume);
        AnalyticsDelegator.Instance.ResearchTreeUnlocked(type.ToString(), TREE_UNLOCK_PRICE);
        DataPersistenceManager.Instance.SaveGame(true);
        PreserveTreeScrollPositionForRebuild();
        // Only this tree's panel is rebuilt, so the badges are refreshed separately to match the
        // new lock and cash.
        BuildTreePanel(type);
        UpdateNoticeIcon();
    }

    public void BuildUI() => screen.Build();

    public void RebuildUI() => BuildUI();

    public void BuildTreePanel(Enum type) => screen.BuildTreePanel(type);

    public void PreserveTreeScrollPositionForRebuild() => screen.KeepScrollPosition();

    public void ShowTab(bool showBoosters) => screen.ShowTab(showBoosters);

    public void ShowEntity(int index, bool force) => screen.ShowEntity(index, force);

    public void ShowUpgradePopup(ResearchNode node) => screen.upgradePopup?.Show(node);

    public void HideUpgradePopup() => screen.upgradePopup?.Owner.SetActive(false);

    public void UpdateNoticeIcon()
    {
        // Until the save has loaded the lookup is empty, and the badge stays off.
        screen.upgradesNoticeIcon.SetActive(researchTreeLookUp.Keys.Any(CanAffordUpgrade));
        UpdateTabNoticeIndicators();
    }

    public void UpdateTabNoticeIndicators() => screen.ShowTabNotices();

    public Task LoadDataAsync(GameData data)
    {
        // The definitions come first because BuildUI needs both them and the adopted levels.
        PopulateTreeDefinitions();
        Adopt(data.researchTreeUpgrades, data.purchasedResearchTreeUnlocks);
        BuildUI();
        return Task.CompletedTask;
    }

    public void SaveData(ref GameData data)
    {
        data.researchTreeUpgrades = researchTreeUpgrades;
        data.purchasedResearchTreeUnlocks = purchasedResearchTreeUnlocks;
    }

    /// <summary>The factor by which a bonus of that many percent scales a stat.</summary>
    internal static float MultiplierOf(float bonusPercent) => 1 + bonusPercent / 100;

    internal ResearchTree? GetApplyingTree(Enum entityType) => GetResearchTree(ResearchBonuses.TreeKeyOf(entityType));

    internal float GetNodeBonusPercent(Enum entityType, int branchIndex, int nodeLevel) =>
        GetApplyingTree(entityType)?.GetNodeBonusPercent(branchIndex, nodeLevel)
        ?? GetDefaultNodeBonusPercent(nodeLevel);

    /// <summary>
    /// The enum's type name keeps apart members of different enums that share a name.
    /// </summary>
    private static string GetResearchTreeUnlockKey(Enum type) => $"{type.GetType().Name}:{type}";

    private void PopulateTreeDefinitions() =>
        researchTreeLookUp = ResearchCatalogue.Trees.ToDictionary(tree => tree.Type);

    /// <summary>
    /// Takes over the given collections without copying them, so after a load later purchases also
    /// change the list and dictionary that the GameData holds. The kept sums belong to the old
    /// levels and are dropped.
    /// </summary>
    private void Adopt(SerializableDictionary<Enum, BranchLevels> upgrades, List<string> unlocks)
    {
        researchTreeUpgrades = upgrades;
        purchasedResearchTreeUnlocks = unlocks;
        bonuses.Forget();
    }

    /// <summary>
    /// A branch at level 9 still has a next node, one at 10 does not. The index check also guards
    /// the array accesses that follow in the price lookup and the purchase.
    /// </summary>
    private bool HasNextNode(Enum type, int branchIndex) =>
        branchIndex is >= 0 and < BRANCHES_PER_TREE && GetBranchLevel(type, branchIndex) < LEVELS_PER_BRANCH;

    /// <summary>
    /// False until Initialize has run, which is why both purchases may use playerState without a
    /// null check afterwards.
    /// </summary>
    private bool CanPay(int price) => playerState != null && playerState.userCash >= price;

    private void UpdateNoticeIcon(double cashAdded)
    {
        // A run's loot comes in fast, and the lobby is built afresh before anyone sees its badges again.
        if (!MatchManager.Instance.gameStarted) UpdateNoticeIcon();
    }

    /// <summary>
    /// Does nothing when no wallet is bound. Without it, a PlayerState that outlives this component
    /// would go on calling it after its destruction.
    /// </summary>
    private void Unbind() => playerState?.OnCashAdded -= UpdateNoticeIcon;
}
