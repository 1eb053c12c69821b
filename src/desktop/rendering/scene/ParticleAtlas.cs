/*
 * Paints one square cell for each ParticleShape, side by side, into a single texture when the
 * class is initialised. Paint sets up a canvas matrix for each shape so that Draw can work in the
 * same small square whatever the cell, and Span turns a shape into the matching horizontal texture
 * coordinates. Both place a shape by its numeric value, so they agree without a table.
 */
using SkiaSharp;

namespace Vantor.Desktop;

/// <summary>The pictures of the particle shapes, white so that they take any colour, in one row.</summary>
static class ParticleAtlas
{
    const int Cell = 64;

    /// <summary>
    /// The length gives the number of cells while a shape's value picks its cell, so the values
    /// must run from 0 without gaps, or a shape would land outside the row.
    /// </summary>
    static readonly ParticleShape[] Shapes = Enum.GetValues<ParticleShape>();
    static readonly SKColor Shaded = new(205, 205, 228);

    /// <summary>
    /// Static initialisers run in the order of the text, and Paint reads Shapes and Shaded, so this
    /// must stay below them.
    /// </summary>
    public static Texture Texture { get; } = Paint();

    /// <summary>The left and right edge of a shape's picture.</summary>
    public static Vector2 Span(ParticleShape shape) => new Vector2((int)shape, (int)shape + 1) / Shapes.Length;

    static Texture Paint()
    {
        // Premultiplied, so White(90) is stored as 90 in all four channels.
        using var bitmap = new SKBitmap(Cell * Shapes.Length, Cell, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        foreach (var shape in Shapes)
        {
            // SetMatrix replaces the previous shape's matrix, including any rotation left in it.
            // One unit becomes 64 * 0.47 = 30.08 pixels, which leaves nearly 2 pixels free at the
            // cell's edges against bleeding into the neighbour.
            canvas.SetMatrix(
                SKMatrix.CreateScaleTranslation(Cell * 0.47f, Cell * 0.47f, Cell * ((int)shape + 0.5f), Cell / 2)
            );
            // A new paint for each shape keeps one shape's shader or stroke from carrying over to
            // the next.
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = SKColors.White,
                StrokeCap = SKStrokeCap.Round,
            };
            Draw(shape, canvas, paint);
        }
        return new Texture
        {
            width = bitmap.Width,
            height = bitmap.Height,
            pixels = bitmap.Bytes,
        };
    }

    // Each shape fills the square from -1 to 1.
    static void Draw(ParticleShape shape, SKCanvas canvas, SKPaint paint)
    {
        switch (shape)
        {
            case ParticleShape.Puff:
                // The gradient's middle lies up and to the left, as Y grows downwards. It stays
                // white to half its radius, 0.7, then darkens towards the far side.
                paint.Shader = Radial(new SKPoint(-0.25f, -0.35f), 1.4f, SKColors.White, SKColors.White, Shaded);
                Trace(
                    canvas,
                    paint,
                    "M-.55-.5A.56.56 0 01.5-.55A.52.52 0 01.72.38A.52.52 0 01-.15.78A.48.48 0 01-.8.25A.45.45 0 01-.55-.5"
                );
                break;
            case ParticleShape.Glow or ParticleShape.Streak:
                paint.Shader = Radial(default, 1, SKColors.White, White(215), White(90), White(0));
                canvas.DrawCircle(0, 0, 1, paint);
                break;
            case ParticleShape.Drop:
                paint.Shader = Radial(
                    new SKPoint(-0.3f, -0.35f),
                    1.3f,
                    SKColors.White,
                    new SKColor(235, 235, 240),
                    Shaded
                );
                canvas.DrawCircle(0, 0, 0.95f, paint);
                break;
            // The stroke adds half its width, 0.1, all round and rounds the corners, so the top
            // point at -0.85 reaches about -0.95.
            case ParticleShape.Star:
                (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (
                    SKPaintStyle.StrokeAndFill,
                    0.2f,
                    SKStrokeJoin.Round
                );
                Trace(canvas, paint, "M0-.85L.25-.32.83-.25.4.15.52.72 0 .44-.52.72-.4.15-.83-.25-.25-.32Z");
                break;
            case ParticleShape.Sparkle:
                Trace(canvas, paint, "M0-1Q.12-.12 1 0Q.12.12 0 1Q-.12.12-1 0Q-.12-.12 0-1");
                break;
            case ParticleShape.Ring:
                (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 0.16f);
                // The stroke straddles the radius, covering 0.82 to 0.98, and so stays inside the
                // square.
                canvas.DrawCircle(0, 0, 0.9f, paint);
                break;
            case ParticleShape.Bubble:
                // Drawn before the shader is set, so this highlight is plain white, and the faint
                // middle of the bubble goes over it.
                canvas.DrawOval(-0.38f, -0.42f, 0.2f, 0.16f, paint);
                paint.Shader = Radial(default, 0.95f, White(20), White(25), White(40), White(80), White(240));
                canvas.DrawCircle(0, 0, 0.95f, paint);
                break;
            case ParticleShape.Confetti:
                canvas.DrawRect(-0.85f, -0.85f, 1.7f, 1.7f, paint);
                break;
            case ParticleShape.Snowflake:
                (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 0.15f);
                // Six turns of 60 degrees make a full circle, with one branched arm traced before
                // each turn.
                for (var arm = 0; arm < 6; arm++, canvas.RotateDegrees(60))
                    Trace(canvas, paint, "M0 0V-.9M-.24-.72L0-.5.24-.72");
                break;
            case ParticleShape.Heart:
                Trace(canvas, paint, "M0 .9C-1.6-.15-.65-1.35 0-.45C.65-1.35 1.6-.15 0 .9");
                break;
        }
    }

    static void Trace(SKCanvas canvas, SKPaint paint, string outline)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Without positions the colours are spread evenly, so Glow's four lie at 0, 1/3, 2/3 and 1 of
    /// the radius. Clamp carries the last colour on beyond it.
    /// </summary>
    static SKShader Radial(SKPoint middle, float radius, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(middle, radius, colors, SKShaderTileMode.Clamp);

    static SKColor White(byte alpha) => SKColors.White.WithAlpha(alpha);
}
