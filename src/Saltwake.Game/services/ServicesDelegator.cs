namespace Saltwake.Game.Services;

/// <summary>The gate to the online service: checks once a launch that it is there, and holds its clients.</summary>
public static class ServicesDelegator
{
    // The loading overlay waits for the check and the first fetch, and must end whatever the service does.
    private const float StartUpSeconds = 3;

    private static TaskCompletionSource startUpDeadline = new();
    private static float startUpSecondsLeft;

    /// <summary>True when the clients can be used. Fails when the check itself does.</summary>
    public static Task<bool> ReadyTask { get; private set; } = Task.FromResult(false);

    public static DependencyStatus DependencyStatus { get; private set; }

    /// <summary>The connection itself, ready or not.</summary>
    public static OnlineClient Client { get; private set; } = null!;

    public static AuthClient? Auth => ReadyClient?.Auth;

    public static DocumentClient? Documents => ReadyClient?.Documents;

    public static RemoteConfigClient? RemoteConfig => ReadyClient?.RemoteConfig;

    public static AnalyticsClient? Analytics => ReadyClient?.Analytics;

    public static MessagingClient? Messaging => ReadyClient?.Messaging;

    private static OnlineClient? ReadyClient => DependencyStatus == DependencyStatus.Available ? Client : null;

    /// <summary>Starts the check. The client stays its creator's to dispose of.</summary>
    public static void Initialize(OnlineClient client)
    {
        Client = client;
        client.Warning += Log.Warning;
        DependencyStatus = DependencyStatus.Unchecked;
        startUpDeadline = new TaskCompletionSource();
        startUpSecondsLeft = StartUpSeconds;
        ReadyTask = CheckAsync();
    }

    /// <summary>Resumes whatever waits on the service. Runs once a frame, on unscaled time.</summary>
    public static void Update(float elapsedSeconds)
    {
        Client.Update(elapsedSeconds);
        startUpSecondsLeft -= elapsedSeconds;
        if (startUpSecondsLeft <= 0) startUpDeadline.TrySetResult();
    }

    /// <summary>Waits for a step of the start-up, but only until the time that all steps share is up.</summary>
    /// <exception cref="TimeoutException">The time is up.</exception>
    internal static async Task WithinStartUpTime(Task step)
    {
        await Task.WhenAny(step, startUpDeadline.Task);
        if (!step.IsCompleted) throw new TimeoutException($"No answer within {StartUpSeconds} seconds.");
        await step;
    }

    private static async Task<bool> CheckAsync()
    {
        try
        {
            var check = Client.CheckAndFixDependenciesAsync();
            await WithinStartUpTime(check);
            DependencyStatus = await check;
        }
        catch (TimeoutException)
        {
            DependencyStatus = DependencyStatus.TimedOut;
        }

        var isAvailable = DependencyStatus == DependencyStatus.Available;
        if (isAvailable) Log.Info("The online service is configured");
        else Log.Error($"The online service's dependencies were not resolved: {DependencyStatus}");
        return isAvailable;
    }
}
