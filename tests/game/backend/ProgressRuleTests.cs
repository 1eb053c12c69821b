/*
 * Tables of inputs and expected results for rules that need no running game: trophies, leagues,
 * mission hits, reminders and referral links. Each row calls a static method directly and shares
 * no state with the others, so a changed rule shows up as the rows it breaks.
 */
namespace Vantor.Game.Tests;

public class ProgressRuleTests
{
    /// <summary>
    /// Beating nobody costs 5, but a holder of 3 loses just those 3, so the total stops at zero;
    /// with no known total the full 5 is returned.
    /// </summary>
    [Theory]
    [InlineData(3, 100, +5)]
    [InlineData(1, 100, -2)]
    [InlineData(0, 3, -3)]
    [InlineData(0, null, -5)]
    public void Trophies_follow_rivals_beaten(int beaten, int? held, int gain) =>
        Assert.Equal(gain, Trophies.Gain(beaten, held));

    /// <summary>
    /// The rows straddle the borders at 100 and 14000, and a negative total still falls in league
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 5)]
    [InlineData(99, 0, 5)]
    [InlineData(100, 1, 10)]
    [InlineData(13999, 10, 30)]
    [InlineData(14000, 11, 35)]
    public void Trophies_set_the_league_and_its_pay(int trophies, int league, int thirdPlace) =>
        Assert.Equal((league, thirdPlace), (Leagues.Of(trophies), Leagues.RaceReward(league, place: 3)));

    [Theory]
    [InlineData("FreezeRay", "Monster Hot Dog", MissionEntry.HotDogFrozen)]
    [InlineData("ShrinkShot(Clone)", "Pellomir", MissionEntry.PellomirShrunk)]
    [InlineData("Bat", "HotDog", MissionEntry.HotDogDestroyed)]
    [InlineData("ShrinkShot", "destructiblecrate 2", MissionEntry.BoxDestroyed)]
    [InlineData("Bat", "Hurdle", null)]
    public void Hits_count_by_name(string projectile, string hit, MissionEntry? entry) =>
        Assert.Equal(entry, MissionTargets.OfShot(projectile, hit));

    /// <summary>
    /// The first date is a Thursday: 22 hours after 20:15 is Friday 18:15, id 2 would be Saturday
    /// and is left out, 63 hours gives Sunday 11:15 and 94 gives Monday 18:15. The id is thus the
    /// number of days ahead.
    /// </summary>
    [Theory]
    [InlineData("2026-01-01 20:15", "1:22 3:63 4:94")]
    [InlineData("2026-01-02 23:30", "2:36 3:67 4:91")]
    public void Daily_reminders_skip_Saturday_and_come_early_on_Sunday(string now, string hoursById) =>
        Assert.Equal(
            hoursById,
            string.Join(
                ' ',
                Reminders
                    .Daily(DateTime.Parse(now, CultureInfo.InvariantCulture))
                    .Select(day => $"{day.Id}:{day.Delay.TotalHours}")
            )
        );

    /// <summary>
    /// A path ending in the same word does not count, nor does a text without a question mark; both
    /// %20 and + decode to a space.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/i?referral=Red%20Fox&from=mail", "Red Fox")]
    [InlineData("https://example.org/referral?x=1&referral=Red+Fox", "Red Fox")]
    [InlineData("https://example.org/referral", null)]
    [InlineData("referral=Red", null)]
    public void The_referrer_is_the_value_of_its_query_key(string link, string? referrer) =>
        Assert.Equal(referrer, Referrals.ReferrerIn(link));
}
