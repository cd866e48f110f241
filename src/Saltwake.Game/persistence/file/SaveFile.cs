using System.Globalization;
using System.Text;

namespace Saltwake.Game.Persistence;

/// <summary>The save on disk. Writes run one at a time, in the order asked for, and replace it in one step.</summary>
internal sealed class SaveFile(string path)
{
    private const string AsideMark = ".unreadable-";

    // One queue for the process: a scene's last background write may outlive that scene's handler.
    private static Task lastWrite = Task.CompletedTask;

    private string? owedCopyPath;

    /// <summary>
    /// Whether the last read found the file there but could not read it, as while another program holds it: it is not
    /// damaged, and the new record that play goes on with must not take its place.
    /// </summary>
    public bool WasNotRead { get; private set; }

    /// <summary>Returns once every write asked for so far has ended.</summary>
    /// <remarks>Without throwing: a write that failed has been reported to whoever asked for it.</remarks>
    public static void WaitForWrites() => Task.WaitAny(lastWrite);

    /// <summary>The file's text, or null when there is no file.</summary>
    /// <exception cref="IOException">The file cannot be read. Until it can, nothing replaces it.</exception>
    /// <exception cref="UnauthorizedAccessException">Likewise.</exception>
    public string? Read()
    {
        WaitForWrites();
        try
        {
            WasNotRead = false;
            return DurableFile.Exists(path) ? DurableFile.ReadAllText(path) : null;
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            WasNotRead = true;
            throw;
        }
    }

    /// <summary>Whether a read failed for the file's sake, such as a lock or a right, and not for its content.</summary>
    public static bool IsUnreadable(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Replaces the file unless the text, read back from disk, fails the check; false then.</summary>
    public bool Write(string text, Predicate<string> check)
    {
        WaitForWrites();
        return Replace(text, check);
    }

    /// <summary>As <see cref="Write"/>, but all of it, the check included, happens off the main thread.</summary>
    public Task<bool> WriteInBackground(string text, Predicate<string> check)
    {
        var write = lastWrite.ContinueWith(_ => Replace(text, check), TaskScheduler.Default);
        lastWrite = write;
        return write;
    }

    /// <summary>Keeps a copy of a damaged file. Until that has succeeded, no write replaces it.</summary>
    public void CopyAside()
    {
        var time = Time.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        owedCopyPath = path + AsideMark + time;
        MakeOwedCopy();
    }

    private bool Replace(string text, Predicate<string> check)
    {
        if (WasNotRead) throw new IOException("The save could not be read, so it is not replaced.");

        MakeOwedCopy();
        return DurableFile.Replace(path, Encoding.UTF8.GetBytes(text), check);
    }

    private void MakeOwedCopy()
    {
        if (owedCopyPath == null) return;

        // Every scene reads the file anew, and one copy of the same damage is enough.
        if (File.Exists(path) && File.ReadAllBytes(path) is var damaged && !HasCopyOf(damaged))
        {
            // By way of the temporary file, so that a full disk leaves no stump that passes for a copy.
            var temporary = path + DurableFile.TemporaryMark;
            var copy = FreePath(owedCopyPath);
            DurableFile.Write(temporary, damaged);
            File.Move(temporary, copy);
            // The player who finds their progress gone, and whoever reads their log, can then find it.
            Log.Warning($"The damaged save is kept as {Path.GetFileName(copy)}.");
        }

        owedCopyPath = null;
    }

    private bool HasCopyOf(byte[] content) => Directory
        .EnumerateFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + AsideMark + "*")
        .Any(copy => File.ReadAllBytes(copy).AsSpan().SequenceEqual(content));

    private static string FreePath(string wanted)
    {
        var candidate = wanted;
        for (var number = 2; File.Exists(candidate); number++) candidate = $"{wanted}-{number}";
        return candidate;
    }
}
