namespace Vantor.Game;

/// <summary>What a gift record is good for: the cards that exist, in numbers that a gift can hold.</summary>
public sealed record ReceivedGift(BackendRecord? Sender, (Card Card, int Count)[] Cards)
{
    public static ReceivedGift Of(IReadOnlyDictionary<string, int> cards, BackendRecord? sender) =>
        new(
            sender,
            [
                .. from entry in cards
                let card = GameCards.Instance.GetCard(entry.Key)
                where card is { isPlayable: true } && entry.Value > 0
                select (card, Math.Min(entry.Value, GiftEntry.MostCards)),
            ]
        );

    public Dictionary<string, int> CountsOf<T>()
        where T : Card =>
        Cards.Where(entry => entry.Card is T).ToDictionary(entry => entry.Card.Name, entry => entry.Count);
}
