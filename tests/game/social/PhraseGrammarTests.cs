/*
 * Checks the English phrase grammar through its lookups: Suggestions gives the words that may
 * follow a phrase, TakesName says whether a player's name may come next, and Words lists what can
 * be picked. The tests share one static Grammar and only read from it, so they need no set-up or
 * order. Several expectations are exact counts or the first few entries in order, so a change to
 * the patterns or their order has to be carried over here.
 */
namespace Vantor.Game.Tests;

public sealed class PhraseGrammarTests
{
    static readonly string[] Marks = ["?", ".", "!", "#", "%", "&", "@", "*"];
    static readonly PhraseGrammar Grammar = PhraseGrammar.English;

    [Theory]
    [InlineData("", "")]
    [InlineData("I Am Going", "To")]
    [InlineData("Hello Zibbo", "? . ! # % & @ *")]
    [InlineData("Hello Zibbo !", "")] // nothing follows a mark, though any word still may
    [InlineData("Colonel Tibb Will", "Race Run Go")] // a name of two words is one alternative
    public void A_phrase_is_followed_by_what_its_pattern_allows(string phrase, string first)
    {
        string[] expected = first.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(expected, Grammar.Suggestions(phrase).Take(expected.Length));
        // Take(0) equals an empty expectation whatever the grammar returns, so the empty cases
        // need this separate check.
        if (expected.Length == 0)
            Assert.Empty(Grammar.Suggestions(phrase));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("Hello", true)]
    [InlineData("Well Done", true)]
    [InlineData("I Like", false)]
    [InlineData("I Am", false)]
    [InlineData("Hello Zibbo", false)]
    public void A_players_name_is_offered_only_where_the_grammar_takes_one(string phrase, bool takesName) =>
        Assert.Equal(takesName, Grammar.TakesName(phrase));

    [Fact]
    public void An_unknown_phrase_takes_the_suggestions_of_its_longest_known_ending()
    {
        // Two empty lists would be equal too, so this makes sure that the comparison below has
        // something to compare.
        Assert.NotEmpty(Grammar.Suggestions("Am"));
        Assert.Equal(Grammar.Suggestions("Am"), Grammar.Suggestions("Zibbo Am"));
        Assert.Equal(Grammar.Suggestions("I Am"), Grammar.Suggestions("Hello I Am"));
    }

    [Fact]
    public void The_grammar_holds_157_alternatives_offers_150_words_and_has_17_after_I()
    {
        string[] suggested = [.. Grammar.Words.SelectMany(Grammar.Suggestions).Distinct()];
        string[] options = [.. Grammar.Words.Union(suggested)];
        // A word stands in a pattern when something may follow it or it may follow something; a few seeds do neither.
        int alternatives = options.Count(word => suggested.Contains(word) || Grammar.Suggestions(word).Count > 0);

        // Union drops repeats, so the last number counts the suggestions missing from Words: 150 +
        // 11 = 161 options, of which 157 are alternatives and 4 are the seeds left out.
        Assert.Equal((157, 150, 11), (alternatives, Grammar.Words.Count, options.Length - Grammar.Words.Count));
        Assert.Equal(17, Grammar.Suggestions("I").Count);
        Assert.Equal(["Am", "Gotta", "Wanna", "Must", "Will"], Grammar.Suggestions("I").Take(5));
        // Two patterns open with the same greeting, whose followers then come from both, in pattern order.
        Assert.Equal([.. Marks, "Brevnor von Mossgrove"], Grammar.Suggestions("Hello There").Take(Marks.Length + 1));
        // The curly and the straight apostrophe make two different words, so neither check can
        // stand in for the other.
        Assert.Contains("Can’t", Grammar.Suggestions("Zibbo"));
        Assert.Contains("Can't", Grammar.Suggestions("We"));
    }

    [Fact]
    public void The_words_on_offer_are_sorted_without_marks_and_keep_both_apostrophes()
    {
        Assert.Equal(Grammar.Words.Order(StringComparer.InvariantCulture), Grammar.Words);
        Assert.Equal(Grammar.Words.Count, Grammar.Words.Distinct().Count());
        Assert.DoesNotContain(Grammar.Words, Marks.Contains);
        Assert.Contains("Can't", Grammar.Words);
        Assert.Contains("Can’t", Grammar.Words);
        Assert.Contains("Don’t", Grammar.Words);
        Assert.Contains("Vantor Car", Grammar.Words);
    }
}
