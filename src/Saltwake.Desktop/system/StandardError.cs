namespace Saltwake.Desktop;

/// <summary>
/// The standard error, which a launcher may hand over closed, full or as a pipe that nobody reads any more. The game
/// plays on without it: what it would have said is in the log file.
/// </summary>
internal static class StandardError
{
    /// <summary>Writes a line, or nothing where the standard error takes no text.</summary>
    public static void TryWriteLine(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception error) when (HasGone(error))
        {
        }
    }

    // A closed standard error reads as a denied access, a full disk as an input and output error.
    public static bool HasGone(Exception error) =>
        error is IOException or ObjectDisposedException or UnauthorizedAccessException;
}
