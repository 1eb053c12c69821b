/*
 * Deals cards to pickups at random, with caps on the two rarer kinds, and tints each pickup by its
 * card's rarity. Dress pulls cards one at a time from Deal, whose counters live as long as that
 * one enumeration, so the caps start afresh with each call.
 */
namespace Vantor.Game;

/// <summary>Shares out a player's three cards among the pickups of a level: the rarer the card, the fewer show it.</summary>
public static class PickupDresser
{
    const int MostTopCards = 3;
    const int MostRareCards = 8;
    const float TopDraw = 0.75f;
    const float RareDraw = 0.5f;

    static readonly Dictionary<int, Color> Tints = new()
    {
        [Rarity.Common] = new(0.325f, 0.62f, 0.84f, 0.63f),
        [Rarity.Rare] = new(1, 0.8666f, 0.258f, 0.53f),
        [Rarity.Vantor] = new(0.82f, 0.235f, 0.235f, 0.63f),
    };

    /// <summary>
    /// Throws for a rarity without an entry in Tints.
    /// </summary>
    public static Color TintOf(int rarity) => Tints[rarity];

    public static void Dress(IEnumerable<EquipmentPickup> pickups, EquipmentCard[] cards)
    {
        // Zip stops with the last pickup, which is what ends the endless Deal.
        foreach ((EquipmentPickup pickup, EquipmentCard card) in pickups.Zip(Deal(cards)))
            pickup.Dress(card, TintOf(card.rarity));
    }

    /// <summary>A card for one pickup after another, without end.</summary>
    public static IEnumerable<EquipmentCard> Deal(EquipmentCard[] cards)
    {
        EquipmentCard[] top = OfRarity(Rarity.Vantor),
            rare = OfRarity(Rarity.Rare),
            common = OfRarity(Rarity.Common);
        (int topDealt, int rareDealt) = (0, 0);
        while (true)
        {
            float draw = Rng.Value;
            // One draw serves both tests, and a counter rises only after its draw has passed. A
            // draw of 0.8 gives the top card three times, then falls through to a rare one.
            // Without common cards, rare ones fill in regardless of their cap.
            if (top.Length > 0 && draw > TopDraw && topDealt++ < MostTopCards)
                yield return top[0];
            else if (rare.Length > 0 && (common.Length == 0 || (draw > RareDraw && rareDealt++ < MostRareCards)))
                yield return Rng.Pick(rare);
            else
                yield return Rng.Pick(common.Length > 0 ? common : top);
        }

        EquipmentCard[] OfRarity(int rarity) => Array.FindAll(cards, card => card.rarity == rarity);
    }
}
