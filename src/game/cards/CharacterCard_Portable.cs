namespace Vantor.Game;

/// <summary>A card as it travels between peers.</summary>
public record struct CharacterCard_Portable(int currentLevel, int currentCount, string name)
{
    public CharacterCard_Portable(CharacterCard card)
        : this(card.currentLevel, card.currentCount, card.Name) { }

    /// <summary>The full card; a starter card stands in for a name that the catalogue lacks.</summary>
    public readonly CharacterCard getCharacterCard() =>
        Card.Held(
            GameCards.Instance.GetCharacterCard(name) ?? GameCards.Instance.GetCharacterCard(CardNames.Zibbo)!,
            currentLevel,
            currentCount
        );
}
