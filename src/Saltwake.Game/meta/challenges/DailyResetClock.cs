namespace Saltwake.Game.Meta;

/// <summary>Watches the wall clock for noon UTC, when the daily challenges start over.</summary>
internal sealed class DailyResetClock
{
    private const int ResetHourUtc = 12;

    private static readonly TimeSpan LongestWait = TimeSpan.FromDays(1);

    private DateTimeOffset endTime;

    // The latest noon that had passed at the last reset, or when the watch began, which a clock set back to just
    // before it must not bring round again: the day's list may have been collected since, before a relaunch too.
    private DateTimeOffset lastReset;

    public TimeSpan timeRemaining { get; private set; }

    /// <summary>Looks once every real second, without end, so that a frozen game resets on time too.</summary>
    public IEnumerator<Wait> Watch(Action reset, Action ticked)
    {
        AwaitNextNoon();
        while (true)
        {
            if (Time.UtcNow >= endTime)
            {
                reset();
                AwaitNextNoon();
            }
            // The clock has been set back: the next noon is nearer than the one that was awaited.
            else if (endTime - Time.UtcNow > LongestWait)
            {
                SetDailyTimer();
            }

            timeRemaining = endTime - Time.UtcNow;
            ticked();
            yield return Wait.RealSeconds(1);
        }
    }

    private void AwaitNextNoon()
    {
        SetDailyTimer();
        lastReset = endTime.AddDays(-1);
    }

    private void SetDailyTimer()
    {
        var now = Time.UtcNow;
        endTime = new DateTimeOffset(now.Date.AddHours(ResetHourUtc), TimeSpan.Zero);
        if (now >= endTime || endTime == lastReset) endTime = endTime.AddDays(1);
    }
}
