/*
 * Turns blob shadows, lines and particles into camera-ready quads on the CPU and draws them from
 * one vertex buffer. Draw collects the corners in that order, notes where the particles begin,
 * uploads the list once and draws the two ranges as separate passes. The Add methods work out a
 * middle and two half-axes for each quad, and AddQuad turns these into six corners. They read the
 * lens field, which Draw sets first.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>Draws all blob shadows and lines in one call, then all particles in another.</summary>
sealed class BillboardPass
{
    /// <summary>
    /// Both fades are shares of a particle's life, not seconds.
    /// </summary>
    const float FadeIn = 0.06f;
    const float FadeOut = 0.4f;

    /// <summary>A streak is as long as its flight in this many seconds.</summary>
    const float StreakTime = 0.05f;

    /// <summary>
    /// Raises the blob off the ground, where the two surfaces would otherwise fight over the same
    /// depth.
    /// </summary>
    const float BlobLift = 0.07f;
    /// <summary>
    /// At altitude 5 the divisor is 1 + 5 * 0.2 = 2, so the blob has half its radius.
    /// </summary>
    const float BlobShrinkPerUnit = 0.2f;

    static readonly Color BlobColor = new(0.16f, 0.08f, 0.3f, 0.5f);

    readonly GL gl;
    readonly ShaderProgram program;
    readonly uint array;
    readonly uint buffer;
    readonly List<Corner> corners = [];
    Lens lens;

    public BillboardPass(GL gl)
    {
        this.gl = gl;
        program = ShaderProgram.ForScene(gl, "billboard.vert", "billboard.frag");
        (array, buffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.Attribute<Corner>(0, 3, nameof(Corner.position));
        gl.Attribute<Corner>(1, 2, nameof(Corner.uv));
        gl.Attribute<Corner>(2, 4, nameof(Corner.rgba));
    }

    /// <summary>Expects the particle atlas to be bound.</summary>
    public void Draw(List<Renderer> renderers, in View view)
    {
        lens = view.Lens;
        corners.Clear();
        foreach (var renderer in renderers)
        {
            if (renderer is BlobShadow blob && view.BlobShadows)
                AddBlob(blob);
        }
        foreach (var renderer in renderers)
        {
            if (renderer is Line line)
                AddLine(line);
        }
        // Splits the buffer: corners before this belong to blobs and lines, those from here on to
        // particles.
        int particlesFrom = corners.Count;
        foreach (var renderer in renderers)
        {
            if (renderer is ParticleEmitter emitter)
                AddParticles(emitter);
        }
        if (corners.Count == 0)
            return;

        program.Use();
        gl.BindVertexArray(array);
        gl.Upload<Corner>(BufferTargetARB.ArrayBuffer, buffer, CollectionsMarshal.AsSpan(corners));
        DrawCorners(Pass.Billboards, 0, particlesFrom);
        DrawCorners(Pass.Particles, particlesFrom, corners.Count);
    }

    void DrawCorners(Pass pass, int from, int to)
    {
        // An empty range returns before the meter is told of the pass.
        if (to == from)
            return;

        PassMeter.Enter(gl, pass);
        gl.DrawArrays(PrimitiveType.Triangles, from, (uint)(to - from));
        DrawCounter.Add((to - from) / 3);
    }

    void AddBlob(BlobShadow blob)
    {
        var radius = blob.radius * blob.Node.WorldScale.X / (1 + blob.altitude * BlobShrinkPerUnit);
        var middle = blob.Ground + Vector3.Up * BlobLift;
        AddQuad(middle, blob.Node.Right * radius, blob.Node.Forward * radius, ParticleShape.Glow, BlobColor, glow: 0);
    }

    void AddLine(Line line)
    {
        // Each pair of neighbouring points makes a quad, so fewer than two points draw nothing.
        for (var i = 1; i < line.points.Length; i++)
        {
            var half = (line.points[i] - line.points[i - 1]) / 2;
            var middle = line.points[i] - half;
            var across = Across(half, middle) * line.width / 2;
            AddQuad(
                middle,
                half,
                across,
                line.glow > 0 ? ParticleShape.Glow : ParticleShape.Confetti,
                line.color,
                line.glow,
                stretched: true
            );
        }
    }

    void AddParticles(ParticleEmitter emitter)
    {
        var style = emitter.style;
        // Attached particles are simulated in the node's space and follow it; the others already
        // have world positions.
        var space = style.attached ? emitter.Node.WorldMatrix : Matrix4x4.Identity;
        var (right, up) = (lens.Right, lens.Up);
        foreach (ref readonly var particle in emitter.Particles)
        {
            var age = emitter.Clock - particle.Birth;
            var spent = age / particle.Life;
            // Particles past their life can still be in the list.
            if (spent >= 1)
                continue;

            var position = Vector3.Transform(particle.PositionAt(age, style), space);
            // Growth is quick at first and then eases off: halfway through life, 0.5 * 1.5 = 0.75
            // of it is done. With a growth of 3 the size is then 2.5 times the first.
            var radius = particle.Size * float.Lerp(1, style.growth, spent * (2 - spent)) / 2;
            // Opacity starts at 0.5, is full from 0.03 of the life until 0.6, and falls to 0 at
            // the end; at 0.8 it is 0.5 again.
            var opacity = Mathx.Clamp01(MathF.Min(0.5f + spent / FadeIn, (1 - spent) / FadeOut));
            var (sin, cos) = MathF.SinCos(particle.Angle + particle.Spin * age);
            var (x, y) = ((right * cos + up * sin) * radius, (up * cos - right * sin) * radius);
            // The cosine narrows the quad to nothing and turns it over, which looks like tumbling.
            if (style.shape == ParticleShape.Confetti)
                y *= MathF.Cos(particle.Spin * age * 2);
            if (style.shape == ParticleShape.Streak)
            {
                // Here x runs to where the particle will be a moment later. As it is a half-axis,
                // the quad reaches as far behind the particle as ahead.
                x = Vector3.Transform(particle.PositionAt(age + StreakTime, style), space) - position;
                y = Across(x, position) * radius;
            }
            AddQuad(position, x, y, style.shape, particle.Color.WithAlpha(particle.Color.A * opacity), style.glow);
        }
    }

    /// <summary>
    /// At right angles to both the strip and the line of sight, so a strip turns about its length
    /// to face the camera.
    /// </summary>
    Vector3 Across(Vector3 along, Vector3 at) => Vector3.Cross(along, lens.Position - at).Normalized;

    /// <param name="stretched">Shows the picture's middle column all along x.</param>
    void AddQuad(
        Vector3 middle,
        Vector3 x,
        Vector3 y,
        ParticleShape shape,
        Color color,
        float glow,
        bool stretched = false
    )
    {
        var span = ParticleAtlas.Span(shape);
        // Both ends get the same u: a span from 0.25 to 0.5 becomes 0.375 twice.
        if (stretched)
            span = new Vector2((span.X + span.Y) / 2);

        // Colour is multiplied by alpha here, and glow lowers only the alpha. At glow 1 the alpha
        // is 0, so premultiplied blending adds the light and hides nothing behind it.
        var rgba = new Color(color.R * color.A, color.G * color.A, color.B * color.A, color.A * (1 - glow)).Pack();
        Corner topLeft = new(middle - x + y, new Vector2(span.X, 0), rgba);
        Corner topRight = new(middle + x + y, new Vector2(span.Y, 0), rgba);
        Corner bottomLeft = new(middle - x - y, new Vector2(span.X, 1), rgba);
        Corner bottomRight = new(middle + x - y, new Vector2(span.Y, 1), rgba);
        corners.AddRange(topLeft, topRight, bottomLeft, bottomLeft, topRight, bottomRight);
    }

    /// <summary>
    /// Uploaded as it lies in memory; the constructor of the pass finds the fields by name.
    /// </summary>
    struct Corner(Vector3 position, Vector2 uv, uint rgba)
    {
        public Vector3 position = position;
        public Vector2 uv = uv;
        public uint rgba = rgba;
    }
}
