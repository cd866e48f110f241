using static Saltwake.Dev.Sound.Signal;

namespace Saltwake.Dev.Sound;

/// <summary>The effects, layer by layer. Weapons peak low, because dozens of them sound at once.</summary>
internal static class SoundEffects
{
    /// <summary>A round pop.</summary>
    public static Signal SimpleCannon() => new Signal(0.42)
        .Add(Thump(from: 260, to: 72, halfLife: 0.04))
        .Add(Blast(from: 4200, to: 420, halfLife: 0.04, seed: 1), 1.5)
        .Add(Crack(seed: 2), 0.35)
        .Saturate(1.5).Reverberate(0.5, 0.3).Finish(peak: 0.22);

    /// <summary>A whip crack, the shell's falling whine and a far echo.</summary>
    public static Signal SniperCannon() => new Signal(0.7)
        .Add(Crack(seed: 3), 1.4)
        .Add(Blast(from: 8000, to: 1300, halfLife: 0.035, seed: 4), 1.1)
        .Add(Thump(from: 420, to: 105, halfLife: 0.028), 0.8)
        .Add(Tone(0.5, Glide(2700, 620, 0.06)).Decay(0.06), 0.28)
        .Add(Blast(from: 2200, to: 700, halfLife: 0.05, seed: 5), 0.22, at: 0.17)
        .Saturate(1.4).Reverberate(0.9, 0.5).Finish(peak: 0.26);

    /// <summary>Two heavy barrels a moment apart, then thunder rolling over the water.</summary>
    public static Signal BattleshipCannon() => new Signal(1.3)
        .Add(Thump(from: 170, to: 44, halfLife: 0.12))
        .Add(Thump(from: 140, to: 52, halfLife: 0.09), 0.6, at: 0.07)
        .Add(Blast(from: 3400, to: 300, halfLife: 0.11, seed: 6), 2.2)
        .Add(Crack(seed: 7), 0.5)
        .Add(Noise(1.3, seed: 8).LowPass(_ => 190).Decay(0.28).Fade(0.12, 0.4), 3.2)
        .Saturate(2).Reverberate(1.4, 0.5).Finish(peak: 0.38);

    /// <summary>The tube's thud and a hiss that climbs away.</summary>
    public static Signal MissileLaunch() => new Signal(0.75)
        .Add(Thump(from: 190, to: 90, halfLife: 0.025), 0.45)
        .Add(Noise(0.7, seed: 9).BandPass(Glide(500, 3300, 0.2), resonance: 2.2).Decay(0.17).Fade(0.05, 0.25), 2.4)
        .Add(Noise(0.5, seed: 10).LowPass(_ => 420).Decay(0.12).Fade(0.02, 0.2), 1.6)
        .Reverberate(0.6, 0.3).Finish(peak: 0.2);

    /// <summary>A turbine spinning up under a rush of spray.</summary>
    public static Signal NitroBoost() => new Signal(1.15)
        .Add(Tone(1.1, Glide(58, 185, 0.22)).Saturate(5).LowPass(Glide(350, 1500, 0.3)).Fade(0.08, 0.8), 0.3)
        .Add(Tone(1, Glide(420, 1500, 0.3)).Fade(0.3, 0.7), 0.05)
        .Add(Noise(1.1, seed: 11).BandPass(Glide(300, 2300, 0.25), resonance: 1.1).Fade(0.16, 0.9), 1.3)
        .Add(Thump(from: 130, to: 60, halfLife: 0.05), 0.4)
        .Reverberate(0.7, 0.3).Finish(peak: 0.28);

    /// <summary>A bubble's plop and two bright notes.</summary>
    public static Signal ItemPickUp() => new Signal(0.36)
        .Add(Tone(0.09, Glide(330, 1100, 0.03)).Fade(0.004, 0.06), 0.7)
        .Add(Chime("A5 E6", gap: 0.055, ring: 0.01), at: 0.02)
        .Finish(peak: 0.5);

