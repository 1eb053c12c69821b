/*
 * Renders a camera's view in one or two steps. The quality level picks a row of Levels, which
 * fills in the View that the scene is drawn with. If radial blur or smoothing is wanted, the scene
 * goes into an off-screen picture, and a full-screen triangle then carries it to the surface
 * through the finishing shader.
 */
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>Draws what a camera sees, as well as the quality level asks.</summary>
sealed class CameraRenderer(GL gl, SceneRenderer scene)
{
    const float Vignette = 0.7f;

    static readonly Sky SunnyDay = new();
    static readonly Vector2 OutlineLimits = new(0.001f, 0.0036f);

    /// <summary>
    /// Indexed by the quality level, so there has to be a row for each level up to
    /// GraphicsQuality.Highest. A shadowed row replaces blob shadows with the sun's map.
    /// </summary>
    static readonly (float OutlineRange, float Blur, bool Smoothed, bool Shadowed)[] Levels =
    [
        (0, 0.009f, false, false),
        (30, 0.005f, false, false),
        (45, 0.003f, true, false),
        (45, 0.003f, true, true),
    ];

    readonly RenderTarget rough = new(gl);
    readonly ScreenTriangle screen = new(gl);
    readonly ShaderProgram smoothing = ShaderProgram.ForScene(gl, ScreenTriangle.Shader, "finish.frag");
    readonly ShaderProgram blurring = ShaderProgram.ForScene(gl, ScreenTriangle.Shader, "finish.frag", "BLURRED");

    public void Draw(Camera camera, Surface surface)
    {
        var level = Levels[Math.Clamp(GraphicsQuality.Level, 0, GraphicsQuality.Highest)];
        // Radial blur wins over smoothing and works at any level. Null means that the scene is
        // drawn straight to the surface.
        var finish =
            camera.radialBlur > 0 ? blurring
            : level.Smoothed ? smoothing
            : null;
        var (lens, sky) = (camera.Lens, camera.sky ?? SunnyDay);
        var view = new View(lens, sky, finish is null ? surface : rough.Sized(surface.Width, surface.Height))
        {
            SunView = level.Shadowed ? ShadowPass.SunView(lens, sky) : null,
            // The bare level draws no shadows at all.
            BlobShadows = !level.Shadowed && GraphicsQuality.Level > 0,
            OutlineRange = level.OutlineRange,
            OutlineLimits = OutlineLimits,
            Blur = level.Blur,
            HazedBlur = Levels[0].Blur,
            Vignette = Vignette,
            ThinningRange = camera.thinningRange,
            Followed = camera.followed,
        };
        scene.Draw(Renderer.Shown, view, withSky: true);
        if (finish is null)
            return;

        PassMeter.Enter(gl, Pass.Finish);
        // Drawing the scene may have left the off-screen framebuffer bound, and its picture is
        // about to be read.
        surface.Bind(gl);
        finish.Use();
        finish.Set("radialBlur", camera.radialBlur);
        rough.Picture.Bind();
        screen.Draw();
    }
}
