/*
 * Moves the tutorial through its saved steps and sets the lobby to match each one. Loading starts
 * a routine that waits for the loading screen and then applies the saved step. After that, the
 * play button, a chosen upgrade, the end of a mission and the end of a run each advance it, but
 * only from the step where that event is expected. Every advance goes through SetTutorialStep to
 * ApplyCurrentTutorialState, which ends in DoneTutorial once the last step is reached.
 */
namespace Saltwake.Game.UI;

/// <summary>Leads a new player through the first two runs, opening up the lobby step by step.</summary>
public sealed class TutorialManager : Component, IDataPersistence
{
    /// <summary>
    /// These count pages as the scroll snap behaviour does, so they must follow any change in the
    /// order of its pages.
    /// </summary>
    public const int PREMIUM_SHOP_PAGE_INDEX = 0;
    public const int MINIGAMES_PAGE_INDEX = 1;
    public const int RESEARCH_TREE_PAGE_INDEX = 3;
    public const int CORE_UPGRADES_PAGE_INDEX = 4;

    /// <summary>
    /// Outranks the step number: once true, IsAt is false and HasReached is true for any step.
    /// </summary>
    public bool finishedTutorial;
    public int tutorialScreenIndex;
    public required Sprite movementPromptHandSprite;
    public required Button playButton;
    public required TutorialGates gates;

    private Routine? researchTreeScrollRoutine;

    /// <summary>The steps, by the numbers under which they are saved.</summary>
    public enum TutorialStep
    {
        /// <summary>
        /// Steps are compared by size, so their numbers must rise in the order of play. Renumbering
        /// them would also change what existing saves mean.
        /// </summary>
        FirstLobby = 0,
        FirstRunStarted = 1,
        FirstRunUpgradeSelected = 2,
        SecondRunReady = 3,
        SecondRunStarted = 4,
        Complete = 5,
    }

    public static TutorialManager Instance { get; private set; } = null!;

    private TutorialStep Step => (TutorialStep)tutorialScreenIndex;

    public Task LoadDataAsync(GameData data)
    {
        (finishedTutorial, tutorialScreenIndex) = (data.finishedTutorial, data.tutorialScreenIndex);
        // Applied before the check below, because a finished tutorial keeps this lock too.
        gates.ApplyPersistentLocks();
        if (finishedTutorial) return Task.CompletedTask;

        if (Step == TutorialStep.FirstLobby) AnalyticsDelegator.Instance.StartTutorial();
        StartRoutine(ResumeOnceLoaded());
        return Task.CompletedTask;
    }

    public void SaveData(ref GameData data) =>
        (data.finishedTutorial, data.tutorialScreenIndex) = (finishedTutorial, tutorialScreenIndex);

    /// <summary>A finished tutorial has reached every step, whichever number its save holds.</summary>
    public bool HasReached(TutorialStep step) => finishedTutorial || Step >= step;

    public bool ShouldShowFirstRunMovementPrompt() => IsAt(TutorialStep.FirstRunStarted);

    /// <summary>Shows how to steer, and ends when the player does.</summary>
    public IEnumerator<Wait> RunFirstMovePrompt() =>
        MovementPrompt.Run(JoystickMovement.Instance, movementPromptHandSprite);

    public void DoneTutorial()
    {
        // The finish is reported once, while unlocking and saving are done on each call.
        if (!finishedTutorial)
        {
            finishedTutorial = true;
            AnalyticsDelegator.Instance.FinishTutorial();
        }

        gates.UnlockPages();
        DataPersistenceManager.Instance.SaveGame(true);
    }

    protected override void OnWake() => Instance = this;

    // Everything listened to here lives and dies with the same scene.
    protected override void OnEnabled()
    {
        playButton.Clicked += OnPlayButtonClicked;
        RunUpgradeManager.Instance.OnUpgradeSelected += OnUpgradeSelected;
        PopUpMissionManager.Instance.OnMissionEnded += OnMissionEnded;
        GameOverManager.Instance.OnGameOver += OnGameOver;
    }

