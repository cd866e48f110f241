namespace Saltwake.Engine.Application;

/// <summary>A file of the installed game is missing or damaged. The message names it and says how to mend it.</summary>
public sealed class ContentException : IOException
{
    private const string Remedy = "Reinstalling the game restores it.";

    public ContentException(string file, string reason, Exception? cause = null)
        : base($"The game's file content/{file} is missing or damaged ({reason}). {Remedy}", cause)
    {
    }

    private ContentException(string message)
        : base(message)
    {
    }

    /// <summary>
    /// The damage that an error comes from, if any. Content read by a static field or on a worker thread arrives
    /// wrapped.
    /// </summary>
    public static ContentException? Behind(Exception? error) =>
        error is null or ContentException ? error as ContentException : Behind(error.InnerException);

    /// <summary>The content folder itself is not where the program looked for it.</summary>
    public static ContentException NoFolder(string programFolder) =>
        new($"The game's content folder is missing from {programFolder}. {Remedy}");
}
