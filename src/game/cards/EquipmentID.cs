namespace Vantor.Game;

/// <summary>The kinds of item. The numbers travel between peers, so the order is fixed.</summary>
public enum EquipmentID
{
    Shrinkatizer,
    MilkBomb,
    CarrotRocket,
    JamJar,
    AlienCamera,
    CriketBat,
    FreezeRay,
    VantorSkates,
    BubbleWrap,
    JetBoots,
    WeaponsGradeRelish,
    SmartCelery,
    Hoverboard,
    VantorCar,
    VantorPlane,
    BrevnorLegWalker,
    PinkPony,
    NewsPaperHat,
    Hologram,
    MagBalls,
    HeatRay,
    Bazooka,
}
