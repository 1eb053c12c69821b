/*
 * Assembles a car, a pony, a plane and a walker from painted primitives, with wheels, legs and
 * propeller kept apart from the bodies so that they can turn. A moving shape has its pivot at the
 * origin, and whoever mounts it must add the height: the pony's hooves end 0.70 below their pivot
 * and the walker's sole 1.80 below its hip. Cannon, Nozzle, Wing and Tail are parts that the
 * bodies place, most of them modelled upright or at the origin first and moved afterwards.
 */
namespace Vantor.Content;

// Vehicles stand on the origin and face +z. What moves is a shape of its own around its pivot.
public static partial class ItemModels
{
    static readonly Color PonyPink = 0xff8fc8;
    static readonly Color Moss = 0x4fb56a;
    /// <summary>
    /// PonyBody and RainbowPatch index this with a literal count of six, so a shorter array would
    /// throw and further colours would go unused.
    /// </summary>
    static readonly Color[] Rainbow = [0xff4a5a, 0xff9d2e, 0xffe63c, 0x5fdc4a, 0x3fb0ff, 0xa064ff];

    /// <summary>
    /// The two PaintBeyond calls repaint the bonnet outside x = ±0.14, which leaves a white stripe
    /// 0.28 wide down the middle. Other parts at the sides are modelled once, on the right, and
    /// Mirrored adds the left one.
    /// </summary>
    public static Shape CarBody =>
        Group(
            Box(1.2f, 0.5f, 2.5f, round: 0.24f).At(0, 0.5f, 0.15f).Paint(Cherry).Gloss(),
            Ellipsoid(0.5f, 0.3f, 0.65f)
                .At(0, 0.68f, 0.8f)
                .Paint(Snow)
                .PaintBeyond(Vector3.Right, 0.14f, Cherry)
                .PaintBeyond(Vector3.Left, 0.14f, Cherry)
                .Gloss(),
            Box(0.9f, 0.08f, 0.95f, round: 0.04f).At(0, 0.73f, -0.2f).Paint(Ink),
            Box(0.8f, 0.45f, 0.18f, round: 0.08f).At(0, 0.88f, -0.7f).Paint(Ink),
            Torus(0.18f, 0.035f).Turn(x: -60).At(0, 1.05f, 0.32f).Paint(Ink),
            Box(1.6f, 0.08f, 0.42f, round: 0.04f).Turn(x: 10).At(0, 1.08f, -1.1f).Paint(Gold),
            Box(0.08f, 0.36f, 0.2f).At(0.42f, 0.88f, -1).Mirrored().Paint(Ink),
            Capsule(0.09f, 1.3f).Across().At(0, 0.36f, 1.42f).Paint(Steel),
            Sphere(0.14f).At(0.38f, 0.6f, 1.3f).Mirrored().Paint(0xfff3a0).Glow(),
            Sphere(0.09f).At(0.44f, 0.6f, -1.03f).Mirrored().Paint(Flame).Glow(),
            Nozzle(0.13f).At(0.2f, 0.42f, -1.14f).Mirrored(),
            Cannon.At(0, 1.02f, 0.95f)
        );

    /// <summary>
    /// Centred between the wheels, so a turn about x rolls both together. The tyre's radius is
    /// 0.36, which is the height the axle needs above the road. The hub is 0.03 wider than the tyre
    /// and shows on both faces.
    /// </summary>
    public static Shape Axle =>
        Group(
                Cylinder(0.36f, 0.32f, round: 0.11f).Paint(Ink).Matt(),
                Cylinder(0.2f, 0.35f, round: 0.03f, sides: 12).Wedges(6, Gold, Snow)
            )
            .Across()
            .At(0.7f, 0, 0)
            .Mirrored();

