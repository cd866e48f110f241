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

    // The log copies it to the console, which would otherwise show it twice.
    [Fact]
    public void AReasonForNotGoingOnIsLoggedOnceAndEndsTheGameWithCode1()
    {
        var logged = Logged(() =>
            Assert.Equal(1, LastWords.Around(() => throw new LaunchException("Saltwake needs OpenGL."))));

        Assert.Equal(LogLevel.Error, Assert.Single(logged, entry => entry.Message == "Saltwake needs OpenGL.").Level);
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
