/*
 * Declares bare types for other code to build against: GetCard gives null, the methods have empty
 * bodies, and a projectile's shooterID starts at -1.
 */
namespace Vantor.Game;

// TODO(render): delete this file as the real ones land.
public sealed class FreezeBehavior : BaseBehavior;

public sealed class BazookaHitBehavior : BaseBehavior;

public sealed class EquipmentBehavior : BaseBehavior
{
    public EquipmentCard? GetCard => null;

    public void CheckClear(bool forceClear, bool passiveOnly) { }

    public void ReducePassive() { }
}

public sealed class EquipmentPickup : Component
{
    public void Dress(EquipmentCard card, Color tint) { }
}

public abstract class Projectile : Component
{
    public int shooterID = -1;
}
