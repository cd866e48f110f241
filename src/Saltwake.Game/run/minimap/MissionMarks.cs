/*
 * Keeps one mark for each kind of mission that is shown at a single point, and a pool for forts
 * and docks, which are marked entity by entity. MinimapManager calls Show at each refresh while a
 * mission is active, so the marks follow moving groups, and calls Hide otherwise. Show leaves the
 * marks of other kinds as they are, so Hide must come between two missions of different kinds.
 */
namespace Saltwake.Game.Run;

/// <summary>The minimap's marks for the groups of side missions.</summary>
internal sealed class MissionMarks(MinimapManager map)
{
    private static readonly Color Hostile = new(1, 0, 0);

    private readonly Image cargoFleetIcon = map.CreateIcon(map.cargoIconTemplate);
    private readonly Image submarineFleetIcon = map.CreateIcon(map.submarineIconTemplate);
    private readonly Image airbaseIcon = map.CreateIcon(map.airbaseIconTemplate);
    private readonly Image battleshipIcon = map.CreateIcon(map.battleshipIconTemplate);
    private readonly MapIconPool activeEnemyFortIcons = new(map, map.fortIconTemplate);
    private readonly MapIconPool activeResupplyDockIcons = new(map, map.resupplyDockIconTemplate);

    private static PopUpMissionManager Missions => PopUpMissionManager.Instance;

    public void Show(MissionType type)
    {
        // The group transforms can be taken as set, because PopUpMissionManager spawns a mission's
        // group before it announces the mission.
        switch (type)
        {
            case MissionType.ProtectCargo:
                MarkConvoy(GlobalContext.friendlyColor, routeColor: GlobalContext.friendlyColor);
                break;
            case MissionType.DestroyCargo:
                MarkConvoy(Hostile, routeColor: GlobalContext.enemyColor);
                break;
            case MissionType.Submarine:
                // Mark assigns a colour every time, so passing the icon's own leaves the
                // template's in place.
                Mark(submarineFleetIcon, Missions.submarineFleetTransform!, submarineFleetIcon.Color);
                break;
            case MissionType.Battleship:
                Mark(battleshipIcon, Missions.battleshipFleetTransform!, Hostile);
                break;
            case MissionType.Fort:
                activeEnemyFortIcons.MarkEntities(GroupAt(Missions.fortIslandTransform!), Hostile);
                break;
            case MissionType.ResupplyDock:
                activeResupplyDockIcons.MarkEntities(
                    GroupAt(Missions.resupplyDockTransform!), GlobalContext.resupplyDockColor);
                break;
            default:
                Mark(airbaseIcon, Missions.airbaseTransform!, Hostile);
                break;
        }
    }

    public void Hide()
    {
        foreach (var icon in (ReadOnlySpan<Image>)[cargoFleetIcon, submarineFleetIcon, airbaseIcon, battleshipIcon])
            icon.Owner.SetActive(false);
        // A target of zero makes no marks and hides those there are, ready for the next mission of
        // that kind.
        activeEnemyFortIcons.AdjustIconPool(0);
        activeResupplyDockIcons.AdjustIconPool(0);
    }

    /// <summary>
    /// Forts and docks are spawned as a group placed at the world's origin, so its entities are
    /// marked and not the group's own position.
    /// </summary>
    private static EntityManager GroupAt(Transform group) => group.Owner.Require<EntityManager>();

    private void MarkConvoy(Color color, Color routeColor)
    {
        var onMap = Mark(cargoFleetIcon, Missions.cargoFleetTransform!, color);
        // Mark returns a place on the map, while the destination is a point of the world, which is
        // the pairing that the route line expects.
        map.UpdateCargoDestinationLine(onMap, Missions.cargoFleetDestination, routeColor);
    }

    private Vector2 Mark(Image icon, Transform group, Color color)
    {
        icon.Color = color;
        return map.MovePopUpMissionIcon(icon.RectTransform, group.Position);
    }
}
