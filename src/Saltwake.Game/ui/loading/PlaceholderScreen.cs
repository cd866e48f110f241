namespace Saltwake.Game.UI;

/// <summary>Turns a spinner while the main scene loads.</summary>
public sealed class PlaceholderScreen : Component
{
    public required SceneObject bufferCircle;

    /// <summary>Degrees a second, clockwise.</summary>
    public float rotationSpeed = LoadingScreen.SpinnerSpeed;

    protected override void OnStart() => SceneLoader.LoadInBackground(SceneNames.Main);

    protected override void OnFrame() => bufferCircle.Transform.LocalRotation -= rotationSpeed * Time.Delta;
}
