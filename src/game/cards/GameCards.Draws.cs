/*
 * Picks random cards in steps: Available drops what may not be drawn, AtRarityOrBelow narrows the
 * rest where a rarity is asked for, and Draw takes one or gives null. Prize draws also limit the
 * cards that the player lacks, which DrawForPrize does by drawing again. That limit is judged by
 * the stored counts, so a prize has to be drawn in full before its cards are credited.
 */
namespace Vantor.Game;

public sealed partial class GameCards
{
    const int MostRedraws = 30;

    /// <summary>Makes prize draws avoid cards that are new to the player altogether.</summary>
    public bool createCards_hasNewCardAlreadyOverride { get; set; }

    public bool IsCardNew(string card) =>
        BackendDataManager.Instance.GetCharacterCardCount(card) == 0
        && BackendDataManager.Instance.GetEquipmentCardCount(card) == 0;

    /// <summary>
    /// With the override on, a prize counts as having its new card from the start, so even its
    /// first draw tries to avoid one.
    /// </summary>
    public bool HasNewCardAlready(Dictionary<string, int> cardsInPrize) =>
        createCards_hasNewCardAlreadyOverride || cardsInPrize.Keys.Any(IsCardNew);

    /// <summary>Draws for a prize, which should not hold more than one character that is new to the player.</summary>
    public CharacterCard? GetRandomCharacterCardAtRarity(int rarity, Dictionary<string, int> cardsInPrize) =>
        DrawForPrize(characterCards, rarity, cardsInPrize)?.Clone();

    /// <summary>Draws for a prize, which should not hold more than one item that is new to the player.</summary>
    public EquipmentCard? GetRandomEquipmentCardAtRarity(int rarity, Dictionary<string, int> cardsInPrize) =>
        DrawForPrize(equipmentCards, rarity, cardsInPrize)?.Clone();

    public CharacterCard? GetRandomCharacterCard(IEnumerable<CharacterCard> cardsSource, bool applyArenaAvailability) =>
        Draw(Available(cardsSource, applyArenaAvailability));

    public CharacterCard? GetRandomCharacterCardAtRarity(int rarity, IEnumerable<CharacterCard> cardsSource) =>
        Draw(AtRarityOrBelow(Available(cardsSource), rarity));

    /// <summary>
    /// The mask is applied before the rarity, so the step down to lower rarities happens when this
    /// character has no exact match, even if others have one.
    /// </summary>
    public EquipmentCard? GetRandomEquipmentCardAtRarity(
        int rarity,
        IEnumerable<EquipmentCard> sourceCards,
        CharacterMasks mask,
        bool applyArenaAvailability
    ) =>
        Draw(
            AtRarityOrBelow(
                Available(sourceCards.Where(card => card.CanBeCarriedBy(mask)), applyArenaAvailability),
                rarity
            )
        );

    T? DrawForPrize<T>(T[] definitions, int rarity, Dictionary<string, int> cardsInPrize)
        where T : Card
    {
        List<T> candidates = AtRarityOrBelow(Available(definitions), rarity);
        T? card = Draw(candidates);
        if (card is null || !HasNewCardAlready(cardsInPrize))
            return card;

        // A new card that is already in the prize is accepted, as another copy adds no new kind.
        // The limit ends the loop when all candidates are new, and the last pick then stands.
        for (
            int redraws = 0;
            redraws < MostRedraws && IsCardNew(card.Name) && !cardsInPrize.ContainsKey(card.Name);
            redraws++
        )
            card = Rng.Pick(candidates);
        return card;
    }

    static List<T> Available<T>(IEnumerable<T> cards, bool onlyUnlocked = true)
        where T : Card =>
        [.. cards.Where(card => card.isPlayable && (!onlyUnlocked || card.unlocksAtArena <= MenuControl.MaxArena))];

    /// <summary>
    /// Rarity 3 without an exact match gives the cards of 1 and 2 in one list.
    /// </summary>
    static List<T> AtRarityOrBelow<T>(List<T> cards, int rarity)
        where T : Card =>
        cards.FindAll(card => card.rarity == rarity) is { Count: > 0 } exact
            ? exact
            : cards.FindAll(card => card.rarity <= rarity);

    static T? Draw<T>(List<T> candidates)
        where T : Card => candidates.Count == 0 ? null : Rng.Pick(candidates);
}
