/*
 * Creates both tab bars under the page's tree area and keeps their highlights and badges current.
 * The constructor makes the bars and the two group tabs; PopulateEntityTabs then fills the lower
 * bar whenever a group is shown. Clicks go to the research delegator, while the screen calls back
 * here to mark the chosen tab. Destroy must run before the screen makes a replacement, or the old
 * bars would stay on the page.
 */
namespace Saltwake.Game.Meta;

/// <summary>The page's two tab bars: vehicles or boosters, and under it one tab for each tree of that group.</summary>
internal sealed class ResearchTabs
{
    private readonly ResearchScreen screen;
    private readonly SceneObject topTabBar;
    private readonly SceneObject entityTabBar;
    private readonly ResearchTab vehiclesTabButton;
    private readonly ResearchTab boostersTabButton;
    /// <summary>
    /// Kept in the order of the group, so a position here is also the entity index used by the
    /// screen.
    /// </summary>
    private readonly List<(Enum Type, ResearchTab Tab)> entityTabButtons = [];

    public ResearchTabs(ResearchScreen screen)
    {
        this.screen = screen;
        topTabBar = screen.researchTreeArea.AddChild(screen.look.CreateTopTabBar());
        entityTabBar = screen.researchTreeArea.AddChild(screen.look.CreateEntityTabBar());
        vehiclesTabButton = Add(topTabBar, screen.look.CreateTopTab("VEHICLES"), () => Research.ShowTab(false));
        boostersTabButton = Add(topTabBar, screen.look.CreateTopTab("BOOSTERS"), () => Research.ShowTab(true));
    }

    public bool HasEntityTabs => entityTabButtons.Count > 0;

    private static ResearchTreeDelegator Research => ResearchTreeDelegator.Instance;

    public void PopulateEntityTabs(bool boosters, Enum[] group)
    {
        vehiclesTabButton.SetChosen(!boosters);
        boostersTabButton.SetChosen(boosters);

        // The bar and the list are emptied together; a tab left in the list would still receive
        // highlights and badges after its object was destroyed.
        entityTabBar.DestroyChildren();
        entityTabButtons.Clear();
        foreach (var (index, type) in group.Index())
        {
            var tab = screen.look.CreateEntityTab(GetResearchTabLabel(type), screen.GetEntityIcon(type));
            // Each tab's handler captures its own index. Without force, a click on the tab already
            // in view changes nothing.
            entityTabButtons.Add((type, Add(entityTabBar, tab, () => Research.ShowEntity(index, force: false))));
        }
        UpdateTabNoticeIndicators();
    }

    /// <summary>
    /// Sets every tab, so the previous one loses its highlight without being remembered.
    /// </summary>
    public void ChooseEntity(int chosen)
    {
        for (var i = 0; i < entityTabButtons.Count; i++) entityTabButtons[i].Tab.SetChosen(i == chosen);
    }

    public void UpdateTabNoticeIndicators()
    {
        vehiclesTabButton.SetTabNotice(Research.CanAffordAnyUpgrade(ResearchTreeDelegator.VehicleTypes));
        boostersTabButton.SetTabNotice(Research.CanAffordAnyUpgrade(ResearchTreeDelegator.BoosterTypes));
        foreach (var (type, tab) in entityTabButtons) tab.SetTabNotice(Research.CanAffordUpgrade(type));
    }

    public void Destroy()
    {
        topTabBar.Destroy();
        entityTabBar.Destroy();
    }

    private static ResearchTab Add(SceneObject bar, ResearchTab tab, Action onClick)
    {
        tab.button.Clicked += onClick;
        bar.AddChild(tab.Owner);
        return tab;
    }

    private static string GetResearchTabLabel(Enum type) => type switch
    {
        PermanentUpgradeType.PowerUps => "POWER-UPS",
        PermanentUpgradeType.MissileFort => "MISSILE FORT",
        _ => type.ToString().ToUpperInvariant(),
    };
}
