namespace Saltwake.Game.Run;

/// <summary>
/// Circles the player's fleet, of which it is a child, and points at a far-off mission target or else at the nearest
/// enemy wave.
/// </summary>
public sealed class ObjectiveArrowController : Component
{
    private const float FADE_DISTANCE = 125;
    private const float FADE_OUT_RANGE = 20;

    // How far inside the edge of the view the arrow's centre keeps, so that all of it shows.
    private const float ViewMargin = 6;
    private static readonly Color EscortColor = GlobalContext.friendlyColor;
    private static readonly Color AttackColor = new(1, 0, 0);

    public required SpriteRenderer arrowRenderer;
    public required WorldLabel distanceLabel;
    public float orbitRadius = 8;
    public float textOffset = 25;
    public float metersPerUnit = 1;

    private Transform? objectiveTarget;

    private static Vector2 FleetPosition => PlayerFleetManager.Instance.Transform.Position;

    private static PopUpMissionManager Missions => PopUpMissionManager.Instance;

    /// <summary>Forts and docks have no target: the minimap shows where they are.</summary>
    public static Transform? GetTargetForMission(MissionType type) => type switch
    {
        MissionType.ProtectCargo or MissionType.DestroyCargo => Missions.cargoFleetTransform,
        MissionType.Submarine => Missions.submarineFleetTransform,
        MissionType.AircraftCarrier or MissionType.Airfield => Missions.airbaseTransform,
        MissionType.Battleship => Missions.battleshipFleetTransform,
        _ => null,
    };

    public Transform? GetEffectiveTarget() => Missions.missionCurrentlyActive ? objectiveTarget : NearestEnemyFleet();

    public void HandleMissionChanged(Mission mission) => objectiveTarget = GetTargetForMission(mission.Type);

    public void HandleMissionStatusChanged(bool isActive)
    {
        if (!isActive) objectiveTarget = null;
    }

    public void SetVisible(bool visible) => arrowRenderer.Enabled = distanceLabel.Enabled = visible;

    protected override void OnStart()
    {
        Missions.OnSideMissionChanged += HandleMissionChanged;
        Missions.OnSideMissionStatusChanged += HandleMissionStatusChanged;
    }

    protected override void OnAfterFrame()
    {
        // Once the run is over the fleet's ships are gone, and an arrow from the empty sea would point nowhere useful.
        var target = GameOverManager.Instance.gameOver ? null : GetEffectiveTarget();
        var course = target.IsAlive() ? target.Position - FleetPosition : Vector2.Zero;
        var alpha = Maths.Clamp01((course.Length() - (FADE_DISTANCE - FADE_OUT_RANGE)) / FADE_OUT_RANGE);
        SetVisible(alpha > 0);
        if (alpha > 0) PointAlong(course, alpha);
    }

    private static Transform? NearestEnemyFleet()
    {
        Transform? nearest = null;
        var shortest = float.MaxValue;
        foreach (var fleet in MatchManager.Instance.enemyFleets)
        {
            var distance = Vector2.DistanceSquared(fleet.Transform.Position, FleetPosition);
            if (distance < shortest) (nearest, shortest) = (fleet.Transform, distance);
        }

        return nearest;
    }

    private void PointAlong(Vector2 course, float alpha)
    {
        var direction = course.Normalized();
        Transform.LocalPosition = direction * OrbitWithinView(direction);
        Transform.Rotation = direction.Heading();
        var isEscorting = Missions.currentMission is { Type: MissionType.ProtectCargo };
        arrowRenderer.Color = (isEscorting ? EscortColor : AttackColor).WithAlpha(alpha);

        distanceLabel.Transform.Position = Transform.Position - direction * textOffset;
        distanceLabel.Transform.Rotation = 0;
        distanceLabel.Color = distanceLabel.Color.WithAlpha(alpha);
        Span<char> text = stackalloc char[16];
        text.TryWrite($"{(int)MathF.Round(course.Length() * metersPerUnit)}M", out var length);
        distanceLabel.SetText(text[..length]);
    }

    /// <summary>The orbit, drawn in where a narrow window would leave the arrow beside the screen.</summary>
    private float OrbitWithinView(Vector2 direction)
    {
        if (Camera.Main is not { } camera) return orbitRadius;
        var (low, high) = (camera.View.Min + new Vector2(ViewMargin), camera.View.Max - new Vector2(ViewMargin));
        var radius = MathF.Min(orbitRadius, ReachAlong(direction.X, FleetPosition.X, low.X, high.X));
        radius = MathF.Min(radius, ReachAlong(direction.Y, FleetPosition.Y, low.Y, high.Y));
        return Math.Clamp(radius, 0, orbitRadius);
    }

    /// <summary>How far a step of that size along one axis can go from the start before it passes a bound.</summary>
    private static float ReachAlong(float step, float start, float low, float high) =>
        step == 0 ? float.PositiveInfinity : ((step > 0 ? high : low) - start) / step;
}
