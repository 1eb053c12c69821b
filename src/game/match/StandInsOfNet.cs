/*
 * Gives the race code a lobby, connection, host, timer and race display that it can call with no
 * effect. Methods that return nothing have empty bodies, and the others give fixed answers such as
 * null, 0 or 1. Events accept handlers but never raise them, so no step of a race may depend on
 * one arriving. Nothing here keeps state between calls, apart from what the base classes hold and
 * the array of status boxes.
 */
namespace Vantor.Game;

// TODO(net): delete each of these as the real one lands.
public delegate void RaceStarted();
public delegate void RaceFinished();

public sealed class GameController : Component
{
    /// <summary>
    /// Empty accessors let callers subscribe and unsubscribe without error, but the handler is not
    /// stored, so it never runs and is not kept alive by this object.
    /// </summary>
    public event RaceStarted? onRaceStarted
    {
        add { }
        remove { }
    }
    public event RaceStarted? onRaceViewStarted
    {
        add { }
        remove { }
    }
    public event RaceStarted? onRace14SecondsLeft
    {
        add { }
        remove { }
    }
    public static GameController? Instance => null;

    /// <summary>
    /// Does nothing for any count, 0 included, so no countdown value reaches a subscriber.
    /// </summary>
    public void Announce(int count) { }

    public void AnnounceRaceView() { }

    public event RaceStarted? onRace3SecondsLeft
    {
        add { }
        remove { }
    }
}

public sealed class LobbyAgent : LobbyPlayer
{
    public string playerName => "";
    public string playerId => "";
    public int playerBadge => 0;
    public int playerTrophies => 0;
    /// <summary>
    /// The card properties return the default value of their type, not null, if that type is a
    /// struct.
    /// </summary>
    public CharacterCard_Portable agentCard => default;
    public EquipmentCard_Portable equipmentCard1 => default;
    public EquipmentCard_Portable equipmentCard2 => default;
    public EquipmentCard_Portable equipmentCard3 => default;
}

public sealed class Connection : LobbyManager
{
    /// <summary>
    /// With all three flags false, code that branches on them takes the path of an ordinary race,
    /// neither tutorial, training nor challenge.
    /// </summary>
    public bool IsTutorial => false;
    public bool inTraining => false;
    public bool inChallenge => false;
    public static Connection Conn_Singleton => null!;

    /// <summary>
    /// Every slot reads as empty, whatever the number, so a loop over the seats must skip nulls.
    /// </summary>
    public LobbyAgent? AgentIn(int slot) => null;

    public void SetInGame() { }

    /// <summary>
    /// Neither waits for the delay nor disconnects, so the caller carries on at once with the
    /// connection unchanged.
    /// </summary>
    public void CleanUpClient(float delay) { }
}

public sealed class GameHost : Component
{
    public void AddSplineCompletionData(RunnerController runner, string name) { }

    public void GetMyPlacement(RunnerServer me) { }
}

/// <summary>
/// Fading still works on an object of this class, as it is inherited from UIItem; only the members
/// declared here do nothing.
/// </summary>
public sealed class RaceEnd : UIItem
{
    public void CalculatePrize(float time, int place, int trophies) { }

    public void CalculatePrizeForAI(float time, int place, int seat) { }

    public static RaceEnd? Instance => null;

    public void SetTrophies(int count) { }

    public void AddPlayerFinished(int placement, string name, float time, int badgeId, int trophies) { }
}

public sealed class UITimer : Component
{
    public static UITimer? Instance => null;

    public void Activate() { }

    public void SetTimeSytleOne(int time) { }

    public void SetTimeSytleTwo(int time) { }
}

public sealed class RaceGUIPlayerStatusBox : Component
{
    public void ShowPowerup(Sprite? picture) { }

    public void SetProgress(float progress, int lobbyId) { }
}

public sealed class RaceHUD : UIItem
{
    public void HideAnimation() { }

    /// <summary>
    /// Empty unless assigned, so a loop over the boxes runs no times, while indexing by seat
    /// throws.
    /// </summary>
    public RaceGUIPlayerStatusBox[] raceGUIStatusBoxes = [];
    public static RaceHUD? Instance => null;
    /// <summary>
    /// Zero here means that a share of the race worked out by dividing by it is not a usable
    /// number.
    /// </summary>
    public float totalDistance => 0;

    public SplineBase? GetSpline(int index) => null;

    /// <summary>
    /// Every seat is placed first, so the answer cannot be used to rank runners against each other.
    /// </summary>
    public int GetRacePlacement(int seat) => 1;

    public void EquipmentEquipped(string code) { }

    public void ShowPowerupIcon(int count, Sprite? picture) { }

    /// <summary>
    /// Progress stays 0 however far the runner has come, and the state passed in is not read.
    /// </summary>
    public float UpdateRaceProgressPlayer(string name, int seat, RaceState.RaceStateData state) => 0;

    public void DrawUIArrows(int seat, Vector3 own, Vector3 other, Vector3 forward, Vector3 right) { }

    public void setBoostImages(float value, bool celeryOn) { }

    public void SetPlayerBadge(int seat, Sprite badge) { }

    public void SetPlayerCharacter(int seat, Sprite? picture, bool isLocal) { }

    public void Initialize(RunnerInputPlayer input) { }

    public void AnimateAndShow() { }

    public void ShowHintTap() { }

    public void PlayShortProjectileWarning() { }

    public void ShowJamNotice() { }

    public void ShowSnowNotice() { }

    public void ShowMineNotice() { }

    public void ShowHotDogNotice() { }

    public void ShowDrainoxNotice() { }

    public void ShowPuzzleNotice() { }

    public void ShowPortalooNotice() { }

    public void ShowWrapNotice() { }
}
