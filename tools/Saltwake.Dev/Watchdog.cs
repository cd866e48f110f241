namespace Saltwake.Dev;

/// <summary>
/// Ends the process when the game stays in one frame too long, so that a hang is reported, not waited out.
/// </summary>
internal sealed class Watchdog : IDisposable
{
    private const int HangExitCode = 2;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly Timer timer;
    private (Scene?, long) lastSeen;

    public Watchdog(Func<string> describeWork) => timer = new Timer(_ => Look(describeWork), null, Patience, Patience);

    public void Dispose() => timer.Dispose();

    private void Look(Func<string> describeWork)
    {
        var now = (Scene.Active, Time.FrameCount);
        if (now == lastSeen)
        {
            Console.Error.WriteLine($"The game hangs. {describeWork()}");
            Environment.Exit(HangExitCode);
        }

        lastSeen = now;
    }
}
