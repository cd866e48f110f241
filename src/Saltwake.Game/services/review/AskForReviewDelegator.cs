namespace Saltwake.Game.Services;

/// <summary>Passes the two answers of one of the review prompt's screens on to the prompt.</summary>
public sealed class AskForReviewDelegator : Component
{
    public AskForReview askForReview = null!;

    /// <summary>On the feedback screen only.</summary>
    public TextInput? reasonText;

    public void SendPositiveResponse() => askForReview.PositiveResponse();

    public void SendNegativeResponse() => askForReview.NegativeResponse();
}
