/*
 * Turns a score into one mixed signal. Of builds a single-use instance whose constructor sizes the
 * mix for the whole piece, then PlayThrough walks the bars. Each part adds its notes through Play,
 * which places them relative to barStart, so barStart may move on only when all parts of a bar are
 * in. The parts also share one random sequence, so changing their order changes the timing and
 * loudness of the notes.
 */
namespace Saltwake.Dev.Sound;

/// <summary>Plays a score bar by bar and mixes it.</summary>
internal sealed class Performance
{
    /// <summary>
    /// Room after the last bar for the closing chord, which starts where this time begins.
    /// </summary>
    private const double RingOutSeconds = 4;
    private const double Peak = 0.7;
    /// <summary>
    /// The frequency ratio of a fifth above the root, 3 to 2.
    /// </summary>
    private const double Fifth = 1.5;
    /// <summary>
    /// Matches the three intervals in Notation.ChordTone; a fourth step would repeat the lowest
    /// note an octave higher.
    /// </summary>
    private const int NotesInChord = 3;

    private const double LeadLevel = 1;
    private const double PickingLevel = 0.42;
    private const double StringsLevel = 0.2;
    private const double BassLevel = 0.62;
    private const double DrumLevel = 0.75;
    private const double WoodblockLevel = 0.22;
    private const double ShakerLevel = 0.5;

    /// <summary>
    /// Each floor starts the octave its part draws from, so bass roots lie between E2 and the D#
    /// above it.
    /// </summary>
    private const string LowestBassNote = "E2";
    private const string LowestStringsNote = "F3";
    private const string LowestPickedNote = "G3";

    // No player hits every note alike: each comes a little late and a little soft.
    private const double LatestStart = 0.01;
    private const double SoftestTouch = 0.8;

    /// <summary>
    /// The fixed seed makes a score sound the same each time it is rendered.
    /// </summary>
    private readonly Random touch = new(1);
    private readonly Score score;
    private readonly Signal mix;
    private readonly double beatSeconds;
    private double barStart;

    private Performance(Score score)
    {
        this.score = score;
        beatSeconds = 60 / score.BeatsPerMinute;
        // BarSeconds needs beatSeconds, so that is set first. At 120 beats a minute with 4 beats a
        // bar, 16 bars take 32 seconds and the mix lasts 36.
        mix = new Signal(score.Sections.Sum(section => section.Bars.Length) * BarSeconds + RingOutSeconds);
    }

    private double BarSeconds => score.BeatsPerBar * beatSeconds;

    public static Signal Of(Score score) => new Performance(score).PlayThrough();

    private Signal PlayThrough()
    {
        foreach (var section in score.Sections)
        {
            foreach (var (chord, melody) in section.Bars)
            {
                PlayStrings(chord);
                PlayPicking(chord, score.Picking);
                PlayBass(chord, score.Bass);
                if (section.Percussion) PlayPercussion();
                if (section.Lead is { } lead) PlayMelody(lead, melody);
                barStart += BarSeconds;
            }
        }

        PlayStrings(score.LastChord);
        // Four strokes half a beat apart: the chord's three notes, then the lowest an octave up.
        PlayPicking(score.LastChord, "0123");
        // One root followed by seven dots, held for eight half beats.
        PlayBass(score.LastChord, "R.......");
        // Normalising comes last because the reverb and the fade both change the level.
        return mix.Reverberate(seconds: 2.4, amount: 0.7).Fade(0.4, RingOutSeconds / 2).Normalise(Peak);
    }

    private void PlayMelody(Instrument lead, string melody)
    {
        // Bar throws when the lengths do not add up to a full bar, so a miswritten melody stops
        // the rendering.
        foreach (var note in Notation.Bar(melody, score.BeatsPerBar))
            Play(lead(note.Pitch, note.Length * beatSeconds), LeadLevel, note.Start);
    }

    private void PlayStrings(string chord)
    {
        for (var step = 0; step < NotesInChord; step++)
            Play(Instruments.Strings(Notation.ChordTone(chord, step, LowestStringsNote), BarSeconds), StringsLevel, 0);
    }

    private void PlayPicking(string chord, string pattern)
    {
        foreach (var (step, beat, seconds) in Strokes(pattern))
        {
            // The digit is a chord step that may climb past the chord: '5' is its third note, one
            // octave up.
            var pitch = Notation.ChordTone(chord, step - '0', LowestPickedNote);
            Play(score.Accompanist(pitch, seconds), PickingLevel, beat);
        }
    }

    private void PlayBass(string chord, string pattern)
    {
        var root = Notation.Root(chord, LowestBassNote);
        // F plays the fifth, and any other stroke plays the root.
        foreach (var (stroke, beat, seconds) in Strokes(pattern))
            Play(Instruments.Bass(stroke == 'F' ? root * Fifth : root, seconds), BassLevel, beat);
    }

    private void PlayPercussion()
    {
        foreach (var (stroke, beat, _) in Strokes(score.Percussion))
        {
            // Each shaker stroke draws a new noise seed, so repeated strokes are not identical.
            var (sound, level) = stroke switch
            {
                'D' => (Instruments.Drum(), DrumLevel),
                'W' => (Instruments.Woodblock(), WoodblockLevel),
                's' => (Instruments.Shaker(touch.Next()), ShakerLevel),
                _ => throw new FormatException($"No percussion is written as '{stroke}'."),
            };
            Play(sound, level, beat);
        }
    }

    /// <summary>The strokes of a pattern; each lasts until the next.</summary>
    private IEnumerable<(char Stroke, double Beat, double Seconds)> Strokes(string pattern)
    {
        // A character is half a beat and a dot prolongs the stroke before it. At 0.5 seconds a
        // beat, "R..F" gives R at beat 0 for 0.75 seconds and F at beat 1.5 for 0.25, as the last
        // stroke ends with the pattern.
        for (var i = 0; i < pattern.Length; i++)
        {
            if (pattern[i] == '.') continue;
            var halfBeats = 1 + pattern.Skip(i + 1).TakeWhile(stroke => stroke == '.').Count();
            yield return (pattern[i], i / 2.0, halfBeats * beatSeconds / 2);
        }
    }

    /// <summary>
    /// With barStart at 4 and half-second beats, beat 2 sounds between 5 and 5.01 seconds, at 0.8
    /// to 1 times its level.
    /// </summary>
    private void Play(Signal sound, double level, double beat) => mix.Add(
        sound,
        level * double.Lerp(SoftestTouch, 1, touch.NextDouble()),
        barStart + beat * beatSeconds + LatestStart * touch.NextDouble());
}
