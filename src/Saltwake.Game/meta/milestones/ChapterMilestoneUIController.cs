/*
 * Shows the current chapter's milestones in two places, a lobby button for the next one and a
 * panel for the one in focus. The populator's scroll track decides the focus: its event stores an
 * index, and the labels, rewards and claim button are then drawn from that index. Claiming goes
 * through MilestoneProgress, which holds the rules and pays; this component only redraws and
 * scrolls on. Handlers are attached in OnEnabled and must be detached one for one in OnDisabled.
 */
namespace Saltwake.Game.Meta;

/// <summary>Runs the lobby's milestone button, and the panel's details and claim of the milestone in focus.</summary>
public sealed class ChapterMilestoneUIController : Component
{
    private const string ClaimedMark = "✓";

    public required ChapterMilestoneScrollViewPopulator populator;
    public required Button claimButton;
    public required Label claimButtonText;
    public required Template rewardTemplate;
    public required SceneObject rewardContainer;
    public required Label instructionText;
    public required Label chapterLabelText;
    public required SceneObject notReadyLabel;
    public required Button menuButton;
    public required Label menuMilestoneText;
    public required SceneObject rewardIconContainer;
    public required Template rewardIconTemplate;
    public required SceneObject noticeIcon;

    private int focusedMilestoneIndex;
    private Routine? claimSettling;

    /// <summary>
    /// Read afresh from the level configuration at each use, and empty while none is loaded. The
    /// stored index can therefore lie outside the array, in which case Focused gives null.
    /// </summary>
    private static ChapterMilestone[] Milestones => MilestoneProgress.All;

    private static int Chapter => ChapterProgressionManager.Instance.currentChapter;

    private ChapterMilestone? Focused => Milestones.ElementAtOrDefault(focusedMilestoneIndex);

    public void OpenPanel()
    {
        RefreshLabel();
        StartRoutine(ScrollToWhatMatters());
    }

    public void ClaimFocusedMilestone()
    {
        // TryClaim checks, records, pays and saves in one call, so a press on an unreached or
        // already claimed milestone ends here with nothing redrawn.
        if (Focused is not { } milestone || !MilestoneProgress.TryClaim(milestone)) return;

        RefreshLabel();
        populator.RefreshMilestoneColor(focusedMilestoneIndex);
        // The search starts after the claimed milestone and accepts one that is not reached yet.
        // With five milestones and the last in focus it starts at 5, which FindIndex allows, finds
        // nothing and leaves the track where it is.
        TryScrollToFirst(later => !MilestoneProgress.IsClaimed(later), from: focusedMilestoneIndex + 1);
    }

    protected override void OnEnabled()
    {
        populator.OnFocusedMilestoneChanged += HandleFocusedMilestoneChanged;
        ChapterProgressionManager.Instance.OnChapterChanged += HandleChapterChanged;
        LevelConfigManager.Instance.OnLevelsLoaded += RefreshMenuButton;
        Localisation.Changed += RefreshLabel;
    }

    protected override void OnStart() => StartRoutine(RefreshOnceLoaded());

    protected override void OnDisabled()
    {
        populator.OnFocusedMilestoneChanged -= HandleFocusedMilestoneChanged;
        ChapterProgressionManager.Instance.OnChapterChanged -= HandleChapterChanged;
        LevelConfigManager.Instance.OnLevelsLoaded -= RefreshMenuButton;
        Localisation.Changed -= RefreshLabel;
        // Lifts the hold-off here, so that the claim button does not depend on the routine ending
        // after the component is disabled.
        ClaimPresses.IsSettling = false;
    }

    private IEnumerator<Wait> RefreshOnceLoaded()
    {
        yield return Wait.Until(DataPersistenceManager.Instance.GetGameLoaded);
        RefreshLabel();
    }

