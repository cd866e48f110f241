using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Saltwake.Backend.Tests;

public sealed class ServerLaunchTests : ServiceFixture
{
    private static readonly TimeSpan HangUpDelay = TimeSpan.FromMilliseconds(500);

    [Theory]
    [InlineData("not-an-address", "not-an-address")]
    [InlineData("http://127.0.0.1:{0}", "address already in use")]
    [InlineData("http://127.0.0.1:0;http://192.0.2.1:0", "192.0.2.1")]
    // Each of these would otherwise listen somewhere else than asked, some on every interface of the machine.
    [InlineData("", "no address")]
    [InlineData("http://127.0.0.1:80x", "http://127.0.0.1:80x")]
    [InlineData("http://[::1", "http://[::1")]
    [InlineData("http://127.0.0.1:99999", "http://127.0.0.1:99999")]
    [InlineData("ftp://127.0.0.1:0", "ftp://127.0.0.1:0")]
    [InlineData("http://127.0.0.1:0/service", "http://127.0.0.1:0/service")]
    [InlineData("http://locahost:0", "'http://locahost:0' names a host")]
    [InlineData("http://admin:secret@127.0.0.1:0", "'http://***@127.0.0.1:0' is not")]
    public void AServerThatCannotListenEndsWithOneClearLine(string urls, string reason)
    {
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;

        var (exitCode, errors, output) = Serve("--data-dir", Folder, "--urls", string.Format(urls, port));

        Assert.Equal(1, exitCode);
        Assert.Contains(reason, Assert.Single(errors));
        Assert.DoesNotContain("secret", errors.Single());
        // In order, since a Thai culture's comparison passes over spaces and would find " at " in "Application".
        Assert.DoesNotContain(" at ", output, StringComparison.Ordinal);
    }

    // Either would fail every call: a path too long for the database, or a file where the service's folder goes.
    [Theory]
    [InlineData("too long", "since its path is too long")]
    [InlineData("a file", "cannot be made")]
    public void AServerWhoseDataFolderCannotHoldItsFilesEndsWithOneLineThatSaysWhatToDo(string given, string reason)
    {
        var dataDirectory = given == "a file" ? Path.Combine(Folder, "file") : FolderOfLength(486);
        if (given == "a file") File.WriteAllText(dataDirectory, "");

        var (exitCode, errors, _) = Serve("--data-dir", dataDirectory, "--urls", "http://127.0.0.1:0");

        Assert.Equal(1, exitCode);
        var line = Assert.Single(errors);
        Assert.Contains(reason, line);
        Assert.Contains("with --data-dir", line);
    }