    /// <summary>
    /// The mane follows a square root: its first ball sits at z 0.9, the second at 0.63 and the
    /// last near 0.30, while the height drops by an even 0.125, so it runs back over the head and
    /// then down the neck. The tail strands get x from -0.1875 to 0.1875, centred by the 2.5.
    /// </summary>
    public static Shape PonyBody =>
        Group(
            Capsule(0.44f, 1.6f).Ahead().At(0, 0.9f, 0).Paint(PonyPink),
            Limb(V(0, 1, 0.5f), V(0, 1.55f, 0.8f), 0.28f, 0.22f).Paint(PonyPink),
            Ellipsoid(0.33f, 0.32f, 0.38f).At(0, 1.72f, 0.92f).Paint(PonyPink),
            Ellipsoid(0.26f, 0.22f, 0.26f).At(0, 1.6f, 1.24f).Paint(0xffd6ea),
            Sphere(0.035f).At(0.09f, 1.66f, 1.47f).Mirrored().Paint(0xc2408c),
            Eye(0.12f).Turn(y: 40).At(0.2f, 1.83f, 1.1f).Mirrored(),
            Cone(0.1f, 0.26f).Turn(z: -15).At(0.2f, 2.08f, 0.8f).Mirrored().Paint(PonyPink),
            Repeat(6, i => Sphere(0.17f).At(0, 2.03f - 0.125f * i, 0.9f - 0.27f * MathF.Sqrt(i)).Paint(Rainbow[i]))
                .Detail(0.6f),
            Repeat(6, i => Tail(0.075f * (i - 2.5f)).Paint(Rainbow[i])).Detail(0.6f),
            Ellipsoid(0.48f, 0.3f, 0.4f).At(0, 1.08f, -0.12f).Paint(Violet),
            Star(0.14f, 0.05f).Turn(y: 90).At(0.42f, 0.9f, -0.5f).Mirrored().Paint(Gold)
        );

    /// <summary>A pair, hanging from the origin.</summary>
    public static Shape PonyLegs =>
        (
            Limb(V(0, 0, 0), V(0, -0.55f, 0), 0.16f, 0.12f).Paint(PonyPink)
            + Cone(0.17f, 0.18f, top: 0.13f).At(0, -0.61f, 0).Paint(Gold)
        )
            .At(0.26f, 0, 0)
            .Mirrored();

    /// <summary>
    /// Radii shrink by 0.11 per band while a band is 0.14 thick, so neighbours overlap and leave no
    /// gap. The inner Mirrored flanks one cloud with two small puffs; the outer one copies that
    /// whole cloud to the other foot of the arch.
    /// </summary>
    public static Shape RainbowPatch =>
        Repeat(6, i => Torus(0.82f - 0.11f * i, 0.07f, arc: 180).Paint(Rainbow[i])).Turn(x: -90).Glow(0.5f).Detail(0.6f)
        + (Sphere(0.24f) + Sphere(0.18f).At(0.22f, -0.04f, 0).Mirrored())
            .At(0.56f, 0.08f, 0)
            .Mirrored()
            .Paint(Snow)
            .Detail(0.5f);

    /// <summary>
    /// The nose is painted before Ahead, while the hull still stands upright, so Up means forward
    /// there. Swapping the two calls would colour the plane's top instead. The last At lifts the
    /// whole plane by 1.
    /// </summary>
    public static Shape PlaneBody =>
        Group(
                SmoothLathe((0, -1.5f), (0.16f, -1.35f), (0.42f, -0.4f), (0.55f, 0.4f), (0.48f, 1), (0, 1.15f))
                    .Paint(Gold)
                    .PaintBeyond(Vector3.Up, 0.72f, Cherry)
                    .Ahead()
                    .Gloss(),
                Ellipsoid(0.35f, 0.42f, 0.55f).At(0, 0.42f, 0.05f).Paint(0x3fb8ff).Gloss().Glow(0.2f),
                Wing(1.55f, 0.48f).At(0, -0.1f, 0.25f),
                Wing(0.7f, 0.24f).At(0, 0.08f, -1.2f),
                Ellipsoid(0.06f, 0.42f, 0.26f).Turn(x: -22).At(0, 0.36f, -1.24f).Paint(Cherry),
                Star(0.22f, 0.04f).Ahead().At(0.88f, -0.02f, 0.25f).Mirrored().Paint(Snow),
                Cannon.Scale(0.8f).At(0.75f, -0.26f, 0.55f).Mirrored()
            )
            .At(0, 1, 0);

