namespace Saltwake.Game.Combat;

/// <summary>Which side missions bring escorts, as it stood when the game first needed to know.</summary>
public sealed class PopUpMissionConfigWrapper
{
    private const string Key = "pop_up_mission_config";

    private static PopUpMissionConfigWrapper? _cached;

    public List<PopUpMissionConfigEntry?>? missions;

    public static PopUpMissionConfigWrapper GetOrLoad() => _cached ??= Tuning.Load<PopUpMissionConfigWrapper>(Key);

    /// <summary>The first entry of that mission type.</summary>
    public PopUpMissionConfigEntry? Find(MissionType type) =>
        missions?.Find(entry => entry?.missionType == type.ToString());

    internal static void Forget() => _cached = null;
}

/// <summary>The settings of one mission type, named as in <see cref="MissionType"/>.</summary>
public sealed class PopUpMissionConfigEntry
{
    public string? missionType;
    public bool canHaveEscorts;
}
