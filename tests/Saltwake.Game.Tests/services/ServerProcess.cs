using System.Diagnostics;

namespace Saltwake.Game.Tests;

/// <summary>The real server in a process of its own, on a free port of this machine.</summary>
internal sealed class ServerProcess : IDisposable
{
    private const string Listening = "Now listening on: ";

    private readonly bool ownsFolder;
    private readonly Process process;
    private readonly Task<string> output;

    public ServerProcess(string? dataDirectory = null)
    {
        ownsFolder = dataDirectory is null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("saltwake-server-").FullName;
        string[] arguments =
        [
            Path.Combine(AppContext.BaseDirectory, "Saltwake.Server.dll"),
            "--data-dir", DataDirectory, "--urls", "http://127.0.0.1:0",
        ];
        process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;

        string line;
        do line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The server has ended.");
        while (!line.Contains(Listening));
        Address = new Uri(line.Split(Listening)[1]);
        output = Task.Run(process.StandardOutput.ReadToEnd);
    }

    public string DataDirectory { get; }

    public Uri Address { get; }

    /// <summary>A device with a data folder of its own that uses this server.</summary>
    public HeadlessGame NewDevice() => new(new GameOptions { Seed = 1, Service = Address });

    /// <summary>Leaves its connections open and unanswered.</summary>
    public void Freeze() => Signal("STOP");

    /// <summary>Answers again what came meanwhile.</summary>
    public void Thaw() => Signal("CONT");

    /// <summary>Returns all that it has logged since it began to listen.</summary>
    public string Kill()
    {
        process.Kill();
        process.WaitForExit();
        return output.Result;
    }

    private void Signal(string name) => Process.Start("bash", ["-c", $"kill -{name} {process.Id}"]).WaitForExit();

    public void Dispose()
    {
        Kill();
        process.Dispose();
        if (ownsFolder) Directory.Delete(DataDirectory, recursive: true);
    }
}