    private bool IsAt(TutorialStep step) => !finishedTutorial && Step == step;

    private IEnumerator<Wait> ResumeOnceLoaded()
    {
        yield return Wait.Until(LoadingScreen.Instance.DoneLoading);
        ApplyCurrentTutorialState();
    }

    private void ApplyCurrentTutorialState()
    {
        // A saved number outside the steps, such as -1 or 7, finishes the tutorial instead of
        // leaving the lobby locked.
        if (Step is < TutorialStep.FirstLobby or >= TutorialStep.Complete)
        {
            DoneTutorial();
            return;
        }

        gates.UpdateTutorialPageLocks(isResearchOpen: Step >= TutorialStep.SecondRunReady);
        gates.dailyChallengeButton.SetActive(false);
        gates.SetBottomScrollbarEnabled(Step >= TutorialStep.FirstRunUpgradeSelected);
        // In these two steps the objects below keep whatever visibility they have.
        if (Step is TutorialStep.FirstLobby or TutorialStep.SecondRunStarted) return;

        gates.SetPostUpgradeObjectsVisible(Step >= TutorialStep.FirstRunUpgradeSelected);
        // True in this one step only: at FirstRunUpgradeSelected the objects are hidden, and the
        // end of the mission brings them out.
        gates.SetPostPopupMissionObjectsVisible(Step == TutorialStep.SecondRunReady);
        if (Step == TutorialStep.SecondRunReady) ScrollToResearchTreeWhenReady();
    }

    private void OnPlayButtonClicked()
    {
        // One click advances one step at most; the else keeps the second test from seeing the step
        // just set.
        if (IsAt(TutorialStep.FirstLobby)) SetTutorialStep(TutorialStep.FirstRunStarted);
        else if (IsAt(TutorialStep.SecondRunReady)) SetTutorialStep(TutorialStep.SecondRunStarted);
    }

    private void OnUpgradeSelected()
    {
        if (IsAt(TutorialStep.FirstRunStarted)) SetTutorialStep(TutorialStep.FirstRunUpgradeSelected);
    }

    private void OnMissionEnded(bool success)
    {
        // Only the first mission to end after the upgrade counts, and it advances the tutorial
        // whether it succeeded or not.
        if (!IsAt(TutorialStep.FirstRunUpgradeSelected)) return;
        SetTutorialStep(TutorialStep.SecondRunReady);
        RunAnalyticsTracker.TrackFirstPopupMissionDone(success);
    }

    private void OnGameOver()
    {
        if (finishedTutorial) return;
        // A run lost early reveals these objects as well, but leaves the step as it was; only the
        // second run completes the tutorial.
        gates.SetPostPopupMissionObjectsVisible(true);
        if (Step == TutorialStep.SecondRunStarted) SetTutorialStep(TutorialStep.Complete);
    }

    private void SetTutorialStep(TutorialStep step)
    {
        // Stored first, because ApplyCurrentTutorialState reads the step from this field.
        tutorialScreenIndex = (int)step;
        AnalyticsDelegator.Instance.TutorialStep();
        ApplyCurrentTutorialState();
    }

    private void ScrollToResearchTreeWhenReady()
    {
        // Stops an earlier wait, so that two routines do not both move the pager.
        researchTreeScrollRoutine?.Stop();
        researchTreeScrollRoutine = StartRoutine(Glide(gates.scrollSnapBehaviour));

        // The pager may not be initialised yet when the step is applied, so the glide waits frame
        // by frame until it is.
        static IEnumerator<Wait> Glide(QoScrollSnapBehaviour pager)
        {
            while (!pager.DidInit) yield return Wait.Frame;
            pager.LerpToPage(RESEARCH_TREE_PAGE_INDEX);
        }
    }
}
