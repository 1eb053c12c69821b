/*
 * Keeps small facts about play on this device, such as finished tutorials and the games since an
 * advert, in local storage instead of the user's record. Yes-or-no facts are stored as 1 by
 * Remember and read back by IsSet, while numbers are read from Local directly. Remember and
 * Exchange also serve the mission code, so a change to either reaches beyond these flags.
 */
namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const string CardTutorialKey = "CardTutorialCompleted";
    const string LevelTutorialKey = "LevelTutorialCompleted";
    const string TutorialReplayedKey = "TutoriaBeenReplayed";
    const string LastArenaKey = "lastArenaPlayed";
    const string GamesSinceAdvertKey = "GamesSinceStandardAds";
    const string AwardAdvertKey = "HasShownVarnelAd";
    const string PushPermissionKey = "PushPermissionGranted";

    public bool GetCardTutorialCompleted() => IsSet(CardTutorialKey);

    public void SetCardTutorialCompleted() => Remember(CardTutorialKey);

    public bool GetLevelTutorialCompleted() => IsSet(LevelTutorialKey);

    public void SetLevelTutorialCompleted() => Remember(LevelTutorialKey);

    public bool GetHasTutorialBeenReplayed() => IsSet(TutorialReplayedKey);

    public void TutorialHasBeenReplayed() => Remember(TutorialReplayedKey);

    public bool GetIsPushPermissionGranted() => IsSet(PushPermissionKey);

    public void SetIsPushPermissionGranted() => Remember(PushPermissionKey);

    /// <summary>
    /// Yields -1 when nothing is stored, which keeps "no arena yet" apart from arena 0.
    /// </summary>
    public int getLastArenaPlayed() => Local.GetInt(LastArenaKey, -1);

    public void setLastArenaPlayed(int arena) => Remember(LastArenaKey, arena);

    public int GetGamesSinceStandardAds() => Local.GetInt(GamesSinceAdvertKey);

    public void SetGamesSinceStandardAds(int games) => Remember(GamesSinceAdvertKey, games);

    /// <summary>False the first time it is asked on this device, and true ever after.</summary>
    public bool HasShownVarnelAd() => Exchange(AwardAdvertKey, 1) == 1;

    static bool IsSet(string key) => Local.GetInt(key) == 1;

    /// <summary>
    /// The default of 1 is the one value that IsSet accepts, so a flag needs its key alone.
    /// </summary>
    static void Remember(string key, int value = 1) => Local.SetInt(key, value, save: true);

    /// <summary>Stores a value and returns the one it replaces.</summary>
    static int Exchange(string key, int value)
    {
        // Read before Remember overwrites it; otherwise HasShownVarnelAd would see its own 1 and
        // answer true even the first time.
        int old = Local.GetInt(key);
        Remember(key, value);
        return old;
    }
}
