using System.Globalization;

namespace Saltwake.Desktop;

/// <summary>
/// Writes the log to the data folder, where the last launch's log is kept too, and copies it to a console. Each line is
/// in the file before the call that logged it returns, so that the last lines before a crash are kept.
/// </summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>An error that repeats every frame must not fill the disk that the save lives on.</summary>
    public const int MostBytes = 4 << 20;

    private readonly Lock gate = new();
    private readonly TimeProvider clock;
    private readonly ConsoleCopy console;
    private FileStream? file;
    private bool hasToldFull;

    public LogFile(string dataDirectory, TimeProvider clock, TextWriter console)
    {
        this.clock = clock;
        this.console = new ConsoleCopy(console);
        var path = Path.Combine(dataDirectory, "saltwake.log");
        Attempt(() =>
        {
            if (File.Exists(path)) File.Move(path, Path.ChangeExtension(path, "previous.log"), overwrite: true);
            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        });
        Log.Logged += Write;
    }

    public void Dispose()
    {
        Log.Logged -= Write;
        lock (gate) Close();
        console.Dispose();
    }

    private void Write(LogEntry entry)
    {
        var line = Stamped(entry.Level, entry.Message);
        lock (gate)
        {
            // Queued in the lock, so that the console shows the lines in the file's order.
            console.Write(line);
            if (file is { Position: < MostBytes }) WriteToFile(line);
            // A log that stops without a word would pass for a game that stopped there.
            else if (file is not null && !hasToldFull)
            {
                hasToldFull = true;
                WriteToFile(Stamped(LogLevel.Warning, FullMessage));
            }
        }
    }

    public static string FullMessage =>
        $"The log has reached {MostBytes >> 20} MiB, so no more of this launch's lines are written to this file.";

    // In one form on every machine: some cultures separate the parts of the time with dots.
    private string Stamped(LogLevel level, string message) => string.Create(
        CultureInfo.InvariantCulture, $"{clock.GetLocalNow():HH:mm:ss.fff} {level}: {message}{Environment.NewLine}");

    private void WriteToFile(string line) => Attempt(() => file!.Write(System.Text.Encoding.UTF8.GetBytes(line)));

    private void Attempt(Action write)
    {
        try
        {
            write();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            console.Write($"The log file cannot be written: {error.Message}{Environment.NewLine}");
            Close();
        }
    }

    private void Close()
    {
        file?.Dispose();
        file = null;
    }
}
