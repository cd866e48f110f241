using System.Net.Sockets;
using System.Runtime.InteropServices;
using Saltwake.Server;

UserCulture.Read();
// Past a limit on the size of files (ulimit -f) the system would end the server with nothing said; kept alive, a
// write that goes past it fails like one on a full disk, and reads go on.
const PosixSignal fileSizeLimitExceeded = (PosixSignal)25; // the same number on Linux and macOS
using var fileTooLarge = OperatingSystem.IsWindows() ? null : PosixSignalRegistration.Create(
    fileSizeLimitExceeded, signal => signal.Cancel = true);
const string usage = $"""
    Usage: serve --data-dir DIR [--urls URL] [--public-url URL]

      --data-dir    the folder that holds "service"; a game's own data folder will do
      --urls        where to listen (default {ServiceSettings.DefaultAddress})
      --public-url  the address in password-reset mails, when players know the server by another

    Mail goes by SMTP when SALTWAKE_SMTP_HOST is set (with _PORT, _USER, _PASSWORD and _FROM),
    and otherwise into service/outbox.
    """;
if (args is ["--help" or "-h" or "-?"])
{
    Console.WriteLine(usage);
    return 0;
}

var options = new ConfigurationBuilder().AddCommandLine(args).Build();
if (MisuseOf(args, options, out var publicAddress) is { } misuse)
{
    Console.Error.WriteLine($"{misuse}\n{usage}");
    return 2;
}

var dataDirectory = options["data-dir"]!;
var (urls, problem) = ListeningAddresses.Read(options["urls"] ?? ServiceSettings.DefaultAddress);
if (problem is not null) return Refuse($"The server cannot listen at {urls}: {problem}");

// The database would be found too long only at the first call, and then fail every one.
var serviceFolder = EmbeddedService.FolderIn(dataDirectory);
if (!EmbeddedService.HasRoomIn(dataDirectory))
{
    return Refuse(
        $"The server cannot keep its files in {serviceFolder}, since its path is too long. "
        + "Give a shorter one with --data-dir.");
}

await using var server = ServerHost.Build(dataDirectory, urls, publicAddress);
try
{
    await server.StartAsync();
}
catch (Exception error) when (error is IOException or SocketException or InvalidOperationException)
{
    // An address that is taken, such as by a server that already runs, or not this machine's, or one that needs what
    // is not set up, such as a certificate.
    return Refuse($"The server cannot listen at {urls}: {error.Message}");
}

// The service opens its folder only when first called, and one that cannot be made would fail every call.
if (await server.Services.GetRequiredService<EmbeddedService>().CheckDependenciesAsync() != DependencyStatus.Available)
{
    return Refuse(
        $"The server cannot keep its files in {serviceFolder}, since that folder cannot be made. "
        + "Give a data folder that can be written with --data-dir.");
}

await server.WaitForShutdownAsync();
return 0;

// What is wrong with the command line, if anything.
static string? MisuseOf(string[] arguments, IConfiguration options, out Uri? publicAddress)
{
    publicAddress = null;
    if (ServerOptions.ProblemOf(arguments) is { } unknown) return unknown;
    if (options["data-dir"] is not { Length: > 0 }) return "The server needs --data-dir.";
    if (options["public-url"] is not { } url) return null;

    return Uri.TryCreate(url, UriKind.Absolute, out publicAddress) && ListeningAddresses.IsWebAddress(publicAddress)
        ? null
        : $"--public-url takes an http or https address, not '{QuotedAddress.Of(url)}'.";
}

// The reason that the server does not run, in one line.
static int Refuse(string reason)
{
    Console.Error.WriteLine(reason);
    return 1;
}
