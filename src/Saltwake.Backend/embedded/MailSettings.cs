namespace Saltwake.Backend;

/// <summary>How mail leaves the service. Without an SMTP host it is written to the outbox folder.</summary>
public sealed class MailSettings
{
    private const int SubmissionPort = 587;
    private const string DefaultSender = "saltwake@localhost";

    public string? Host { get; init; }
    public int Port { get; init; } = SubmissionPort;
    public string? User { get; init; }
    public string? Password { get; init; }
    public string Sender { get; init; } = DefaultSender;

    /// <summary>These come from the environment, as a command line would show the password to everyone.</summary>
    public static MailSettings FromEnvironment() => new()
    {
        Host = Variable("HOST"),
        Port = int.TryParse(Variable("PORT"), out var port) ? port : SubmissionPort,
        User = Variable("USER"),
        Password = Variable("PASSWORD"),
        Sender = Variable("FROM") ?? DefaultSender,
    };

    private static string? Variable(string name) =>
        Environment.GetEnvironmentVariable("SALTWAKE_SMTP_" + name) is { Length: > 0 } value ? value : null;
}
