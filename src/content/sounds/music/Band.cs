/*
 * Renders a Tune into a left and a right track whose tails wrap to the start. Play builds a Band,
 * runs PlaySection over the form in order, then calls MixDown once. PlaySection reads melody and
 * chords and passes each bar to Accompany and Drum; notes, drums and cymbals all go through Put,
 * which turns a step into a frame and adds to left, right and room. MixDown must come last,
 * because it makes reverb from the finished room track and adds it to both sides.
 */
using static Vantor.Content.Oscillators;

namespace Vantor.Content;

/// <summary>Plays a tune into a stereo loop: the verse, the bridge, and the verse again with everyone joining in.</summary>
sealed class Band
{
    const int BarsInSection = 8;
    const int StepsInBar = 8;
    /// <summary>
    /// Counted in scale degrees, not semitones, so it agrees with Tune.NoteAt only for scales of
    /// seven notes.
    /// </summary>
    const int Octave = 7;
    const int HighestBassRoot = 47;
    const float Level = 0.8f;

    static readonly Desk LeadDesk = new(Gain: 0.5f, Pan: -0.1f, Room: 0.3f);
    static readonly Desk SecondDesk = new(0.24f, 0.4f, 0.4f);
    static readonly Desk ChordDesk = new(0.13f, -0.45f, 0.3f);
    static readonly Desk PadDesk = new(0.1f, 0.3f, 0.5f);
    static readonly Desk BassDesk = new(0.42f, 0, 0);
    static readonly Desk DrumDesk = new(0.55f, 0.05f, 0.08f);

    readonly Tune tune;
    readonly Section[] form;
    readonly float stepSeconds;
    readonly float[] left,
        right,
        room;
    /// <summary>
    /// Notes already rendered. Desks can share them because gain and pan are applied later, in Put.
    /// </summary>
    readonly Dictionary<(Instrument, int Note, int Steps), Sound> notes = [];

    Band(Tune tune)
    {
        this.tune = tune;
        form = [tune.Verse, tune.Bridge, tune.Verse];
        // A step is an eighth note, half a beat: at tempo 120 it lasts 30 / 120 = 0.25 seconds.
        stepSeconds = 30 / tune.Tempo;
        int frames = Sound.Frames(form.Length * BarsInSection * StepsInBar * stepSeconds);
        (left, right, room) = (new float[frames], new float[frames], new float[frames]);
    }

    public static Sound[] Play(Tune tune)
    {
        var band = new Band(tune);
        for (int section = 0; section < band.form.Length; section++)
            band.PlaySection(section);
        return band.MixDown();
    }

    /// <summary>The notes of a line, each with its first step, its degree from 0 and its length in steps.</summary>
    static IEnumerable<(int Step, int Degree, int Steps)> Read(string line, int bars)
    {
        string[] marks = line.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        if (marks.Length != bars * StepsInBar)
            throw new InvalidDataException($"\"{line}\" does not fill {bars} bars.");

        // Only a mark that starts with a digit begins a note. "5," gives degree 4 - 7 = -3, "1'"
        // gives 7, and "5 - -" lasts three steps.
        return from step in Enumerable.Range(0, marks.Length)
            let mark = marks[step]
            where char.IsDigit(mark[0])
            let octaves = mark.Count('\'') - mark.Count(',')
            select (
                step,
                mark[0] - '1' + Octave * octaves,
                1 + marks.Skip(step + 1).TakeWhile(next => next == "-").Count()
            );
    }

    void PlaySection(int index)
    {
        Section section = form[index];
        int start = index * BarsInSection * StepsInBar;
        foreach ((int step, int degree, int steps) in Read(section.Melody, BarsInSection))
        {
            PlayNote(section == tune.Bridge ? tune.Second : tune.Lead, LeadDesk, start + step, degree, steps);
            // In the last verse the second voice doubles the lead an octave away: degree 4 goes up
            // to 11, degree 9 down to 2.
            if (index == form.Length - 1)
                PlayNote(tune.Second, SecondDesk, start + step, degree + (degree < Octave ? Octave : -Octave), steps);
        }

        // Chords 1 to 4 become roots 0 to 3, and chords 5 to 7 become -3 to -1.
        foreach ((int bar, string chord) in section.Chords.Split(' ').Index())
        {
            // Roots above the fourth are taken from below, so that the accompaniment stays in one register.
            int root = (chord[0] - '1' + 3) % Octave - 3;
            Accompany(start + bar * StepsInBar, root, withPad: index > 0);
            Drum(start + bar * StepsInBar, withFill: bar == BarsInSection - 1);
        }
        Put(Instruments.Cymbal(), DrumDesk, start);
    }

