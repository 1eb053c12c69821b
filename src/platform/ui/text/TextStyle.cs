namespace Vantor.Platform;

/// <summary>How letters are dressed. Lengths are in ems.</summary>
/// <param name="Weight">Added to every stroke on each side, with round corners; negative thins them.</param>
/// <param name="Drop">How far the outline is drawn out downward.</param>
public readonly record struct TextStyle(
    float Weight = 0,
    float Slant = 0,
    float Tracking = 0,
    float Outline = 0,
    float Drop = 0,
    Color OutlineColor = default,
    bool Capitals = false
);
