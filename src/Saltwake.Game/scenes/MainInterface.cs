namespace Saltwake.Game.Scenes;

/// <summary>The main scene's canvas: its layers, back to front, on which the screens are hung.</summary>
internal sealed class MainInterface
{
    public MainInterface(Scene scene)
    {
        var settingsButton = IconButton("Settings", () => UIDelegation.Instance.RevealElement(Settings.Panel))
            .CentredOn(Anchor.TopRight, -80, -LobbyScreen.TopBarHeight / 2).With(new ButtonRaycastFilter());
        var darkness = Fill(Theme.Dimming).Named("Background Darkness").CatchesPresses()
            .With(new CanvasGroup { Alpha = 0 }).Inactive();

        Root = Sheet("UI",
            Lobby.Root, RunDisplay, Steering, SafeSheet("Corner", settingsButton), darkness, Panels, Overlays);
        Root.Add(new UIDelegation
        {
            safeArea = Panels.Transform,
            settingsButton = settingsButton,
            backgroundDarkness = darkness.Require<CanvasGroup>(),
            gameUIPanel = RunDisplay,
            errorMessage = ErrorToast,
        });
        Root.Add(new LobbyCurtain { lobby = Lobby.Root });
        Root.Add(Settings.Delegator);
        Panels.AddChild(Settings.Panel);
        scene.Add(Box("Canvas", Root, LoadingViews.Overlay(Root)).With(new CanvasRoot()));
    }

    /// <summary>Everything but the loading overlay.</summary>
    public SceneObject Root { get; }

    /// <summary>
    /// The whole screen, for the joystick. It catches no presses, and it lies in front of the run's display so that a
    /// stick pressed beside the minimap or the bars is seen whole.
    /// </summary>
    public SceneObject Steering { get; } = Sheet("Steering");

    public LobbyScreen Lobby { get; } = new();

    /// <summary>The safe area, shown from the start of a run. The settings button takes its top right corner.</summary>
    public SceneObject RunDisplay { get; } = SafeSheet("Run Display").Inactive();

    /// <summary>The safe area in front of the dimming. The close-all action closes each of its children.</summary>
    public SceneObject Panels { get; } = SafeSheet("Panels");

    /// <summary>The whole screen in front of the panels: for what must not be closed with them.</summary>
    public SceneObject Overlays { get; } = Sheet("Overlays");

    public SettingsScreen Settings { get; } = new();

    // The toast rises over panel titles, so its text sits on a plate of its own.
    private static SceneObject ErrorToast() =>
        Row(Label(out _, TextSize.Large + 4, Color.Hex(0xFF7B7B)).Outlined().Grow().GrowHeight())
            .Named("Error Toast").Background("Ui/Pill", Theme.Ink.WithAlpha(0.9f)).Padded(Space.L, Space.S)
            .Size(-2 * Space.L, 160)
            .With(new CanvasGroup(), new ErrorMessageHandler { errorAudio = Resources.Clip("Error") });
}
