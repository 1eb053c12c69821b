/*
 * Holds one fixed table of the playable cards and answers questions about them by key. All is
 * built once from rows of name and arena, which Characters and Items turn into facts that share a
 * rarity. Title, IsStarter and IsForHumansOnly are worked out from Name when asked, so a new card
 * needs a row in All and, where they apply, an entry in titles or a place in those tests.
 */
using static Vantor.Protocol.CardNames;
using static Vantor.Protocol.Rarity;

namespace Vantor.Protocol;

/// <summary>What the server must know of each playable card to deal it.</summary>
public sealed record CardFacts(string Name, bool IsCharacter, int Rarity, int Arena)
{
    /// <summary>
    /// The top rarity is written out in full because here Rarity alone means the record's own
    /// number, and Vantor alone the namespace.
    /// </summary>
    public static IReadOnlyList<CardFacts> All { get; } =
    [
        .. Characters(Common, (Zibbo, 1), (Pibbert, 1), (Perrilyn, 1), (Snidewick, 2)),
        .. Characters(
            Rare,
            (Mossgrove, 1),
            (ColonelTibb, 2),
            (Ebbla, 3),
            (Brannock, 3),
            (CountQuavlo, 4),
            (Corvell, 5)
        ),
        .. Characters(Protocol.Rarity.Vantor, (ZibboTux, 1), (ZibboWing, 4), (Santa, 5), (VantorTibb, 6)),
        .. Items(Common, (Shrinkatizer, 1), (CricketBat, 1), (JetBoots, 1), (JamJar, 1)),
        .. Items(Common, (SmartCelery, 2), (BubbleWrap, 2), (NewspaperHat, 3), (VantorSkates, 4)),
        .. Items(Rare, (CarrotRocket, 1), (Relish, 1), (MilkBomb, 2), (FreezeRay, 2), (Hoverboard, 3)),
        .. Items(Rare, (MagnetBall, 3), (AlienCamera, 4), (HeatRay, 5), (Hologram, 6)),
        .. Items(
            Protocol.Rarity.Vantor,
            (VantorCar, 1),
            (PinkPony, 3),
            (PresentBazooka, 4),
            (VantorPlane, 5),
            (LegWalker, 6)
        ),
    ];

    /// <summary>The name that players see where it is not the key, which the phrase chat then holds.</summary>
    static readonly Dictionary<string, string> titles = new()
    {
        [Mossgrove] = "Brevnor Mossgrove",
        [CountQuavlo] = "Count Quavlo",
    };

    /// <summary>
    /// A card without an entry shows its key, so "Count Quavlo2" becomes "Count Quavlo" while
    /// "Santa" stays.
    /// </summary>
    public string Title => titles.GetValueOrDefault(Name, Name);

    public bool IsStarter => Name == Zibbo || StarterEquipment.Contains(Name);

    /// <summary>Computer-driven users never receive these.</summary>
    public bool IsForHumansOnly => Name is Santa or Corvell or HeatRay or PresentBazooka;

    /// <summary>
    /// Compares whole keys, case included, and gives null for an unknown one; the shown title
    /// "Count Quavlo" finds nothing.
    /// </summary>
    public static CardFacts? Of(string name) => All.FirstOrDefault(card => card.Name == name);

    static IEnumerable<CardFacts> Characters(int rarity, params (string Name, int Arena)[] cards) =>
        cards.Select(card => new CardFacts(card.Name, true, rarity, card.Arena));

    static IEnumerable<CardFacts> Items(int rarity, params (string Name, int Arena)[] cards) =>
        cards.Select(card => new CardFacts(card.Name, false, rarity, card.Arena));
}
