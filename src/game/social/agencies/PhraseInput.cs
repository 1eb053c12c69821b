/*
 * Builds a chat message from a list of chosen entries and posts it to the agency. Each change of
 * the list ends in Redraw, which rebuilds the text, the buttons and the words on offer from it.
 * The live Agency supplies the member names and receives the outcome of the post, so its instance
 * must exist.
 */
namespace Vantor.Game;

/// <summary>The popup in which a chat message is put together from words; there is no free text.</summary>
public sealed class PhraseInput : Component
{
    const float PageShare = 0.85f;

    public Label AgencyChatText = null!;
    public Node placeholder = null!;
    public Button SendChatButton = null!;
    public Button DeleteChatButton = null!;
    public ScrollView options = null!;
    public WordButton optionButton = null!;

    /// <summary>
    /// An entry may itself contain spaces; DeleteChat takes it off whole.
    /// </summary>
    readonly List<string> selectChatStrings = [];

    string Phrase => string.Join(' ', selectChatStrings);

    public void OpenAgencyChatInput()
    {
        selectChatStrings.Clear();
        Node.Active = true;
        Redraw();
    }

    public void SelectChatOption(string word)
    {
        selectChatStrings.Add(word);
        Redraw();
    }

    public void DeleteChat()
    {
        if (selectChatStrings.Count == 0)
            return;
        selectChatStrings.RemoveAt(selectChatStrings.Count - 1);
        Redraw();
    }

    public void SendChat()
    {
        if (selectChatStrings.Count == 0)
            return;
        Node.Active = false;
        Backend.SendChat(ChatKind.Phrase, Phrase, done: Agency.instance!.AfterPosting);
    }

    public void ChatPageNext() => Turn(+1);

    public void ChatPagePrevious() => Turn(-1);

    void Turn(int pages)
    {
        // Progress runs from 0 to 1 over the hidden part of the content. With a view of 400 and
        // content of 1400, a page moves it by 0.85 * 400 / 1000 = 0.34. The minimum of 1 avoids
        // dividing by zero or a negative number when everything fits.
        float view = options.Element.LaidOutSize.Y;
        options.Progress = Mathx.Clamp01(
            options.Progress + pages * PageShare * view / MathF.Max(options.content.LaidOutSize.Y - view, 1)
        );
    }

    void Redraw()
    {
        string phrase = AgencyChatText.Text = Phrase;
        placeholder.Active = phrase.Length == 0;
        SendChatButton.Interactable = DeleteChatButton.Interactable = phrase.Length > 0;

        IReadOnlyList<string> suggestions = PhraseGrammar.English.Suggestions(phrase);
        // Tested after a word is added, so the last word may carry the phrase past the limit; from
        // then on the sole option is to send.
        bool isFull = phrase.Length > PhraseGrammar.LongestPhrase;
        // Union keeps the first occurrence, so suggested words lead the list and do not appear
        // again further down. An empty phrase has no suggestions, and nothing is lit.
        string[] words = isFull
            ? ["SEND"]
            : [.. suggestions.Union(PhraseGrammar.English.Words).Union(CardNames()).Union(MemberNames(phrase))];
        foreach ((WordButton button, string word) in optionButton.Stock(options.content.Node, words.Length).Zip(words))
            button.Show(word, isFull || suggestions.Contains(word), isFull ? SendChat : () => SelectChatOption(word));
        options.Progress = 0;
    }

    static IEnumerable<string> CardNames() =>
        GameCards
            .Instance.characterCards.Concat<Card>(GameCards.Instance.equipmentCards)
            .Where(card => card.isPlayable)
            .Select(card => card.DisplayName);

    /// <summary>A player's name stands only where the grammar takes a name, or the agency would refuse the phrase.</summary>
    static IEnumerable<string> MemberNames(string phrase) =>
        PhraseGrammar.English.TakesName(phrase)
            ? Agency.instance!.myAgencyPlayers.Select(member => member.Username)
            : [];
}
