namespace Saltwake.Backend;

/// <summary>The accounts and their sign-ins.</summary>
internal sealed class AccountStore(ServiceDatabase database, TimeProvider clock)
{
    private const int FreeAttempts = 5;
    private const int FirstLockSeconds = 30;
    private const int LongestLockSeconds = 15 * 60;

    // A device that is lost or reset never signs out, so an account keeps only its newest sign-ins.
    private const int SignInsKept = 10;

    /// <summary>The id of the account that the token acts for.</summary>
    public static string Authenticate(SqlTransaction sql, string token) =>
        sql.Text($"SELECT account FROM sign_ins WHERE token_hash = {Secrets.HashToken(token)}")
        ?? throw new ServiceException(ServiceError.NotSignedIn, "This sign-in is not valid any more.");

    public SignIn SignUp(Credentials credentials)
    {
        var email = AccountRules.CheckEmail(credentials.Email);
        AccountRules.CheckNewPassword(credentials.Password);
        var hash = Secrets.HashPassword(credentials.Password);
        var id = Guid.NewGuid().ToString("N");

        return database.Transact(sql =>
        {
            var added = sql.Execute(
                $"INSERT OR IGNORE INTO accounts (id, email, password_hash) VALUES ({id}, {email}, {hash})");
            return added > 0
                ? IssueToken(sql, new Account(id, DisplayName: ""))
                : throw new ServiceException(ServiceError.EmailAlreadyInUse, "An account uses this address already.");
        });
    }

    public SignIn SignIn(Credentials credentials)
    {
        var email = AccountRules.CheckEmail(credentials.Email);
        var stored = database.Transact(sql => BeginAttempt(sql, email));
        if (stored is null || !Secrets.VerifyPassword(credentials.Password, stored.PasswordHash)) throw WrongPassword();

        return database.Transact(sql =>
        {
            // The password may have been reset, or the account deleted, while the hash was being worked out.
            var unchanged = sql.Execute(
                $"UPDATE accounts SET failures = 0 WHERE email = {email} AND password_hash = {stored.PasswordHash}");
            return unchanged > 0 ? IssueToken(sql, stored.Account) : throw WrongPassword();
        });
    }

    public void SignOut(string token) =>
        database.Transact(sql => sql.Execute($"DELETE FROM sign_ins WHERE token_hash = {Secrets.HashToken(token)}"));

    public void SetDisplayName(string token, string name)
    {
        if (name.Length > ServiceLimits.MaxNameLength)
            throw new ServiceException(ServiceError.TooLarge, "The name is too long.");

        database.Transact(sql =>
            sql.Execute($"UPDATE accounts SET display_name = {name} WHERE id = {Authenticate(sql, token)}"));
    }

    /// <summary>Takes the account's cloud copy with it, which nobody could reach any more.</summary>
    public void Delete(string token) => database.Transact(sql =>
    {
        var account = Authenticate(sql, token);
        sql.Execute($"DELETE FROM documents WHERE id = {account}");
        sql.Execute($"DELETE FROM accounts WHERE id = {account}");
    });

    /// <summary>Counts a failure before the password is checked, so that parallel guesses count too.</summary>
    private StoredAccount? BeginAttempt(SqlTransaction sql, string email)
    {
        var stored = sql.First(
            $"SELECT id, display_name, password_hash, failures, last_attempt FROM accounts WHERE email = {email}",
            row => new StoredAccount(
                new Account(row.GetString(0), row.GetString(1)), row.GetString(2), row.GetInt32(3), row.GetInt64(4)));
        if (stored is null) return null;

        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        // Measured either way, so that an attempt stamped by a clock that ran ahead does not lock until it is due.
        if (stored.FailedAttempts >= FreeAttempts
            && Math.Abs(now - stored.LastAttempt) < LockSeconds(stored.FailedAttempts))
            throw new ServiceException(ServiceError.TooManyAttempts, "Too many wrong passwords. Try again later.");

        sql.Execute($"UPDATE accounts SET failures = failures + 1, last_attempt = {now} WHERE email = {email}");
        return stored;
    }

    private static double LockSeconds(int failedAttempts) =>
        Math.Min(FirstLockSeconds * Math.Pow(2, failedAttempts - FreeAttempts), LongestLockSeconds);

    private static SignIn IssueToken(SqlTransaction sql, Account account)
    {
        var token = Secrets.NewToken();
        sql.Execute($"INSERT INTO sign_ins VALUES ({Secrets.HashToken(token)}, {account.UserId})");
        sql.Execute($"""
            DELETE FROM sign_ins WHERE account = {account.UserId} AND rowid NOT IN
                (SELECT rowid FROM sign_ins WHERE account = {account.UserId} ORDER BY rowid DESC LIMIT {SignInsKept})
            """);
        return new SignIn(account, token);
    }

    private static ServiceException WrongPassword() =>
        new(ServiceError.WrongPassword, "The address or the password is wrong.");

    private sealed record StoredAccount(Account Account, string PasswordHash, int FailedAttempts, long LastAttempt);
}
