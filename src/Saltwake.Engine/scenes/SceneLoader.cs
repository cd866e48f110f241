namespace Saltwake.Engine.Scenes;

/// <summary>Swaps the active scene for a registered one, always between two frames.</summary>
public static class SceneLoader
{
    private static readonly Dictionary<string, Action<Scene>> Builders = [];
    private static string? requested;
    private static int framesToWait;

    public static event Action<Scene>? SceneUnloaded;

    public static bool IsLoading => requested is not null;

    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    /// <summary>Loads the scene before the next frame. Several requests in one frame end in one load.</summary>
    public static void Load(string name) => Request(name, 0);

    /// <summary>Lets the current scene show one more frame, for its spinner, and then loads the new one.</summary>
    public static void LoadInBackground(string name)
    {
        if (!IsLoading) Request(name, 1);
    }

    internal static void ApplyRequest()
    {
        if (requested is not { } name || framesToWait-- > 0) return;
        requested = null;
        UnloadActive();
        Time.Scale = 1;
        Scene.Active = new Scene(name);
        Builders[name](Scene.Active);
        Scene.Active.Open();
    }

    internal static void Begin()
    {
        Scene.Active = new Scene("");
        Scene.Active.Open();
        Scene.Persistent = new Scene(nameof(Scene.Persistent));
        Scene.Persistent.Open();
    }

    internal static void End()
    {
        UnloadActive();
        Scene.Persistent.Unload();
        Builders.Clear();
        requested = null;
    }

    private static void Request(string name, int frames)
    {
        if (!Builders.ContainsKey(name)) throw new ArgumentException($"There is no scene '{name}'.", nameof(name));
        (requested, framesToWait) = (name, frames);
    }

    private static void UnloadActive()
    {
        Scene.Active.Unload();
        Tweener.KillAll();
        PhysicsWorld.Begin();
        Renderer.DropDisabled();
        SceneUnloaded?.Invoke(Scene.Active);
    }
}
