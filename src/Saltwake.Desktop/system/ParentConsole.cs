using System.Runtime.InteropServices;

namespace Saltwake.Desktop;

/// <summary>
/// The Windows build is a window program without a console of its own. Started from a terminal, it writes its help
/// and its reasons for not starting to that terminal.
/// </summary>
internal static partial class ParentConsole
{
    private const int ParentProcess = -1;

    public static void Attach()
    {
        if (OperatingSystem.IsWindows()) AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll", EntryPoint = "AttachConsole")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
