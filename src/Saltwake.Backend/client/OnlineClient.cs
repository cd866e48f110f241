using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Saltwake.Backend;

/// <summary>A device's side of the online service: the clients that the game talks to.</summary>
/// <remarks>It belongs to one thread. Calls run in the background and finish inside <see cref="Update"/>.</remarks>
public sealed class OnlineClient : IDisposable
{
    private static readonly TimeSpan PatienceOnExit = TimeSpan.FromSeconds(1.5);

    private readonly CallQueue calls = new();
    private readonly ConcurrentQueue<string> warnings = new();
    private readonly IOnlineService service;

    /// <summary>Talks to the server at the address or, without one, to a service embedded in the data folder.</summary>
    public OnlineClient(string dataDirectory, Uri? address)
    {
        Action<string> warn = warnings.Enqueue;
        var settings = new ServiceSettings { Mail = MailSettings.FromEnvironment(), Warn = warn };
        service = address is null ? new EmbeddedService(dataDirectory, settings) : new HttpService(address);

        // Each service has a folder of its own, so that one server's tokens are never shown to another.
        var folder = Path.Combine(EmbeddedService.FolderIn(dataDirectory), "device", FolderName(address));
        Auth = new AuthClient(service, calls, new(Path.Combine(folder, "sign-in.json"), warn), warn);
        Documents = new DocumentClient(service, Auth);
        RemoteConfig = new RemoteConfigClient(service, calls, new(Path.Combine(folder, "active-config.json"), warn));
        Analytics = new AnalyticsClient(service, warn);
        Messaging = new MessagingClient(service, calls, new(Path.Combine(folder, "device-token.json"), warn), warn);
    }

    /// <summary>Trouble that no caller waits to hear of, such as events that could not be stored.</summary>
    public event Action<string>? Warning;

    public AuthClient Auth { get; }
    public DocumentClient Documents { get; }
    public RemoteConfigClient RemoteConfig { get; }
    public AnalyticsClient Analytics { get; }
    public MessagingClient Messaging { get; }

    /// <summary>Checks the service and restores what earlier launches left. Comes before any other call.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => calls.Run(async () =>
    {
        var status = await service.CheckDependenciesAsync().ConfigureAwait(false);
        Auth.Restore();
        RemoteConfig.Restore();
        return status;
    });

    /// <summary>Hands out whatever has arrived since the last frame. Never waits.</summary>
    public void Update(float elapsedSeconds)
    {
        calls.Deliver();
        Messaging.Update(elapsedSeconds);
        while (warnings.TryDequeue(out var warning)) Warning?.Invoke(warning);
    }

    /// <summary>Lets a game on a hand-driven clock see every call finish by its next frame, run after run.</summary>
    public void WaitForCalls() => calls.Wait(Timeout.InfiniteTimeSpan);

    public void Dispose()
    {
        calls.Wait(PatienceOnExit);
        Analytics.Flush(PatienceOnExit);
        service.Dispose();
    }

    private static string FolderName(Uri? address) => address is null
        ? "embedded"
        : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address.AbsoluteUri)).AsSpan(0, 16));
}
