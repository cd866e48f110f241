namespace Saltwake.Dev.Sound;

/// <summary>A sense of space: parallel echo loops that darken as they die, smeared into a smooth tail.</summary>
internal static class Reverb
{
    private const double Brightness = 0.6;
    private const double Smear = 0.6;
    private const double Inaudible = 0.001;
    private const double LowestEcho = 180;

    // Lengths in samples. They are primes, so that the echoes never line up into a ringing note.
    private static readonly int[] EchoLoops = [691, 797, 887, 1009, 1117, 1249, 1367, 1481];
    private static readonly int[] SmearLoops = [241, 113, 43];

    /// <summary>Adds a tail that takes <paramref name="seconds"/> to die away.</summary>
    public static Signal Reverberate(this Signal signal, double seconds, double amount)
    {
        var tail = new Signal(signal.Seconds);
        foreach (var length in EchoLoops) tail.Add(Echo(signal, length, seconds), 1.0 / EchoLoops.Length);
        foreach (var length in SmearLoops) Diffuse(tail, length);
        return signal.Add(tail.HighPass(LowestEcho), amount);
    }

    private static Signal Echo(Signal source, int length, double seconds)
    {
        var feedback = Math.Pow(Inaudible, length / (seconds * Signal.SampleRate));
        var loop = new double[length];
        var position = 0;
        double darkened = 0;
        return new Signal(source.Seconds).Add(source).Map((sample, _) =>
        {
            var echo = loop[position];
            darkened += (echo - darkened) * Brightness;
            loop[position] = sample + darkened * feedback;
            position = (position + 1) % length;
            return echo;
        });
    }

    private static void Diffuse(Signal signal, int length)
    {
        var loop = new double[length];
        var position = 0;
        signal.Map((sample, _) =>
        {
            var output = loop[position] - sample * Smear;
            loop[position] = sample + output * Smear;
            position = (position + 1) % length;
            return output;
        });
    }
}
