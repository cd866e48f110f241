namespace Saltwake.Game.Run;

/// <summary>Where on the sea fleets appear and leave, and where islands lie.</summary>
internal static class Arena
{
    private const int ISLAND_COUNT = 13;
    private const float SPAWN_POINT_EXCLUSION_RADIUS = 30;
    private const int TriesPerIsland = 10;
    private const float LargestIslandScale = 2;
    private const int SpawnCandidates = 3;

    /// <summary>Eight points around the middle of the sea, a third of its width apart.</summary>
    public static IEnumerable<Vector2> LayOutSpawnPoints(Transform water) =>
        from x in Enumerable.Range(-1, 3)
        from y in Enumerable.Range(-1, 3)
        where (x, y) != (0, 0)
        select new Vector2(x, y) * (water.LocalScale.X / 3);

    /// <summary>
    /// Draws among three of the nearest points, or of the furthest. A point that is as near as the worst of the three
    /// so far (or as far, for the furthest) takes the place of the first such one.
    /// </summary>
    public static Vector2 ChooseSpawnPoint(IReadOnlyList<Vector2> spawnPoints, Vector2 fleetPos, bool nearest)
    {
        Span<(Vector2 Point, float Unfitness)> candidates = stackalloc (Vector2, float)[SpawnCandidates];
        candidates.Fill((Vector2.Zero, float.MaxValue));
        var worst = 0;
        for (var i = 0; i < spawnPoints.Count; i++)
        {
            var distance = Vector2.DistanceSquared(spawnPoints[i], fleetPos);
            var unfitness = nearest ? distance : -distance;
            if (unfitness > candidates[worst].Unfitness) continue;

            candidates[worst] = (spawnPoints[i], unfitness);
            worst = 0;
            for (var slot = 1; slot < SpawnCandidates; slot++)
                if (candidates[slot].Unfitness > candidates[worst].Unfitness) worst = slot;
        }

        return candidates[Chance.Shared.Next(SpawnCandidates)].Point;
    }

    /// <summary>The point, moved onto the edge that is opposite the one furthest from it.</summary>
    public static Vector2 OntoEdgeOppositeFurthest(Rect sea, Vector2 point)
    {
        (float RoomBehind, Vector2 Exit)[] exits =
        [
            (point.X - sea.X, point with { X = sea.Right }),
            (sea.Right - point.X, point with { X = sea.X }),
            (point.Y - sea.Y, point with { Y = sea.Top }),
            (sea.Top - point.Y, point with { Y = sea.Y }),
        ];
        return exits.MaxBy(way => way.RoomBehind).Exit;
    }

    /// <summary>Sets islands on the water where there is room, and returns their centres and radii.</summary>
    public static List<(Vector2 Center, float Radius)> ScatterIslands(
        IReadOnlyList<Template> templates, Transform water, Vector2[] keepClear)
    {
        List<(Vector2 Center, float Radius)> placed = [];
        for (var slot = 0; slot < ISLAND_COUNT; slot++)
        {
            var island = Chance.Shared.Pick(templates)();
            var size = island.Require<SpriteRenderer>().Bounds.Size;
            var radius = Math.Max(size.X, size.Y) / 2;
            if (FindRoom(radius) is not { } center) continue;

            var scale = Chance.Shared.Between(1, LargestIslandScale);
            placed.Add((center, radius * scale));
            island.Transform.Position = center;
            island.Transform.Rotation = Chance.Shared.Between(0, 360);
            island.Transform.Scale = new Vector2(scale);
            island.SetParent(water.Owner, keepWorldPlacement: true);
        }

        return placed;

        Vector2? FindRoom(float radius)
        {
            for (var attempt = 0; attempt < TriesPerIsland; attempt++)
            {
                var share = new Vector2(Chance.Shared.Between(-0.5f, 0.5f), Chance.Shared.Between(-0.5f, 0.5f));
                var center = water.Position + share * water.LocalScale;
                if (placed.TrueForAll(other => Vector2.Distance(center, other.Center) >= radius + other.Radius)
                    && keepClear.All(point => Vector2.Distance(center, point) >= radius + SPAWN_POINT_EXCLUSION_RADIUS))
                {
                    return center;
                }
            }

            return null;
        }
    }
}
