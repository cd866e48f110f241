namespace Saltwake.Engine.Rendering;

/// <summary>
/// Pixels that the host uploads when they have changed: packed as <see cref="Color.Pack"/>, top row first.
/// </summary>
public sealed class Texture(int width, int height)
{
    // Kept apart, sorted and without overlaps: an atlas page gains pictures on shelves far apart, and one span over
    // them all would upload every shelf in between.
    private readonly List<(int First, int End)> changedBands = [];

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
        UsedRows = Math.Max(UsedRows, firstRow + rowCount);
        if (rowCount <= 0) return;

        var (first, end) = (firstRow, firstRow + rowCount);
        var index = 0;
        while (index < changedBands.Count && changedBands[index].End < first) index++;
        while (index < changedBands.Count && changedBands[index].First <= end)
        {
            (first, end) = (Math.Min(first, changedBands[index].First), Math.Max(end, changedBands[index].End));
            changedBands.RemoveAt(index);
        }

        changedBands.Insert(index, (first, end));
    }

    /// <summary>
    /// Hands over the rows that were applied since the host last asked, as bands from the top that neither overlap nor
    /// touch, and forgets them.
    /// </summary>
    public void TakeChangedRows(List<(int First, int Count)> into)
    {
        foreach (var (first, end) in changedBands) into.Add((first, end - first));
        changedBands.Clear();
    }
}

/// <summary>Part of a texture. <paramref name="Uv"/> runs from 0 to 1 and starts at the top left.</summary>
public readonly record struct TextureRegion(Texture Texture, Rect Uv);
