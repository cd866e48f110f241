using Saltwake.Game.Scenes;

namespace Saltwake.Game;

/// <summary>Starts the game on a host: the one-time set-up of the process, and then the boot scene.</summary>
public static class SaltwakeGame
{
    public static GameOptions Options { get; private set; } = new();

    /// <summary>Whether the main scene is up and holds the player's progress.</summary>
    public static bool IsLoaded =>
        !SceneLoader.IsLoading && Scene.Active.Name == SceneNames.Main && DataPersistenceManager.Instance.gameLoaded;

    /// <summary>Whether the lobby is up, and no run has begun in it.</summary>
    public static bool IsInLobby => IsLoaded && MatchManager.Instance.OrNull() is { gameStarted: false };

    /// <exception cref="InvalidDataException">The settings are unusable; the message is for the player.</exception>
    public static void Launch(IHost host, GameOptions options)
    {
        GameSettings.Load();
        App.Launch(host, options.Seed);
        Options = options;
        GlobalContext.InitializeRuntimeState();
        GlobalContext.RegisterSceneHooks();
        DataPersistenceManager.BeginLaunch();
        OnlineServices.Launch(options.Service);
        LocalizationStartupGuard.SelectStartupLanguage();

        if (options.Console) Scene.Persistent.Add(ConsoleOverlay.Create());

        SceneLoader.Register(SceneNames.Boot, BootScene.Build);
        SceneLoader.Register(SceneNames.Loading, LoadingScene.Build);
        SceneLoader.Register(SceneNames.Main, MainScene.Build);
        SceneLoader.Load(SceneNames.Boot);
        DeviceTestLoop.Bootstrap();
    }
}
