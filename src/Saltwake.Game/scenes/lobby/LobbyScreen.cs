namespace Saltwake.Game.Scenes;

/// <summary>The lobby: five pages side by side, between the top bar and the tabs.</summary>
internal sealed class LobbyScreen
{
    public const float TopBarHeight = 152;

    private const int StartPageIndex = 2;
    private const float AlphaOnePageAway = 0.3f;

    public LobbyScreen()
    {
        var pager = PagedView("Pager", Pager,
                Page("Shop Page", ShopPage),
                Page("Locked Page", LockedPage()),
                Page("Start Page", Start.Root, isOverSea: true),
                Page("Research Page", ResearchPage),
                Page("Core Page", CorePage))
            .Stretch();
        Scroll = pager.Require<ScrollView>();
        Tabs = new LobbyTabs(Pager);

        Root = Sheet("Lobby",
            Picture("Ui/Vignette", Theme.Ink.WithAlpha(0.7f)).Stretch().CatchesPresses(),
            SafeSheet("Safe Area", pager, TopBar(), Tabs.Root));
        Root.Add(new CanvasGroup());
    }

    public SceneObject Root { get; }

    /// <summary>The room of the first page between the two bars; likewise the other pages.</summary>
    public SceneObject ShopPage { get; } = Box("Shop");

    public StartPage Start { get; } = new();

    public SceneObject ResearchPage { get; } = Box("Research");

    public SceneObject CorePage { get; } = Box("Core");

    /// <summary>A row at the left of the top bar, for the account level.</summary>
    public SceneObject LevelSlot { get; } = Row().Named("Level").Aligned(Anchor.Left).Grow();

    /// <summary>A row in the top bar, beside the settings button, for the cash and the gems.</summary>
    public SceneObject WalletSlot { get; } = Row().Named("Wallet");

    public LobbyTabs Tabs { get; }

    public ScrollView Scroll { get; }

    public QoScrollSnapBehaviour Pager { get; } = new()
    {
        startingPage = StartPageIndex,
        snapToFirst = true,
        forceSize = true,
        widthMultiplier = 1,
    };

    private static SceneObject Page(string name, SceneObject content, bool isOverSea = false)
    {
        var fading = content.Stretch(new Margins(0, TopBarHeight, 0, LobbyTabs.Height)).Add(new CanvasGroup());
        return Box(name, Fill(Theme.Navy.WithAlpha(isOverSea ? 0 : 0.96f)), content).With(
            new RectMask(),
            new QoScrollSnapItem { animator = nearness => fading.Alpha = float.Lerp(AlphaOnePageAway, 1, nearness) });
    }

    private static SceneObject LockedPage() =>
        Column(Icon("Lock", 280), Label("LOCKED", TextSize.Heading, Theme.Muted)).Spaced(Space.L);

    private SceneObject TopBar() =>
        Row(
                Picture("Ui/FadeDown", Theme.Ink.WithAlpha(0.5f)).AlongTop(Space.M, TopBarHeight).FromEdgeToEdge(),
                Fill(Theme.LightNavy).FromEdgeToEdge().CatchesPresses(),
                Fill(Theme.Ink).AlongBottom(4).FromEdgeToEdge(),
                LevelSlot,
                WalletSlot)
            .Named("Top Bar").AlongTop(TopBarHeight).Padded(new Margins(Space.M, 0, TopBarHeight, 0));
}
