/*
 * Keeps one counter per cell and turns the counts into translucent colours. Each stamp raises
 * MaxHeat as it goes, while painting scales by a maximum that the caller passes in. JourneyReplay
 * therefore stamps the whole path once to learn that maximum, clears the grid, then stamps again
 * in steps.
 */
namespace Saltwake.Game.Run;

/// <summary>Counts how long the fleet lingered over each cell of the sea, and paints the counts.</summary>
public sealed class HeatGrid(int width, int height)
{
    private const int StampRadius = 4;
    private const float Opacity = 0.45f;
    private const float GreenAt = 0.33f;
    private const float YellowAt = 0.66f;
    private static readonly Color Blue = new(0, 0, 1, Opacity);
    private static readonly Color Green = new(0, 1, 0, Opacity);
    private static readonly Color Yellow = Color.FromBytes(255, 235, 4).WithAlpha(Opacity);
    private static readonly Color Red = new(1, 0, 0, Opacity);

    private readonly ushort[,] heatValues = new ushort[width, height];

    public int Width => width;

    public int Height => height;

    public ushort MaxHeat { get; private set; }

    public static Color HeatColor(float t) => t switch
    {
        <= 0 => Color.Clear,
        < GreenAt => Color.Lerp(Blue, Green, t / GreenAt),
        < YellowAt => Color.Lerp(Green, Yellow, (t - GreenAt) / (YellowAt - GreenAt)),
        _ => Color.Lerp(Yellow, Red, Maths.Clamp01((t - YellowAt) / (1 - YellowAt))),
    };

    /// <summary>Stamps a diamond that is hottest at the given cell.</summary>
    public void LogPlayerPosition(int chunkX, int chunkY)
    {
        for (var dx = -StampRadius; dx <= StampRadius; dx++)
        {
            // Columns shorten away from the centre: dx = 0 reaches 4 cells and peaks at 5, dx = 3
            // reaches 1 and adds 1, 2, 1.
            var reach = StampRadius - Math.Abs(dx);
            for (var dy = -reach; dy <= reach; dy++)
            {
                AddHeat(chunkX + dx, chunkY + dy, (ushort)(reach - Math.Abs(dy) + 1));
            }
        }
    }

    public void AddHeat(int x, int y, ushort amount)
    {
        // Stamps near the border overhang the grid, and those cells are dropped.
        if (x < 0 || y < 0 || x >= width || y >= height) return;
        // The sum is an int, capped at 65535 before the cast could wrap it.
        heatValues[x, y] = (ushort)Math.Min(ushort.MaxValue, heatValues[x, y] + amount);
        MaxHeat = Math.Max(MaxHeat, heatValues[x, y]);
    }

    public void Clear()
    {
        Array.Clear(heatValues);
        MaxHeat = 0;
    }

    /// <summary>
    /// Needs maxHeat of at least 1: an unvisited cell would otherwise yield 0 / 0, NaN, and miss
    /// the clear case.
    /// </summary>
    public void RebuildTexture(Texture texture, ushort maxHeat)
    {
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++) texture.SetPixel(x, y, HeatColor((float)heatValues[x, y] / maxHeat));
        }

        texture.Apply();
    }
}
