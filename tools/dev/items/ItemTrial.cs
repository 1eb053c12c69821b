using static Vantor.Dev.Outcome;
using static Vantor.Game.EquipmentID;

namespace Vantor.Dev;

public enum Outcome
{
    Stunned,
    KnockedOver,
    Tripped,
    Shrunk,
    Frozen,
    Exhausted,
    Faster,
    Airborne,
    Wrapped,
    Disguised,
    RoadCleared,
    PassedThrough,
}

/// <summary>How to set the scene for one kind of item, and what must come of using it.</summary>
/// <param name="Gap">How far ahead of the user a rival runs in its lane; at 0 the rival runs beside it.</param>
/// <param name="Moment">Seconds after the use at which it looks its best.</param>
public sealed record ItemTrial(EquipmentID Id, Outcome Outcome, float Gap, float Moment)
{
    public static readonly ItemTrial[] All =
    [
        new(Shrinkatizer, Shrunk, Gap: 9, Moment: 0.4f),
        new(MilkBomb, Stunned, Gap: 12, Moment: 1.75f),
        new(CarrotRocket, Stunned, Gap: 12, Moment: 0.35f),
        new(JamJar, Tripped, Gap: 9, Moment: 1.15f),
        new(EquipmentID.AlienCamera, RoadCleared, Gap: -12, Moment: 0.7f),
        new(CriketBat, Stunned, Gap: 0, Moment: 0.33f),
        new(FreezeRay, Frozen, Gap: 9, Moment: 0.75f),
        new(VantorSkates, Faster, Gap: 12, Moment: 0.6f),
        new(EquipmentID.BubbleWrap, Wrapped, Gap: 12, Moment: 0.8f),
        new(JetBoots, Airborne, Gap: 12, Moment: 0.1f),
        new(WeaponsGradeRelish, RoadCleared, Gap: -12, Moment: 0.7f),
        new(SmartCelery, Faster, Gap: 12, Moment: 0.6f),
        new(Hoverboard, Faster, Gap: 12, Moment: 0.6f),
        new(EquipmentID.VantorCar, Stunned, Gap: 12, Moment: 0.4f),
        new(EquipmentID.VantorPlane, Stunned, Gap: 12, Moment: 0.4f),
        new(EquipmentID.BrevnorLegWalker, RoadCleared, Gap: -12, Moment: 1.55f),
        new(EquipmentID.PinkPony, Tripped, Gap: -9, Moment: 0.65f),
        new(NewsPaperHat, Disguised, Gap: 12, Moment: 0.6f),
        new(EquipmentID.Hologram, PassedThrough, Gap: -12, Moment: 1.7f),
        new(MagBalls, RoadCleared, Gap: -12, Moment: 1.4f),
        new(HeatRay, Exhausted, Gap: 9, Moment: 0.4f),
        new(Bazooka, KnockedOver, Gap: 9, Moment: 0.62f),
    ];

    public bool NeedsObstacles => Outcome is RoadCleared or PassedThrough;
}
