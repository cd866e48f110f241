namespace Saltwake.Game.Tests;

/// <summary>A tap that cannot happen must say what stops the very control that was meant.</summary>
public sealed class TapTests
{
    [Fact]
    public void ATapOnAHiddenControlNamesItsOwnObstacleAndNotANamesakes()
    {
        using var game = HeadlessGame.InLobby();
        var overlays = game.Find("Overlays");
        overlays.AddChild(Probe());
        var hidden = overlays.AddChild(Probe());
        hidden.SetActive(false);

        var refusal = Assert.Throws<InvalidOperationException>(() => game.Tap(hidden));

        Assert.StartsWith("Cannot tap 'Probe': it is hidden.", refusal.Message);
    }

    private static SceneObject Probe() => RectTransform.Create("Probe").With(new Image(), new Button());
}
