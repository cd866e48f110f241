namespace Saltwake.Engine.Rendering;

/// <summary>Pixels that the host uploads when they have changed: packed as <see cref="Color.Pack"/>, top row first.</summary>
public sealed class Texture(int width, int height)
{
    public int Width => width;

    public int Height => height;

    public uint[] Pixels { get; } = new uint[width * height];

    /// <summary>Rises with every <see cref="Apply"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Sets a pixel, counted from the bottom left like everything else.</summary>
    public void SetPixel(int x, int y, Color color) => Pixels[(height - 1 - y) * width + x] = color.Pack();

    /// <summary>Has the changed pixels shown from the next picture on.</summary>
    public void Apply() => Version++;
}

/// <summary>Part of a texture. <paramref name="Uv"/> runs from 0 to 1 and starts at the top left.</summary>
public readonly record struct TextureRegion(Texture Texture, Rect Uv);
