namespace Saltwake.Dev.Sound;

/// <summary>A piece of music. Its patterns repeat every bar, one character to half a beat, with "." for none.</summary>
internal sealed record Score
{
    public required double BeatsPerMinute { get; init; }
    public required int BeatsPerBar { get; init; }

    /// <summary>The instrument that picks out the chords.</summary>
    public required Instrument Accompanist { get; init; }

    /// <summary>Which note of the chord is picked, counted from its lowest.</summary>
    public required string Picking { get; init; }

    /// <summary>"R" is the chord's root and "F" its fifth.</summary>
    public required string Bass { get; init; }

    /// <summary>"D" is the drum, "W" the woodblock and "s" the shaker.</summary>
    public required string Percussion { get; init; }

    public required Section[] Sections { get; init; }

    /// <summary>The chord that rings out at the end.</summary>
    public required string LastChord { get; init; }
}

/// <summary>A run of bars, each a chord and its melody. With no lead, only the accompaniment plays.</summary>
internal sealed record Section(Instrument? Lead, (string Chord, string Melody)[] Bars, bool Percussion = true);
