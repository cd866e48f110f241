namespace Saltwake.Game.Run;

/// <summary>Draws the active side mission on the minimap.</summary>
internal sealed class MissionMarks
{
    private const float LineWidth = 5;
    private static readonly Color Hostile = new(1, 0, 0);

    private readonly MinimapManager map;
    private readonly Image cargoDestinationLine;
    private readonly MapIconPool cargoFleetIcon;
    private readonly MapIconPool submarineFleetIcon;
    private readonly MapIconPool airbaseIcon;
    private readonly MapIconPool battleshipIcon;
    private readonly MapIconPool activeEnemyFortIcons;
    private readonly MapIconPool activeResupplyDockIcons;

    public MissionMarks(MinimapManager map)
    {
        this.map = map;
        var line = RectTransform.Create("CargoDestinationLine").Inactive();
        line.RectTransform.Pivot = Anchor.Left;
        cargoDestinationLine = map.mapContainer.Owner.AddChild(line).Add(new Image { RaycastTarget = false });
        cargoFleetIcon = new MapIconPool(map, map.cargoIconTemplate);
        submarineFleetIcon = new MapIconPool(map, map.submarineIconTemplate);
        airbaseIcon = new MapIconPool(map, map.airbaseIconTemplate);
        battleshipIcon = new MapIconPool(map, map.battleshipIconTemplate);
        activeEnemyFortIcons = new MapIconPool(map, map.fortIconTemplate);
        activeResupplyDockIcons = new MapIconPool(map, map.resupplyDockIconTemplate);
    }

    public void Update(PopUpMissionManager missions)
    {
        var type = missions.missionCurrentlyActive ? missions.currentMission?.Type : null;
        var isEscort = type is MissionType.ProtectCargo;
        var convoy = isEscort || type is MissionType.DestroyCargo ? missions.cargoFleetTransform : null;
        cargoFleetIcon.MarkGroup(convoy, isEscort ? GlobalContext.friendlyColor : Hostile);
        UpdateCargoDestinationLine(
            convoy, missions.cargoFleetDestination, isEscort ? GlobalContext.friendlyColor : GlobalContext.enemyColor);

        submarineFleetIcon.MarkGroup(type is MissionType.Submarine ? missions.submarineFleetTransform : null);
        battleshipIcon.MarkGroup(type is MissionType.Battleship ? missions.battleshipFleetTransform : null, Hostile);
        airbaseIcon.MarkGroup(
            type is MissionType.AircraftCarrier or MissionType.Airfield ? missions.airbaseTransform : null, Hostile);
        activeEnemyFortIcons.MarkEntities(
            type is MissionType.Fort ? ManagerOf(missions.fortIslandTransform) : null, Hostile);
        activeResupplyDockIcons.MarkEntities(
            type is MissionType.ResupplyDock ? ManagerOf(missions.resupplyDockTransform) : null,
            GlobalContext.resupplyDockColor);
    }

    private static EntityManager? ManagerOf(Transform? group) => group?.Owner.Get<EntityManager>();

    private void UpdateCargoDestinationLine(Transform? convoy, Vector2 destination, Color color)
    {
        cargoDestinationLine.Owner.SetActive(convoy.IsAlive());
        if (!convoy.IsAlive()) return;

        var line = cargoDestinationLine.RectTransform;
        line.AnchoredPosition = map.WorldToMapPosition(convoy.Position);
        var course = map.WorldToMapPosition(destination) - line.AnchoredPosition;
        line.SizeDelta = new Vector2(course.Length(), LineWidth);
        line.LocalRotation = course.Angle();
        cargoDestinationLine.Color = color;
    }
}
