namespace Saltwake.Desktop;

/// <summary>
/// Puts what ends the game into the log file: a player without a console, as on Windows, has nothing else to send.
/// </summary>
internal static class LastWords
{
    public const string CrashMessage = "The game has stopped on an error: ";

    /// <summary>
    /// Runs the game. A reason for not going on, or a file of the game's own that is missing or damaged, is logged,
    /// which also shows it on the console, and ends the game with exit code 1; so does any other exception that ends
    /// it, logged with its stack.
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
        catch (Exception error) when (ContentException.Behind(error) is { } damaged)
        {
            // A drawing, or a tuning value of the wrong type, is first met when a screen needs it.
            Log.Error(damaged.Message);
            return 1;
        }
        catch (Exception error)
        {
            // Not thrown on: the command line would print it once more, and end the game with the same code.
            Log.Error(CrashMessage + error);
            return 1;
        }
    }
}
