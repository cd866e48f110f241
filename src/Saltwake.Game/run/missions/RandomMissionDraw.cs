using static Saltwake.Game.Run.MissionType;

namespace Saltwake.Game.Run;

/// <summary>Picks the kind of a random side mission, avoiding repeats and, early in a run, the hard kinds.</summary>
public sealed class RandomMissionDraw
{
    private const float HardKindsFromSeconds = 120;

    private static readonly MissionType[] EasyKinds = [ProtectCargo, DestroyCargo, Fort, ResupplyDock];
    private static readonly MissionType[] HardKinds = [Submarine, AircraftCarrier, Battleship];

    // Once they are allowed, the hard kinds are twice as likely.
    private static readonly MissionType[] LateKinds = [.. EasyKinds, .. HardKinds, .. HardKinds];

    private readonly HashSet<MissionType> completedMissionTypes = [];

    public MissionType Next(float timeSinceStart)
    {
        var allowed = timeSinceStart < HardKindsFromSeconds ? EasyKinds : LateKinds;
        var fresh = Array.FindAll(allowed, kind => !completedMissionTypes.Contains(kind));
        var picked = Chance.Shared.Pick(fresh.Length > 0 ? fresh : allowed);

        completedMissionTypes.Add(picked);
        if (completedMissionTypes.IsSupersetOf(LateKinds)) completedMissionTypes.Clear();
        return picked;
    }
}
