/*
 * Composes the widget artwork as SVG text. All gathers the drawings, with Colourway adding a
 * button, a tile and a bar for each style, and the public methods look those three up by name.
 * Face and Fade define gradients, Slab and Rays supply shapes, and Plate joins the fragments into
 * one square drawing. Fragments paint in the order they are joined, so outer layers come first and
 * the face goes over them.
 */
namespace Vantor.Content;

/// <summary>The nine-slice backgrounds and the white shapes that widgets are made of.</summary>
public static class Plates
{
    const string Ink = "#1f1245";
    const float Detail = 2;

    /// <summary>
    /// The name has to match the one Colourway gives the drawing, here and in the two lookups
    /// below.
    /// </summary>
    public static Sprite Button(Style style) => Art.Named($"button-{style}");

    public static Sprite Tile(Style style) => Art.Named($"tile-{style}");

    public static Sprite Bar(Style style) => Art.Named($"bar-{style}");

    internal static IEnumerable<Drawing> All() =>
        [
            .. Enum.GetValues<Style>().SelectMany(Colourway),
            Plate(
                "panel",
                96,
                new(40, 44, 40, 40),
                Face("#4a38b8", "#2f2288", 0.4f, 0.55f)
                    + Slab(0, 0, 96, 96, 36, Ink)
                    + Slab(5, 5, 86, 86, 31, "#251a6e")
                    + Slab(5, 5, 86, 79, 31, "#8570f5")
                    + Slab(8, 9, 80, 73, 28, "url(#face)")
            ),
            Plate(
                "row",
                64,
                new(24, 26, 24, 24),
                Face("#6a55dc", "#5541c2", 0.3f, 0.6f)
                    + Slab(0, 0, 64, 64, 21, Ink)
                    + Slab(3, 3, 58, 58, 18, "#382a96")
                    + Slab(3, 3, 58, 53, 18, "#9381fa")
                    + Slab(3, 6, 58, 50, 17, "url(#face)")
            ),
            Plate("well", 64, new(24), Slab(0, 0, 64, 64, 21, "#170d3d") + Slab(2, 5, 60, 57, 19, "#241a66")),
            Plate("trough", 40, new(19), Slab(0, 0, 40, 40, 19, Ink) + Slab(4, 4, 32, 32, 15, "#150b38")),
            Plate(
                "paper",
                64,
                new(24),
                Slab(0, 0, 64, 64, 22, Ink) + Slab(4, 4, 56, 56, 18, "#cfc6f7") + Slab(4, 4, 56, 51, 18, "#fff")
            ),
            Plate("rounded", 48, new(18), Slab(0, 0, 48, 48, 16, "#fff")),
            Plate("pill", 96, new(47), Slab(0, 0, 96, 96, 47, "#fff")),
            Plate("disc", 96, default, Slab(1, 1, 94, 94, 47, "#fff")),
            Plate(
                "ring",
                64,
                new(28),
                """<rect x="4" y="4" width="56" height="56" rx="22" fill="none" stroke="#fff" stroke-width="7"/>"""
            ),
            Plate("glow", 64, default, Fade + """<circle cx="32" cy="32" r="32" fill="url(#fade)"/>"""),
            Plate("rays", 192, default, Fade + $"""<path d="{Rays(96, 96, 96, 12)}" fill="url(#fade)"/>"""),
            Plate(
                "sparkle",
                48,
                default,
                """<path d="M24 0Q27 21 48 24Q27 27 24 48Q21 27 0 24Q21 21 24 0" fill="#fff"/>"""
            ),
            new("ribbon", Embedded.Text("screens/art/ribbon.svg"), Detail, new Vector4(64, 43, 64, 43)),
        ];

