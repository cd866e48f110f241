using System.Diagnostics;

namespace Saltwake.Harness;

/// <summary>An X display in memory, on which a real window opens where there is no screen.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    public VirtualDisplay()
    {
        // Xvfb picks a free number, and prints it when it is ready.
        const string arguments = "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp -noreset";
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException("Xvfb did not start."));
    }

    /// <summary>The value for the DISPLAY variable.</summary>
    public string Name { get; }

    /// <summary>Ends the display under the windows open on it, as the end of a desktop session does.</summary>
    public void Close() => server.Kill();

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }
}
