/*
 * Keeps the commands by name, ignoring case, and runs the one that a typed line names. Each
 * Register overload wraps its action in a delegate that takes the words as strings, and Execute
 * checks their count before calling it. Launching the engine empties the table, so commands must
 * be registered after that.
 */
using System.Globalization;

namespace Saltwake.Engine.Application;

/// <summary>The developer console's commands. Their answers go to the log.</summary>
public static class DevConsole
{
    private static readonly SortedDictionary<string, Command> Commands = new(StringComparer.OrdinalIgnoreCase);

    public static void Register(string name, string help, Action action) =>
        Commands[name] = new Command(help, action, 0, _ => action());

    public static void Register<T>(string name, string help, Action<T> action) where T : IParsable<T> =>
        Commands[name] = new Command(help, action, 1, words => action(Parse<T>(words[0])));

    public static void Register<T1, T2>(string name, string help, Action<T1, T2> action)
        where T1 : IParsable<T1> where T2 : IParsable<T2> =>
        Commands[name] = new Command(help, action, 2, words => action(Parse<T1>(words[0]), Parse<T2>(words[1])));

    /// <summary>Runs a line such as "AddCash 500". A line that names no command lists the commands.</summary>
    public static void Execute(string line)
    {
        // A blank line does nothing; "AddCash 500" gives the name and one word, "500".
        if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var name, .. var words]) return;
        if (!Commands.TryGetValue(name, out var command) || !command.IsAvailable)
        {
            foreach (var (known, other) in Commands.Where(entry => entry.Value.IsAvailable))
                Log.Info($"{known}: {other.Help}");
            return;
        }

        try
        {
            // A word that does not parse, such as "abc" for an int, throws and ends as a warning;
            // exceptions of other kinds reach the caller.
            if (words.Length == command.ArgumentCount) command.Run(words);
            else Log.Warning($"{name} takes {command.ArgumentCount} argument(s). {command.Help}");
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            Log.Warning($"{name}: {exception.Message}");
        }
    }

    internal static void Begin() => Commands.Clear();

    private static T Parse<T>(string word) where T : IParsable<T> => T.Parse(word, CultureInfo.InvariantCulture);

    /// <summary>
    /// Action is kept beside Run because the target of Run is the wrapping lambda's closure, not
    /// the component whose method was registered.
    /// </summary>
    private sealed record Command(string Help, Delegate Action, int ArgumentCount, Action<string[]> Run)
    {
        // A component's command goes with its scene.
        public bool IsAvailable => Action.Target is not IDestructible { IsDestroyed: true };
    }
}
