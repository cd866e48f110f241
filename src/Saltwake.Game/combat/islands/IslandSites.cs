namespace Saltwake.Game.Combat;

/// <summary>Finds room for an installation. Each island holds one, at its centre.</summary>
public static class IslandSites
{
    private const float SameSiteDistance = 0.1f;

    /// <summary>The centre of the free island nearest to the target; the origin when none is free.</summary>
    public static Vector2 FindAvailableIslandPosition(Vector2 targetPosition) => MatchManager.Instance.placedPositions
        .Select(island => island.Center)
        .Where(center => !CheckIslandPositionOccupied(center))
        .OrderBy(center => Vector2.DistanceSquared(center, targetPosition))
        .FirstOrDefault();

    public static bool CheckIslandPositionOccupied(Vector2 position) => EntityManager.allManagers
        .OfType<IslandEntityManager>()
        .SelectMany(group => group.entities)
        .Any(installation => Vector2.Distance(installation.Transform.Position, position) < SameSiteDistance);
}