    void Accompany(int start, int root, bool withPad)
    {
        int bassRoot = root;
        // Whole octaves keep the chord's root while lowering it: note 72 passes 60 and 48 and
        // stops at 36. Only the root is tested, so the figure may climb above the limit.
        while (tune.NoteAt(bassRoot) > HighestBassRoot)
            bassRoot -= Octave;
        foreach ((int step, int degree, int steps) in Read(tune.Bass.Figure, 1))
            PlayNote(tune.Bass.Instrument, BassDesk, start + step, bassRoot + degree, steps);

        // Every other scale degree makes a triad, major or minor as the scale has it. Subtracting
        // an octave sets it below the melody's home register.
        foreach (int tone in (int[])[0, 2, 4])
        {
            foreach ((int step, int degree, int steps) in Read(tune.Chords.Figure, 1))
                PlayNote(tune.Chords.Instrument, ChordDesk, start + step, root + degree + tone - Octave, steps);
            if (withPad)
                PlayNote(Instruments.Strings, PadDesk, start, root + tone - Octave, StepsInBar);
        }
    }

    void Drum(int start, bool withFill)
    {
        const string Fill = "..........o.oxxx";
        foreach ((Func<Sound> drum, string steps) in withFill ? [.. tune.Drums, (Instruments.Snare, Fill)] : tune.Drums)
        {
            Sound hit = drum();
            // Sixteen characters fill a bar of eight steps, hence the halving: character 3 falls
            // on step 1.5.
            foreach ((int sixteenth, char mark) in steps.Index())
                if (mark != '.')
                    Put(hit, DrumDesk with { Gain = DrumDesk.Gain * (mark == 'x' ? 1 : 0.5f) }, start + sixteenth / 2f);
        }
    }

    void PlayNote(Instrument instrument, Desk desk, int step, int degree, int steps)
    {
        const float Legato = 0.88f;
        var key = (instrument, Note: tune.NoteAt(degree), steps);
        // The key holds all that shapes the sound, so a repeated note is rendered once.
        if (!notes.TryGetValue(key, out Sound? sound))
            notes[key] = sound = instrument(Pitch(key.Note), steps * stepSeconds * Legato);
        Put(sound, desk, step);
    }

    void Put(Sound sound, Desk desk, float step)
    {
        // Even steps stay put, odd ones are delayed by the full swing and half steps by half of
        // it: with 0.18, step 1 moves to 1.18 and 1.5 to 1.59.
        int at = Sound.Frames((step + tune.Swing * Mathx.PingPong(step, 1)) * stepSeconds);
        AddRound(left, sound, at, desk.Gain * (1 - desk.Pan));
        AddRound(right, sound, at, desk.Gain * (1 + desk.Pan));
        AddRound(room, sound, at, desk.Gain * desk.Room);
    }

    /// <summary>What rings past the end comes round to the start, as it will when the loop repeats.</summary>
    static void AddRound(float[] track, Sound sound, int at, float gain)
    {
        ReadOnlySpan<float> samples = sound.Samples;
        for (int i = 0; i < samples.Length; i++)
            track[(at + i) % track.Length] += samples[i] * gain;
    }

    Sound[] MixDown()
    {
        const float RoomSeconds = 1.1f;
        const float Glue = 1.4f;
        // Both sides get reverb from the same mono track, but the different size makes the tails
        // differ. A second call would add the reverb again.
        AddRound(left, new Sound(room).Reverberation(RoomSeconds), 0, 1);
        AddRound(right, new Sound(room).Reverberation(RoomSeconds, size: 1.13f), 0, 1);
        return [.. new[] { left, right }.Select(side => new Sound(side).Driven(Glue) * Level)];
    }

    /// <summary>One player's place in the mix.</summary>
    sealed record Desk(float Gain, float Pan, float Room);
}
