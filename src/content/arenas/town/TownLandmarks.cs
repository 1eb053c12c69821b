/*
 * Builds the town's large sights out of primitive shapes and shared food models, as arches that
 * span the road or landmarks. TownLevels hands them to Past after a stretch of road. Small private
 * helpers produce the parts that repeat with variations: Squirt for SauceArch, CakeTier for
 * CakePalace and PizzaPie for PizzaWheel. Fronts face negative z, so lettering, faces and toppings
 * sit at negative z offsets, just clear of the surface behind them.
 */
using static Vantor.Content.GiantFood;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>The sights of the town.</summary>
public static class TownLandmarks
{
    const uint Sandstone = 0xf5d49a;

    public static readonly Prop DoughnutArch = Prop.Arch(
        Doughnut(Icing, thickness: 0.125f, sprinkles: 54, sides: 28).Scale(16).At(0, 2.4f, 0).Cut(Vector3.Down, 1)
    );

    /// <summary>
    /// The offset (i - 1.5) * 6 centres four rings on the origin, at z = -9, -3, 3 and 9. A fifth
    /// ring would need a fifth colour in the array and 2 in place of 1.5.
    /// </summary>
    public static readonly Prop DoughnutTunnel = Prop.Arch(
        Repeat(
                4,
                i =>
                    Doughnut(new Color[] { Chocolate, 0x6fd8ff, Cream, Icing }[i], 0.09f, sprinkles: 36, sides: 24)
                        .Scale(15)
                        .At(0, 2.2f, (i - 1.5f) * 6)
            )
            .Cut(Vector3.Down, 1.5f)
    );

    public static readonly Prop SauceArch = Prop.Arch(
        Group(
            Bottle(Ketchup).Scale(9).Turn(z: -12).At(-8, -0.5f, 0),
            Bottle(Mustard).Scale(9).Turn(z: 12).At(8, -0.5f, 0),
            Squirt(Ketchup, 0),
            Squirt(Mustard, 1).Flipped()
        )
    );

    /// <summary>
    /// The tea starts where the tilted spout ends: the tip (6.6, 3.8), turned by -10 degrees and
    /// moved by (-11, 5.6), lands near (-3.9, 8.2), and the stream begins at (-3.9, 8.1). Move or
    /// tilt the pot and the stream's first point must follow; its last point belongs to the teacup
    /// at x = 9.2.
    /// </summary>
    public static readonly Prop TeaTime = Prop.Arch(
        Group(
            Group(
                    Sphere(4.2f).Scale(1, 0.85f, 1).Paint(0x4fb4ff).Gloss(),
                    Studs(22, 4.17f, 0.85f, _ => Disc(0.5f, sides: 8)).Scale(1, 0.86f, 1),
                    (Dome(2).Scale(1, 0.5f, 1) + Sphere(0.6f).At(0, 1.3f, 0)).At(0, 3.1f, 0).Paint(Gold),
                    Tube(1.2f, 0.55f, V(3, -1, 0), V(5, 0.4f, 0), V(5.6f, 2.6f, 0), V(6.6f, 3.8f, 0)).Paint(0x4fb4ff),
                    Hoop(2, 0.45f).At(-4.6f, 0.5f, 0).Paint(Gold),
                    HappyFace(2.4f).At(0, 0.7f, -4.15f)
                )
                .Turn(z: -10)
                .At(-11, 5.6f, 0),
            Cylinder(3.4f, 3.4f, round: 0.4f).On(-11, -1).Paint(Cream),
            Tube(0.42f, V(-3.9f, 8.1f, 0), V(0, 10, 0), V(5, 8.4f, 0), V(8.8f, 2.6f, 0))
                .Paint(0xd98538)
                .Gloss()
                .Glow(0.3f),
            Teacup(Icing).Scale(5.6f).At(9.2f, 0, 0)
        )
    );

    /// <summary>
    /// The bun halves sit at z = -1 and 1 with radius 1.25, so their front is at -2.25 and the
    /// lettering at -2.3 just clears it. The mustard runs from x = -7 to 7 in seven waves.
    /// </summary>
    public static readonly Prop HotDogBridge = Prop.Arch(
        Group(
            Fork.Scale(9, 9, 14).At(6.2f, -0.4f, 0).Mirrored(),
            Capsule(1.25f, 15).Turn(z: 90).Spread(2, V(0, 0, 2)).At(0, 8.6f, 0).Paint(Bun),
            Capsule(1.05f, 18).Turn(z: 90).At(0, 9.9f, 0).Paint(Sausage).Gloss(),
            Tube(0.24f, 44, t => V(14 * t - 7, 10.3f + 0.35f * float.SinPi(t * 14), -0.95f)).Paint(Mustard),
            Lettering("MIND THE SNACK", 0.85f).At(0, 8.5f, -2.3f).Paint(Chocolate)
        )
    );

