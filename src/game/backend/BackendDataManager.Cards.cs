/*
 * Keeps the player's character and equipment cards as two collections in memory, parsed from text
 * fields of the signed-in agent's record. Reads turn a collection into cards through the GameCards
 * catalogue. Changes pass through ChangeCards, which parses both fields anew, applies the change
 * and stores both. The default picks live apart from the record, as card names in the device's
 * local save, and are looked up among the owned cards when read. Prizes for the award screen wait
 * in two fields until they are collected.
 */
namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const string DefaultCharacterKey = "DefaultCharacterCard";
    const string DefaultEquipmentKey = "DefaultEquipmentCard";
    const int TrainingLevel = 1;

    /// <summary>
    /// ChangeCards puts new objects into both fields before each change, so a reference held from
    /// before a change no longer shows what the player owns.
    /// </summary>
    CardCollection currentCharacterCards = new();
    CardCollection currentEquipmentCards = new();
    /// <summary>
    /// Null when no prizes wait to be presented.
    /// </summary>
    Dictionary<string, int>? newCharacterCardsWon;
    Dictionary<string, int>? newEquipmentCardsWon;

    /// <summary>The cards of a collection, the player's unless another is given, by key.</summary>
    public Dictionary<string, CharacterCard> GetCharacterCards(CardCollection? cardsSource = null) =>
        (cardsSource ?? currentCharacterCards).ToCards(GameCards.Instance.GetCharacterCard);

    public Dictionary<string, EquipmentCard> GetEquipmentCards(CardCollection? cardsSource = null) =>
        (cardsSource ?? currentEquipmentCards).ToCards(GameCards.Instance.GetEquipmentCard);

    /// <summary>A collection's cards, and every other card at the training level.</summary>
    public Dictionary<string, CharacterCard> GetCharacterCardsTraining(CardCollection? cardsSource = null) =>
        WithTheRest(GetCharacterCards(cardsSource), GameCards.Instance.characterCards);

    public Dictionary<string, EquipmentCard> GetEquipmentCardsTraining(CardCollection? cardsSource = null) =>
        WithTheRest(GetEquipmentCards(cardsSource), GameCards.Instance.equipmentCards);

    /// <summary>The player's own card, or null when it is not owned.</summary>
    public CharacterCard? GetCharacterCard(string name) => GetCharacterCards().GetValueOrDefault(name);

    public EquipmentCard? GetEquipmentCard(string name) => GetEquipmentCards().GetValueOrDefault(name);

    public int GetCharacterCardCount(string name) => currentCharacterCards.AmountOf(name);

    public int GetEquipmentCardCount(string name) => currentEquipmentCards.AmountOf(name);

    /// <summary>
    /// The saved name is looked up among the owned cards, so a default that the player no longer
    /// owns comes back as null.
    /// </summary>
    public CharacterCard? GetDefaultCharacterCard() => GetCharacterCard(Local.GetString(DefaultCharacterKey));

    /// <summary>
    /// One entry for each slot, in slot order, with null where the saved name matches no owned
    /// card. The slot number ends the key: slot 1 is read from DefaultEquipmentCard1.
    /// </summary>
    public EquipmentCard?[] GetDefaultEquipmentCards() =>
        [
            .. Enumerable
                .Range(0, GameCards.EquipmentSlots)
                .Select(slot => GetEquipmentCard(Local.GetString(DefaultEquipmentKey + slot))),
        ];

    public void SetDefaultCharacterCard(CharacterCard? card) => Local.SetString(DefaultCharacterKey, card?.Name ?? "");

    /// <summary>
    /// Writes only as many slots as the array has; a shorter array leaves the later slots with
    /// their earlier names.
    /// </summary>
    public void SetDefaultEquipmentCards(EquipmentCard?[] cards)
    {
        foreach ((int slot, EquipmentCard? card) in cards.Index())
            Local.SetString(DefaultEquipmentKey + slot, card?.Name ?? "");
    }

    /// <summary>Hands over the characters kept for the award screen, once.</summary>
    public Dictionary<string, int>? GetCardsWonCharacter() => Interlocked.Exchange(ref newCharacterCardsWon, null);

    public Dictionary<string, int>? GetCardsWonEquipment() => Interlocked.Exchange(ref newEquipmentCardsWon, null);

    /// <param name="saveCardsForLater">Whether the menu should present the cards when it next loads.</param>
    public void AddPrizesWon(
        Dictionary<string, int> newCharacterCards,
        Dictionary<string, int> newEquipmentCards,
        bool saveCardsForLater
    )
    {
        // Copies are kept, so the award screen still has the full prizes if the caller later
        // changes its dictionaries. They replace prizes that were not yet collected.
        if (saveCardsForLater)
            (newCharacterCardsWon, newEquipmentCardsWon) = (new(newCharacterCards), new(newEquipmentCards));
        UpdateCards(newCharacterCards, newEquipmentCards);
    }

    public void UpdateCards(Dictionary<string, int> newCharacterCards, Dictionary<string, int> newEquipmentCards) =>
        ChangeCards(() =>
        {
            Add(currentCharacterCards, newCharacterCards, "newcharactercardunlocked");
            Add(currentEquipmentCards, newEquipmentCards, "newequipmentcardunlocked");
            // Reported inside the change and after the cards are added, so that the count includes
            // characters unlocked just now.
            AchievementController.Instance.SetEntry(
                AchievementEntry.unlockCharacter,
                currentCharacterCards.Holdings.Count,
                saveToDisk: true
            );
        });

    public void RemoveCards(Dictionary<string, int> cards) =>
        ChangeCards(() =>
        {
            foreach ((string name, int count) in cards)
            {
                // The names come without their kind, so each is taken from both collections.
                currentCharacterCards.Remove(name, count);
                currentEquipmentCards.Remove(name, count);
            }
        });

    /// <summary>Records an upgrade that the caller has paid for.</summary>
    public void UpdateCharacterCardLevel(string name, int levelIndex0, int cardsLeft)
    {
        ChangeCards(() => currentCharacterCards.SetLevel(name, levelIndex0, cardsLeft));
        // Levels count from 0 in the collection but from 1 in the event: index 2 is reported as
        // the card's name followed by 3.
        AnalyticWrapper.S_SendEvent("Card Upgraded", ("levelcharactercard", $"{name}{levelIndex0 + 1}"));
    }

    public void UpdateEquipmentCardLevel(string name, int levelIndex0, int cardsLeft)
    {
        ChangeCards(() => currentEquipmentCards.SetLevel(name, levelIndex0, cardsLeft));
        AnalyticWrapper.S_SendEvent("Card Upgraded", ("levelequipmentcard", $"{name}{levelIndex0 + 1}"));
    }

    /// <summary>For developers: one of every playable card, at its top level if asked.</summary>
    public void UnlockAllCards(bool maxLevel)
    {
        const int spareCards = 10;
        ChangeCards(() =>
        {
            // The local Unlock adds to the collection directly and so sends no unlock events,
            // unlike UpdateCards.
            Unlock(currentCharacterCards, GameCards.Instance.characterCards);
            Unlock(currentEquipmentCards, GameCards.Instance.equipmentCards);
        });

        void Unlock(CardCollection collection, IEnumerable<Card> cards)
        {
            foreach (Card card in cards.Where(card => card.isPlayable))
            {
                collection.Add(card.Name, 1);
                // Level indexes start at 0, so a card with 5 levels is set to index 4.
                if (maxLevel)
                    collection.SetLevel(card.Name, card.LevelCount - 1, spareCards);
            }
        }
    }

    /// <summary>
    /// Does nothing when no agent is signed in. The change must reach the collections through the
    /// fields when it runs, since a collection captured earlier is not the one that gets stored.
    /// </summary>
    void ChangeCards(Action change)
    {
        if (LocalUser is null)
            return;

        SaveTogether(() =>
        {
            // Starting from the record's present text keeps a change from being built on an
            // outdated collection and writing that back over newer cards.
            currentCharacterCards = new CardCollection(Text(UserFields.CharacterCards));
            currentEquipmentCards = new CardCollection(Text(UserFields.EquipmentCards));
            change();
            Store(UserFields.EquipmentCards, currentEquipmentCards);
            Store(UserFields.CharacterCards, currentCharacterCards);
        });
    }

    void Store(string field, CardCollection collection)
    {
        // A damaged field keeps its text, so that what could not be read is not overwritten. The
        // change then lives only in memory, until the next ChangeCards parses the field again.
        if (collection.IsWhole)
            LocalUser!.Set(field, collection.ToString());
        else
            Log.Warning($"The agent's {field} is damaged, and is left as it is.");
    }

    static void Add(CardCollection collection, Dictionary<string, int> cards, string unlockEvent)
    {
        // Add answers true for a card that counts as newly unlocked, and only then is the event
        // sent.
        foreach ((string name, int count) in cards)
            if (collection.Add(name, count))
                AnalyticWrapper.S_SendEvent(unlockEvent, ("cardname", name));
    }

    static Dictionary<string, T> WithTheRest<T>(Dictionary<string, T> cards, T[] catalogue)
        where T : Card
    {
        // TryAdd leaves owned cards at their own level and count. The whole catalogue is added,
        // with no check of isPlayable, and into the dictionary that was passed in.
        foreach (T card in catalogue)
            cards.TryAdd(card.Name, Card.Held(card, TrainingLevel, count: 1));
        return cards;
    }
}
