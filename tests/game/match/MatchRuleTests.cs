/*
 * Pins down matchmaking and scoring rules on plain values, with no world or peers running. Match
 * names are tested for what a search takes or skips, progress values for place and rank, and
 * finish times for rivals beaten. The theories share nothing but constants, so a row can be added
 * to one without touching the others.
 */
namespace Vantor.Game.Tests;

public sealed class MatchRuleTests
{
    static readonly MatchName Wanted = new("Arena1Level3", "v1", new DateTime(2030, 1, 1));

    /// <summary>
    /// Ages count back from the wanted match's creation, so -4.9 is a match created later. The
    /// window is open at its end: 4.9 seconds suits, exactly 5 does not.
    /// </summary>
    [Theory]
    [InlineData("Arena1Level7", "v1", 4.9, true)]
    [InlineData("Arena1Level7", "v1", -4.9, true)]
    [InlineData("Arena1Level7", "v1", 5, false)]
    [InlineData("Arena1Level7", "v1-closed", 0, false)]
    [InlineData("Arena2Level1", "v1", 0, false)]
    public void A_search_takes_a_fresh_match_of_its_own_arena_and_version(
        string scene,
        string version,
        double age,
        bool suits
    ) =>
        Assert.Equal(
            suits,
            new MatchName(scene, version, Wanted.CreatedAt.AddSeconds(-age)).Suits(Wanted, windowSeconds: 5)
        );

    /// <summary>
    /// 9000000000000000000 still fits a 64-bit integer, so its row needs a range check and not just
    /// a failed parse.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Arena1Level3 id v1")]
    [InlineData("Arena1Level3 id v1 soon")]
    [InlineData("Arena1Level3 id v1 -5")]
    [InlineData("Arena1Level3 id v1 9000000000000000000")]
    [InlineData("Arena9Level3 id v1 5")]
    [InlineData("Arena1Level1000 id v1 5")]
    [InlineData("MainMenu id v1 5")]
    public void A_malformed_or_foreign_match_name_is_skipped(string name) => Assert.Null(MatchName.Parse(name));

    [Theory]
    [InlineData(new[] { 0f, 0, 0, 0 }, new[] { 4, 4, 4, 4 }, new[] { 4, 3, 2, 1 })]
    [InlineData(new[] { 0.5f, 0.5f, 0.2f, 0.1f }, new[] { 2, 2, 3, 4 }, new[] { 2, 1, 3, 4 })]
    [InlineData(new[] { 0.3f, 0.9f, 0.3f, 0.3f }, new[] { 4, 1, 4, 4 }, new[] { 4, 1, 3, 2 })]
    public void Tied_seats_share_a_place_but_never_a_row(float[] progress, int[] places, int[] ranks)
    {
        // A tie takes the worst place it covers: two seats at 0.5 with nobody ahead are both 2.
        Assert.Equal(places, progress.Select((_, seat) => Standings.Place(progress, seat)));
        // Among tied seats the later one ranks higher, so 0.3 at seats 0, 2 and 3 gives 4, 3, 2.
        Assert.Equal(ranks, progress.Select((_, seat) => Standings.Rank(progress, seat)));
    }

    /// <summary>
    /// As a leaving time, infinity is later than any crossing, so the rival counts as still there.
    /// </summary>
    const float Here = float.PositiveInfinity;
    const float Out = RunnerServer.NoFinish;

    [Theory]
    [InlineData(new[] { 10f, 20, 30, 40 }, new[] { Here, Here, Here, Here }, 0, 3)]
    [InlineData(new[] { 10f, 20, 30, 40 }, new[] { Here, Here, Here, Here }, 3, 0)]
    [InlineData(new[] { 10f, 10, 30, 40 }, new[] { Here, Here, Here, Here }, 0, 2)] // an equal time is not beaten
    [InlineData(new[] { Out, Out, 30, 40 }, new[] { Here, Here, Here, Here }, 1, 0)] // nor another who did not finish
    [InlineData(new[] { 10f, 20, 30 }, new[] { Here, Here, Here }, 0, 2)]
    [InlineData(new[] { 30f, Out }, new[] { Here, Here }, 0, 1)] // the last rival counts once
    [InlineData(new[] { 10f, 12, 20, Out }, new[] { 13f, 15, Here, Here }, 2, 1)] // placed behind two who went since
    [InlineData(new[] { 30f, Out }, new[] { Here, 25f }, 0, 0)] // a rival who went before the crossing
    [InlineData(new[] { 30f, Out }, new[] { Here, 35f }, 0, 1)] // and one who went after it
    public void A_runner_beats_each_rival_that_was_still_there_at_its_crossing_and_crossed_later(
        float[] finishes,
        float[] left,
        int runner,
        int beaten
    ) => Assert.Equal(beaten, RivalTimes.Beaten([.. finishes.Zip(left)], runner));
}