    /// <summary>
    /// Heights stack from the ground up: the shaft starts at -1 and ends at 9, the clock head
    /// covers 8.4 to 13.6, the roof ends at 18.6 and the ball sits at 18.7. Changing one part means
    /// shifting those above it.
    /// </summary>
    public static readonly Prop EggTimerTower = Prop.Landmark(
        Group(
            Box(4.6f, 10, 4.6f).On(0, -1).Paint(Sandstone),
            Box(0.7f, 10, 0.7f).On(2.2f, -1, 2.2f).Around(4).Paint(Cream),
            Window(0.8f, 1.8f, 0x4fb4f0, Cream)
                .Spread(2, V(1.7f, 0, 0))
                .Spread(2, V(0, 3.2f, 0))
                .At(0, 4.6f, -2.3f)
                .Around(4),
            Box(5.8f, 5.2f, 5.8f, round: 0.3f).On(0, 8.4f).Paint(0x3f5fb0),
            Group(
                    FriedEgg.Scale(4.1f).Turn(x: -90),
                    Box(0.22f, 1.9f, 0.1f).At(0, 0.8f, -0.95f).Turn(z: 40).Paint(Ink),
                    Box(0.28f, 1.4f, 0.1f).At(0, 0.6f, -0.95f).Turn(z: -70).Paint(Ink)
                )
                .At(0, 11, -3)
                .Around(4),
            Cone(4.5f, 5, sides: 4).Faceted().Turn(y: 45).On(0, 13.6f).Paint(Ketchup),
            Sphere(0.5f).At(0, 18.7f, 0).Paint(Gold)
        )
    );

    public static readonly Prop BurgerTower = Prop.Landmark(
        Group(
            Burger(patties: 4).Scale(7.5f).Turn(z: 3),
            Post(0.12f, 18, Cream),
            Signboard("SNACK", 1.3f, Ketchup, Cream).At(2.2f, 17, 0)
        )
    );

    /// <summary>
    /// Tier radii are 7, 5 and 3, set 3.4 apart. The topmost tier ends at 6.8 + 3.4 = 10.2, which
    /// is where the five candles stand, so a change in tier count or height must move them too.
    /// </summary>
    public static readonly Prop CakePalace = Prop.Landmark(
        Group(
            Repeat(3, tier => CakeTier(7 - tier * 2, tier).At(0, tier * 3.4f, 0)),
            (Cylinder(1.3f, 7).On(0, -1).Paint(Cream) + Cupcake(Icing).Scale(3.4f).At(0, 5.8f, 0))
                .At(6, 0, -4.6f)
                .Mirrored(),
            Capsule(1.4f, 5.4f).Scale(1, 1, 0.3f).At(0, 0, -6.9f).Paint(Chocolate),
            Group(
                    Cylinder(0.22f, 2.4f).On().Stripes(V(1, 1, 0), 0.3f, 0x35a7ff, Cream),
                    Limb(V(0, 2.7f, 0), V(0, 3.3f, 0), 0.3f, 0.04f).Paint(0xffb020).Glow()
                )
                .At(0, 10.2f, 1.9f)
                .Around(5)
        )
    );

    /// <summary>
    /// Two strands wind half a turn apart, narrowing from radius 5.3 at height 3 to 0.9 at height
    /// 10, through 1900 degrees or just over five turns. The squared term pulls them in quickly:
    /// halfway up the radius is already 2.
    /// </summary>
    public static readonly Prop Spaghetti = Prop.Landmark(
        Group(
            Lathe((2.5f, -0.5f), (5, 0.8f), (6, 3), (5.5f, 3), (0, 2.4f))
                .Paint(Cream)
                .PaintBeyond(Vector3.Up, 2.3f, 0x3f7fe0),
            Repeat(
                2,
                strand =>
                    Tube(
                            0.36f,
                            80,
                            t =>
                                Quaternion.Euler(0, t * 1900 + strand * 180, 0)
                                * V(4.4f * (1 - t) * (1 - t) + 0.9f, 3 + t * 7, 0)
                        )
                        .Paint(strand == 0 ? 0xffdf7a : 0xf7c654)
            ),
            Fork.Scale(13).Turn(z: 180).At(0, 18, 0),
            (Sphere(1.5f).Paint(0x9a4a2e) + HappyFace(1.2f).At(0, 0.3f, -1.42f)).At(2.7f, 4.6f, -3.4f).Mirrored()
        )
    );

