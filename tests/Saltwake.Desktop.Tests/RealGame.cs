using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Saltwake.Desktop.Tests;

/// <summary>The game's executable, running as a process of its own.</summary>
internal sealed class RealGame : IDisposable
{
    // Generous, because only a failing test ever waits this long.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly ConcurrentQueue<string> errorLines = [];
    private readonly string display;

    /// <param name="environment">Variables as NAME=value. The game gets no display unless one is named here.</param>
    public RealGame(string dataDirectory, string arguments, params string[] environment)
        : this(AppContext.BaseDirectory, dataDirectory, arguments, environment)
    {
    }

    private RealGame(string programFolder, string dataDirectory, string arguments, string[] environment)
    {
        var executable = Path.Combine(programFolder, "Saltwake.dll");

        // As a script's background job, which is the hardest case for signals.
        var script = $"trap '' INT; exec dotnet '{executable}' --data-dir '{dataDirectory}' {arguments}";
        var start = new ProcessStartInfo("bash", ["-c", script])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "", ["ALSOFT_DRIVERS"] = "null", ["LC_ALL"] = "C" },
        };
        foreach (var pair in environment.Select(variable => variable.Split('=', 2)))
            start.Environment[pair[0]] = pair[1];

        display = start.Environment["DISPLAY"]!;
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null) errorLines.Enqueue(line.Data);
        };
        process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> ErrorLines => errorLines;

    /// <summary>The game as installed in a folder of its own, with the content folder found there.</summary>
    public static RealGame Installed(string programFolder, string dataDirectory, params string[] environment) =>
        new(programFolder, dataDirectory, "", environment);

    public bool HasWindow => Window.Length > 0;

    /// <summary>The window has been made, though it shows only once the game has booted.</summary>
    public bool HasMadeWindow => Xdotool("search --name ^Saltwake$").Length > 0;

    private string Window => Xdotool("search --onlyvisible --name ^Saltwake$");

    /// <summary>Presses and releases at once, well within a frame. The point counts from the bottom left.</summary>
    public void Click(Vector2 point) =>
        Xdotool($"mousemove --window {Window} {(int)point.X} {Screen.Height - (int)point.Y} mousedown 1 mouseup 1");

    public void TypeLine(string text) => Xdotool($"type \"{text}\r\"");

    public void Press(string key) => Xdotool($"key {key}");

    /// <summary>The size of the window's inside, in pixels.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            var geometry = Xdotool($"getwindowgeometry --shell {Window}").Split('\n')
                .Select(line => line.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[^1]);
            return (int.Parse(geometry["WIDTH"]), int.Parse(geometry["HEIGHT"]));
        }
    }

    public void Resize(int width, int height) => Xdotool($"windowsize --sync {Window} {width} {height}");

    public void Close() => WindowManager.AskToClose(display, nint.Parse(Window));

    public void Focus() => Xdotool($"windowfocus --sync {Window}");

    /// <summary>Gives the focus to the desktop, where the pointer is not over the window.</summary>
    public void Unfocus() => Xdotool("mousemove 0 0 search --maxdepth 0 --name \"\" windowfocus");

    public void Signal(string name) => Process.Start("bash", ["-c", $"kill -{name} {process.Id}"]).WaitForExit();

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            if (process.HasExited || waited.Elapsed > Patience)
                Assert.Fail($"Never happened: {description}\n{string.Join('\n', errorLines)}");
        }
    }

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), $"The game did not end.\n{string.Join('\n', errorLines)}");

        // Only the wait without a limit also waits for the last lines of output.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void WaitForLobby() => WaitUntil(() => errorLines.Any(line => line.Contains(GameWindow.ReadyMessage)));

    /// <summary>Ends the process on the spot, with no word of warning.</summary>
    public void Kill() => process.Kill();

    public void Dispose()
    {
        Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private string Xdotool(string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        })!;
        return tool.StandardOutput.ReadToEnd().Trim();
    }
}
