namespace Vantor.Game;

/// <summary>
/// What a runner's statuses and hazards show on its model, which every peer must see alike. Each status has a look of
/// its own, so that one ending leaves the stars or the stillness of another that still runs.
/// </summary>
[Flags]
public enum RunnerLooks
{
    None = 0,

    /// <summary>Stunned: it tumbles, seeing stars.</summary>
    Stunned = 1,

    /// <summary>It holds a pick to hack through the blocks of its lane.</summary>
    Mining = 2,

    /// <summary>It leans into a roar or a gale, leaving footprints.</summary>
    InWind = 4,

    /// <summary>A figure of ice, whose model stops moving.</summary>
    Frozen = 8,

    /// <summary>It wades through jam or snow, which squelches at each step.</summary>
    InJam = 16,

    /// <summary>Knocked flat by a blast: it lies still, seeing stars.</summary>
    KnockedFlat = 32,

    SeeingStars = Stunned | KnockedFlat,
    Still = Frozen | KnockedFlat,
}
