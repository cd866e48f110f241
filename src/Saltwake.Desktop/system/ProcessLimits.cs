namespace Saltwake.Desktop;

/// <summary>
/// Limits that a shell or a launcher may set on the process (ulimit) so tight that the game cannot run under them.
/// Below these it failed far from the cause: a page of files that could not be read, a claim that the installation was
/// damaged, or a start that never ended.
/// </summary>
internal static class ProcessLimits
{
    // The runtime holds two for each library that it loads: about 160 in the lobby, and 160 were too few.
    private const long OpenFilesNeeded = 256;

    // Threads take this size too, and on 128 KiB the expression compiler moved to ever new threads for room and hung.
    private const long StackNeeded = 256 << 10;

    // The runtime reserves far more than the game uses: 11 GB were too few on 15 cores, 12 GB played.
    private const long AddressSpaceNeeded = 16L << 30;

    // A heap of 32 MiB crashed the runtime itself among the first drawings, without a word; 64 MiB played a run.
    private const long HeapNeeded = 64 << 20;

    /// <summary>Refuses to start under a limit that is too tight, naming it; only Linux shows the ulimits so.</summary>
    public static void Check()
    {
        var heap = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        if (heap < HeapNeeded)
        {
            throw new LaunchException($"Saltwake needs a heap of {HeapNeeded >> 20} MiB, and this process may have "
                + $"only {heap >> 20} MiB: raise DOTNET_GCHeapHardLimit, or the memory limit that it is run under.");
        }

        if (!OperatingSystem.IsLinux()) return;

        var table = ProcessLimitTable.Read();
        Require(table, "Max open files", OpenFilesNeeded, "n",
            (needed, allowed) => $"to keep {needed} files open at once, and this process may keep only {allowed}");
        Require(table, "Max stack size", StackNeeded, "s",
            (needed, allowed) => $"a stack of {needed >> 10} KiB, and this process may have only {allowed >> 10} KiB");
        Require(table, "Max address space", AddressSpaceNeeded, "v",
            (needed, allowed) => $"{needed >> 20} MiB of address space, and this process may have {allowed >> 20} MiB");
    }

    private static void Require(
        ProcessLimitTable table, string row, long needed, string flag, Func<long, long, string> why)
    {
        if (table.Soft(row) is not { } allowed || allowed >= needed) return;

        throw new LaunchException($"Saltwake needs {why(needed, allowed)}: raise the limit with ulimit -{flag}.");
    }
}
