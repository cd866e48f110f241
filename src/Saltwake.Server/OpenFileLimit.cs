using System.Globalization;

namespace Saltwake.Server;

/// <summary>
/// Keeps the callers within the number of files that the system lets the server have open at once. Past it the
/// runtime cannot load its own code, and the whole server ends with "Out of memory."
/// </summary>
internal static class OpenFileLimit
{
    /// <summary>What the runtime, the web server and the service hold open besides the callers (about 250 once
    /// every call has been answered), with room to spare.</summary>
    internal const int HeldByTheServer = 320;

    /// <summary>Fewer callers at once than this are no service worth starting.</summary>
    private const int FewestCallers = 16;

    private const string LimitsFile = "/proc/self/limits";

    /// <summary>How many callers may be connected at once, or null where the system names no limit that we read.</summary>
    public static long? Callers(out string? problem)
    {
        problem = null;
        if (OpenFiles() is not { } limit) return null;

        var callers = limit - HeldByTheServer;
        if (callers >= FewestCallers) return callers;

        problem = $"The server may have only {limit} files open at once, and needs at least "
            + $"{HeldByTheServer + FewestCallers}. Raise the limit with ulimit -n.";
        return null;
    }

    // The line reads "Max open files  1024  524288  files", the soft limit first.
    private static long? OpenFiles()
    {
        try
        {
            if (!File.Exists(LimitsFile)) return null;
            var line = File.ReadLines(LimitsFile).FirstOrDefault(entry => entry.StartsWith("Max open files", StringComparison.Ordinal));
            var soft = line?["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
            return long.TryParse(soft, CultureInfo.InvariantCulture, out var limit) ? limit : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
