/*
 * Builds the big scenery that the level plans name in Past. Each static field joins simple shapes
 * into one fixed mesh, through Prop.Arch if it stands astride the road and Prop.Landmark if beside
 * it. What moves is kept out of that mesh: With adds a function that makes it for each place.
 */
using static Vantor.Content.Machinery;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>The sights of the gift factory.</summary>
public static class FactoryLandmarks
{
    /// <summary>
    /// The plinths leave 4.9 clear on each side of the middle. That is enough for a plain road of
    /// four lanes, whose edge is at 4, but not for a fork, where the edge moves out to 7.5.
    /// </summary>
    public static readonly Prop WrapOMatic = Prop.Arch(
            Group(
                Group(
                        Box(3.6f, 9, 5, round: 0.5f).On(0, -1).Paint(Teal),
                        Gauge(1.1f).At(0, 5.4f, -2.6f),
                        Lights(3, 0.9f).At(0, 3.2f, -2.55f),
                        Box(3.8f, 1.2f, 5.2f).On().Warning()
                    )
                    .At(6.8f, 0, 0)
                    .Mirrored(),
                Box(17.6f, 3.6f, 5.4f, round: 0.7f).At(0, 9, 0).Paint(Berry).Glow(0.2f),
                Signboard("WRAP-O-MATIC", 1.5f, Ink, Gold).At(0, 8.6f, -2.8f),
                GooglyEyes(4).At(0, 11.2f, -2.4f),
                Cone(0.6f, 2.6f, top: 1.5f).On(6, 10.6f).Mirrored().Paint(Copper)
            )
        )
        .With(MovingParts.Emitting(V(0, 13, 0), Confetti));

    /// <summary>
    /// Scaling by 4 along z makes the thin ring a broad band without changing its radius. The bow
    /// is added afterwards and so keeps its proportions.
    /// </summary>
    public static readonly Prop GreatBow = Prop.Arch(
        Hoop(7, 0.35f, arc: 220, sides: 28).Scale(1, 1, 4).At(0, 1.8f, 0).Paint(Berry).Gloss().Glow(0.3f)
            + Bow(Gold).Scale(3.8f).At(0, 10, -1.2f)
    );

    /// <summary>
    /// The plain middle box is 0.1 larger than the roof above, below and at both ends, so it shows
    /// as a ribbon instead of sharing faces with it.
    /// </summary>
    public static readonly Prop GiftTunnel = Prop.Arch(
        Group(
                Box(3, 9, 12).On(6.6f, -1).Mirrored().Stripes(V(1, 1, 1), 1.4f, 0x2f8fff, 0x6ab8ff),
                Box(17.2f, 2.4f, 13, round: 0.2f).At(0, 8.8f, 0).Paint(0x2f8fff),
                Box(2.2f, 2.6f, 13.2f).At(0, 8.8f, 0),
                Bow(Color.White).Scale(4).At(0, 11.2f, -4),
                Signboard("TO: YOU", 1, Cream, Berry).Turn(z: -10).At(4.6f, 8.7f, -6.7f)
            )
            .Glow(0.3f)
    );

    /// <summary>
    /// The rope starts at its own origin, which is placed at y 14, the height of the top beam, so
    /// the two must change together. The gift then hangs with its foot 7.8 above the road.
    /// </summary>
    public static readonly Prop Crane = Prop.Arch(
            Group(
                (
                    Girder(15, Gold).Turn(z: 90).At(6.4f, 6.5f, 0) + Box(2.4f, 1.6f, 2.4f).At(6.4f, 0.3f, 0).Warning()
                ).Mirrored(),
                Girder(16, Gold).At(0, 14, 0),
                (
                    Box(2.6f, 2.2f, 2.2f, round: 0.3f).Paint(Berry)
                    + Window(1.7f, 1.1f, Lamplight, Ink, glow: 1).At(0, 0.1f, -1.1f)
                ).At(6.4f, 11, -0.8f)
            )
        )
        .With(
            MovingParts.Swinging(
                Rod(Vector3.Zero, V(0, -3, 0), 0.08f).Paint(Steel) + Gift(2).Scale(3).At(0, -6.2f, 0),
                V(0, 14, 0),
                V(0, 0, 22),
                seconds: 3.4f
            )
        );

