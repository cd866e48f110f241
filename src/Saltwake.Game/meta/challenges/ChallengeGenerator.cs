/*
 * Builds one challenge per slot from seeded draws, so equal day stamps and equal ship lists give
 * equal challenges. ForDay seeds a generator for each slot, then draws the kind, the ship if the
 * kind needs one, and the goal, in that order. Adding, dropping or reordering a draw changes the
 * results after it, as does a ship list of another length or order.
 */
using static Saltwake.Game.Meta.DailyChallengeDelegator;

namespace Saltwake.Game.Meta;

/// <summary>Derives a day's challenges from the day alone, so that the save need not store them.</summary>
public static class ChallengeGenerator
{
    private const float SuperGoalFactor = 1.5f;
    private const int SuperRewardFactor = 2;
    private const int GoalStep = 10;

    /// <summary>
    /// Indexed by slot, so it needs an entry for each of GameData.ChallengeSlots. It scales goal
    /// and reward alike; above 1 in the collect-all slot, it would ask for more challenges than the
    /// other slots hold.
    /// </summary>
    private static readonly int[] difficulty = [1, 1, 1, 1, 1, 1];

    // The order is part of the derivation: a change gives a running day other challenges.
    private static readonly ChallengeDefinition[] challengeDefinitions =
    [
        new(ChallengeType.CollectAll, "COLLECT ALL DAILY CHALLENGES"),
        new(ChallengeType.BossMissions, "COMPLETE {0} BOSS MISSIONS"),
        new(ChallengeType.Containers, "COLLECT {0} CONTAINERS"),
        new(ChallengeType.ShipsDestroyed, "DESTROY {0} SHIPS"),
        new(ChallengeType.FortsBuilt, "BUILD {0} FORTS", isFortChallenge: true),
        new(ChallengeType.FortsDestroyed, "DESTROY {0} FORTS", isFortChallenge: true),
        new(ChallengeType.ShipPurchases, "BUY {1} SHIPS {0} TIMES", needsShipTarget: true),
    ];

    public static Challenge[] ForDay(int dayStamp, IReadOnlyList<EntityTypes.ShipTypes> ships)
    {
        var challenges = new Challenge[GameData.ChallengeSlots];
        var hasFortChallenge = false;
        for (var slot = 0; slot < challenges.Length; slot++)
        {
            var random = new SubtractiveRandom(dayStamp + slot);
            var definition = slot == CollectAllSlot ? challengeDefinitions[0] : Draw(random, hasFortChallenge);
            // Carried from slot to slot, this allows at most one fort challenge a day.
            hasFortChallenge |= definition.isFortChallenge;

            var target = definition.needsShipTarget ? DrawShip(random, ships) : Challenge.AnyTarget;
            var goal = GetChallengeGoal(definition.type, random, slot == SuperSlot) * difficulty[slot];
            var reward = difficulty[slot] * BASE_GEM_REWARD;
            // The cast drops the fraction: a super goal drawn as 7 becomes 10.5, then 10, for
            // twice the reward.
            challenges[slot] = slot == SuperSlot
                ? new Challenge(definition, target, (int)(goal * SuperGoalFactor), reward * SuperRewardFactor)
                : new Challenge(definition, target, goal, reward);
        }
        return challenges;
    }

    private static ChallengeDefinition Draw(SubtractiveRandom random, bool withoutForts)
    {
        // Leaves six kinds, or four without forts. Kinds already drawn stay in, so two slots can
        // share one.
        var candidates = Array.FindAll(
            challengeDefinitions,
            kind => kind.type != ChallengeType.CollectAll && !(withoutForts && kind.isFortChallenge));
        return candidates[random.Next(0, candidates.Length)];
    }

    private static int DrawShip(SubtractiveRandom random, IReadOnlyList<EntityTypes.ShipTypes> ships)
    {
        // Drawn even when the chapter offers no ship, so that the goal's draw after it is the same either way.
        var index = random.Next(ships.Count);
        // With AnyTarget, Challenge.Counts accepts a purchase of any ship.
        return ships.Count > 0 ? (int)ships[index] : Challenge.AnyTarget;
    }

    private static int GetChallengeGoal(ChallengeType type, SubtractiveRandom random, bool superChallenge)
    {
        return type switch
        {
            ChallengeType.CollectAll => GameData.ChallengeSlots - 1,
            ChallengeType.Containers => RoundToNearest(Between(daily: (80, 150), super: (220, 340)), GoalStep),
            ChallengeType.ShipsDestroyed => RoundToNearest(Between(daily: (80, 160), super: (240, 360)), GoalStep),
            ChallengeType.ShipPurchases => Between(daily: (6, 12), super: (12, 20)),
            _ => Between(daily: (4, 7), super: (7, 10)),
        };

        int Between((int, int) daily, (int, int) super)
        {
            var (least, most) = superChallenge ? super : daily;
            // Next excludes its upper bound, so the + 1 lets the largest goal occur: (6, 12) gives
            // 6 to 12.
            return random.Next(least, most + 1);
        }
    }

    /// <summary>
    /// MathF.Round takes halves to the even number: in steps of 10, 85 becomes 80 but 95 becomes
    /// 100.
    /// </summary>
    private static int RoundToNearest(int value, int step) => step * (int)MathF.Round((float)value / step);
}
