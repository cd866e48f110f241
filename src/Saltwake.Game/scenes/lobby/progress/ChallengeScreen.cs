/*
 * Builds the daily challenge panel and the button that opens it. The constructor makes one row per
 * slot, sets the super challenge's row apart in a frame with its start button, and lists the rest
 * below. Rows and labels go to a ChallengePanelView, while the start page's button carries a
 * ChallengeEntryView of its own. Presses go to the delegator, whose Instance and SuperSlot are
 * reached through the static using.
 */
using static Saltwake.Game.Meta.DailyChallengeDelegator;

namespace Saltwake.Game.Scenes;

/// <summary>The daily challenges: the start page's button, and the panel with the six of them.</summary>
internal sealed class ChallengeScreen
{
    private const float RowHeight = 168;
    /// <summary>
    /// Shared by the rows and the start page's button.
    /// </summary>
    private const float MeterHeight = 42;

    public ChallengeScreen()
    {
        // The array keeps each row at the index of its slot, the super challenge included, and the
        // view receives it in that order. It has to be a finished array: a lazy sequence would
        // build new rows each time it was read, and the view would then hold other rows than the
        // panel shows.
        var rows = Enumerable.Range(0, GameData.ChallengeSlots).Select(BuildRow).ToArray();
        var otherRows = rows.Where((_, slot) => slot != SuperSlot).Select(row => row.button.Owner);
        Panel = Surfaces.Panel("Daily Challenges",
                Heading("DAILY CHALLENGES"),
                Row(Icon("Clock", 44),
                    Label(out var resetTimer, TextSize.Body, Theme.Muted).Named("ResetTimer").OneLine()),
                SuperChallenge(rows[SuperSlot], out var start, out var startText),
                Column([.. otherRows]).Spaced(Space.XS),
                CloseButton())
            .Padded(new Margins(Space.L, Space.XL - Space.S, Space.L, Space.XL))
            // The rows open under the lobby's challenge button: a double tap would collect a reward unread.
            .With(new SettlesBeforePresses())
            .With(new ChallengePanelView
            {
                dailyTimerText = resetTimer,
                challengeButtons = rows,
                superChallengeStartButtonGO = start,
                superChallengeStartButtonText = startText,
            });
        // The button's handler reads Panel when it is pressed, not when it is made.
        Entry = BuildEntry();
    }

    public SceneObject Entry { get; }

    public SceneObject Panel { get; }

    /// <summary>
    /// Its meter and timer show the super challenge, not the sum of the six.
    /// </summary>
    private SceneObject BuildEntry() =>
        ProgressScreens.Entry("Challenge", () => UIDelegation.Instance.RevealElement(Panel), out var notice,
                Label("CHALLENGES").OneLine().Height(48),
                Meter(out var slider, out var progress, Theme.Gold, MeterHeight).Named("SuperProgress"),
                Label(out var timer, TextSize.Caption, Theme.Gold).Named("SuperTimer").OneLine().Height(30))
            .Named("ChallengeButton")
            .With(new ChallengeEntryView
            {
                challengeNoticeIcon = notice,
                superChallengeSlider = slider,
                superChallengeTimerText = timer,
                superChallengeProgressText = progress,
            });

    /// <summary>
    /// Frames a row that BuildRow has already made, so the super challenge is collected by pressing
    /// its row like the others. The start button is a separate press target above it, and is handed
    /// back as an object together with its label.
    /// </summary>
    private static SceneObject SuperChallenge(ChallengeRow row, out SceneObject start, out Label startText) =>
        Well(
                Row(
                    Icon(SpriteKey.Lightning, 72),
                    Label("SUPER CHALLENGE", TextSize.Large - 6, Theme.Gold)
                        .Aligned(TextAlignment.Left).OneLine().Grow(),
                    SkinnedButton(ButtonSkin.Gold, () => Instance.StartSuperChallenge(),
                            BoldLabel(out startText, TextSize.Large - 6))
                        .Named("StartSuperButton").Size(280, 100).Out(out start)).Height(100),
                row.button.Owner)
            .Named("Super Challenge").Padded(Space.S);

    /// <summary>
    /// The whole row is one button. Each call has its own slot parameter, so the press handler
    /// keeps the right number for its row.
    /// </summary>
    private static ChallengeRow BuildRow(int slot)
    {
        // Padding takes 8 + 16 = 24 of the 168 units, leaving 144. The task, gap and meter need 64
        // + 4 + 42 = 110.
        var row = Row(
                Picture("Ui/Circle").Named("Status").Size(116).Out(out Image status).Mellowed().WithChildren(
                    Picture("Ui/Medallion").Stretch(-1),
                    Picture(out var kind).Stretch(Space.M)),
                Column(
                    Label(out var text, TextSize.Body - 4).Named("Task").Aligned(TextAlignment.Left).Height(64),
                    Meter(out var bar, out var progress, Theme.Green, MeterHeight)).Spaced(Space.XS / 2).Grow(),
                Reward(out var reward, out var prompt, out var collected))
            .Named($"Challenge_{slot}").Background("Ui/Card").Spaced(Space.M)
            .Padded(new Margins(Space.M, Space.XS, Space.M, Space.S)).Height(RowHeight)
            .Pressable(() => Instance.CollectReward(slot));

        // The view gets IconOf as a method, because the kind of challenge is not known while the
        // row is built.
        return new ChallengeRow
        {
            button = row.Require<Button>(),
            statusIcon = status,
            kindIcon = kind,
            iconOf = IconOf,
            challengeText = text,
            rewardText = reward,
            progressBar = bar,
            progressText = progress,
            collectPrompt = prompt,
            collectedMark = collected,
        };
    }

    /// <summary>
    /// The prompt and the check mark are both created here and handed back so that they can be
    /// switched. There is room for one at a time: icon, gap and prompt take 56 + 4 + 72 = 132 of
    /// the row's 144 units, and the mark with its gap would make it 196. The fixed width keeps the
    /// meters equally long in every row, since the column beside it takes what is left.
    /// </summary>
    private static SceneObject Reward(out Label amount, out SceneObject prompt, out SceneObject collected) =>
        Column(
                Row(Icon(SpriteKey.Gem, 56), Label(out amount, TextSize.Large).Named("Gems").OneLine())
                    .Spaced(Space.XS),
                Row(BoldLabel("COLLECT", TextSize.Caption + 2)).Named("Collect").Background("Ui/ButtonGreen")
                    .Padded(new Margins(Space.S, 0, Space.S, 10)).Height(72).Out(out prompt),
                Icon("Check", 60).Named("Collected").Out(out collected))
            .Named("Reward").Spaced(Space.XS / 2).Width(190);

    /// <summary>
    /// A type without a line of its own gets the trophy instead of an exception, so a new type
    /// shows that picture until it is added here.
    /// </summary>
    private static Sprite IconOf(ChallengeType type) => Resources.Sprite(type switch
    {
        ChallengeType.BossMissions => "Icons/Skull",
        ChallengeType.Containers => "Icons/Container",
        ChallengeType.ShipsDestroyed => "Icons/Damage",
        ChallengeType.FortsBuilt => "Icons/Shield",
        ChallengeType.FortsDestroyed => "Icons/Explosive",
        ChallengeType.ShipPurchases => "Icons/Anchor",
        _ => "Icons/Trophy",
    });
}
