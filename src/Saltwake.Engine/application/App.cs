namespace Saltwake.Engine.Application;

/// <summary>
/// The engine as its host sees it: launch it, hand it input and elapsed time, and take the quads and sounds.
/// A process runs one game at a time.
/// </summary>
public static class App
{
    private const int DefaultFrameRate = 60;

    private static readonly DrawList Picture = new();
    private static MainThread mainThread = new();
    private static SynchronizationContext? hostContext;

    public static IHost Host { get; private set; } = null!;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static int TargetFrameRate { get; set; }

    public static bool VerticalSync { get; set; }

    public static bool IsRunning { get; private set; }

    public static bool IsPaused { get; private set; }

    /// <summary>The game has asked to end; the host answers with <see cref="Quit"/>.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>Starts the engine with an empty scene. The same seed and input give the same game.</summary>
    public static void Launch(IHost host, int? seed = null)
    {
        Shutdown();
        Host = host;
        (IsRunning, IsPaused, IsQuitRequested) = (true, false, false);
        (TargetFrameRate, VerticalSync) = (DefaultFrameRate, true);
        hostContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(mainThread = new MainThread());
        Time.Begin(host.Clock);
        Chance.Begin(seed);
        Preferences.Begin(host.DataDirectory);
        Localisation.Begin();
        DevConsole.Begin();
        Pointers.Begin();
        CanvasInput.Begin();
        Voices.Begin();
        SceneLoader.Begin();
    }

    /// <summary>Queues input for the coming frames.</summary>
    public static void Post(InputEvent input) => Pointers.Enqueue(input);

    /// <summary>Runs one frame of that many real seconds. Nothing runs while the application is paused.</summary>
    public static void RunFrame(float elapsed)
    {
        if (IsPaused) return;
        SynchronizationContext.SetSynchronizationContext(mainThread);
        SceneLoader.ApplyRequest();
        Time.Advance(elapsed);
        Voices.Advance();
        Pointers.BeginFrame();
        CanvasRoot.FitAllToScreen();
        Callbacks.StartNewcomers();
        CanvasInput.Dispatch();
        mainThread.RunPosted();
        while (Time.TakePhysicsStep()) RunPhysicsStep();
        PhysicsWorld.ShowBodies(Time.StepFraction);

        Callbacks.Frame.Run();
        RoutineQueue.Frame.Run();
        Tweener.Run();
        Callbacks.AfterFrame.Run();
        CanvasLayout.Flush();
        RoutineQueue.EndOfFrame.Run();
    }

    /// <summary>The present picture, valid until the next call. A host that shows nothing never calls it.</summary>
    public static DrawList Draw()
    {
        Picture.Clear();
        Camera.Main?.Draw(Picture);
        CanvasPainter.DrawAll(Picture);
        return Picture;
    }

    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        Callbacks.Broadcast(component => component.OnAppPaused(paused));
        if (paused) Preferences.Save();
    }

    public static void RequestQuit() => IsQuitRequested = true;

    /// <summary>Ends the game in good order: the components are told, and the preferences are saved.</summary>
    public static void Quit()
    {
        if (!IsRunning) return;
        Callbacks.Broadcast(component => component.OnAppQuit());
        Preferences.Save();
        Shutdown();
    }

    /// <summary>Ends the game without a chance to save, as a power cut would.</summary>
    public static void Shutdown()
    {
        if (!IsRunning) return;
        IsRunning = false;
        SceneLoader.End();
        SynchronizationContext.SetSynchronizationContext(hostContext);
    }

    private static void RunPhysicsStep()
    {
        PhysicsWorld.ShowBodies(1);
        Callbacks.PhysicsStep.Run();
        PhysicsWorld.Step();
        RoutineQueue.PhysicsStep.Run();
    }
}
