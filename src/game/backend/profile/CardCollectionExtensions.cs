namespace Vantor.Game;

public static class CardCollectionExtensions
{
    /// <summary>The held cards that a catalogue knows, by key, filled with their levels and counts.</summary>
    public static Dictionary<string, T> ToCards<T>(this CardCollection collection, Func<string, T?> catalogue)
        where T : Card
    {
        Dictionary<string, T> cards = [];
        foreach (var (name, holding) in collection.Holdings)
            if (catalogue(name) is { } card)
                cards[name] = Card.Held(card, holding.Level - 1, holding.Amount);
        return cards;
    }
}
