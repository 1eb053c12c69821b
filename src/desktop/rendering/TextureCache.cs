using Silk.NET.OpenGL;
using SkiaSharp;

namespace Vantor.Desktop;

/// <summary>Keeps textures on the graphics card: stored pictures, portraits and video frames.</summary>
public sealed class TextureCache
{
    static readonly byte[] ClearPixel = new byte[4];

    readonly GpuCache<Texture, Entry> entries;

    internal TextureCache(GL gl) => entries = new(texture => new Entry(new GpuTexture(gl, texture.repeats)));

    internal PortraitStudio Studio { private get; set; } = null!;

    /// <summary>
    /// Brings a texture up to date. That may draw a portrait into another framebuffer, so do it for all of a pass's
    /// textures before setting the pass up.
    /// </summary>
    public void Prepare(Texture texture)
    {
        var entry = entries[texture];
        if (texture is Portrait portrait && (entry.Frame < 0 || portrait.live && entry.Frame != Time.Frame))
        {
            using var timing = OneOffWork.Doing(OneOff.Portrait);
            entry.Frame = Time.Frame;
            Studio.Draw(portrait, entry.Gpu);
        }
    }

    /// <summary>Keeps the expected portraits, and draws one of those that have not been drawn.</summary>
    public void PrepareExpected()
    {
        bool drawnOne = false;
        foreach (var portrait in Portrait.Expected)
        {
            if (entries[portrait].Frame < 0 && !drawnOne)
            {
                Prepare(portrait);
                drawnOne = true;
            }
        }
    }

    /// <summary>Binds a texture to unit 0. A portrait must have been prepared.</summary>
    public void Bind(Texture texture)
    {
        var entry = entries[texture];
        if (texture is VideoPicture video)
            ShowFrame(video.Jpeg, entry);
        else if (entry.Frame < 0 && texture is not Portrait)
            Upload(texture, entry);
        entry.Gpu.Bind();
    }

    internal void EndFrame() => entries.EndFrame();

    static void Upload(Texture texture, Entry entry)
    {
        using var timing = OneOffWork.Doing(OneOff.TextureUpload);
        entry.Frame = Time.Frame;
        entry.Gpu.Fill(texture.width, texture.height, texture.pixels);
        if (texture.scalable)
            entry.Gpu.AddMipmaps();
    }

    static void ShowFrame(ReadOnlyMemory<byte> jpeg, Entry entry)
    {
        if (entry.Frame >= 0 && entry.Jpeg.Equals(jpeg))
            return;

        using var timing = OneOffWork.Doing(OneOff.VideoFrame);
        (entry.Frame, entry.Jpeg) = (Time.Frame, jpeg);
        var size = jpeg.IsEmpty ? SKImageInfo.Empty : SKBitmap.DecodeBounds(jpeg.Span);
        using var bitmap = size.IsEmpty ? null : SKBitmap.Decode(jpeg.Span, size.WithColorType(SKColorType.Rgba8888));
        if (bitmap is null)
            entry.Gpu.Fill(1, 1, ClearPixel);
        else
            entry.Gpu.Fill(bitmap.Width, bitmap.Height, bitmap.GetPixelSpan());
    }

    sealed class Entry(GpuTexture gpu) : IDisposable
    {
        public GpuTexture Gpu => gpu;

        /// <summary>The frame in which it was last filled; negative before that.</summary>
        public int Frame { get; set; } = -1;
        public ReadOnlyMemory<byte> Jpeg { get; set; }

        public void Dispose() => gpu.Dispose();
    }
}
