namespace Saltwake.Engine.Tests.Timing;

public sealed class ClockTests : IDisposable
{
    private const float FortyHours = 40 * 3600;

    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    // Animations, cooldowns and deadlines read the clocks long after the launch, when a lobby has been left open.
    [Fact]
    public void AfterFortyHoursEachFrameStillMovesTheClocksByItsLength()
    {
        App.RunFrame(FortyHours);
        Time.Scale = 10_000;
        while (Time.Now < FortyHours) engine.Frames(1);
        Time.Scale = 1;

        var (gameBefore, realBefore) = (Time.Now, Time.UnscaledNow);
        engine.Frames(1);

        Assert.Equal(TestEngine.FrameSeconds, Time.Now - gameBefore, 1e-6);
        Assert.Equal(TestEngine.FrameSeconds, Time.UnscaledNow - realBefore, 1e-6);
    }

    // After a hitch the game slows down for a moment rather than run a pile of physics steps, and a frame of exactly
    // one step takes it.
    [Theory]
    [InlineData(0.02f, 0.02f, 1)]
    [InlineData(1f, 0.1f, 5)]
    public void AFrameMovesGameTimeByAtMostATenthOfASecondAndStepsAlongWithIt(float frame, float game, int steps)
    {
        var counter = Scene.Active.Add("Counter", new StepCounter());

        App.RunFrame(frame);

        Assert.Equal(game, Time.Now, 1e-6);
        Assert.Equal(frame, Time.UnscaledNow, 1e-6);
        Assert.Equal(steps, counter.Steps);
    }

    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        protected internal override void OnPhysicsStep() => Steps++;
    }
}
