namespace Vantor.Game;

/// <summary>Something that the app store sells for money: premium currency and, in an offer, a deck of cards with it.</summary>
/// <param name="Worth">What a purchase adds to the money spent.</param>
/// <param name="Deck">The deck's number, or 0 for none.</param>
public sealed record StoreProduct(string Suffix, int Pies, float Worth, int Deck = 0)
{
    const string AppId = "games.vantor";

    public static readonly IReadOnlyList<StoreProduct> Packs =
    [
        new("100_pies", 100, 5),
        new("240_pies", 240, 10),
        new("500_pies", 500, 20),
        new("1000_pies", 1000, 40),
    ];

    public static readonly IReadOnlyList<StoreProduct> Offers =
    [
        new("offer1", 2000, 55, Deck: 4),
        new("offer2", 100, 5, Deck: 1),
        new("offer3", 240, 10, Deck: 2),
        new("offer4", 500, 20, Deck: 3),
    ];

    public static IEnumerable<StoreProduct> All => Packs.Concat(Offers);

    public string Id => $"{AppId}.{Suffix}";
}
