/*
 * Publishes the desktop project for Windows and reads the subsystem field in the header of the
 * resulting executable. That field decides whether Windows opens a console for the program, so the
 * test needs no Windows to run on.
 */
using System.Diagnostics;

namespace Saltwake.Desktop.Tests;

public sealed class WindowsBuildTests : IDisposable
{
    private const int HeaderAddressOffset = 0x3C;
    /// <summary>
    /// The signature takes 4 bytes and the file header 20.
    /// </summary>
    private const int SignatureAndFileHeaderLength = 24;
    private const int SubsystemOffset = 68;
    /// <summary>
    /// A console program has 3 here.
    /// </summary>
    private const ushort WindowSubsystem = 2;

    private readonly string folder = Directory.CreateTempSubdirectory("saltwake-windows-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheWindowsProgramOpensNoConsoleWindow()
    {
        var project = Path.Combine(Resources.Directory, "..", "src", "Saltwake.Desktop");
        string[] arguments =
        [
            "publish", project, "--configuration", "Release", "--runtime", "win-x64", "--no-self-contained",
            "--no-dependencies", "-p:PublishReadyToRun=false", "--output", folder, "--verbosity", "quiet",
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        using (var publish = Process.Start(start)!)
        {
            // Read to the end before waiting, because a full pipe would block the publish for
            // good.
            var output = publish.StandardOutput.ReadToEnd();
            publish.WaitForExit();
            Assert.True(publish.ExitCode == 0, output);
        }

        var program = File.ReadAllBytes(Path.Combine(folder, "Saltwake.exe"));
        var header = BitConverter.ToInt32(program, HeaderAddressOffset);
        // With a header at 128, the field would be at 128 + 24 + 68 = 220.
        var subsystem = header + SignatureAndFileHeaderLength + SubsystemOffset;
        Assert.Equal(WindowSubsystem, BitConverter.ToUInt16(program, subsystem));
    }
}
