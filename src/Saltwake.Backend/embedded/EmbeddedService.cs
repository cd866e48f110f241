namespace Saltwake.Backend;

/// <summary>The online service itself, on the files in a data folder's "service" folder.</summary>
/// <remarks>Creating one touches no file, and every call does its work on the thread pool.</remarks>
public sealed class EmbeddedService : IOnlineService
{
    private const string DatabaseName = "service.db";

    private readonly string folder;
    private readonly ServiceDatabase database;
    private readonly RemoteConfigFile remoteConfig;
    private readonly EventStore eventStore;
    private readonly AccountStore accounts;
    private readonly PasswordResets resets;
    private readonly DocumentStore documents;
    private readonly MessageStore messages;

    public EmbeddedService(string dataDirectory, ServiceSettings settings)
    {
        folder = FolderIn(dataDirectory);
        database = new ServiceDatabase(Path.Combine(folder, DatabaseName));
        remoteConfig = new RemoteConfigFile(Path.Combine(folder, "remote-config.json"), settings.Warn);
        eventStore = new EventStore(database);
        accounts = new AccountStore(database, settings.Clock);
        var mailer = new Mailer(settings.Mail, Path.Combine(folder, "outbox"), Path.Combine(folder, "drafts"));
        resets = new PasswordResets(database, mailer, settings.PublicAddress, settings.Clock);
        documents = new DocumentStore(database);
        messages = new MessageStore(database, Path.Combine(folder, "messages"), settings.Warn);
    }

    public static string FolderIn(string dataDirectory) => Path.GetFullPath(Path.Combine(dataDirectory, "service"));

    /// <summary>
    /// Whether the data folder's path leaves room for the service's files. The database's is the one that runs out
    /// first: the deepest file, a mail's draft, is 88 characters past the data folder, and fits on every system.
    /// </summary>
    public static bool HasRoomIn(string dataDirectory) =>
        ServiceDatabase.Takes(Path.Combine(FolderIn(dataDirectory), DatabaseName));

    // The database is left closed: the launch waits for this check, and remote configuration does without it.
    public Task<DependencyStatus> CheckDependenciesAsync() => Task.Run(() =>
    {
        try
        {
            PrivateFiles.CreateDirectory(folder);
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DependencyStatus.StorageUnavailable;
        }
    });

    public Task<Dictionary<string, string>> FetchRemoteConfigAsync() => Task.Run(remoteConfig.Read);

    public Task LogEventsAsync(IReadOnlyList<AnalyticsEvent> events) => Task.Run(() => eventStore.Append(events));

    public Task<SignIn> SignUpAsync(Credentials credentials) => Task.Run(() => accounts.SignUp(credentials));

    public Task<SignIn> SignInAsync(Credentials credentials) => Task.Run(() => accounts.SignIn(credentials));

    public Task SignOutAsync(string token) => Task.Run(() => accounts.SignOut(token));

    public Task SendPasswordResetAsync(string email) => Task.Run(() => resets.SendLinkAsync(email));

    /// <summary>For the server's reset form; the game never sees a reset token.</summary>
    public Task ResetPasswordAsync(string resetToken, string newPassword) =>
        Task.Run(() => resets.Complete(resetToken, newPassword));

    public Task SetDisplayNameAsync(string token, string displayName) =>
        Task.Run(() => accounts.SetDisplayName(token, displayName));

    public Task DeleteAccountAsync(string token) => Task.Run(() => accounts.Delete(token));

    public Task<Dictionary<string, byte[]>> ReadDocumentAsync(string token, DocumentPath path) =>
        Task.Run(() => documents.Read(token, path));

    public Task WriteDocumentAsync(string token, DocumentPath path, Dictionary<string, byte[]> fields) =>
        Task.Run(() => documents.Write(token, path, fields));

    public Task<string> RegisterDeviceAsync() => Task.Run(messages.RegisterDevice);

    public Task<List<PushMessage>> CollectMessagesAsync(string deviceToken) =>
        Task.Run(() => messages.Collect(deviceToken));

    public void Dispose() => database.Dispose();
}
