namespace Saltwake.Game.Services;

/// <summary>When the player may be asked for leave to post notifications.</summary>
public static class NotificationPermissionRequestPolicy
{
    public static bool ShouldRequest(bool permissionAlreadyRequested, bool permissionGranted) =>
        !permissionAlreadyRequested && !permissionGranted;
}
