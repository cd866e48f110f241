using System.Diagnostics;

namespace Saltwake.Dev.Bench;

/// <summary>The durations of many runs of one thing, in milliseconds. Taking one allocates nothing.</summary>
internal sealed class Samples(int capacity)
{
    private readonly List<double> milliseconds = new(capacity);

    public double Mean => milliseconds.Average();

    public double Median => Percentile(50);

    public double Percentile(int percent) => milliseconds.Order().ElementAt((milliseconds.Count - 1) * percent / 100);

    public void Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
