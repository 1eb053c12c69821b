/*
 * Composes the village's large set pieces from primitive shapes and the shared builders in Winter
 * and VillageProps, and holds each as a static Prop that VillageLevels passes to Past. Those made
 * with Prop.Landmark are solid at the middle, while those made with Prop.Arch straddle x = 0 and
 * leave the middle open. Calls on a shape apply in the order written, so a Paint reaches just the
 * parts inside its own brackets, and a move before a turn swings a part round the axis. Parts that
 * move are modelled round their own pivot and attached through With, outside the still group.
 */
using static Vantor.Content.Trimmings;
using static Vantor.Content.Winter;

namespace Vantor.Content;

/// <summary>The sights of the mountain village.</summary>
public static class VillageLandmarks
{
    /// <summary>
    /// Shared by the still body and the swinging arm, which are painted separately and would
    /// otherwise differ in colour.
    /// </summary>
    const uint YetiFur = 0xe2eeff;

    /// <summary>
    /// Snowman is one unit tall, so the scale is also the height, 15 units.
    /// </summary>
    public static readonly Prop GreatSnowman = Prop.Landmark(Snowman(Scarlet, HappyFace).Scale(15));

    /// <summary>
    /// Each gift is moved 4 out and then turned, which puts it on a ring round the trunk. Seven
    /// steps of 51 degrees make 357, so the ring closes almost evenly; another count needs another
    /// angle.
    /// </summary>
    public static readonly Prop GreatTree = Prop.Landmark(
        VillageProps.DressedPine(36, sides: 12).Scale(16)
            + Repeat(7, i => Machinery.Gift(i).Scale(1.7f).At(0, 0, 4).Turn(y: i * 51))
    );

    /// <summary>
    /// The raised arm is left out of the body group because it moves, so it repeats the fur's
    /// paint, matt and glow. It is modelled from the zero point, which With places at the shoulder
    /// (3, 6.6, 0), level with the still arm's shoulder at (-3.2, 6.6, 0). The still arm ends near
    /// (-3, 4.4, -3.4), and the teacup has to follow if that hand moves.
    /// </summary>
    public static readonly Prop Yeti = Prop.Landmark(
            Group(
                Group(
                        Ellipsoid(3.8f, 5.6f, 3.2f).At(0, 5, 0),
                        Ellipsoid(1.4f, 1, 2.2f).At(2, 0.6f, -2.4f).Mirrored(),
                        Limb(V(-3.2f, 6.6f, 0), V(-3, 4.4f, -3.4f), 1.1f)
                    )
                    .Paint(YetiFur)
                    .Matt()
                    .Glow(0.3f),
                Ellipsoid(2.1f, 1.7f, 0.9f).At(0, 7.4f, -2.3f).Paint(0x6ab4f0),
                HappyFace(2.1f).At(0, 7.8f, -3.15f),
                (Dome(2.3f).Stripes(Vector3.Up, 0.6f, Scarlet, Snow) + Sphere(0.8f).At(0, 2.7f, 0)).At(0, 9.5f, 0),
                GiantFood.Teacup(Scarlet).Scale(3).At(-1.6f, 4, -4.4f)
            )
        )
        .With(
            MovingParts.Swinging(
                Limb(Vector3.Zero, V(2.2f, 3.6f, 0), 1.1f, 1.3f).Paint(YetiFur).Matt().Glow(0.3f),
                V(3, 6.6f, 0),
                V(0, 0, 20),
                seconds: 1.4f
            )
        );

    /// <summary>
    /// The base is 3.4 high and starts at -1, so its top is at 2.4, where the chalet and the pine
    /// stand. The glass is turned inside out so that its near side does not hide them. The studs
    /// share its centre at y = 6 and keep within its radius, 4.3 against 5.2.
    /// </summary>
    public static readonly Prop SnowGlobe = Prop.Landmark(
        Group(
            Cone(5, 3.4f, top: 4.2f).On(0, -1).Paint(Scarlet).PaintBeyond(Vector3.Up, 1.8f, Gold),
            Sphere(5.2f).At(0, 6, 0).InsideOut().Gradient(0x8fd8ff, 0x2f5fd0).Glow(0.8f),
            Chalet(Logs, 1).Scale(0.7f).Turn(y: 20).At(-0.6f, 2.4f, 0),
            Pine(Fir).Scale(5).At(2.7f, 2.4f, 0),
            Studs(26, 4.3f, 0.6f, _ => Sphere(0.16f, sides: 5)).At(0, 6, 0).Glow()
        )
    );

    /// <summary>
    /// The heights build on each other: the tower runs from -1 to 8, the posts from 8 to 11.6, and
    /// the roof starts at 11.4 to cover their ends. The four-sided roof is turned 45 degrees to
    /// line up with the square walls. The bell's profile hangs down from (0, 0), so it swings from
    /// its top at 11.2 and its rim rests at 8.8, clear of the tower's top.
    /// </summary>
    public static readonly Prop BellTower = Prop.Landmark(
            Group(
                Box(4.4f, 9, 4.4f).On(0, -1).Stripes(Vector3.Up, 1, 0xe8d8c8, 0xd4c0b4),
                Window(1, 2, 0xffb43c, Logs, glow: 1).At(0, 5, -2.2f).Around(4),
                Box(0.5f, 3.6f, 0.5f).On(1.9f, 8, 1.9f).Around(4).Paint(Logs),
                Cone(4, 6, sides: 4)
                    .Faceted()
                    .Turn(y: 45)
                    .On(0, 11.4f)
                    .Paint(Scarlet)
                    .PaintBeyond(Vector3.Up, 12.6f, Snow)
            )
        )
        .With(
            MovingParts.Swinging(
                SmoothLathe((1.3f, -2.4f), (0.85f, -1.6f), (0.7f, -0.5f), (0, 0)).Paint(Gold).Glow(0.6f),
                V(0, 11.2f, 0),
                V(0, 0, 25),
                seconds: 2
            )
        );

