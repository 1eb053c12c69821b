/*
 * Holds the scores that Band.Play turns into loops; each property builds a new Tune when read. A
 * melody must have 64 marks and a bass or chord figure 8, or Band.Read throws. The bars "|" are
 * dropped in reading and only guide the eye. Chord strings are split at single spaces, one digit
 * to a bar, so a doubled space would leave an empty chord that fails when its first character is
 * read. Key moves melody, bass and chords together, while drums keep their own pitch. Second leads
 * the bridge and doubles the lead in the last verse.
 */
using static Vantor.Content.Instruments;

namespace Vantor.Content;

/// <summary>The game's tunes, written out.</summary>
static class Songbook
{
    /// <summary>The show's signature tune.</summary>
    public static Tune Menu =>
        new(
            Tempo: 116,
            Key: 72,
            Tune.Major,
            new(
                "1 6 4 5 1 6 2 5",
                "5, 1 3 5 - 3 5 - | 6 - 5 3 - 1 - . | 4 4 6 1' - 6 4 - | 5 - 2 - 5 4 3 2 | "
                    + "5, 1 3 5 - 3 5 - | 6 - 1' 6 - 3 - . | 4 - 6 4 2 - 4 6 | 5 - 7, - 2 - . ."
            ),
            new(
                "4 5 3 6 4 1 2 5",
                "6 - - 5 4 - 6 - | 7 - - 6 5 - 2 - | 3 - 5 - 7 - 5 - | 6 - - - . 3 4 5 | "
                    + "6 - - 5 4 - 1' - | 5 - - 4 3 - 1 - | 2 - 4 - 6 - 1' - | 7 - 5 - 2 - . ."
            )
        )
        {
            Lead = Marimba,
            Second = Whistle,
            Bass = (RoundBass, "1 - . 1 5 - 3 5"),
            Chords = (Pluck, ". 1 . 1 . 1 1 ."),
            Drums = [(Kick, "x.....o.x......."), (() => Clap(), "....o.......o..."), (Hat, "o.x.o.x.o.x.o.x.")],
            Swing = 0.18f,
        };

    /// <summary>Plays behind the curtain and in the lobby.</summary>
    public static Tune Lounge =>
        new(
            Tempo: 96,
            Key: 65,
            Tune.Major,
            new(
                "1 6 2 5 3 6 2 5",
                "7 - - 5 3 - 5 - | 1' - - 6 5 - - . | 6 - - 4 2 - 4 6 | 7 - - - 5 - . . | "
                    + "7 - - 5 2' - 7 - | 1' - - 6 3 - - . | 4 - 6 - 1' - 6 4 | 2 - - - - - . ."
            ),
            new(
                "4 4 3 6 2 5 1 1",
                "3' - - 1' 6 - 1' - | 3' - 2' 1' - - . . | 2' - - 7 5 - 7 - | 1' - 7 6 - - . . | "
                    + "1' - - 6 4 - 6 - | 7 - - 5 2' - 7 - | 1' - - - 5 - 3 - | 1 - - - . . . ."
            )
        )
        {
            Lead = Piano,
            Second = Whistle,
            Bass = (RoundBass, "1 - - 5 5 - - 1"),
            Chords = (Piano, "3 - . 3 - . 3 ."),
            Drums =
            [
                (Kick, "o.....o.o.....o."),
                (() => Foley.Knock(900), "o.....o.....o..."),
                (Hat, "o.o.o.o.o.o.o.o."),
            ],
        };

