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

    [Fact]
    public void AServerWhoseDataFolderCannotHoldItsFilesEndsWithOneClearLine()
    {
        var file = Path.Combine(Folder, "not-a-folder");
        File.WriteAllText(file, "");

        var (exitCode, errors) = Serve("--data-dir", file, "--urls", "http://127.0.0.1:0");

        Assert.Equal(1, exitCode);
        Assert.Contains("cannot keep its files", Assert.Single(errors));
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
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The server did not end.");
        }

        return (process.ExitCode, errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
