/*
 * Drives the account screens by taps and typing in a headless lobby and checks toasts, saves and
 * opened links. Each test builds its own game, mostly with a signed-up account, then submits a
 * form and waits for the answer. The double-tap tests first measure where two controls lie, close
 * what they opened, and then tap twice on the shared spot. CloudDelegator.CheckAnonymity gives
 * true here while a player is signed in, despite its name.
 */
namespace Saltwake.Game.Tests;

public class AccountTests
{
    private const string NoServer = "No server is set, so accounts and their saves stay on this computer.";

    [Fact]
    public void EachRefusalHasItsToast()
    {
        // Signing up and out again leaves a known account behind, which the last two attempts
        // need.
        using var game = HeadlessGame.InLobby().SignUp().LogOut();
        (bool SignsUp, string Email, string Password, string Toast)[] attempts =
        [
            (true, "bart@example.com", "", "MISSING PASSWORD!"),
            (true, " ", AccountActions.Password, "MISSING EMAIL!"),
            (true, "bart", AccountActions.Password, "EMAIL IS INVALID!"),
            (true, "bart@example.com", "short", "CHOOSE A STRONGER PASSWORD!"),
            (true, AccountActions.Email, AccountActions.Password, "THIS EMAIL IS ALREADY IN USE!"),
            (false, AccountActions.Email, AccountActions.Password + " ", "WRONG PASSWORD!"),
        ];

        foreach (var (signsUp, email, password, toast) in attempts)
        {
            _ = signsUp ? game.SignUp(email, password) : game.LogIn(email, password);
            Assert.True(game.Shows(toast), toast);
            // The form is closed after each refusal so that the next attempt starts from the same
            // screen.
            game.Tap("Panel/CloseButton");
        }

        // Spaces round the email are dropped, while the attempt above with a space after the
        // password is refused: passwords count exactly as typed.
        game.LogIn($" {AccountActions.Email} ");
        Assert.True(CloudDelegator.Instance.CheckAnonymity());
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains(AccountActions.Password));
    }

    [Fact]
    public void TheSignedOutTabOpensEachPolicyAndHidesThePasswordsTyped()
    {
        using var game = HeadlessGame.InLobby().OpenAccount();
        // Without a server the accounts live in the game's own folder, and the tab says so.
        Assert.True(game.Shows(NoServer));

        game.Tap("PRIVACY POLICY").Tap("TERMS OF SERVICE");
        var links = GameSettings.Current.Links;
        // The order matters too: each link has to open its own page, in the order tapped.
        Assert.Equal([links.PrivacyPolicy, links.TermsOfService], game.Host.OpenedLinks);

        game.Tap("SIGN UP").Type("SignUpEmail", AccountActions.Email).Type("SignUpPassword", "sesame");
        // The email stays readable, and the six letters of the password show as six dots.
        Assert.Equal((AccountActions.Email, "••••••"), (Shown(game, "SignUpEmail"), Shown(game, "SignUpPassword")));
        game.Tap("Sign Up/CloseButton").Tap("LOG IN").Type("LogInPassword", "sesame");
        Assert.Equal("••••••", Shown(game, "LogInPassword"));
    }

    [Fact]
    public void TheNameStartsRandomMustBePlainAndStaysWithTheAccount()
    {
        using var game = HeadlessGame.InLobby().SignUp();
        Assert.Matches(@"^Player\d{4}$", game.TextOf("UserName"));
        // Exactly 50 characters with letters beyond ASCII, an underscore, a digit and a hyphen, so
        // it tests the length limit and the allowed characters at once.
        var longest = "Анна_1-".PadRight(50, 'x');

        game.Tap("CHANGE NAME");
        foreach (var name in new[] { "Anne Bonny", "Anne!", longest + "x", longest })
            game.Type("NewName", name).Tap("SubmitButton").AwaitAnswer();

        // The space, the exclamation mark and the 51st character are refused; the fourth name is
        // the one that goes through.
        Assert.Equal(3, game.Events("Show_Error").Count(shown => shown["Error"] is "INVALID NAME!"));
        Assert.Equal(longest, game.Restart().OpenAccount().TextOf("UserName"));
        // A restart keeps the player signed in, while logging out and in again shows that the name
        // belongs to the account and not to the session.
        Assert.Equal(longest, game.LogOut().LogIn().OpenAccount().TextOf("UserName"));
    }

    [Theory]
    [InlineData("राहुल")]
    [InlineData("Jose\u0301")]
    public void ANameWhoseLettersCarryMarksOfTheirOwnIsAccepted(string name)
    {
        using var game = HeadlessGame.InLobby().SignUp();

        game.Tap("CHANGE NAME").Type("NewName", name).Tap("SubmitButton").AwaitAnswer();

        Assert.Empty(game.Events("Show_Error"));
        Assert.Equal(name, game.Restart().OpenAccount().TextOf("UserName"));
    }

    [Theory]
    [InlineData("DELETE ACCOUNT", "DELETE", "CANCEL", "DELETE ACCOUNT?")]
    [InlineData("CHANGE NAME", "CONFIRM", "Change Name/CloseButton", "Change Name/SubmitButton")]
    public void ASecondTapOfADoubleTapDoesNotAnswerTheDialogThatTheFirstOpened(
        string opener, string answer, string close, string dialog)
    {
        using var game = HeadlessGame.InLobby(save => save.userGems = "30").SignUp();
        var name = game.TextOf("UserName");
        var opening = ControlRect(game.Find(opener));
        var answering = ControlRect(game.Tap(opener).Find(answer));
        // Closes the dialog and waits, so that the measuring tap is not taken for part of the
        // double tap that follows.
        game.Tap(close).Seconds(0.5f);
        // A precondition of the test: if a new layout moved the controls apart, the double tap
        // would prove nothing.
        Assert.True(opening.Overlaps(answering));

        var both = opening.Intersect(answering).Center;
        // The first tap opens the dialog and the second, six frames later, lands where its answer
        // button now lies.
        game.Tap(both).Frames(6).Tap(both).AwaitAnswer();
        Assert.True(game.Shows(dialog));
        // Unchanged gems and name show that neither the deletion nor the renaming was carried out.
        Assert.Equal(("30", name), (game.Save.userGems, game.TextOf("UserName")));
    }

    [Fact]
    public void ASecondTapOfADoubleTapOnConfirmingANameDoesNotLogOut()
    {
        using var game = HeadlessGame.InLobby(save => save.userGems = "30").SignUp();
        var logOut = ControlRect(game.Find("LOG OUT"));
        var confirm = ControlRect(game.Tap("CHANGE NAME").Type("NewName", "Anne").Find("CONFIRM"));
        Assert.True(logOut.Overlaps(confirm));

        var both = logOut.Intersect(confirm).Center;
        game.Tap(both).Frames(6).Tap(both).AwaitAnswer();
        // The name was changed by the first tap, and the second did not reach the log-out button
        // beneath.
        Assert.True(CloudDelegator.Instance.CheckAnonymity());
        Assert.Equal(("30", "Anne"), (game.Save.userGems, game.TextOf("UserName")));
    }

    [Theory]
    [InlineData("LOG IN", "FORGOT PASSWORD?")]
    [InlineData("OK", "SubmitButton")]
    public void ASecondTapOfADoubleTapDoesNotSendTheLogInFormBeneathIt(string first, string second)
    {
        using var game = HeadlessGame.InLobby().SignUp().LogOut();
        // The form is filled with valid details, so a stray tap on the submit button would really
        // log in. The mail notice is opened once just to measure its button.
        game.OpenAccount().Tap("LOG IN").Type("LogInEmail", AccountActions.Email)
            .Type("LogInPassword", AccountActions.Password).Tap("FORGOT PASSWORD?").Until(() => game.CanTap("OK"));
        var (ok, link, submit) = (ControlRect(game.Find("OK")), ControlRect(game.Find("FORGOT PASSWORD?")),
            ControlRect(game.Find("Log In/SubmitButton")));
        game.Tap("OK").Tap("Log In/CloseButton").Seconds(0.5f);
        // In the first row the tap opens the form over the link; in the second it closes the
        // notice over the submit button.
        var opening = first == "OK" ? ok : ControlRect(game.Find("LOG IN"));
        var answering = second == "SubmitButton" ? submit : link;
        Assert.True(opening.Overlaps(answering));

        // The second row needs the notice on screen again before its double tap.
        if (first == "OK") game.Tap("LOG IN").Tap("FORGOT PASSWORD?").Until(() => game.CanTap("OK"));
        var both = opening.Intersect(answering).Center;
        game.Tap(both).Frames(6).Tap(both).AwaitAnswer();
        // Neither a log-in nor a second mail notice may have come from the stray tap.
        Assert.Equal((false, false), (CloudDelegator.Instance.CheckAnonymity(), game.Shows("CHECK YOUR MAIL")));
    }

    [Fact]
    public void EnterHeldDownSendsTheLogInFormOnceAndLeavesTheAccountOpen()
    {
        using var game = HeadlessGame.InLobby().SignUp().LogOut();
        game.OpenAccount().Tap("LOG IN").Type("LogInEmail", AccountActions.Email).Type("LogInPassword", "mistyped");

        game.Press(Key.Enter);
        // Repeats of a held key must not send the wrong password again, so the error is counted
        // once after twelve of them.
        for (var repeat = 0; repeat < 12; repeat++) game.Send(InputEvent.Press(Key.Enter, isRepeat: true)).AwaitAnswer();
        Assert.Single(game.Events("Show_Error"));

        game.Type("LogInPassword", AccountActions.Password).Press(Key.Enter).AwaitAnswer();
        Assert.True(CloudDelegator.Instance.CheckAnonymity());
    }

    [Fact]
    public void DeletingNeedsTheNetworkAndStartsAfreshWithoutTheTutorial()
    {
        using var game = HeadlessGame.InLobby(save => save.userGems = "30").SignUp();
        game.Host.IsNetworkReachable = false;
        game.Tap("DELETE ACCOUNT").Tap("DELETE").AwaitAnswer();
        Assert.True(game.Shows("NO INTERNET!"));
        Assert.Equal("30", game.Save.userGems);

        game.Host.IsNetworkReachable = true;
        // The dialog stayed open after the failed attempt, so its button can be tapped again
        // without the opener.
        game.Tap("DELETE").AwaitAnswer();

        // The new save starts without gems but keeps the tutorial marked as finished.
        Assert.Equal(("0", true), (game.Save.userGems, game.Save.finishedTutorial));
        // Logging in to the deleted account gives the same toast as a wrong password.
        Assert.True(game.LogIn().Shows("WRONG PASSWORD!"));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("0.9.9", 0)]
    [InlineData("soon", 1)]
    public void AnOldOrUnreadableMinimumVersionStopsNobody(string minimum, int errors)
    {
        // An unreadable value is reported as one error and then ignored, so a mistake in the
        // remote settings does not lock players out.
        using var game = new HeadlessGame().WithRemoteConfig(("lowestVersionAllowed", minimum)).EnterLobby();

        Assert.Equal((false, errors), (game.Shows("UPDATE REQUIRED"), game.Errors.Count()));
    }

    [Fact]
    public void ARaisedMinimumVersionStopsTheGameBehindAPanelThatNothingCloses()
    {
        // Adding a further part to the running version is enough to make the minimum count as
        // higher, whatever that version is.
        using var game = new HeadlessGame().WithRemoteConfig(("lowestVersionAllowed", App.Version + ".0")).EnterLobby();

        // Tries both ways of closing a panel, from code and by Escape, before the panel's own
        // button is used.
        UIDelegation.Instance.CloseActiveElement();
        game.Press(Key.Escape).Seconds(1).Tap("UPDATE");

        // The clock stands still and the settings button cannot be tapped, so the game behind the
        // panel is out of reach.
        Assert.Equal((0, true, false), (Time.Scale, game.Shows("UPDATE REQUIRED"), game.CanTap("SettingsButton")));
        Assert.Equal([GameSettings.Current.Links.StorePage], game.Host.OpenedLinks);
    }

    /// <summary>
    /// Reads the label that is drawn and not the value typed, which is how the masking of a
    /// password becomes visible.
    /// </summary>
    private static string Shown(HeadlessGame game, string field) =>
        game.Find(field).GetInChildren<TextInput>()!.TextLabel.Text;

    /// <summary>
    /// A search by text may find only the label inside a button. The tappable area is that of the
    /// enclosing button, if there is one.
    /// </summary>
    private static Rect ControlRect(SceneObject part) =>
        (part.GetInParents<Button>()?.Owner ?? part).RectTransform.ScreenRect;
}
