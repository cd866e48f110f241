using System.Runtime.InteropServices;

namespace Saltwake.Desktop;

/// <summary>The few calls of SDL, the library under MonoGame's window, that MonoGame does not pass on.</summary>
internal static unsafe partial class Sdl
{
    private const string Library = "SDL";
    private const uint VideoSubsystem = 0x20;

    // The touch device of touches that the window library makes up from the mouse; a trackpad is told by its kind.
    private const long MouseTouchId = -1;

    // The kind of touch device that a screen is; the kinds of trackpad come after it.
    private const int TouchScreenDevice = 0;

    // What glGetString names.
    private const uint GlVersionName = 0x1F02;
    private const uint ShadingLanguageVersionName = 0x8B8C;

    static Sdl() => NativeLibrary.SetDllImportResolver(
        typeof(Sdl).Assembly,
        (name, assembly, paths) => name == Library ? NativeLibrary.Load(FileName, assembly, paths) : 0);

    /// <summary>The name of the display system in use, or null when none could be opened.</summary>
    public static string? OpenVideo() =>
        InitSubSystem(VideoSubsystem) == 0 ? Marshal.PtrToStringUTF8(GetCurrentVideoDriver()) : null;

    public static string ClipboardText
    {
        get
        {
            var text = GetClipboardText();
            var copy = Marshal.PtrToStringUTF8(text) ?? "";
            Free(text);
            return copy;
        }
    }

    /// <summary>The size of the main display without its task bars, or null when the system does not tell.</summary>
    public static (int Width, int Height)? UsableDisplaySize
    {
        get
        {
            var bounds = stackalloc int[4];
            return GetDisplayUsableBounds(0, bounds) == 0 ? (bounds[2], bounds[3]) : null;
        }
    }

    /// <summary>
    /// Whether the fingers come from a trackpad, which moves and clicks the mouse as well, rather than from a screen.
    /// </summary>
    public static bool IsTrackpad(long touchId)
    {
        if (touchId == MouseTouchId) return true;

        // SDL resets its touches when it is asked about a device that it does not know, so only known ones are asked.
        for (var device = GetNumTouchDevices() - 1; device >= 0; device--)
        {
            if (GetTouchDevice(device) == touchId) return GetTouchDeviceType(touchId) > TouchScreenDevice;
        }

        return false;
    }

    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" :
        OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>Gives the window an icon from square RGBA pixels.</summary>
    public static void SetIcon(nint window, ReadOnlySpan<uint> pixels, int side)
    {
        fixed (uint* first = pixels)
        {
            var surface = CreateRgbSurfaceFrom(first, side, side, 32, side * 4, 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
            SetWindowIcon(window, surface);
            FreeSurface(surface);
        }
    }

    /// <summary>The version of the window's OpenGL, as its driver names it.</summary>
    public static string? GlVersion => GlString(GlVersionName);

    /// <summary>The version of the shading language of the window's OpenGL, or null or empty for none.</summary>
    public static string? ShadingLanguageVersion => GlString(ShadingLanguageVersionName);

    /// <summary>Waits until the driver has carried out every drawing call that it was given.</summary>
    public static void FinishDrawing()
    {
        var waitForDriver = (delegate* unmanaged<void>)GetGlProcAddress("glFinish");
        if (waitForDriver != null) waitForDriver();
    }

    private static string? GlString(uint name)
    {
        var describe = (delegate* unmanaged<uint, nint>)GetGlProcAddress("glGetString");
        return describe == null ? null : Marshal.PtrToStringUTF8(describe(name));
    }

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged<nint, SdlEvent*, int> watch, nint userData);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void RemoveEventWatch(delegate* unmanaged<nint, SdlEvent*, int> watch, nint userData);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_GL_SetSwapInterval")]
    public static partial int SetSwapInterval(int frames);

    [LibraryImport(Library, EntryPoint = "SDL_GetSystemRAM")]
    public static partial int GetSystemMegabytes();

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetGlProcAddress(string name);

    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    private static partial int InitSubSystem(uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_GetNumTouchDevices")]
    private static partial int GetNumTouchDevices();

    [LibraryImport(Library, EntryPoint = "SDL_GetTouchDevice")]
    private static partial long GetTouchDevice(int index);

    [LibraryImport(Library, EntryPoint = "SDL_GetTouchDeviceType")]
    private static partial int GetTouchDeviceType(long touchId);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    private static partial int GetDisplayUsableBounds(int display, int* bounds);

    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    private static partial nint GetClipboardText();

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    private static partial void Free(nint memory);

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    private static partial nint CreateRgbSurfaceFrom(
        uint* pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);
}