    /// <summary>A till: the drawer's clack, a few coins and the bell.</summary>
    public static Signal Purchase() => new Signal(0.85)
        .Add(Instruments.Woodblock(), 0.8)
        .Add(Clank(2350, halfLife: 0.025), 0.4, at: 0.03)
        .Add(Clank(2900, halfLife: 0.025), 0.3, at: 0.075)
        .Add(Chime("D6 F#6 A6", gap: 0.035, ring: 0.25), 0.7, at: 0.1)
        .Reverberate(0.8, 0.4).Finish(peak: 0.65);

    /// <summary>Two soft, falling honks.</summary>
    public static Signal Error() => new Signal(0.42)
        .Add(Honk("Bb3", 0.11))
        .Add(Honk("E3", 0.22), at: 0.13)
        .Reverberate(0.3, 0.2).Finish(peak: 0.36);

    /// <summary>A winch ratchets, the latch gives, the seal hisses and something glitters inside.</summary>
    public static Signal Crate()
    {
        const int Teeth = 9;
        var sound = new Signal(2.2);
        for (var tooth = 0; tooth < Teeth; tooth++) sound.Add(Clank(900 + tooth * 45, 0.01), 0.4, at: tooth * 0.065);
        return sound
            .Add(Clank(310, halfLife: 0.09), 0.8, at: 0.64)
            .Add(Thump(from: 180, to: 70, halfLife: 0.05), at: 0.64)
            .Add(Noise(0.8, seed: 12).BandPass(Glide(5200, 2200, 0.3), 1).Decay(0.2).Fade(0.04, 0.4), 0.7, at: 0.74)
            .Add(Chime("D5 E5 A5 B5 D6 E6", gap: 0.08, ring: 0.3), 0.22, at: 1)
            .Reverberate(1, 0.4).Finish(peak: 0.55);
    }

    /// <summary>A small fanfare: a rising run of bells that lands on a warm chord.</summary>
    public static Signal Reward() => new Signal(1.5)
        .Add(Chime("D5 F#5 A5 D6", gap: 0.075, ring: 0.2))
        .Add(Chime("A5 D6 F#6 A6", gap: 0.012, ring: 0.7), 0.55, at: 0.32)
        .Add(Instruments.Harp(Notation.Pitch("D4"), 0.3), 0.7, at: 0.32)
        .Reverberate(1.3, 0.6).Finish(peak: 0.55);

    private static Signal Thump(double from, double to, double halfLife) =>
        Tone(halfLife * 10, Glide(from, to, halfLife / 2)).Decay(halfLife);

    private static Signal Blast(double from, double to, double halfLife, int seed) =>
        Noise(halfLife * 10, seed).LowPass(Glide(from, to, halfLife * 0.7)).Decay(halfLife);

    private static Signal Crack(int seed) => Noise(0.06, seed).HighPass(2200).Decay(0.006);

    // Overtones that fit no scale are what the ear takes for metal.
    private static Signal Clank(double pitch, double halfLife) =>
        Instruments.Struck(pitch, halfLife * 8, halfLife, (1, 1), (1.47, 0.8), (2.09, 0.7), (2.83, 0.5), (4.1, 0.4));

    private static Signal Honk(string note, double seconds) =>
        Instruments.Held(Notation.Pitch(note), seconds, vibrato: 0, 1, 0.35, 0.5, 0.15, 0.22).Fade(0.008, 0.06);

    private static Signal Chime(string notes, double gap, double ring)
    {
        var names = notes.Split(' ');
        var run = new Signal(names.Length * gap + ring + 0.6);
        for (var i = 0; i < names.Length; i++) run.Add(Instruments.Bell(Notation.Pitch(names[i]), ring), at: i * gap);
        return run;
    }

    private static Signal Finish(this Signal sound, double peak) =>
        sound.HighPass(30).Fade(0.001, sound.Seconds / 4).Normalise(peak);
}
