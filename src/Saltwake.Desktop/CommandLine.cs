/*
 * Turns the executable's arguments into a LaunchRequest and an exit code. Run registers the
 * options on a root command and parses the arguments. On an error it prints a message and returns
 * without playing; otherwise Invoke runs the action, in which RequestOf gathers the values for the
 * play callback. The static option objects are also the keys by which RequestOf finds the values,
 * so a new option has to be both registered in Run and read there.
 */
using System.CommandLine;

namespace Saltwake.Desktop;

/// <summary>The options of the game's executable.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Differs from the 1 that Program returns for a LaunchException, so a script can tell the two
    /// apart.
    /// </summary>
    private const int BadUsage = 2;

    /// <summary>
    /// The default applies when the option is left out; a folder that is given goes through
    /// FromHome first.
    /// </summary>
    private static readonly Option<string> DataDirectory = new("--data-dir")
    {
        Description = "The folder of the save, the preferences and the log",
        HelpName = "DIR",
        DefaultValueFactory = _ => DesktopHost.DefaultDataDirectory,
        CustomParser = given => FromHome(given.Tokens[0].Value, Path.DirectorySeparatorChar),
    };

    /// <summary>
    /// Stays null when left out, and Program then asks the display for a fitting size.
    /// </summary>
    private static readonly Option<WindowSize?> Size = WindowSize.Option("The window's size in pixels");

    private static readonly Option<bool> DeveloperConsole = new("--console")
    {
        Description = "Let the backquote key open the developer console",
    };

    private static readonly Option<bool> PlainSave = new("--plain-save")
    {
        Description = "Read and write the save as plain JSON",
    };

    private static readonly Option<Uri?> Service = new("--service")
    {
        Description = "The server of the online service, in place of the one embedded in the data folder",
        HelpName = "URL",
        CustomParser = given =>
        {
            var text = given.Tokens[0].Value;
            // The same rule as in HttpService's constructor, applied early so that a bad address
            // is a usage error and not an ArgumentException later. Plain http to localhost passes,
            // to another host it does not.
            if (Uri.TryCreate(text, UriKind.Absolute, out var address) && HttpService.Accepts(address)) return address;

            given.AddError(
                $"--service takes an https address, or an http one on this machine, not '{QuotedAddress.Of(text)}'.");
            // Never reaches RequestOf, since the error added above makes Run return first.
            return null;
        },
    };

    private static readonly Option<bool> Recording = new("--recording")
    {
        Description = "Stage every run for filming",
    };

    private static readonly Option<string> IntentAction = new("--intent-action")
    {
        Description = "The action that the game is launched with, as by a device test lab",
        HelpName = "TEXT",
    };

    private static readonly Option<int> Scenario = new("--scenario")
    {
        Description = "The scripted run of the test loop",
        HelpName = "N",
    };

    /// <summary>Answers --help and --version, refuses bad options, or else plays. Returns the exit code.</summary>
    public static int Run(string[] arguments, Func<LaunchRequest, int> play)
    {
        var command = new RootCommand("Saltwake: steer a fleet, sink the waves, grow stronger.")
        {
            DataDirectory, Size, DeveloperConsole, PlainSave, Recording, Service, IntentAction, Scenario,
        };
        command.SetAction(given => play(RequestOf(given)));

        var parsed = command.Parse(arguments);
        // The pattern binds the first error and fails on an empty list, so this branch is the one
        // without errors. A null timeout keeps the library from handling Ctrl+C and termination
        // itself, which leaves them to the game.
        if (parsed.Errors is not [var error, ..])
            return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });

        StandardError.TryWriteLine($"{error.Message} --help lists the options.");
        return BadUsage;
    }

    // The shell leaves a tilde to the game after an equals sign, and a folder named "~" is never what was meant. On
    // Windows, where either slash parts the names, so does either after the tilde; elsewhere "~\x" is a name.
    internal static string FromHome(string path, char separator)
    {
        // The length is tested before path[1] is read. "~/saves" is from home, while "~bob" and
        // "a/~" are returned unchanged.
        var isFromHome = path == "~" || (path.Length > 1 && path[0] == '~' && (path[1] == '/' || path[1] == separator));
        if (!isFromHome) return path;

        // The rest keeps its leading separator, so it is appended: Path.Combine would take it for
        // a rooted path and drop the home folder. For "~" the rest is empty.
        return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) + path[1..];
    }

    /// <summary>
    /// An --intent-action left out becomes an empty string, and a --scenario left out becomes 0.
    /// </summary>
    private static LaunchRequest RequestOf(ParseResult given) => new(
        given.GetRequiredValue(DataDirectory),
        given.GetValue(Size),
        new GameOptions
        {
            Console = given.GetValue(DeveloperConsole),
            PlainSave = given.GetValue(PlainSave),
            Recording = given.GetValue(Recording),
            Service = given.GetValue(Service),
            Platform = new PlatformServices
            {
                Intent = new LaunchIntent(given.GetValue(IntentAction) ?? "", given.GetValue(Scenario)),
            },
        });
}
