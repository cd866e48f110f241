namespace Saltwake.Dev.Sound;

/// <summary>Plays one note of the given pitch, in hertz, held for the given time.</summary>
internal delegate Signal Instrument(double pitch, double seconds);

/// <summary>The band. Each instrument is a recipe of overtones: their ratio to the note and their level.</summary>
internal static class Instruments
{
    private const double HighestOvertone = Signal.SampleRate * 0.42;
    private const double VibratoRate = 5.2;

    public static Signal Harp(double pitch, double seconds) =>
        Struck(pitch, seconds + 1.2, halfLife: 0.4, (1, 1), (2, 0.5), (3, 0.24), (4, 0.12), (5, 0.07), (6, 0.03));

    public static Signal Marimba(double pitch, double seconds) =>
        Struck(pitch, seconds + 0.7, halfLife: 0.22, (1, 1.3), (2, 0.08), (4, 0.4), (9.2, 0.08));

    public static Signal Bell(double pitch, double seconds) =>
        Struck(pitch, seconds + 0.6, halfLife: seconds * 0.3 + 0.06, (1, 1), (2, 0.3), (3.01, 0.2), (5.4, 0.08));

    public static Signal Bass(double pitch, double seconds) =>
        Struck(pitch, seconds + 0.15, halfLife: 0.7, (1, 1), (2, 0.6), (3, 0.25), (4, 0.1)).Fade(0.015, 0.15);

    public static Signal Flute(double pitch, double seconds)
    {
        var length = seconds + 0.08;
        var breath = Signal.Noise(length, seed: (int)pitch).BandPass(_ => pitch * 2, resonance: 3).Decay(0.2);
        return Held(pitch, length, vibrato: 0.005, 1, 0.22, 0.1, 0.03).Add(breath, 0.2).Decay(2.5).Fade(0.06, 0.16);
    }

    /// <summary>Two reeds tuned a hair apart, which is what makes a squeezebox shimmer.</summary>
    public static Signal Concertina(double pitch, double seconds)
    {
        var length = seconds + 0.06;
        Signal Reed(double tuning) => Held(pitch * tuning, length, vibrato: 0, 0.7, 0.3, 0.34, 0.14, 0.14, 0.05, 0.04);
        return Reed(1).Add(Reed(1.004), 0.4).Decay(2.5).Fade(0.05, 0.13);
    }

    public static Signal Strings(double pitch, double seconds)
    {
        var length = seconds + 0.7;
        Signal Player(double tuning) => Held(pitch * tuning, length, vibrato: 0.001, 0.6, 0.28, 0.14, 0.07, 0.03);
        return Player(1).Add(Player(0.997), 0.45).Add(Player(1.0035), 0.45).Fade(0.6, 0.9);
    }

    public static Signal Drum() =>
        Signal.Tone(0.35, Signal.Glide(140, 58, 0.025)).Decay(0.06).Fade(0.004, 0.08);

    public static Signal Woodblock() => Struck(820, 0.12, halfLife: 0.016, (1, 1), (1.58, 0.5), (2.7, 0.25));

    public static Signal Shaker(int seed) =>
        Signal.Noise(0.13, seed).BandPass(_ => 6200, resonance: 1.4).Decay(0.028).Fade(0.018, 0.03);

    /// <summary>A note that rings and dies, its higher overtones first.</summary>
    public static Signal Struck(
        double pitch, double seconds, double halfLife, params (double Ratio, double Level)[] overtones)
    {
        var note = new Signal(seconds);
        foreach (var (ratio, level) in overtones.Where(overtone => pitch * overtone.Ratio < HighestOvertone))
            note.Add(Signal.Tone(seconds, _ => pitch * ratio).Decay(halfLife / ratio), level);
        return note.Fade(0.003, seconds / 4);
    }

    /// <summary>A steady note from the levels of its harmonics. The vibrato sets in as the note is held.</summary>
    public static Signal Held(double pitch, double seconds, double vibrato, params double[] harmonics)
    {
        double Waver(double time) => 1 + vibrato * Math.Min(time * 2, 1) * Math.Sin(Math.Tau * VibratoRate * time);

        var note = new Signal(seconds);
        for (var number = 1; number <= harmonics.Length && pitch * number < HighestOvertone; number++)
            note.Add(Signal.Tone(seconds, time => pitch * number * Waver(time)), harmonics[number - 1]);
        return note;
    }
}
