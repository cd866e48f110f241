namespace Saltwake.Engine.Physics;

/// <summary>Geometry of a convex polygon whose corners run anticlockwise.</summary>
internal static class ConvexOutline
{
    /// <summary>The nearest point of the filled polygon: the point itself when it lies inside.</summary>
    public static Vector2 ClosestPoint(ReadOnlySpan<Vector2> corners, Vector2 point)
    {
        var closest = point;
        var least = float.MaxValue;
        var from = corners[^1];
        foreach (var to in corners)
        {
            var edge = to - from;
            var offset = point - from;
            var isOutsideEdge = edge.X * offset.Y - edge.Y * offset.X < 0;
            if (isOutsideEdge)
            {
                var onEdge = from + edge * Math.Clamp(Vector2.Dot(offset, edge) / edge.LengthSquared(), 0, 1);
                var distance = Vector2.DistanceSquared(onEdge, point);
                if (distance < least) (closest, least) = (onEdge, distance);
            }

            from = to;
        }

        return closest;
    }
}
