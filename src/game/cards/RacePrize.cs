/*
 * Turns a finishing place, a mission, a pack or a deck into a Recipe, and the recipe into counted
 * cards. Fill starts both lists afresh and calls AddToPrize for each card, which draws from
 * GameCards at the rarity it is given. AllowNewCards sets a flag on GameCards that those draws
 * read, so where it is used it has to come before Fill.
 */
namespace Vantor.Game;

/// <summary>The cards and coins won in a race, for a mission, or from a pack or a deck. Crediting them is up to the caller.</summary>
[RunTimeOnly]
public sealed class RacePrize
{
    const int MostKindsPerList = 4;
    const int TriesPerCard = 10;
    const float EquipmentShare = 0.75f;
    const float NewCardChanceInRace = 0.2f;

    static readonly Recipe[] places =
    [
        new(7, CommonOrRare(0.6f)),
        new(5, CommonOrRare(0.7f)),
        new(3, CommonOrRare(0.8f)),
        new(2, () => Rarity.Common),
    ];

    static readonly Recipe[] packs =
    [
        new(18, CommonOrRare(0.6f), Sure: 2, Rarity.Rare, NewCardChance: 0.5f),
        new(32, CommonOrRare(0.5f), Sure: 9, Rarity.Rare, NewCardChance: 0.6f),
        new(59, AnyRarity, Sure: 1, Rarity.Vantor),
        new(120, MostlyRare, Sure: 3, Rarity.Vantor),
    ];

    static readonly Recipe[] decks =
    [
        new(40, CommonOrRare(0.4f), Sure: 10, Rarity.Rare),
        new(70, CommonOrRare(0.2f), Sure: 30, Rarity.Rare),
        new(100, AnyRarity, Sure: 3, Rarity.Vantor),
        new(150, MostlyRare, Sure: 6, Rarity.Vantor),
    ];

    /// <summary>Copies won, by card key.</summary>
    public Dictionary<string, int> characterPrizes = [];
    public Dictionary<string, int> equipmentPrizes = [];
    public int coins;

    /// <summary>What pack 1 to 4 promises.</summary>
    public static Recipe Pack(int number) => packs[number - 1];

    public static Recipe Deck(int number) => decks[number - 1];

    /// <summary>The prize for finishing in place 1 to 4.</summary>
    public void GeneratePrize(int position)
    {
        AllowNewCards(NewCardChanceInRace);
        if (BackendDataManager.PlayScene == LevelNames.TutorialScene)
        {
            GenerateTutorialPrize();
            return;
        }

        // A place outside 1 to 4 has no recipe, so the lists end up empty and coins keeps its
        // value.
        Recipe? recipe = places.ElementAtOrDefault(position - 1);
        Fill(recipe);
        if (recipe is not null)
            coins = Leagues.RaceReward(BackendDataManager.Instance.getMyLeagueIndex(), position);
    }

    /// <summary>
    /// Copies the recipe for first place with another number of draws; the table entry stays as it
    /// is.
    /// </summary>
    public void GenerateMissionPrize(int cardCount) => Fill(places[0] with { Draws = cardCount });

    /// <summary>
    /// A number outside 1 to 4 gives empty lists here, whereas Pack throws on it.
    /// </summary>
    public void GenerateCardPack(int cardPackNum) => Open(packs.ElementAtOrDefault(cardPackNum - 1));

    public void GenerateCardDeck(int cardPackNum) => Open(decks.ElementAtOrDefault(cardPackNum - 1));

    void GenerateTutorialPrize()
    {
        AnalyticWrapper.S_SendEvent("TQ_Tut_finished");
        BackendDataManager.Instance.SetLevelTutorialCompleted();
        characterPrizes = new()
        {
            [CardNames.Pibbert] = 1,
            [CardNames.Zibbo] = 1,
            [CardNames.Perrilyn] = 1,
        };
        equipmentPrizes = [];
    }

    void Open(Recipe? recipe)
    {
        if (recipe is not null)
            AllowNewCards(recipe.NewCardChance);
        Fill(recipe);
    }

    void Fill(Recipe? recipe)
    {
        (characterPrizes, equipmentPrizes) = ([], []);
        // The sure cards come first, while the lists still have room for new kinds: pack 2 makes 9
        // + 32 = 41 cards and asks for rare ones at 0 to 8. A null recipe makes the comparison
        // false, so nothing is drawn.
        for (int card = 0; card < recipe?.Cards; card++)
            AddToPrize(card < recipe.Sure ? recipe.SureRarity : recipe.DrawRarity());
    }

    void AddToPrize(int rarity)
    {
        // Kind and card are drawn anew on each try. A full list takes only further copies of its
        // four kinds, so after ten misses the card is dropped and the prize stays below the
        // recipe's total.
        for (int attempt = 0; attempt < TriesPerCard; attempt++)
        {
            bool isCharacter = Rng.Value >= EquipmentShare;
            Dictionary<string, int> list = isCharacter ? characterPrizes : equipmentPrizes;
            Card? card = isCharacter
                ? GameCards.Instance.GetRandomCharacterCardAtRarity(rarity, list)
                : GameCards.Instance.GetRandomEquipmentCardAtRarity(rarity, list);
            if (card is null)
                return;
            if (list.TryGetValue(card.Name, out int held) || list.Count < MostKindsPerList)
            {
                list[card.Name] = held + 1;
                return;
            }
        }
    }

    /// <summary>
    /// A chance of 0.2 turns the override on for rolls above 0.2, and the setting stays in force
    /// for later draws.
    /// </summary>
    static void AllowNewCards(float chance) =>
        GameCards.Instance.createCards_hasNewCardAlreadyOverride = Rng.Value > chance;

    /// <summary>
    /// Returns a function so that each card rolls for itself; a plain number in the static tables
    /// would be rolled just once.
    /// </summary>
    static Func<int> CommonOrRare(float commonChance) => () => Rng.Value <= commonChance ? Rarity.Common : Rarity.Rare;

    static int AnyRarity() => RandomNumbers.FavourLow(Rarity.Vantor);

    /// <summary>
    /// The arms are tried in order, so the second covers rolls above 0.8 up to 0.95: 80% rare, 15%
    /// common and 5% Vantor for even rolls from 0 to 1.
    /// </summary>
    static int MostlyRare() =>
        Rng.Value switch
        {
            <= 0.8f => Rarity.Rare,
            <= 0.95f => Rarity.Common,
            _ => Rarity.Vantor,
        };

    /// <summary>Some cards of a sure rarity, followed by draws whose rarity is left to chance.</summary>
    public sealed record Recipe(
        int Draws,
        Func<int> DrawRarity,
        int Sure = 0,
        int SureRarity = Rarity.Common,
        float NewCardChance = 1
    )
    {
        public int Cards => Sure + Draws;
    }
}
