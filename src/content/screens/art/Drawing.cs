/*
 * Turns SVG markup into pixels and sprites. Render paints a set of drawings at given places into
 * one texture, with each drawing rasterised on its own surface and, if it is a sticker, given its
 * finish there. In then describes one drawing's share of that texture as a sprite. Sizes are in
 * stage units until Detail converts them to pixels, and the place passed to In has to be the one
 * used in Render.
 */
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Vantor.Content;

/// <summary>A piece of SVG art, whose view box is its size in stage units.</summary>
/// <param name="Detail">Pixels to a unit.</param>
/// <param name="Border">The edges that do not stretch: left, bottom, right, top.</param>
/// <param name="IsSticker">Gives flat shapes the house finish: a sheen, a dark outline and a lip.</param>
sealed partial record Drawing(string Name, string Svg, float Detail, Vector4 Border = default, bool IsSticker = false)
{
    const float StickerOutline = 3;
    const float StickerLip = 2;
    const int OutlineCopies = 24;

    public Vector2 Size { get; } = SizeOf(Svg);

    /// <summary>Draws several into one texture, through the build cache.</summary>
    public static Texture Render(string name, int width, int height, params (Drawing Drawing, Rect Place)[] placed)
    {
        // Concatenating the placed drawings prints each record with its markup, detail, border and
        // sticker flag. A change to any of these, or to this source, therefore changes the inputs
        // handed to the cache.
        string inputs = BuildCache.Sources("screens/art/Drawing.cs") + string.Concat(placed);
        return new Texture
        {
            Name = name,
            width = width,
            height = height,
            pixels = BuildCache.Get(name, inputs, Paint),
        };

        // Passed to the cache as a function, so the painting is left to the cache to start. The
        // result is four bytes a pixel, with colours premultiplied by alpha.
        byte[] Paint()
        {
            using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            foreach ((Drawing drawing, Rect place) in placed)
            {
                using SKImage image = drawing.Rasterise((int)place.Size.X, (int)place.Size.Y);
                canvas.DrawImage(image, place.Min.X, place.Min.Y, SKSamplingOptions.Default);
            }
            return bitmap.Bytes;
        }
    }

    /// <summary>
    /// Texture coordinates are fractions of the texture, while size stays in units. An icon of 64
    /// units at detail 2.25 covers 144 pixels; at the left edge of a texture 2048 wide, its uvMax.X
    /// is 144 / 2048, about 0.07.
    /// </summary>
    public Sprite In(Texture texture, Rect place) =>
        new()
        {
            Name = Name,
            texture = texture,
            uvMin = place.Min / new Vector2(texture.width, texture.height),
            uvMax = place.Max / new Vector2(texture.width, texture.height),
            size = Size,
            border = Border,
        };

    /// <summary>
    /// Group 0 is the whole match and is skipped; 1 and 2 are the width and height. The origin has
    /// to be 0 0, so a view box of "0 0 64 48" gives (64, 48), and markup without such a box
    /// throws.
    /// </summary>
    static Vector2 SizeOf(string svg) =>
        ViewBox().Match(svg) is { Success: true, Groups: [_, var width, var height] }
            ? new Vector2(int.Parse(width.Value), int.Parse(height.Value))
            : throw new InvalidDataException($"A drawing needs a viewBox of the form \"0 0 width height\": {svg}");

    [GeneratedRegex(@"viewBox=.0 0 (\d+) (\d+)")]
    private static partial Regex ViewBox();

    static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    SKImage Rasterise(int width, int height)
    {
        using var svg = new SKSvg();
        SKPicture picture = svg.FromSvg(Svg) ?? throw new InvalidDataException($"{Name} is not a drawing.");
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Stretches the picture's bounds to the full image, whatever size the SVG declares. The
        // matrix is reset afterwards because the finish works in pixels.
        surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        surface.Canvas.ResetMatrix();
        if (IsSticker)
            Finish(surface, height);
        return surface.Snapshot();
    }

    /// <summary>
    /// The order matters: the sheen is laid on the bare shapes, and the outline goes beneath them
    /// afterwards, so the sheen doesn't tint it.
    /// </summary>
    void Finish(SKSurface surface, int height)
    {
        // SrcATop paints only where the shapes already have coverage and leaves their alpha as it
        // is. White fades out from 10% to 45% of the height, and violet fades in from 50% to 95%;
        // the hue changes while both are fully clear.
        using var sheen = new SKPaint { BlendMode = SKBlendMode.SrcATop };
        sheen.Shader = SKShader.CreateLinearGradient(
            default,
            new SKPoint(0, height),
            [new SKColor(0x50FFFFFF), new SKColor(0x00FFFFFF), new SKColor(0x005A1EB4), new SKColor(0x385A1EB4)],
            [0.1f, 0.45f, 0.5f, 0.95f],
            SKShaderTileMode.Clamp
        );
        surface.Canvas.DrawPaint(sheen);

        using SKImage shapes = surface.Snapshot();
        using var ink = new SKPaint { BlendMode = SKBlendMode.DstOver };
        // Keeps only the alpha of the shapes and replaces their colours with ink, which makes each
        // copy a silhouette. DstOver then puts it behind what is already drawn.
        ink.ColorFilter = SKColorFilter.CreateBlendMode(ToSkia(Theme.Ink), SKBlendMode.SrcIn);
        for (int i = 0; i < OutlineCopies; i++)
        {
            // Copies shifted in a ring, 15 degrees apart, add up to an outline of even width.
            float angle = 360f * i / OutlineCopies;
            Vector2 offset = new Vector2(Mathx.Cos(angle), Mathx.Sin(angle)) * StickerOutline;
            // Y points down here, so only the copies in the lower half move further. Straight down
            // the offset is 3 + 2 = 5 units against 3 at the top, which forms the lip; at detail
            // 2.25 that is 11.25 pixels.
            offset.Y += offset.Y > 0 ? StickerLip : 0;
            surface.Canvas.DrawImage(
                shapes,
                offset.X * Detail,
                offset.Y * Detail,
                new SKSamplingOptions(SKFilterMode.Linear),
                ink
            );
        }
    }
}
