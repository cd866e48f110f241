namespace Saltwake.Desktop;

/// <summary>The screen that the window opens on.</summary>
internal static class Display
{
    private const float PortraitAspect = 9f / 16;
    private const float ShareOfHeight = 0.9f;
    private const int UsualHeight = 1080;

    /// <exception cref="LaunchException">There is no display.</exception>
    public static void Open()
    {
        // Fingers are reported as themselves, and signals are the game's to answer.
        Sdl.SetHint("SDL_TOUCH_MOUSE_EVENTS", "0");
        Sdl.SetHint("SDL_NO_SIGNAL_HANDLERS", "1");

        // Trying Wayland where it does not run only prints complaints.
        if (OperatingSystem.IsLinux() && !IsSet("WAYLAND_DISPLAY")) Sdl.SetHint("SDL_VIDEODRIVER", "x11");

        // Without a display SDL falls back on drivers that show nothing.
        var driver = Sdl.OpenVideo();
        if (driver is null or "offscreen" or "dummy" or "evdev")
            throw new LaunchException("Saltwake needs a display, and none could be opened.");
        if (driver == "x11") DisplayLoss.Watch();
    }

    /// <summary>A portrait window that leaves room for its title bar.</summary>
    public static WindowSize FittingWindow()
    {
        var height = (Sdl.UsableDisplaySize?.Height ?? UsualHeight) * ShareOfHeight;
        return new WindowSize((int)(height * PortraitAspect), (int)height);
    }

    public static bool MayExist() => !OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");

    private static bool IsSet(string variable) => Environment.GetEnvironmentVariable(variable) is { Length: > 0 };
}
