/*
 * Reads and changes the player's coins and premium currency, and tells labels what to show.
 * ChangeCurrency writes the new total to the record at once and then starts a routine that counts
 * the label towards it, so the getters are ahead of the count events for a while. Trophies are
 * only read and announced here.
 */
namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const float CoinCountDelay = 1.5f;
    const int CountSteps = 20;
    const string RaceCoinsKey = "raceCoinsToAward";

    /// <summary>
    /// Each currency has its own routine, so a change of one does not cut short the count of the
    /// other.
    /// </summary>
    Routine? coinsCounting;
    Routine? premiumCounting;

    /// <summary>The count events carry what a label should show now, which trails the record while it counts.</summary>
    public event Action<int>? CoinCountUpdated;
    public event Action<int>? PremiumCurrencyCountUpdated;
    public event Action<int>? TrophyCountUpdated;

    /// <summary>Won in the last race, and credited when they fly into the menu.</summary>
    public int RaceCoinsToAward
    {
        get => Local.GetInt(RaceCoinsKey);
        set => Remember(RaceCoinsKey, value);
    }

    public int GetCoins() => Number(UserFields.Coins);

    public int GetPremiumCurrency() => Number(UserFields.PremiumCurrency);

    public int GetTrophies() => Number(UserFields.Trophies);

    /// <summary>
    /// The lambda looks up the event at each step, so a label that subscribes during a count still
    /// gets the rest of it.
    /// </summary>
    public int AwardCoins(int amount) =>
        ChangeCurrency(
            UserFields.Coins,
            amount,
            ref coinsCounting,
            CoinCountDelay,
            count => CoinCountUpdated?.Invoke(count)
        );

    /// <summary>The caller has checked the balance.</summary>
    public int SpendCoins(int amount) => AwardCoins(-amount);

    public int AwardPremiumCurrency(int amount) =>
        ChangeCurrency(
            UserFields.PremiumCurrency,
            amount,
            ref premiumCounting,
            0,
            count => PremiumCurrencyCountUpdated?.Invoke(count)
        );

    /// <summary>The caller has checked the balance.</summary>
    public int SpendPremiumCurrency(int amount) => AwardPremiumCurrency(-amount);

    /// <summary>
    /// Replaces the pending amount and leaves the balance alone: 30 and then 20 leaves 20 pending.
    /// </summary>
    public void AwardRaceCoins(int amount) => RaceCoinsToAward = amount;

    public int getMyLeagueIndex() => Leagues.Of(GetTrophies());

    public int getMyLeagueIndex(int trophiesCount) => Leagues.Of(trophiesCount);

    int ChangeCurrency(string field, int amount, ref Routine? counting, float delay, Action<int> show)
    {
        int old = Number(field);
        if (LocalUser is null || amount == 0)
            return old;

        // Added as long and then held within int, so a huge balance stops at 2147483647 instead of
        // turning negative.
        int total = int.CreateSaturating((long)old + amount);
        LocalUser.Set(field, total);
        SaveUser();
        // An older count left running would send its own numbers between the new ones.
        counting?.Stop();
        counting = Run(Count(old, total, delay, show));
        return total;
    }

    static Steps Count(long from, long to, float delay, Action<int> show)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        for (int step = 1; step <= CountSteps; step++)
        {
            // From 100 to 140 this shows 102, 104 and so on, and the 20th step gives exactly 140.
            // The long parameters keep the difference from overflowing.
            show((int)(from + (double)(to - from) * step / CountSteps));
            yield return Wait.Frame;
        }
    }

    void AnnounceCounts()
    {
        CoinCountUpdated?.Invoke(GetCoins());
        PremiumCurrencyCountUpdated?.Invoke(GetPremiumCurrency());
        TrophyCountUpdated?.Invoke(GetTrophies());
    }
}