    private IEnumerator<Wait> ScrollToWhatMatters()
    {
        // The track builds its items in the frame after the panel first opens.
        yield return Wait.Frame;
        CanvasLayout.Flush();
        // A reward that can be claimed comes before the next goal. When all are reached and
        // claimed, neither search matches and the track stays put.
        if (!TryScrollToFirst(MilestoneProgress.CanClaim))
            TryScrollToFirst(ahead => !MilestoneProgress.IsReached(ahead));
    }

    private bool TryScrollToFirst(Predicate<ChapterMilestone> wanted, int from = 0)
    {
        var index = Array.FindIndex(Milestones, from, wanted);
        if (index >= 0) populator.ScrollToMilestone(index);
        return index >= 0;
    }

    private void HandleChapterChanged(ChapterData? chapter) => RefreshMenuButton();

    private void HandleFocusedMilestoneChanged(ChapterMilestone milestone, int index)
    {
        // The index must be stored before RefreshLabel, which finds its milestone through it.
        focusedMilestoneIndex = index;
        RefreshLabel();
        ShowRewards(milestone, rewardTemplate, rewardContainer, everyKind: false);

        // A claim moves the track on under the finger: the button waits a moment with each milestone that comes
        // into focus, so that the second tap of a double tap does not claim a reward that was never shown.
        claimSettling?.Stop();
        // The earlier hold-off is stopped first, or its end could cut short the one that starts
        // here.
        claimSettling = StartRoutine(ClaimPresses.HoldOffPresses());
    }

    private CanvasGroup ClaimPresses => CanvasGroup.On(claimButton.Owner);

    private void RefreshLabel()
    {
        chapterLabelText.Text = GlobalContext.GetLocalizedValue("CHAPTER {0}", Chapter);
        if (Focused is { } milestone)
        {
            instructionText.Text = GlobalContext.GetLocalizedValue("REACH LEVEL {0}", milestone.milestoneLevel);
            RefreshClaimButton(milestone);
        }
        RefreshMenuButton();
    }

    private void RefreshClaimButton(ChapterMilestone milestone)
    {
        var claimed = MilestoneProgress.IsClaimed(milestone);
        // Three states result: claimed shows the mark on a dead button, reached but unclaimed
        // shows a live CLAIM, and unreached shows a dead CLAIM with the not-ready label.
        claimButton.Interactable = MilestoneProgress.CanClaim(milestone);
        claimButtonText.Text = claimed ? ClaimedMark : GlobalContext.GetLocalizedValue("CLAIM");
        notReadyLabel.SetActive(!claimed && !MilestoneProgress.IsReached(milestone));
    }

    private void RefreshMenuButton()
    {
        menuButton.Owner.SetActive(Milestones.Length > 0);
        // Next falls back to the last element, which would throw on an empty array.
        if (Milestones.Length == 0) return;

        var next = MilestoneProgress.Next;
        menuButton.Interactable = TutorialManager.Instance.HasReached(TutorialManager.TutorialStep.SecondRunReady);
        // Reads back the state set just above, so the order matters. In chapter 2 with milestones
        // at 5, 10 and 15 and a best level of 12, the text is "REACH 2-15".
        menuMilestoneText.Text = menuButton.Interactable
            ? GlobalContext.GetLocalizedValue("REACH {0}-{1}", Chapter, next.milestoneLevel)
            : GlobalContext.GetLocalizedValue("LOCKED");
        ShowRewards(next, rewardIconTemplate, rewardIconContainer, everyKind: true);
        noticeIcon.SetActive(Milestones.Any(MilestoneProgress.CanClaim));
    }

    /// <summary>The button names every kind that the next milestone pays; the panel lists only real amounts.</summary>
    private static void ShowRewards(
        ChapterMilestone milestone, Template template, SceneObject container, bool everyKind)
    {
        // Rows are only ever added below, so without this each refresh would pile up duplicates.
        container.DestroyChildren();
        foreach (var (currency, amount) in MilestoneRewards.Of(milestone))
        {
            if (everyKind || amount > 0) RewardRows.Add(template, container, currency, amount);
        }
    }
}
