/*
 * Draws the letters of a bold typeface as signed distances in one atlas and wraps them in a font
 * whose metrics are in ems. The static initializer runs Build once: Measure takes each letter's
 * outline and a place from the shared Shelves, Distances fills those places, and AsTexture and
 * ToGlyph convert the results. Measuring has to finish before anything reads the atlas size,
 * because its height grows as places are taken.
 */
using SkiaSharp;

namespace Vantor.Content;

/// <summary>Turns Inter Bold into the distance field that all text is drawn from.</summary>
static class GlyphAtlas
{
    const int Em = 64;
    const int SpreadPixels = 15;
    const int AtlasWidth = 1024;
    const float SampleSpacing = 0.75f;
    /// <summary>
    /// No character may appear twice or lie between the space and ÿ, since that range is added
    /// anyway and ToDictionary throws on a repeated key.
    /// </summary>
    const string Punctuation = "‘’“”•…–—€™←↑→↓★✓";

    /// <summary>
    /// Earlier rows win, because TryAdd keeps the first value of a pair: "Ta" is in the third and
    /// fourth rows and gets -0.065. The table has to stay above Font, whose initializer reads it,
    /// as static initializers run in textual order.
    /// </summary>
    static readonly (string Left, string Right, float Ems)[] Kerning =
    [
        ("AL", "TVWY", -0.075f),
        ("FPTVWY", "AJ.,", -0.075f),
        ("TVY", "acdegoqsu", -0.065f),
        ("TW", "aeorwy", -0.04f),
        ("rvwy", ".,", -0.05f),
    ];

    public static Font Font { get; } = Build();

    static Font Build()
    {
        using var face = new SKFont(Typefaces.Bold, Em) { Hinting = SKFontHinting.None, LinearMetrics = true };
        var shelves = new Shelves(AtlasWidth, gap: 1);
        Letter[] letters =
        [
            .. Enumerable
                .Range(' ', 'ÿ' - ' ' + 1)
                .Select(code => (char)code)
                .Concat(Punctuation)
                .Where(letter => !char.IsControl(letter) && face.ContainsGlyph(letter))
                .Select(letter => Measure(letter, face, shelves)),
        ];

        var size = new Vector2(shelves.Width, shelves.Height);
        byte[] distances = BuildCache.Get(
            "glyphs",
            BuildCache.Sources("screens/art/GlyphAtlas.cs", "screens/art/Shelves.cs"),
            () => Distances(letters, shelves)
        );
        var font = new Font
        {
            Name = "Inter",
            distances = AsTexture(distances, shelves),
            spread = (float)SpreadPixels / Em,
            capHeight = face.Metrics.CapHeight / Em,
            glyphs = letters.ToDictionary(letter => (int)letter.Code, letter => letter.ToGlyph(size)),
        };
        foreach ((string lefts, string rights, float ems) in Kerning)
        foreach (int pair in lefts.SelectMany(left => rights.Select(right => Font.Pair(left, right))))
            font.kerning.TryAdd(pair, ems);
        return font;
    }

    static Letter Measure(char code, SKFont face, Shelves shelves)
    {
        SKPath outline = face.GetGlyphPath(face.GetGlyph(code));
        // The margin gives the field room to fall to 0 outside the outline. A space has no outline
        // and still takes 30 by 30 pixels.
        SKRect bounds = SKRect.Inflate(outline.TightBounds, SpreadPixels, SpreadPixels);
        Rect place = shelves.Take(new Vector2(bounds.Width, bounds.Height));
        return new Letter(
            code,
            outline,
            face.MeasureText(code.ToString()),
            new Vector2(bounds.Left, bounds.Top),
            place
        );
    }

    static byte[] Distances(Letter[] letters, Shelves shelves)
    {
        byte[] field = new byte[shelves.Width * shelves.Height];
        // Letters write to one array in parallel without a lock, which works because Shelves gives
        // them places that don't overlap.
        Parallel.ForEach(
            letters,
            letter =>
            {
                using SKPath outline = letter.Outline.Simplify() ?? new SKPath(letter.Outline);
                List<(Vector2, Vector2)> edges = Edges(outline);
                for (int y = (int)letter.Place.Min.Y; y < letter.Place.Max.Y; y++)
                for (int x = (int)letter.Place.Min.X; x < letter.Place.Max.X; x++)
                {
                    Vector2 point = letter.Corner + new Vector2(x + 0.5f, y + 0.5f) - letter.Place.Min;
                    float inward = DistanceTo(edges, point) * (outline.Contains(point.X, point.Y) ? 1 : -1);
                    // The outline itself maps to 128, 15 pixels inside to 255 and 15 outside to 0.
                    // A point 3 pixels inside gives 0.5 + 3 / 30 = 0.6, which is stored as 153.
                    field[y * shelves.Width + x] = (byte)
                        MathF.Round(255 * Mathx.Clamp01(0.5f + inward / (2 * SpreadPixels)));
                }
            }
        );
        return field;
    }

    static List<(Vector2, Vector2)> Edges(SKPath outline)
    {
        List<(Vector2, Vector2)> edges = [];
        using var measure = new SKPathMeasure(outline, forceClosed: true, resScale: 8);
        do
        {
            // A contour 100 pixels long gets 134 chords, each spanning at most 0.75 pixels of it.
            // PointAt reads the current contour, so its chords are taken before NextContour moves
            // on.
            int steps = Mathx.CeilToInt(measure.Length / SampleSpacing);
            for (int i = 0; i < steps; i++)
                edges.Add((PointAt((float)i / steps), PointAt((i + 1f) / steps)));
        } while (measure.NextContour());
        return edges;

        Vector2 PointAt(float share) => measure.GetPosition(share * measure.Length);
    }

    static float DistanceTo(List<(Vector2, Vector2)> edges, Vector2 point)
    {
        float nearest = float.MaxValue;
        foreach ((Vector2 from, Vector2 to) in edges)
        {
            // The floor under the divisor makes an edge of no length count as its starting point
            // instead of giving 0 / 0.
            float along = Vector2.Dot(point - from, to - from) / MathF.Max((to - from).LengthSquared(), float.Epsilon);
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(point, Vector2.Lerp(from, to, Mathx.Clamp01(along))));
        }
        return MathF.Sqrt(nearest);
    }

    static Texture AsTexture(byte[] distances, Shelves shelves)
    {
        byte[] pixels = new byte[distances.Length * 4];
        for (int i = 0; i < distances.Length; i++)
            pixels[i * 4 + 3] = distances[i];
        return new Texture
        {
            Name = "Glyphs",
            width = shelves.Width,
            height = shelves.Height,
            pixels = pixels,
            scalable = false,
        };
    }

    /// <param name="Corner">The top left of its place, in pixels from its origin with y pointing down.</param>
    sealed record Letter(char Code, SKPath Outline, float Advance, Vector2 Corner, Rect Place)
    {
        public Glyph ToGlyph(Vector2 atlasSize)
        {
            // Flips y to point up: a corner at y -50 with a place 70 high has its lowest edge at
            // 50 - 70 = -20, below the origin.
            var lowest = new Vector2(Corner.X, -Corner.Y - Place.Size.Y);
            return new Glyph(
                Advance / Em,
                new Rect(lowest / Em, (lowest + Place.Size) / Em),
                new Rect(Place.At(Anchor.TopLeft) / atlasSize, Place.At(Anchor.BottomRight) / atlasSize)
            );
        }
    }
}
