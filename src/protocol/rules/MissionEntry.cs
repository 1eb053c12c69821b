namespace Vantor.Protocol;

/// <summary>What a daily mission can count. The names are used in save keys, text keys and the remote configuration.</summary>
public enum MissionEntry
{
    PellomirDestroyed,
    PellomirRunInto,
    PellomirShrunk,
    PellomirIced,
    DistanceRun,
    RaceWins,
    OtherPlayersHit,
    DistanceWithoutStunOrStumble,
    BoxDestroyed,
    BoxRunInto,
    HotDogDestroyed,
    HotDogDestroyedWithRelish,
    HotDogShrunk,
    HotDogFrozen,
    DezozuzCopDestroyed,
    DezozuzCopRunInto,
    DezozuzCopShrunk,
    DezozuzCopFrozen,
    PresentDestroyed,
    PresentRunInto,
    PresentFrozen,
    PresentShrunk,
    PlayAsZibbo,
    PlayAsPibbert,
    PlayAsPerrilyn,
}
