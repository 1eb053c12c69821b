/*
 * Models the big sights that the levels of SewerLevels pass, as props built once when the class is
 * first initialised. Prop.Landmark takes the free-standing ones and Prop.Arch those with a support
 * on either side of the road; With adds a part that turns or gives off particles, modelled round
 * its own origin and given its place separately. LowPipe is a method because its stripes and hoops
 * are spaced by the length asked for: six hoops at length / 6 apart, centred on the middle, so a
 * length of 12 puts them at 1, 3, 5 and on to 11.
 */
using static Vantor.Content.Plumbing;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>The sights of the sewers.</summary>
public static class SewerLandmarks
{
    /// <summary>
    /// The toilet is scaled by 10 and raised by 1 onto the plinth, so its cistern, at z 0.27 and up
    /// to 0.98, ends up at z 2.7 with its top at 10.8. The crown's 11.1 and 2.7 follow from that
    /// and have to change with the scale.
    /// </summary>
    public static readonly Prop Throne = Prop.Landmark(
        Group(
            Cylinder(4.4f, 2, round: 0.3f).Paint(0x9a2f6a),
            Toilet.Scale(10).At(0, 1, 0),
            (Cylinder(1.6f, 0.7f) + Cone(0.45f, 1.3f, sides: 4).At(0, 0.9f, 1.25f).Around(7))
                .Turn(z: -8)
                .At(0, 11.1f, 2.7f)
                .Paint(Gold)
                .Glow(0.6f)
        )
    );

    /// <summary>
    /// One foot at x 3.6 becomes four: Mirrored adds the one at -3.6, and Spread sets both pairs
    /// 1.8 to the front and back. The tub spans 0.6 to 4, so the foam sits at its rim and the
    /// bubbles start just above.
    /// </summary>
    public static readonly Prop BathTime = Prop.Landmark(
            Group(
                Box(10, 3.4f, 5.4f, round: 1.4f).On(0, 0.6f).Paint(Porcelain).Glow(0.25f),
                Sphere(0.8f).At(3.6f, 0.3f, 0).Mirrored().Spread(2, V(0, 0, 3.6f)).Paint(Gold),
                Billow(1.5f).Spread(3, V(3, 0, 0)).At(0, 4, -0.6f).Paint(0xffd9f2).Glow(0.6f),
                SewerProps.Crocodile.Scale(3).Turn(x: 15, y: 25).At(0, 5.6f, -0.6f),
                Tube(0.22f, V(4.6f, 3, 1), V(4.8f, 9.5f, 1), V(3, 11, 1), V(1.6f, 10.2f, 1)).Paint(Gold),
                Dome(1.1f).At(1.5f, 9.4f, 1).Paint(Gold)
            )
        )
        .With(MovingParts.Emitting(V(0, 5, 0), Bubbles));

    /// <summary>
    /// The wheel is modelled round its own axle and hung at height 4.6. Its paddles reach 4.8 +
    /// 0.75 = 5.55 out, so their top passes 10.15 and the slime, which falls 3 from height 13, ends
    /// beside it at 10. The ten spokes are moved outward first and turned afterwards, 36 degrees
    /// apart, so that they fan out from the hub.
    /// </summary>
    public static readonly Prop Waterwheel = Prop.Landmark(
            Box(2, 9, 2).On(0, -2, 2).Paint(Masonry)
                + Pipe(V(-2, -1, 3), V(-2, 13.4f, 3), 1, Verdigris)
                + Outfall(1, 3, Slime).At(-2, 13, 2.4f)
        )
        .With(
            MovingParts.Turning(
                Group(
                    Hoop(4.6f, 0.3f).Spread(2, V(0, 0, 1.6f)).Paint(Rust),
                    Repeat(
                        10,
                        i =>
                            (
                                Box(0.25f, 5, 0.25f).At(0, 2.5f, 0).Paint(Rust)
                                + Box(0.3f, 1.5f, 2).At(0, 4.8f, 0).Paint(Slime).Glow(0.7f)
                            ).Turn(z: i * 36)
                    ),
                    Drum(0.9f, 2.2f).Paint(Gold)
                ),
                V(0, 4.6f, 0),
                seconds: 7
            )
        );

    /// <summary>
    /// The lenses have radius 0.85 but stand only 0.75 from the middle, so the mirrored pair
    /// overlaps and reads as one pair of goggles.
    /// </summary>
    public static readonly Prop DuckOfTheDeep = Prop.Landmark(
        Toys.RubberDuck.Scale(9).At(0, -0.6f, 0)
            + Tube(0.3f, V(1.4f, 5.4f, -4), V(3, 6, -3), V(3.2f, 10.6f, -2)).Paint(0xff62c8).Glow(0.5f)
            + Hoop(0.85f, 0.2f).At(0.75f, 7.1f, -4.3f).Mirrored().Paint(Aqua).Glow()
    );

