using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Saltwake.Dev;

/// <summary>The game's real renderer, for pictures of a headless game. It starts Xvfb where there is no display.</summary>
internal sealed class Studio : IDisposable
{
    private readonly VirtualDisplay? virtualDisplay;
    private readonly GraphicsWindow window;

    public Studio(WindowSize size)
    {
        if (!Display.MayExist()) Use(virtualDisplay = new VirtualDisplay());
        Display.Open();
        Size = size;
        window = new GraphicsWindow(size);
        window.RunOneFrame();
        Renderer = new QuadRenderer(Device);
    }

    public WindowSize Size { get; }

    public GraphicsDevice Device => window.GraphicsDevice;

    public QuadRenderer Renderer { get; }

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

    // The runtime keeps its own copy of the environment, which native libraries do not see.
    private static void Use(VirtualDisplay display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        SetNativeVariable("DISPLAY", display.Name, overwrite: 1);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
