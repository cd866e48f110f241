namespace Saltwake.Desktop;

/// <summary>
/// Puts what ends the game into the log file: a player without a console, as on Windows, has nothing else to send.
/// </summary>
internal static class LastWords
{
    public const string CrashMessage = "The game has stopped on an error: ";

    /// <summary>
    /// Runs the game. A reason for not going on is logged, which also shows it on the console, and ends the game with
    /// exit code 1; any other exception that ends it is logged and goes on up as it came, stack and all.
    /// </summary>
    public static int Around(Func<int> play)
    {
        try
        {
            return play();
        }
        catch (LaunchException refusal)
        {
            Log.Error(refusal.Message);
            return 1;
        }
        catch (Exception error) when (Record(error))
        {
            // Never reached: the filter only looks.
            throw;
        }
    }

    private static bool Record(Exception error)
    {
        Log.Error(CrashMessage + error);
        return false;
    }
}