    /// <summary>
    /// At tempo 150 a step lasts 0.2 seconds, so the 192 steps of verse, bridge and verse take 38.4
    /// seconds. Key 70 puts the bass of chord 1 at 46, just under the limit of 47, but chord 4
    /// starts from 75 and drops three octaves to 39. The bass line therefore moves down, not up,
    /// between these two chords, and a change of Key can reverse such a move.
    /// </summary>
    public static Tune MissionInedible =>
        new(
            Tempo: 150,
            Key: 70,
            Tune.Major,
            new(
                "1 1 4 5 1 6 4 5",
                "1 . 3 5 . 5 6 5 | 1' - 5 - 3 - 5 . | 6 . 6 1' . 6 4 - | 5 - 2 3 4 3 2 . | "
                    + "1 . 3 5 . 5 6 5 | 1' - 3' - 1' - 6 . | 4 6 1' - 2' 1' 6 - | 5 - 7 - 2' - . ."
            ),
            new(
                "6 4 1 5 6 4 2 5",
                "6 1' 3' 1' 6 1' 3' - | 4' - 3' 1' 6 - . . | 5 1' 3' 1' 5 1' 3' - | 2' - 1' 7 5 - . . | "
                    + "6 1' 3' 1' 6 1' 3' - | 4' - 3' 4' 6' - 4' . | 2' 2' 4' 2' 6 - 1' - | 7 1' 2' 7 5 5 5 ."
            )
        )
        {
            Lead = Brass,
            Second = Marimba,
            Bass = (RoundBass, "1 . 5 . 1 1 5 3"),
            Chords = (Pluck, ". 1 . 1 . 1 . 1"),
            Drums = [(Kick, "x...x...x...x..."), (Snare, "....x.......x..."), (Hat, "o.x.o.x.o.x.o.xo")],
        };

    /// <summary>
    /// The bass leaves no rests and leaps by octaves: on chord 1 it plays 45 and 57 in turn, with
    /// 52 as its seventh note. The chords strike on steps 0, 3 and 6, which groups the bar as 3 + 3
    /// + 2 against the even kick. Chip plays both lead and chords, so a note of equal pitch and
    /// length is rendered once and mixed at two levels.
    /// </summary>
    public static Tune PixelPickle =>
        new(
            Tempo: 156,
            Key: 69,
            Tune.Minor,
            new(
                "1 6 3 7 1 6 7 7",
                "1' 5 1' 3' - 2' 1' 5 | 6 - 1' 3' - 1' 6 . | 5 3 5 7 - 3' 2' 7 | 2' - 7 4 - 7 2' . | "
                    + "1' 5 1' 3' - 4' 5' - | 6' - 5' 3' - 1' 3' . | 4' - 2' 7 4' - 2' 7 | 2' 3' 4' 2' 7 - . ."
            ),
            new(
                "4 6 1 5 4 6 7 5",
                "4 - 6 1' 4' - 1' 6 | 3' - - 1' 6 - . . | 5 - 1' 3' 5' - 3' 1' | 2' - - 7 5 - . . | "
                    + "4 - 6 1' 4' - 6' 4' | 3' - - 1' 3' - 6' - | 4' 2' 7 2' 4' 2' 7' - | 5' - 2' - 7 - 5 ."
            )
        )
        {
            Lead = Chip,
            Second = Pluck,
            Bass = (RubberBass, "1 1' 1 1' 1 1' 5 1'"),
            Chords = (Chip, "1 . . 1 . . 1 ."),
            Drums = [(Kick, "x...x...x...x..o"), (Snare, "....x.......x..."), (Hat, "xoxoxoxoxoxoxoxo")],
        };

