namespace Saltwake.Backend;

/// <summary>A player's account, as far as the game may know it.</summary>
public sealed record Account(string UserId, string DisplayName, string ProviderId = "password");

/// <summary>What a player types to sign up or in.</summary>
public sealed record Credentials(string Email, string Password)
{
    // A record prints its members, and these must not end up in a log.
    public override string ToString() => nameof(Credentials);
}

/// <summary>An account together with the token that acts for it.</summary>
public sealed record SignIn(Account Account, string Token)
{
    public override string ToString() => $"{nameof(SignIn)} of {Account.UserId}";
}
