namespace Saltwake.Dev.Bench;

/// <summary>What the rules cost, without drawing: a physics step together with one frame's updates.</summary>
internal static class StepBench
{
    private const int WarmUpSteps = 750;
    private const int Rounds = 15;
    private const int StepsPerRound = 50;

    public static IEnumerable<Figure> Run()
    {
        var usual = Measure(StagedBattle.UsualSide);
        var large = Measure(4 * StagedBattle.UsualSide);
        yield return Figure.Ratio("stepOverPhysics", usual.Game, usual.Floor, "ms", budget: 5);
        yield return Figure.Ratio("stepGrowth", large.Game, usual.Game, "ms", budget: 6);
    }

    private static (double Game, double Floor) Measure(int shipsPerSide)
    {
        using var headless = new HeadlessGame();
        var battle = new StagedBattle(headless, shipsPerSide);
        var scrum = new BareScrum(2 * shipsPerSide);
        for (var i = 0; i < WarmUpSteps; i++)
        {
            battle.Advance(Time.PhysicsStep);
            scrum.Step();
        }

        // The two take turns, so that whatever else the machine does weighs on both.
        var (game, floor) = (new Samples(Rounds * StepsPerRound), new Samples(Rounds * StepsPerRound));
        for (var round = 0; round < Rounds; round++)
        {
            for (var i = 0; i < StepsPerRound; i++) game.Time(() => battle.Advance(Time.PhysicsStep));
            for (var i = 0; i < StepsPerRound; i++) floor.Time(scrum.Step);
        }

        battle.Verify();
        return (game.Mean, floor.Mean);
    }
}
