namespace Vantor.Game;

/// <summary>One word on offer in the phrase input.</summary>
public sealed class WordButton : Component
{
    public Label label = null!;

    /// <summary>Lit for the words that fit the phrase so far.</summary>
    public Node suggested = null!;

    public void Show(string word, bool isSuggested, Action chosen)
    {
        Node.Name = label.Text = word;
        suggested.Active = isSuggested;
        Require<Button>().onClick.Set(chosen);
    }
}