    /// <summary>
    /// Only the gold cog turns; the others belong to the fixed mesh. Their centres are a little
    /// nearer to it than the radii added together, so the teeth seem to mesh.
    /// </summary>
    public static readonly Prop Clockwork = Prop.Landmark(
            Group(
                Box(7, 13, 3, round: 0.4f).On(0, -1, 1.8f).Paint(Iron),
                Cog(Copper).Scale(2.4f).At(-2.4f, 2.6f, 0),
                Cog(Steel).Scale(1.8f).At(2.6f, 2.9f, 0),
                Gauge(1.5f).At(0, 13.2f, 1)
            )
        )
        .With(MovingParts.Turning(Cog(Gold, teeth: 12).Scale(4.2f), V(0, 8.2f, -0.3f), seconds: 9));

    /// <summary>
    /// The spring turns 1440 degrees as it rises, which makes four coils. It starts at y 5.3,
    /// inside the cube, whose top is at 5.5.
    /// </summary>
    public static readonly Prop JackInTheBox = Prop.Landmark(
            Group(
                Cube(6, round: 0.3f).On(0, -0.5f).Paint(0x9a4fe8),
                Star(2, 0.3f).At(0, 2.6f, -3).Around(4).Paint(Gold).Glow(0.6f),
                Box(6, 0.4f, 6).Turn(x: -70).At(0, 8.2f, 4).Paint(0x9a4fe8)
            )
        )
        .With(
            MovingParts.Swinging(
                Group(
                    Tube(0.22f, 40, t => Quaternion.Euler(0, t * 1440, 0) * V(1.2f, t * 4, 0)).Paint(Steel),
                    Sphere(2.3f).At(0, 6, 0).Paint(Cream).Glow(0.3f),
                    HappyFace(2).At(0, 6.3f, -2.25f),
                    Cone(1.7f, 3.4f).On(0, 7.6f).Stripes(Vector3.Up, 0.7f, Berry, Gold)
                ),
                V(0, 5.3f, 0),
                V(6, 0, 16),
                seconds: 1.8f
            )
        );

    /// <summary>
    /// The raised arm is modelled from its own origin and placed at the shoulder, opposite the
    /// fixed arm's.
    /// </summary>
    public static readonly Prop Foreman = Prop.Landmark(
            Group(
                Box(2, 4, 2.4f, round: 0.4f).On(1.5f, -0.5f).Mirrored().Paint(Iron),
                Box(6, 5, 4, round: 0.8f).On(0, 3.2f).Paint(Teal).Glow(0.2f),
                Gauge(1.2f).At(0, 6.2f, -2),
                Lights(5, 0.8f).At(0, 4.3f, -2.03f),
                Box(4.4f, 3.2f, 3.4f, round: 0.7f).On(0, 8.4f).Paint(Steel).Glow(0.2f),
                HappyFace(2.2f).At(0, 10.3f, -1.7f),
                (Dome(2) + Cylinder(2.6f, 0.25f)).At(0, 11.6f, 0).Paint(Gold),
                Limb(V(-3.2f, 7.2f, 0), V(-4.2f, 4.8f, -2), 0.6f).Paint(Iron),
                Gift(0).Scale(2.4f).At(-4.2f, 5.2f, -2.6f)
            )
        )
        .With(
            MovingParts.Swinging(
                Limb(Vector3.Zero, V(1.6f, 3.4f, 0), 0.6f).Paint(Iron) + Sphere(1.1f).At(1.8f, 4, 0).Paint(Berry),
                V(3.2f, 7.2f, 0),
                V(0, 0, 22),
                seconds: 1.2f
            )
        );

    /// <summary>
    /// Gifts 3 wide stand 3.05 apart. Place 4 is the first of the second row, (-1, 1, 0), and
    /// becomes (-3.05, 3.05, 0). Pyramid has ten places, so a higher count would throw.
    /// </summary>
    public static readonly Prop GiftMountain = Prop.Landmark(
        Repeat(10, i => Gift(i * 3 + i / 4).Scale(3).Turn(y: i * 37 % 24 - 12).At(Pyramid(i) * 3.05f))
            + Star(1.8f, 0.7f).At(0, 14.4f, 0).Paint(Gold).Glow()
    );

    /// <summary>
    /// A property, because static fields are filled from the top down: a field here would still be
    /// unset when WrapOMatic reads it.
    /// </summary>
    static ParticleStyle Confetti =>
        new()
        {
            shape = ParticleShape.Confetti,
            colors = Festive,
            rate = 30,
            life = 3,
            size = 0.35f,
            area = V(6, 0, 1),
            spread = 40,
            speed = 5,
            gravity = 5,
            spin = 300,
        };

    /// <summary>The places in a stack of four, three, two and one.</summary>
    static Vector3 Pyramid(int place) =>
        (
            from row in Enumerable.Range(0, 4)
            from i in Enumerable.Range(0, 4 - row)
            select V(i - (3 - row) / 2f, row, 0)
        ).ElementAt(place);
}
