namespace Saltwake.Game.Services;

/// <summary>Holds the connection to the online service for as long as the game runs.</summary>
public sealed class OnlineServices(OnlineClient client) : Component
{
    /// <summary>Starts everything online that outlives scenes. Runs before the first scene loads.</summary>
    public static void Launch(Uri? address)
    {
        var client = new OnlineClient(App.Host.DataDirectory, address);
        ServicesDelegator.Initialize(client);
        RemoteConfigDelegator.Initialize();
        NotificationsManager.Initialize();
        RunAnalyticsTracker.Reset();
        CloudSave.BeginLaunch();
        UnfinishedReset.BeginLaunch();

        Scene.Persistent.Add("Online Services", new OnlineServices(client));
        Scene.Persistent.Add("Analytics", new AnalyticsDelegator());
    }

    protected override void OnFrame() => ServicesDelegator.Update(Time.UnscaledDelta);

    protected override void OnDestroyed() => client.Dispose();
}
