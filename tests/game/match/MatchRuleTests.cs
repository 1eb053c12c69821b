namespace Vantor.Game.Tests;

public sealed class MatchRuleTests
{
    static readonly MatchName Wanted = new("Arena1Level3", "v1", new DateTime(2030, 1, 1));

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
        Assert.Equal(places, progress.Select((_, seat) => Standings.Place(progress, seat)));
        Assert.Equal(ranks, progress.Select((_, seat) => Standings.Rank(progress, seat)));
    }

    [Theory]
    [InlineData(new[] { 10f, 20, 30, 40 }, 0, 3)]
    [InlineData(new[] { 10f, 20, 30, 40 }, 3, 0)]
    [InlineData(new[] { 10f, 10, 30, 40 }, 0, 2)] // an equal time is not beaten
    [InlineData(new[] { 1e15f, 1e15f, 30, 40 }, 1, 0)] // nor is another runner who did not finish
    [InlineData(new[] { 10f, 20, 30 }, 0, 2)] // with three, the third comparison is with itself
    public void A_runner_beats_the_rivals_whose_finish_times_are_above_its_own(float[] times, int runner, int beaten) =>
        Assert.Equal(beaten, Enumerable.Range(1, 3).Count(step => RivalTimes.Beats(times, runner, step)));
}
