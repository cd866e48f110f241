namespace Saltwake.Dev.Sound;

/// <summary>A stretch of mono sound. Each shaping step works in place and returns the signal.</summary>
internal sealed class Signal(double seconds)
{
    public const int SampleRate = 24_000;

    public double[] Samples { get; } = new double[(int)(seconds * SampleRate)];

    public double Seconds => TimeOf(Samples.Length);

    /// <summary>A sine whose pitch, in hertz, is a function of time.</summary>
    public static Signal Tone(double seconds, Func<double, double> pitch)
    {
        double phase = 0;
        return new Signal(seconds).Map((_, time) => Math.Sin(phase += Math.Tau * pitch(time) / SampleRate));
    }

    /// <summary>White noise; the same seed gives the same noise.</summary>
    public static Signal Noise(double seconds, int seed)
    {
        var random = new Random(seed);
        return new Signal(seconds).Map((_, _) => random.NextDouble() * 2 - 1);
    }

    /// <summary>A curve from one value to another that covers half of what is left in each half-life.</summary>
    public static Func<double, double> Glide(double from, double to, double halfLife) =>
        time => to + (from - to) * Math.Pow(0.5, time / halfLife);

    /// <summary>Replaces each sample by a function of itself and its time.</summary>
    public Signal Map(Func<double, double, double> shape)
    {
        for (var i = 0; i < Samples.Length; i++) Samples[i] = shape(Samples[i], TimeOf(i));
        return this;
    }

    /// <summary>Mixes another signal in; what runs past the end is dropped.</summary>
    public Signal Add(Signal layer, double gain = 1, double at = 0)
    {
        var offset = (int)(at * SampleRate);
        var count = Math.Min(layer.Samples.Length, Samples.Length - offset);
        for (var i = 0; i < count; i++) Samples[offset + i] += layer.Samples[i] * gain;
        return this;
    }

    public Signal Decay(double halfLife) => Map((sample, time) => sample * Math.Pow(0.5, time / halfLife));

    /// <summary>Eases in at the start and out at the end.</summary>
    public Signal Fade(double attack, double release) =>
        Map((sample, time) => sample * Ease(time / attack) * Ease((Seconds - time) / release));

    /// <summary>Soft clipping. The overtones it adds let a low thump carry on small speakers.</summary>
    public Signal Saturate(double drive) => Map((sample, _) => Math.Tanh(sample * drive));

    /// <summary>Scales the signal so that its loudest sample has the given level.</summary>
    public Signal Normalise(double peak)
    {
        var gain = peak / Samples.Max(Math.Abs);
        return Map((sample, _) => sample * gain);
    }

    private static double TimeOf(int index) => (double)index / SampleRate;

    private static double Ease(double progress) => progress >= 1 ? 1 : (1 - Math.Cos(progress * Math.PI)) / 2;
}
