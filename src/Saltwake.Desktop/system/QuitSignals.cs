using System.Runtime.InteropServices;

namespace Saltwake.Desktop;

/// <summary>Catches the signals that would end the process, so that the game can save and quit by itself.</summary>
internal sealed partial class QuitSignals : IDisposable
{
    private const int Interrupt = 2;
    private const nint DefaultHandler = 0;

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool hasArrived;
    private PosixSignal arrived;

    public QuitSignals()
    {
        // A script starts its background jobs deaf to SIGINT, and the runtime would leave the game so.
        if (!OperatingSystem.IsWindows()) SetHandler(Interrupt, DefaultHandler);

        registrations = Array.ConvertAll(
            [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP],
            signal => PosixSignalRegistration.Create(signal, Catch));
    }

    public bool HasArrived => hasArrived;

    /// <summary>Names the signal for the log: a game that stopped without a word would pass for a crash.</summary>
    public string Message => $"{arrived} has arrived, so the game saves and quits.";

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "signal")]
    private static partial nint SetHandler(int signal, nint handler);

    private void Catch(PosixSignalContext context)
    {
        context.Cancel = true;
        if (hasArrived) return;
        arrived = context.Signal;
        hasArrived = true;
    }
}
