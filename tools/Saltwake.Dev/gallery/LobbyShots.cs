namespace Saltwake.Dev.Gallery;

/// <summary>The lobby's frame, the settings and the loading screen.</summary>
internal sealed class LobbyShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("lobby-loading", game => game.Launch().Until(() => Scene.Active.Name == SceneNames.Loading)),
        new("lobby-start", game => Lobby(game).Seconds(1)),
        new("lobby-locked-page", game => Lobby(game).Send(InputEvent.Down(OnPage(0.1f))).Send(InputEvent.Move(OnPage(0.9f)))),
        new("lobby-toast", game =>
        {
            Lobby(game);
            UIDelegation.Instance.ShowError("NO INTERNET!");
            game.Seconds(0.5f);
        }),
        new("lobby-settings", game => Lobby(game).Tap("SettingsButton").Tap("SoundToggle").Seconds(1)),
        new("lobby-settings-languages", game => Lobby(game).Tap("SettingsButton").Tap("LanguageDropdown").Seconds(1)),
    ];

    private static HeadlessGame Lobby(HeadlessGame game) => game.EnterLobby().Frames(2);

    private static Vector2 OnPage(float across) => Screen.SafeArea.Min + Screen.SafeArea.Size * new Vector2(across, 0.85f);
}
