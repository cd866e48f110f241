namespace Saltwake.Dev.Sound;

/// <summary>Two-pole filters whose frequency, in hertz, may move over time.</summary>
internal static class Filters
{
    private const double FlatResonance = 0.707;

    public static Signal LowPass(this Signal signal, Func<double, double> cutoff) =>
        Filter(signal, cutoff, FlatResonance, (low, _, _) => low);

    public static Signal BandPass(this Signal signal, Func<double, double> centre, double resonance) =>
        Filter(signal, centre, resonance, (_, band, _) => band);

    public static Signal HighPass(this Signal signal, double cutoff) =>
        Filter(signal, _ => cutoff, FlatResonance, (_, _, high) => high);

    // A state-variable filter, because it stays stable however fast its frequency sweeps.
    private static Signal Filter(
        Signal signal, Func<double, double> frequency, double resonance, Func<double, double, double, double> output)
    {
        var damping = 1 / resonance;
        double bandState = 0, lowState = 0;
        return signal.Map((sample, time) =>
        {
            var step = Math.Tan(Math.PI * frequency(time) / Signal.SampleRate);
            var high = (sample - (damping + step) * bandState - lowState) / (1 + step * (damping + step));
            var band = bandState + step * high;
            var low = lowState + step * band;
            bandState = band + step * high;
            lowState = low + step * band;
            // Scaled by the damping, the band passes its centre at the same level whatever the resonance.
            return output(low, band * damping, high);
        });
    }
}
