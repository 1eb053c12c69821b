/*
 * Checks the figures that cards show to players: level limits, the rows from StatRows, and the
 * gain promised for the next level. Small made-up cards pin the formatting, then loops over the
 * real character and equipment cards check that each upgrade shows a gain and that the shown
 * numbers add up. A balance change to a card can therefore fail here without any change to the
 * formatting code. The last test compares the server's card titles with the English texts.
 */
using Vantor.Content;

namespace Vantor.Game.Tests;

public class CardTests
{
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(10, 6)]
    public void Levels_stay_within_the_card(int asked, int level) =>
        Assert.Equal(level, new CharacterCard { currentLevel = asked }.currentLevel);

    [Fact]
    public void An_item_lists_its_first_four_values()
    {
        var stats = new EquipmentStats(charges: 3, effectDuration: 2.5f, impactDuration: 1, range: 20);
        // This fifth value has no place in the expected rows, which end after four.
        stats.addedStats.maxSpeed = 2;
        Assert.Equal(
            ["3", "2.5", "1.0", "20.0"],
            new EquipmentCard { stats = [stats] }
                .StatRows()
                .Select(row => row.Number)
        );
    }

    /// <summary>
    /// As a float, 1.15 is slightly less than 1.15, so cutting off decimals would show 14 instead
    /// of 15.
    /// </summary>
    [Theory]
    [InlineData(0.75f, "-25%")]
    [InlineData(1.333f, "+33%")]
    [InlineData(1.15f, "+15%")]
    public void Factors_are_shown_as_whole_percentages(float factor, string shown)
    {
        var stats = new EquipmentStats { addedStats = CharacterStats.Base with { maxSpeed = factor } };
        Assert.Equal(shown, Assert.Single(new EquipmentCard { stats = [stats] }.StatRows()).Number);
    }

    [Fact]
    public void The_preview_shows_only_gains_and_on_the_scale_of_their_values()
    {
        var card = new CharacterCard
        {
            stats = [CharacterStats.Base with { jumpForce = 12 }, CharacterStats.Base with { jumpForce = 13 }],
        };
        // Unchanged values give null rather than +0.0. Jump force is shown at a tenth of its
        // value, so the step from 12 to 13 must read +0.1 and not +1.
        Assert.Equal([null, null, null, "+0.1"], card.StatRows().Select(row => row.Gain));

        var item = new EquipmentCard { stats = [new(charges: 2, range: 20), new(charges: 2, range: 21)] };
        Assert.Equal([null, "+1.0"], item.StatRows().Select(row => row.Gain));
    }

    [Fact]
    public void Every_level_of_every_card_improves_something_that_the_card_shows()
    {
        // The loop stops before the last level, which has no next one. A gain must contain a digit
        // from 1 to 9, so an improvement that rounds to +0.0 does not count.
        foreach (Card definition in CharacterCards.All.Concat<Card>(EquipmentCards.All))
            for (int level = 0; level < Card.Levels - 1; level++)
                Assert.True(
                    Card.Held(definition, level, count: 1)
                        .StatRows()
                        .Any(row => row.Gain is ['+', .. var gain] && gain.AsSpan().ContainsAnyInRange('1', '9')),
                    $"{definition.Name} gains nothing from level {level + 1}."
                );
    }

    [Fact]
    public void A_shown_gain_is_the_step_to_the_figure_shown_after_the_upgrade()
    {
        foreach (Card definition in CharacterCards.All.Concat<Card>(EquipmentCards.All))
            for (int level = 0; level < Card.Levels - 1; level++)
            {
                IReadOnlyList<StatRow> next = Card.Held(definition, level + 1, count: 1).StatRows();
                foreach (
                    StatRow row in Card.Held(definition, level, count: 1).StatRows().Where(row => row.Gain is not null)
                )
                {
                    // Rows are matched by description, since their positions may differ between
                    // levels; a row missing at the next level makes Single throw.
                    StatRow after = next.Single(shown => shown.DescriptionKey == row.DescriptionKey);
                    // Rounding the raw difference would fail this: 1.04 to 1.16 shows 1.0 and then
                    // 1.2, but a raw gain of 0.12 would show +0.1.
                    Assert.True(
                        Figure(row.Number) + Figure(row.Gain!) == Figure(after.Number),
                        $"{definition.Name} at level {level + 1} shows {row.Number} {row.Gain}, then {after.Number}."
                    );
                }
            }

        // Decimal keeps tenths exact, so the sums can be compared with ==, which binary floating
        // point would not allow.
        static decimal Figure(string shown) => decimal.Parse(shown.TrimEnd('%'), CultureInfo.InvariantCulture);
    }

    [Fact]
    public void The_server_knows_each_playable_card_by_the_name_that_players_see()
    {
        TextTable texts = TextTables.English();
        foreach (Card card in CharacterCards.All.Concat<Card>(EquipmentCards.All).Where(card => card.isPlayable))
            Assert.Equal(texts.entries[$"name.{card.Code}"], CardFacts.Of(card.Name)?.Title);
    }
}
