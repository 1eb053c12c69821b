/*
 * Shrinks a texture's premultiplied RGBA pixels with Skia and builds a new Texture from them, or
 * hands back the very same object when the scale leaves its size unchanged.
 */
using SkiaSharp;

namespace Vantor.Content;

/// <summary>The three sizes in which downloaded textures are offered.</summary>
static class TextureVariants
{
    public static readonly (string Name, float Scale)[] All = [("1x", 0.5f), ("2x", 0.75f), ("4x", 1)];

    public static Texture Resized(Texture texture, float scale)
    {
        var full = new SKImageInfo(texture.width, texture.height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Rounding up keeps a thin texture from vanishing: 5 by 1 at scale 0.5 becomes 3 by 1, not
        // 2 by 0.
        SKImageInfo size = full.WithSize(Mathx.CeilToInt(full.Width * scale), Mathx.CeilToInt(full.Height * scale));
        if (size == full)
            return texture;

        using SKImage image = SKImage.FromPixelCopy(full, texture.pixels);
        using var smaller = new SKBitmap(size);
        image.ScalePixels(smaller.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear));
        return new Texture
        {
            Name = texture.Name,
            width = size.Width,
            height = size.Height,
            pixels = smaller.Bytes,
            repeats = texture.repeats,
        };
    }
}
