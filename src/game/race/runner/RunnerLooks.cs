namespace Vantor.Game;

/// <summary>What a runner's statuses and hazards show on its model, which every peer must see alike.</summary>
[Flags]
public enum RunnerLooks
{
    None = 0,

    /// <summary>Stars circle its head: stunned or knocked over.</summary>
    SeeingStars = 1,

    /// <summary>It holds a pick to hack through the blocks of its lane.</summary>
    Mining = 2,

    /// <summary>It leans into a roar or a gale, leaving footprints.</summary>
    InWind = 4,

    /// <summary>Its model stops moving: frozen, or knocked flat.</summary>
    Still = 8,

    /// <summary>It wades through jam or snow, which squelches at each step.</summary>
    InJam = 16,
}
