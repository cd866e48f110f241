namespace Saltwake.Game.Services;

/// <summary>The sink of all analytics events. It outlives scenes, and drops events until it is ready.</summary>
/// <remarks>Its one operation per event is in the catalogue folder, by topic.</remarks>
public sealed class AnalyticsDelegator : Component
{
    public bool isInitialized;

    private double sceneStartRealtime;
    private string? currentScene;

    public static AnalyticsDelegator Instance { get; private set; } = null!;

    protected override void OnWake()
    {
        if (Instance.IsAlive()) Owner.Destroy();
        else Instance = this;
    }

    protected override async void OnStart()
    {
        if (App.Host.IsDevelopmentBuild) return;

        ResumeCurrentSceneTimer();
        isInitialized = await ServicesDelegator.ReadyTask;
    }

    protected override void OnAppPaused(bool paused)
    {
        if (paused)
        {
            RunAnalyticsTracker.SuspendRun();
            EndCurrentSceneTimer();
        }
        else
        {
            RunAnalyticsTracker.ResumeRun();
            ResumeCurrentSceneTimer();
        }
    }

    protected override void OnAppQuit()
    {
        RunAnalyticsTracker.AbandonRun();
        EndCurrentSceneTimer();
    }

    /// <summary>Sends an event with the common parameters after its own. Never disturbs the caller.</summary>
    public void LogAnalyticsEvent(string eventName, EventParameters? parameters = null)
    {
        try
        {
            parameters ??= [];
            parameters.Add(CommonParameters.Collect());
            if (isInitialized) ServicesDelegator.Analytics!.LogEvent(eventName, parameters);
        }
        catch (Exception)
        {
            Log.Error($"Failed to log analytics: {eventName}");
        }
    }

    /// <summary>The one event that waits for the service, as every new player raises it right at launch.</summary>
    public void StartTutorial() => StartRoutine(SendWhenInitialized("Start_Tutorial"));

    public void EndCurrentSceneTimer()
    {
        if (currentScene is null) return;

        LogSceneDuration();
        currentScene = null;
    }

    /// <summary>Scene loads leave the timer running: foreground time counts for the scene it began in.</summary>
    public void ResumeCurrentSceneTimer()
    {
        if (currentScene is not null) return;

        currentScene = Scene.Active.Name;
        sceneStartRealtime = Time.Realtime;
    }

    private void LogSceneDuration() => LogAnalyticsEvent("Scene_Time", new()
    {
        { "Scene", currentScene },
        { "Duration", (float)(Time.Realtime - sceneStartRealtime) },
    });

    private IEnumerator<Wait> SendWhenInitialized(string eventName)
    {
        while (!isInitialized) yield return Wait.Frame;
        LogAnalyticsEvent(eventName);
    }
}
