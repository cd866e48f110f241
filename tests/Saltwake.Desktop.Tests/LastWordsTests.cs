namespace Saltwake.Desktop.Tests;

public sealed class LastWordsTests
{
    // The log copies it to the console, where the command line would show it a second time if it went on up.
    [Fact]
    public void WhatEndsTheGameIsLoggedOnceAndEndsItWithCode1()
    {
        var logged = Logged(() => Assert.Equal(1, LastWords.Around(() => Crash("The quads ran out."))));

        var line = Assert.Single(logged, entry => entry.Message.StartsWith(
            LastWords.CrashMessage + "System.InvalidOperationException: The quads ran out.", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, line.Level);
        // Its stack leads to where it was thrown.
        Assert.Contains(nameof(Crash), line.Message);
    }

    // The log copies it to the console, which would otherwise show it twice. A damaged file that a static field read
    // arrives wrapped, and is told in its own words, without a stack.
    public static TheoryData<Exception, string> Reasons => new()
    {
        { new LaunchException("Saltwake needs OpenGL."), "Saltwake needs OpenGL." },
        {
            new TypeInitializationException("SeaLook", new ContentException("seas.json", "it is cut short")),
            new ContentException("seas.json", "it is cut short").Message
        },
    };

    [Theory]
    [MemberData(nameof(Reasons))]
    public void AReasonForNotGoingOnIsLoggedOnceAndEndsTheGameWithCode1(Exception reason, string told)
    {
        var logged = Logged(() => Assert.Equal(1, LastWords.Around(() => throw reason)));

        Assert.Equal(LogLevel.Error, Assert.Single(logged, entry => entry.Message == told).Level);
    }

    private static int Crash(string message) => throw new InvalidOperationException(message);

    private static List<LogEntry> Logged(Action act)
    {
        var lines = new List<LogEntry>();
        Log.Logged += lines.Add;
        try
        {
            act();
        }
        finally
        {
            Log.Logged -= lines.Add;
        }

        return lines;
    }
}
