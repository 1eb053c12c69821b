/*
 * Wraps one texture handle, filled either with RGBA pixels or with depth values for shadows. Each
 * method that changes the texture binds it first and leaves it bound to the active unit.
 */
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>An RGBA texture on the graphics card.</summary>
sealed class GpuTexture : IDisposable
{
    readonly GL gl;

    public GpuTexture(GL gl, bool repeats = false)
    {
        this.gl = gl;
        Handle = gl.GenTexture();
        Bind();
        // OpenGL's default filter expects mipmaps, and without them the texture would count as
        // incomplete and not show its pixels.
        Set(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        Set(TextureParameterName.TextureWrapS, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
    }

    public uint Handle { get; }

    public void Bind() => gl.BindTexture(TextureTarget.Texture2D, Handle);

    /// <summary>Gives it a size and its pixels; without pixels its content is undefined.</summary>
    public unsafe void Fill(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // The card reads width × height × 4 bytes through the pointer, so 2 by 2 pixels need 16.
        // An empty span pins to null, which only reserves the storage.
        Bind();
        fixed (byte* pixels = rgba)
            Allocate(InternalFormat.Rgba8, width, height, PixelFormat.Rgba, pixels);
    }

    /// <summary>Makes it a depth texture that compares as it is read.</summary>
    public unsafe void MakeShadowMap(int size)
    {
        Bind();
        Allocate(InternalFormat.DepthComponent16, size, size, PixelFormat.DepthComponent, null);
        // A shadow sampler now gets the result of comparing its reference depth with the stored
        // one, not the depth itself.
        Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
    }

    public void AddMipmaps()
    {
        // The smaller levels are made from the current pixels, so a later Fill needs this call
        // again to bring them up to date.
        Bind();
        gl.GenerateMipmap(TextureTarget.Texture2D);
        Set(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapNearest);
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    unsafe void Allocate(InternalFormat stored, int width, int height, PixelFormat given, void* pixels) =>
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            stored,
            (uint)width,
            (uint)height,
            0,
            given,
            PixelType.UnsignedByte,
            pixels
        );

    void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}
