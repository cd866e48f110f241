namespace Saltwake.Harness;

/// <summary>Works the account tab as a player does.</summary>
public static class AccountActions
{
    public const string Email = "anne@example.com";
    public const string Password = "north by north-west";

    /// <summary>
    /// Opens the settings unless they are open, and then their account tab, which may not be the one they show.
    /// </summary>
    public static HeadlessGame OpenAccount(this HeadlessGame game) =>
        (game.Shows("AccountTab") ? game : game.Tap("SettingsButton")).Tap("AccountTab");

    public static HeadlessGame SignUp(this HeadlessGame game, string email = Email, string password = Password) =>
        game.OpenAccount().Tap("SIGN UP").Type("SignUpEmail", email).Type("SignUpPassword", password).Submit();

    public static HeadlessGame LogIn(this HeadlessGame game, string email = Email, string password = Password) =>
        game.OpenAccount().Tap("LOG IN").Type("LogInEmail", email).Type("LogInPassword", password).Submit();

    public static HeadlessGame LogOut(this HeadlessGame game) => game.OpenAccount().Tap("LOG OUT").AwaitAnswer();

    /// <summary>Runs until the service has answered, and through the restart that the answer may cause.</summary>
    public static HeadlessGame AwaitAnswer(this HeadlessGame game) => game.Frames(4).WaitForLobby();

    private static HeadlessGame Submit(this HeadlessGame game) => game.Tap("SubmitButton").AwaitAnswer();
}
