/*
 * Creates the level badge and the level track as two separate pieces, along with the
 * LevelProgressUIUpdater that holds the parts of both. The updater sits on the track's object and
 * reaches the badge only through its picture and labels. Neither piece gets a parent here, so the
 * caller has to place Badge and Transition.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The badge with the current level, and the track that pops up between levels.</summary>
internal sealed class LevelTrack
{
    public LevelTrack()
    {
        Badge = Pill(
                Picture(out var mark).Size(60),
                Label(out var level, TextSize.Large).Named("Current Level").OneLine(),
                Label(out var levelCount, TextSize.Body, Theme.Muted).Named("Level Count").OneLine())
            .Named("Level Badge").Size(MinimapView.Side, 84);

        var content = Row().Named("Levels").Spaced(0).FitContent();
        var list = new ScrollView { Content = content.RectTransform, Horizontal = true, Vertical = false };
        // The box, the updater and the populator all receive this scaler and work on the same row
        // of content.
        var scaler = new ScrollViewScaleController { scrollRect = list, content = list.Content, adjacentItemCount = 0 };
        Transition = Box("Level Transition",
                Picture("Ui/Glow", Theme.Blue.WithAlpha(0.7f)).Size(260, 200),
                Box("Track", content).Stretch(new Margins(Space.S, 0, Space.S, Space.XS))
                    .With(new RectMask(), list, scaler))
            .Background("Ui/Panel").Corners(0.66f)
            .Size(560, 200).CentredOn(Anchor.Center, 0, 330).With(new CanvasGroup());

        // The populator is attached while this initialiser is evaluated, so it is on the object
        // before the updater. Level and Connector are passed as methods, and each call yields a
        // new piece.
        Updater = Transition.Add(new LevelProgressUIUpdater
        {
            panel = Transition.RectTransform,
            smallPanelImage = mark,
            smallPanelLevelText = level,
            smallPanelMaxLevelText = levelCount,
            scrollRect = list,
            scaleController = scaler,
            scrollViewPopulator = Transition.Add(new LevelProgressScrollViewPopulator
            {
                contentContainer = list.Content,
                scaleController = scaler,
                mainItemTemplate = Level,
                intermediateTemplate = Connector,
            }),
        });
    }

    public SceneObject Badge { get; }

    public SceneObject Transition { get; }

    public LevelProgressUIUpdater Updater { get; }

    private static SceneObject Level() =>
        Box("Level",
                Box("Placeholder").Size(84).CentredOn(Anchor.Center, 0, Space.M),
                BoldLabel(out _).AlongBottom(56, Space.XS))
            .Background("Ui/Card").Corners(0.66f).Size(136, 160);

    /// <summary>
    /// With 136 for a level, 64 for a connector and no spacing in the row, neighbouring levels lie
    /// 200 apart from centre to centre when the two alternate.
    /// </summary>
    private static SceneObject Connector() => Box("Connector", Arrow(Pointing.Right, 56)).Size(64);
}
