namespace Saltwake.Game.Meta;

/// <summary>Writes lengths of time for the lobby's countdowns.</summary>
internal static class Durations
{
    /// <summary>Hours, minutes and seconds: 02:59:07.</summary>
    public static string Clock(long seconds)
    {
        var (hours, rest) = Math.DivRem(seconds, TimeSpan.SecondsPerHour);
        return $"{hours:D2}:{rest / TimeSpan.SecondsPerMinute:D2}:{rest % TimeSpan.SecondsPerMinute:D2}";
    }

    /// <summary>The clock, after the whole days if there are any: 2d 23:59:59.</summary>
    public static string DaysAndClock(long seconds)
    {
        var (days, rest) = Math.DivRem(seconds, TimeSpan.SecondsPerDay);
        return Part("{0}d", days) + Clock(rest);
    }

    /// <summary>To the minute, without the days or hours that are 0: 1d 3h 12m, or 45m.</summary>
    public static string Rough(long totalMinutes)
    {
        var (days, rest) = Math.DivRem(totalMinutes, TimeSpan.MinutesPerDay);
        var (hours, minutes) = Math.DivRem(rest, TimeSpan.MinutesPerHour);
        return Part("{0}d", days) + Part("{0}h", hours) + GlobalContext.GetLocalizedValue("{0}m", minutes);
    }

    private static string Part(string key, long count) =>
        count > 0 ? GlobalContext.GetLocalizedValue(key, count) + " " : "";
}
