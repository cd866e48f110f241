/*
 * Wires a run's managers to the widgets they drive. Build creates the shared pieces first, hangs
 * them on the run display, and then gives the same instances to the managers it adds to the scene.
 * The card picker and the end screen are attached last, through their own builders.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The managers that lead a run through its levels, cards and missions, and their display.</summary>
internal static class RunFlow
{
    public static void Build(Scene scene, MainInterface ui)
    {
        // One track supplies the badge in the top row, the transition over the display and the
        // updater for the level manager, so all three must come from this instance.
        var track = new LevelTrack();
        var levelUpBar = LevelUpBar();
        var evacuate = IconButton("Evacuate", () => GameOverManager.Instance.EndGame(), ButtonSkin.Red);
        ui.RunDisplay.WithChildren(
            TopRow(track.Badge, levelUpBar, evacuate),
            MinimapView.Build(scene),
            Earnings(),
            track.Transition);

        scene.Add("Level Manager", new LevelConfigManager { levelProgressUI = track.Updater });
        scene.Add("Run Upgrades", new RunUpgradeManager { nextUpgradeDisplay = levelUpBar });
        scene.Add("Leftover Collector", new LeftoverCollector());
        // MissionPanel.Build also adds its two panels to the run display, after the children
        // above, and its subscriber has to sit on the same object as the mission manager.
        scene.Add(new SceneObject("Side Missions").With(MissionTemplates.Manager(), MissionPanel.Build(ui.RunDisplay)));
        CardPicker.Build(ui);
        EndScreenView.Build(scene, ui);
    }

    /// <summary>Leaves the right corner to the settings button.</summary>
    private static SceneObject TopRow(params ReadOnlySpan<SceneObject> pieces) =>
        Row(pieces).Named("Top Row").AlongTop(LobbyScreen.TopBarHeight).Spaced(Space.M)
            .Padded(new Margins(Space.M, 0, LobbyScreen.TopBarHeight, 0));

    /// <summary>
    /// The left padding of 80 keeps the bar clear of most of the container icon, which is 104 in
    /// size and overhangs the left edge. Slider and label are discarded here, so the upgrade
    /// manager is given only the row.
    /// </summary>
    private static SceneObject LevelUpBar() =>
        Row(
                Bar(out _, Theme.Gold, 64).WithChildren(Label(out _).Named("Containers").Outlined().Stretch()),
                Icon(SpriteKey.Container, 104).At(Anchor.Left, -Space.XS))
            .Named("Level-Up Bar").Padded(new Margins(80, 0, 0, 0)).Grow();

    private static SceneObject Earnings() =>
        Row(
                CurrencyDisplays.Counter(CurrencyType.MatchCash, SpriteKey.Cash),
                CurrencyDisplays.Counter(CurrencyType.MatchGem, SpriteKey.Gem))
            .Named("Earnings").Spaced(Space.M).FitContent().At(Anchor.TopRight, -Space.M, -LobbyScreen.TopBarHeight);
}
