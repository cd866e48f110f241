namespace Saltwake.Backend;

/// <summary>Mails one-time links, and sets a new password for whoever follows one in time.</summary>
internal sealed class PasswordResets(ServiceDatabase database, Mailer mailer, Uri publicAddress, TimeProvider clock)
{
    private const int ValidMinutes = 60;
    private const int SecondsBetweenMails = 60;

    private readonly Lock gate = new();
    private readonly HashSet<string> mailing = [];

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The link is kept only once its mail has left, so that a mail lost on the way, be it to a failure or to
    /// a stopped service, holds up no new request. Meanwhile a second request for the account mails nothing.</summary>
    public async Task SendLinkAsync(string address)
    {
        var email = AccountRules.CheckEmail(address);
        // Taken before the check, so that a request cannot pass the check while a mail is on its way and then find the
        // way clear once that mail has left, which would mail a second link and kill the first.
        lock (gate)
        {
            if (!mailing.Add(email)) return;
        }

        try
        {
            if (database.Transact(sql => MayMail(sql, email)) is not { } account) return;
            var token = Secrets.NewToken();
            await mailer.SendAsync(email, "Reset your Saltwake password", MailText(token)).ConfigureAwait(false);
            database.Transact(sql => sql.Execute(
                $"INSERT OR REPLACE INTO password_resets VALUES ({account}, {Secrets.HashToken(token)}, {Now})"));
        }
        finally
        {
            lock (gate) mailing.Remove(email);
        }
    }

    /// <summary>Also ends the account's sign-ins, since the old password may have been stolen.</summary>
    public void Complete(string token, string newPassword)
    {
        // The link is checked before the slow hash, so that a dead one fails at once, and again after it, since the
        // same link may have been used meanwhile.
        database.Transact(sql => FindAccount(sql, token));
        AccountRules.CheckNewPassword(newPassword);
        var hash = Secrets.HashPassword(newPassword);

        database.Transact(sql =>
        {
            var account = FindAccount(sql, token);
            sql.Execute($"UPDATE accounts SET password_hash = {hash}, failures = 0 WHERE id = {account}");
            sql.Execute($"DELETE FROM password_resets WHERE account = {account}");
            sql.Execute($"DELETE FROM sign_ins WHERE account = {account}");
        });
    }

    private string? MayMail(SqlTransaction sql, string email)
    {
        if (sql.Text($"SELECT id FROM accounts WHERE email = {email}") is not { } account) return null;
        return sql.Number($"SELECT issued FROM password_resets WHERE account = {account}") is { } issued
            && IsRecent(issued, SecondsBetweenMails) ? null : account;
    }

    private string FindAccount(SqlTransaction sql, string token)
    {
        var (account, issued) = sql.First(
            $"SELECT account, issued FROM password_resets WHERE token_hash = {Secrets.HashToken(token)}",
            row => (row.GetString(0), row.GetInt64(1)));
        return account is not null && IsRecent(issued, ValidMinutes * 60)
            ? account
            : throw new ServiceException(ServiceError.InvalidResetLink, "This link has expired or has been used.");
    }

    // Either way, so that a stamp from a clock that ran ahead neither holds up new links nor keeps its own alive.
    private bool IsRecent(long stamp, long seconds) => Math.Abs(Now - stamp) < seconds;

    private string MailText(string token) => $"""
        Follow this link to choose a new password for your Saltwake account:

        {ServiceRoutes.Resolve(publicAddress, ServiceRoutes.ResetForm).AbsoluteUri}?token={token}

        It works once, within {ValidMinutes} minutes. If you did not ask for it, ignore this mail.
        """;
}
