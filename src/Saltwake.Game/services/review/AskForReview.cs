namespace Saltwake.Game.Services;

/// <summary>Asks once per save whether the player enjoys the game: yes leads to the store, no to feedback.</summary>
public sealed class AskForReview : Component
{
    private const string PrivateFeedback = "Private Feedback";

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
            // When no store opens, the question stays under the finger: the second tap of a double tap is no answer.
            HoldOffPresses();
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
        // The feedback opens where the question was, under the finger that answered "no".
        HoldOffPresses();
    }

    private void HoldOffPresses() => StartRoutine(CanvasGroup.On(askForReviewDelegator.Owner).HoldOffPresses());

    private void PromptUserForResponse(ResearchTreeUpgradePurchaseInfo info)
    {
        var record = DataPersistenceManager.Instance.GetGameDataRef();
        if (info.BranchDepth > 1 || record.askedForReview) return;

        safeArea.SetActive(true);
        // The purchase saves right after this.
        record.askedForReview = true;
    }

    private async Task ReviewAsync(IReviewService reviews)
    {
        var flow = await reviews.RequestReviewFlowAsync();
        var error = flow.Error == ReviewError.None ? await reviews.LaunchReviewFlowAsync(flow) : flow.Error;
        if (error == ReviewError.None) safeArea.OrNull()?.SetActive(false);
        else Log.Error(error.ToString());
    }
}
