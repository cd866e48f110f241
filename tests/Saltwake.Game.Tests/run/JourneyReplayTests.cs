/*
 * Draws a journey replay step by step into a small texture and checks which pixels end up warm,
 * then checks the colour scale on its own. A replay keeps adding to its heat grid, so steps are
 * drawn in rising order and later assertions build on the steps already drawn. Grid and texture
 * share one size, so a cell of the journey is a pixel of the picture.
 */
namespace Saltwake.Game.Tests.Run;

public sealed class JourneyReplayTests
{
    private const int Size = 40;

    private readonly Texture texture = new(Size, Size);

    [Fact]
    public void AShortJourneyIsFilledInAndGrowsFromItsStart()
    {
        var replay = new JourneyReplay(new HeatGrid(Size, Size), [(0, 20), (39, 20)]);
        // The first 50 of 150 steps cover a third of the way, up to about x = 13 (39 * 49 / 149),
        // so 10 is warm while 30 is still untouched.
        Draw(replay, 0, 50);
        Assert.True(IsWarm(10, 20));
        Assert.False(IsWarm(30, 20));

        Draw(replay, 50, JourneyReplay.StepCount);
        // The journey runs along row 20 and its stamps reach four cells to the side, so row 24 is
        // warm over the full width and row 25 stays clear.
        Assert.All(Enumerable.Range(0, Size), x => Assert.True(IsWarm(x, 24) && !IsWarm(x, 25)));
    }

    [Fact]
    public void TwoSamplesAreSpreadEvenlyFromTheFirstToTheLast()
    {
        // 150 points from 0 to 149 land one on each cell, so that the stamps sum alike all along the way.
        var (grid, wide) = (new HeatGrid(JourneyReplay.StepCount, 1), new Texture(JourneyReplay.StepCount, 1));
        var replay = new JourneyReplay(grid, [(0, 0), (JourneyReplay.StepCount - 1, 0)]);
        for (var step = 0; step < JourneyReplay.StepCount; step++) replay.DrawStep(step, wide);
        // The four cells at either end get fewer overlapping stamps and are left out; between
        // them, even spacing must give a single colour.
        Assert.Single(wide.Pixels.Skip(4).SkipLast(4).Distinct());
    }

    [Fact]
    public void ALoneSampleAppearsAtTheLastStepRedAtItsCentreAndCutOffAtTheEdge()
    {
        var replay = new JourneyReplay(new HeatGrid(Size, Size), [(0, 0)]);
        Draw(replay, 0, JourneyReplay.StepCount - 1);
        Assert.All(texture.Pixels, pixel => Assert.Equal(0u, pixel));

        replay.DrawStep(JourneyReplay.StepCount - 1, texture);
        Assert.Equal(new Color(1, 0, 0, 0.45f).Pack(), Pixel(0, 0));
        // The corner cuts the stamp on two sides, which leaves 15 of its cells on the grid.
        Assert.Equal(15, texture.Pixels.Count(pixel => pixel != 0));
    }

    [Fact]
    public void HoursAtAnchorSaturateTheCountsInsteadOfWrappingThem()
    {
        var replay = new JourneyReplay(new HeatGrid(Size, Size), [.. Enumerable.Repeat((9, 9), 14_000)]);
        Draw(replay, 0, JourneyReplay.StepCount);
        Assert.Equal(HeatGrid.HeatColor(1).Pack(), Pixel(9, 9));
    }

    // Heat runs from blue through green and yellow to red at a third, two thirds and all of the hottest cell's.
    [Theory]
    [InlineData(0.165f, 0, 127.5f, 127.5f)]
    [InlineData(0.33f, 0, 255, 0)]
    [InlineData(0.495f, 127.5f, 245, 2)]
    [InlineData(0.83f, 255, 117.5f, 2)]
    [InlineData(2, 255, 0, 0)]
    public void HeatIsColouredByItsShareOfTheHottestCell(float share, float red, float green, float blue)
    {
        // At 0.495, halfway from 0.33 to 0.66, green (0, 255, 0) is half blended into yellow (255,
        // 235, 4), which gives (127.5, 245, 2). A share above 1 stays red.
        var colour = HeatGrid.HeatColor(share);
        Assert.Equal(0.45f, colour.A, 0.001f);
        Assert.Equal([red, green, blue], [colour.R * 255, colour.G * 255, colour.B * 255], new ByteTolerance());
    }

    private void Draw(JourneyReplay replay, int firstStep, int endStep)
    {
        for (var step = firstStep; step < endStep; step++) replay.DrawStep(step, texture);
    }

    /// <summary>
    /// Pixel rows are stored from the top down while y counts upwards, so y = 0 is read from the
    /// last row.
    /// </summary>
    private uint Pixel(int x, int y) => texture.Pixels[(Size - 1 - y) * Size + x];

    private bool IsWarm(int x, int y) => Pixel(x, y) != 0;

    private sealed class ByteTolerance : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 0.6f;

        /// <summary>
        /// Values within the tolerance count as equal and must therefore share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
