/*
 * Synthesises the clips one after another and writes each to its own file, so a failure part way
 * leaves the earlier files in place.
 */
namespace Saltwake.Dev.Sound;

/// <summary>Every clip of the game, by file name. Writing them again gives the same bytes.</summary>
internal static class SoundLibrary
{
    /// <summary>
    /// Holds functions rather than signals, so no sound is made until WriteAll calls them. Names
    /// must differ, or a later clip would overwrite an earlier one.
    /// </summary>
    private static readonly (string Name, Func<Signal> Synthesise)[] Clips =
    [
        ("SimpleCannon", SoundEffects.SimpleCannon),
        ("SniperCannon", SoundEffects.SniperCannon),
        ("BattleshipCannon", SoundEffects.BattleshipCannon),
        ("MissileLaunch", SoundEffects.MissileLaunch),
        ("NitroBoost", SoundEffects.NitroBoost),
        ("ItemPickUp", SoundEffects.ItemPickUp),
        ("Purchase", SoundEffects.Purchase),
        ("Error", SoundEffects.Error),
        ("Crate", SoundEffects.Crate),
        ("Reward", SoundEffects.Reward),
        ("Music1", () => Performance.Of(Scores.FairWinds())),
        ("Music2", () => Performance.Of(Scores.HarbourLights())),
        ("Music3", () => Performance.Of(Scores.TurquoiseBay())),
    ];

    public static void WriteAll(string folder)
    {
        // Does nothing if the folder already exists.
        Directory.CreateDirectory(folder);
        foreach (var (name, synthesise) in Clips)
        {
            var signal = synthesise();
            WaveFile.Write(Path.Combine(folder, name + ".wav"), signal);
            Console.WriteLine($"{name,-18}{signal.Seconds,6:F2} s");
        }
    }
}
