/*
 * Draws the backdrop mesh, if the sky has one, and then the sky over the whole screen, both within
 * the far tenth of the depth range. On return the range is left at the near nine tenths, so
 * whatever is drawn next gets nearer depths than either.
 */
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>Fills what the scene has left empty with the backdrop and the sky.</summary>
sealed class SkyPass(GL gl, DrawQueue queue)
{
    /// <summary>The scene keeps to this share of the depth buffer; the rest is the backdrop's.</summary>
    public const double SceneDepth = 0.9;

    readonly ScreenTriangle screen = new(gl);
    readonly ShaderProgram backdrop = ShaderProgram.ForScene(gl, "backdrop.vert", "backdrop.frag");
    readonly ShaderProgram day = ShaderProgram.ForScene(gl, ScreenTriangle.Shader, "sky.frag");
    readonly ShaderProgram starry = ShaderProgram.ForScene(gl, ScreenTriangle.Shader, "sky.frag", "STARS");
    readonly ShaderProgram polar = ShaderProgram.ForScene(gl, ScreenTriangle.Shader, "sky.frag", "STARS", "AURORA");
    /// <summary>
    /// Keyed by mesh object, so a backdrop is prepared once and its entry goes when the mesh is
    /// collected.
    /// </summary>
    readonly ConditionalWeakTable<Mesh, SkyBackdrop> backdrops = [];

    public void Draw(Sky sky, Lens lens)
    {
        PassMeter.Enter(gl, Pass.Sky);
        gl.DepthRange(SceneDepth, 1);
        if (sky.backdrop is { } mesh)
        {
            backdrop.Use();
            backdrop.Set("radius", mesh.Bounds.Size.Length() / 2);
            var sorted = backdrops.GetValue(mesh, static mesh => new SkyBackdrop(mesh));
            var runs = sorted.InSight(lens);
            queue.Upload(sorted.Mesh).Draw(runs);
        }

        // Aurora wins over stars: with aurora alpha 0.5 and stars 0, polar still runs.
        var program =
            sky.aurora.A > 0 ? polar
            : sky.stars > 0 ? starry
            : day;
        program.Use();
        program.Set("forward", lens.Forward);
        // Only this axis takes the aspect: spread 0.5 and aspect 2 scale right by 1 but up by 0.5.
        program.Set("right", lens.Right * lens.Spread * lens.Aspect);
        program.Set("up", lens.Up * lens.Spread);
        program.Set("stars", sky.stars);
        program.Set("aurora", sky.aurora);
        screen.Draw();
        gl.DepthRange(0, SceneDepth);
    }
}
