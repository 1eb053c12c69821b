namespace Vantor.Game;

/// <summary>What an item does at one level of its card.</summary>
public struct EquipmentStats(
    int charges = 0,
    int impactCount = 0,
    float effectDuration = 0,
    float range = 0,
    float impactDuration = 0,
    float effectRadius = 0,
    int affectedObjects = 0
)
{
    public int charges = charges;
    public int impactCount = impactCount;
    public float range = range;

    /// <summary>Seconds that a hit lasts, before the victim's tenacity.</summary>
    public float impactDuration = impactDuration;

    /// <summary>Seconds that the item's own effect lasts.</summary>
    public float effectDuration = effectDuration;

    /// <summary>What the item does to its carrier while it is active.</summary>
    public CharacterStats addedStats = CharacterStats.Base;
    public float effectRadius = effectRadius;
    public int affectedObjects = affectedObjects;
}
