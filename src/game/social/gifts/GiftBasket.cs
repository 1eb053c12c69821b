namespace Vantor.Game;

/// <summary>The cards chosen for one gift, within a budget of points.</summary>
[RunTimeOnly]
public sealed class GiftBasket
{
    public const int Budget = 10;

    /// <summary>By rarity, from common up: what a card costs, and what giving it earns.</summary>
    static readonly (int Points, int Experience, int Coins)[] Worth = [(1, 5, 1), (3, 20, 10), (10, 50, 20)];

    readonly List<Card> cards = [];

    public int CardCount => cards.Count;
    public int Points => cards.Sum(card => Worth[card.rarity - 1].Points);
    public int Experience => cards.Sum(card => Worth[card.rarity - 1].Experience);
    public int Coins => cards.Sum(card => Worth[card.rarity - 1].Coins);

    public Dictionary<string, int> Counts => cards.CountBy(card => card.Name).ToDictionary();

    public int CountOf(Card kind) => cards.Count(card => card.Name == kind.Name);

    public int CountOfRarity(int rarity) => cards.Count(card => card.rarity == rarity);

    /// <summary>False when the card would break the budget.</summary>
    public bool Add(Card card)
    {
        if (Points + Worth[card.rarity - 1].Points > Budget)
            return false;
        cards.Add(card);
        return true;
    }

    public void Remove(Card card) => cards.Remove(card);
}
