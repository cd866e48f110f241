using System.Runtime.InteropServices;

namespace Saltwake.Desktop;

/// <summary>Catches the signals that would end the process, so that the game can save and quit by itself.</summary>
internal sealed partial class QuitSignals : IDisposable
{
    private const int Interrupt = 2;
    private const nint DefaultHandler = 0;

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool hasArrived;

    public QuitSignals()
    {
        // A script starts its background jobs deaf to SIGINT, and the runtime would leave the game so.
        if (!OperatingSystem.IsWindows()) SetHandler(Interrupt, DefaultHandler);

        registrations = Array.ConvertAll(
            [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP],
            signal => PosixSignalRegistration.Create(signal, Catch));
    }

    public bool HasArrived => hasArrived;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "signal")]
    private static partial nint SetHandler(int signal, nint handler);

    private void Catch(PosixSignalContext context) => (context.Cancel, hasArrived) = (true, true);
}
