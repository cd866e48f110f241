using Microsoft.Xna.Framework.Graphics;

namespace Saltwake.Desktop;

/// <summary>Runs the game in a window: input and time go in, quads and sound come out.</summary>
internal sealed class GameWindow(WindowSize size, QuitSignals signals, DesktopHost host)
    : GraphicsWindow(size)
{
    /// <summary>Logged once, when the lobby has first been shown.</summary>
    public const string ReadyMessage = "The lobby is ready.";

    private const int PausedFrameRate = 20;

    private readonly FramePacer pacer = new();
    private readonly WindowEvents events = new();
    private readonly WindowIcon icon = new();
    private readonly SoundOutput sound = new();
    private QuadRenderer? renderer;
    private bool waitsForDisplay;
    private bool wasReady;
    private bool hasToldSignal;

    /// <summary>Returns when the game has quit.</summary>
    public void Play()
    {
        Window.AllowUserResizing = true;
        try
        {
            Run();
        }
        catch (NoSuitableGraphicsDeviceException error)
        {
            throw new LaunchException($"Saltwake needs OpenGL, which this display does not offer: {error.Message}");
        }
        finally
        {
            // The boot's failure, if it failed, has been thrown already or gives way to the window's.
            HeadStart.Finish();
            App.Quit();
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        // A driver without shaders fails, or crashes outright, at the first picture.
        if (string.IsNullOrEmpty(Sdl.ShadingLanguageVersion))
        {
            // The window has been cleared, and the software driver can hang for good if it closes before it is done.
            Sdl.FinishDrawing();
            throw new LaunchException("Saltwake needs OpenGL with shaders, which this display does not offer: "
                + $"it has OpenGL {Sdl.GlVersion}.");
        }

        host.NameGraphicsCard(GraphicsDevice.Adapter.Description);
        renderer = new QuadRenderer(GraphicsDevice);
        Sdl.SetWindowMinimumSize(Window.Handle, WindowSize.ShortestSide, WindowSize.ShortestSide);

        // While the game boots, the driver can compile its shaders and the sound device can open.
        renderer.WarmUp();
        sound.Play([]);
        HeadStart.Join();
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        if (signals.HasArrived && !hasToldSignal)
        {
            hasToldSignal = true;
            Log.Info(signals.Message);
        }

        if (signals.HasArrived || App.IsQuitRequested) Exit();

        FollowWindow();
        App.SetPaused(events.IsInBackground);
        App.RunFrame(pacer.Elapsed);
        if (!App.IsPaused) sound.Play(Voices.Playing);
    }

    // A lobby page's new sprites are rasterised side by side when it is first opened. A battle's stay on this thread:
    // rasterising those side by side left the battle holding more memory.
    protected override void Draw(Xna.GameTime gameTime) =>
        renderer!.Draw(SaltwakeGame.IsInLobby ? RasterAhead.Draw(App.Draw) : App.Draw());

    // Waiting after the picture, and not before the update, keeps the input of each frame fresh.
    protected override void EndDraw()
    {
        base.EndDraw();
        if (!wasReady && SaltwakeGame.IsLoaded)
        {
            wasReady = true;
            Log.Info(ReadyMessage);
        }

        pacer.WaitForNextFrame(App.IsPaused ? PausedFrameRate : App.TargetFrameRate);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            events.Dispose();
            sound.Dispose();
            renderer?.Dispose();

            // A frame cut short by an error leaves drawing under way, and the software driver can hang for good if
            // the display closes before it is done.
            if (renderer is not null) Sdl.FinishDrawing();
        }

        base.Dispose(disposing);
    }

    private void FollowWindow()
    {
        Screen.Resize(GraphicsDevice.Viewport.Width, GraphicsDevice.Viewport.Height);
        icon.ShowWhenReady(Window.Handle);
        if (waitsForDisplay == App.VerticalSync) return;
        waitsForDisplay = App.VerticalSync;
        Sdl.SetSwapInterval(waitsForDisplay ? 1 : 0);
    }
}
