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

    /// <summary>How many callers may be connected at once, or null where the system names no limit that we read.</summary>
    public static long? Callers(out string? problem)
    {
        problem = null;
        if (ProcessLimitTable.Soft("Max open files") is not { } limit) return null;

        var callers = limit - HeldByTheServer;
        if (callers >= FewestCallers) return callers;

        problem = $"The server may have only {limit} files open at once, and needs at least "
            + $"{HeldByTheServer + FewestCallers}. Raise the limit with ulimit -n.";
        return null;
    }
}