    /// <summary>
    /// The blades are spread around the upright axis first; Ahead then turns that axis to z, so the
    /// propeller spins about z at its own origin.
    /// </summary>
    public static Shape Propeller =>
        (Ellipsoid(0.1f, 0.03f, 0.36f).At(0, 0, 0.4f).Around(3).Paint(Snow) + Dome(0.16f).Paint(Ink)).Ahead();

    /// <summary>
    /// Centred on the origin instead of standing on it, so its height comes from whoever places it.
    /// The twelve rivets sit at 0.84, half sunk into the hull of radius 0.85.
    /// </summary>
    public static Shape WalkerCabin =>
        Group(
            Ellipsoid(0.85f, 0.62f, 0.85f).Paint(Moss).PaintBeyond(Vector3.Down, 0.2f, 0x2f7d58).Gloss(),
            Dome(0.52f).At(0, 0.42f, 0.1f).Paint(0xffb83c).Gloss().Glow(0.3f),
            Torus(0.54f, 0.06f).At(0, 0.45f, 0.1f).Paint(Steel),
            Sphere(0.06f, 6).At(0, 0, 0.84f).Around(12).Paint(Gold),
            Sphere(0.15f).At(0.32f, 0.16f, 0.7f).Mirrored().Paint(0xfff3a0).Glow(),
            Tube(0.11f, 0.02f, V(0.45f, -0.25f, 0.55f), V(0.55f, -0.25f, 1), V(0.5f, 0.1f, 1.2f))
                .Mirrored()
                .Paint(Snow),
            Nozzle(0.14f).Turn(x: 50).At(0.3f, 0.42f, -0.72f).Mirrored()
        );

    /// <summary>Hangs from its hip at the origin.</summary>
    public static Shape WalkerLeg =>
        Group(
            Cylinder(0.28f, 0.3f, round: 0.08f).Across().Paint(Gold),
            Limb(V(0, 0, 0), V(0, -0.75f, -0.35f), 0.17f, 0.13f).Paint(Steel),
            Sphere(0.21f).At(0, -0.75f, -0.35f).Paint(Ink),
            Limb(V(0, -0.75f, -0.35f), V(0, -1.5f, 0), 0.12f, 0.16f).Stripes(Vector3.Up, 0.14f, Gold, Ink),
            Box(0.56f, 0.32f, 0.95f, round: 0.15f)
                .At(0, -1.64f, 0.18f)
                .Paint(Moss)
                .PaintBeyond(Vector3.Forward, 0.4f, Steel)
        );

    /// <summary>
    /// Its middle is at the origin, with the gold ring toward the muzzle at z 0.28. CarBody uses it
    /// at full size and PlaneBody scales it before moving it, so the offset there is not scaled.
    /// </summary>
    static Shape Cannon => (Capsule(0.12f, 0.7f).Paint(Ink) + Torus(0.12f, 0.045f).At(0, 0.28f, 0).Paint(Gold)).Ahead();

    /// <summary>An exhaust pipe that opens toward -z.</summary>
    static Shape Nozzle(float radius) =>
        (
            Cone(radius, 0.3f, top: radius * 0.7f).Paint(Steel)
            + Cylinder(radius * 0.7f, 0.02f).At(0, -0.15f, 0).Paint(Flame).Glow()
        ).Ahead();

    /// <summary>
    /// The span counts from the middle to one tip, so the whole wing is twice as wide. Red starts
    /// at 76 percent of it: for a span of 1.55, at 1.178 on either side.
    /// </summary>
    static Shape Wing(float span, float chord) =>
        Ellipsoid(span, 0.09f, chord)
            .Paint(0x2a7dff)
            .PaintBeyond(Vector3.Right, span * 0.76f, Cherry)
            .PaintBeyond(Vector3.Left, span * 0.76f, Cherry);

    /// <summary>
    /// Strands leave the body close together at a third of x, fan out to 1.4 times x and draw in
    /// again at the end. For x = 0.1875 that is 0.0625, 0.2625 and 0.1875.
    /// </summary>
    static Shape Tail(float x) =>
        Tube(0.07f, 0.05f, V(x / 3, 1.1f, -0.7f), V(x, 1.3f, -1.05f), V(x * 1.4f, 0.9f, -1.3f), V(x, 0.55f, -1.25f));
}