    /// <summary>
    /// The bass figure dips below its root: on chord 1 the root is 38, "5," gives 33 and "7," gives
    /// 37. The hats sit on characters 2, 6, 10 and 14, which are the odd eighths, so Swing delays
    /// every one of them, by 0.22 of a step or about 0.047 seconds. Clap needs the lambda because a
    /// method with an optional parameter does not convert to Func&lt;Sound&gt; by name.
    /// </summary>
    public static Tune PinkTank =>
        new(
            Tempo: 140,
            Key: 74,
            Tune.Major,
            new(
                "1 3 4 1 2 5 1 5",
                "3 5 1' 5 3 5 1' - | 7 - 5 3 7 - 5 . | 6 1' 6 4 6 1' 2' 1' | 5 - 3 - 1 - . . | "
                    + "2 4 6 4 2 4 6 - | 7 - 5 7 2' - 7 . | 1' 5 3 5 1' 2' 3' - | 2' - 7 - 5 - . ."
            ),
            new(
                "4 1 4 1 6 2 5 5",
                "1' - - 6 4 - 6 - | 5 - - 3 1 - 3 - | 4 5 6 - 1' - 6 - | 5 - - - . . 3 5 | "
                    + "6 - - 3 6 - 1' - | 2' - - 6 4 - 6 - | 5 6 7 - 2' - 7 - | 5 - - - . . . ."
            )
        )
        {
            Lead = Bell,
            Second = Whistle,
            Bass = (RoundBass, "1 . 5, . 1 . 5, 7,"),
            Chords = (Marimba, ". 1 . 1 . 1 1 1"),
            Drums = [(Kick, "x.......x.o....."), (() => Clap(), "....x.......x..."), (Hat, "..x...x...x...x.")],
            Swing = 0.22f,
        };

    /// <summary>The toyland's second tune.</summary>
    public static Tune SugarRush =>
        new(
            Tempo: 164,
            Key: 72,
            Tune.Major,
            new(
                "4 5 3 6 2 5 1 1",
                "6 6 1' 6 . 4 6 1' | 2' 2' 7 5 . 5 6 7 | 7 7 3' 7 . 5 7 2' | 1' - 6 - 3 - . . | "
                    + "4 4 6 4 . 2 4 6 | 7 7 2' 7 . 5 7 2' | 3' 2' 1' 5 3' 2' 1' 5 | 1' - - - . . . ."
            ),
            new(
                "6 3 4 1 6 3 2 5",
                "3' - 1' - 6 - 1' 3' | 3' - 7 - 5 - . . | 1' - 6 - 4 - 6 1' | 1' - 5 - 3 - . . | "
                    + "3' - 1' - 6 - 1' 3' | 5' - 3' - 7 - 3' . | 4' - 2' - 6 - 2' 4' | 5' - 2' - 7 - 5 ."
            )
        )
        {
            Lead = Marimba,
            Second = Chip,
            Bass = (RubberBass, "1 . 1' 1 . 1 5 1'"),
            Chords = (Pluck, "1 . 1 1 . 1 . 1"),
            Drums = [(Kick, "x...x...x...x..."), (() => Clap(), "....x.......x..o"), (Hat, "..xo..xo..xo..xo")],
        };

    /// <summary>
    /// Chords use only notes of the scale, so in Minor the chord on 5 is minor too: its tones are
    /// 50, 53 and 57. Metal takes a pitch and a length, so a lambda fixes both for the drum list.
    /// Its first two hits fall together with the snare's and its third comes alone, on character
    /// 14. Swing is not set and stays 0, which keeps the eighths even.
    /// </summary>
    public static Tune PresentVantor =>
        new(
            Tempo: 138,
            Key: 67,
            Tune.Minor,
            new(
                "1 1 6 7 1 1 4 5",
                "1' . 1' 5 . 5 1' 2' | 3' . 2' 1' . 5 - . | 6 . 6 1' . 3' 1' 6 | 7 - 2' - 4' 3' 2' 7 | "
                    + "1' . 1' 5 . 5 1' 2' | 3' . 4' 5' . 3' - . | 4' . 4' 1' . 6 1' 4' | 5' - 2' - 5 - . ."
            ),
            new(
                "3 7 6 3 4 1 6 5",
                "5' - 3' - 7 - 3' 5' | 4' - 2' - 7 - . . | 3' - 1' - 6 - 1' 3' | 3' - 7 - 5 - . . | "
                    + "6 1' 4' - 6' - 4' - | 5' - 3' - 1' - . . | 6 1' 3' - 6' - 3' - | 5' - - 2' 7 - 5 ."
            )
        )
        {
            Lead = Pluck,
            Second = Bell,
            Bass = (RubberBass, "1 1 . 1 . 1 5 7"),
            Chords = (Marimba, "1 . 1 . . 1 . 1"),
            Drums =
            [
                (Kick, "x...x...x...x..."),
                (() => Metal(620, 0.12f), "....o.......o.o."),
                (Snare, "....o.......o..."),
                (Jingle, "..x...x...x...x."),
            ],
        };

