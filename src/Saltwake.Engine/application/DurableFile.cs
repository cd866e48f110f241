namespace Saltwake.Engine.Application;

/// <summary>Writes that reach the disk before they return, so that a rename after them never exposes an empty file.</summary>
public static class DurableFile
{
    /// <summary>
    /// Where a file that is to be replaced really lies: a link is followed, as a player may link a file into a folder
    /// that another program keeps, and replacing the link would leave that copy behind.
    /// </summary>
    public static string Destination(string path) => new FileInfo(path) is { LinkTarget: not null } link
        ? link.ResolveLinkTarget(returnFinalTarget: true)!.FullName
        : path;

    public static void Write(string target, byte[] bytes)
    {
        using var stream = new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}
