using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>Draws the stretch of road before the camera as the sun sees it.</summary>
sealed class ShadowPass
{
    public const int TextureUnit = 1;

    /// <summary>A shadow is soft and seen aslant, so it hides so many times the detail that its caster shows.</summary>
    public const float Blurring = 3;

    /// <summary>Posed figures farther from the eye keep only the blobs below them, which is all that shows there.</summary>
    public const float PosedReach = 20;

    const int MapSize = 1024;
    const float Reach = 22;
    const float Ahead = 16;
    const float Depth = 60;

    readonly GL gl;
    readonly ShaderProgram program;
    readonly Surface surface;

    public ShadowPass(GL gl)
    {
        this.gl = gl;
        program = ShaderProgram.ForScene(gl, "shadow.vert", "shadow.frag");
        gl.ActiveTexture(GLEnum.Texture0 + TextureUnit);
        var map = new GpuTexture(gl);
        map.MakeShadowMap(MapSize);
        gl.ActiveTexture(GLEnum.Texture0);

        surface = new Surface(gl.GenFramebuffer(), MapSize, MapSize);
        surface.Bind(gl);
        gl.FramebufferTexture(GLEnum.Framebuffer, GLEnum.DepthAttachment, map.Handle, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public static Matrix4x4 SunView(Lens lens, Sky sky)
    {
        const float Texel = 2 * Reach / MapSize;
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Look(-sky.toSun).Inverted);

        // Moving by whole texels keeps the shadows' edges from crawling.
        var middle = Vector3.Round(Vector3.Transform(lens.Position + lens.Forward * Ahead, turn) / Texel) * Texel;
        return turn * Matrix4x4.CreateTranslation(-middle) * Matrix4x4.CreateScale(1 / Reach, 1 / Reach, 1 / Depth);
    }

    /// <summary>
    /// Whether the map reaches into the bounds, or into the little way beside them that a surface looks its shadow up.
    /// Beyond the map everything is in full sun, and is shaded without it.
    /// </summary>
    public static bool Reaches(in Matrix4x4 sunView, in Bounds bounds)
    {
        const float LookUpOffset = 0.1f;
        var seen = bounds.Grown(LookUpOffset).Transformed(sunView);
        return seen.Min.X < 1 && seen.Max.X > -1 && seen.Min.Y < 1 && seen.Max.Y > -1;
    }

    public void Draw(List<MeshDraw> casters, in Matrix4x4 sunView)
    {
        PassMeter.Enter(gl, Pass.Shadow);
        surface.Bind(gl);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        program.Use();
        foreach (var caster in casters)
        {
            program.Set("toSunView", caster.Model * sunView);
            caster.Mesh.Draw(caster.Runs);
        }
    }
}
