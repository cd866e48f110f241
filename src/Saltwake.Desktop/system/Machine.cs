using System.Runtime.InteropServices;

namespace Saltwake.Desktop;

/// <summary>What this computer tells about itself.</summary>
internal static class Machine
{
    private const string LinuxModelFile = "/sys/class/dmi/id/product_name";

    /// <summary>All but the graphics card, which has a name only once the window is open.</summary>
    public static DeviceInfo Describe()
    {
        var unknown = new DeviceInfo();
        return unknown with
        {
            Model = ReadModel() is { Length: > 0 } model ? model : unknown.Model,
            OperatingSystem = RuntimeInformation.OSDescription,
            SystemMemoryMegabytes = Sdl.GetSystemMegabytes(),
        };
    }

    private static string? ReadModel()
    {
        try
        {
            return OperatingSystem.IsLinux() ? File.ReadAllText(LinuxModelFile).Trim() : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
