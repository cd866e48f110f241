/*
 * Runs an unattended test session when the launch intent carries the test loop action, and
 * otherwise does nothing after logging. It lives in the persistent scene, so its routine survives
 * the load of the main scene. Scenario 1 plays a short run before quitting, while other numbers
 * quit at once.
 */
namespace Saltwake.Game.Services;

/// <summary>When a test lab launches the game, plays the scenario it asks for and then closes the game.</summary>
public sealed class DeviceTestLoop : Component
{
    public const string TestLoopAction = "com.google.intent.action.TEST_LOOP";

    private const int ShortRunScenario = 1;
    private const float PlaySeconds = 10;

    /// <summary>The loop starts with the first scene, and outlives it.</summary>
    public static void Bootstrap() => Scene.Persistent.Add("Device Test Loop", new DeviceTestLoop());

    protected override void OnStart()
    {
        Log.Info("GAME LOOP: Controller started");
        var (action, scenario) = SaltwakeGame.Options.Platform.Intent;
        Log.Info($"GAME LOOP: action={LogText.OneLine(action)}, scenario={scenario}");
        if (action == TestLoopAction) StartRoutine(RunGameLoop(scenario));
    }

    private static IEnumerator<Wait> RunGameLoop(int scenario)
    {
        if (scenario == ShortRunScenario) yield return Wait.For(PlayShortRun());
        FinishTest();
    }

    private static IEnumerator<Wait> PlayShortRun()
    {
        Log.Info("GAME LOOP: Loading Singleplayer");
        SceneLoader.LoadInBackground(SceneNames.Main);
        // Loading goes on in the background, so the routine waits until the main scene is active
        // and the loader has finished.
        yield return Wait.Until(() => Scene.Active.Name == SceneNames.Main && !SceneLoader.IsLoading);

        Log.Info("GAME LOOP: Loaded Singleplayer, waiting for game to load");
        // OrNull covers the frames in which the manager does not exist yet. The match starts only
        // once the saved game is loaded.
        yield return Wait.Until(() => DataPersistenceManager.Instance.OrNull() is { gameLoaded: true });

        Log.Info("GAME LOOP: Game loaded, starting game");
        MatchManager.Instance.StartGame();
        yield return Wait.Seconds(PlaySeconds);
    }

    private static void FinishTest()
    {
        Log.Info("GAME LOOP: Finished, quitting");
        App.RequestQuit();
    }
}
