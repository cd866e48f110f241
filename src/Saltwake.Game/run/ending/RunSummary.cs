/*
 * Copies the match's running counters into an immutable record as the run ends, so the experience
 * pay and the end screen work from the same figures.
 */
namespace Saltwake.Game.Run;

/// <summary>What a run came to at the moment it ended.</summary>
public sealed record RunSummary(
    string EndReason, long Cash, int Gems, float Seconds, long Damage, int Kills, int Levels)
{
    public static RunSummary Of(MatchManager match, string endReason) => new(
        endReason,
        match.cashEarnedThisMatch,
        match.gemsEarnedThisMatch,
        match.timeSinceStart,
        (long)Math.Round(match.damageDealtThisMatch),
        match.enemiesDestroyedThisMatch,
        match.wavesDefeatedThisMatch);
}
