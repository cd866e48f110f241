namespace Saltwake.Game.Services;

/// <summary>Asks once per save whether the player enjoys the game: yes leads to the store, no to feedback.</summary>
public sealed class AskForReview : Component
{
    private const string PrivateFeedback = "Private Feedback";

    // The feedback opens where the question was, under the finger: the second tap of a double tap on "no" would
    // otherwise answer it at once. This is longer than the usual double tap, and shorter than reading the new screen.
    private const float FeedbackSettleSeconds = 0.5f;

    /// <summary>The prompt's root, hidden until the question is asked.</summary>
    public required SceneObject safeArea;

    public required Template feedbackScreen;

    /// <summary>The relay of the screen that shows now.</summary>
    public required AskForReviewDelegator askForReviewDelegator;

    private string screenType = "";

    protected override void OnStart()
    {
        askForReviewDelegator.askForReview = this;
        ResearchTreeDelegator.OnUpgradePurchased += PromptUserForResponse;
    }

    protected override void OnDestroyed() => ResearchTreeDelegator.OnUpgradePurchased -= PromptUserForResponse;

    public void PositiveResponse()
    {
        if (screenType == PrivateFeedback)
        {
            AnalyticsDelegator.Instance.NotEnjoyingGame(askForReviewDelegator.reasonText!.Text);
            safeArea.Destroy();
        }
        else
        {
            AnalyticsDelegator.Instance.EnjoyingGame();
            MainThread.Forget(ReviewAsync(SaltwakeGame.Options.Platform.Reviews));
        }
    }

    public void NegativeResponse()
    {
        if (screenType == PrivateFeedback)
        {
            safeArea.Destroy();
            return;
        }

        askForReviewDelegator.Owner.Destroy();
        askForReviewDelegator = feedbackScreen.Spawn(safeArea).Require<AskForReviewDelegator>();
        askForReviewDelegator.askForReview = this;
        screenType = PrivateFeedback;
        StartRoutine(HoldOffPresses(askForReviewDelegator.Owner));
    }

    private void PromptUserForResponse(ResearchTreeUpgradePurchaseInfo info)
    {
        var record = DataPersistenceManager.Instance.GetGameDataRef();
        if (info.BranchDepth > 1 || record.askedForReview) return;

        safeArea.SetActive(true);
        // The purchase saves right after this.
        record.askedForReview = true;
    }

    private static IEnumerator<Wait> HoldOffPresses(SceneObject screen)
    {
        var presses = screen.Get<CanvasGroup>() ?? screen.Add(new CanvasGroup());
        presses.Interactable = false;
        yield return Wait.RealSeconds(FeedbackSettleSeconds);
        presses.Interactable = true;
    }

    private async Task ReviewAsync(IReviewService reviews)
    {
        var flow = await reviews.RequestReviewFlowAsync();
        var error = flow.Error == ReviewError.None ? await reviews.LaunchReviewFlowAsync(flow) : flow.Error;
        if (error == ReviewError.None) safeArea.OrNull()?.SetActive(false);
        else Log.Error(error.ToString());
    }
}
