namespace Saltwake.Game.Scenes;

/// <summary>The scene of the lobby and the match.</summary>
internal static class MainScene
{
    public static void Build(Scene scene)
    {
        SoundStage.Build(scene);
        scene.Add("Performance Tracker", new PerformanceChurnTracker());

        var ui = new MainInterface(scene);
        var progress = new ProgressScreens(ui);
        Battle.Build(scene, ui);
        RunFlow.Build(scene, ui);
        CurrencyDisplays.Build(ui);
        scene.Add("Reviews", ReviewPrompt.Build(ui));

        // Keep this last: loading begins when the save manager starts.
        SaveParticipants.Build(scene, ui, progress);
    }
}