    /// <summary>Path data for wedges that radiate from a point.</summary>
    internal static string Rays(float x, float y, float length, int count)
    {
        // Wedge and gap are equally wide, as a wedge reaches a quarter step to either side of its
        // ray. With 12 rays a step is 30 degrees and a wedge 15. From (96, 96) with length 96, the
        // first has its tips at about (83.5, 191.2) and (108.5, 191.2).
        return string.Concat(Enumerable.Range(0, count).Select(i => $"M{x} {y}L{Tip(i - 0.25f)}L{Tip(i + 0.25f)}Z"));

        string Tip(float ray) =>
            $"{x + length * Mathx.Sin(360 * ray / count):0.#} {y + length * Mathx.Cos(360 * ray / count):0.#}";
    }

    /// <summary>
    /// Goes into the same drawing as the shape that it fills, which refers to it by the id "fade".
    /// White drops to half opacity midway and to nothing at the rim.
    /// </summary>
    static string Fade =>
        """<radialGradient id="fade"><stop stop-color="#fff"/><stop offset=".5" stop-color="#fff" stop-opacity=".5"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>""";

    static IEnumerable<Drawing> Colourway(Style style)
    {
        (string top, string bottom, string lip) = Theme.ColorsOf(style);
        // The lip ends at 76 and the face at 67, so 9 units of lip show below it. That is 9 / 80 =
        // 0.1125 of the height, close to the LipShare by which ButtonOf pads its content up onto
        // the face, so a change to one calls for the other.
        yield return Plate(
            $"button-{style}",
            80,
            new(28, 32, 28, 30),
            Face(top, bottom, 0.15f, 0.9f)
                + Slab(0, 0, 80, 80, 24, Ink)
                + Slab(4, 4, 72, 72, 20, lip)
                + Slab(4, 4, 72, 63, 20, "url(#face)")
                + Slab(9, 8, 62, 22, 14, "#fff", opacity: 0.28f)
                + """<ellipse cx="17" cy="14" rx="5.5" ry="3" transform="rotate(-35 17 14)" fill="#fff" opacity=".9"/>"""
        );
        // The half-white slab over the top colour starts at 4 and the face at 7, both ending at
        // 70, which leaves a light edge 3 units high along the top.
        yield return Plate(
            $"tile-{style}",
            80,
            new(24, 26, 24, 24),
            Face(top, bottom, 0.25f, 0.75f)
                + Slab(0, 0, 80, 80, 22, Ink)
                + Slab(4, 4, 72, 72, 18, lip)
                + Slab(4, 4, 72, 66, 18, top)
                + Slab(4, 4, 72, 66, 18, "#fff", opacity: 0.5f)
                + Slab(4, 7, 72, 63, 17, "url(#face)")
        );
        // The border of 15 equals the corner radius, so the round corners stay out of the
        // stretched middle, which is 32 - 2 * 15 = 2 units wide.
        yield return Plate(
            $"bar-{style}",
            32,
            new(15),
            Face(top, bottom, 0.1f, 0.9f)
                + Slab(0, 0, 32, 32, 15, "url(#face)")
                + Slab(7, 4, 18, 8, 4, "#fff", opacity: 0.45f)
        );
    }

    static Drawing Plate(string name, int size, Vector4 border, string elements) =>
        new(name, Art.Svg(size, size, elements), Detail, border);

    /// <summary>
    /// The gradient runs straight down the shape that it fills, and from and to are shares of that
    /// shape's height. Colour is flat above the first and below the second: on a button's face, 63
    /// high from y 4, blending starts near 13.5 and ends near 60.7.
    /// </summary>
    static string Face(string top, string bottom, float from, float to) =>
        $"""<linearGradient id="face" x2="0" y2="1"><stop offset="{from}" stop-color="{top}"/><stop offset="{to}" stop-color="{bottom}"/></linearGradient>""";

    /// <summary>
    /// SVG takes the missing ry from rx, so corners are round, and a radius of half the side makes
    /// a circle, as in "disc" with 94 and 47.
    /// </summary>
    static string Slab(int x, int y, int width, int height, int radius, string fill, float opacity = 1) =>
        $"""<rect x="{x}" y="{y}" width="{width}" height="{height}" rx="{radius}" fill="{fill}" opacity="{opacity}"/>""";
}
