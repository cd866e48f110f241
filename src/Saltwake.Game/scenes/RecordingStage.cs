namespace Saltwake.Game.Scenes;

/// <summary>The recording mode and its overlay.</summary>
internal static class RecordingStage
{
    private const int FleetSize = 8;

    // The recording's waves are single ships; this many containers make each a match for the whole fleet.
    private const int ContainersDropped = 400;

    public static void Build(Scene scene, MainInterface ui)
    {
        var overlay = SafeSheet(
            "Recording",
            IconButton("Refresh", () => RecordingManager.Instance.RecordMaxHP()).Named("RecordButton")
                .At(Anchor.BottomRight, -Space.L, Space.L));

        scene.Add("Recording Manager", new RecordingManager
        {
            recordingMode = SaltwakeGame.Options.Recording,
            recordingPanel = ui.Overlays.AddChild(overlay.Inactive()),
            UISlider = () => Bar(out _),
            text = () => Label(out _).Named("Health").Outlined().Stretch(-Space.S),
            debugConsoleObject = Scene.Persistent.Find(ConsoleOverlay.RootName),
            initialContainersDropped = ContainersDropped,
            shipsToSpawn = FleetSize,
        });
    }
}
