namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    public string GetPlayerName() => LocalUser?.Username ?? "";

    public string GetPlayerId() => LocalUser?.Id ?? "";

    public bool UserHasIconAssigned() => Holds(UserFields.UserIcon);

    public int GetPlayerBadge() => Number(UserFields.UserIcon);

    public void UserSetIcon(int icon) => SaveField(UserFields.UserIcon, icon);

    public int getTotalGamesPlayed() => Number(UserFields.TotalGamesPlayed);

    public int getTotalGamesWon() => Number(UserFields.TotalGamesWon);

    /// <summary>
    /// Counts a race as it starts: analytics hears of it by its number among the agent's games, and the request for a
    /// rating comes a race nearer. The server counts the games themselves, from the race's record.
    /// </summary>
    public void CountGameStarted()
    {
        AnalyticWrapper.S_SendEvent($"TQ_Menu_PlayGame_{getTotalGamesPlayed() + 1}");
        decrementGamesTillRating();
    }

    /// <summary>Losses minus wins.</summary>
    public int GetGamesLossWinDiff() => getTotalGamesPlayed() - 2 * getTotalGamesWon();

    public float GetGamesWinRatio() =>
        LocalUser is null ? 0
        : getTotalGamesPlayed() <= 1 ? 0.5f
        : (float)getTotalGamesWon() / getTotalGamesPlayed();

    public int getFavoriteArena() => Number(UserFields.FavoriteArena);

    /// <summary>Goes out with the next save.</summary>
    public void setFavoriteArena(int arena) => LocalUser?.Set(UserFields.FavoriteArena, arena);

    public int getEquipmentPickedUpTimes(string equipmentCode) => Number($"used_{equipmentCode}");

    /// <summary>Goes out with the next save.</summary>
    public void incrementEquipmentPickedUpTimes(string equipmentCode) =>
        LocalUser?.Increment($"used_{equipmentCode}", 1);

    public string getAchievementString() => Text(UserFields.Achievements);

    public void setAchievementString(string text)
    {
        LocalUser?.Set(UserFields.Achievements, text);
        SaveUser();
    }
}
