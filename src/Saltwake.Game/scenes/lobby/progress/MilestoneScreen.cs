namespace Saltwake.Game.Scenes;

/// <summary>The chapter's milestones: the start page's button, and the panel with the track and the claim.</summary>
internal sealed class MilestoneScreen
{
    private const float MarkSize = 200;
    private const float MarkGap = 100;
    private const float TrackHeight = 420;

    // The track runs below the middle of its window, which leaves room for the label of the best level.
    private const float TrackDrop = 75;

    public MilestoneScreen()
    {
        Entry = ProgressScreens.Entry("Milestone", Open, out var notice,
                Label("MILESTONES").OneLine().Height(48),
                Row(
                    Label(out var nextMilestone, TextSize.Caption, Theme.Gold).Named("Next").OneLine(),
                    Row().Named("Rewards").Spaced(0).Out(out SceneObject rewardIcons)).Spaced(Space.XS).Height(56))
            .Named("MilestoneButton");

        Panel = Surfaces.Panel("Milestones",
            Heading("MILESTONES"),
            Label(out var chapter, TextSize.Large - 6, Theme.Gold).OneLine(),
            Track(out var populator),
            Label(out var instruction, TextSize.Large).Named("Instruction").OneLine(),
            Row().Named("Rewards").Spaced(Space.XL).Background("Ui/Well").Height(168).Out(out SceneObject rewards),
            Box("Status", Caption("NOT REACHED YET").Stretch().Out(out SceneObject notReady)).Height(40),
            SkinnedButton(ButtonSkin.Gold, Claim, BoldLabel(out var claimText))
                .Named("ClaimButton").Out(out Button claim),
            CloseButton())
            // The claim button opens under the lobby's milestone button: a double tap would claim a reward unread.
            .With(new SettlesBeforePresses());

        Controller = new ChapterMilestoneUIController
        {
            populator = populator,
            claimButton = claim,
            claimButtonText = claimText,
            rewardTemplate = ProgressScreens.RewardRow,
            rewardContainer = rewards,
            instructionText = instruction,
            chapterLabelText = chapter,
            notReadyLabel = notReady,
            menuButton = Entry.Require<Button>(),
            menuMilestoneText = nextMilestone,
            rewardIconContainer = rewardIcons,
            rewardIconTemplate = () => Picture(out _).Size(48),
            noticeIcon = notice,
        };
    }

    public SceneObject Entry { get; }

    public SceneObject Panel { get; }

    /// <summary>Belongs on an object that is always active, since it serves both the button and the panel.</summary>
    public ChapterMilestoneUIController Controller { get; }

    private void Open()
    {
        UIDelegation.Instance.RevealElement(Panel);
        Controller.OpenPanel();
    }

    private void Claim() => Controller.ClaimFocusedMilestone();

    private static SceneObject Track(out ChapterMilestoneScrollViewPopulator populator)
    {
        var content = Row().Named("Marks").Spaced(0).Padded(Space.S, 0).Height(MarkSize).At(Anchor.Left, 0, -TrackDrop)
            .With(new SizeFitter { FitWidth = true }).RectTransform;
        var bar = Bar(out var slider, Theme.Gold, 44).CentredOn(Anchor.Center).Tune<Slider>(
            placed => placed.RectTransform.Pivot = Anchor.Left);
        var pin = BestLevelPin(out var bestText);
        var viewport = Box("Track", pin, bar, content.Owner).Background("Ui/Well").CatchesPresses().Height(TrackHeight);

        // A notch of the wheel moves on by one milestone. A shorter step would fall back to the same one when the
        // track settles on its nearest milestone.
        var scroll = new ScrollView
        {
            Content = content,
            Horizontal = true,
            Vertical = false,
            ScrollSensitivity = MarkSize + MarkGap,
        };
        var scale = new ScrollViewScaleController
        {
            scrollRect = scroll,
            content = content,
            trackViewportCenter = true,
        };
        var snap = new ScrollViewSnapController { scrollRect = scroll, scaleController = scale };
        populator = new ChapterMilestoneScrollViewPopulator
        {
            contentContainer = content,
            scaleController = scale,
            snapController = snap,
            mainItemTemplate = Mark,
            intermediateTemplate = () => Gap(MarkGap),
            invisibleIntermediate = true,
        };
        return viewport.With(new RectMask(), scroll, scale, snap, populator, new ChapterMilestoneProgressBar
        {
            populator = populator,
            viewport = viewport.RectTransform,
            slider = slider,
            progressPin = pin.RectTransform,
            progressLabel = bestText,
        });
    }

    private static SceneObject BestLevelPin(out Label text) =>
        Box("Best Level",
                Picture("Ui/Pill", Theme.Gold).Size(8, 220).At(Anchor.Top, 0, -Space.L),
                Pill(Label(out text, TextSize.Caption + 2, Theme.Ink).OneLine())
                    .Tinted(Theme.Gold).Padded(Space.S, 0).Stretch())
            .Size(224, 64).CentredOn(Anchor.Center);

    // The first picture is the rim, which takes the colour of the milestone's state.
    private static SceneObject Mark() =>
        Picture("Ui/Circle").Size(MarkSize).Mellowed().WithChildren(
            Picture("Ui/Medallion").Stretch(-2),
            BoldLabel(out _, TextSize.Title).Stretch(Space.L));
}
