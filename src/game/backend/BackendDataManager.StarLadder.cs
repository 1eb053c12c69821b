namespace Vantor.Game;

// The prizes along the star level's bar are the agent's, so that they are claimed once whichever device claims them,
// and another agent signed in on the device claims its own.
public sealed partial class BackendDataManager
{
    /// <summary>The thresholds of the current star level's prizes that have been claimed.</summary>
    const string ClaimedStarPrizesField = "starPrizesClaimed";

    /// <summary>The prizes along each star level's experience bar, from star level 1 up.</summary>
    public StarExpPrizeBracket[] prizeBrackets = [];

    /// <summary>The prizes of a star level's bar; none past the last level that has a bar.</summary>
    public PrizeData[] LadderOf(int starLevel) => prizeBrackets.ElementAtOrDefault(starLevel - 1)?.prizeData ?? [];

    /// <summary>Whether a prize of the current star level has been claimed.</summary>
    public bool IsClaimed(PrizeData prize) =>
        Holds(ClaimedStarPrizesField)
            ? LocalUser!.List(ClaimedStarPrizesField).Contains(Threshold(prize))
            : Local.GetInt(prize.DeviceKey) != 0;

    /// <summary>Marks a prize of the current star level claimed and pays it, both in one save.</summary>
    public void ClaimStarPrize(PrizeData prize)
    {
        if (LocalUser is not { } user || IsClaimed(prize))
            return;

        SaveTogether(() =>
        {
            TakeOverDeviceClaims(user);
            user.Add(ClaimedStarPrizesField, Threshold(prize));
            prize.Pay();
        });
    }

    /// <summary>
    /// Settles the bar of the level that the player has just left for this one, whichever screen is up: what was
    /// reached and not claimed is paid now, and the claims are cleared, since they would name thresholds of the new
    /// level too.
    /// </summary>
    void ResetClaimedPrizeCache(int newLevel)
    {
        PrizeData[] left = LadderOf(newLevel - 1);
        PrizeData[] unclaimed = [.. left.Where(prize => !IsClaimed(prize))];
        SaveTogether(() =>
        {
            foreach (PrizeData prize in unclaimed)
                prize.Pay();
            ForgetDeviceClaims(left);
            LocalUser?.Set(ClaimedStarPrizesField, Array.Empty<string>());
        });
    }

    /// <summary>Claims that an earlier version of the game kept on the device become the agent's.</summary>
    void TakeOverDeviceClaims(BackendRecord user)
    {
        if (Holds(ClaimedStarPrizesField))
            return;
        PrizeData[] ladder = LadderOf(GetStarLevel());
        user.Set(ClaimedStarPrizesField, ladder.Where(IsClaimed).Select(Threshold).ToArray());
        ForgetDeviceClaims(ladder);
    }

    static void ForgetDeviceClaims(PrizeData[] ladder)
    {
        foreach (PrizeData prize in ladder)
            Local.SetInt(prize.DeviceKey, 0, save: false);
    }

    static string Threshold(PrizeData prize) => prize.expRequired.ToString(CultureInfo.InvariantCulture);
}
