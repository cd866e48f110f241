using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Saltwake.Backend.Tests;

public sealed class ServerLaunchTests : ServiceFixture
{
    [Theory]
    [InlineData("not-an-address", "not-an-address")]
    [InlineData("http://127.0.0.1:{0}", "address already in use")]
    public void AServerThatCannotListenEndsWithOneClearLine(string urls, string reason)
    {
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;

        var (exitCode, errors) = Serve("--data-dir", Folder, "--urls", string.Format(urls, port));

        Assert.Equal(1, exitCode);
        Assert.Contains(reason, Assert.Single(errors));
    }

    // As a list, so that a folder whose path has spaces stays one argument.
    private static (int ExitCode, string[] Errors) Serve(params string[] arguments)
    {
        var server = Path.Combine(AppContext.BaseDirectory, "Saltwake.Server.dll");
        using var process = Process.Start(new ProcessStartInfo("dotnet", [server, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), "The server did not end.");
        return (process.ExitCode, errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
