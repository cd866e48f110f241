/*
 * Builds the crate card for the shop list and a window that holds three stages: stock, extraction
 * and reward. Only the stock starts active; the delegator receives all three stages along with
 * their labels and bars, and the buttons call back into it. The constructor runs in a fixed order,
 * collecting the widgets through out parameters before it fills the delegator. The caller has to
 * place Entry and Window in the interface and put Delegator on an object.
 */
using static Saltwake.Game.Scenes.Goods;

namespace Saltwake.Game.Scenes;

/// <summary>The supply crates' card in the shop, and the panel in whose three stages they are opened.</summary>
internal sealed class CrateScreen
{
    private const float StageHeight = 780;
    private const float MeterHeight = 64;
    /// <summary>
    /// The extraction slider's maximum, so its value counts up to 1000 and not to 1.
    /// </summary>
    private const int ExtractionSteps = 1000;

    public CrateScreen(CrateSettings settings)
    {
        // The entry is built before Window exists. That works because its button reads the
        // property when pressed, not now.
        Entry = BuildEntry(out var entryCount, out var miniBar, out var miniText, out var notice);
        var stock = Stock(out var count, out var mainBar, out var mainText);
        var extraction = Extraction(out var extractionBar, out var percentage).Inactive();
        var reward = Reward(out var cash, out var gems, out var doubling).Inactive();
        Window = Panel("Crate Panel", Heading("SUPPLY CRATES"), stock, extraction, reward);

        // Comes last because it needs the widgets of every stage. The stage buttons reach it
        // through the Delegator property inside lambdas, so they may be built while it is still
        // null, but not pressed.
        Delegator = new SupplyCrateDelegator
        {
            settings = settings,
            openCratePanel = stock,
            extractingSuppliesPanel = extraction,
            collectRewardPanel = reward,
            doubleRewardsButtons = doubling,
            crateDisplays = [entryCount, count],
            crateExtractionProgressBar = extractionBar,
            crateExtractionPercentageText = percentage,
            cashReward = cash,
            gemReward = gems,
            metersNeededBars = [miniBar, mainBar],
            metersNeededMiniBarText = miniText,
            metersNeededMainBarText = mainText,
            crateNoticeIcon = notice,
            crateUnlockSoundEffect = Resources.Clip("Crate"),
            rewardSoundEffect = Resources.Clip("Reward"),
            UISoundEffects = new AudioSource(),
        };
    }

    public SceneObject Entry { get; }

    public SceneObject Window { get; }

    public SupplyCrateDelegator Delegator { get; }

    /// <summary>
    /// Hands back four widgets of the card through out parameters, since the delegator that updates
    /// them does not exist yet. The notice badge is centred on the button's top right corner, so it
    /// sticks out over the edge.
    /// </summary>
    private SceneObject BuildEntry(out Label count, out Slider bar, out Label pointsLeft, out SceneObject notice)
    {
        var details = Column(
            BoldLabel("SUPPLY CRATES").Aligned(TextAlignment.Left),
            Row(Caption("Points to the next crate").OneLine().Aligned(TextAlignment.Left).Grow(),
                Label(out pointsLeft, TextSize.Caption, Theme.Gold).OneLine()),
            Bar(out bar, height: 32));
        var open = PrimaryButton("OPEN", () => UIDelegation.Instance.RevealElement(Window))
            .Named("CratesButton").Size(240, 124)
            .WithChildren(NoticeBadge().CentredOn(Anchor.TopRight).Out(out notice));
        var art = Art("Crate", 170, Theme.Gold).Width(190).WithChildren(Count(out count, TextSize.Body));
        return Card(Row(art, details.Spaced(Space.XS).Grow(), open).Spaced(Space.M)).Named("Crate Card");
    }

    // Only this stage can be closed, so a crate that is being opened is always collected. It comes back under the
    // finger that collected a reward, and waits a moment, so that a double tap there opens no further crate.
    private SceneObject Stock(out Label count, out Slider bar, out Label pointsLeft) =>
        Stage("Stock",
            Showcase("Crate").WithChildren(Count(out count, TextSize.Heading)),
            Label("Sink enemies to earn crate points.", color: Theme.Muted).GrowHeight(),
            Meter(out bar, out pointsLeft, Theme.Blue, MeterHeight, TextSize.Body),
            Row(PrimaryButton("OPEN ONE", () => Delegator.OpenOneCrate()).Grow(),
                SecondaryButton("OPEN ALL", () => Delegator.OpenAllCrates()).Grow()).Spaced(Space.M),
            CloseButton().CentredOn(Anchor.TopRight, Space.XS, 108))
            .With(new SettlesBeforePresses());

    private static SceneObject Extraction(out Slider bar, out Label percentage)
    {
        var crate = Showcase("Crate", 500);
        // Showcase puts the drawing last, after the rays, so the last child is the crate itself.
        // Only the crate shakes while the rays behind it stay still; a change to the child order
        // in Goods would make the wrong piece rattle.
        crate.Children[^1].Add(new Rattle());
        return Stage("Extraction",
            crate,
            BoldLabel("EXTRACTING SUPPLIES..."),
            Meter(out bar, out percentage, Theme.Green, MeterHeight, TextSize.Body)
                .Tune<Slider>(slider => slider.MaxValue = ExtractionSteps));
    }

    /// <summary>
    /// DOUBLE starts inactive and is returned through doubling, so that the delegator can decide
    /// when to offer it. It goes to the ad delegator, whereas COLLECT goes straight to the crate
    /// delegator.
    /// </summary>
    private SceneObject Reward(out Label cash, out Label gems, out SceneObject doubling) =>
        Stage("Reward",
            Showcase("OpenCrate", 464),
            Row(Well(Quantity("Cash", out cash, TextSize.Heading)).Grow(),
                Well(Quantity("Gem", out gems, TextSize.Heading)).Grow()).Spaced(Space.M),
            Row(PrimaryButton("COLLECT", () => Delegator.CollectRewards()),
                SecondaryButton("DOUBLE", () => AdDelegator.Instance.ShowCrateRewardedAd())
                    .Grow().Inactive().Out(out doubling)));

    // The stages are equally high, so that the panel keeps its size from one to the next.
    private static SceneObject Stage(string name, params ReadOnlySpan<SceneObject> children) =>
        Column(children).Named(name).Spaced(Space.M).Height(StageHeight);

    /// <summary>
    /// Height and offset follow the text size, so the badge keeps its proportions on the small card
    /// and the large showcase: a size of 40 gives a pill 60 high, moved 64 to the right of the
    /// bottom centre. Its width fits the content and grows with the number.
    /// </summary>
    private static SceneObject Count(out Label count, float size) =>
        Pill(Label(() => "×", size, Theme.Gold), Label(out count, size).OneLine().Named("Count"))
            .Spaced(0).Height(size * 1.5f).FitContent().At(Anchor.Bottom, size * 1.6f);
}
