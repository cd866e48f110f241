/*
 * Builds the overlay in which the player picks one of three upgrades. Build creates a dark
 * backing, a header and a panel of cards, all three inactive, and hands them to a
 * RunUpgradeUISubscriber on the enclosing sheet. Each card's button calls that subscriber's
 * SelectUpgrade with the card's index. Card assembles a single card from the smaller builders and
 * gives its labels, images and materials to a RunUpgradeCardView.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The card picker: three wide cards under a banner, over the dimmed sea.</summary>
internal static class CardPicker
{
    private const int CardCount = 3;
    private const int IconRowCount = 3;

    // A card has its picture on the left and its words on the right.
    private const float ArtWidth = 390;
    /// <summary>
    /// Together with the art's 390 this takes 940 of the card's width of 1000, which leaves 60 for
    /// the margins and the gap between the two.
    /// </summary>
    private const float WordsWidth = 550;

    private static readonly Vector2 CardSize = new(1000, 330);

    public static void Build(MainInterface ui)
    {
        // The array fixes the cards once. They are used again for the panel and for the picker,
        // and a lazy query would build new ones each time, so the picker would drive cards that
        // are not on screen.
        var cards = Enumerable.Range(0, CardCount).Select(index => Card().Named($"Card_{index}")).ToArray();
        var darkness = Fill(Theme.Ink.WithAlpha(0.86f)).Named("Darkness").CatchesPresses()
            .With(new CanvasGroup()).Inactive();
        var header = Column(Icon("Star", 168), Ribbon("UPGRADE YOUR FLEET"), Label("CHOOSE A CARD", color: Theme.Muted))
            .Named("Header").Width(720).FitHeight().CentredOn(Anchor.Center, 0, 610).With(new CanvasGroup()).Inactive();
        var panel = Column(cards).Named("Cards").Spaced(Space.L + Space.XS).FitContent()
            .CentredOn(Anchor.Center, 0, -190).Inactive();

        var picker = new RunUpgradeUISubscriber
        {
            backgroundDarkness = darkness.Require<CanvasGroup>(),
            header = header.Require<CanvasGroup>(),
            upgradePanel = panel.RectTransform,
            cards = [.. cards.Select(card => card.Require<RunUpgradeCardView>())],
        };
        // Each pass of the loop has its own index and card, so the handlers keep 0, 1 and 2, in
        // the order of the cards in the panel.
        foreach (var (index, card) in picker.cards.Index()) card.button.Clicked += () => picker.SelectUpgrade(index);
        // The picker is attached last, when its references and the handlers are in place.
        ui.Overlays.AddChild(Sheet("Card Picker", darkness, header, panel).With(picker));
    }

    private static SceneObject Card()
    {
        // Every card gets its own three materials. Within a card the shadow and the back light are
        // given the same glow, so neither can be tuned alone without splitting it.
        Material glow = new GlowMaterial(), rays = new RaysMaterial(), shine = new ShineMaterial();
        var card = Box("Card",
                Picture("Ui/Shadow").Stretch(-Space.L).Lit(glow),
                Picture("Ui/ButtonWhite").Named("Face").Stretch().Lit(shine).Out(out Image face),
                Picture("Ui/Glow").Named("Back Light").Size(CardSize.Y).OnArt().Lit(glow),
                Picture("Ui/Glow").Named("Rays").Size(ArtWidth).OnArt().Lit(rays).Out(out Image beams),
                Picture(out var icon).Named("Icon").Size(220).OnArt(),
                Label(out var name, TextSize.Large).Named("Name").Outlined()
                    .Size(WordsWidth, 80).At(Anchor.TopRight, -Space.L, -Space.L + Space.XS),
                Details(out var viewport, out var description),
                Cover().Out(out Image cover),
                RarityBadge(out var notch).CentredOn(Anchor.Top))
            .Size(CardSize.X, CardSize.Y).Pressable();

        // IconRows is passed as a method, not called: rows come into being only when the view
        // invokes it, and each call makes a new set.
        return card.With(new RunUpgradeCardView
        {
            button = card.Require<Button>(),
            upgradeName = name,
            upgradeDescription = description,
            viewport = viewport.RectTransform,
            upgradeDescriptionLE = description.Owner.Add(new LayoutElement()),
            upgradeIcon = icon,
            upgradeIconRowsTemplate = IconRows,
            cardBackground = face,
            cardCover = cover,
            rayBeamsImage = beams,
            _backLightMat = glow,
            _rayBeamsMat = rays,
            _rarityMat = shine,
            rarityNotch = notch,
        });
    }

    /// <summary>
    /// The one place that sets the middle of the art, half of ArtWidth (195) plus a margin from the
    /// left edge. Light, rays, icon and icon rows all go through it and so stay centred on each
    /// other.
    /// </summary>
    private static SceneObject OnArt(this SceneObject piece) =>
        piece.CentredOn(Anchor.Left, Space.S + ArtWidth / 2, Space.XS);

    private static SceneObject Details(out SceneObject viewport, out Label description)
    {
        // The content hangs from the viewport's top and takes its height from the text. The box
        // around it stays 170 high, so a longer text runs out below, is cut by the mask and has to
        // be scrolled.
        var content = Column(Label(out description).Named("Description"))
            .Padded(Space.XS, 0).AlongTop(0).FitHeight();
        viewport = Sheet("Viewport", content).CatchesPresses()
            .With(new RectMask(), new ScrollView { Content = content.RectTransform });
        return Box("Details", viewport).Background("Ui/WhitePanel", Theme.Ink.WithAlpha(0.55f))
            .Size(WordsWidth, 170).At(Anchor.TopRight, -Space.L, -116);
    }

    /// <summary>
    /// The group lets the frame, glow and logo fade as one with the cover's background.
    /// </summary>
    private static SceneObject Cover() =>
        Sheet("Cover",
                Picture("Ui/Frame", Color.White.WithAlpha(0.25f))
                    .Stretch(new Margins(Space.M, Space.M, Space.M, Space.L)),
                Picture("Ui/Glow", Color.White.WithAlpha(0.45f)).Size(340),
                Picture("Ui/Logo").Size(210))
            .Background("Ui/ButtonWhite").With(new CanvasGroup());

    /// <summary>
    /// Each row prefers a height of 270 but may shrink to 0. A single active row can come close to
    /// that, while three would want 810, more than the card's 330, and are squeezed into the room
    /// there is.
    /// </summary>
    private static SceneObject IconRows() =>
        Column([.. Enumerable.Range(0, IconRowCount).Select(_ => IconRow())])
            .Named("Reinforcements").Spaced(Space.XS).Size(ArtWidth - Space.M, CardSize.Y - Space.XL).OnArt();

    // Few ships are drawn large; more of them share the room.
    private static SceneObject IconRow() =>
        Row([.. Enumerable.Range(0, RunUpgradeCardView.IconsPerRow).Select(_ => IconCell())])
            .Spaced(Space.XS).With(new LayoutElement { MinHeight = 0, PreferredHeight = 270, FlexibleHeight = 0 });

    /// <summary>
    /// The picture is not handed out, so whoever fills the rows has to reach the cells through the
    /// hierarchy; a change in the nesting of rows and cells affects that code.
    /// </summary>
    private static SceneObject IconCell() => Picture(out _).Grow().GrowHeight();
}
