namespace Vantor.Content;

/// <summary>The prizes along each star level's experience bar.</summary>
static class PrizeLadders
{
    /// <summary>For each star level, the coins and the pies of its first such prizes; its later ones are twice that.</summary>
    static readonly (int Coins, int Pies)[] Sizes =
    [
        (25, 3),
        (50, 5),
        (75, 5),
        (125, 8),
        (200, 10),
        (350, 15),
        (600, 20),
        (1000, 30),
        (1500, 40),
    ];

    public static StarExpPrizeBracket[] All => [.. Sizes.Select((size, index) => Ladder(index, size.Coins, size.Pies))];

    static StarExpPrizeBracket Ladder(int index, int coins, int pies)
    {
        int rung = BackendDataManager.ExpPerLevel[index] / 5;
        return new StarExpPrizeBracket
        {
            Name = $"Star level {index + 1}",
            prizeData =
            [
                new(rung, coins, PrizeType.coin),
                new(2 * rung, pies, PrizeType.pie),
                new(3 * rung, 2 * coins, PrizeType.coin),
                new(4 * rung, 2 * pies, PrizeType.pie),
            ],
        };
    }
}
