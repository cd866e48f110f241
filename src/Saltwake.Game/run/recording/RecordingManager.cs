namespace Saltwake.Game.Run;

/// <summary>Stages the match for filming, when a developer switches it on.</summary>
public sealed class RecordingManager : Component
{
    public bool recordingMode;

    public static RecordingManager Instance { get; private set; } = null!;

    protected override void OnWake() => Instance = this;
}
