namespace Saltwake.Engine.Rendering;

/// <summary>
/// Pixels that the host uploads when they have changed: packed as <see cref="Color.Pack"/>, top row first.
/// </summary>
public sealed class Texture(int width, int height)
{
    private (int First, int End) changedRows = (height, 0);

    public int Width => width;

    public int Height => height;

    public uint[] Pixels { get; } = new uint[width * height];

    /// <summary>No row below this many has ever been applied.</summary>
    public int UsedRows { get; private set; }

    /// <summary>Sets a pixel, counted from the bottom left like everything else.</summary>
    public void SetPixel(int x, int y, Color color) => Pixels[(height - 1 - y) * width + x] = color.Pack();

    /// <summary>Has the changed pixels shown from the next picture on.</summary>
    public void Apply() => Apply(0, height);

    /// <summary>The same, when only some rows, counted from the top, have changed.</summary>
    public void Apply(int firstRow, int rowCount)
    {
        changedRows = (Math.Min(changedRows.First, firstRow), Math.Max(changedRows.End, firstRow + rowCount));
        UsedRows = Math.Max(UsedRows, firstRow + rowCount);
    }

    /// <summary>The rows that were applied since the host last asked.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var (first, end) = changedRows;
        changedRows = (height, 0);
        return (first, Math.Max(end - first, 0));
    }
}

/// <summary>Part of a texture. <paramref name="Uv"/> runs from 0 to 1 and starts at the top left.</summary>
public readonly record struct TextureRegion(Texture Texture, Rect Uv);
