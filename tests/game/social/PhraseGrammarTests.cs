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
        if (expected.Length == 0)
            Assert.Empty(Grammar.Suggestions(phrase));
    }

    [Fact]
    public void An_unknown_phrase_takes_the_suggestions_of_its_longest_known_ending()
    {
        Assert.NotEmpty(Grammar.Suggestions("Am"));
        Assert.Equal(Grammar.Suggestions("Am"), Grammar.Suggestions("Zibbo Am"));
        Assert.Equal(Grammar.Suggestions("I Am"), Grammar.Suggestions("Hello I Am"));
    }

    [Fact]
    public void The_words_on_offer_are_sorted_without_marks_and_keep_both_apostrophes()
    {
        Assert.Equal(Grammar.Words.Order(StringComparer.InvariantCulture), Grammar.Words);
        Assert.Equal(Grammar.Words.Count, Grammar.Words.Distinct().Count());
        Assert.DoesNotContain(Grammar.Words, Marks.Contains);
        Assert.Contains("Can't", Grammar.Words);
        Assert.Contains("Don’t", Grammar.Words);
        Assert.Contains("Vantor Car", Grammar.Words);
    }
}
