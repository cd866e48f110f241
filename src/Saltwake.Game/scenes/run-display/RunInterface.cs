namespace Saltwake.Game.Scenes;

/// <summary>What the player sees of a run: the display along the top, the card picker and the end screen.</summary>
internal sealed class RunInterface
{
    public RunInterface(Scene scene, MainInterface ui)
    {
        ui.RunDisplay.WithChildren(TopRow(), MinimapView.Build(scene), Earnings(), Track.Transition);
        EndScreenView.Build(scene, ui);
    }

    public LevelTrack Track { get; } = new();

    /// <summary>Holds the slider that containers fill, with its counter inside.</summary>
    public SceneObject LevelUpBar { get; } =
        Row(
                Bar(out _, Theme.Gold, 64).WithChildren(Label(out _).Named("Containers").Outlined().Stretch()),
                Icon(SpriteKey.Container, 104).At(Anchor.Left, -Space.XS))
            .Named("Level-Up Bar").Padded(new Margins(80, 0, 0, 0)).Grow();

    private static SceneObject Earnings() =>
        Row(
                CurrencyDisplays.Counter(CurrencyType.MatchCash, SpriteKey.Cash),
                CurrencyDisplays.Counter(CurrencyType.MatchGem, SpriteKey.Gem))
            .Named("Earnings").Spaced(Space.M).FitContent().At(Anchor.TopRight, -Space.M, -LobbyScreen.TopBarHeight);

    private SceneObject TopRow() =>
        Row(Track.Badge, LevelUpBar, IconButton("Evacuate", () => GameOverManager.Instance.EndGame(), ButtonSkin.Red))
            .Named("Top Row").AlongTop(LobbyScreen.TopBarHeight).Spaced(Space.M)
            .Padded(new Margins(Space.M, 0, LobbyScreen.TopBarHeight, 0));
}