    /// <summary>
    /// Each shard is moved out to 8.8, turned about the origin and only then lifted by 1.8, the
    /// height of the hoop's centre; lifting it first would throw the fan off the hoop. The seven
    /// angles run from -78 to 78 degrees, and the heights alternate between 3 and 4.4.
    /// </summary>
    public static readonly Prop IceArch = Prop.Arch(
        Group(
            Hoop(8, 1.5f, arc: 210, sides: 12)
                .Detail(0.4f)
                .At(0, 1.8f, 0)
                .Faceted()
                .Gradient(0x3f9cf0, 0xd6faff)
                .Glow(0.45f),
            Icicles(9, 0.8f, 1.6f).At(0, 8.2f, -0.4f),
            Repeat(7, i => Shard(0.8f, 3 + i % 2 * 1.4f).At(0, 8.8f, 0).Turn(z: (i - 3) * 26).At(0, 1.8f, 0))
        )
    );

    /// <summary>
    /// One wall is built at x = 5.2 and mirrored, which leaves 9.8 units between the posts. The
    /// posts reach from -1 to 7.4, just into the roof at 7.3. The sign at z = -8.4 stands clear of
    /// the gable, whose end is at -8.3.
    /// </summary>
    public static readonly Prop CoveredBridge = Prop.Arch(
        Group(
            (
                Box(0.6f, 8.4f, 0.6f).On(0, -1).Spread(5, V(0, 0, 4))
                + Box(0.3f, 0.4f, 16).Spread(2, V(0, 0.8f, 0)).At(0, 1, 0)
            )
                .At(5.2f, 0, 0)
                .Mirrored()
                .Paint(Logs),
            Gable(11.4f, 3.2f, 16.6f).At(0, 7.3f, 0).Paint(0xd0504a).Glow(0.3f),
            Roof(11.4f, 3.2f, 16.6f, 0.9f, round: 0.4f).At(0, 7.3f, 0).Paint(Snow),
            Signboard("BRRRIDGE", 1, Fir, Cream).At(0, 8.3f, -8.4f),
            Repeat(13, i => Bulb(i).Scale(1.3f).At((i - 6) * 0.8f, 7.3f, 0)).Spread(3, V(0, 0, 8.2f))
        )
    );

    /// <summary>
    /// The car is modelled hanging below its origin, so placing that origin at 12.4, the cable's
    /// height, hangs it from the cable. At 9 units out its half width of 1.7 takes it to 10.7,
    /// short of the pylons at 12. Its floor is at 12.4 - 3.8 = 8.6.
    /// </summary>
    public static readonly Prop CableCar = Prop.Arch(
            Machinery.Girder(14, Scarlet).Turn(z: 90).At(12, 5.6f, 0).Mirrored()
                + Rod(V(-12, 12.4f, 0), V(12, 12.4f, 0), 0.08f).Paint(Steel)
        )
        .With(
            MovingParts.Shuttling(
                Group(
                    Post(0.1f, 0, Steel),
                    Box(3.4f, 2.8f, 2.4f, round: 0.6f).At(0, -2.4f, 0).Paint(Gold).Glow(0.4f),
                    Window(2.2f, 1, 0x8fd8ff, Ink, glow: 1).At(0, -2.1f, -1.2f),
                    GooglyEyes(1).At(0.5f, -2.1f, -1.3f)
                ),
                V(0, 12.4f, 0),
                V(9, 0, 0),
                seconds: 12
            )
        );

    /// <summary>
    /// Only the shards of one side are listed, and Mirrored adds the others. The lintel reaches x =
    /// 6 on both sides, so its ends are buried in the tallest shards at 7.4. Its underside is at 9
    /// - 1.2 = 7.8, where the icicles are rooted; the longest can reach down to 6.6.
    /// </summary>
    public static readonly Prop IcePalace = Prop.Arch(
        Group(
            Group(
                    Shard(2.3f, 17).At(7.4f, 0, 0),
                    Shard(1.7f, 11).At(10.8f, 0, -1),
                    Shard(1.2f, 7).At(13.4f, 0, 0),
                    Shard(0.8f, 3.4f).At(3, 10, 0)
                )
                .Mirrored(),
            Box(12, 2.4f, 2.4f).At(0, 9, 0).Gradient(0x5fb8f8, 0xd6faff).Glow(0.5f),
            Icicles(12, 0.85f, 1.2f).At(0, 7.8f, -1),
            Star(1.9f, 0.5f, points: 6, inner: 0.35f).At(0, 11, -1.2f).Glow()
        )
    );
}
