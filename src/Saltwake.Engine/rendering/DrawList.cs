using System.Runtime.InteropServices;

namespace Saltwake.Engine.Rendering;

/// <summary>One picture as textured quads, back to front, in screen pixels from the bottom left.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> vertices = [];
    private readonly List<Batch> batches = [];

    /// <summary>What shows where nothing is drawn.</summary>
    public Color Background { get; set; }

    /// <summary>Quads added from now on are cut to this rectangle.</summary>
    public Rect Clip { get; set; }

    /// <summary>Four to a quad, in order around it.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    public int QuadCount => vertices.Count / 4;

    /// <summary>Whether any of the area would be in sight.</summary>
    public bool Shows(Rect area, in Matrix3x2 toScreen) => area.Transformed(toScreen).Overlaps(Clip);

    /// <summary>Stretches a sprite over the area. One that is out of sight is not even rasterised.</summary>
    public void Add(Sprite sprite, Rect area, in Matrix3x2 toScreen, Color color, bool additive = false)
    {
        if (color.A > 0 && Shows(area, toScreen))
            AddQuad(sprite.RegionFor(area, toScreen), area, toScreen, color.Pack(additive));
    }

    /// <summary>
    /// Adds <paramref name="area"/>, which <paramref name="toScreen"/> places, unless it is out of sight.
    /// </summary>
    public void Add(TextureRegion region, Rect area, in Matrix3x2 toScreen, Color color, bool additive = false)
    {
        if (color.A > 0 && Shows(area, toScreen)) AddQuad(region, area, toScreen, color.Pack(additive));
    }

    /// <summary>Adds any quad. Repeat a corner for a triangle.</summary>
    public void Add(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        if (batches is [.., var last] && last.Texture == texture && last.Clip == Clip)
            batches[^1] = last with { QuadCount = last.QuadCount + 1 };
        else
            batches.Add(new Batch(texture, Clip, QuadCount, 1));
        vertices.AddRange(a, b, c, d);
    }

    internal void Clear()
    {
        vertices.Clear();
        batches.Clear();
        Background = Color.Black;
        Clip = Rect.Between(Vector2.Zero, Screen.Size);
    }

    private void AddQuad(TextureRegion region, Rect area, in Matrix3x2 toScreen, uint packed)
    {
        var uv = region.Uv;
        Add(region.Texture,
            new Vertex(Vector2.Transform(area.Min, toScreen), packed, new Vector2(uv.X, uv.Top)),
            new Vertex(Vector2.Transform(new Vector2(area.Right, area.Y), toScreen), packed, uv.Max),
            new Vertex(Vector2.Transform(area.Max, toScreen), packed, new Vector2(uv.Right, uv.Y)),
            new Vertex(Vector2.Transform(new Vector2(area.X, area.Top), toScreen), packed, uv.Min));
    }
}

/// <summary>A corner of a quad; its colour comes from <see cref="Color.Pack"/>.</summary>
public readonly record struct Vertex(Vector2 Position, uint Color, Vector2 Uv);

/// <summary>A run of quads that can be drawn with one call.</summary>
public readonly record struct Batch(Texture Texture, Rect Clip, int FirstQuad, int QuadCount);
