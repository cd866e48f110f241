using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;
using NetTopologySuite.Triangulate.Tri;

namespace Saltwake.Engine.Navigation;

/// <summary>The open part of an area, cut into triangles.</summary>
public sealed class NavMeshSurface : Component
{
    /// <summary>The whole area, in the world.</summary>
    public required Rect Area { get; init; }

    /// <summary>The layers whose fixed colliders are cut out of the area.</summary>
    public required LayerMask Obstacles { get; init; }

    public IReadOnlyList<(Vector2 A, Vector2 B, Vector2 C)> Triangles { get; private set; } = [];

    /// <summary>Builds the mesh around the obstacles as they stand now.</summary>
    public void Build()
    {
        Geometry open = ToPolygon([Area.Min, new(Area.Right, Area.Y), Area.Max, new(Area.X, Area.Top)]);
        foreach (var collider in PhysicsWorld.StaticColliders)
        {
            if (Obstacles.Contains(collider.Owner.Layer)) open = open.Difference(ToPolygon(collider.WorldOutline()));
        }

        Triangles = [.. new PolygonTriangulator(open).GetTriangles()
            .Select(tri => (Corner(tri, 0), Corner(tri, 1), Corner(tri, 2)))];
    }

    private static Polygon ToPolygon(Vector2[] corners) =>
        new(new LinearRing([.. corners.Append(corners[0]).Select(corner => new Coordinate(corner.X, corner.Y))]));

    private static Vector2 Corner(Tri triangle, int index) =>
        new((float)triangle.GetCoordinate(index).X, (float)triangle.GetCoordinate(index).Y);
}
