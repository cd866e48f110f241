namespace Saltwake.Engine.Rendering;

/// <summary>
/// One quad of a sprite on its way to the screen: <paramref name="Area"/> is all of <paramref name="Whole"/>, unless
/// the sprite is sliced.
/// </summary>
public readonly record struct SpritePiece(TextureRegion Region, Rect Area, Rect Whole, Matrix3x2 ToScreen)
{
    // A rectangle gains one corner with each of the two cuts.
    private const int MostCorners = 6;

    internal void Draw(DrawList picture, Color color, bool additive = false) =>
        picture.Add(Region, Area, ToScreen, color, additive);

    /// <summary>Draws the wedge of at most 180° that runs clockwise between two bearings from the centre.</summary>
    internal void DrawWedge(DrawList picture, float from, Color fromColor, float to, Color toColor) => DrawBetween(
        picture,
        new Edge(Whole.Center, Vector2.UnitX.Rotated(-from), fromColor),
        new Edge(Whole.Center, -Vector2.UnitX.Rotated(-to), toColor));

    /// <summary>
    /// Draws the part that is inside both edges, blending from the colour of one to that of the other.
    /// </summary>
    internal void DrawBetween(DrawList picture, in Edge first, in Edge second, bool additive = false)
    {
        Span<Vector2> cutOnce = stackalloc Vector2[MostCorners];
        Span<Vector2> corners = stackalloc Vector2[MostCorners];
        var count = first.Cut([Area.Min, new(Area.Right, Area.Y), Area.Max, new(Area.X, Area.Top)], cutOnce);
        count = second.Cut(cutOnce[..count], corners);

        Span<Vertex> fan = stackalloc Vertex[MostCorners];
        for (var i = 0; i < count; i++)
        {
            // A corner on both edges, such as the tip of a wedge, takes the colour halfway between.
            var (near, far) = (first.Depth(corners[i]), second.Depth(corners[i]));
            var blend = near + far > 1e-4f ? near / (near + far) : 0.5f;
            fan[i] = VertexAt(corners[i], Color.Lerp(first.Color, second.Color, blend).Pack(additive));
        }

        for (var i = 1; i + 1 < count; i += 2)
            picture.Add(Region.Texture, fan[0], fan[i], fan[i + 1], fan[Math.Min(i + 2, count - 1)]);
    }

    private Vertex VertexAt(Vector2 point, uint color)
    {
        var fromTopLeft = new Vector2(point.X - Area.X, Area.Top - point.Y) / Area.Size;
        return new Vertex(Vector2.Transform(point, ToScreen), color, Region.Uv.Min + fromTopLeft * Region.Uv.Size);
    }
}
