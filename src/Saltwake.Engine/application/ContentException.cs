namespace Saltwake.Engine.Application;

/// <summary>A file of the installed game is missing or damaged. The message names it and says how to mend it.</summary>
public sealed class ContentException(string file, string reason, Exception? cause = null)
    : IOException($"The game's file content/{file} is missing or damaged ({reason}). Reinstalling the game restores it.",
        cause);
