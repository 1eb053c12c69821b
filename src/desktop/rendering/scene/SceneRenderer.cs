using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>Runs the passes that make one picture of some renderers.</summary>
sealed class SceneRenderer
{
    readonly GL gl;
    readonly TextureCache textures;
    readonly ViewUniforms uniforms;
    readonly ShadowPass shadows;
    readonly MeshPass meshes;
    readonly SkyPass sky;
    readonly BillboardPass billboards;
    readonly ShaderWarmUp warmUp;

    public SceneRenderer(GL gl, TextureCache textures)
    {
        (this.gl, this.textures) = (gl, textures);
        Queue = new DrawQueue(gl);
        uniforms = new ViewUniforms(gl);
        shadows = new ShadowPass(gl);
        meshes = new MeshPass(gl, textures.Bind);
        sky = new SkyPass(gl, Queue);
        billboards = new BillboardPass(gl);
        warmUp = new ShaderWarmUp(Queue, meshes);
    }

    public DrawQueue Queue { get; }

    /// <param name="withSky">Without it the ground of the picture is clear.</param>
    public void Draw(IReadOnlyList<Renderer> renderers, in View view, bool withSky)
    {
        Queue.Fill(renderers, view);
        uniforms.Set(view);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.FrontFace(FrontFaceDirection.CW);

        gl.DepthRange(0, 1);
        if (view.SunView is { } sunView)
            shadows.Draw(Queue.ShadowCasters, sunView);

        view.Surface.Bind(gl);
        gl.DepthRange(0, SkyPass.SceneDepth);
        gl.ClearColor(0, 0, 0, 0);
        // The sky fills every pixel that the scene leaves, so the colour under it needs no clearing.
        var colour = withSky ? ClearBufferMask.None : ClearBufferMask.ColorBufferBit;
        gl.Clear(colour | ClearBufferMask.DepthBufferBit);
        // The camera's picture, the one with a sky, is the one that a race draws every frame.
        if (withSky)
            warmUp.Step(view);
        meshes.DrawSurfaces(Queue.Solid, view);
        meshes.DrawOutlines(Queue.Solid, view);
        if (withSky)
            sky.Draw(view.Sky, view.Lens);
        DrawSeeThrough(view);
        gl.Disable(EnableCap.DepthTest);
    }

    void DrawSeeThrough(in View view)
    {
        gl.EnableBlending();
        gl.DepthMask(false);
        meshes.DrawSurfaces(Queue.SeeThrough, view);
        gl.Disable(EnableCap.CullFace);
        textures.Bind(ParticleAtlas.Texture);
        billboards.Draw(Queue.Billboards, view);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }
}
