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
}
