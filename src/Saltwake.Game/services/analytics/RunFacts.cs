namespace Saltwake.Game.Services;

/// <summary>What the run funnel reads from the match. A manager that the scene lacks counts as 0.</summary>
internal static class RunFacts
{
    public static int ShipCount => 0;

    public static int ContainersDropped => 0;

    public static long CashEarned => 0;

    public static int GemsEarned => 0;

    public static int LevelNumber => LevelConfigManager.Instance.OrNull()?.currentLevelIndex + 1 ?? 0;

    public static int LevelCount => LevelConfigManager.Instance.OrNull()?.GetTotalLevelCount() ?? 0;

    /// <summary>A level's type and, for a pop-up level, its mission's; empty where there is none.</summary>
    public static (string Type, string MissionType) DescribeLevel(int levelIndex)
    {
        var entry = LevelConfigManager.Instance.OrNull()?.GetLevelEntry(levelIndex);
        return (entry?.type ?? "", entry?.type == "Pop-up" ? entry.levelData?.missionType ?? "" : "");
    }
}
