using System.Runtime.InteropServices;

namespace Saltwake.Dev;

/// <summary>Sets variables for native libraries too, which do not see the runtime's copy of the environment.</summary>
internal static class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsWindows()) SetNativeVariable(name, value, overwrite: 1);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
