namespace Saltwake.Game.UI;

/// <summary>Turns its object clockwise, also while the game is frozen.</summary>
public sealed class Spin : Component
{
    public float degreesPerSecond = LoadingScreen.SpinnerSpeed;

    protected override void OnFrame() => Transform.LocalRotation -= degreesPerSecond * Time.UnscaledDelta;
}
