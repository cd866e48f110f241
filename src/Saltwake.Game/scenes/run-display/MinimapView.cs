/*
 * Builds a square panel in layers, with chart lines at the bottom, then the container for the
 * marks, then the frame. The container is shared: Build gives it to the manager it adds to the
 * scene and also places it in the panel it returns, so the caller only has to hang that panel on a
 * display. The manager receives factories instead of finished icons.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The minimap's frame and marks.</summary>
internal static class MinimapView
{
    public const float Side = 280;

    /// <summary>From the top left corner of the frame's parent.</summary>
    public static readonly Vector2 Offset = new(Space.M, -LobbyScreen.TopBarHeight);

    private const int GridLines = 4;
    private static readonly Color Sea = Color.Hex(0x0B3A5E).WithAlpha(0.95f);
    private static readonly Color Rim = Color.Hex(0x8FC6EE);
    private static readonly Color Land = Color.Hex(0xA39468);

    public static SceneObject Build(Scene scene)
    {
        // Made before the manager and the panel because both need this same object; a second box
        // would leave the marks outside the visible frame.
        var map = Box("Map").Stretch(Space.XS);
        scene.Add("Minimap Manager", new MinimapManager
        {
            mapContainer = map.RectTransform,
            islandIconTemplate = () => Mark("Island", 22, Land),
            shipIconTemplate = () => Mark("Ship", 32, GlobalContext.enemyColor),
            cargoIconTemplate = () => Mark("Cargo"),
            submarineIconTemplate = () => Mark("Submarine", color: GlobalContext.enemyColor),
            fortIconTemplate = () => Mark("Fort", 32),
            airbaseIconTemplate = () => Mark("Airbase"),
            battleshipIconTemplate = () => Mark("Battleship"),
            resupplyDockIconTemplate = () => Mark("ResupplyDock", 32),
        });

        return Box("Minimap", ChartLines(), map, Picture("Ui/Frame", Rim).Stretch())
            .Background("Ui/WhitePanel", Sea).Size(Side).At(Anchor.TopLeft, Offset.X, Offset.Y)
            .With(new HeatMapManager(), new CanvasGroup());
    }

    private static SceneObject Mark(string name, float size = 40, Color? color = null) =>
        Picture($"Map/{name}", color).Size(size);

    private static SceneObject ChartLines()
    {
        var chart = Sheet("Chart");
        for (var i = 1; i <= GridLines; i++)
        {
            // Dividing by GridLines + 1 keeps lines off the edges: 280 * i / 5 gives 56, 112, 168
            // and 224, which makes five equal cells each way.
            var distance = Side * i / (GridLines + 1);
            chart.WithChildren(
                Line().Size(Side, 2).At(Anchor.Top, 0, -distance),
                Line().Size(2, Side).At(Anchor.Left, distance));
        }

        return chart;

        static SceneObject Line() =>
            Box("Line").With(new Image { Color = Rim.WithAlpha(0.14f), RaycastTarget = false });
    }
}
