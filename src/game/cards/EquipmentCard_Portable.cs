namespace Vantor.Game;

/// <summary>A card as it travels between peers.</summary>
public record struct EquipmentCard_Portable(int currentLevel, int currentCount, string name)
{
    public EquipmentCard_Portable(EquipmentCard card)
        : this(card.currentLevel, card.currentCount, card.Name) { }

    /// <summary>The full card; a starter card stands in for a name that the catalogue lacks.</summary>
    public readonly EquipmentCard getEquipmentCard() =>
        Card.Held(
            GameCards.Instance.GetEquipmentCard(name) ?? GameCards.Instance.GetEquipmentCard(CardNames.Shrinkatizer)!,
            currentLevel,
            currentCount
        );
}
