/*
 * Builds the two hazards that bog a runner down, jam and snow. Both go through Mire, which joins a
 * notice zone, a JamPad, a shadowless pool mesh, the scenery beside it and a particle warning.
 * Snow then adds DeepSnow, a terrain that can be deformed. The meshes are modelled in the hazard's
 * own coordinates, with the pad from z = 15 to 28, so they are shown without an offset and depend
 * on the Pad constants.
 */
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

public static partial class Hazards
{
    const uint JamRed = 0xd81b4f;
    const uint SnowShade = 0xc4dcff;
    /// <summary>
    /// Overhangs the road, which is 8 wide, by 1.5 on either side.
    /// </summary>
    const float DriftWidth = 11;
    /// <summary>
    /// The terrain's full height, by which DeepSnow divides its samples. DriftHeight peaks at 0.42
    /// + 0.13 - 0.03 = 0.52, so the quotient stays below 1; a taller formula needs a larger depth.
    /// </summary>
    const float DriftDepth = 0.6f;
    const float DriftGlow = 0.3f;

    /// <summary>Points along each side of the drift, fine enough for a furrow to show a runner's lane.</summary>
    const int DriftGrid = 33;

    // A mire is a pool flat on the road, which throws no shadow worth its triangles, and the things standing by it.
    static readonly Mesh JamPool = Group(
            Repeat(8, i => Puddle(2.1f, i).At(i % 2 * 4.2f - 2.1f, 0, PadStart + 1.9f + i / 2 * 3.1f))
                .Paint(JamRed)
                .Gloss()
                .Glow(0.25f),
            Scattered(
                22,
                i =>
                    Dome(Noise.Between(0.18f, 0.42f, i, 3), sides: 8)
                        .Scale(1, 0.7f, 1)
                        .Paint(i % 3 == 0 ? 0xff5f86u : 0xa90f3du)
                        .Gloss()
            ),
            Repeat(
                    7,
                    i =>
                        Blob(Noise.Between(0.2f, 0.5f, i, 8))
                            .At(Noise.Between(-3.5f, 3.5f, i, 9), 0, PadStart - 1.5f - i * 0.7f)
                )
                .Paint(JamRed)
                .Gloss()
        )
        .Detail(0.7f)
        .ToMesh("Jam pool");

    /// <summary>
    /// TippedJar has its mouth at the origin and its puddle 4.4 below, so lifting it by 4.4 lays
    /// the puddle on the road. The second jar is flipped before it is moved, so that it pours
    /// inwards from the other kerb.
    /// </summary>
    static readonly Mesh JamSpill = Group(
            TippedJar().At(5.4f, 4.4f, PadMiddle + 2),
            TippedJar().Flipped().At(-5.4f, 4.4f, PadMiddle - 2),
            Signs("JAM!", JamRed).At(0, 0, PadStart - 4)
        )
        .Detail(0.7f)
        .ToMesh("Jam spill");

    /// <summary>
    /// The balls sit at 0.35 plus the 0.15 that Scattered adds, close to the drift's surface, so
    /// they show half buried.
    /// </summary>
    static readonly Mesh SnowPool = Group(
            Scattered(14, i => Sphere(Noise.Between(0.14f, 0.3f, i, 3), sides: 7).At(0, 0.35f, 0).Glow(0.4f))
        )
        .Detail(0.7f)
        .ToMesh("Snow pool");

    /// <summary>
    /// Five billows 3.2 apart run from z = 15 to 27.8, the length of the pad. The signs stay
    /// outside the mirroring because Signs already makes one for each kerb.
    /// </summary>
    static readonly Mesh Snowdrift = Group(
            Repeat(5, i => Billow(Noise.Between(1.3f, 1.9f, i, 5)).At(6.2f, 0.5f, PadStart + 3.2f * i))
                .Mirrored()
                .Gradient(SnowShade, Color.White)
                .Matt()
                .Glow(0.3f),
            Signs("SNOW!", 0x2f8fff).At(0, 0, PadStart - 4)
        )
        .Detail(0.7f)
        .ToMesh("Snowdrift");

    public static Node Jam() =>
        Mire(
            HazardKind.Jam,
            JamPool,
            JamSpill,
            Sfx.JamSplat,
            new()
            {
                shape = ParticleShape.Drop,
                colors = [JamRed, 0xff5f86],
                rate = 45,
                life = 0.8f,
                size = 0.24f,
                area = V(3.8f, 0, PadLength / 2),
                spread = 20,
                speed = 5,
                gravity = 13,
            },
            height: 0.2f
        );

    public static Node Snow() =>
        Mire(
                HazardKind.Snow,
                SnowPool,
                Snowdrift,
                Sfx.SnowCrunch,
                new()
                {
                    shape = ParticleShape.Snowflake,
                    rate = 70,
                    life = 1.8f,
                    size = 0.35f,
                    area = V(5, 1, PadLength / 2),
                    direction = V(0.3f, -1, -0.5f),
                    spread = 25,
                    speed = 3.5f,
                    spin = 160,
                },
                height: 5
            )
            .With(DeepSnow());

