namespace Vantor.Game;

/// <summary>The card catalogue, the badge and league pictures, and the cards chosen for the next race. Lookups give copies.</summary>
public sealed partial class GameCards : Component
{
    public const int EquipmentSlots = 3;

    static GameCards? current;

    public CharacterCard? selectedCharacterCard;
    public EquipmentCard?[] selectedEquipmentCards = new EquipmentCard?[EquipmentSlots];
    public CharacterCard[] characterCards = [];
    public EquipmentCard[] equipmentCards = [];

    /// <summary>By badge number.</summary>
    public Sprite[] userIcons = [];

    /// <summary>By league.</summary>
    public Sprite[] userRanks = [];
    public Color[] userColors = [];

    public static GameCards Instance => current.OrNull() ?? Scenes.Find<GameCards>()!;

    public int CharacterCount => characterCards.Length;
    public int EquipmentCount => equipmentCards.Length;

    public CharacterCard? GetCharacterCard(string? name) => Named(characterCards, name)?.Clone();

    public CharacterCard GetCharacterCard(int index) => characterCards[index].Clone();

    public EquipmentCard? GetEquipmentCard(string? name) => Named(equipmentCards, name)?.Clone();

    public EquipmentCard? GetEquipmentCard(int index) => index == -1 ? null : equipmentCards[index].Clone();

    public EquipmentCard? GetEquipmentCard(EquipmentID id) =>
        Array.Find(equipmentCards, card => card.ID == id)?.Clone();

    /// <summary>The card of either kind with that key.</summary>
    public Card? GetCard(string? name) => (Card?)GetCharacterCard(name) ?? GetEquipmentCard(name);

    public bool IsCharacterCard(string name) => Named(characterCards, name) is not null;

    public bool IsEquipmentCards(string name) => Named(equipmentCards, name) is not null;

    /// <summary>The picture of a badge number, which may come from another player's record and be out of range.</summary>
    public Sprite Badge(int number) => userIcons.ElementAtOrDefault(number) ?? userIcons[0];

    public void SetEquipmentCardIndex(EquipmentCard? card, int id) => selectedEquipmentCards[id] = card;

    public void ClearEquipmentIndices() => Array.Clear(selectedEquipmentCards);

    /// <summary>Empties the first slot that holds this very copy.</summary>
    public void RemoveEquipmentCard(EquipmentCard card)
    {
        int slot = Array.IndexOf(selectedEquipmentCards, card);
        if (slot >= 0)
            selectedEquipmentCards[slot] = null;
    }

    protected override void OnCreate()
    {
        if (current.Exists())
        {
            selectedCharacterCard = current.selectedCharacterCard;
            selectedEquipmentCards = current.selectedEquipmentCards;
            current.Node.Destroy();
        }
        current = this;
        Node.KeepAcrossScenes();
    }

    static T? Named<T>(T[] cards, string? name)
        where T : Card => Array.Find(cards, card => card.Name == name);
}
