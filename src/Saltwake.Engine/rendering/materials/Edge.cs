namespace Saltwake.Engine.Rendering;

/// <summary>A straight cut through a sprite, and the colour along it. What lies towards the normal is kept.</summary>
internal readonly record struct Edge(Vector2 Point, Vector2 Normal, Color Color)
{
    public float Depth(Vector2 point) => Vector2.Dot(point - Point, Normal);

    /// <summary>Writes the corners of what is kept of a convex polygon, and returns how many there are.</summary>
    public int Cut(ReadOnlySpan<Vector2> polygon, Span<Vector2> kept)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (fromDepth, toDepth) = (Depth(from), Depth(to));
            if (fromDepth >= 0) kept[count++] = from;
            if (fromDepth * toDepth < 0) kept[count++] = Vector2.Lerp(from, to, fromDepth / (fromDepth - toDepth));
        }

        return count;
    }
}