    /// <summary>The drift itself, soft enough for every runner to plough a furrow through it.</summary>
    static Node DeepSnow()
    {
        // The last index, not the count, so that the samples reach 1 exactly: column 32 gives 1
        // and column 16 gives 0.5. Being a float, it also keeps the division from truncating.
        const float Last = DriftGrid - 1;
        // Heights are stored row by row, with columns across the road and rows along it, as
        // fractions of DriftDepth. DriftHeight falls to -0.03 at the first and last rows, hence
        // the clamp to 0. It reaches full depth a fifth of the way in, 3 of the 15 units.
        var snow = new Terrain
        {
            resolution = DriftGrid,
            size = V(DriftWidth, DriftDepth, PadLength + 2),
            heights =
            [
                .. from row in Enumerable.Range(0, DriftGrid)
                from column in Enumerable.Range(0, DriftGrid)
                select Math.Max(0, DriftHeight(column / Last, row / Last) / DriftDepth),
            ],
            topColor = Color.White,
            floorColor = SnowShade,
            glow = DriftGlow,
        };
        // The terrain extends from its corner, so it is moved back by half its width to centre it,
        // and starts one unit before the pad to end one unit after it. The deformation must be
        // given this same terrain to plough it.
        return new Node("Deep snow") { LocalPosition = V(-DriftWidth / 2, 0, PadStart - 1) }.With(
            snow,
            new TerrainDeformation { T = snow }
        );
    }

    /// <summary>
    /// Pool and look are separate meshes so that the flat pool can go without a shadow while the
    /// scenery keeps its own. The look's name becomes the hazard's.
    /// </summary>
    static Node Mire(HazardKind kind, Mesh pool, Mesh look, SoundClip sound, ParticleStyle style, float height)
    {
        // Made first because it is used twice: the notice holds the emitter, and the emitter's
        // node has to be in the tree as well.
        ParticleEmitter warning = Warning(V(0, height, PadMiddle), style);
        return new Node(look.Name).With(
            Notice(kind, sound, warning),
            Across("Pad", PadStart, PadLength, new JamPad()),
            new Node(pool.Name).With(new MeshRenderer { mesh = pool, castsShadow = false }),
            Showing(look),
            warning.Node
        );
    }

    /// <summary>
    /// Larger blobs get more sides to stay round: radius 0.5 gives 12, radius 2.1 gives 20.
    /// </summary>
    static Shape Blob(float radius) => Cylinder(radius, 0.36f, round: 0.16f, sides: 10 + (int)(radius * 5));

    /// <summary>
    /// Five lobes sit near the rim, 72 degrees apart. Each is moved out before it is turned, which
    /// swings it round the centre; the other order would pile them on one spot. The seed adds 31
    /// degrees, so that neighbouring puddles do not match. A lobe reaches at most 1.4 times the
    /// radius.
    /// </summary>
    static Shape Puddle(float radius, int seed) =>
        Blob(radius)
        + Repeat(
            5,
            i => Blob(radius * Noise.Between(0.25f, 0.5f, i, seed)).At(0, 0, radius * 0.9f).Turn(y: 72 * i + 31 * seed)
        );

    /// <summary>
    /// Spaces the pieces evenly along the pad and draws only their x at random. With 22 pieces, z
    /// runs from 15.8 to about 26.7. The float product comes before the division, so i / count is
    /// not truncated. Callers use a different last noise argument for sizes, which keeps size
    /// independent of position.
    /// </summary>
    static Shape Scattered(int count, Func<int, Shape> shapeAt) =>
        Repeat(
            count,
            i =>
                shapeAt(i).At(Noise.Between(-3.7f, 3.7f, i, 1), 0.15f, PadStart + 0.8f + (PadLength - 1.6f) * i / count)
        );

    /// <summary>Knee-deep in the middle, and sloping to nothing at its edges.</summary>
    static float DriftHeight(float u, float v) =>
        MathF.Min(1, 5 * MathF.Min(v, 1 - v)) * (0.42f + 0.13f * float.SinPi(u * 5 + v * 3) * float.CosPi(v * 7))
        - 0.03f;

    /// <summary>A giant jar on a stand, pouring toward -x; its mouth is at the origin.</summary>
    static Shape TippedJar() =>
        Group(
            Group(
                    Cylinder(1.5f, 3.2f, round: 0.45f).At(0, -1.9f, 0).Paint(0xe8386a).Gloss(),
                    Cylinder(1.54f, 1.5f).At(0, -2, 0).Wedges(12, Cream, 0xffd9e2),
                    Torus(1.2f, 0.2f).At(0, -0.2f, 0).Paint(0xd9f3ff).Gloss(),
                    Dome(1.15f).Scale(1, 0.3f, 1).At(0, -0.2f, 0).Paint(JamRed).Gloss()
                )
                .Turn(z: 105),
            Heart(0.55f, 0.15f).At(1.95f, 0.5f, -1.55f).Paint(JamRed),
            Tube(0.55f, 0.4f, V(0.1f, -0.6f, 0), V(-0.6f, -1.3f, 0), V(-0.85f, -2.8f, 0), V(-0.9f, -4.4f, 0))
                .Paint(JamRed)
                .Gloss()
                .Glow(0.25f),
            Puddle(1.1f, 9).At(-1, -4.4f, 0).Paint(JamRed).Gloss(),
            Repeat(4, i => Rod(V(2, -0.6f, 0), V(0.9f + i % 2 * 2.2f, -4.8f, i / 2 * 2.4f - 1.2f), 0.16f)).Paint(Timber)
        );
}
