/*
 * Builds the lobby's bottom bar and ties it to the pager it is given. The constructor makes one
 * MainMenuController over that pager, then five tabs whose presses call ChangePage with a fixed
 * page number. The controller and a QoTabBar both sit on the root and hold the same pager. The
 * notices are created by property initialisers, so they already exist when the constructor hands
 * them to the tabs.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The row of tabs under the lobby's pages.</summary>
internal sealed class LobbyTabs
{
    /// <summary>How much of the screen the bar hides. The selected tab rises above it.</summary>
    public const float Height = 164;

    private const float HeightWithSelector = 204;

    public LobbyTabs(QoScrollSnapBehaviour pager)
    {
        // Comes before the tabs because their press handlers capture it. The numbers 0 to 4 follow
        // the order in which LobbyScreen lists its pages: research is the fourth page there, hence
        // ChangePage(3). Moving a page means moving its tab and number too.
        var menu = new MainMenuController { scrollSnapBehaviour = pager };
        SceneObject[] tabs =
        [
            ShopTab = Tab("Shop", "SHOP", ShopNotice, () => menu.ChangePage(0)),
            Tab("Minigames", "LOCKED", NoticeBadge(), () => menu.ChangePage(1)),
            Tab("Anchor", "BATTLE", NoticeBadge(), () => menu.ChangePage(2)).Named("StartTab"),
            Tab("Research", "RESEARCH", ResearchNotice, () => menu.ChangePage(3)),
            Tab("Core", "CORE", NoticeBadge(), () => menu.ChangePage(4)),
        ];

        var selector = Picture("Ui/TabSelector").At(Anchor.Bottom);
        Root = Row([Picture("Ui/TabBar").AlongBottom(Height).FromEdgeToEdge().CatchesPresses(), selector, .. tabs])
            .Named("Tab Bar").Spaced(0).AlongBottom(HeightWithSelector)
            .With(menu, new QoTabBar
            {
                selector = selector.RectTransform,
                buttons = [.. tabs.Select(tab => tab.RectTransform)],
                scrollSnapRect = pager,
            });
    }

    public SceneObject Root { get; }

    public SceneObject ShopTab { get; }

    public SceneObject ShopNotice { get; } = NoticeBadge();

    public SceneObject ResearchNotice { get; } = NoticeBadge();

    private static SceneObject Tab(string icon, string titleKey, SceneObject notice, Action onClick)
    {
        // The strip above the bar: 204 - 164 = 40 units. The icon is lowered by half of that, 20,
        // from the middle of its holder.
        const float Rise = HeightWithSelector - Height;
        var noticeHolder = Sheet("Notice Holder", notice.At(Anchor.TopRight, Space.M, Space.XS));
        var picture = Icon(icon, 108).CentredOn(Anchor.Center, 0, -Rise / 2).WithChildren(noticeHolder);
        var title = BoldLabel(titleKey, TextSize.Body - 4).Aligned(TextAlignment.Top).GrowHeight();
        var holder = Box("Icon Holder", picture).With(new LayoutElement { PreferredHeight = 120, FlexibleHeight = 1 });

        // Only the part on the bar takes presses: the strip above it belongs to the page.
        var tab = Column(Box("Face").AlongBottom(Height).CatchesPresses(), holder, title)
            .Named($"{icon}Tab").Spaced(0).Grow().GrowHeight()
            .With(new QoTabBarItem
            {
                icon = picture.Require<Image>(),
                title = title.Require<Label>(),
                noticeHolder = noticeHolder,
            });
        tab.Add(new Button()).Clicked += onClick;
        return tab;
    }
}
