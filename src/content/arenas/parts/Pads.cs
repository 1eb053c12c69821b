/*
 * Makes the pads and the crate that arenas lay on the road. Meshes and animation are built once in
 * static fields, and each call to a method makes new nodes that share them. Speed, Jump and NoJump
 * all start from Zone, whose box rests on the node's origin and whose component acts on the
 * runners; the first two then add something to see. The crate is an ordinary obstacle to jump,
 * made by Blocker.
 */
namespace Vantor.Content;

/// <summary>What lies on the road in every arena. Like all track objects these face +z, toward the runners.</summary>
public static class Pads
{
    /// <summary>
    /// The colours must stay above the meshes that use them, since static fields are set in the
    /// order they are written.
    /// </summary>
    static readonly Color Ink = Color.Hex(0x2b1d52);
    static readonly Color Gold = Color.Hex(0xffc72e);
    static readonly Color Lime = Color.Hex(0x6dff6a);

    static readonly Mesh Plate = Group(
            Box(1.75f, 0.08f, 3.6f, round: 0.04f).Paint(Color.Hex(0x19d8ff)).Glow(),
            Tile(1.5f, 3.35f).At(0, 0.05f, 0).Paint(Ink).Matt()
        )
        .At(0, 0.03f, 0)
        .ToMesh("Speed pad");

    /// <summary>
    /// Three arrowheads at z 0.9, 0.05 and -0.8, blended from lime to gold by 0, 0.5 and 1. The
    /// division needs the float, or the middle one would be plain lime.
    /// </summary>
    static readonly Mesh Arrows = Repeat(
            3,
            i =>
                Extrude(0, (-0.62f, -0.4f), (0, 0.02f), (0.62f, -0.4f), (0.62f, 0), (0, 0.42f), (-0.62f, 0))
                    .Turn(x: 90, y: 180)
                    .At(0, 0.1f, 0.9f - 0.85f * i)
                    .Paint(Color.Blend(Lime, Gold, i / 2f))
        )
        .Glow()
        .ToMesh("Speed arrows");

    /// <summary>
    /// The arrows slide by 0.65 during the first 85% of the loop and return in the rest. The first
    /// and last keys are equal, so the loop closes without a jump. The name must match the child
    /// node made in Speed.
    /// </summary>
    static readonly StateMachine Streaming = new Machine("Speed pad")
        .State(
            Clips
                .Loop("Stream", 0.45f)
                .Move("Arrows", (0, V(0, 0, 0.25f)), (0.85f, V(0, 0, -0.4f)), (1, V(0, 0, 0.25f)))
        )
        .Build();

    /// <summary>
    /// The spring makes three turns, as 6 * pi is three full circles, while it climbs from 0.12 to
    /// 0.48. Both ends are sunk in their neighbours: the base reaches up to 0.14 and the cap down
    /// to 0.46.
    /// </summary>
    static readonly Mesh Springboard = Squashable(
        Group(
            Cylinder(0.88f, 0.14f, round: 0.05f, sides: 16).On().Paint(Ink),
            Tube(0.06f, 40, t => V(0.5f * float.SinPi(6 * t), 0.12f + 0.36f * t, 0.5f * float.CosPi(6 * t)))
                .Paint(Color.Hex(0xc3cde6))
                .Gloss(),
            Cylinder(0.85f, 0.18f, round: 0.08f, sides: 16).At(0, 0.55f, 0).Paint(Color.Hex(0xff4fc3)).Glow(0.6f),
            Disc(0.62f, hole: 0.48f, sides: 16).At(0, 0.65f, 0).Glow(),
            Star(0.42f, 0).Turn(x: 90, y: 180).At(0, 0.66f, 0).Paint(Gold).Glow()
        )
    );

    /// <summary>The name is one that missions count.</summary>
    public static readonly Func<Node> Crate = Blocker.ToJump(CrateShape(), name: "DestructibleCrate");

