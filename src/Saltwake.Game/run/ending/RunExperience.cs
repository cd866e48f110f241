namespace Saltwake.Game.Run;

/// <summary>The experience that a run pays. It is never nothing, since cloud saves are ranked by it.</summary>
public sealed record RunExperience(int PerRun, int PerLevelWon, int PerEnemySunk)
{
    public int For(RunSummary run) => Math.Max(1, PerRun + PerLevelWon * run.Levels + PerEnemySunk * run.Kills);
}
