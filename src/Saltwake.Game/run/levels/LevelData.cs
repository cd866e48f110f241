namespace Saltwake.Game.Run;

/// <summary>The parameters of one level.</summary>
public sealed class LevelData
{
    public float budgetMult;
    public bool isHardPhase;
    public string missionType = "";
    public int entityCount;
    public int escortCount;

    /// <summary>The levels' rarities, in order, are those of the run's level-ups, whenever these happen.</summary>
    public UpgradeRarity upgradeRarity;

    /// <summary>False when the level names no known side mission, which asks for a random one.</summary>
    public bool TryGetMissionType(out MissionType type) =>
        Enum.TryParse(missionType, ignoreCase: true, out type) && Enum.IsDefined(type);
}
