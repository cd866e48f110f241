using static Saltwake.Game.Meta.DailyChallengeDelegator;

namespace Saltwake.Game.Meta;

/// <summary>A kind of challenge. Its text is a localisation key: {0} is the goal, {1} the ship's name.</summary>
public sealed record ChallengeDefinition(
    ChallengeType type, string text, bool isFortChallenge = false, bool needsShipTarget = false);

/// <summary>One of a day's challenges. <paramref name="Target"/> is a ship type, or negative for any.</summary>
public sealed record Challenge(ChallengeDefinition Definition, int Target, int Goal, int Reward)
{
    public const int AnyTarget = -1;

    public ChallengeType Type => Definition.type;

    public bool Counts(ChallengeType type, int target) =>
        type == Type && (target < 0 || Target < 0 || target == Target);
}
