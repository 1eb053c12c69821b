/*
 * Fixes the text key of each card, which CardFacts uses for its table and CardCollection for its
 * holdings. The keys go into saved collection texts, so changing one leaves copies already held
 * under the old key. They must be free of quotes, braces, colons and commas: DictionaryHelper
 * cannot match an entry whose name has a quote or brace, and drops colons and commas as it reads.
 */
namespace Vantor.Protocol;

/// <summary>The keys of the cards, as collections, prizes and peers name them.</summary>
public static class CardNames
{
    public const string Zibbo = "Zibbo";
    public const string Pibbert = "Tobrin Pibbert";
    public const string Perrilyn = "Perrilyn";
    /// <summary>
    /// Longer than what players see: CardFacts.Title shortens it to "Brevnor Mossgrove".
    /// </summary>
    public const string Mossgrove = "Brevnor Ulverin Mossgrove";
    public const string Snidewick = "Snidewick";
    public const string ColonelTibb = "Colonel Tibb";
    public const string ZibboTux = "Zibbo Tux";
    public const string Ebbla = "Princess Ebbla";
    public const string Brannock = "Brannock";
    /// <summary>
    /// The digit belongs to the key, and CardFacts.Title hides it from players.
    /// </summary>
    public const string CountQuavlo = "Count Quavlo2";
    public const string ZibboWing = "Zibbo Wing";
    /// <summary>
    /// Must stay a constant, as CardFacts.IsForHumansOnly matches it in a pattern.
    /// </summary>
    public const string Santa = "Santa";
    public const string Corvell = "Corvell";
    public const string VantorTibb = "Vantor Tibb";
    /// <summary>
    /// CardFacts.All has no row for this key, so CardFacts.Of gives null for it.
    /// </summary>
    public const string ZibboEmpty = "Zibbo Empty";

    public const string Shrinkatizer = "Shrinkatizer";
    public const string CricketBat = "Cricket Bat";
    public const string JetBoots = "Jet Boots";
    public const string JamJar = "Jam Jar";
    public const string SmartCelery = "Smart Celery";
    public const string BubbleWrap = "Bubble Wrap";
    public const string NewspaperHat = "Newspaper Hat";
    public const string VantorSkates = "Vantor Skates";
    public const string CarrotRocket = "Carrot Rocket";
    public const string Relish = "Weapons Grade Relish";
    public const string MilkBomb = "Milk Bomb";
    public const string FreezeRay = "Freeze Ray";
    public const string Hoverboard = "Hoverboard";
    public const string MagnetBall = "Magnet Ball";
    public const string AlienCamera = "Alien Camera";
    public const string HeatRay = "Heat Ray";
    public const string Hologram = "Hologram";
    public const string VantorCar = "Vantor Car";
    public const string PinkPony = "Pink Pony";
    public const string PresentBazooka = "Present Bazooka";
    public const string VantorPlane = "Vantor Plane";
    public const string LegWalker = "Brevnor Leg Walker";

    /// <summary>The items that every new agent owns, beside <see cref="Zibbo"/>.</summary>
    public static readonly IReadOnlyList<string> StarterEquipment = [Shrinkatizer, CricketBat, JetBoots];
}
