using Microsoft.Xna.Framework;

namespace Saltwake.BareWindow;

/// <summary>The benchmark's floor for launch time and memory: a window that is cleared, and nothing else.</summary>
public sealed class BareWindow : Game
{
    /// <summary>Written to standard error when the first frame has been shown.</summary>
    public const string ReadyMessage = "The window is ready.";

    private bool wasReady;

    private BareWindow(int width, int height) =>
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = width, PreferredBackBufferHeight = height };

    protected override void Draw(GameTime gameTime) => GraphicsDevice.Clear(Color.Navy);

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!wasReady) Console.Error.WriteLine(ReadyMessage);
        wasReady = true;
    }

    private static void Main(string[] size)
    {
        using var window = new BareWindow(int.Parse(size[0]), int.Parse(size[1]));
        window.Run();
    }
}