    public static Node Speed()
    {
        Node pad = Zone(
            "Speed Pad",
            V(1.6f, 0.6f, 3.4f),
            new SpeedPad
            {
                time = 1.4f,
                modifier = 1.45f,
                sound = Sfx.SpeedPad,
            }
        );
        pad.Tag = Tags.Boost;
        // The arrows have a node of their own so that the animation moves them and leaves the
        // plate still.
        return pad.With(new MeshRenderer { mesh = Plate, castsShadow = false }, new Animator { machine = Streaming })
            .With(new Node("Arrows").With(new MeshRenderer { mesh = Arrows, castsShadow = false }));
    }

    public static Node Jump()
    {
        // Starts at full weight, which is the raised shape. The pad's component gets the same
        // renderer, so it can change that weight.
        var graphic = new SkinnedRenderer
        {
            mesh = Springboard,
            blendWeights = [BlendShape.FullWeight],
            material = new() { outlined = true },
        };
        ParticleStyle rising = new()
        {
            shape = ParticleShape.Sparkle,
            colors = [Gold, Color.White],
            glow = 0.7f,
            rate = 7,
            area = V(0.6f, 0, 0.6f),
            spread = 0,
            speed = 2.5f,
        };
        return Zone("Jump Pad", V(1.5f, 0.7f, 1.4f), new JumpPad { jumpPadGraphic = graphic, sound = Sfx.JumpPad })
            .With(graphic)
            .With(Bursts.Stream("Sparkles", V(0, 0.7f, 0), rising));
    }

    /// <summary>Keeps the runners of every lane on the ground, for a length around its origin.</summary>
    public static Node NoJump(float length) =>
        Zone("No Jumping", V(16, 16, length), new JumpForcer { disableJump = true });

    /// <summary>A volume that stands on the road and acts on runners.</summary>
    public static Node Zone(string name, Vector3 size, Component action) =>
        new Node(name) { Layer = Layers.Zone }.With(
            new BoxCollider { size = size, center = V(0, size.Y / 2, 0) },
            action
        );

    /// <summary>A flattened mesh whose blend shape raises it to the full shape.</summary>
    static Mesh Squashable(Shape shape)
    {
        const float Flattened = 0.35f;
        Mesh mesh = shape.ToMesh("Jump pad");
        // The offsets must be taken before the loop below flattens the vertices. A vertex at 0.66
        // gets an offset of 0.429 and is lowered to 0.231, and the two add up to 0.66 again at
        // full weight.
        mesh.blendShapes =
        [
            new() { offsets = [.. mesh.vertices.Select(vertex => V(0, vertex.position.Y * (1 - Flattened), 0))] },
        ];
        // By reference, so that the vertices in the mesh's own array change and not copies of
        // them.
        foreach (ref Vertex vertex in mesh.vertices.AsSpan())
            vertex.position.Y *= Flattened;
        return mesh;
    }

    /// <summary>
    /// Everything is laid out around the crate's centre, with the face at half the body's depth of
    /// 1.4, and On lifts the whole only at the end. Lifting the parts earlier would put the rails
    /// at the wrong heights. The rails reach the full Side of 1.15, and the body is 0.06 lower so
    /// that they stand out.
    /// </summary>
    static Shape CrateShape()
    {
        const float Side = 1.15f;
        Shape face = Group(
                Box(1.45f, 0.17f, 0.08f).Turn(z: 38).Paint(Color.Hex(0xf0b56a)),
                Box(1.5f, 0.2f, 0.14f, round: 0.03f)
                    .Spread(2, V(0, Side - 0.2f, 0))
                    .Stripes(V(1, 0.6f, 0), 0.22f, Color.Hex(0xff3548), Color.White)
                    .Glow(0.4f),
                Box(0.18f, Side - 0.4f, 0.12f).Spread(2, V(1.32f, 0, 0)).Paint(Color.Hex(0xf0b56a))
            )
            .At(0, 0, -0.7f);
        return (
            Box(1.4f, Side - 0.06f, 1.4f).Stripes(Vector3.Up, 0.22f, Color.Hex(0xc47f3f), Color.Hex(0xb36f36))
            + face.Around(4)
        ).On();
    }
}
