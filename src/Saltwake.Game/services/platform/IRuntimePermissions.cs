namespace Saltwake.Game.Services;

/// <summary>The permissions of a system that has the player grant them while the game runs.</summary>
public interface IRuntimePermissions
{
    /// <summary>The system's API level.</summary>
    int SystemLevel { get; }

    /// <summary>Only a game that has an activity on screen can check or ask.</summary>
    bool HasActivity { get; }

    bool IsGranted(string permission);

    void Request(string[] permissions, int requestCode);
}
