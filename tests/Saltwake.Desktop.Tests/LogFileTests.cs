using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Saltwake.Desktop.Tests;

public sealed partial class LogFileTests : IDisposable
{
    /// <summary>The cap that the documents give for the log file.</summary>
    private const int DocumentedCap = 4 << 20;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string folder = Directory.CreateTempSubdirectory("saltwake-log-").FullName;
    private readonly HeldConsole console;

    // What other tests' background work logs meanwhile is left out of the comparisons.
    private readonly string marker = Guid.NewGuid().ToString("N");

    public LogFileTests() => console = new HeldConsole(this);

    public void Dispose()
    {
        console.Release();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task AConsoleThatTakesNothingHoldsUpNoLineAndTheFileStillGetsEveryLineAtOnce()
    {
        var sent = Lines(ConsoleCopy.MostWaitingLines * 2);
        var log = new LogFile(folder, TimeProvider.System, console);

        // Each throws a timeout if it waits for the console.
        await Task.Run(() => sent.ForEach(Log.Info)).WaitAsync(Patience);
        Assert.Equal(sent, FileLines());
        await Task.Run(log.Dispose).WaitAsync(Patience);

        console.Release();
        var shown = console.AwaitLine(ConsoleLeftOut());

        // In order, with a notice wherever lines were left out that counts at least those; the last is one. Where the
        // first notice falls depends on when the console's thread took its first line.
        var next = 0;
        var mayLeaveOut = 0;
        foreach (var line in shown)
        {
            if (ConsoleLeftOut().Match(line) is { Success: true } notice)
            {
                mayLeaveOut = int.Parse(notice.Groups[1].Value);
                continue;
            }

            var index = sent.IndexOf(line, next);
            Assert.InRange(index - next, 0, mayLeaveOut);
            next = index + 1;
            mayLeaveOut = 0;
        }

        Assert.InRange(sent.Count - next, 1, mayLeaveOut);
    }

    // The console is still behind when the next line comes, which must follow the notice rather than overtake it.
    [Fact]
    public void TheNoticeStandsWhereTheLinesWereLeftOut()
    {
        var sent = Lines(ConsoleCopy.MostWaitingLines + 10);
        using var log = new LogFile(folder, TimeProvider.System, console);
        sent.ForEach(Log.Info);

        console.Delay = TimeSpan.FromMilliseconds(1);
        console.Release();
        Assert.True(SpinWait.SpinUntil(() => console.Lines().Length > 0, Patience));
        Log.Info($"{marker} after");
        var shown = console.AwaitLine(new Regex("after$"));

        Assert.Matches(ConsoleLeftOut(), shown[^2]);
        Assert.Equal(sent[..(shown.Length - 2)], shown[..^2]);
    }

    // A Finnish culture would separate the hours, minutes and seconds with dots.
    [Fact]
    public void EveryLineIsStampedInOneFormWhateverTheCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("fi-FI");
        try
        {
            using var log = new LogFile(folder, new StoppedClock(), console);
            Log.Info(marker);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        var lines = File.ReadAllLines(Path.Combine(folder, "saltwake.log"));
        Assert.Contains($"08:05:09.123 Info: {marker}", lines);
    }

    // A slow console, as on a loaded machine, is still taking the log, and gets the last lines though they take
    // seconds to show.
    [Theory]
    [InlineData(ConsoleCopy.MostWaitingLines / 2, 0)]
    [InlineData(20, 100)]
    public void AConsoleThatTakesTheLogHasEveryLineInOrderByTheQuit(int count, int millisecondsPerLine)
    {
        console.Release();
        console.Delay = TimeSpan.FromMilliseconds(millisecondsPerLine);
        var sent = Lines(count);

        using (new LogFile(folder, TimeProvider.System, console)) sent.ForEach(Log.Info);

        Assert.Equal(sent, console.Lines());
        Assert.Equal(sent, FileLines());
    }

    [Fact]
    public void AFullLogSaysSoOnceAsItsLastLine()
    {
        console.Release();
        var line = marker + new string('x', 1000);
        var count = LogFile.MostBytes / line.Length + 10;

        using (new LogFile(folder, TimeProvider.System, console))
        {
            for (var i = 0; i < count; i++) Log.Info(line);
        }

        var kept = FileLines();
        Assert.Equal(LogFile.FullMessage, kept[^1]);
        Assert.All(kept[..^1], message => Assert.Equal(line, message));
        var size = new FileInfo(Path.Combine(folder, "saltwake.log")).Length;
        Assert.InRange(size, DocumentedCap, DocumentedCap + 2 * line.Length);
    }

    // A crash often shows only at the next launch, so the log of the launch before stays beside this one's.
    [Fact]
    public void TheLogOfTheLaunchBeforeIsKeptBesideThisOne()
    {
        console.Release();
        foreach (var launch in (string[])["first", "second", "third"])
        {
            using (new LogFile(folder, TimeProvider.System, console)) Log.Info($"{marker} {launch}");
        }

        Assert.Equal([$"{marker} third"], FileLines());
        Assert.Equal([$"{marker} second"], FileLines("saltwake.previous.log"));
    }

    private List<string> Lines(int count) => [.. Enumerable.Range(0, count).Select(i => $"{marker} line {i}")];

    private bool IsOurs(string message) =>
        message.StartsWith(marker, StringComparison.Ordinal) || message == LogFile.FullMessage
        || ConsoleLeftOut().IsMatch(message);

    [GeneratedRegex(@"^(\d+) lines of the log are not shown here")]
    private static partial Regex ConsoleLeftOut();

    private static string MessageOf(string line) => line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..];

    /// <summary>The messages in the file as it is now, while the game may still hold it open.</summary>
    private List<string> FileLines(string name = "saltwake.log")
    {
        using var file = new FileStream(
            Path.Combine(folder, name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(file);
        return [.. reader.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
            .Select(MessageOf).Where(IsOurs)];
    }

    private sealed class StoppedClock : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new(2026, 12, 31, 8, 5, 9, 123, TimeSpan.Zero);
    }

    /// <summary>
    /// A console that takes nothing until released, as a terminal paused or a pipe unread, and then takes each write as
    /// slowly as asked.
    /// </summary>
    private sealed class HeldConsole(LogFileTests test) : TextWriter
    {
        private readonly ManualResetEventSlim released = new();
        private readonly StringBuilder taken = new();

        public override Encoding Encoding => Encoding.UTF8;

        public TimeSpan Delay { get; set; }

        public void Release() => released.Set();

        public override void Write(char value) => Write(value.ToString());

        public override void Write(string? value)
        {
            released.Wait();
            if (Delay > TimeSpan.Zero) Thread.Sleep(Delay);
            lock (taken) taken.Append(value);
        }

        /// <summary>The lines shown so far, without the time and level that the file's have too.</summary>
        public string[] Lines()
        {
            lock (taken)
            {
                return [.. taken.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
                    .Select(line => ConsoleLeftOut().IsMatch(line) ? line : MessageOf(line)).Where(test.IsOurs)];
            }
        }

        public string[] AwaitLine(Regex pattern)
        {
            Assert.True(SpinWait.SpinUntil(() => Lines() is [.., var last] && pattern.IsMatch(last), Patience));
            return Lines();
        }
    }
}
