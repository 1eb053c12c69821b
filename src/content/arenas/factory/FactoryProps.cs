/*
 * Builds the ordinary scenery of the factory, from single gifts to sheds, machines and things that
 * lie flat on the road. The fields are filled once, mostly from the shapes of Machinery.
 * Prop.Variants makes one prop for each choice in a list and numbers their names from 1. Irregular
 * sizes and places come from Noise or plain arithmetic, so they are the same in every build.
 */
using static Vantor.Content.Machinery;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>The sheds, shelves and machines of the gift factory.</summary>
public static class FactoryProps
{
    /// <summary>
    /// Both the distance between gifts on a conveyor and how far they move before the motion
    /// repeats. If the two differed, the gifts would jump at each repeat.
    /// </summary>
    const float GiftStep = 2.5f;

    /// <summary>
    /// One for each pair in Wrappings; the count is written out, so a sixth pair would need it
    /// raised.
    /// </summary>
    public static readonly Prop[] Gifts = Prop.Variants(Enumerable.Range(0, 5), style => Gift(style).Scale(1.2f));

    /// <summary>
    /// Four styles in a row out of five mean that no pile repeats a wrapping.
    /// </summary>
    public static readonly Prop[] Piles = Prop.Variants(
        Enumerable.Range(0, 4),
        style =>
            Group(
                Gift(style).Scale(2.6f),
                Gift(style + 1).Scale(1.9f).Turn(y: 25).At(0.1f, 2.6f, 0),
                Gift(style + 2).Scale(1.2f).Turn(y: -15).At(-0.1f, 4.5f, 0),
                Gift(style + 3).Scale(1.4f).Turn(y: 30).At(2.2f, 0, -0.6f)
            )
    );

    /// <summary>
    /// The shelves are 2.5 apart around y 4, so the lowest has its top at 0.375 and its gifts at
    /// 0.38. Gift 5 is in column 5 % 3 = 2 and row 5 / 3 = 1, which puts it at x 1.95 and y 2.88.
    /// </summary>
    public static readonly Prop[] Racks = Prop.Variants(
        Enumerable.Range(0, 3),
        style =>
            Group(
                Box(0.25f, 9, 2).On(3.1f, -1).Mirrored().Paint(0x2f6fe0),
                Box(6.2f, 0.25f, 2.1f).Spread(4, V(0, 2.5f, 0)).At(0, 4, 0).Paint(Copper),
                Repeat(
                    9,
                    i =>
                        Gift(i * 2 + style + i / 3)
                            .Scale(Noise.Between(1.2f, 1.75f, i, style))
                            .At((i % 3 - 1) * 1.95f, 0.38f + i / 3 * 2.5f, -0.2f)
                )
            )
    );

    /// <summary>
    /// Naming Color as the type turns the plain numbers into colours. The walls end at y 7, where
    /// three wedges 3 wide make a sawtooth roof over the whole width of 9. OnEnds needs that width
    /// too, for the side windows.
    /// </summary>
    public static readonly Prop[] Sheds = Prop.Variants<Color>(
        [Brick, 0x4f68b8, 0x8a4f9c],
        wall =>
            Group(
                Box(9, 8, 7).On(0, -1).Paint(wall).Matt(),
                Extrude(7.2f, (-1.5f, 0), (1.5f, 0), (1.5f, 1.9f)).Spread(3, V(3, 0, 0)).At(0, 7, 0).Paint(Iron),
                Window(1.7f, 3.4f, 0xffb43c, Ink, glow: 1).Spread(3, V(2.8f, 0, 0)).At(0, 4, -3.5f),
                Window(1.7f, 3.4f, 0xffb43c, Ink, glow: 1).Spread(2, V(3, 0, 0)).At(0, 4, 0).OnEnds(9),
                Lights(11, 0.8f).At(0, 6.6f, -3.55f),
                Cone(0.9f, 7, top: 0.65f, sides: 8).On(2.5f, 7, 1.5f).Stripes(Vector3.Up, 1.2f, Berry, Cream)
            )
    );

