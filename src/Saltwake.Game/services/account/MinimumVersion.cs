namespace Saltwake.Game.Services;

/// <summary>The oldest version of the game that the service still allows to be played.</summary>
public static class MinimumVersion
{
    /// <exception cref="Exception">The remote value is no dotted version.</exception>
    public static bool IsAboveThisBuild =>
        IsVersionLowerThan(App.Version, RemoteConfigDelegator.GetRemoteString("lowestVersionAllowed", "0.0.0"));

    public static bool IsVersionLowerThan(string currentVersion, string? minimumVersion) =>
        !string.IsNullOrEmpty(minimumVersion) && Version.Parse(currentVersion) < Version.Parse(minimumVersion);
}
