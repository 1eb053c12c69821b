/*
 * Packs the view's matrices, sky colours and distances into sixteen four-float vectors, 256 bytes,
 * and binds them to uniform slot 0. The order of the vectors is the layout that shaders read, so
 * it must change together with view.glsl.
 */
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>The uniform block of view.glsl.</summary>
sealed class ViewUniforms(GL gl)
{
    /// <summary>
    /// Takes clip coordinates from -1..1 to 0..1 by halving first and then shifting: -1 becomes
    /// -0.5, then 0.
    /// </summary>
    static readonly Matrix4x4 ClipToTexture =
        Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    readonly uint buffer = gl.GenBuffer();

    public void Set(in View view)
    {
        var (lens, sky, surface) = view;
        // Without a sun view the identity fills the place, so the later vectors keep their
        // offsets.
        var (camera, sun) = (lens.ViewProjection, (view.SunView ?? Matrix4x4.Identity) * ClipToTexture);
        ReadOnlySpan<Vector4> block =
        [
            camera[0],
            camera[1],
            camera[2],
            camera[3],
            sun[0],
            sun[1],
            sun[2],
            sun[3],
            new(lens.Position, Time.Now),
            new(sky.toSun.Normalized, lens.Far * sky.hazeStart),
            new(surface.Width, surface.Height, lens.Far * View.HazeEnd, view.Vignette),
            sky.zenith.ToVector(),
            sky.horizon.ToVector(),
            sky.sunlight.ToVector(),
            sky.shade.ToVector(),
            sky.rimLight.ToVector(),
        ];
        gl.Upload(BufferTargetARB.UniformBuffer, buffer, block);
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, buffer);
    }
}
