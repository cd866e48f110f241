using System.Diagnostics;

namespace Saltwake.Desktop.Tests;

/// <summary>A small file system of its own over a folder, which can be filled up or made read-only.</summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly string folder;

    public SmallDisk(string folder) => Assert.True(TryMount(this.folder = folder));

    /// <summary>Mounting takes Linux and an administrator.</summary>
    public static bool IsPossible { get; } = OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess && Probe();

    public static string? SkipReason => IsPossible ? null : "Needs the right to mount a file system.";

    private string Ballast => Path.Combine(folder, "ballast");

    /// <summary>Leaves the given number of bytes free, give or take a page.</summary>
    public void Fill(int bytesLeft = 0)
    {
        Assert.False(Run("cp", "/dev/zero", Ballast));
        using var ballast = File.OpenWrite(Ballast);
        ballast.SetLength(ballast.Length - bytesLeft);
    }

    public void MakeRoom() => File.Delete(Ballast);

    public void Protect() => Assert.True(Run("mount", "-o", "remount,ro", folder));

    public void Dispose() => Run("umount", "--lazy", folder);

    private static bool TryMount(string folder) => Run("mount", "-t", "tmpfs", "-o", "size=2m", "tmpfs", folder);

    private static bool Probe()
    {
        var folder = Directory.CreateTempSubdirectory();
        var isMounted = TryMount(folder.FullName) && Run("umount", folder.FullName);
        folder.Delete();
        return isMounted;
    }

    private static bool Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}

/// <summary>A theory that is skipped where no <see cref="SmallDisk"/> can be made.</summary>
internal sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute() => Skip = SmallDisk.SkipReason;
}

/// <summary>A fact that is skipped where no <see cref="SmallDisk"/> can be made.</summary>
internal sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute() => Skip = SmallDisk.SkipReason;
}