    /// <summary>
    /// The water is 9 tall from -1.4 and ends at 7.6, the middle of the spout's ring, which hides
    /// its upper end. The turning valve's hub is 1 deep at this size and so reaches back to z -1,
    /// just into the pipe, whose front is at -1.1.
    /// </summary>
    public static readonly Prop GreatTap = Prop.Arch(
            Group(
                Pipe(V(-7, -1, 0), V(-7, 8, 0), 1.1f, Gold),
                Tube(1.1f, V(-7, 8, 0), V(-5, 10.2f, 0), V(4.6f, 10.2f, 0), V(7, 8, 0)).Paint(Gold).Gloss().Glow(0.3f),
                Cylinder(1.4f, 0.8f).At(7, 7.6f, 0).Paint(Gold),
                Cone(1.1f, 9, top: 0.8f).On(7, -1.4f).Gradient(Color.White, Aqua).Glow(),
                Billow(1.3f).At(7.2f, -0.3f, 0).Glow(0.8f)
            )
        )
        .With(MovingParts.Turning(Valve(2), V(0, 10.4f, -1.5f), seconds: 6));

    /// <summary>
    /// The posts' inner sides are at 6.3 - 1.3 = 5, and the gate reaches 5.2 on each side, so it
    /// runs into them without a gap. The warning bar's lower edge, 7.6 - 0.35 = 7.25, is the lowest
    /// point over the road.
    /// </summary>
    public static readonly Prop SluiceGate = Prop.Arch(
        Group(
            (
                Box(2.6f, 13, 2.6f).On(0, -1.5f).Stripes(Vector3.Up, 1.3f, 0x6a86ac, 0x56729a).Matt()
                + Valve(1).At(0, 4, -1.5f)
                + Sphere(0.7f).At(0, 12, 0).Paint(Rubber).Glow()
            )
                .At(6.3f, 0, 0)
                .Mirrored(),
            Box(10.4f, 3.4f, 0.8f).At(0, 9.4f, 0).Paint(Rust),
            Box(10.4f, 0.7f, 1).At(0, 7.6f, 0).Warning(),
            Signboard("DO NOT FLUSH", 1.25f, Ink, Slime).At(0, 9.4f, -0.6f)
        )
    );

    /// <summary>
    /// Each roll is lowered by half its 0.9 height before it is scaled and turned, so it turns
    /// about its centre and ends up threaded on the rod. It is then 2.88 wide, which leaves 0.72
    /// between rolls set 3.6 apart. The faces lie just in front of the paper.
    /// </summary>
    public static readonly Prop LooRollArch = Prop.Arch(
        Group(
            Plunger.Scale(10).At(6.8f, -0.4f, 0).Mirrored(),
            Rod(V(-7, 9.4f, 0), V(7, 9.4f, 0), 0.25f).Paint(Steel),
            (
                LooRoll.At(0, -0.45f, 0).Scale(3.2f).Turn(z: 90)
                + Pane(2.8f, 2.2f).At(0, -1.1f, -1.6f).Paint(0xffe6f2).Glow(0.4f)
                + HappyFace(1.2f).At(0, 0.2f, -1.62f)
            )
                .Spread(3, V(3.6f, 0, 0))
                .At(0, 9.4f, 0)
        )
    );

    /// <summary>The pipe in which nobody can jump; it starts at its origin.</summary>
    public static Shape LowPipe(float length) =>
        Group(
                Rod(Vector3.Zero, V(0, 0, length), 5.9f, sides: 18)
                    .Stripes(Vector3.Forward, length / 10, Verdigris, 0x23907f)
                    .Glow(0.45f)
                    .TwoSided(),
                Hoop(5.75f, 0.14f, arc: 200, sides: 18)
                    .Spread(6, V(0, 0, length / 6))
                    .At(0, 0, length / 2)
                    .Paint(Slime)
                    .Glow(),
                Hoop(6.2f, 0.65f, arc: 210, sides: 20).Turn(x: 90).Wedges(20, Gold, Ink).Turn(x: -90).Glow(0.4f),
                Signboard("NO JUMPING", 1.2f, Rubber, Cream).At(0, 6.7f, -0.9f)
            )
            .Cut(Vector3.Down, 1.5f);

    /// <summary>
    /// A new style is made on each read. A rate of 5 and a life of 4 keep about 20 bubbles in the
    /// air.
    /// </summary>
    public static ParticleStyle Bubbles =>
        new()
        {
            shape = ParticleShape.Bubble,
            colors = [Aqua, Slime, Color.White],
            rate = 5,
            life = 4,
            size = 0.8f,
            area = V(3, 0, 2),
            spread = 25,
            speed = 1.6f,
        };
}
