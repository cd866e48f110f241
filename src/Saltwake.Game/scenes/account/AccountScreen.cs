/*
 * Fills the account tab with a signed-out column, a signed-in column and the policy links, and
 * hangs the account dialogs over the panels. Build then returns a CloudDelegator holding the same
 * panels, labels and inputs, which the caller adds to the scene. Buttons either open a dialog
 * directly or call CloudDelegator.Instance, which they look up only when pressed, as the delegator
 * is created after them.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The account tab of the settings, its dialogs and the forced update, wired to their delegator.</summary>
internal static class AccountScreen
{
    private const float ButtonHeight = 120;

    public static CloudDelegator Build(MainInterface ui)
    {
        var dialogs = new AccountDialogs();
        var forceUpdate = ForcedUpdate();
        var signedOut = SignedOut(dialogs);
        // The change-name dialog's confirm button lies over LOG OUT.
        var signedIn = SignedIn(dialogs, out var userName)
            .With(new SettlesAfterCovers { covers = [dialogs.ChangeName, dialogs.Delete] });
        // Only the signed-out column gets this notice, and only when the options name no service.
        if (SaltwakeGame.Options.Service is null)
            signedOut.AddChild(Caption("No server is set, so accounts and their saves stay on this computer."));

        ui.Settings.AccountPanel.WithChildren(signedOut, signedIn, Policies());
        // These hang in the overlays, not in the panels, so the close-all action leaves them open.
        // The waiting curtain comes last and so lies in front of the dialogs.
        ui.Overlays.WithChildren(
            dialogs.SignUp, dialogs.LogIn, dialogs.ResetSent, dialogs.ChangeName, dialogs.Delete, dialogs.Waiting);
        // In front of every layer, and out of the close-all action's reach.
        ui.Root.AddChild(forceUpdate);

        // The inputs must be the very objects shown in the dialogs, or the delegator would read
        // fields in which nobody types.
        return new CloudDelegator
        {
            userNameText = userName,
            loginPanel = signedOut,
            userPanel = signedIn,
            askToChangeName = dialogs.ChangeName,
            forceUpdate = forceUpdate,
            passwordResetEmailSent = dialogs.ResetSent,
            waitingCurtain = dialogs.Waiting,
            newName = dialogs.NewName,
            logInEmail = dialogs.LogInEmail,
            logInPassword = dialogs.LogInPassword,
            signUpEmail = dialogs.SignUpEmail,
            signUpPassword = dialogs.SignUpPassword,
        };
    }

    /// <summary>
    /// Starts visible while the signed-in column starts inactive, so this is what the tab shows
    /// until the delegator switches them.
    /// </summary>
    private static SceneObject SignedOut(AccountDialogs dialogs) => Column(
        Row(Icon("Account", 120),
                Label("An account keeps your progress safe in a cloud save.").Aligned(TextAlignment.Left).Grow())
            .Background("Ui/Well").Padded(Space.L).Spaced(Space.L),
        Row(Half(SecondaryButton("LOG IN", () => dialogs.LogIn.SetActive(true))),
            Half(PrimaryButton("SIGN UP", () => dialogs.SignUp.SetActive(true)))))
        .Named("Signed Out").Spaced(Space.M);

    /// <summary>
    /// The name label goes out to Build for the delegator to fill. It keeps to one line, and a name
    /// too long for the row ends in an ellipsis.
    /// </summary>
    private static SceneObject SignedIn(AccountDialogs dialogs, out Label userName) => Column(
        Row(Icon("Account", 120),
                Column(
                    Caption("LOGGED IN AS").Aligned(TextAlignment.Left),
                    Label(out userName, TextSize.Large, Theme.Gold).Named("UserName").Aligned(TextAlignment.Left)
                        .OneLine().Tune<Label>(label => label.Overflow = TextOverflow.Ellipsis)).Spaced(0).Grow())
            .Background("Ui/Well").Padded(Space.L).Spaced(Space.L),
        Row(Half(SecondaryButton("CHANGE NAME", () => dialogs.ChangeName.SetActive(true))),
            Half(SecondaryButton("LOG OUT", () => CloudDelegator.Instance.LogOut()))),
        Caption("Logging out moves your progress to the cloud and starts this device afresh."),
        Link("DELETE ACCOUNT", () => dialogs.Delete.SetActive(true), Theme.Red))
        .Named("Signed In").Spaced(Space.M).Inactive();

    private static SceneObject Policies() => Row(
        Link("PRIVACY POLICY", () => CloudDelegator.Instance.OpenPrivacyPolicy()).Grow(),
        Link("TERMS OF SERVICE", () => CloudDelegator.Instance.ShowTOS()).Grow());

    /// <summary>
    /// Unlike the sign-up and log-in forms it is not made closable, and its only button leads to
    /// the store.
    /// </summary>
    private static SceneObject ForcedUpdate() => Dialog("Forced Update",
        Emblem("Refresh"),
        Heading("UPDATE REQUIRED"),
        Label("This version of the game is too old. Update it to sail on; your progress is safe."),
        PrimaryButton("UPDATE", () => CloudDelegator.Instance.GoToAppStore()))
        .With(new ForcedUpdatePanel());

    /// <summary>
    /// Growing lets two of these share a row's width, and the fixed height keeps the pairs in both
    /// columns alike.
    /// </summary>
    private static SceneObject Half(SceneObject button) => button.Grow().Height(ButtonHeight);
}
