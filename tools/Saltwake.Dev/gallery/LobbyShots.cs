/*
 * Stages the lobby, its settings, the loading scene and the tutorial by driving a fresh game with
 * taps, raw input and waits. Most shots start from Lobby, while the tutorial shots start from
 * AtTutorialStep, which alters the save before the lobby opens. The locked-page drag is never
 * released, so its picture shows the page still held.
 */
namespace Saltwake.Dev.Gallery;

/// <summary>The lobby's frame, the settings, the loading screen and the tutorial.</summary>
internal sealed class LobbyShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("lobby-loading", game => game.Launch().Until(() => Scene.Active.Name == SceneNames.Loading)),
        new("lobby-start", game => Lobby(game).Seconds(1)),
        new("lobby-locked-page", game =>
            Lobby(game).Send(InputEvent.Down(OnPage(0.1f))).Send(InputEvent.Move(OnPage(0.9f)))),
        new("lobby-toast", game =>
        {
            Lobby(game);
            UIDelegation.Instance.ShowError("NO INTERNET!");
            game.Seconds(0.5f);
        }),
        new("lobby-settings", game => Lobby(game).Tap("SettingsButton").Tap("SoundToggle").Seconds(1)),
        new("lobby-settings-languages", game => Lobby(game).Tap("SettingsButton").Tap("LanguageDropdown").Seconds(1)),
        new("lobby-settings-in-run", game => Lobby(game).StartRun().Seconds(6).Tap("SettingsButton").Seconds(1)),
        new("tutorial-first-lobby", game => AtTutorialStep(game, 0)),
        new("tutorial-movement-prompt", game => AtTutorialStep(game, 0).StartRun().Seconds(1.3f)),
        new("tutorial-second-lobby", game => AtTutorialStep(game, 2)),
        new("tutorial-research", game => AtTutorialStep(game, 3)),
    ];

    private static HeadlessGame Lobby(HeadlessGame game) => game.EnterLobby();

    /// <summary>
    /// Both fields go in together: the step is set with the tutorial marked unfinished, and the
    /// save is changed as part of entering the lobby.
    /// </summary>
    private static HeadlessGame AtTutorialStep(HeadlessGame game, int step) =>
        game.EnterLobby(save => (save.finishedTutorial, save.tutorialScreenIndex) = (false, step)).Seconds(1);

    /// <summary>
    /// Across is a fraction of the safe area's width, at 0.85 of its height. For an area at the
    /// origin of 1000 by 2000, 0.1 gives (100, 1700).
    /// </summary>
    private static Vector2 OnPage(float across) =>
        Screen.SafeArea.Min + Screen.SafeArea.Size * new Vector2(across, 0.85f);
}
