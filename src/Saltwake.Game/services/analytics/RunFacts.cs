namespace Saltwake.Game.Services;

/// <summary>What the run funnel reads from the match. A manager that the scene lacks counts as 0.</summary>
internal static class RunFacts
{
    public static int ShipCount => PlayerFleetManager.Instance.OrNull()?.entityCount ?? 0;

    public static int ContainersDropped => PlayerMatchEconomy.Instance.OrNull()?.containersDropped ?? 0;

    public static long CashEarned => MatchManager.Instance.OrNull()?.cashEarnedThisMatch ?? 0;

    public static int GemsEarned => MatchManager.Instance.OrNull()?.gemsEarnedThisMatch ?? 0;

    public static int LevelNumber => LevelConfigManager.Instance.OrNull()?.currentLevelIndex + 1 ?? 0;

    public static int LevelCount => LevelConfigManager.Instance.OrNull()?.GetTotalLevelCount() ?? 0;

    /// <summary>A level's type and, for a pop-up level, its mission's; empty where there is none.</summary>
    public static (string Type, string MissionType) DescribeLevel(int levelIndex)
    {
        var entry = LevelConfigManager.Instance.OrNull()?.GetLevelEntry(levelIndex);
        return (entry?.type ?? "", entry?.type == LevelEntry.PopUpType ? entry.levelData?.missionType ?? "" : "");
    }
}
