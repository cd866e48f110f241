using System.Runtime.InteropServices;

namespace Saltwake.Desktop;

/// <summary>Catches the signals that would end the process, so that the game can save and quit by itself.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool hasArrived;

    public QuitSignals() => registrations = Array.ConvertAll(
        [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP],
        signal => PosixSignalRegistration.Create(signal, Catch));

    public bool HasArrived => hasArrived;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    private void Catch(PosixSignalContext context) => (context.Cancel, hasArrived) = (true, true);
}
