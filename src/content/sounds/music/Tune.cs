namespace Vantor.Content;

/// <summary>
/// Eight bars of a tune. Notes are degrees of the scale, eight to a bar: <c>'</c> after one lifts it an octave and
/// <c>,</c> drops it, <c>-</c> holds the note before and <c>.</c> rests. Each bar has one chord, named by its root.
/// </summary>
sealed record Section(string Chords, string Melody);

/// <summary>A piece of music: a verse and a bridge, and the band that plays them.</summary>
/// <param name="Tempo">Beats a minute, four to a bar.</param>
/// <param name="Key">The number of the melody's home note; 72 is the C above middle C.</param>
/// <param name="Scale">Semitones above the home note.</param>
/// <param name="Verse">Played first, and again with a second voice.</param>
/// <param name="Bridge">Played between, led by the second voice.</param>
sealed record Tune(float Tempo, int Key, int[] Scale, Section Verse, Section Bridge)
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];

    public required Instrument Lead { get; init; }
    public required Instrument Second { get; init; }

    /// <summary>One bar, written like a melody, in degrees above each chord's root.</summary>
    public required (Instrument Instrument, string Figure) Bass { get; init; }

    /// <summary>One bar like the bass; the whole chord is stacked on each note.</summary>
    public required (Instrument Instrument, string Figure) Chords { get; init; }

    /// <summary>One bar of sixteen steps for each drum: <c>x</c> is a hit and <c>o</c> a soft one.</summary>
    public required (Func<Sound> Drum, string Steps)[] Drums { get; init; }

    /// <summary>How late every second eighth note comes, as a share of one.</summary>
    public float Swing { get; init; }

    /// <summary>The note number of a degree, counted from 0 at the home note.</summary>
    public int NoteAt(int degree)
    {
        int octave = Mathx.FloorToInt((float)degree / Scale.Length);
        return Key + 12 * octave + Scale[degree - octave * Scale.Length];
    }
}
