/*
 * Renders the trailer in software and packs it into an MP4. File asks BuildCache for the finished
 * bytes and hands it a function that films the shots and joins their frames. For each frame Film
 * has the shot arrange its set, rasterises the meshes at double size, and lays sky, meshes and
 * word over each other on one reused surface before compressing it as a JPEG.
 */
using SkiaSharp;

namespace Vantor.Content;

/// <summary>Films the <see cref="Trailer"/>.</summary>
public static class IntroClip
{
    const int Width = 512;
    const int Height = 288;
    const int FramesPerSecond = 15;
    const int JpegQuality = 80;

    /// <summary>Meshes are drawn this much larger and then reduced, which smooths their edges.</summary>
    const int Oversampling = 2;

    /// <summary>
    /// Shots are built and filmed in parallel, and AsOrdered puts their frames back in the order of
    /// Trailer.Shots. Calling shot() inside the worker gives it a set of its own to move.
    /// </summary>
    public static byte[] File() =>
        BuildCache.Get(
            "introclip",
            BuildCache.Sources(
                "intro/video",
                "characters/cast",
                "characters/clips",
                "characters/rig",
                "staging/Podium.cs"
            ),
            () =>
                Mp4.Of(
                    [.. Trailer.Shots.AsParallel().AsOrdered().SelectMany(shot => Film(shot()))],
                    Width,
                    Height,
                    FramesPerSecond
                )
        );

    /// <summary>
    /// A shot gives 53 frames: 3.5 s at 15 a second is 52.5 steps, and time 0 counts too. Direct
    /// has to run before Draw, because it is what poses the set.
    /// </summary>
    static IEnumerable<byte[]> Film(Trailer.Shot shot)
    {
        var rasteriser = new Rasteriser(Width * Oversampling, Height * Oversampling);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        for (float time = 0; time < Trailer.ShotSeconds; time += 1f / FramesPerSecond)
        {
            (Vector3 eye, Vector3 target) = shot.Direct(time);
            var lens = new Lens(
                eye,
                Quaternion.Look(target - eye),
                Spread: 0.34f,
                (float)Width / Height,
                Near: 0.5f,
                Far: 200
            );
            using SKImage meshes = rasteriser.Draw(shot.Set, lens);
            // The opaque sky wipes out the previous frame, so it must come first.
            PaintSky(surface.Canvas);
            surface.Canvas.DrawImage(meshes, SKRect.Create(Width, Height), new SKSamplingOptions(SKFilterMode.Linear));
            // The word has size 0 at 0.3 s and reaches full size at 1 s.
            PaintWord(surface.Canvas, shot.Word, Ease.OutBounce.At(Mathx.InverseLerp(0.3f, 1, time)));

            using SKImage frame = surface.Snapshot();
            using SKData jpeg = frame.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
            yield return jpeg.ToArray();
        }
    }

    static void PaintSky(SKCanvas canvas)
    {
        using var sky = new SKPaint();
        // The gradient ends at 60% of the height, about row 173; Clamp keeps the pale colour below
        // that.
        sky.Shader = SKShader.CreateLinearGradient(
            default,
            new SKPoint(0, Height * 0.6f),
            [new SKColor(0xff2a88ff), new SKColor(0xffc4ecff)],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPaint(sky);
    }

    static void PaintWord(SKCanvas canvas, string word, float size)
    {
        using var font = new SKFont(Typefaces.Bold, 44, skewX: -0.18f);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // The canvas is moved before it is turned and scaled, so the word tilts and grows about
        // the left end of its baseline at (20, 54).
        canvas.Save();
        canvas.Translate(20, 54);
        canvas.RotateDegrees(-5);
        canvas.Scale(size);
        // The wide dark stroke goes first and the thin yellow one covers its middle, which leaves
        // a dark rim 5.5 wide.
        foreach ((uint color, float fat) in new[] { (0xff1f1245, 14f), (0xffffd83d, 3f) })
        {
            (paint.Color, paint.StrokeWidth) = (color, fat);
            canvas.DrawText(word, 0, 0, SKTextAlign.Left, font, paint);
        }
        canvas.Restore();
    }
}
