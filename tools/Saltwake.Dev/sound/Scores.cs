/*
 * Builds three pieces of music as plain data, which SoundLibrary hands to Performance.Of when it
 * writes the music clips. Each method makes a fresh Score from two arrays of bars, and its
 * sections replay those arrays in turn, so a changed bar is heard wherever its array or a slice of
 * it is used. In a melody, the number after a colon is a length in beats, and a note without one
 * lasts one beat. The lengths in a bar, with "-" taking its share, add up to BeatsPerBar: "A4 D5
 * F#5:1.5 E5:.5" makes 1 + 1 + 1.5 + 0.5 = 4.
 */
namespace Saltwake.Dev.Sound;

/// <summary>The three pieces of the playlist.</summary>
internal static class Scores
{
    /// <summary>An open, hopeful air in D major for flute and harp.</summary>
    public static Score FairWinds()
    {
        (string, string)[] verse =
        [
            ("D", "A4 D5 F#5:1.5 E5:.5"),
            ("A", "E5:2 C#5 A4"),
            ("Bm", "B4 D5 F#5:1.5 A5:.5"),
            ("G", "G5:1.5 F#5:.5 D5:2"),
            ("D", "F#5 A5 F#5 D5"),
            ("Em", "E5:1.5 F#5:.5 G5 B4"),
            ("A", "C#5 E5 A5:.5 G5:.5 E5"),
            ("D", "D5:3 -"),
        ];
        (string, string)[] bridge =
        [
            ("G", "B5:2 A5 G5"),
            ("D", "A5:1.5 F#5:.5 D5:2"),
            ("Em", "G5:2 F#5 E5"),
            ("Bm", "F#5:1.5 D5:.5 B4:2"),
            ("G", "D5 G5 B5:1.5 A5:.5"),
            ("A", "A5:2 E5 -"),
        ];
        // Four beats need eight characters in each pattern. Picking counts from 0, so its 4 asks
        // for a fifth chord note. The sections run 2 + 8 + 6 + 8 = 24 bars of 3 s each, 72 s
        // before the last chord.
        return new Score
        {
            BeatsPerMinute = 80,
            BeatsPerBar = 4,
            Accompanist = Instruments.Harp,
            Picking = "01234321",
            Bass = "R....F..",
            Percussion = "D.s.W.ss",
            Sections =
            [
                new(Lead: null, verse[..2], Percussion: false),
                new(Instruments.Flute, verse),
                new(Instruments.Bell, bridge),
                new(Instruments.Flute, verse),
            ],
            LastChord = "D",
        };
    }

    /// <summary>A slow sailors' waltz in A minor for concertina.</summary>
    public static Score HarbourLights()
    {
        (string, string)[] call =
        [
            ("Am", "E4 A4 B4"),
            ("Am", "C5:1.5 B4:.5 A4"),
            ("G", "B4:2 G4"),
            ("Em", "E4:2 G4"),
            ("F", "A4:1.5 C5:.5 F5"),
            ("C", "E5:1.5 D5:.5 C5"),
            ("G", "D5 B4 G4"),
            ("Am", "A4:2 -"),
        ];
        (string, string)[] answer =
        [
            ("C", "E5:2 G5"),
            ("G", "D5:1.5 E5:.5 D5"),
            ("F", "C5 F5 A5"),
            ("C", "G5:2 E5"),
            ("Dm", "F5:1.5 E5:.5 D5"),
            ("Am", "E5 C5 A4"),
            ("F", "C5:1.5 D5:.5 C5"),
            ("Em", "B4:2 -"),
        ];
        // Three beats need six characters in each pattern. The opening slice stops on Em, half way
        // through the call, and with no lead its melodies stay silent. The 36 bars hold 108 beats,
        // about 69 s at this tempo.
        return new Score
        {
            BeatsPerMinute = 94,
            BeatsPerBar = 3,
            Accompanist = Instruments.Harp,
            Picking = "0.2132",
            Bass = "R.....",
            Percussion = "D.s.ss",
            Sections =
            [
                new(Lead: null, call[..4], Percussion: false),
                new(Instruments.Concertina, call),
                new(Instruments.Flute, answer),
                new(Instruments.Bell, answer, Percussion: false),
                new(Instruments.Concertina, call),
            ],
            LastChord = "Am",
        };
    }

    /// <summary>A lazy island sway in F major for marimba.</summary>
    public static Score TurquoiseBay()
    {
        (string, string)[] sway =
        [
            ("F", "A5:1.5 F5:1.5 C5"),
            ("Am", "E5:.5 G5:.5 A5:.5 E5:1.5 -"),
            ("Bb", "F5:1.5 D5:1.5 Bb4"),
            ("C", "C5:.5 D5:.5 E5:.5 G5:1.5 -"),
            ("Dm", "A5:1.5 F5:1.5 D5"),
            ("Bb", "D5:.5 F5:.5 G5:.5 Bb5:1.5 A5"),
            ("C", "G5:1.5 E5:1.5 C5:.5 E5:.5"),
            ("F", "F5:3 -"),
        ];
        (string, string)[] drift =
        [
            ("Bb", "D5:3 F5"),
            ("F", "C5:3 A4"),
            ("Gm", "Bb4:1.5 D5:1.5 G5"),
            ("Dm", "F5:3 -"),
            ("Bb", "D5:1.5 F5:1.5 Bb5"),
            ("F", "A5:2 G5 F5"),
            ("Gm", "G5:1.5 F5:1.5 D5"),
            ("C", "E5:3 -"),
        ];
        // The slice takes the bars at 2 and 3, Bb and C, so the C leads into the F that opens the
        // sway. The bass sounds on half-beats 0, 3 and 6, just where the notes of "A5:1.5 F5:1.5
        // C5" begin.
        return new Score
        {
            BeatsPerMinute = 90,
            BeatsPerBar = 4,
            Accompanist = Instruments.Marimba,
            Picking = "0.21.321",
            Bass = "R..F..R.",
            Percussion = "DssWssWs",
            Sections =
            [
                new(Lead: null, sway[2..4], Percussion: false),
                new(Instruments.Marimba, sway),
                new(Instruments.Flute, drift),
                new(Instruments.Bell, sway),
            ],
            LastChord = "F",
        };
    }
}
