/*
 * Pairs names with Songbook tunes and hands them to Recordings.Get as looping clips, which
 * Band.Play renders when the callback runs.
 */
namespace Vantor.Content;

/// <summary>The tunes as looping clips.</summary>
public static class Music
{
    /// <summary>
    /// The order is the arena number: OfArena(1) takes the first entry, and a number outside 1 to 6
    /// throws.
    /// </summary>
    static readonly Tune[] ArenaTunes =
    [
        Songbook.MissionInedible,
        Songbook.PixelPickle,
        Songbook.PinkTank,
        Songbook.PresentVantor,
        Songbook.LetItSnow,
        Songbook.DownTheDrain,
    ];

    public static SoundClip Menu => Record(nameof(Menu), Songbook.Menu);
    public static SoundClip Lounge => Record(nameof(Lounge), Songbook.Lounge);

    /// <summary>The race music of an arena, counted from 1.</summary>
    public static BackgroundMusic OfArena(int arena) =>
        new()
        {
            musicOptions = [Record($"Arena {arena}", ArenaTunes[arena - 1]), Record("Sugar Rush", Songbook.SugarRush)],
        };

    static SoundClip Record(string name, Tune tune) =>
        Recordings.Get($"{name} tune", "music", loops: true, () => Band.Play(tune));
}
