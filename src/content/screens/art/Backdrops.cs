/*
 * Draws the backdrops as SVG markup and turns them into sprites through Art. A sunburst layers a
 * radial gradient, faint rays and a dot screen, and differs from the next only in its name and
 * three colours. Art keeps one sprite for each name, so reading a property again, or meeting Blue
 * and Violet among the arenas, yields the same sprite.
 */
namespace Vantor.Content;

/// <summary>The pictures behind whole screens.</summary>
public static class Backdrops
{
    const int Side = 1024;
    /// <summary>
    /// Pixels to a unit: 1024 × 0.75 makes a texture 768 pixels wide.
    /// </summary>
    const float Detail = 0.75f;

    public static Sprite Blue => Sunburst("blue", "#4fb4ff", "#3b62e8", "#2a1f8f");
    public static Sprite Violet => Sunburst("violet", "#a56bff", "#5b36d0", "#24166e");
    public static Sprite Sunset => Sunburst("sunset", "#ffcf55", "#ff5f8f", "#5a23a8");

    /// <summary>One for each arena.</summary>
    public static Sprite[] Arenas =>
        [
            Blue,
            Violet,
            Sunburst("candy", "#ffb3e2", "#e957b4", "#6a2299"),
            Sunburst("factory", "#ff8f6b", "#b0306e", "#2e155f"),
            Sunburst("aurora", "#8ff5ee", "#2f94d6", "#1c2a80"),
            Sunburst("sewer", "#a5f06a", "#1fa58c", "#15306b"),
        ];

    /// <summary>The chequered flag behind the main menu, which tiles.</summary>
    public static Sprite Chequers { get; } = Tiling(Art.FromFile("screens/art/chequers.svg", detail: 1));

    /// <summary>
    /// Changes the sprite's whole texture. That suits a picture with a texture to itself, as
    /// FromFile makes it, but would affect every icon in the shared atlas.
    /// </summary>
    static Sprite Tiling(Sprite sprite)
    {
        (sprite.texture.repeats, sprite.texture.scalable) = (true, false);
        return sprite;
    }

    /// <summary>
    /// The name is the cache key: the first markup drawn under it is kept, so different colours
    /// need a different name.
    /// </summary>
    static Sprite Sunburst(string name, string middle, string between, string edge) =>
        Art.FromSvg(
            $"backdrop-{name}",
            Art.Svg(
                Side,
                Side,
                $"""
                <radialGradient id="sky" cy=".44" r=".72">
                  <stop stop-color="{middle}"/><stop offset=".5" stop-color="{between}"/><stop offset="1" stop-color="{edge}"/>
                </radialGradient>
                <rect width="{Side}" height="{Side}" fill="url(#sky)"/>
                <path d="{Plates.Rays(512, 450, Side, 16)}" fill="#fff" opacity=".055"/>
                <g fill="#fff" opacity=".08">{string.Concat(Dots())}</g>
                """
            ),
            Detail
        );

    /// <summary>A printer's dot screen that swells toward the corners.</summary>
    static IEnumerable<string> Dots()
    {
        const int Pitch = 32;
        // Rows are 16 units apart and start at x = 0 or 16 in turn, which staggers the dots. The
        // radius is distance / 36 − 10, and dots of 1 or less are dropped, so none lies within 396
        // units of the centre. At the lower corners the distance is about 754, which gives a
        // radius of about 11.
        for (int y = 0; y <= Side; y += Pitch / 2)
        for (int x = y % Pitch; x <= Side; x += Pitch)
            if (Vector2.Distance(new Vector2(x, y), new Vector2(512, 470)) / 36 - 10 is > 1 and var radius)
                yield return $"""<circle cx="{x}" cy="{y}" r="{radius:0.#}"/>""";
    }
}
