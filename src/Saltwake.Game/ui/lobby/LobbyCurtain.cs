namespace Saltwake.Game.UI;

/// <summary>Trades the lobby for the in-run display when a run starts.</summary>
public sealed class LobbyCurtain : Component
{
    public required SceneObject lobby;

    protected override void OnEnabled() => MatchManager.OnGameStarted += Lift;

    protected override void OnDisabled() => MatchManager.OnGameStarted -= Lift;

    private void Lift()
    {
        // The first touch of the run is for the joystick, however soon it comes.
        lobby.Require<CanvasGroup>().BlocksRaycasts = false;
        UIDelegation.Instance.DisableElement(lobby);
        UIDelegation.Instance.gameUIPanel.SetActive(true);
    }
}
