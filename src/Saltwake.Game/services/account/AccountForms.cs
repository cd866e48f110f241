/*
 * Handles the sign-up, log-in and password reset forms for CloudDelegator, which keeps a curtain
 * up while it awaits them. Sign-up and log-in share SubmitAsync and differ only in the request and
 * the fallback toast. Failed requests end as toasts, not as exceptions for the caller. Success
 * only closes the form here, since CloudDelegator learns of the new account from the client's
 * state change.
 */
namespace Saltwake.Game.Services;

/// <summary>Sends what the player typed into the account forms, and turns each refusal into its toast.</summary>
internal static class AccountForms
{
    private const string MissingEmail = "MISSING EMAIL!";
    private const string InvalidEmail = "EMAIL IS INVALID!";

    public static Task SignUpAsync(TextInput email, TextInput password) =>
        SubmitAsync(email, password, (address, secret) => Auth.SignUpAsync(address, secret), "SIGNUP FAILED!");

    public static Task LogInAsync(TextInput email, TextInput password) =>
        SubmitAsync(email, password, (address, secret) => Auth.SignInAsync(address, secret), "LOGIN FAILED!");

    public static async Task ForgotPasswordAsync(TextInput email, SceneObject confirmation)
    {
        var address = email.Text.Trim();
        // An address of spaces alone is empty after trimming, and no request is sent for it.
        if (address.Length == 0)
        {
            Toast(MissingEmail);
            return;
        }

        try
        {
            await Auth.SendPasswordResetAsync(address);
            // The scene may have gone while the request was under way, and the confirmation with
            // it.
            confirmation.OrNull()?.SetActive(true);
        }
        catch (Exception error)
        {
            Toast(InvalidEmail);
            Log.Exception(error);
        }
    }

    /// <summary>An answer can arrive in a scene that has nowhere to show it.</summary>
    public static void Toast(string key) => UIDelegation.Instance.OrNull()?.ShowError(key);

    /// <summary>
    /// Read inside the try blocks of its users, so an unavailable service ends in a toast like
    /// other failures.
    /// </summary>
    private static AuthClient Auth =>
        ServicesDelegator.Auth ?? throw new InvalidOperationException("The online service is not available.");

    private static async Task SubmitAsync(
        TextInput email, TextInput password, Func<string, string, Task<Account>> send, string otherFailure)
    {
        // Only the password is checked here; an empty address goes to the service, whose
        // MissingEmail refusal has its own toast. The password is sent untrimmed, as spaces may
        // belong to it.
        if (password.Text.Length == 0)
        {
            Toast("MISSING PASSWORD!");
            return;
        }

        try
        {
            var account = await send(email.Text.Trim(), password.Text);
            Log.Info(LogText.OneLine($"{account.DisplayName}, {account.UserId}, {account.ProviderId}"));
            // The form may have been destroyed during the wait, and then there is nothing left to
            // clear or close.
            if (!email.IsAlive()) return;

            password.Text = "";
            // The field sits on the form's panel, and the panel on the form.
            email.Owner.Parent!.Parent!.SetActive(false);
        }
        catch (ServiceException refusal)
        {
            Toast(ToastFor(refusal.Error) ?? otherFailure);
            // These two are ordinary answers that the player can act on, so they are not logged as
            // errors.
            if (refusal.Error is not (ServiceError.EmailAlreadyInUse or ServiceError.WeakPassword))
                Log.Error($"Account error {(int)refusal.Error}: {LogText.OneLine(refusal.Message)}");
        }
        catch (Exception error)
        {
            Toast(otherFailure);
            Log.Exception(error);
        }
    }

    /// <summary>
    /// Null means that the refusal has no toast of its own, so a log-in then shows "LOGIN FAILED!".
    /// </summary>
    private static string? ToastFor(ServiceError error) => error switch
    {
        ServiceError.MissingEmail => MissingEmail,
        ServiceError.InvalidEmail => InvalidEmail,
        ServiceError.WrongPassword => "WRONG PASSWORD!",
        ServiceError.EmailAlreadyInUse => "THIS EMAIL IS ALREADY IN USE!",
        ServiceError.WeakPassword => "CHOOSE A STRONGER PASSWORD!",
        _ => null,
    };
}
