using GraphicsDevice = Microsoft.Xna.Framework.Graphics.GraphicsDevice;
using Texture2D = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Saltwake.Desktop;

/// <summary>
/// Keeps the graphics card's copies of the engine's textures up to date, and drops those that go unused.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private const int FramesBetweenSweeps = 600;

    private readonly Dictionary<Texture, Texture2D> copies = [];
    private readonly HashSet<Texture> usedSinceSweep = [];
    private readonly List<(int First, int Count)> changedRows = [];
    private int frames;

    public Texture2D CopyOf(Texture texture)
    {
        usedSinceSweep.Add(texture);
        changedRows.Clear();
        texture.TakeChangedRows(changedRows);
        if (!copies.TryGetValue(texture, out var copy))
        {
            copies[texture] = copy = new Texture2D(device, texture.Width, texture.Height);
            changedRows.Clear();
            changedRows.Add((0, texture.UsedRows));
        }

        foreach (var (firstRow, rowCount) in changedRows)
        {
            if (rowCount <= 0) continue;
            var rows = new Xna.Rectangle(0, firstRow, texture.Width, rowCount);
            copy.SetData(0, rows, texture.Pixels, firstRow * texture.Width, rowCount * texture.Width);
        }

        return copy;
    }

    public void EndFrame()
    {
        if (++frames % FramesBetweenSweeps != 0) return;

        // A dictionary may drop entries while it is being enumerated; only adding one would break the loop.
        foreach (var (texture, copy) in copies)
        {
            if (usedSinceSweep.Contains(texture)) continue;
            copies.Remove(texture);
            copy.Dispose();
        }

        usedSinceSweep.Clear();
    }

    public void Dispose()
    {
        foreach (var copy in copies.Values) copy.Dispose();
        copies.Clear();
    }
}