    /// <summary>
    /// The choices are finished shapes, so the function hands each one back. The pipes in the
    /// fourth lean by 6, 1 and -4 degrees.
    /// </summary>
    public static readonly Prop[] Machines = Prop.Variants(
        [
            Group(
                Box(4.6f, 4.6f, 3.4f, round: 0.4f).On(0, -0.5f).Paint(Teal),
                Cone(0.5f, 1.7f, top: 1.7f).On(0, 4.1f).Paint(Copper),
                Gift(0).Scale(1.3f).Turn(z: 25).At(0.3f, 5.5f, 0),
                HappyFace(1.9f).At(0, 2.8f, -1.7f),
                Lights(5, 0.7f).At(0, 0.8f, -1.73f),
                Cog(Gold).Scale(1.3f).At(0, 2.2f, -0.2f).OnEnds(4.6f)
            ),
            Group(
                Capsule(1.8f, 7.4f).At(0, 2.4f, 0).Cut(Vector3.Down, 0.5f).Paint(Copper).Gloss(),
                Cylinder(1.88f, 0.3f).Spread(2, V(0, 2.8f, 0)).At(0, 2.4f, 0).Paint(Iron),
                Gauge(0.8f).At(0, 2.5f, -1.8f),
                Tube(0.3f, V(0, 5.8f, 0), V(1, 7, 0), V(2.5f, 6, 0), V(2.6f, 0, 0)).Paint(Steel)
            ),
            Group(
                Cylinder(1.9f, 3, round: 0.2f).On(0, -0.4f).Paint(Iron),
                Dome(1.7f).Scale(1, 0.3f, 1).At(0, 2.6f, 0).Paint(0xff62c8).Glow(),
                Signboard("GLITTER", 0.6f, Berry, Cream).At(0, 1.5f, -1.95f)
            ),
            Repeat(
                    3,
                    i =>
                        Cylinder(0.8f, 5 + i, sides: 8)
                            .On(0, -0.4f)
                            .Stripes(V(0.6f, 1, 0), 0.8f, Wrappings[i].Paper, Wrappings[i].Ribbon)
                            .Turn(z: 6 - i * 5)
                            .At((i - 1) * 1.6f, 0, i % 2)
                )
                .Glow(0.2f),
            (
                Drum(2, 0.2f).Spread(2, V(0, 0, 1.7f)).Paint(0xe0aa6a)
                + Drum(1.55f, 1.6f).Paint(Berry).Gloss()
                + Drum(0.4f, 2).Paint(Ink)
            )
                .Turn(y: 50)
                .On(),
        ],
        machine => machine
    );

    /// <summary>
    /// The elbow (0, 4.6, 1) and the wrist (0, 5.6, -1.6) are repeated in the parts that meet
    /// there, so moving a joint means changing each of them. The fingers end at x 0.62, just
    /// outside the gift's half width of 0.6.
    /// </summary>
    public static readonly Prop RobotArm = Prop.Of(
        Group(
            Cylinder(1, 1.2f).On(0, -0.4f).Warning(),
            (
                Limb(V(0, 0.8f, 0), V(0, 4.6f, 1), 0.42f, 0.34f) + Limb(V(0, 4.6f, 1), V(0, 5.6f, -1.6f), 0.34f, 0.25f)
            ).Paint(0xffa21f),
            Cylinder(0.55f, 1).Turn(z: 90).At(0, 4.6f, 1).Paint(Iron),
            Tube(0.1f, V(0, 5.6f, -1.6f), V(0.8f, 5, -1.6f), V(0.62f, 4.2f, -1.6f)).Mirrored().Paint(Steel),
            Gift(1).Scale(1.15f).At(0, 3.5f, -1.6f)
        )
    );

