namespace Saltwake.Game.Run;

/// <summary>Draws the sea to scale: its islands once, and the fleets, forts and mission until the run ends.</summary>
public sealed class MinimapManager : Component
{
    /// <summary>The world units that the map shows beyond the water, so that marks at its edge still fit.</summary>
    private const float WorldMargin = 75;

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

    public static MinimapManager Instance { get; private set; } = null!;

    public Vector2 WorldToMapPosition(Vector2 worldPos) =>
        (worldPos - worldCenterOffset) / new Vector2(worldWidth, worldHeight) * mapContainer.Size;

    /// <summary>Clears the map of everything but its islands, and lays the overlay under them.</summary>
    public void ReplaceMarksWith(SceneObject overlay)
    {
        Enabled = false;
        foreach (var mark in mapContainer.Owner.Children.Except(islandIcons).ToList()) mark.Destroy();
        mapContainer.Owner.AddChild(overlay).SiblingIndex = 0;
    }

    protected override void OnWake() => Instance = this;

    protected override void OnStart()
    {
        var water = GameCameraController.Instance.waterTransform.LocalScale;
        (worldWidth, worldHeight) = (water.X + WorldMargin, water.Y + WorldMargin);
        activeShipIcons = new MapIconPool(this, shipIconTemplate);
        activePlayerFortIcons = new MapIconPool(this, fortIconTemplate);
        missionMarks = new MissionMarks(this);
        StartRoutine(KeepUpToDate());
    }

    private IEnumerator<Wait> KeepUpToDate()
    {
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
            icon.SiblingIndex = 0;
            islandIcons.Add(icon);
        }

        islandPositions.Clear();
    }

    private void Refresh()
    {
        var enemyFleets = MatchManager.Instance.enemyFleets;
        activeShipIcons.AdjustIconPool(enemyFleets.Count);
        for (var i = 0; i < enemyFleets.Count; i++) activeShipIcons.Place(i, enemyFleets[i].Transform.Position);

        var player = PlayerFleetManager.Instance;
        activePlayerFortIcons.MarkEntities(player.playerIslandManager, GlobalContext.friendlyColor);
        missionMarks.Update(PopUpMissionManager.Instance);
        playerIcon.RectTransform.AnchoredPosition = WorldToMapPosition(player.Transform.Position);
        playerIcon.Owner.SiblingIndex = mapContainer.Owner.Children.Count - 1;
    }
}
