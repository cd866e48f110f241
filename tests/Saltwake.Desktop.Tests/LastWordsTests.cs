namespace Saltwake.Desktop.Tests;

public sealed class LastWordsTests
{
    public static TheoryData<Exception, string> Endings => new()
    {
        {
            new InvalidOperationException("The quads ran out."),
            LastWords.CrashMessage + "System.InvalidOperationException: The quads ran out."
        },
        { new LaunchException("Saltwake needs OpenGL."), "Saltwake needs OpenGL." },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void What_ends_the_game_is_logged_and_still_ends_it(Exception ending, string logged)
    {
        var lines = new List<LogEntry>();
        Log.Logged += lines.Add;
        try
        {
            Assert.Same(ending, Assert.ThrowsAny<Exception>(() => LastWords.Around(() => throw ending)));
        }
        finally
        {
            Log.Logged -= lines.Add;
        }

        var line = Assert.Single(lines, entry => entry.Message.StartsWith(logged, StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, line.Level);
        // Its stack leads to where it was thrown.
        if (ending is not LaunchException)
            Assert.Contains(nameof(What_ends_the_game_is_logged_and_still_ends_it), line.Message);
    }
}
