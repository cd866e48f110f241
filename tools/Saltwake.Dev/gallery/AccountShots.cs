/*
 * Scripts the gallery's pictures of the account forms, the forced update and the review prompt.
 * Each shot pairs a name, which becomes the file name and is what --only matches, with a lambda
 * that drives a headless game to the screen; building the list plays nothing.
 */
namespace Saltwake.Dev.Gallery;

/// <summary>The account tab with its forms, the forced update and the review prompt.</summary>
internal sealed class AccountShots : IShotList
{
    /// <summary>
    /// The forced update puts its remote value in place before EnterLobby, while the other scripts
    /// enter the lobby first.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("account-signed-out", game => game.EnterLobby().OpenAccount().Seconds(1)),
        new("account-sign-up", game => game.EnterLobby().OpenAccount().Tap("SIGN UP").Seconds(1)),
        new("account-log-in", game => game.EnterLobby().OpenAccount().Tap("LOG IN")
            .Type("LogInEmail", AccountActions.Email).Type("LogInPassword", AccountActions.Password)),
        new("account-reset-sent", game => game.EnterLobby().OpenAccount().Tap("LOG IN")
            .Type("LogInEmail", AccountActions.Email).Tap("FORGOT PASSWORD?").Seconds(1)),
        new("account-signed-in", game => game.EnterLobby().SignUp().Seconds(1)),
        new("account-change-name", game => game.EnterLobby().SignUp().Tap("CHANGE NAME").Type("NewName", "Blackbeard")),
        new("account-delete", game => game.EnterLobby().SignUp().Tap("DELETE ACCOUNT").Seconds(1)),
        new("forced-update", game => game.WithRemoteConfig(("lowestVersionAllowed", "99.0")).EnterLobby().Seconds(1)),
        new("review-question", game => AskForReview(game).Seconds(1)),
        new("review-feedback", game => AskForReview(game).Tap("NOT REALLY").Seconds(1)),
    ];

    /// <summary>
    /// Switches the prompt on directly, and returns the game rather than the object found so that
    /// calls can be chained.
    /// </summary>
    private static HeadlessGame AskForReview(HeadlessGame game)
    {
        game.EnterLobby().Find("Review Prompt").SetActive(true);
        return game;
    }
}
