namespace Saltwake.Game.UI;

/// <summary>Turns its object clockwise, also while the game is frozen.</summary>
public sealed class Spin : Component
{
    private const float DegreesPerSecond = LoadingScreen.SpinnerSpeed;

    protected override void OnFrame() => Transform.LocalRotation -= DegreesPerSecond * Time.UnscaledDelta;
}
