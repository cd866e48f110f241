namespace Saltwake.Desktop.Tests;

public sealed class LastWordsTests
{
    [Fact]
    public void WhatEndsTheGameIsLoggedAndStillEndsIt()
    {
        var crash = new InvalidOperationException("The quads ran out.");

        var logged = Logged(() => Assert.Same(crash, Assert.Throws<InvalidOperationException>(
            () => LastWords.Around(() => throw crash))));

        var line = Assert.Single(logged, entry => entry.Message.StartsWith(
            LastWords.CrashMessage + "System.InvalidOperationException: The quads ran out.", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, line.Level);
        // Its stack leads to where it was thrown.
        Assert.Contains(nameof(WhatEndsTheGameIsLoggedAndStillEndsIt), line.Message);
    }

    // The log copies it to the console, which would otherwise show it twice.
    [Fact]
    public void AReasonForNotGoingOnIsLoggedOnceAndEndsTheGameWithCode1()
    {
        var logged = Logged(() =>
            Assert.Equal(1, LastWords.Around(() => throw new LaunchException("Saltwake needs OpenGL."))));

        Assert.Equal(LogLevel.Error, Assert.Single(logged, entry => entry.Message == "Saltwake needs OpenGL.").Level);
    }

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
