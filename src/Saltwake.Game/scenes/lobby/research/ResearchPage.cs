/*
 * Provides the frame and the parts of the research page. The static Build makes the scrolling tree
 * panel, puts it into the lobby's research page and returns a ResearchScreen, which carries a
 * ResearchPage instance as its look. The methods of that instance then supply tab bars, tabs,
 * trees, the cover of a locked tree and the popup. Its one piece of state, the pager, serves to
 * tie the popup to its page.
 */
using static Saltwake.Game.Scenes.ResearchStyle;

namespace Saltwake.Game.Scenes;

/// <summary>The frame of the research page: its tab bars, the room for a tree, and the cover of a locked one.</summary>
internal sealed class ResearchPage(QoScrollSnapBehaviour pager) : IResearchLook
{
    private const float TOP_TAB_BAR_HEIGHT = 140;
    private const float ENTITY_TAB_BAR_HEIGHT = 156;
    private const float TOP_TAB_NOTICE_SIZE = 38;
    private const float ENTITY_TAB_NOTICE_SIZE = 28;
    private const float ENTITY_TAB_ICON_SIZE = 66;
    /// <summary>
    /// A fraction of the badge's own size, not a length, so that badges of both sizes sit alike in
    /// their corners.
    /// </summary>
    private const float NoticeInset = 0.6f;

    private static readonly Color RestingTab = Color.Hex(0x2F4B72);

    public static ResearchScreen Build(LobbyScreen lobby)
    {
        var list = ScrollList("Tree").Stretch().Out(out ScrollView scroll);
        ConfigureTreeScroll(scroll);
        // The top margin of 140 + 156 = 296 keeps the tree clear of both tab bars.
        // CreateEntityTabBar takes its height and offset from the same constants, so a change to
        // either moves bars and tree together.
        var treePanel = Box("Tree Panel", list)
            .Stretch(new Margins(0, TOP_TAB_BAR_HEIGHT + ENTITY_TAB_BAR_HEIGHT, 0, 0));

        return new ResearchScreen
        {
            look = new ResearchPage(lobby.Pager),
            powerupSprite = Resources.Sprite("Icons/Lightning"),
            upgradesNoticeIcon = lobby.Tabs.ResearchNotice,
            researchTreeArea = lobby.ResearchPage.AddChild(Sheet("Research Tree Area", treePanel)),
            treePanel = treePanel,
            treeScrollRect = scroll,
        };
    }

    public SceneObject CreateTopTabBar() =>
        TabBar("TabBar").Padded(new Margins(Space.S, Space.S, Space.S, Space.XS)).AlongTop(TOP_TAB_BAR_HEIGHT);

    public SceneObject CreateEntityTabBar() =>
        TabBar("EntityTabBar").Padded(new Margins(Space.S, 0, Space.S, Space.XS))
            .AlongTop(ENTITY_TAB_BAR_HEIGHT, TOP_TAB_BAR_HEIGHT);

    public ResearchTab CreateTopTab(string label) =>
        Tab($"{label}Tab", TOP_TAB_NOTICE_SIZE, Words(label, TextSize.Large).Outlined());

    /// <summary>
    /// The icon may be null: EntityIcon then skips its test for a hull and leaves the picture
    /// without a sprite, while the tab keeps its label and size.
    /// </summary>
    public ResearchTab CreateEntityTab(string label, Sprite? icon) => Tab(
        $"EntityTab_{label}", ENTITY_TAB_NOTICE_SIZE,
        EntityIcon(icon, ENTITY_TAB_ICON_SIZE),
        Words(label, TextSize.Caption - 4).Outlined());

    public SceneObject[] BuildBranchingTree(ResearchTreeState tree, Action<ResearchNode> inspect) =>
        ResearchTreeView.Build(tree, inspect);

    public SceneObject CreateLockedOverlay(Action unlock)
    {
        // One constant feeds both the affordability check and the label, so the price shown and
        // the price checked cannot drift apart.
        const int price = ResearchTreeDelegator.TREE_UNLOCK_PRICE;
        var button = PriceButton(CurrencyType.Cash, out var priceText, unlock).Named("UnlockButton").Size(560, 140)
            .Tune<ButtonAffordability>(affordability => affordability.price = price);
        priceText.Text = GlobalContext.FormatPrice(price);

        return Fill(Theme.Dimming).Named("LockedOverlay").CatchesPresses().WithChildren(
            Card(Icon("Lock", 200), Words("LOCKED", TextSize.Heading).Named("LockedText").Outlined(), button)
                .Spaced(Space.M).Padded(Space.XL).Width(720).FitHeight());
    }

    // The popup covers the research page alone, so it must not stay open over another.
    public ResearchPopup CreateUpgradePopup()
    {
        var popup = ResearchPopupView.Build();
        popup.Owner.Add(new ClosesWithPage { pager = pager, page = TutorialManager.RESEARCH_TREE_PAGE_INDEX });
        return popup;
    }

    /// <summary>
    /// The layout is set on the object that owns the scroll's content, not on the viewport around
    /// it.
    /// </summary>
    private static void ConfigureTreeScroll(ScrollView scroll) =>
        scroll.Content.Owner.Spaced(0).Padded(Space.S).Aligned(Anchor.Top);

    private static SceneObject TabBar(string name) => Row().Named(name).Spaced(Space.XS);

    private static ResearchTab Tab(string name, float noticeSize, params ReadOnlySpan<SceneObject> face)
    {
        // Starting from the tab's top right corner, the badge moves inwards by 0.6 of its size:
        // 22.8 for a badge of 38, 16.8 for one of 28. That is more than half its size, so it lies
        // wholly within the tab. It starts inactive.
        var notice = Picture("Ui/Badge").Named("NoticeIndicator").Size(noticeSize)
            .CentredOn(Anchor.TopRight, -NoticeInset * noticeSize, -NoticeInset * noticeSize).Inactive();
        var tab = Column([.. face, notice]).Named(name).Background(panelSprite).Spaced(Space.XS)
            .Padded(new Margins(Space.XS, Space.XS, Space.XS, Space.S)).Grow().GrowHeight().Pressable();
        // The button and the image are looked up on the finished tab, so Pressable and Background
        // have to run first. No action is bound here; the receiver reaches the button through the
        // returned component.
        return tab.Add(new ResearchTab
        {
            button = tab.Require<Button>(),
            background = tab.Require<Image>(),
            noticeIndicator = notice,
            chosenColor = Theme.Blue,
            otherColor = RestingTab,
        });
    }
}
