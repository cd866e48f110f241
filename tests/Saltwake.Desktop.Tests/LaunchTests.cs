using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Saltwake.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("saltwake-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EveryOptionReachesTheGame()
    {
        const string Arguments = "--data-dir here --size 300x500 --console --plain-save --recording "
            + "--service https://example.com --intent-action ACT --scenario 7";
        Assert.True(RequestOf(Arguments.Split(' ')) is
        {
            DataDirectory: "here",
            WindowSize: (300, 500),
            Options: { Console: true, PlainSave: true, Recording: true, Service.Host: "example.com" },
            Options.Platform.Intent: ("ACT", 7),
        });
    }

    [Fact]
    public void WithoutOptionsTheGamePlaysOnTheUsualFolderInTheUsualWindow()
    {
        var request = RequestOf();

        Assert.Equal(DesktopHost.DefaultDataDirectory, request?.DataDirectory);
        Assert.True(request is
        {
            WindowSize: null,
            Options: { Console: false, PlainSave: false, Recording: false, Service: null },
            Options.Platform.Intent: ("", 0),
        });
    }

    // The shell leaves a tilde after an equals sign, or in quotes, to the game.
    [Theory]
    [InlineData("--data-dir=~/saves", "{0}/saves")]
    [InlineData("--data-dir=~", "{0}")]
    [InlineData("--data-dir=~saves", "~saves")]
    [InlineData("--data-dir=saves/~", "saves/~")]
    public void ATildeAtTheStartOfTheDataFolderIsTheHomeFolder(string argument, string expected)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        Assert.Equal(string.Format(expected, home), RequestOf(argument)?.DataDirectory);
    }

    [Theory]
    [InlineData("200x8192", 200, 8192)]
    [InlineData("8192X200", 8192, 200)]
    [InlineData("199x960", 0, 0)]
    [InlineData("540x8193", 0, 0)]
    public void TheWindowsSidesAreFrom200To8192Pixels(string size, int width, int height)
    {
        WindowSize? expected = width == 0 ? null : new WindowSize(width, height);

        Assert.Equal(expected, RequestOf("--size", size)?.WindowSize);
    }

    [Theory]
    [InlineData("--fullscreen", "DISPLAY=", "--fullscreen")]
    [InlineData("--size 540", "DISPLAY=", "WxH")]
    [InlineData("--size 0x960", "DISPLAY=", "WxH")]
    [InlineData("--service http://example.com", "DISPLAY=", "on this machine, not 'http://example.com'")]
    [InlineData("--service http://player:secret@example.com/", "DISPLAY=", "not 'http://***@example.com/'")]
    [InlineData("--scenario first", "DISPLAY=", "--scenario")]
    [InlineData("", "SALTWAKE_SAVE_KEY=short", "16")]
    [InlineData("", "DISPLAY=", "needs a display")]
    [InlineData("", "DISPLAY=:4093", "needs a display")]
    public void ALaunchThatCannotWorkEndsWithOneClearLine(string arguments, string variable, string reason)
    {
        using var game = new RealGame(folder, arguments, variable);

        Assert.NotEqual(0, game.WaitForExit());
        Assert.Contains(reason, Assert.Single(game.ErrorLines));
    }

    // A launcher may start the game with its standard error closed or full, where writing the reason ended the game
    // with an unhandled error instead.
    [Theory]
    [InlineData("2>&-", 1)]
    [InlineData("2>/dev/full", 1)]
    [InlineData("--fullscreen 2>&-", 2)]
    public void ALaunchThatCannotWorkKeepsItsExitCodeWhereTheReasonCannotBeShown(string arguments, int exitCode)
    {
        using var game = new RealGame(folder, arguments, "DISPLAY=");

        Assert.Equal(exitCode, game.WaitForExit());
    }

    // Locales that the runtime cannot read, which it would end the launch on before the game's own reason. The shell
    // that starts the game warns of them itself.
    [Theory]
    [InlineData("LC_ALL=x")]
    [InlineData("LC_ALL=ja_JP.UTF-8@calendar=japanese")]
    public void ALocaleThatCannotBeReadLeavesTheLaunchToItsOwnReasons(string variable)
    {
        using var game = new RealGame(folder, "", variable);

        Assert.Equal(1, game.WaitForExit());
        var gameLines = game.ErrorLines.Where(line => !line.StartsWith("bash: ", StringComparison.Ordinal));
        Assert.Contains("needs a display", Assert.Single(gameLines));
    }

    // ICU is hidden from the game alone, in a mount namespace of its own, where the runtime would end the launch with a
    // page of its own.
    [SmallDiskFact]
    public void AMachineWithoutIcuLeavesTheLaunchToItsOwnReasons()
    {
        const string HideIcu = "for lib in $(ldconfig -p | awk '/libicu/ { print $NF }' | xargs readlink -f | sort -u);"
            + " do mount --bind /dev/null \"$lib\" || exit 99; done";
        var game = Path.Combine(AppContext.BaseDirectory, "Saltwake.dll");
        var start = new ProcessStartInfo(
            "unshare", ["--mount", "bash", "-c", $"{HideIcu}; exec dotnet '{game}' --data-dir '{folder}'"])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" },
        };
        using var launch = Process.Start(start)!;
        var lines = launch.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        launch.WaitForExit();

        Assert.Equal(1, launch.ExitCode);
        Assert.Contains("needs a display", Assert.Single(lines));
    }

    // Under each the game failed far from the cause: a page of unreadable files, a damaged installation, a hang or a
    // crash without a word. A limit that is just enough lets the launch go on to its next reason.
    [Theory]
    [InlineData("ulimit -n 128", "ulimit -n")]
    [InlineData("ulimit -s 128", "ulimit -s")]
    [InlineData("ulimit -v 3000000", "ulimit -v")]
    [InlineData("export DOTNET_GCHeapHardLimit=0x2000000", "DOTNET_GCHeapHardLimit")]
    [InlineData("ulimit -n 256", "needs a display")]
    [InlineData("ulimit -s 256", "needs a display")]
    [InlineData("ulimit -v 16777216", "needs a display")]
    [InlineData("export DOTNET_GCHeapHardLimit=0x4000000", "needs a display")]
    public void OnlyALimitTooTightForTheGameEndsTheLaunchWithOneLineThatNamesIt(string limit, string reason)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Saltwake.dll");
        var start = new ProcessStartInfo("bash", ["-c", $"{limit} && exec dotnet '{game}' --data-dir '{folder}'"])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" },
        };
        using var launch = Process.Start(start)!;
        var lines = launch.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(launch.WaitForExit(TimeSpan.FromMinutes(1)), "The launch never ended.");

        Assert.Equal(1, launch.ExitCode);
        Assert.Contains(reason, Assert.Single(lines));
    }

    [Fact]
    public void AFolderInThePlaceOfTheLockKeepsTheGameOffTheDataFolder()
    {
        Directory.CreateDirectory(Path.Combine(folder, "instance.lock"));

        // With no display the launch would end later, for that reason instead.
        using var game = new RealGame(folder, "", "DISPLAY=");

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("instance.lock", Assert.Single(game.ErrorLines));
    }

    // As when the drive that it leads to is not mounted, where making the folder would put the save on another drive.
    // The message names the end of a chain of links, and a file at its end.
    [Theory]
    [InlineData("link", "links to {0}/unmounted/Saltwake, which is not there")]
    [InlineData("chain", "links to {0}/unmounted/Saltwake, which is not there")]
    [InlineData("to-file", "links to {0}/file, which is a file")]
    [InlineData("", "''")]
    public void ADataFolderThatLinksToNothingOrIsEmptyIsRefusedWithWhy(string given, string reason)
    {
        var nowhere = Path.Combine(folder, "unmounted", "Saltwake");
        File.CreateSymbolicLink(Path.Combine(folder, "link"), nowhere);
        File.CreateSymbolicLink(Path.Combine(folder, "chain"), "link");
        File.WriteAllText(Path.Combine(folder, "file"), "");
        File.CreateSymbolicLink(Path.Combine(folder, "to-file"), "file");

        using var game = new RealGame(given == "" ? "" : Path.Combine(folder, given), "", "DISPLAY=");

        Assert.Equal(1, game.WaitForExit());
        var line = Assert.Single(game.ErrorLines);
        Assert.Contains(string.Format(reason, folder), line);
        Assert.EndsWith("Give another with --data-dir.", line);
        Assert.False(Directory.Exists(nowhere));
    }

    // Each leaves room for some of the game's files and not for the rest.
    [Theory]
    [InlineData(486)] // The online service's database, whose library takes shorter paths than the system.
    [InlineData(4086)] // The lock, where the save's temporary file still fits, and a second copy would overwrite it.
    public void AFolderWhosePathLeavesNoRoomForAllTheGameKeepsThereIsRefused(int length)
    {
        var tooLong = folder;
        while (length - tooLong.Length > 202) tooLong = Path.Combine(tooLong, new string('a', 200));
        tooLong = Path.Combine(tooLong, new string('b', length - tooLong.Length - 1));
        Directory.CreateDirectory(tooLong);

        using var game = new RealGame(tooLong, "", "DISPLAY=");

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("too long", Assert.Single(game.ErrorLines));
    }

    // Else the same player's progress would lie wherever the game happened to be started from. An empty HOME is taken
    // as none, and a relative XDG_DATA_HOME is ignored, as the rule for it says.
    [Theory]
    [InlineData("HOME=rel")]
    [InlineData("HOME=./rel")]
    [InlineData("HOME=~")]
    [InlineData("XDG_DATA_HOME=rel")]
    public void ARelativeHomeOrDataHomeCountsAsNone(string variable)
    {
        // A name too long for the system makes the game refuse the folder, and say in full where it would have been.
        var inHome = "~/" + new string('a', 300);
        string[] unset = ["HOME=", "XDG_DATA_HOME=", "DISPLAY="];
        using var asUnset = new RealGame(inHome, "", unset);
        using var asGiven = new RealGame(inHome, "", [.. unset, variable]);

        Assert.Equal(asUnset.WaitForExit(), asGiven.WaitForExit());
        Assert.Equal(asUnset.ErrorLines, asGiven.ErrorLines);
        Assert.Equal(DefaultDataFolder(unset), DefaultDataFolder([.. unset, variable]));
    }

    // A tilde with a backslash is a name of its own on the systems where a backslash is no separator.
    [Theory]
    [InlineData("~\\saves", '\\', "{0}\\saves")]
    [InlineData("~/saves", '\\', "{0}/saves")]
    [InlineData("~\\saves", '/', "~\\saves")]
    [InlineData("~", '\\', "{0}")]
    public void OnWindowsATildeAndABackslashAreTheHomeFolderToo(string given, char separator, string expected)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        Assert.Equal(string.Format(expected, home), CommandLine.FromHome(given, separator));
    }

    // As --help shows it.
    private static string DefaultDataFolder(string[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Saltwake.dll"), "--help"])
        {
            RedirectStandardOutput = true,
        };
        foreach (var pair in environment.Select(variable => variable.Split('=', 2))) start.Environment[pair[0]] = pair[1];
        using var help = Process.Start(start)!;
        var text = help.StandardOutput.ReadToEnd();
        help.WaitForExit();
        return Regex.Match(text, @"\[default: ([^\]]*)\]").Groups[1].Value;
    }

    private static LaunchRequest? RequestOf(params string[] arguments)
    {
        LaunchRequest? request = null;
        CommandLine.Run(arguments, asked =>
        {
            request = asked;
            return 0;
        });
        return request;
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/bin/sh")]
    [InlineData("javascript:alert(1)")]
    public void OnlyWebAddressesAreOpened(string address)
    {
        using var game = new HeadlessGame();

        new DesktopHost(folder).OpenLink(address);

        Assert.Contains("no web address", Assert.Single(game.Logged).Message);
    }
}
