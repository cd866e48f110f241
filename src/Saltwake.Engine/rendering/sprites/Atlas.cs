namespace Saltwake.Engine.Rendering;

/// <summary>Packs small pictures into shared pages, so that a whole frame takes few draw calls.</summary>
public static class Atlas
{
    private const int PageSide = 2048;
    private const int LargestShared = 600;
    private const int ShelfGrain = 8;

    // Every picture repeats its edge once, so that filtering never blends in a neighbour.
    private const int Gutter = 1;

    private static readonly List<Shelf> Shelves = [];
    private static Texture? page;
    private static int usedRows;
    private static TextureRegion? white;
    private static TextureRegion? clear;

    /// <summary>For shapes of plain colour.</summary>
    public static TextureRegion White => white ??= Add(1, 1, [uint.MaxValue]);

    /// <summary>For what cannot be drawn.</summary>
    public static TextureRegion Clear => clear ??= Add(1, 1, [0]);

    /// <summary>
    /// Stores pixels, packed as <see cref="Color.Pack"/> and top row first, for the life of the process.
    /// </summary>
    public static TextureRegion Add(int width, int height, ReadOnlySpan<uint> pixels)
    {
        if (Math.Max(width, height) > LargestShared) return OnOwnTexture(width, height, pixels);

        var shelf = ShelfFor(width + 2 * Gutter, height + 2 * Gutter);
        var (left, top) = (shelf.UsedWidth + Gutter, shelf.Top + Gutter);
        shelf.UsedWidth += width + 2 * Gutter;

        for (var y = -Gutter; y < height + Gutter; y++)
        {
            var source = pixels.Slice(Math.Clamp(y, 0, height - 1) * width, width);
            var row = shelf.Page.Pixels.AsSpan((top + y) * PageSide + left - Gutter, width + 2 * Gutter);
            source.CopyTo(row[Gutter..]);
            (row[0], row[^1]) = (source[0], source[^1]);
        }

        shelf.Page.Apply(shelf.Top, shelf.Height);
        const float texel = 1f / PageSide;
        return new TextureRegion(shelf.Page, new Rect(left * texel, top * texel, width * texel, height * texel));
    }

    private static TextureRegion OnOwnTexture(int width, int height, ReadOnlySpan<uint> pixels)
    {
        var texture = new Texture(width, height);
        pixels.CopyTo(texture.Pixels);
        texture.Apply();
        return new TextureRegion(texture, new Rect(0, 0, 1, 1));
    }

    private static Shelf ShelfFor(int width, int height)
    {
        foreach (var shelf in Shelves)
        {
            var isSnug = shelf.Height >= height && shelf.Height <= height * 3 / 2 + ShelfGrain;
            if (isSnug && shelf.UsedWidth + width <= PageSide) return shelf;
        }

        var rows = (height + ShelfGrain - 1) / ShelfGrain * ShelfGrain;
        if (page is null || usedRows + rows > PageSide) (page, usedRows) = (new Texture(PageSide, PageSide), 0);
        Shelves.Add(new Shelf(page, usedRows, rows));
        usedRows += rows;
        return Shelves[^1];
    }

    private sealed record Shelf(Texture Page, int Top, int Height)
    {
        public int UsedWidth { get; set; }
    }
}
