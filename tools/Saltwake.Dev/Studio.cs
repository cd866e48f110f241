using Microsoft.Xna.Framework.Graphics;

namespace Saltwake.Dev;

/// <summary>The game's real renderer, in a silent window, for a headless game. It starts Xvfb if it must.</summary>
internal sealed class Studio : IDisposable
{
    private readonly VirtualDisplay? virtualDisplay;
    private readonly GraphicsWindow window;

    public Studio(WindowSize size)
    {
        SpriteCache.WarmUp();
        NativeEnvironment.Set("ALSOFT_DRIVERS", "null");
        if (!Display.MayExist())
            NativeEnvironment.Set("DISPLAY", (virtualDisplay = new VirtualDisplay()).Name);
        Display.Open();
        Size = size;
        window = new GraphicsWindow(size);
        window.RunOneFrame();
        Renderer = new QuadRenderer(Device);
    }

    public WindowSize Size { get; }

    public GraphicsDevice Device => window.GraphicsDevice;

    public QuadRenderer Renderer { get; }

    /// <summary>Shows in the window what the game shows now.</summary>
    public void ShowGame()
    {
        Renderer.Draw(App.Draw());
        Device.Present();
    }

    /// <summary>Writes what the game shows now.</summary>
    public void SavePicture(string path)
    {
        using var film = new RenderTarget2D(Device, Screen.Width, Screen.Height);
        Device.SetRenderTarget(film);
        Renderer.Draw(App.Draw());
        Device.SetRenderTarget(null);

        using var file = File.Create(path);
        film.SaveAsPng(file, film.Width, film.Height);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        window.Dispose();
        virtualDisplay?.Dispose();
    }
}
