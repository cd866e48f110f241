namespace Saltwake.Game.Run;

/// <summary>Grows a journey's heat map in a fixed number of steps, however long the journey was.</summary>
public sealed class JourneyReplay
{
    public const int StepCount = 150;

    private readonly HeatGrid grid;
    private readonly IReadOnlyList<(int X, int Y)> path;
    private readonly ushort maxHeat;

    public JourneyReplay(HeatGrid grid, IReadOnlyList<(int X, int Y)> samples)
    {
        this.grid = grid;
        path = samples.Count is >= 2 and < StepCount ? Resample(samples) : samples;

        // A dry run finds the final maximum, so that the colours do not shift while the map grows.
        Stamp(0, path.Count);
        maxHeat = Math.Max(grid.MaxHeat, (ushort)1);
        grid.Clear();
    }

    /// <summary>Adds the step's share of the journey and repaints. Steps must come in order, from 0.</summary>
    public void DrawStep(int step, Texture texture)
    {
        Stamp(step * path.Count / StepCount, (step + 1) * path.Count / StepCount);
        grid.RebuildTexture(texture, maxHeat);
    }

    private static (int X, int Y)[] Resample(IReadOnlyList<(int X, int Y)> samples)
    {
        var points = new (int X, int Y)[StepCount];
        for (var i = 0; i < StepCount; i++)
        {
            var along = (float)i / (StepCount - 1) * (samples.Count - 1);
            var index = Math.Min((int)along, samples.Count - 2);
            var (from, to, fraction) = (samples[index], samples[index + 1], Maths.Clamp01(along - index));
            points[i] = (Between(from.X, to.X, fraction), Between(from.Y, to.Y, fraction));
        }

        return points;
    }

    private static int Between(int from, int to, float fraction) => (int)MathF.Round(float.Lerp(from, to, fraction));

    private void Stamp(int first, int end)
    {
        for (var i = first; i < end; i++) grid.LogPlayerPosition(path[i].X, path[i].Y);
    }
}
