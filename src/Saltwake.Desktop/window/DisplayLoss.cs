using System.Runtime.InteropServices;

namespace Saltwake.Desktop;

/// <summary>
/// Saves and quits when the X display goes away under the game, as when the desktop session ends. The X library would
/// otherwise end the process on the spot, with nothing in the log and the progress since the last save lost.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    public const string Message = "The display has closed, so the game saves and ends.";

    private const string Library = "libX11.so.6";
    private const int ExitCode = 1;

    /// <summary>Takes over the X library's answer to a lost display. Called once SDL has opened it.</summary>
    public static void Watch() => SetIOErrorHandler(&OnLost);

    // The X library ends the process when this returns, so it ends the process itself, once the save is written.
    [UnmanagedCallersOnly]
    private static int OnLost(nint display)
    {
        try
        {
            Log.Error(Message);
            // The display can go while the game still boots: the worker owns the game until the boot has ended.
            HeadStart.Finish();
            App.Quit();
        }
        catch (Exception error)
        {
            Log.Error(LastWords.CrashMessage + error);
        }

        Environment.Exit(ExitCode);
        return ExitCode;
    }

    [LibraryImport(Library, EntryPoint = "XSetIOErrorHandler")]
    private static partial nint SetIOErrorHandler(delegate* unmanaged<nint, int> handler);
}
