namespace Saltwake.Game.Run;

/// <summary>A reward for reaching a level of the chapter.</summary>
public sealed class ChapterMilestone
{
    public int milestoneLevel;

    /// <summary>Amounts by kind: "gems" or "cash".</summary>
    public Dictionary<string, int> rewards = [];
}