    /// <summary>
    /// Six gifts 2.5 apart reach from -6.25 to 6.25 and travel 1.25 to either side of that, so the
    /// outermost get to 7.5, the middle of the end boxes, and appear and vanish out of sight. They
    /// look alike within a conveyor, so each can take the next one's place when the motion starts
    /// over.
    /// </summary>
    public static readonly Prop[] Conveyors =
    [
        .. Enumerable
            .Range(0, 2)
            .Select(style =>
                Prop.Of(
                        Belt(15)
                            + (
                                Box(2.8f, 3.4f, 2.4f, round: 0.3f).On(0, -0.2f).Paint(Teal)
                                + Lights(3, 0.7f).At(0, 2.5f, -1.23f)
                            )
                                .At(7.5f, 0, 0)
                                .Mirrored(),
                        "Conveyor"
                    )
                    .With(
                        MovingParts.Conveying(
                            Gift(style * 3).Scale(1.15f).Spread(6, V(GiftStep, 0, 0)),
                            V(-GiftStep / 2, 1.33f, 0),
                            V(GiftStep, 0, 0),
                            seconds: 1.1f
                        )
                    )
            ),
    ];

    /// <summary>
    /// Made with Of instead of Arch, so Spans stays false.
    /// </summary>
    public static readonly Prop Truss = Prop.Of(
        Group(
            Girder(9, Teal).Turn(z: 90).At(5.7f, 3.8f, 0).Mirrored(),
            Girder(12.4f, Teal).At(0, 8.7f, 0),
            (Cone(0.75f, 0.55f, top: 0.15f).Paint(Berry) + Sphere(0.36f).At(0, -0.3f, 0).Paint(Lamplight).Glow())
                .Spread(3, V(3.2f, 0, 0))
                .At(0, 7.8f, 0)
        )
    );

    /// <summary>
    /// A gift stands on its origin, so it is lowered by 1.1 to hang, its box ending 0.2 below the
    /// line.
    /// </summary>
    public static readonly Prop GiftLine = Prop.Of(Garland(5, Iron, i => Gift(i).Scale(0.9f).At(0, -1.1f, 0)));

    /// <summary>
    /// The lamps lie 0.02 in front of the housing, whose front is at z -0.2.
    /// </summary>
    public static readonly Prop Floodlight = Prop.Of(
        Group(
            Post(0.11f, 5.4f, Iron),
            Box(1.5f, 0.8f, 0.4f).At(0, 5.5f, 0).Paint(Iron),
            Spot(0.3f, Lamplight).At(0.36f, 5.5f, -0.22f).Mirrored().Glow(),
            Bow(Berry).Scale(0.6f).At(0, 3.4f, -0.15f)
        )
    );

    public static readonly Prop Stanchion = Prop.Of(
        Cylinder(0.2f, 1, sides: 6).On().Stripes(Vector3.Up, 0.25f, Gold, Ink)
            + Sphere(0.18f).At(0, 1.1f, 0).Paint(0xff8a1f).Glow()
    );

    public static readonly Prop[] RoadPaint =
    [
        RoadSigns.Painted("FRAGILE", Gold),
        RoadSigns.Painted("THIS WAY UP", Cream),
        RoadSigns.Painted("NO PEEKING", Gold),
    ];

    /// <summary>
    /// Noise moves the tiles sideways by at most 0.7, which keeps them within a lane's half width
    /// of 1. The star is modelled upright and has to be turned to lie flat.
    /// </summary>
    public static readonly Prop[] Litter =
    [
        Prop.Marking(
            Repeat(
                    6,
                    i =>
                        Tile(0.2f, 0.2f)
                            .Turn(y: i * 40)
                            .At(Noise.Between(-0.7f, 0.7f, i), 0, i * 0.4f)
                            .Paint(Festive.Cycle(i))
                )
                .Glow(0.6f)
        ),
        Prop.Marking(Star(0.4f, 0).Turn(x: 90).Paint(Gold).Glow(0.5f)),
    ];
}
