using System.Globalization;

namespace Saltwake.Dev.Sound;

/// <summary>A note of a melody; its start and length are in beats.</summary>
internal readonly record struct Note(double Pitch, double Start, double Length);

/// <summary>Reads the names of notes and chords, and melodies written with them.</summary>
internal static class Notation
{
    private const int Octave = 12;
    private const int KeyOfA4 = 57;
    private const double PitchOfA4 = 440;
    private const string Keyboard = "C.D.EF.G.A.B";
    private const string Rest = "-";

    /// <summary>The pitch in hertz of a note such as "F#5" or "Bb3".</summary>
    public static double Pitch(string note) => PitchOfKey(Semitone(note) + Octave * (note[^1] - '0'));

    /// <summary>
    /// A note of a major or minor chord such as "G" or "F#m". Step 0 is its lowest note from
    /// <paramref name="floor"/> upwards, so that one chord leads to the next by the smallest moves.
    /// </summary>
    public static double ChordTone(string chord, int step, string floor)
    {
        int[] intervals = [0, chord.EndsWith('m') ? 3 : 4, 7];
        var keys = intervals.Select(interval => KeyAbove(floor, Semitone(chord) + interval)).Order().ToArray();
        return PitchOfKey(keys[step % keys.Length] + Octave * (step / keys.Length));
    }

    /// <summary>The chord's root, in the octave from <paramref name="floor"/> upwards.</summary>
    public static double Root(string chord, string floor) => PitchOfKey(KeyAbove(floor, Semitone(chord)));

    /// <summary>Reads one bar such as "D5:1.5 E5:.5 - A4": a note lasts a beat unless it says otherwise.</summary>
    public static List<Note> Bar(string bar, int beatsPerBar)
    {
        var notes = new List<Note>();
        double beat = 0;
        foreach (var word in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = word.Split(':');
            var length = fields.Length > 1 ? double.Parse(fields[1], CultureInfo.InvariantCulture) : 1;
            if (fields[0] != Rest) notes.Add(new Note(Pitch(fields[0]), beat, length));
            beat += length;
        }

        if (beat != beatsPerBar) throw new FormatException($"The bar \"{bar}\" has {beat} beats, not {beatsPerBar}.");
        return notes;
    }

    private static int KeyAbove(string floor, int semitone) =>
        Semitone(floor) + Octave * (floor[^1] - '0') + (semitone - Semitone(floor) + Octave) % Octave;

    private static int Semitone(string name) =>
        Keyboard.IndexOf(name[0]) + (name.Contains('#') ? 1 : 0) - (name.Contains('b') ? 1 : 0);

    private static double PitchOfKey(int key) => PitchOfA4 * Math.Pow(2, (key - KeyOfA4) / (double)Octave);
}
