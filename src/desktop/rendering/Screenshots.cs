using Silk.NET.OpenGL;
using SkiaSharp;

namespace Vantor.Desktop;

/// <summary>Draws the loaded scenes without a display, for tools. Keep to one thread.</summary>
public static class Screenshots
{
    const int StageWidth = (int)Stage.Width;
    const int StageHeight = (int)Stage.Height;

    static GlWindow Window => field ??= GlWindow.OpenOffScreen();
    static GL Gl => Window.Gl;
    static FrameRenderer Frames => field ??= new FrameRenderer(Gl);
    static RenderTarget Target => field ??= new RenderTarget(Gl);

    /// <summary>Draws a frame and waits until it is done.</summary>
    public static void Draw(int width = StageWidth, int height = StageHeight)
    {
        // Each game in the process has a context of its own.
        Window.MakeCurrent();
        var window = Stage.WindowSize * Stage.PixelsPerUnit;
        Stage.Fit(width, height);
        Frames.Draw(Target.Sized(width, height));
        Gl.Finish();
        Stage.Fit(Mathx.RoundToInt(window.X), Mathx.RoundToInt(window.Y));
    }

    public static SKBitmap Take(int width = StageWidth, int height = StageHeight)
    {
        Draw(width, height);
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var row = 0; row < height; row++)
            Gl.ReadPixels(
                0,
                height - 1 - row,
                (uint)width,
                1,
                GLEnum.Rgba,
                GLEnum.UnsignedByte,
                bitmap.GetPixelSpan(0, row)
            );
        return bitmap;
    }

    /// <summary>Writes a frame as a PNG file.</summary>
    public static void Save(string path, int width = StageWidth, int height = StageHeight)
    {
        using var bitmap = Take(width, height);
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
