namespace Saltwake.Engine.Rendering;

/// <summary>
/// A picture with a natural size, centred on its pivot. Its pixels are made when they are first needed.
/// </summary>
public sealed class Sprite(string name, Vector2 size, Func<float, TextureRegion> regionFor)
{
    /// <summary>Shows a whole texture, one unit to the pixel.</summary>
    public Sprite(string name, Texture texture)
        : this(name, new(texture.Width, texture.Height), _ => new TextureRegion(texture, new Rect(0, 0, 1, 1))) { }

    public string Name => name;

    /// <summary>In world units, or in canvas units for a sprite of the interface.</summary>
    public Vector2 Size => size;

    /// <summary>The margins that keep their size when the sprite is drawn sliced.</summary>
    public Margins Border { get; init; }

    /// <summary>Pixels fine enough for drawing the sprite with that many screen pixels to each of its units.</summary>
    public TextureRegion RegionFor(float pixelsPerUnit) => regionFor(pixelsPerUnit);

    /// <summary>Pixels fine enough for stretching the sprite over the area.</summary>
    public TextureRegion RegionFor(Rect area, in Matrix3x2 toScreen)
    {
        var across = new Vector2(toScreen.M11, toScreen.M12).Length() * area.Width / size.X;
        var upward = new Vector2(toScreen.M21, toScreen.M22).Length() * area.Height / size.Y;
        return regionFor(Math.Max(across, upward));
    }
}

/// <summary>A width for each side of a rectangle.</summary>
public readonly record struct Margins(float Left, float Top, float Right, float Bottom)
{
    public Margins(float all) : this(all, all, all, all) { }

    public Margins(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }
}
