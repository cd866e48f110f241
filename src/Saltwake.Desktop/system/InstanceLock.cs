namespace Saltwake.Desktop;

/// <summary>
/// Keeps a second copy of the game away from a data folder, where the two would overwrite each other.
/// </summary>
internal static class InstanceLock
{
    private const string FileName = "instance.lock";

    /// <summary>
    /// Holds the folder until disposed. The system lets go of the lock when the process ends, however it ends.
    /// </summary>
    public static IDisposable? Acquire(string dataDirectory)
    {
        // Else the game would start and keep some files there but not others, such as the online service's database.
        if (!EmbeddedService.HasRoomIn(dataDirectory)) throw TooLong(dataDirectory);

        var path = Path.Combine(dataDirectory, FileName);
        // A folder cannot be held, and to take it for no lock would let a second copy in.
        if (Directory.Exists(path))
        {
            throw new LaunchException(
                $"Saltwake cannot lock the data folder {dataDirectory}, since {FileName} in it is a folder. "
                + "Remove that folder, and the game starts.");
        }

        try
        {
            File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite).Dispose();
        }
        catch (PathTooLongException)
        {
            // The save's shorter name may still fit, and a second copy would then overwrite it.
            throw TooLong(dataDirectory);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Either the file is there from an earlier launch, or nothing can be written, and so nothing overwritten.
            if (!File.Exists(path)) return null;
        }

        try
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (IOException)
        {
            throw new LaunchException($"Saltwake is already running on the data folder {dataDirectory}.");
        }
    }

    private static LaunchException TooLong(string dataDirectory) => new(
        $"Saltwake cannot keep its files in {dataDirectory}, since its path is too long. "
        + "Give a shorter one with --data-dir.");
}
