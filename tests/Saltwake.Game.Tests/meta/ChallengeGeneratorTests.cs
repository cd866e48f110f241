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

        IEnumerable<int> Goals(ChallengeType type, Range slots) => days.SelectMany(day => day[slots])
            .Where(challenge => challenge.Type == type).Select(challenge => challenge.Goal).Distinct().Order();
    }
}
