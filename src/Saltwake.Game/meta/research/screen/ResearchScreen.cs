/*
 * Builds the research page and decides which tree it shows. Build replaces the tabs and the popup,
 * then calls ShowTab, which fills the entity tabs and calls ShowEntity, which has BuildTreePanel
 * draw the tree. The chosen group and index live here, outside the generated parts, so they
 * survive a rebuild. A rebuild that should keep its scroll position must call KeepScrollPosition
 * before the old tree is cleared.
 */
namespace Saltwake.Game.Meta;

/// <summary>The lobby's research page. It remembers the tree in view, and is rebuilt when research changes.</summary>
public sealed class ResearchScreen : Component
{
    public required IResearchLook look;
    public required Sprite powerupSprite;

    /// <summary>The badge on the lobby's research tab.</summary>
    public required SceneObject upgradesNoticeIcon;

    /// <summary>Receives the tab bars; its parent receives the popup.</summary>
    public required SceneObject researchTreeArea;

    /// <summary>The part below the tab bars, which holds the scroll view.</summary>
    public required SceneObject treePanel;

    public required ScrollView treeScrollRect;

    private bool currentShowingBoosters;
    private int currentEntityIndex;
    private ResearchTabs? tabs;
    private SceneObject? lockedOverlay;

    public ResearchPopup? upgradePopup { get; private set; }

    private static ResearchTreeDelegator Research => ResearchTreeDelegator.Instance;

    /// <summary>
    /// Made on first use and kept for the life of the page, so a preserved position outlasts the
    /// clearing done by Build.
    /// </summary>
    private ResearchTreeScroll Scroll => field ??= new ResearchTreeScroll(treeScrollRect);

    private Enum[] Group =>
        currentShowingBoosters ? ResearchTreeDelegator.BoosterTypes : ResearchTreeDelegator.VehicleTypes;

    protected override void OnStart()
    {
        // The level manager ends with this scene; only the language outlives it.
        LevelConfigManager.Instance.OnLevelsLoaded += RebuildForChapterEntities;
        Localisation.Changed += RebuildInPlace;
    }

    protected override void OnDestroyed() => Localisation.Changed -= RebuildInPlace;

    /// <summary>
    /// The size check rests while a match is running.
    /// </summary>
    protected override void OnAfterFrame()
    {
        if (MatchManager.Instance.OrNull() is not { gameStarted: true }) RebuildTreeIfViewportSizeChanged();
    }

    public void ShowTab(bool showBoosters)
    {
        // Freshly built tabs have no entity tabs yet, so the call from Build passes even though
        // the group is unchanged.
        if (tabs == null || (showBoosters == currentShowingBoosters && tabs.HasEntityTabs)) return;

        // A chapter without trees of one group shows the other.
        currentShowingBoosters = showBoosters;
        if (Group.Length == 0) currentShowingBoosters = !showBoosters;
        if (Group.Length == 0) return;

        // The index carries over between groups: 4 falls back to 0 in a group of three trees,
        // while 2 stays.
        if (currentEntityIndex >= Group.Length) currentEntityIndex = 0;
        tabs.PopulateEntityTabs(currentShowingBoosters, Group);
        // Forced, because the index may be the same as before although it now points into another
        // group.
        ShowEntity(currentEntityIndex, force: true);
    }

    public void ShowEntity(int index, bool force)
    {
        if (!force && index == currentEntityIndex) return;

        currentEntityIndex = index;
        tabs?.ChooseEntity(index);
        if (GetCurrentResearchType() is { } type) BuildTreePanel(type);
    }

    /// <summary>
    /// Null when the index lies outside the group, as with an empty one.
    /// </summary>
    public Enum? GetCurrentResearchType() => Group.ElementAtOrDefault(currentEntityIndex);

    public void Build()
    {
        // The page needs both the save's trees and the chapter's offer, and is built when the later of them arrives.
        if (Research.researchTreeLookUp.Count == 0 || LevelConfigManager.Instance.config == null) return;

        // Must come before the new parts are made, since it destroys whatever the fields hold at
        // that moment.
        ClearGeneratedUI();
        tabs = new ResearchTabs(this);
        upgradePopup = look.CreateUpgradePopup();
        GetUpgradePopupParent().AddChild(upgradePopup.Owner);
        ShowTab(currentShowingBoosters);
    }

    public void KeepScrollPosition() => Scroll.PreserveTreeScrollPositionForRebuild();

    public void BuildTreePanel(Enum type)
    {
        // Looked up before clearing, so a type without a tree leaves the present picture standing.
        if (Research.GetResearchTree(type) is not { } definition) return;

        ClearTreePanel();
        var tree = new ResearchTreeState(Research, definition, GetEntityIcon(type));
        Scroll.Show(look.BuildBranchingTree(tree, Research.ShowUpgradePopup));
        if (tree.IsLocked) AddLockedOverlay(type);
    }

    public void ShowTabNotices() => tabs?.UpdateTabNoticeIndicators();

    public SceneObject GetUpgradePopupParent() =>
        researchTreeArea.Parent is { Transform: RectTransform } page ? page : researchTreeArea;

    internal Sprite? GetEntityIcon(Enum type) => type switch
    {
        PermanentUpgradeType.PowerUps => powerupSprite,
        PermanentUpgradeType.MissileFort => GlobalContext.GetSprite(EntityTypes.IslandEntitiesTypes.MissileTurret),
        _ => GlobalContext.GetSprite(type),
    };

    /// <summary>
    /// New levels can bring other trees, so the old index means nothing and the first tree is
    /// chosen.
    /// </summary>
    private void RebuildForChapterEntities()
    {
        currentEntityIndex = 0;
        Build();
    }

    private void RebuildInPlace()
    {
        if (tabs == null) return;
        // Read before Build, which destroys this popup and makes another. Showing the node again
        // looks its texts up in the new language.
        var inspected = upgradePopup?.ShownNode;
        KeepScrollPosition();
        Build();
        if (inspected is not null) upgradePopup!.Show(inspected);
    }

    private void RebuildTreeIfViewportSizeChanged()
    {
        // Also false while no tree is laid out, so an empty page is not rebuilt each frame.
        if (!Scroll.HasViewportChanged || GetCurrentResearchType() is not { } type) return;
        KeepScrollPosition();
        BuildTreePanel(type);
    }

    private void AddLockedOverlay(Enum type) =>
        lockedOverlay = treePanel.AddChild(look.CreateLockedOverlay(() => Research.PurchaseTreeUnlock(type)));

    private void ClearGeneratedUI()
    {
        tabs?.Destroy();
        upgradePopup?.Owner.Destroy();
        ClearTreePanel();
    }

    /// <summary>
    /// The overlay hangs on the tree panel and not in the scroll content, so clearing the scroll
    /// view does not remove it.
    /// </summary>
    private void ClearTreePanel()
    {
        Scroll.Clear();
        lockedOverlay?.Destroy();
    }
}
