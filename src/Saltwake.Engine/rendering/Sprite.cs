namespace Saltwake.Engine.Rendering;

/// <summary>A picture with a natural size, centred on its pivot. Its pixels are made when they are first needed.</summary>
public sealed class Sprite(string name, Vector2 size, Func<TextureRegion> makeRegion)
{
    private TextureRegion? region;

    /// <summary>Shows a whole texture, one unit to the pixel.</summary>
    public Sprite(string name, Texture texture)
        : this(name, new Vector2(texture.Width, texture.Height), () => new TextureRegion(texture, new Rect(0, 0, 1, 1))) { }

    public string Name => name;

    /// <summary>In world units, or in canvas units for a sprite of the interface.</summary>
    public Vector2 Size => size;

    /// <summary>The margins that keep their size when the sprite is drawn sliced.</summary>
    public Margins Border { get; init; }

    public TextureRegion Region => region ??= makeRegion();
}

/// <summary>A width for each side of a rectangle.</summary>
public readonly record struct Margins(float Left, float Top, float Right, float Bottom)
{
    public Margins(float all) : this(all, all, all, all) { }

    public Margins(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }
}
