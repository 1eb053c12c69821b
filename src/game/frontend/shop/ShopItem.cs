namespace Vantor.Game;

/// <summary>The numbers are part of the items' text keys.</summary>
public enum ShopCategory
{
    CoinPack = 2,
    CardDeck = 3,
    CardPack = 4,
}

/// <summary>Something that the shop sells for coins or premium currency. Each category is numbered from 1 to 4.</summary>
public readonly record struct ShopItem(ShopCategory Category, int Number)
{
    public const int PerCategory = 4;

    static readonly int[] packCosts = [200, 600, 2000, 5000];
    static readonly int[] deckCosts = [25, 60, 130, 200];
    static readonly int[] coinpackCosts = [40, 105, 240, 500];
    static readonly int[] coinpackAmounts = [1000, 3200, 8000, 25000];

    public Reward Price =>
        Category switch
        {
            ShopCategory.CardPack => Reward.Coins(packCosts[Number - 1]),
            ShopCategory.CardDeck => Reward.Pies(deckCosts[Number - 1]),
            _ => Reward.Pies(coinpackCosts[Number - 1]),
        };

    /// <summary>What a coin pack holds.</summary>
    public int Coins => coinpackAmounts[Number - 1];

    /// <summary>The card-award screen's picture of a pack or a deck.</summary>
    public int Picture => Number + (Category == ShopCategory.CardPack ? PerCategory : 2 * PerCategory);

    public string DescriptionKey => $"text.purchaseCat{(int)Category}Item{Number}";

    /// <summary>Draws the cards of a pack or a deck.</summary>
    public RacePrize Open()
    {
        var prize = new RacePrize();
        if (Category == ShopCategory.CardPack)
            prize.GenerateCardPack(Number);
        else
            prize.GenerateCardDeck(Number);
        return prize;
    }
}
