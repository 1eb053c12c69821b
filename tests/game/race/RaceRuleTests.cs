/*
 * Pins down race rules that need no running world: how pickups are dealt, how able computer
 * drivers are, what a lane or an item weighs and which puzzle slides are legal. Each test builds
 * its input by hand, calls the rule directly and compares the result with numbers worked out
 * beforehand.
 */
namespace Vantor.Game.Tests;

public sealed class RaceRuleTests
{
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 8, 3)]
    [InlineData(new[] { 1, 1, 1 }, 0, 0)]
    [InlineData(new[] { 2, 2, 3 }, 197, 3)]
    [InlineData(new[] { 3, 3, 3 }, 0, 200)]
    public void Pickups_are_dressed_for_any_mix_of_rarities(int[] rarities, int rare, int top)
    {
        // Take cuts the deal to 200 cards. The expected counts are exact, so the number of each
        // rarity among them must not vary from run to run: 1, 2, 3 gives 8 rare, 3 top and 189
        // others.
        EquipmentCard[] dealt =
        [
            .. PickupDresser.Deal([.. rarities.Select(rarity => new EquipmentCard { rarity = rarity })]).Take(200),
        ];

        Assert.Equal(rare, dealt.Count(card => card.rarity == Rarity.Rare));
        Assert.Equal(top, dealt.Count(card => card.rarity == Rarity.Vantor));
    }

    [Theory]
    [InlineData(2, 0.5f, 2 / 3f, 8, 12)]
    [InlineData(5, 0.5f, 1, 1, 3)]
    [InlineData(3, 0.9f, 1, 1, 3)]
    [InlineData(0, 0.9f, 0, 5, 15)] // no division by zero
    public void Computer_drivers_follow_the_record_of_their_host(
        int stars,
        float wins,
        float judgement,
        float least,
        float most
    )
    {
        var skill = new DriverSkill(stars, wins);

        // Judgement is a fixed figure and is compared as such, while the trap time is drawn, so
        // only its range can be checked.
        Assert.Equal(judgement, skill.Judgement, 0.001f);
        Assert.InRange(skill.DrawTrapTime(), least, most);
    }

    /// <summary>
    /// The rows fit the base-10 logarithm of the distance plus a term for height, averaged over the
    /// obstacles. Distance 10 at height 1 gives 1 + 1 = 2; distance -3 counts as 0.01, which gives
    /// -2 + 1 = -1.
    /// </summary>
    [Theory]
    [InlineData(new float[0], new bool[0], new float[0], LaneWeights.Empty)]
    [InlineData(new[] { 10f }, new[] { false }, new[] { 1f }, 2)]
    [InlineData(new[] { 10f, 100f }, new[] { true, false }, new[] { 1f, 1f }, (1 + 0.5f + 2 + 0.25f) / 2)]
    [InlineData(new[] { -3f }, new[] { false }, new[] { 1f }, -1)] // a distance counts from 0.01 up
    [InlineData(new[] { 5f }, new[] { false }, new[] { 0f }, float.PositiveInfinity)] // nothing to hit
    public void A_lane_weighs_more_for_obstacles_that_are_few_far_and_low(
        float[] distances,
        bool[] slides,
        float[] heights,
        float weight
    ) =>
        Assert.Equal(
            weight,
            LaneWeights.OfObstacles([.. distances.Select((distance, i) => (distance, slides[i], heights[i]))]),
            0.0001f
        );

    [Fact]
    public void An_item_suits_the_race_by_the_share_of_its_conditions_that_hold()
    {
        var race = new AiRaceState();
        var wanted = new AiRaceState { distanceFromPlayer = { bypass = true } };
        race.SetBoolByName("playerinlane", false);

        // A mask of 0 must give a plain 0 and not NaN, which would fail the second comparison.
        Assert.Equal(0.5f, race.CalculateEquipmentWeight(wanted, ObstacleMask.Player));
        Assert.Equal(0, race.CalculateEquipmentWeight(wanted, 0));
    }

    [Fact]
    public void A_puzzle_tile_slides_only_into_the_gap_beside_it()
    {
        var board = new PuzzleBoard();
        PuzzleCell gap = board.Gap;

        // These two cells lie side by side, yet the slide is refused because (1, 2) is not the
        // gap.
        Assert.False(board.Slide(new(1, 3), new(1, 2)));
        Assert.False(board.Slide(new(2, 3), gap));
        Assert.False(board.Slide(gap, gap));
        Assert.True(board.Slide(new(1, 3), gap));
        Assert.False(board.IsSolved);
        // The variable still holds the first gap's cell, which now has the moved tile in it, so
        // this slide takes the tile back and the board is solved again.
        Assert.True(board.Slide(gap, new(1, 3)));
        Assert.True(board.IsSolved);
    }
}