    /// <summary>
    /// The warp scales height by 0.62 at the centre and by about 1 at the ends (0.62 + 0.019 × 4.5²
    /// ≈ 1.005), so the roof sags under the tomato. Slicing the body along x gives the warp points
    /// to move between the ends. The tomato is added after the warp and keeps its shape.
    /// </summary>
    public static readonly Prop SquashedBus = Prop.Landmark(
        Group(
                Box(9, 4.4f, 3.2f, round: 0.5f).On(0, 0.5f).Paint(0x21b39b).Sliced(Vector3.Right, 8),
                Window(1.2f, 1, 0x4fb4f0, Cream).Spread(5, V(1.65f, 0, 0)).Spread(2, V(0, 1.8f, 0)).At(0, 3, -1.6f),
                (Drum(0.8f, 3.4f, 0.2f).Paint(Ink) + Drum(0.35f, 3.5f).Paint(Steel)).At(2.8f, 0.8f, 0).Mirrored()
            )
            .Warp(point => point with { Y = point.Y * (0.62f + 0.019f * point.X * point.X) })
            + (Tomato + HappyFace(0.4f).At(0, 0.56f, -0.53f)).Scale(7).At(0, 2.7f, 0)
    );

    /// <summary>
    /// The legs and base stay still, while the pie is passed separately as a moving part. Its pivot
    /// at height 8.5 matches the top of the rods, so the two must change together.
    /// </summary>
    public static readonly Prop PizzaWheel = Prop.Landmark(
            Rod(V(4.5f, -1, 1.2f), V(0, 8.5f, 0.8f), 0.35f).Mirrored().Paint(Cream) + Box(12, 1, 3).Paint(Ketchup)
        )
        .With(MovingParts.Turning(PizzaPie, V(0, 8.5f, 0), seconds: 14));

    /// <summary>
    /// Eight copies turned by 45 degrees fill the circle. The drum is 0.5 thick, so its front lies
    /// at -0.25 and the toppings at -0.27 and -0.3 show in front of it.
    /// </summary>
    static Shape PizzaPie =>
        Group(
            Drum(6.4f, 0.5f, sides: 24).Paint(0xffd34d).Glow(0.3f),
            Hoop(6.5f, 0.6f, sides: 24).Paint(Bun),
            Repeat(
                8,
                i =>
                    Group(
                            Pane(0.12f, 6).At(0, 3, -0.27f).Paint(0xe0902a),
                            Spot(0.85f, Ketchup).At(1.7f, 4.2f, -0.3f),
                            Hoop(0.3f, 0.12f).At(0.85f, 2.2f, -0.3f).Paint(i % 2 == 0 ? Lettuce : Ink)
                        )
                        .Turn(z: i * 45)
            )
        );

    /// <summary>
    /// One stream arcs from x = -6.2 to 6.2, rising from 8.2 to 10.2 at the middle with four small
    /// waves on top. The strand number, 0 or 1, puts it at z = -0.5 or 0.5, which keeps the two
    /// sauces apart.
    /// </summary>
    static Shape Squirt(Color sauce, int strand) =>
        Tube(0.3f, 40, t => V(12.4f * t - 6.2f, 8.2f + 2 * float.SinPi(t) + 0.55f * float.SinPi(t * 8), strand - 0.5f))
            .Paint(sauce)
            .Gloss()
            .Glow(0.25f);

    /// <summary>
    /// The body is 4.4 tall but starts at -1, so its top is at 3.4, the same as the tier spacing in
    /// CakePalace. Windows and cherries thin out with the radius: 14, 10 and 6 for tiers 0, 1 and
    /// 2.
    /// </summary>
    static Shape CakeTier(float radius, int tier) =>
        Group(
            Cylinder(radius, 4.4f, round: 0.4f)
                .On(0, -1)
                .Paint(tier % 2 == 0 ? 0xffe9c4 : 0xffc0dc)
                .PaintBeyond(Vector3.Up, 2.6f, tier % 2 == 0 ? Icing : Cream),
            Window(0.7f, 1.2f, 0x4fb4f0, Gold).At(0, 1.4f, -radius).Around(14 - tier * 4),
            Sphere(0.42f, sides: 7).At(0, 3.55f, radius - 0.5f).Around(14 - tier * 4).Paint(Ketchup).Gloss()
        );
}
