/*
 * Lets the player fill one character slot and the equipment slots, holding the choice in GameCards
 * so that it outlives the screen's views. SetUpCharacterCards and SetUpEquipmentCards offer the
 * cards; a click goes to one of the Choose methods, which stores the card and calls MoveOn to
 * offer equipment for the next slot. MoveOn also saves the choice through Backend, but only when
 * every slot is filled, so a partial choice never replaces the last full one there.
 */
namespace Vantor.Game;

/// <summary>The screen on which the player picks a character and three pieces of equipment, and starts the race.</summary>
public sealed partial class CharacterSelection : UIItem
{
    public UICard selectedCharacterParent = null!;
    public UICard[] selectedEquipmentParents = [];

    /// <summary>Around the character, then around each equipment slot.</summary>
    public Node[] highlights = [];
    public Node cardSelectionParent = null!;
    public UICard cardTemplate = null!;
    public Label prompt = null!;
    public Image AreaImage = null!;
    public Label AreaText = null!;
    public Image background = null!;

    /// <summary>One for each arena.</summary>
    public Sprite[] Backgrounds = [];
    public SoundClip[] choiceSounds = [];

    /// <summary>What each character says when chosen, by card name.</summary>
    public Dictionary<string, SoundClip> voices = [];

    /// <summary>
    /// Can be null in spite of its type, when there is no MenuControl.
    /// </summary>
    public static CharacterSelection Instance => MenuControl.instance?.charSel!;

    public int selectedEquipmentSlot { get; private set; }
    public bool allCardsSelected => Character is not null && !Equipment.Contains(null);

    static CharacterCard? Character => GameCards.Instance.selectedCharacterCard;
    static EquipmentCard?[] Equipment => GameCards.Instance.selectedEquipmentCards;

    /// <summary>
    /// Arenas count from 1 here, so arena 1 uses Backgrounds[0].
    /// </summary>
    public void SetupArea(int arena, string name, Sprite? picture) =>
        (background.Sprite, AreaText.Text, AreaImage.Sprite) = (Backgrounds[arena - 1], name, picture);

    /// <summary>Restores the last full choice.</summary>
    public void SetUpDefaultCards()
    {
        // The cards of a race that is being set up stay as they are.
        if (inLobby || Network.IsActive)
            return;

        // The stored defaults must be emptied before they are read back below; the player then
        // starts with nothing chosen.
        if (Backend.GetForceRePick())
            Remember(null, new EquipmentCard?[GameCards.EquipmentSlots]);
        GameCards.Instance.selectedCharacterCard = Backend.GetDefaultCharacterCard();
        GameCards.Instance.selectedEquipmentCards = Backend.GetDefaultEquipmentCards();
        SetUpCharacterCards();
    }

    public void SetUpCharacterCards()
    {
        ShowChoice(highlighted: 0, "selection.character");
        foreach (UICard view in Offer(Backend.GetCharacterCards().Values))
            view.button.onClick.Set(() => Choose((CharacterCard)view.card));
    }

    public void SetUpEquipmentCards(int slot)
    {
        if (Character is null)
            return;

        selectedEquipmentSlot = slot;
        // Highlight 0 belongs to the character, so slot 0 lights highlight 1 and asks for the text
        // selection.slot1.
        ShowChoice(highlighted: slot + 1, $"selection.slot{slot + 1}");
        foreach (UICard view in Offer(Backend.GetEquipmentCards().Values))
        {
            var card = (EquipmentCard)view.card;
            // Loadout leaves this slot's present card out of the cost, since the new one would
            // replace it. With costs 3 and 2.5 in the other slots, a card costing 0.5 just fits
            // the budget of 6, and one costing 2.5 does not.
            string? objection = Loadout.Objection(card, slot, Character, Equipment);
            // Set after Offer, because UICard.Show clears the grey. A refused card stays clickable
            // so that it can explain why.
            view.Element.Grey = objection is not null;
            view.button.onClick.Set(objection is null ? () => Choose(card) : () => MessageBox.Refuse(objection));
        }
    }

    static void Remember(CharacterCard? character, EquipmentCard?[] equipment)
    {
        Backend.SetDefaultCharacterCard(character);
        Backend.SetDefaultEquipmentCards(equipment);
    }

    static void ShowInSlot(UICard view, Card? card)
    {
        view.Node.Active = card is not null;
        if (card is not null)
            view.Show(card);
    }

    void Choose(CharacterCard card)
    {
        GameCards.Instance.selectedCharacterCard = card;
        // Equipment that the new character cannot carry is dropped before MoveOn checks whether
        // the choice is full. An empty slot gives null, not false, and is left alone.
        for (int slot = 0; slot < Equipment.Length; slot++)
            if (Equipment[slot]?.CanBeCarriedBy(card.cardMask) == false)
                Equipment[slot] = null;

        MoveOn(card, nextSlot: 0);
        AudioManager.Instance.GetAndPlaySFX(voices.GetValueOrDefault(card.Name));
    }

    void Choose(EquipmentCard card)
    {
        GameCards.Instance.SetEquipmentCardIndex(card, selectedEquipmentSlot);
        // Stays on the last slot instead of running past it: with three slots, 0 leads to 1, 1 to
        // 2, and 2 to 2.
        MoveOn(card, Math.Min(selectedEquipmentSlot + 1, GameCards.EquipmentSlots - 1));
        AudioManager.Instance.GetAndPlaySFX(Rng.Pick(choiceSounds));
    }

    void MoveOn(Card chosen, int nextSlot)
    {
        AnalyticWrapper.SendButtonPressed($"{chosen.Name}_selectionmenu");
        if (allCardsSelected)
            Remember(Character, Equipment);
        // Rebuilding the offer also renews each card's objection, which depends on the cards just
        // chosen.
        SetUpEquipmentCards(nextSlot);
    }

    void ShowChoice(int highlighted, string promptKey)
    {
        prompt.Key = promptKey;
        foreach ((int index, Node highlight) in highlights.Index())
            highlight.Active = index == highlighted;
        ShowInSlot(selectedCharacterParent, Character);
        foreach ((UICard view, EquipmentCard? card) in selectedEquipmentParents.Zip(Equipment))
            ShowInSlot(view, card);
    }

    List<UICard> Offer(IReadOnlyCollection<Card> cards)
    {
        // Zip pairs views and cards by position, so each view's click handler can rely on its own
        // view.card.
        List<UICard> views = cardTemplate.Stock(cardSelectionParent, cards.Count);
        foreach ((UICard view, Card card) in views.Zip(cards))
            view.Show(card);
        return views;
    }
}
