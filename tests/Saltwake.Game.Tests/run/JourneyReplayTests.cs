namespace Saltwake.Game.Tests.Run;

public sealed class JourneyReplayTests
{
    private const int Size = 40;

    private readonly Texture texture = new(Size, Size);

    [Fact]
    public void AShortJourneyIsFilledInAndGrowsFromItsStart()
    {
        var replay = new JourneyReplay(new HeatGrid(Size, Size), [(0, 20), (39, 20)]);
        Draw(replay, 0, 50);
        Assert.True(IsWarm(10, 20));
        Assert.False(IsWarm(30, 20));

        Draw(replay, 50, JourneyReplay.StepCount);
        Assert.All(Enumerable.Range(0, Size), x => Assert.True(IsWarm(x, 24) && !IsWarm(x, 25)));
    }

    [Fact]
    public void ALoneSampleAppearsAtTheLastStepRedAtItsCentreAndCutOffAtTheEdge()
    {
        var replay = new JourneyReplay(new HeatGrid(Size, Size), [(0, 0)]);
        Draw(replay, 0, JourneyReplay.StepCount - 1);
        Assert.All(texture.Pixels, pixel => Assert.Equal(0u, pixel));

        replay.DrawStep(JourneyReplay.StepCount - 1, texture);
        Assert.Equal(new Color(1, 0, 0, 0.45f).Pack(), Pixel(0, 0));
        Assert.Equal(15, texture.Pixels.Count(pixel => pixel != 0));
    }

    [Fact]
    public void HoursAtAnchorSaturateTheCountsInsteadOfWrappingThem()
    {
        var replay = new JourneyReplay(new HeatGrid(Size, Size), [.. Enumerable.Repeat((9, 9), 14_000)]);
        Draw(replay, 0, JourneyReplay.StepCount);
        Assert.Equal(HeatGrid.HeatColor(1).Pack(), Pixel(9, 9));
    }

    private void Draw(JourneyReplay replay, int firstStep, int endStep)
    {
        for (var step = firstStep; step < endStep; step++) replay.DrawStep(step, texture);
    }

    private uint Pixel(int x, int y) => texture.Pixels[(Size - 1 - y) * Size + x];

    private bool IsWarm(int x, int y) => Pixel(x, y) != 0;
}
