/*
 * Pins the text in which a card collection is kept: DictDictToString writes it, and
 * StringToDictDict and the CardCollection constructor read it back. Fixed strings hold the exact
 * form, a table of damaged texts holds what reading drops and reports through IsWhole, and
 * generated texts check that what was read survives another round trip. The shared Shrinkatizer
 * entry has amount 3 and level 2, and comes without the outer braces.
 */
using CsCheck;

namespace Vantor.Game.Tests;

public class CollectionTextTests
{
    const string Shrinkatizer = """ "Shrinkatizer" : {"amount":3,"level":2}""";

    [Fact]
    public void The_text_has_exactly_this_form_in_any_culture()
    {
        // With a decimal comma, 1234.5 formatted by the current culture would become 1234,5 and
        // collide with the comma between fields.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        const string text = """{"Jet Boots" : {"a":1,"b":1234.5},"far" : {"a":0,"b":1.234568E+07}}""";

        Assert.Equal(
            text,
            DictionaryHelper.DictDictToString([("Jet Boots", 1, 1234.5f), ("far", 0, 12345678)], "a", "b")
        );
        // Seven significant digits are written, so 12345678 becomes 1.234568E+07 and reads back as
        // 12345680.
        Assert.Equal([(1, 1234.5f), (0, 12345680)], DictionaryHelper.StringToDictDict(text, "a", "b", out _).Values);
        Assert.Equal("}", new CardCollection().ToString());
    }

    /// <summary>
    /// A repeated entry keeps amount 3 rather than adding up to 6, and an entry completed before
    /// the text breaks off still counts.
    /// </summary>
    [Theory]
    [InlineData("", true, 0)]
    [InlineData("}", true, 0)]
    [InlineData("{" + Shrinkatizer + "}", true, 3)]
    [InlineData("""{"Jam Jar" : {"amount":1},""" + Shrinkatizer + "}", false, 3)]
    [InlineData("""{"Jam Jar" : {"amount":NaN,"level":1},""" + Shrinkatizer + "}", false, 3)]
    [InlineData("{" + Shrinkatizer + "," + Shrinkatizer + "}", false, 3)]
    [InlineData("{" + Shrinkatizer + ""","Jam J""", false, 3)]
    public void Damaged_entries_are_skipped_and_noticed(string text, bool isWhole, int shrinkatizers)
    {
        var cards = new CardCollection(text);
        Assert.Equal(
            (isWhole, shrinkatizers, 0),
            (cards.IsWhole, cards.AmountOf("Shrinkatizer"), cards.AmountOf("Jam Jar"))
        );
    }

    [Fact]
    public void Any_text_is_read_without_a_fault_and_what_is_read_whole_comes_back_from_its_own_text()
    {
        string[] pieces =
        [
            "{",
            "}",
            "\"",
            ":",
            ",",
            " ",
            "\n",
            "\"amount\"",
            "\"level\"",
            "\"Jet Boots\"",
            "\"a:b,c\"",
            "3",
            "-2",
            "0.5",
            "1e39",
            "NaN",
            "-Infinity",
            "2147483648",
            "9999999",
            "\\",
            "é",
            "\uD800",
            "\0",
            Shrinkatizer,
        ];
        Gen.OneOf(pieces)
            .Array[0, 60]
            .Select(string.Concat)
            .Sample(
                text =>
                {
                    var cards = new CardCollection(text);
                    var again = new CardCollection(cards.ToString());
                    // The second reading is compared with the first, not with the text, because
                    // damaged entries are already gone by then.
                    return cards.Holdings.Values.All(held => held.Amount >= 0)
                        && again.IsWhole
                        && again.Holdings.SequenceEqual(cards.Holdings);
                },
                iter: 5000,
                threads: 1
            );
    }

    [Fact]
    public void Giving_away_more_than_is_held_leaves_the_card_at_zero()
    {
        var cards = new CardCollection("{" + Shrinkatizer + "}");
        // Taking 5 from 3 stops at 0, and the entry stays so that its level 2 is kept.
        cards.Remove("Shrinkatizer", 5);
        Assert.Equal("""{"Shrinkatizer" : {"amount":0,"level":2}}""", cards.ToString());
    }
}
