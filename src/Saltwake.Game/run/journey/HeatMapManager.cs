namespace Saltwake.Game.Run;

/// <summary>
/// Notes where the fleet is, once a second, and replays the journey on the minimap when the run is over. It sits on
/// the minimap's frame, which it takes along to the end screen.
/// </summary>
public sealed class HeatMapManager : Component
{
    private static readonly Wait SampleWait = Wait.Seconds(1);
    private static readonly Wait ReplayStepWait = Wait.Seconds(1f / 30);

    /// <summary>The size of a cell in world units.</summary>
    public (int X, int Y) chunksize = (6, 6);

    private readonly List<(int X, int Y)> positionHistory = [];
    private HeatGrid grid = null!;
    private bool tracking = true;

    public static HeatMapManager Instance { get; private set; } = null!;

    /// <summary>One pixel for each cell; null until the replay begins.</summary>
    public Texture? HeatTexture { get; private set; }

    private static Transform Water => GameCameraController.Instance.waterTransform;

    /// <summary>Stops sampling, moves the map into the end screen and replays the journey on it.</summary>
    public void SetTexture()
    {
        tracking = false;
        HeatTexture = new Texture(grid.Width, grid.Height);
        MinimapManager.Instance.ReplaceMarksWith(CreateOverlay(HeatTexture, SeaOnMap()));
        Owner.SetParent(GameOverManager.Instance.yourJourneyContainer.Owner);
        Owner.SiblingIndex = 0;
        StartRoutine(Replay(HeatTexture));
    }

    protected override void OnWake()
    {
        Instance = this;
        grid = new HeatGrid((int)Water.LocalScale.X / chunksize.X, (int)Water.LocalScale.Y / chunksize.Y);
    }

    protected override void OnEnabled() => StartRoutine(Sample());

    private static SceneObject CreateOverlay(Texture heatTexture, (Vector2 Min, Vector2 Max) onMap)
    {
        var heatmapOverlay = RectTransform.Create("HeatmapOverlay");
        var rect = heatmapOverlay.RectTransform;
        (rect.AnchoredPosition, rect.SizeDelta) = ((onMap.Min + onMap.Max) / 2, onMap.Max - onMap.Min);
        var heat = new Sprite("Heatmap", heatTexture);
        return heatmapOverlay.With(new Image { Sprite = heat, RaycastTarget = false });
    }

    // The map shows a margin around the sea, so heat stretched over the whole map would lie beside the islands' marks.
    private (Vector2 Min, Vector2 Max) SeaOnMap()
    {
        var (map, corner) = (MinimapManager.Instance, Water.Position - Water.LocalScale / 2);
        var cellsSpan = new Vector2(grid.Width * chunksize.X, grid.Height * chunksize.Y);
        return (map.WorldToMapPosition(corner), map.WorldToMapPosition(corner + cellsSpan));
    }

    private IEnumerator<Wait> Sample()
    {
        yield return SampleWait;
        while (tracking)
        {
            var fromCorner = PlayerMovement.Instance.Transform.Position - Water.Position + Water.LocalScale / 2;
            positionHistory.Add((
                Math.Clamp((int)(fromCorner.X / chunksize.X), 0, grid.Width - 1),
                Math.Clamp((int)(fromCorner.Y / chunksize.Y), 0, grid.Height - 1)));
            yield return SampleWait;
        }
    }

    private IEnumerator<Wait> Replay(Texture heatTexture)
    {
        var replay = new JourneyReplay(grid, positionHistory);
        for (var step = 0; step < JourneyReplay.StepCount; step++)
        {
            replay.DrawStep(step, heatTexture);
            yield return ReplayStepWait;
        }
    }
}
