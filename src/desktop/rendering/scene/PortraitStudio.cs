/*
 * Renders a portrait's model through the shared SceneRenderer at a multiple of its size, then
 * shrinks and flips the result into the given texture. Draw first refills parts, which Frame reads
 * to fit a lens round the model, so that order must hold. The lens is kept with the portrait and
 * its model, so the framing stays still while a live model moves.
 */
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>Frames, lights and draws the models of portraits.</summary>
sealed class PortraitStudio(GL gl, SceneRenderer scene)
{
    /// <summary>Drawn this many times too large and then shrunk, for smooth edges.</summary>
    const int Oversampling = 2;

    const float Margin = 1.08f;
    /// <summary>
    /// Half the height in view per unit of distance: a half height of 1 is seen from 5 away.
    /// </summary>
    const float Spread = 0.2f;

    /// <summary>A live model gets room to move beyond its first pose.</summary>
    const float LiveMargin = 1.25f;

    /// <summary>
    /// In the lens's own axes, above the model and on the eye's side of it. Draw turns it with the
    /// lens, so the light falls alike from any view angle.
    /// </summary>
    static readonly Vector3 ToLamp = new(-0.5f, 0.62f, -0.6f);
    static readonly Vector2 OutlineLimits = new(0.01f, 0.013f);

    readonly RenderTarget large = new(gl);
    readonly uint framebuffer = gl.GenFramebuffer();
    readonly Sky lighting = new() { hazeStart = 0.9f, shade = new Color(0.7f, 0.66f, 0.86f) };
    readonly ConditionalWeakTable<Portrait, Sitting> sittings = [];
    readonly List<Renderer> parts = [];

    public void Draw(Portrait portrait, GpuTexture into)
    {
        parts.Clear();
        portrait.model.OrNull()?.Collect(parts);
        parts.RemoveAll(static part => !part.Enabled || part is BlobShadow);
        // A lens is fitted anew just when the portrait has none yet or has been given another
        // model.
        if (!sittings.TryGetValue(portrait, out var sitting) || sitting.Model != portrait.model)
            sittings.AddOrUpdate(portrait, sitting = new Sitting(portrait.model, Frame(portrait)));

        var (width, height) = (portrait.width, portrait.height);
        lighting.toSun = sitting.Lens.Rotation * ToLamp;
        var view = new View(sitting.Lens, lighting, large.Sized(width * Oversampling, height * Oversampling))
        {
            OutlineRange = float.PositiveInfinity,
            OutlineLimits = OutlineLimits,
        };
        scene.Draw(parts, view, withSky: false);

        // Upside down, because textures have their top row first.
        into.Fill(width, height, []);
        // Just the draw binding changes, so the blit reads from the framebuffer that is still
        // bound for reading after the scene's draw.
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.FramebufferTexture(GLEnum.DrawFramebuffer, GLEnum.ColorAttachment0, into.Handle, 0);
        var (_, wide, high) = view.Surface;
        gl.BlitFramebuffer(0, 0, wide, high, 0, height, width, 0, ClearBufferMask.ColorBufferBit, GLEnum.Linear);
        if (!portrait.live)
            into.AddMipmaps();
    }

    Lens Frame(Portrait portrait)
    {
        var rotation = Quaternion.Euler(portrait.viewAngles);
        // Points are turned into the lens's axes, so the box lines up with the picture. With no
        // points at all, a cube from -1 to 1 stands in.
        var box = parts
            .OfType<MeshRenderer>()
            .SelectMany(Points)
            .Select(point => rotation.Inverted * point)
            .Select(point => new Bounds(point, point))
            .DefaultIfEmpty(new Bounds(-Vector3.One, Vector3.One))
            .Aggregate((all, one) => all.Including(one));

        var aspect = (float)portrait.width / portrait.height;
        var half = box.Size / 2 * (portrait.live ? LiveMargin : Margin);
        // Takes whichever of height and width needs more room. Half sizes of 2 by 1 at aspect 1.5
        // give 1.33, and zoom 2 halves that to 0.67.
        var halfHeight = MathF.Max(half.Y, half.X / aspect) / portrait.zoom;
        // What zooming pushes out of the picture, zero at zoom 1. In that example it is 1 across
        // and 0.33 up, and focus moves the lens by a share of it.
        var slack = Vector2.Max(half.XY - new Vector2(halfHeight * aspect, halfHeight), Vector2.Zero);
        var distance = halfHeight / Spread + half.Z / 2;
        var position = box.Center + new Vector3(slack * portrait.focus, -distance);
        return new Lens(rotation * position, rotation, Spread, aspect, distance / 10, distance * 10);
    }

    /// <summary>
    /// Skinned vertices come already posed in world space, while others are brought there by their
    /// node.
    /// </summary>
    IEnumerable<Vector3> Points(MeshRenderer part) =>
        part switch
        {
            { mesh: null } => [],
            SkinnedRenderer skinned => scene.Queue.Pose(skinned).Vertices.Select(vertex => vertex.position),
            _ => part.mesh.vertices.Select(vertex => part.Node.ToWorld(vertex.position)),
        };

    sealed record Sitting(Node? Model, Lens Lens);
}
