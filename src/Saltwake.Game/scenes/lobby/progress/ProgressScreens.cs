/*
 * Fills the lobby's progress slots as soon as it is constructed: the constructor creates the
 * levels and milestone screens, hangs their entries and panels into the given interface, and adds
 * the milestone controller to its root object. The challenge screen comes from a property
 * initialiser, which runs before the constructor body, so it is ready there and stays available to
 * callers. The static factories build pieces whose icons, labels or notices are handed out or left
 * to be set later.
 */
namespace Saltwake.Game.Scenes;

/// <summary>What the lobby shows of the player's progress: account level, chapter, milestones and challenges.</summary>
internal sealed class ProgressScreens
{
    public ProgressScreens(MainInterface ui)
    {
        ui.Lobby.LevelSlot.AddChild(AccountLevelBadge());
        var levels = new LevelsScreen();
        // The card takes the Open method of this very levels screen, so the screen has to exist
        // before the card is built.
        ui.Lobby.Start.ChapterSlot.AddChild(ChapterViews.Card(levels.Open));
        ui.Overlays.AddChild(ChapterViews.CompletionAnnouncement());

        var milestones = new MilestoneScreen();
        ui.Lobby.Start.EntrySlot.WithChildren(milestones.Entry, Challenges.Entry);
        ui.Panels.WithChildren(levels.Panel, milestones.Panel, Challenges.Panel);
        ui.Root.Add(milestones.Controller);
    }

    public ChallengeScreen Challenges { get; } = new();

    /// <summary>A wide button of the start page: an icon, a column of details and a notice badge.</summary>
    public static SceneObject Entry(
        string icon, Action open, out SceneObject notice, params ReadOnlySpan<SceneObject> details) =>
        Row(Icon(icon, 120), Column(details).Spaced(Space.XS).Grow(), NoticeBadge().Out(out notice))
            .Background("Ui/Card").Padded(new Margins(Space.M, Space.S, Space.L, Space.M)).Size(480, 184)
            .Pressable(open);

    /// <summary>A currency's icon and an amount, both still to be set.</summary>
    public static SceneObject RewardRow() =>
        Row(Picture(out _).Size(104), BoldLabel(out _, TextSize.Heading));

    private static SceneObject AccountLevelBadge()
    {
        var number = BoldLabel(out var level, TextSize.Body).Named("LevelNumber");
        var rim = Picture("Ui/Frame", Theme.Muted.WithAlpha(0.3f)).Corners(0.45f);
        var nextReward = Row(
            Caption("NEXT:").OneLine(),
            Icon(SpriteKey.Gem, 40),
            Label(out var reward, TextSize.Caption).Named("LevelReward").OneLine()).With(new ReadingOrder());

        // The margins leave the number a 56 by 56 area of the 116 wide star, 6 below its middle.
        // The display component receives the same bar and labels that are placed in this row.
        return Row(
                Icon("Star", 116).WithChildren(number.Stretch(new Margins(30, 36, 30, 24))),
                Column(
                    Bar(out var progress, Theme.Gold, 40).WithChildren(rim.Stretch()),
                    nextReward.Spaced(Space.XS).Aligned(Anchor.Left)).Spaced(Space.XS / 2).Width(230))
            .Named("Account Level").Spaced(Space.XS)
            .With(new AccountLevelDisplay { progressBar = progress, levelText = level, levelUpGemRewardText = reward });
    }
}
