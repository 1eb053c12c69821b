namespace Vantor.Game;

/// <summary>The rules for the three equipment cards that a runner takes into a race.</summary>
public static class Loadout
{
    const float Budget = 6;

    static readonly float[] CostByRarity = [0.5f, 2.5f, 3];

    /// <summary>The key of the text that says why a card cannot go into a slot; null if it can.</summary>
    public static string? Objection(EquipmentCard card, int slot, CharacterCard character, EquipmentCard?[] chosen)
    {
        if (chosen.Any(other => other?.Name == card.Name))
            return "text.cardalreadyselected";
        if (chosen.Where((_, index) => index != slot).Append(card).Sum(CostOf) > Budget)
            return $"text.cantselectrarity{card.rarity}";
        return card.CanBeCarriedBy(character.cardMask) ? null : $"text.haventselected{card.targetCharacter}";
    }

    static float CostOf(EquipmentCard? card) => card is null ? 0 : CostByRarity[card.rarity - 1];
}
