namespace Saltwake.Backend;

/// <summary>The device's sign-in, which is kept across launches, and what can be done with an account.</summary>
public sealed class AuthClient
{
    private readonly IOnlineService service;
    private readonly CallQueue calls;
    private readonly DeviceFile<SignIn> kept;
    private readonly Action<string> warn;
    private SignIn? current;

    internal AuthClient(IOnlineService service, CallQueue calls, DeviceFile<SignIn> kept, Action<string> warn) =>
        (this.service, this.calls, this.kept, this.warn) = (service, calls, kept, warn);

    /// <summary>Someone signed in or out, or the service no longer honours the sign-in.</summary>
    public event EventHandler? StateChanged;

    public Account? CurrentUser => current?.Account;

    public Task<Account> SignUpAsync(string email, string password) =>
        AdoptAsync(() => service.SignUpAsync(new Credentials(email, password)));

    public Task<Account> SignInAsync(string email, string password) =>
        AdoptAsync(() => service.SignInAsync(new Credentials(email, password)));

    public Task SendPasswordResetAsync(string email) => calls.Run(() => service.SendPasswordResetAsync(email));

    public async Task UpdateDisplayNameAsync(string name)
    {
        var signIn = current;
        await CallAsync(token => service.SetDisplayNameAsync(token, name));
        if (current is not null && current.Token == signIn?.Token)
            Keep(current with { Account = current.Account with { DisplayName = name } });
    }

    public async Task DeleteAccountAsync()
    {
        await CallAsync(service.DeleteAccountAsync);
        Change(null);
    }

    /// <summary>Takes effect at once on this device; the service is told in the background.</summary>
    public void SignOut()
    {
        if (current is not { Token: var token }) return;

        _ = RevokeAsync(token);
        Change(null);
    }

    internal void Restore() => current = kept.Read();

    internal Task CallAsync(Func<string, Task> call) => CallAsync(async token =>
    {
        await call(token).ConfigureAwait(false);
        return true;
    });

    /// <summary>Makes a call with the sign-in's token.</summary>
    internal async Task<T> CallAsync<T>(Func<string, Task<T>> call)
    {
        var token = current?.Token ?? throw new ServiceException(ServiceError.NotSignedIn, "Nobody is signed in.");
        try
        {
            return await calls.Run(() => call(token));
        }
        catch (ServiceException e) when (e.Error == ServiceError.NotSignedIn && current?.Token == token)
        {
            // The password was reset or the account deleted elsewhere: the player has to be able to sign in anew.
            Change(null);
            throw;
        }
    }

    private async Task<Account> AdoptAsync(Func<Task<SignIn>> call)
    {
        var signIn = await calls.Run(call);
        Change(signIn);
        return signIn.Account;
    }

    private async Task RevokeAsync(string token)
    {
        try
        {
            await calls.Run(() => service.SignOutAsync(token));
        }
        catch (Exception e)
        {
            warn($"The service was not told of the sign-out: {e.Message}");
        }
    }

    private void Change(SignIn? signIn)
    {
        Keep(signIn);
        StateChanged?.Invoke(this, EventArgs.Empty);
    }

    private void Keep(SignIn? signIn)
    {
        if (signIn == current) return;

        current = signIn;
        kept.Write(signIn);
    }
}
