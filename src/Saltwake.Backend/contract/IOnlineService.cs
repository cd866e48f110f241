namespace Saltwake.Backend;

/// <summary>Everything the game asks of its online service, be that in this process or across the network.</summary>
/// <remarks>Any thread may call. A refusal is a <see cref="ServiceException"/>.</remarks>
public interface IOnlineService : IDisposable
{
    /// <summary>Checks, and mends where it can, what the service needs on this machine.</summary>
    Task<DependencyStatus> CheckDependenciesAsync();

    Task<Dictionary<string, string>> FetchRemoteConfigAsync();

    Task LogEventsAsync(IReadOnlyList<AnalyticsEvent> events);

    Task<SignIn> SignUpAsync(Credentials credentials);

    Task<SignIn> SignInAsync(Credentials credentials);

    Task SignOutAsync(string token);

    /// <summary>Succeeds for every well-formed address, whether an account uses it or not.</summary>
    Task SendPasswordResetAsync(string email);

    Task SetDisplayNameAsync(string token, string displayName);

    Task DeleteAccountAsync(string token);

    /// <summary>The document's fields; none when it has never been written.</summary>
    Task<Dictionary<string, byte[]>> ReadDocumentAsync(string token, DocumentPath path);

    /// <summary>Replaces the whole document.</summary>
    Task WriteDocumentAsync(string token, DocumentPath path, Dictionary<string, byte[]> fields);

    /// <summary>Returns the token under which a device collects its messages.</summary>
    Task<string> RegisterDeviceAsync();

    /// <summary>The messages that this device has not collected before.</summary>
    Task<List<PushMessage>> CollectMessagesAsync(string deviceToken);
}
