namespace Saltwake.Game.Scenes;

/// <summary>The scene of the lobby and the match.</summary>
internal static class MainScene
{
    public static void Build(Scene scene)
    {
        SoundStage.Build(scene);
        scene.Add("Performance Tracker", new PerformanceChurnTracker());
        scene.Add("Level Manager", new LevelConfigManager());
        scene.Add("Game Over Manager", new GameOverManager());

        var ui = new MainInterface(scene);
        var progress = new ProgressScreens(ui);
        Battle.Build(scene, ui);
        var levelUpBar = ui.RunDisplay.AddChild(Bar(out _).WithChildren(Label(out _)));
        scene.Add("Run Upgrades", new RunUpgradeManager { nextUpgradeDisplay = levelUpBar });
        scene.Add("Side Missions", MissionTemplates.Manager());
        scene.Add("Reviews", ReviewPrompt.Build(ui));

        // Keep this last: loading begins when the save manager starts.
        SaveParticipants.Build(scene, ui);
    }
}
