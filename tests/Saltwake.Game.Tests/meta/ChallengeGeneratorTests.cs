using static Saltwake.Game.Combat.EntityTypes;
using static Saltwake.Game.Meta.DailyChallengeDelegator;

namespace Saltwake.Game.Tests.Meta;

public sealed class ChallengeGeneratorTests
{
    private const int Day = 24 * 60 * 60;

    // The framework's seeded generator is, so far, another implementation of the same method.
    [Theory]
    [InlineData(0)]
    [InlineData(-86_400)]
    [InlineData(38_793_605)]
    [InlineData(900_000_000)]
    [InlineData(int.MinValue)]
    public void TheGeneratorFollowsTheSubtractiveMethod(int seed)
    {
        var (ours, reference) = (new SubtractiveRandom(seed), new Random(seed));
        for (var draw = 0; draw < 200; draw++) Assert.Equal(reference.Next(5, 1_000_000), ours.Next(5, 1_000_000));
    }

    [Fact]
    public void EveryDayHasASoundSetOfChallenges()
    {
        ShipTypes[] ships = [ShipTypes.Sniper, ShipTypes.Torpedo];
        var days = Enumerable.Range(0, 1000).Select(day => ChallengeGenerator.ForDay(day * Day, ships)).ToList();

        Assert.All(days, challenges =>
        {
            Assert.Equal([40, 20, 20, 20, 20, 20], challenges.Select(challenge => challenge.Reward));
            Assert.Equal((ChallengeType.CollectAll, 5), (challenges[5].Type, challenges[5].Goal));
            Assert.InRange(challenges.Count(challenge => challenge.Definition.isFortChallenge), 0, 1);
        });
        Assert.Equal([-1, 1, 4], days.SelectMany(day => day).Select(challenge => challenge.Target).Distinct().Order());
        Assert.Equal([4, 5, 6, 7], Goals(ChallengeType.FortsBuilt, 1..5));
        Assert.Equal([10, 12, 13, 15], Goals(ChallengeType.BossMissions, ..1));
        Assert.Equal([80, 90, 100, 110, 120, 130, 140, 150], Goals(ChallengeType.Containers, 1..5));
        // 240 to 360 ships for the super challenge, and half as many again.
        Assert.Equal(Enumerable.Range(24, 13).Select(tens => tens * 15), Goals(ChallengeType.ShipsDestroyed, ..1));

        IEnumerable<int> Goals(ChallengeType type, Range slots) => days.SelectMany(day => day[slots])
            .Where(challenge => challenge.Type == type).Select(challenge => challenge.Goal).Distinct().Order();
    }

    // The save keeps the progress alone, so a day must derive the very same challenges in every version. Day 46
    // draws 85 ships, which round to the even 80; day 73 draws 9 forts, which make a super goal of 13.
    [Theory]
    [InlineData(46, "ShipPurchases Torpedo 25, ShipsDestroyed 80, ShipPurchases Sniper 6, ShipsDestroyed 130, "
        + "ShipPurchases Torpedo 9, CollectAll 5")]
    [InlineData(73, "FortsDestroyed 13, BossMissions 4, ShipsDestroyed 100, BossMissions 6, ShipPurchases Torpedo 10, "
        + "CollectAll 5")]
    public void ADayAlwaysDerivesTheSameChallenges(int day, string expected)
    {
        var challenges = ChallengeGenerator.ForDay(day * Day, [ShipTypes.Sniper, ShipTypes.Torpedo]);

        Assert.Equal(expected, string.Join(", ", challenges.Select(challenge => challenge.Target < 0
            ? $"{challenge.Type} {challenge.Goal}"
            : $"{challenge.Type} {(ShipTypes)challenge.Target} {challenge.Goal}")));
    }
}
