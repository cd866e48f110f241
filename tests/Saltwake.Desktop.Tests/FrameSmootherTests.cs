namespace Saltwake.Desktop.Tests;

public sealed class FrameSmootherTests
{
    private const int Stall = 200;

    /// <summary>How soon after the stall the beat must be steady again.</summary>
    private const int FramesToRecover = 50;

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void JitterIsEvenedOutAndNoTimeIsLostEvenOverAStall(int frameRate)
    {
        var smoother = new FrameSmoother();
        var period = 1f / frameRate;
        float[] measured =
            [.. Enumerable.Range(0, 600).Select(i => i == Stall ? 0.5f : period * (i % 2 == 0 ? 1.1f : 0.9f))];

        var smoothed = Array.ConvertAll(measured, smoother.Smooth);

        Assert.Equal(measured.Sum(), smoothed.Sum(), tolerance: period / 10);
        Assert.All(smoothed[(Stall + FramesToRecover)..], frame => Assert.Equal(period, frame, tolerance: period / 50));
    }

    // Two frames that the system hands over at once make a frame of no time, after one that was a little short.
    [Fact]
    public void AFrameOfNoTimeNeverTurnsTheClockBack()
    {
        var smoother = new FrameSmoother();
        smoother.Smooth(0.9f / 60);

        Assert.Equal(0, smoother.Smooth(0));
    }
}
