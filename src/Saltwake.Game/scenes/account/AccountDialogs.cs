namespace Saltwake.Game.Scenes;

/// <summary>The forms and questions that open over the account tab.</summary>
internal sealed class AccountDialogs
{
    // The service's limit lies beyond the longest name that the game accepts, so that a name that is too long is
    // refused with a message rather than quietly cut to a valid one.
    private const int NameLimit = ServiceLimits.MaxNameLength;

    public readonly TextInput SignUpEmail;
    public readonly TextInput SignUpPassword;
    public readonly TextInput LogInEmail;
    public readonly TextInput LogInPassword;
    public readonly TextInput NewName;

    public AccountDialogs()
    {
        SignUp = Dialog("Sign Up",
            Heading("SIGN UP"),
            Email("SignUpEmail", out SignUpEmail),
            Password("SignUpPassword", out SignUpPassword),
            Label(() => GlobalContext.GetLocalizedValue("At least {0} characters.", ServiceLimits.MinPasswordLength),
                TextSize.Caption, Theme.Muted),
            Submit("SIGN UP", () => Cloud.SignUp(), SignUpEmail, SignUpPassword)).Closable()
            // The forms keep what was typed, and their controls lie over the buttons that open them.
            .With(new SettlesBeforePresses());

        LogIn = Dialog("Log In",
            Heading("LOG IN"),
            Email("LogInEmail", out LogInEmail),
            Password("LogInPassword", out LogInPassword),
            Link("FORGOT PASSWORD?", () => Cloud.ForgotPassword()),
            Submit("LOG IN", () => Cloud.LogIn(), LogInEmail, LogInPassword)).Closable()
            .With(new SettlesBeforePresses());

        ResetSent = Dialog("Reset Sent",
            Emblem("Mail"),
            Heading("CHECK YOUR MAIL"),
            Label("If an account uses this address, a link to choose a new password is on its way."),
            ConfirmButton("OK", () => ResetSent!.SetActive(false)));
        // Its OK button lies over the log-in form's own button.
        LogIn.Add(new SettlesAfterCovers { covers = [ResetSent] });

        ChangeName = Dialog("Change Name",
            Heading("CHANGE NAME"),
            TextField("NewName", "New name", NameLimit, out NewName, icon: "Account"),
            Caption("Letters, digits, hyphens and underscores."),
            Submit("CONFIRM", () => Cloud.ChangeName(), NewName)).Closable()
            // Its confirm button lies over the button that opens it, and an empty name is accepted.
            .With(new SettlesBeforePresses());

        Delete = Dialog("Delete Account",
            Emblem("Warning"),
            Heading("DELETE ACCOUNT?"),
            Label("Your account and all your progress will be lost for good."),
            Row(SecondaryButton("CANCEL", () => Delete!.SetActive(false)).Grow(),
                DangerButton("DELETE", () => Cloud.DeleteAccount()).Grow()))
            // Its delete button lies partly over the link that opens it, and it cannot be undone.
            .With(new SettlesBeforePresses());
    }

    public SceneObject SignUp { get; }

    public SceneObject LogIn { get; }

    public SceneObject ResetSent { get; }

    public SceneObject ChangeName { get; }

    public SceneObject Delete { get; }

    public SceneObject Waiting { get; } = Curtain("Waiting", Spinner().With(new Spin()));

    private static CloudDelegator Cloud => CloudDelegator.Instance;

    private static SceneObject Email(string name, out TextInput input) =>
        TextField(name, "E-mail", ServiceLimits.MaxEmailLength, out input, icon: "Mail");

    private static SceneObject Password(string name, out TextInput input) =>
        TextField(name, "Password", ServiceLimits.MaxPasswordLength, out input, icon: "Lock")
            .Tune<TextInput>(field => field.IsPassword = true);

    /// <summary>A form's button, which Enter in any of its fields presses too.</summary>
    private static SceneObject Submit(string key, Action send, params ReadOnlySpan<TextInput> fields)
    {
        foreach (var field in fields) field.Submitted += _ => send();
        return PrimaryButton(key, send).Named("SubmitButton");
    }
}
