namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    /// <summary>The prizes along each star level's experience bar, from star level 1 up.</summary>
    public StarExpPrizeBracket[] prizeBrackets = [];

    /// <summary>The prizes of a star level's bar; none past the last level that has a bar.</summary>
    public PrizeData[] LadderOf(int starLevel) => prizeBrackets.ElementAtOrDefault(starLevel - 1)?.prizeData ?? [];

    /// <summary>
    /// Settles the bar of the level that the player has just left for this one, whichever screen is up: what was
    /// reached and not claimed is paid now, and the claimed marks are cleared, since they would name thresholds of the
    /// new level too.
    /// </summary>
    void ResetClaimedPrizeCache(int newLevel)
    {
        foreach (PrizeData prize in LadderOf(newLevel - 1))
            if (prize.IsClaimed)
                Local.SetInt(prize.ClaimedKey, 0, save: false);
            else
                prize.Pay();
        Local.WriteSaveDataDefault();
    }
}
