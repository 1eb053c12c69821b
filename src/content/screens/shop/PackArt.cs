/*
 * Draws the wrappers as SVG text and turns them into sprites once, when the class is first
 * initialised. Pack and Deck each compose a shape and a Seal, and Inked adds the gradient and the
 * outline around them. Other screens pick from Pictures by number, through the Picture of a shop
 * item or prize, so inserting or moving an entry changes what they show.
 */
namespace Vantor.Content;

/// <summary>The wrappers that cards come in: foil packs and boxed decks.</summary>
public static class PackArt
{
    /// <summary>
    /// Emblem paths are drawn around the point 0,0, because Seal moves that point to the middle of
    /// its circle. A new emblem has to fit within the radius of 42.
    /// </summary>
    const string Star = "M0-26l8 16 18 3-13 13 3 18-16-9-16 9 3-18-13-13 18-3z";
    const string Bolt = "M8-28l-26 32h15l-5 24 26-34H4z";
    const string Crown = "M-25-14l14 12 11-22 11 22 14-12-5 36h-40z";
    const string Gem = "M-15-20h30l13 16-28 31-28-31z";

    /// <summary>
    /// The wrappers must stay above Pictures: static fields are initialised in the order of the
    /// text, and a wrapper declared below would still be null when Pack or Deck reads its colours.
    /// </summary>
    static readonly Wrapper green = new("#a6f562", "#22ad45");
    static readonly Wrapper blue = new("#6fd8ff", "#2470ee");
    static readonly Wrapper gold = new("#ffec66", "#f5930f");
    static readonly Wrapper red = new("#ff8d7d", "#dd2148");
    static readonly Wrapper pink = new("#ffa3da", "#e43b9d");
    static readonly Wrapper violet = new("#bb9bff", "#6a3fdd");
    static readonly Wrapper silver = new("#f4f7ff", "#8f9cc4");
    static readonly Wrapper bronze = new("#f5b57e", "#b5602a");

    /// <summary>A mission's pack, those of places 1 to 4, the shop's four packs, and its four decks.</summary>
    public static Sprite[] Pictures { get; } =
    [
        .. new[]
        {
            Pack(pink, Star),
            Pack(gold, Crown),
            Pack(silver, Star),
            Pack(bronze, Star),
            Pack(blue, Star),
            Pack(green, Star),
            Pack(pink, Bolt),
            Pack(gold, Gem),
            Pack(red, Crown),
            Deck(blue, Star),
            Deck(violet, Bolt),
            Deck(gold, Gem),
            Deck(red, Crown),
        }.Select((drawing, number) => Art.FromSvg($"pack{number}", Art.Svg(200, 240, drawing), detail: 2)),
    ];

    static string Pack(Wrapper wrapper, string emblem)
    {
        // Each tooth moves 18 across and ends at its starting height, so eight carry the edge from
        // x 28 to 172. The side then runs down 24, 172 and 24, from y 10 to 230, and the left
        // crimp goes back the same 144. Change the number of teeth in both strings, or the outline
        // no longer meets squarely.
        string crimpRight = string.Concat(Enumerable.Repeat("l9 8 9-8", 8));
        string crimpLeft = string.Concat(Enumerable.Repeat("l-9-8-9 8", 8));
        return Inked(
            wrapper,
            $"""
            <path d="M28 10{crimpRight}v24q10 86 0 172v24{crimpLeft}v-24q-10-86 0-172z" fill="url(#foil)"/>
            <path d="M30 36h140M30 204h140" stroke-width="5" opacity=".35"/>
            <path d="M29 150l146-70v60L31 202z" fill="#fff" opacity=".2" stroke="none"/>
            <path d="M42 52q-4 24-4 44" fill="none" stroke="#fff" stroke-linecap="round" opacity=".7"/>
            {Seal(wrapper, emblem, 100, 120)}
            """
        );
    }

    /// <summary>
    /// SVG paints in document order, so the three cards come first and the box front, starting at y
    /// 84, covers their lower ends. The side of the box is painted twice, in the wrapper's dark
    /// colour and then with a thin dark layer that shades it.
    /// </summary>
    static string Deck(Wrapper wrapper, string emblem) =>
        Inked(
            wrapper,
            $"""
            <rect x="36" y="24" width="70" height="100" rx="10" transform="rotate(-16 70 110)" fill="#62d0ff"/>
            <rect x="98" y="24" width="70" height="100" rx="10" transform="rotate(15 130 110)" fill="#ff6a72"/>
            <rect x="66" y="10" width="70" height="100" rx="10" fill="#ffd83d"/>
            <rect x="78" y="22" width="46" height="60" rx="5" fill="#fff" opacity=".55" stroke="none"/>
            <path d="M156 90l30-18v136l-30 22z" fill="{wrapper.Dark}"/>
            <path d="M156 90l30-18v136l-30 22z" fill="#1f1245" opacity=".3"/>
            <rect x="14" y="84" width="144" height="146" rx="12" fill="url(#foil)"/>
            <path d="M18 104h136M18 212h136" stroke="#fff" stroke-width="6" opacity=".5"/>
            {Seal(wrapper, emblem, 86, 158)}
            """
        );

    /// <summary>
    /// The outline colour comes from the group in Inked; only the widths are set here. For a pack,
    /// 100,120 is the centre of the 200 by 240 picture; for a deck, 86 is the middle of the front,
    /// 14 + 144 / 2.
    /// </summary>
    static string Seal(Wrapper wrapper, string emblem, int x, int y) =>
        $"""<g transform="translate({x} {y})"><circle r="42" fill="#fff" stroke-width="6"/><path d="{emblem}" fill="{wrapper.Dark}" stroke-width="4"/></g>""";

    /// <summary>
    /// The id "foil" is the same in every drawing, which works because each one becomes a separate
    /// SVG. Shapes without an outline have to opt out with stroke="none".
    /// </summary>
    static string Inked(Wrapper wrapper, string elements) =>
        $"""
            <linearGradient id="foil" x2=".4" y2="1"><stop stop-color="{wrapper.Light}"/><stop offset="1" stop-color="{wrapper.Dark}"/></linearGradient>
            <g stroke="#1f1245" stroke-width="7" stroke-linejoin="round">{elements}</g>
            """;

    /// <summary>
    /// Light starts the foil gradient; Dark ends it and also fills the emblem and the side of a
    /// deck's box.
    /// </summary>
    sealed record Wrapper(string Light, string Dark);
}
