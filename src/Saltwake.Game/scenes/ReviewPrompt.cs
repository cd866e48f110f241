/*
 * Builds the two review dialogs and the AskForReview that uses them. The question is made at once
 * under a hidden root in the overlays, while the feedback box is handed over as a method and made
 * only when that is called. Each dialog has a relay of its own, which its two buttons call and
 * which sits on the dialog itself.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The question whether the player enjoys the game, and the feedback box behind its "no".</summary>
internal static class ReviewPrompt
{
    private const int Stars = 5;
    private const int ReasonLimit = 500;

    public static AskForReview Build(MainInterface ui)
    {
        var question = Question();
        var root = ui.Overlays.AddChild(Sheet("Review Prompt", question).Inactive());
        // The delegator is fetched back from the question, where Shown attached it, so it is the
        // same relay that the buttons call.
        return new AskForReview
        {
            safeArea = root,
            feedbackScreen = Feedback,
            askForReviewDelegator = question.Require<AskForReviewDelegator>(),
        };
    }

    private static SceneObject Question()
    {
        var relay = new AskForReviewDelegator();
        return Shown(relay, Dialog("Review Question",
            Row([.. Enumerable.Range(0, Stars).Select(_ => Icon("Star", 112))]),
            BoldLabel("ENJOYING SALTWAKE?", TextSize.Heading),
            Label("Yes opens the game's store page, where you can leave a review."),
            Answers(relay, "NOT REALLY", "YES!")));
    }

    private static SceneObject Feedback()
    {
        // The relay has to exist before the dialog, because the text field is written straight
        // into its reasonText and the buttons bind to its methods.
        var relay = new AskForReviewDelegator();
        return Shown(relay, Dialog("Review Feedback",
            Emblem("Mail"),
            BoldLabel("WHAT COULD BE BETTER?", TextSize.Heading),
            TextField("Reason", "Tell us in a few words", ReasonLimit, out relay.reasonText),
            Answers(relay, "NO THANKS", "SEND")));
    }

    private static SceneObject Answers(AskForReviewDelegator relay, string no, string yes) => Row(
        SecondaryButton(no, relay.SendNegativeResponse).Grow(),
        ConfirmButton(yes, relay.SendPositiveResponse).Grow());

    // The prompt's root is what is hidden until the question is asked, so each screen inside it starts visible.
    private static SceneObject Shown(AskForReviewDelegator relay, SceneObject dialog)
    {
        dialog.SetActive(true);
        return dialog.With(relay);
    }
}
