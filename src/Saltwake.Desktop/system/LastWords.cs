namespace Saltwake.Desktop;

/// <summary>
/// Puts what ends the game into the log file: a player without a console, as on Windows, has nothing else to send.
/// </summary>
internal static class LastWords
{
    public const string CrashMessage = "The game has stopped on an error: ";

    /// <summary>Runs the game. An exception that ends it is logged, and goes on up as it came, stack and all.</summary>
    public static int Around(Func<int> play)
    {
        try
        {
            return play();
        }
        catch (Exception error) when (Record(error))
        {
            // Never reached: the filter only looks.
            throw;
        }
    }

    private static bool Record(Exception error)
    {
        Log.Error(error is LaunchException refusal ? refusal.Message : CrashMessage + error);
        return false;
    }
}
