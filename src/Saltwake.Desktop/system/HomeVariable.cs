namespace Saltwake.Desktop;

/// <summary>The variable HOME, which names the folder of the default data folder and of one given as ~/….</summary>
internal static class HomeVariable
{
    /// <summary>
    /// A relative HOME would put the player's progress beside wherever the game was started from, so it counts as
    /// unset, as an empty one does: the system's own record of the user's home folder is taken instead.
    /// </summary>
    public static void IgnoreIfRelative()
    {
        // On Windows the home folder comes from the system, not from HOME.
        if (OperatingSystem.IsWindows()) return;

        if (Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } home && !Path.IsPathRooted(home))
            Environment.SetEnvironmentVariable("HOME", null);
    }
}
