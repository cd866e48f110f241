namespace Saltwake.Game.Services;

/// <summary>Turns the spinner of the screen that stands in for an ad.</summary>
public sealed class CustomAdScreen : Component
{
    public required SceneObject bufferCircle;
    public float rotationSpeed = LoadingScreen.SpinnerSpeed;

    protected override void OnFrame() => bufferCircle.Transform.LocalRotation -= rotationSpeed * Time.Delta;
}