    /// <summary>
    /// The bass plays only on even steps and the chords only on odd ones, so Swing leaves the bass
    /// alone and delays every chord, by 0.12 of a step or about 0.025 seconds. Raising it widens
    /// the gap from bass to chord and narrows the one from chord to bass. The jingle's last soft
    /// hit lies on step 7.5 and gets half the delay, landing at 7.56.
    /// </summary>
    public static Tune LetItSnow =>
        new(
            Tempo: 146,
            Key: 75,
            Tune.Major,
            new(
                "1 4 1 5 1 4 5 1",
                "3 - 1 3 5 - - 3 | 4 - 6 - 1' - 6 - | 5 - 3 5 1' - 5 3 | 2 - - 3 2 - 5, . | "
                    + "3 - 1 3 5 - - 1' | 1' - 6 - 4 - 6 - | 5 6 5 4 2 - 7, 2 | 1 - - - . . . ."
            ),
            new(
                "6 3 4 1 2 6 2 5",
                "6 - 1' 6 3 - 6 - | 5 - 7 5 3 - . . | 4 - 6 4 1 - 4 6 | 5 - 3 - 1 - . . | "
                    + "2 4 6 - 2' - 6 - | 1' 7 6 - 3 - . . | 4 - 6 - 2' - 1' - | 7 - 5 - 2 - . ."
            )
        )
        {
            Lead = Whistle,
            Second = Bell,
            Bass = (RoundBass, "1 . 5 . 1' . 5 ."),
            Chords = (Piano, ". 1 . 1 . 1 . 1"),
            Drums = [(Kick, "x.......x......."), (Snare, "....o.......o..."), (Jingle, "x.o.x.o.x.o.x.oo")],
            Swing = 0.12f,
        };

    /// <summary>
    /// Dorian differs from Minor in its sixth note, 9 semitones up instead of 8. That makes the
    /// chord on 4 major, with the tones 57, 61 and 64; under Minor the middle one would be 60. The
    /// bass climbs the chord in every bar, on chord 1 from 40 through 43, 47 and 50 to 52. The
    /// second pop falls on character 11, step 5.5, and swings to 5.6.
    /// </summary>
    public static Tune DownTheDrain =>
        new(
            Tempo: 132,
            Key: 64,
            Tune.Dorian,
            new(
                "1 1 4 4 1 1 7 5",
                "1' - . 7 1' . 5 7 | 1' 3' . 1' 7 5 - . | 4 - . 6 1' . 6 1' | 4' 3' 1' 6 4 - . . | "
                    + "1' - . 7 1' . 5 7 | 1' 3' . 4' 5' 3' - . | 4' - 2' 7 . 7 2' 4' | 5' - 2' - 7 5 . ."
            ),
            new(
                "3 4 1 1 3 4 5 5",
                "3' 5' 3' 7 3' - . 7 | 4' 6' 4' 1' 4' - . 1' | 5' - 3' 1' 5 - 1' 3' | 1' - - - . . . . | "
                    + "3' 5' 3' 7 3' - . 7 | 4' 6' 4' 1' 4' - 6' - | 5' 2' 7 2' 5' 2' 7 2' | 5' - - - . . . ."
            )
        )
        {
            Lead = Reed,
            Second = Marimba,
            Bass = (RubberBass, "1 . 1 3 . 5 7 1'"),
            Chords = (Pluck, ". . 1 . . 1 . 1"),
            Drums =
            [
                (Kick, "x.....x...x....."),
                (Snare, "....x..o....x..."),
                (Hat, "x.x.x.xox.x.x.xo"),
                (() => Foley.Pop(480), "..o........o...."),
            ],
            Swing = 0.2f,
        };
}
