namespace Saltwake.Engine.Application;

/// <summary>
/// The files that outlive the process, such as the save and the preferences: written through to the disk, replaced in
/// one step where a link leads, and read and replaced while another program holds them for a moment.
/// </summary>
public static class DurableFile
{
    // On Windows a file that another program has open, as a virus scanner or a backup program has for a moment, can be
    // neither read nor replaced; the waits between tries double from the first and come to about two thirds of a
    // second in all.
    private const int Tries = 7;
    private static readonly TimeSpan FirstWait = TimeSpan.FromMilliseconds(10);

    /// <summary>Marks the file that a replacement is written to before it takes the other's place.</summary>
    public const string TemporaryMark = ".tmp";

    /// <summary>
    /// Replaces the file in one step, so that a crash or a power cut leaves the old bytes or the new, and makes its
    /// folder first when that is missing. The new bytes are written beside it and must, read back from the disk as text,
    /// pass the check; else nothing is replaced and the answer is false.
    /// </summary>
    public static bool Replace(string path, byte[] bytes, Predicate<string>? check = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var destination = Destination(path);
        var temporary = destination + TemporaryMark;
        Write(temporary, bytes);
        if (check is not null && !check(File.ReadAllText(temporary))) return false;

        Patiently(() => File.Move(temporary, destination, overwrite: true));
        return true;
    }

    /// <summary>
    /// Whether there is a file to read. A link that leads nowhere counts as none, as the file that it led to was moved
    /// or deleted; it is no file that another program holds, which must not be replaced.
    /// </summary>
    /// <exception cref="IOException">The links go round in a loop.</exception>
    public static bool Exists(string path) => File.Exists(Destination(path));

    /// <summary>Returns once the bytes are on the disk, so that a rename after it never shows an empty file.</summary>
    public static void Write(string target, byte[] bytes)
    {
        using var stream = new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>The file's text, trying again while another program holds the file.</summary>
    public static string ReadAllText(string path)
    {
        var text = "";
        Patiently(() => text = File.ReadAllText(path));
        return text;
    }

    /// <summary>
    /// Where a file that is to be replaced really lies: a link is followed, as a player may link a file into a folder
    /// that another program keeps, and replacing the link would leave that copy behind.
    /// </summary>
    private static string Destination(string path) => new FileInfo(path) is { LinkTarget: not null } link
        ? link.ResolveLinkTarget(returnFinalTarget: true)!.FullName
        : path;

    private static void Patiently(Action access)
    {
        var wait = FirstWait;
        for (var tried = 1; ; tried++, wait *= 2)
        {
            try
            {
                access();
                return;
            }
            catch (Exception error) when (tried < Tries && MayPass(error))
            {
                Thread.Sleep(wait);
            }
        }
    }

    // A missing file or folder stays missing.
    private static bool MayPass(Exception error) =>
        error is UnauthorizedAccessException
        || error is IOException and not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException);
}
