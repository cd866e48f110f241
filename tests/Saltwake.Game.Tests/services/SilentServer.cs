/*
 * Starts a listener on loopback but accepts no connection from it, so a client's request waits
 * there unanswered.
 */
using System.Net;
using System.Net.Sockets;

namespace Saltwake.Game.Tests;

/// <summary>Takes connections and never says a word.</summary>
internal sealed class SilentServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public SilentServer()
    {
        // Port 0 becomes a real port only here, so the address must be read afterwards.
        listener.Start();
        Address = new Uri($"http://{listener.LocalEndpoint}");
    }

    public Uri Address { get; }

    public void Dispose() => listener.Dispose();
}
