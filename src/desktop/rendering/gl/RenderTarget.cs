/*
 * Wraps GL framebuffers for drawing on and off the screen. Sized gives the off-screen framebuffer
 * colour and depth storage of the asked size and returns it as a Surface, whose Bind directs later
 * drawing into it. Once drawn, Picture holds the result as a texture for another pass to read.
 */
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>Something to draw into, and its size in pixels. Framebuffer 0 is the window.</summary>
public readonly record struct Surface(uint Framebuffer, int Width, int Height)
{
    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }
}

/// <summary>A picture with a depth buffer that is drawn off the screen.</summary>
sealed class RenderTarget(GL gl) : IDisposable
{
    readonly uint framebuffer = gl.GenFramebuffer();
    readonly uint depth = gl.GenRenderbuffer();
    Surface surface;

    public GpuTexture Picture { get; } = new(gl);

    public Surface Sized(int width, int height)
    {
        if (surface.Width == width && surface.Height == height)
            return surface;

        surface = new Surface(framebuffer, width, height);
        // The attachment calls below act on the bound framebuffer, so this comes first. When the
        // size is unchanged nothing is bound, so callers bind the surface themselves.
        surface.Bind(gl);
        Picture.Fill(width, height, []);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorage(GLEnum.Renderbuffer, GLEnum.DepthComponent24, (uint)width, (uint)height);
        gl.FramebufferTexture(GLEnum.Framebuffer, GLEnum.ColorAttachment0, Picture.Handle, 0);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Renderbuffer, depth);
        return surface;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(depth);
        Picture.Dispose();
    }
}
