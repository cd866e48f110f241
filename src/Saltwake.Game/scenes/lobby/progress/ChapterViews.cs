/*
 * Builds two separate views of a chapter, which share the illustration helper. Card makes the
 * start page's card and gives its changing parts to a ChapterDisplay; holding the picture runs the
 * action passed in. CompletionAnnouncement makes a curtain with a panel inside and gives both the
 * curtain and the panel's parts to a ChapterCompletionAnnouncer on an outer sheet. Neither method
 * fills in chapter data.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The start page's chapter card, and the panel that celebrates a won chapter.</summary>
internal static class ChapterViews
{
    /// <summary>
    /// The size at scale 1, as on the card. The announcement uses 0.8, which gives 720 by 512.
    /// </summary>
    private static readonly Vector2 IllustrationSize = new(900, 640);

    public static SceneObject Card(Action showLevels) =>
        Column(
                Row(
                    BoldLabel("CHAPTER", TextSize.Large, Theme.Gold),
                    BoldLabel(out var number, TextSize.Large, Theme.Gold).Named("ChapterNumber"))
                    .With(new ReadingOrder()),
                BoldLabel(out var name, TextSize.Title).Named("ChapterName").Height(108),
                Illustration(out var picture, 1).HeldFor(showLevels).WithChildren(
                    Ribbon("MORE CHAPTERS COMING SOON!").Width(840).At(Anchor.Top, 0, -Space.L).Inactive()
                        .Out(out SceneObject comingSoon),
                    Pill(Icon("Trophy", 56), Label(out var best, TextSize.Large - 6).Named("BestLevel").OneLine())
                        .Tinted(Theme.Navy).Size(400, 88).CentredOn(Anchor.Bottom, 0, Space.S)),
                Gap(Space.M),
                HoldHint())
            .Named("Chapter Card").Spaced(Space.XS)
            .With(new ChapterDisplay
            {
                moreChaptersComingSoon = comingSoon,
                chapterNumberText = number,
                chapterNameText = name,
                bestProgressText = best,
                chapterIconImage = picture,
            });

    /// <summary>It has a dimming of its own, since it may come up together with other panels.</summary>
    public static SceneObject CompletionAnnouncement()
    {
        var sheet = Curtain("Chapter Complete");
        // The panel is set active within the curtain, so that showing or hiding the curtain is
        // enough for both. The button looks up the announcer when pressed: the curtain has no
        // parent yet at this point and gets one from the sheet below. The announcer must stay on
        // the curtain's direct parent.
        sheet.AddChild(
            Panel("Panel",
                Icon("Trophy", 200),
                Label(out var message, TextSize.Heading).Outlined().Height(170),
                Illustration(out var picture, 0.8f),
                Row().Named("Rewards").Background("Ui/Well").Padded(Space.M).Out(out SceneObject rewards),
                PrimaryButton("CONTINUE", () => sheet.Parent!.Require<ChapterCompletionAnnouncer>().Dismiss()))).SetActive(true);

        return Sheet("Chapter Completion", sheet).With(new ChapterCompletionAnnouncer
        {
            chapterCompletionPanel = sheet,
            chapterCompletionMessage = message,
            chapterCompletionIcon = picture,
            chapterCompletionRewards = rewards,
            rewardTemplate = ProgressScreens.RewardRow,
        });
    }

    /// <summary>
    /// The label starts without a text and is handed to the controller beside it.
    /// </summary>
    private static SceneObject HoldHint() =>
        Label(out var hint, TextSize.Caption).OneLine().With(new HoldForInfoController { text = hint });

    private static SceneObject Illustration(out Image image, float scale) =>
        Picture(out image).Named("Illustration").Size(IllustrationSize.X * scale, IllustrationSize.Y * scale);
}
