/*
 * Turns points of the world into places on a small map and keeps its marks in step with the run.
 * OnStart measures the water, makes the pools and mission marks and starts a routine, which waits
 * for the islands, draws them once and then calls Refresh until the run is over.
 * PopUpMissionManager's events store the mission and its flag, and the next Refresh shows the
 * marks through MissionMarks. MissionMarks and MapIconPool call back here to make marks and
 * convert positions, so mapContainer must be set before either is built.
 */
namespace Saltwake.Game.Run;

/// <summary>Draws the sea to scale: its islands once, and the fleets, forts and mission until the run ends.</summary>
public sealed class MinimapManager : Component
{
    /// <summary>The world units that the map shows beyond the water, so that marks at its edge still fit.</summary>
    private const float WorldMargin = 75;

    private const float RouteWidth = 5;

    private static readonly Wait RefreshWait = Wait.Seconds(0.05f);

    public required RectTransform mapContainer;
    public required Template islandIconTemplate;
    public required Template shipIconTemplate;
    public required Template cargoIconTemplate;
    public required Template submarineIconTemplate;
    public required Template fortIconTemplate;
    public required Template airbaseIconTemplate;
    public required Template battleshipIconTemplate;
    public required Template resupplyDockIconTemplate;
    public Vector2 worldCenterOffset;

    /// <summary>Filled while the islands are scattered, and emptied once they are drawn.</summary>
    public readonly List<Vector2> islandPositions = [];

    private readonly HashSet<SceneObject> islandIcons = [];
    private float worldWidth;
    private float worldHeight;
    private MapIconPool activeShipIcons = null!;
    private MapIconPool activePlayerFortIcons = null!;
    private MissionMarks missionMarks = null!;
    private Image playerIcon = null!;
    private Image cargoDestinationLine = null!;
    private Mission? currentMission;
    private bool missionCurrentlyActive;

    public static MinimapManager Instance { get; private set; } = null!;

    /// <summary>
    /// Scales each axis by itself, so it needs the world size from OnStart. With no offset, a world
    /// 1000 wide and a map 200 wide, x = 250 lands at 250 / 1000 * 200 = 50.
    /// </summary>
    public Vector2 WorldToMapPosition(Vector2 worldPos) =>
        (worldPos - worldCenterOffset) / new Vector2(worldWidth, worldHeight) * mapContainer.Size;

    /// <summary>Shows the mark at that point of the world, and returns its place on the map.</summary>
    public Vector2 MovePopUpMissionIcon(RectTransform rt, Vector2 worldPos)
    {
        rt.Owner.SetActive(true);
        return rt.AnchoredPosition = WorldToMapPosition(worldPos);
    }

    /// <summary>Draws the convoy's route, from a place on the map to a point of the world.</summary>
    public void UpdateCargoDestinationLine(Vector2 startPos, Vector2 endPos, Color color)
    {
        var (line, course) = (cargoDestinationLine.RectTransform, WorldToMapPosition(endPos) - startPos);
        line.Owner.SetActive(true);
        (line.AnchoredPosition, line.LocalRotation) = (startPos, course.Angle());
        (line.SizeDelta, cargoDestinationLine.Color) = (new Vector2(course.Length(), RouteWidth), color);
    }

    public void UpdateMissionStatus(bool isActive) => missionCurrentlyActive = isActive;

    public void UpdateMission(Mission mission)
    {
        currentMission = mission;
        // MissionMarks.Show touches the marks of one kind and leaves the rest, so those of the
        // previous mission must go before another kind is shown.
        HideMission();
    }

    /// <summary>Clears the map of everything but its islands, and lays the overlay under them.</summary>
    public void ReplaceMarksWith(SceneObject overlay)
    {
        Enabled = false;
        // ToList finishes the walk through the children before the first is destroyed. The pools
        // and fields still refer to the destroyed marks, so the map must not be refreshed after
        // this.
        foreach (var mark in mapContainer.Owner.Children.Except(islandIcons).ToList()) mark.Destroy();
        mapContainer.Owner.AddChild(overlay).SiblingIndex = 0;
    }

    /// <summary>A new mark on the map, hidden until it is placed.</summary>
    internal Image CreateIcon(Template template) => template.Spawn(mapContainer.Owner).Inactive().Require<Image>();

    protected override void OnWake() => Instance = this;

    protected override void OnStart()
    {
        var water = GameCameraController.Instance.waterTransform.LocalScale;
        (worldWidth, worldHeight) = (water.X + WorldMargin, water.Y + WorldMargin);
        activeShipIcons = new MapIconPool(this, shipIconTemplate);
        activePlayerFortIcons = new MapIconPool(this, fortIconTemplate);
        cargoDestinationLine = CreateIcon(RouteLine);
        missionMarks = new MissionMarks(this);
        // Subscribed after the route line and mission marks exist, because UpdateMission hides
        // both.
        PopUpMissionManager.Instance.OnSideMissionStatusChanged += UpdateMissionStatus;
        PopUpMissionManager.Instance.OnSideMissionChanged += UpdateMission;
        StartRoutine(KeepUpToDate());
    }

    private static SceneObject RouteLine()
    {
        var line = RectTransform.Create("CargoDestinationLine").With(new Image { RaycastTarget = false });
        // With its pivot at the left end, the line starts at its anchored position, and both its
        // length and its rotation run from there.
        line.RectTransform.Pivot = Anchor.Left;
        return line;
    }

    private IEnumerator<Wait> KeepUpToDate()
    {
        // MatchManager sets this flag after it has filled islandPositions, so the two components
        // may start in either order.
        yield return Wait.Until(static () => MatchManager.Instance.bakedIslands);
        DrawIslands();
        playerIcon = shipIconTemplate.Spawn(mapContainer.Owner).Require<Image>();
        playerIcon.Color = Color.White;
        while (!GameOverManager.Instance.gameOver)
        {
            Refresh();
            yield return RefreshWait;
        }
    }

    private void DrawIslands()
    {
        foreach (var position in islandPositions)
        {
            var icon = islandIconTemplate.Spawn(mapContainer.Owner);
            icon.RectTransform.AnchoredPosition = WorldToMapPosition(position);
            // The lowest place among the siblings keeps islands beneath marks that were made
            // earlier, such as the route line.
            icon.SiblingIndex = 0;
            islandIcons.Add(icon);
        }

        islandPositions.Clear();
    }

    private void Refresh()
    {
        var fleetPositions = MatchManager.Instance.enemyFleets;
        activeShipIcons.AdjustIconPool(fleetPositions.Count);
        for (var i = 0; i < fleetPositions.Count; i++) activeShipIcons.Place(i, fleetPositions[i].Transform.Position);

        var player = PlayerFleetManager.Instance;
        activePlayerFortIcons.MarkEntities(player.playerIslandManager, GlobalContext.friendlyColor);
        if (missionCurrentlyActive && currentMission is not null) missionMarks.Show(currentMission.Type);
        else HideMission();

        playerIcon.RectTransform.AnchoredPosition = WorldToMapPosition(player.Transform.Position);
        // The pools may have added marks at the end of the list during this refresh, so the
        // player's is moved back on top each time.
        playerIcon.Owner.SiblingIndex = mapContainer.Owner.Children.Count - 1;
    }

    private void HideMission()
    {
        missionMarks.Hide();
        cargoDestinationLine.Owner.SetActive(false);
    }
}
