namespace Saltwake.Engine.Application;

/// <summary>Writes that reach the disk before they return, so that a rename after them never exposes an empty file.</summary>
public static class DurableFile
{
    public static void Write(string target, byte[] bytes)
    {
        using var stream = new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}
