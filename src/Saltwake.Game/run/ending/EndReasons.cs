namespace Saltwake.Game.Run;

/// <summary>The ways in which a run can end, as analytics knows them.</summary>
public static class EndReasons
{
    public const string FleetDestroyed = "fleet_destroyed";
    public const string Evacuated = "evacuated";
    public const string MissionFailed = "popup_mission_failed";
    public const string ChapterCompleted = "chapter_completed";
}
