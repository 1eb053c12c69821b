/*
 * Draws queued meshes with OpenGL, as shaded surfaces with one shader program for each combination
 * of traits, and as outlines with a single shared program. ProgramFor builds a surface program on
 * first request and keeps it in a dictionary; WarmUp requests them ahead, so that DrawSurfaces
 * finds them built. DrawSurfaces and DrawOutlines hand their meshes to Draw, which sets winding
 * and matrices, and both put the winding back to clockwise at the end. SceneRenderer.Draw sets the
 * view's uniforms and the blending and depth state before it calls in here.
 */
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>Draws meshes' surfaces and outlines.</summary>
sealed class MeshPass(GL gl, Action<Texture> bindTexture)
{
    const float OutlineThickness = 0.024f;
    static readonly Color NoEdge = new(0, 0, 0, 0);
    /// <summary>
    /// WarmUp needs a draw call but no picture, so three indices of a mesh are enough.
    /// </summary>
    static readonly IndexRuns FirstTriangle = new();

    static MeshPass() => FirstTriangle.Add(0, 3);

    readonly Dictionary<Variant, ShaderProgram> programs = [];
    /// <summary>
    /// Kept apart from the programs because DrawSurfaces adds to those as well, so a program's
    /// presence does not show that WarmUp has drawn it.
    /// </summary>
    readonly HashSet<Variant> warmed = [];
    readonly ShaderProgram outline = ShaderProgram.ForScene(gl, "outline.vert", "outline.frag");

    public void DrawSurfaces(List<MeshDraw> draws, in View view)
    {
        foreach (var draw in draws)
        {
            var material = draw.Material;
            float solidity = view.Solidity(draw);
            // The lesser value wins: a material at 1 in a view that thins it to 0.6 gives 0.6, and
            // anything below 1 picks the DISSOLVING program.
            float dissolve = Math.Min(material.dissolve, solidity);
            var program = ProgramFor(material, shadowed: draw.Shadowed, dissolving: dissolve < 1);
            program.Use();
            program.Set("tint", material.tint);
            program.Set("coat", material.coat);
            program.Set("addedFinish", new Vector2(material.glow, material.gloss));
            program.Set("dissolve", dissolve);
            // Thinning near the eye is quiet: it has no glowing edge.
            program.Set("dissolveEdge", solidity < material.dissolve ? NoEdge : material.dissolveEdge);
            program.Set("interference", material.interference);
            if (material.texture is { } texture)
                bindTexture(texture);
            Draw(draw, program, draw.Pass);
        }
        // Draw leaves the winding of the last mesh behind, which is counter-clockwise after a
        // mirrored one.
        gl.FrontFace(FrontFaceDirection.CW);
    }

    public void DrawOutlines(List<MeshDraw> draws, in View view)
    {
        // A lens covers 2 * Spread of height at distance 1, so shares of the picture's height
        // become lengths per unit of distance. For a portrait, 0.01 * 2 * 0.2 gives 0.004.
        var limits = view.OutlineLimits * 2 * view.Lens.Spread;
        outline.Use();
        outline.Set("thickness", new Vector3(OutlineThickness, limits.X, limits.Y));
        // With front faces culled, just the far side of the mesh is drawn. The culling must go
        // back to Back before other passes run.
        gl.CullFace(TriangleFace.Front);
        foreach (var draw in draws)
        {
            if (
                draw.Material is not { outlined: true, dissolve: >= 1 }
                || draw.Distance >= view.OutlineRange
                || view.Solidity(draw) < 1
            )
                continue;

            draw.Mesh.PrepareOutline();
            Draw(draw, outline, Pass.Outlines);
        }
        gl.CullFace(TriangleFace.Back);
        gl.FrontFace(FrontFaceDirection.CW);
    }

    /// <summary>
    /// Builds and draws, scissored to nothing, each combination that these materials can take on in this view and that
    /// has not been drawn yet, in the state that its list is drawn in.
    /// </summary>
    public void WarmUp(IEnumerable<(Material Material, Mesh Mesh)> covered, Func<Mesh, GpuMesh> upload, in View view)
    {
        // A material stands for four combinations with a sun view and two without, less those that
        // an earlier material already covered.
        bool[] shadowings = view.SunView is null ? [false] : [false, true];
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, 0, 0, 0);
        foreach (var (material, mesh) in covered)
        {
            bool seeThrough = material.shading != Shading.Toon;
            foreach (bool shadowed in shadowings)
            foreach (bool dissolving in (bool[])[false, true])
            {
                // Add returns false for a combination already drawn, and this comes before the
                // upload, so a mesh is not uploaded for nothing.
                if (!warmed.Add(VariantOf(material, shadowed, dissolving)))
                    continue;
                if (seeThrough)
                    gl.EnableBlending();
                gl.DepthMask(!seeThrough);
                ProgramFor(material, shadowed, dissolving).Use();
                if (material.texture is { } texture)
                    bindTexture(texture);
                upload(mesh).Draw(FirstTriangle);
            }
        }
        // SceneRenderer draws the solid surfaces right after this, and they need blending off,
        // depth writes on and no scissor.
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        gl.Disable(EnableCap.ScissorTest);
    }

    void Draw(in MeshDraw draw, ShaderProgram program, Pass pass)
    {
        // A model scaled to zero along an axis has no inverse, hence no normal matrix, and is
        // skipped.
        if (!Matrix4x4.Invert(draw.Model, out var inverse))
            return;

        PassMeter.Enter(gl, pass);
        // A negative determinant means mirroring, as with a scale of (-1, 1, 1), which reverses
        // the winding of the triangles on screen. Without the switch, culling would remove the
        // wrong side.
        gl.FrontFace(draw.Model.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        program.Set("model", draw.Model);
        // The inverse transpose keeps normals upright on unevenly scaled surfaces: where X is
        // stretched by 2, a normal's X is halved.
        program.Set("normalModel", Matrix4x4.Transpose(inverse));
        draw.Mesh.Draw(draw.Runs);
    }

    ShaderProgram ProgramFor(Material material, bool shadowed, bool dissolving)
    {
        var variant = VariantOf(material, shadowed, dissolving);
        if (programs.TryGetValue(variant, out var program))
            return program;

        program = programs[variant] = ShaderProgram.ForScene(
            gl,
            "surface.vert",
            "surface.frag",
            [.. variant.Switches()]
        );
        // A uniform goes to the program in use and stays with it, so setting the sampler once,
        // here, is enough.
        program.Use();
        program.Set("shadowMap", ShadowPass.TextureUnit);
        return program;
    }

    /// <summary>
    /// Materials that differ just in values such as tint or gloss give equal variants and share a
    /// program.
    /// </summary>
    static Variant VariantOf(Material material, bool shadowed, bool dissolving) =>
        new(material.shading, shadowed, dissolving, material.texture is not null);

    // Software GL runs both sides of every branch, so each combination is a shader of its own.
    readonly record struct Variant(Shading Shading, bool Shadowed, bool Dissolving, bool Textured)
    {
        /// <summary>
        /// A shadowed, textured, undissolved Toon surface yields TOON, SHADOWED and TEXTURED.
        /// </summary>
        public IEnumerable<string> Switches()
        {
            yield return Shading.ToString().ToUpperInvariant();
            if (Shadowed)
                yield return "SHADOWED";
            if (Dissolving)
                yield return "DISSOLVING";
            if (Textured)
                yield return "TEXTURED";
        }
    }
}
