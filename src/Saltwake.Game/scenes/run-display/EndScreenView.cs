/*
 * Builds the panel shown when a run is over and connects it with the game. Build lays out the
 * title, loot, journey and home button, collects the parts that are filled later, and gives them
 * to an EndScreen on the panel. A GameOverManager added to the scene then receives that EndScreen
 * together with the panel, the spinner and the lobby. The look of the outcome is chosen when the
 * showOutcome callback runs, with the emblem, rays and headline captured while building.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The end screen: how the run ended, what it earned, where it went, and the way home.</summary>
internal static class EndScreenView
{
    private const float SectionWidth = 980;
    private const float MapScale = 1.75f;

    // Time, damage, enemies destroyed and waves, one below the other and together as high as the map beside them.
    private const int JourneyStats = 4;
    /// <summary>
    /// The scaled height of the map, less three gaps, is shared by four rows. The column of stats
    /// sets no spacing of its own, so the heights match only while a column's default spacing
    /// equals Space.S.
    /// </summary>
    private const float StatHeight = (MinimapView.Side * MapScale - (JourneyStats - 1) * Space.S) / JourneyStats;

    public static void Build(Scene scene, MainInterface ui)
    {
        // The array has to exist before the panel, whose out arguments fill it. Its order, clock,
        // damage, skull and flag, is the order in which EndScreen gets the pairs.
        var stats = new StatTextPair[JourneyStats];
        // The home button looks up the manager only when pressed, which lets the panel be built
        // before the manager that needs it.
        var panel = Column(
                Column(
                        Outcome(out var emblem, out var rays),
                        Ribbon("").Width(SectionWidth - 2 * Space.XL).Out(out Label headline))
                    .Named("Title").Spaced(0).Out(out SceneObject title),
                Section("YOUR SHIPS' LOOT",
                        Row(Earning(SpriteKey.Cash, out var cash), Earning(SpriteKey.Gem, out var gems))
                            .Spaced(Space.M))
                    .Out(out SceneObject earnings),
                Section("YOUR JOURNEY", Row(
                        MapSlot(out var mapContainer),
                        Column(
                            Stat("Clock", out stats[0]),
                            Stat("Damage", out stats[1]),
                            Stat("Skull", out stats[2]),
                            Stat("Flag", out stats[3])).Grow()).Spaced(Space.M))
                    .Out(out SceneObject journey),
                Box("Home",
                        PrimaryButton("HOME", () => GameOverManager.Instance.BackToHome())
                            .Out(out SceneObject homeButton),
                        Spinner().Inactive().Out(out SceneObject spinner))
                    .Height(168).Out(out SceneObject home))
            .Named("Game Over").Spaced(Space.L).Stretch()
            .With(new CanvasGroup(), new UIPanelSettings { affectScale = false }).Inactive();

        var endScreen = panel.Add(new EndScreen
        {
            title = title.RectTransform,
            yourShipsRecovered = earnings.RectTransform,
            yourJourney = journey.RectTransform,
            home = home.RectTransform,
            cashText = cash,
            gemText = gems,
            statTextPairs = stats,
            showOutcome = reason => ShowOutcome(reason, emblem, rays, headline),
        });
        // The panel enters the interface inside this initialiser: AddChild puts it among the
        // panels and yields the value for the field.
        var manager = scene.Add("Game Over Manager", new GameOverManager
        {
            panel = ui.Panels.AddChild(panel),
            endScreen = endScreen,
            homeButton = homeButton,
            bufferCircle = spinner,
            yourJourneyContainer = mapContainer.RectTransform,
            experience = Resources.Json<RunExperience>("run_experience"),
            lobby = ui.Lobby.Root,
        });

        // A fleet without ships lies at the sea's centre, and the camera would rush there from the last wreck.
        manager.OnGameOver += () => GameCameraController.Instance.FreezeCameraMovement();
    }

    private static void ShowOutcome(string endReason, Image emblem, Image rays, Label headline)
    {
        // A reason that matches no case, null included, counts as an evacuation. A new reason
        // therefore reads FLEET EVACUATED until it gets a case of its own.
        var (icon, light, words) = endReason switch
        {
            EndReasons.ChapterCompleted => ("Trophy", Theme.Gold, "CHAPTER COMPLETE!"),
            EndReasons.MissionFailed => ("Warning", Theme.Red, "MISSION FAILED"),
            EndReasons.FleetDestroyed => ("Skull", Theme.Red, "FLEET DESTROYED"),
            _ => ("Anchor", Theme.Blue, "FLEET EVACUATED"),
        };
        // The names chosen above complete this path, so each needs a sprite under Icons.
        emblem.Sprite = Resources.Sprite($"Icons/{icon}");
        rays.Color = light;
        headline.Localize(words);
    }

    /// <summary>
    /// The box claims only 240 of the title's height although the rays are made at 640, so the
    /// light can spread beyond it without pushing the headline away.
    /// </summary>
    private static SceneObject Outcome(out Image emblem, out Image rays) =>
        Box("Emblem", Rays(640).Out(out rays), Picture(out emblem).Size(220)).Height(240);

    private static SceneObject Section(string heading, SceneObject content) =>
        Column(BoldLabel(heading), content)
            .Named("Section").Background("Ui/Panel").Spaced(Space.M).Width(SectionWidth)
            .Padded(new Margins(Space.L, Space.L - Space.XS, Space.L, Space.L + Space.XS));

    private static SceneObject Earning(SpriteKey icon, out Label amount) =>
        Row(Icon(icon, 104), Label(out amount, TextSize.Heading).Named($"{icon} Earned").OneLine())
            .Background("Ui/Well").Padded(Space.M, 0).Height(148).Grow();

    /// <summary>
    /// Both labels start without text and leave together as a pair, name first and value second.
    /// The negative spacing draws the two lines closer, so that they fit the computed height.
    /// </summary>
    private static SceneObject Stat(string icon, out StatTextPair texts)
    {
        var row = Row(
                Icon(icon, 76),
                Column(
                        Label(out var name, TextSize.Caption, Theme.Muted).Aligned(TextAlignment.Left).OneLine(),
                        Label(out var value, TextSize.Large).Named($"{icon} Stat")
                            .Aligned(TextAlignment.Left).OneLine())
                    .Spaced(-Space.XS).Grow())
            .Background("Ui/Well").Padded(Space.S, 0).Height(StatHeight);
        texts = new StatTextPair(name, value);
        return row;
    }

    /// <summary>The minimap arrives with its place in the display, which the container enlarges and cancels.</summary>
    private static SceneObject MapSlot(out SceneObject container)
    {
        // The container scales the minimap's offset along with the map, so it has to be moved back
        // by the scaled amount. An offset of (20, -20), for example, grows to (35, -35), and the
        // container goes to (-35, 35), which brings the map's corner to the slot's corner.
        var corner = -MinimapView.Offset * MapScale;
        container = Box("Journey Container").At(Anchor.TopLeft, corner.X, corner.Y);
        container.Transform.LocalScale = new Vector2(MapScale);
        // The slot reserves the enlarged size itself, because the container's scale does not count
        // in the layout.
        return Box("Map Slot", container).Size(MinimapView.Side * MapScale);
    }
}