    // A mistyped or missing option would otherwise leave the server listening where it was not asked to.
    [Theory]
    [InlineData("--url", "http://127.0.0.1:0")]
    [InlineData("--urls")]
    [InlineData("http://127.0.0.1:0")]
    public void AnOptionThatTheServerDoesNotKnowOrThatLacksItsValueIsRefused(params string[] options)
    {
        var (exitCode, errors, _) = Serve(["--data-dir", Folder, .. options]);

        Assert.Equal(2, exitCode);
        Assert.Contains($"'{options[0]}'", errors[0]);
        Assert.StartsWith("Usage:", errors[1]);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void AskedForHelpTheServerShowsItsUsageAndEndsWell(string option)
    {
        var (exitCode, errors, output) = Serve(option);

        Assert.Equal(0, exitCode);
        Assert.Empty(errors);
        Assert.StartsWith("Usage: serve --data-dir DIR", output);
    }

    // Each would lead reset mails to a page that is no web page. A password in the address is not repeated.
    [Theory]
    [InlineData("ftp://example.com", "ftp://example.com")]
    [InlineData("javascript:alert(1)", "javascript:alert(1)")]
    [InlineData("ftp://admin:secret@example.com/a@b", "ftp://***@example.com/a@b")]
    [InlineData("ftp://a@b:secret@example.com?c@d", "ftp://***@example.com?c@d")]
    public void APublicAddressThatIsNoWebAddressIsRefused(string address, string quoted)
    {
        var (exitCode, errors, _) = Serve("--data-dir", Folder, "--public-url", address);

        Assert.Equal(2, exitCode);
        Assert.Contains($"--public-url takes an http or https address, not '{quoted}'", errors[0]);
    }

    [Theory]
    [InlineData("http://*:0")]
    [InlineData("http://+:0")]
    [InlineData("http://127.0.0.1:0; http://0.0.0.0:0/")]
    public void WildcardsAndSeveralAddressesAreListenedAt(string urls)
    {
        using var server = Start("--data-dir", Folder, "--urls", urls);
        try
        {
            ReadUntil(server, "Application started");
        }
        finally
        {
            server.Kill(entireProcessTree: true);
            server.WaitForExit();
        }
    }

    // A locale that the runtime cannot read would end the server before its first line.
    [Fact]
    public async Task AServerUnderALocaleThatTheRuntimeCannotReadAnswers()
    {
        using var server = Start(["LC_ALL=en_US.UTF-8@"], "--data-dir", Folder, "--urls", "http://127.0.0.1:0");
        try
        {
            var address = new Uri(ReadUntil(server, "Now listening on: ")[^1].Split(": ")[1]);
            using var service = new HttpService(address);
            await service.FetchRemoteConfigAsync();
        }
        finally
        {
            server.Kill(entireProcessTree: true);
            server.WaitForExit();
        }
    }

    // As on a full or read-only disk: each such call printed a stack of some 25 lines.
    [Fact]
    public async Task ACallThatTheDataFolderFailsIsToldInOneLine()
    {
        Directory.CreateDirectory(ServiceFile("remote-config.json"));
        using var server = Start("--data-dir", Folder, "--urls", "http://127.0.0.1:0");
        var address = new Uri(ReadUntil(server, "Now listening on: ")[^1].Split(": ")[1]);

        using (var service = new HttpService(address))
        {
            var failed = await Assert.ThrowsAsync<HttpRequestException>(service.FetchRemoteConfigAsync);
            Assert.Equal(HttpStatusCode.InternalServerError, failed.StatusCode);
        }
        Process.Start("kill", ["-TERM", $"{server.Id}"]).WaitForExit();
        var output = await server.StandardOutput.ReadToEndAsync();
        server.WaitForExit();

        Assert.Contains($"/{ServiceRoutes.RemoteConfig} failed on the data folder", output);
        Assert.DoesNotContain(" at ", output, StringComparison.Ordinal);
    }

    // The system ended the server with nothing said once a write went past the limit.
    [Fact]
    public async Task AServerAtItsLimitOfFileSizeRefusesTheWriteAndAnswersOn()
    {
        const long kilobytes = 16 * 1024;
        const int mostBatches = 200;
        using var server = Start(Limited("-f", kilobytes, "--data-dir", Folder, "--urls", "http://127.0.0.1:0"));
        var address = new Uri(ReadUntil(server, "Now listening on: ")[^1].Split(": ")[1]);
        var text = new string('x', ServiceLimits.MaxEventLength - """{"Text":""}""".Length);
        var batch = Enumerable.Repeat(new AnalyticsEvent("Long", new() { { "Text", text } }), ServiceLimits.MaxEventsPerCall)
            .ToList();
        try
        {
            using var service = new HttpService(address);
            HttpRequestException? refused = null;
            for (var sent = 0; sent < mostBatches && refused is null; sent++)
                refused = await Record.ExceptionAsync(() => service.LogEventsAsync(batch)) as HttpRequestException;

            Assert.Equal(HttpStatusCode.InternalServerError, refused?.StatusCode);
            await service.FetchRemoteConfigAsync();
        }
        finally
        {
            server.Kill(entireProcessTree: true);
            server.WaitForExit();
        }
    }

    // The build tool failed deep inside, with a stack of its own.
    [Theory]
    [InlineData("missing")]
    [InlineData("a file")]
    public void ServeWithATemporaryFolderThatCannotBeWrittenEndsWithOneLine(string given)
    {
        var temporary = Path.Combine(Folder, given);
        if (given == "a file") File.WriteAllText(temporary, "");
        var command = new ProcessStartInfo("bash", [Path.Combine(RepositoryRoot(), "dev.sh"), "serve", "--help"]);
        command.Environment["TMPDIR"] = temporary;

        var (exitCode, errors, _) = Serve(command);

        Assert.Equal(1, exitCode);
        Assert.Contains("TMPDIR", Assert.Single(errors));
    }

    // A player's connection may drop in the middle of a call, and anyone may do so on purpose as often as they like.
    [Theory]
    [InlineData(ServiceRoutes.SignIn, "application/json", """{"email": "anne@exa""")]
    [InlineData(ServiceRoutes.Events, "application/json", """[{"name": "Start_Tutorial", "param""")]
    [InlineData(ServiceRoutes.DisplayName, "application/json", "\"Ann")]
    [InlineData(ServiceRoutes.ResetForm, "application/x-www-form-urlencoded", "token=abc&pass")]
    public async Task ACallerThatHangsUpHalfwayThroughABodyLeavesTheLogAlone(string route, string type, string part)
    {
        using var server = Start("--data-dir", Folder, "--urls", "http://127.0.0.1:0");
        var address = new Uri(ReadUntil(server, "Now listening on: ")[^1].Split(": ")[1]);
        using (var caller = new TcpClient())
        {
            await caller.ConnectAsync(address.Host, address.Port);
            var stream = caller.GetStream();
            var request = $"POST /{route} HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Type: {type}\r\n"
                + $"Content-Length: {part.Length * 2}\r\n\r\n{part}";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
            // Once the server waits for the rest, as when a connection drops; a hang-up before that goes unseen.
            await Task.Delay(HangUpDelay);
            caller.Client.Shutdown(SocketShutdown.Send);
            await Record.ExceptionAsync(async () => await stream.ReadAtLeastAsync(new byte[1], 1, false));
        }

        // Asked to stop, the server prints all it has to say before it ends.
        using (var service = new HttpService(address)) await service.FetchRemoteConfigAsync();
        Process.Start("kill", ["-TERM", $"{server.Id}"]).WaitForExit();
        var output = await server.StandardOutput.ReadToEndAsync();
        server.WaitForExit();

        Assert.Contains("remote-config.json", output);
        Assert.DoesNotContain(" at ", output, StringComparison.Ordinal);
    }

    // As a list, so that a folder whose path has spaces stays one argument.
    private static (int ExitCode, string[] Errors, string Output) Serve(params string[] arguments) =>
        Serve(Command(arguments));

    private static (int ExitCode, string[] Errors, string Output) Serve(ProcessStartInfo command)
    {
        using var process = Start(command);
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The server did not end.");
        }

        return (process.ExitCode, errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries), output.Result);
    }

    /// <summary>The lines that the server prints up to the first that holds the text.</summary>
    private static List<string> ReadUntil(Process server, string text)
    {
        List<string> lines = [];
        while (server.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
            if (line.Contains(text)) return lines;
        }

        Assert.Fail($"The server never said {text}.");
        return lines;
    }

    private static string RepositoryRoot()
    {
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "dev.sh"))) folder = Path.GetDirectoryName(folder.TrimEnd('/'))!;
        return folder;
    }

    private static string ServerProgram => Path.Combine(AppContext.BaseDirectory, "Saltwake.Server.dll");

    private static ProcessStartInfo Command(params string[] arguments) => new("dotnet", [ServerProgram, .. arguments]);

    /// <summary>A server under a limit of the shell's ulimit, such as "-n" for the files open at once.</summary>
    private static ProcessStartInfo Limited(string limit, long value, params string[] arguments) =>
        new("bash", ["-c", $"ulimit {limit} \"$0\" && exec \"$@\"", $"{value}", "dotnet", ServerProgram, .. arguments]);

    private static Process Start(params string[] arguments) => Start(Command(arguments));

    /// <param name="environment">Variables as NAME=value.</param>
    private static Process Start(string[] environment, params string[] arguments) =>
        Start(Command(arguments), environment);

    private static Process Start(ProcessStartInfo command, params string[] environment)
    {
        command.RedirectStandardOutput = true;
        command.RedirectStandardError = true;
        foreach (var pair in environment.Select(variable => variable.Split('=', 2)))
            command.Environment[pair[0]] = pair[1];
        return Process.Start(command)!;
    }
}
