namespace Saltwake.Game.Persistence;

/// <summary>Names a UTC day by the seconds from the game's birthday to that day's midnight.</summary>
public static class DayStamp
{
    private static readonly DateTime Birthday = new(2024, 12, 8, 0, 0, 0, DateTimeKind.Utc);

    public static int TimeSinceBirthday() => (int)(Time.UtcNow.Date - Birthday).TotalSeconds;
}
