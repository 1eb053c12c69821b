namespace Vantor.Content;

/// <summary>Small parts that props of every arena are decked out with. Flat ones face -z.</summary>
public static class Trimmings
{
    public const uint Ink = 0x2b1d52;
    public const uint Cream = 0xfff6e2;
    public const uint Gold = 0xffc72e;
    public const uint Steel = 0xc3cde6;
    public const uint Timber = 0x9a5f38;
    public const uint Lamplight = 0xffdf7e;

    public static readonly Color[] Festive = [0xff4f64, 0xffc72e, 0x35a7ff, 0x4fd873, 0xff86cf, 0xffffff];

    public static Shape Spot(float radius, Color color, int sides = 0) =>
        Disc(radius, sides: sides).Turn(x: -90).Paint(color);

    /// <summary>An upright ring that faces -z, or the top part of one.</summary>
    public static Shape Hoop(float radius, float thickness, float arc = 360, int sides = 0) =>
        Torus(radius, thickness, arc, sides).Turn(x: -90);

    /// <summary>A cylinder that lies along z.</summary>
    public static Shape Drum(float radius, float depth, float round = 0, int sides = 0) =>
        Cylinder(radius, depth, round, sides).Turn(x: -90);

    public static Shape Post(float radius, float height, Color color) =>
        Rod(Vector3.Down, Vector3.Up * height, radius, sides: 6).Paint(color);

    /// <summary>A ridge roof whose gable faces -z, with its eaves at height 0.</summary>
    public static Shape Gable(float width, float height, float depth) =>
        Extrude(depth, (-width / 2, 0), (width / 2, 0), (0, height));

    /// <summary>Two slabs that lie on a <see cref="Gable"/> and overhang it.</summary>
    public static Shape Roof(float width, float height, float depth, float thickness, float round = 0) =>
        Box(new Vector2(width / 2, height).Length() + 0.9f, thickness, depth + 0.9f, round)
            .At(0.35f, thickness / 2, 0)
            .Turn(z: -float.RadiansToDegrees(MathF.Atan2(height, width / 2)))
            .At(width / 4, height / 2, 0)
            .Mirrored();

    public static Shape Window(float width, float height, Color glass, Color frame, float glow = 0.35f) =>
        Group(
            Pane(width + 0.3f, height + 0.3f).At(0, 0, -0.03f).Paint(frame),
            Pane(width, height).At(0, 0, -0.06f).Gradient(glass, glass.Lighter(0.45f)).Glow(glow),
            (Pane(0.1f, height) + Pane(width, 0.1f)).At(0, 0, -0.09f).Paint(frame)
        );

    /// <summary>Repeats something that is drawn on the front of a box on both of its ends.</summary>
    public static Shape OnEnds(this Shape front, float width) => front.Turn(y: 90).At(-width / 2, 0, 0).Mirrored();

    /// <summary>A pair of googly eyes, about <paramref name="size"/> across.</summary>
    public static Shape GooglyEyes(float size)
    {
        static Shape Eye(float x, float lookX, float lookY) =>
            Group(
                    Dome(0.27f, sides: 10).Scale(1, 0.55f, 1.15f).Turn(x: -90),
                    Spot(0.125f, Ink, sides: 8).At(lookX, lookY, -0.155f),
                    Spot(0.04f, Color.White, sides: 5).At(lookX - 0.04f, lookY + 0.05f, -0.165f)
                )
                .At(x, 0, 0);
        return (Eye(-0.26f, 0.04f, -0.03f) + Eye(0.26f, -0.03f, 0.04f)).Glow(0.45f).Scale(size);
    }

    public static Shape HappyFace(float size) =>
        GooglyEyes(size)
        + (Mouth(0.3f, Ink) + Mouth(0.15f, 0xff6b7d).Turn(z: 180).At(0, -0.27f, -0.02f))
            .At(0, -0.4f, -0.06f)
            .Scale(size);

    public static Shape CrossFace(float size) =>
        GooglyEyes(size)
        + Group(
                Box(0.5f, 0.12f, 0.1f).Turn(z: 22).At(0.27f, 0.27f, -0.16f).Mirrored().Paint(Ink),
                Mouth(0.26f, Ink).Turn(z: 180).At(0, -0.66f, -0.06f),
                Pane(0.1f, 0.1f).At(0.08f, -0.61f, -0.08f).Mirrored()
            )
            .Scale(size);

    /// <summary>A lettered board with a rim; its width follows from the text.</summary>
    public static Shape Signboard(string text, float height, Color board, Color letters, float glow = 0.5f)
    {
        var lettering = Lettering(text, height * 0.52f);
        float width = lettering.Measure().Max.X * 2 + height * 0.8f;
        return Group(
            Box(width + height * 0.2f, height * 1.2f, 0.3f, round: 0.15f).Paint(letters).Glow(glow / 2),
            Pane(width, height).At(0, 0, -0.18f).Gradient(board.Darker(0.15f), board).Glow(glow),
            lettering.At(0, 0, -0.22f).Paint(letters).Glow(2 * glow)
        );
    }

    /// <summary>An arrowhead that points up.</summary>
    public static Shape Chevron(float width, float depth = 0) =>
        Extrude(depth / width, (-0.5f, -0.35f), (0, 0), (0.5f, -0.35f), (0.5f, 0), (0, 0.35f), (-0.5f, 0)).Scale(width);

    /// <summary>Copies that stand out from a sphere, evenly, from its top down to a share of its surface.</summary>
    public static Shape Studs(int count, float radius, float share, Func<int, Shape> studAt)
    {
        const float GoldenAngle = 137.5f;
        return Repeat(
            count,
            i =>
                studAt(i)
                    .At(0, radius, 0)
                    .Turn(x: float.RadiansToDegrees(MathF.Acos(1 - 2 * share * (i + 0.5f) / count)), y: i * GoldenAngle)
        );
    }

    /// <summary>A cluster of balls: a cloud, a bush, the crown of a tree.</summary>
    public static Shape Billow(float radius, int lumps = 4, int sides = 8) =>
        Sphere(radius, sides + 2)
        + Repeat(
            lumps,
            i =>
                Sphere(radius * Noise.Between(0.55f, 0.72f, i, lumps), sides)
                    .At(0, radius * Noise.Between(-0.4f, 0, i), radius * 0.85f)
                    .Turn(y: 360f * i / lumps + 60)
        );

    /// <summary>A sagging line across the road between two poles, with things hanging from it.</summary>
    public static Shape Garland(int count, Color poles, Func<int, Shape> ornamentAt)
    {
        const float Half = 5.4f;
        const float Height = 8.6f;
        static Vector3 PointAt(float t) => V((2 * t - 1) * Half, Height - 4.4f * t * (1 - t), 0);
        return Group(
            (Post(0.11f, Height, poles) + Sphere(0.26f).At(0, Height + 0.1f, 0).Paint(Gold)).At(Half, 0, 0).Mirrored(),
            Tube(0.035f, 8, PointAt).Paint(Ink),
            Repeat(count, i => ornamentAt(i).Turn(z: 44f * (i + 0.5f) / count - 22).At(PointAt((i + 0.5f) / count)))
        );
    }

    public static Shape Pennant(Color color) =>
        Extrude(0.02f, (-0.36f, 0), (0, -0.85f), (0.36f, 0)).Paint(color).Glow(0.3f);

    /// <summary>A flat blob that faces up: a puddle, a splash, the white of an egg.</summary>
    public static Shape Splat(float radius, float thickness = 0, int lobes = 5) =>
        Extrude(
                thickness,
                thickness / 3,
                Smooth(
                    [
                        .. from i in Enumerable.Range(0, 2 * lobes)
                        let reach = radius * (i % 2 == 0 ? Noise.Between(0.9f, 1.15f, i, lobes) : 0.72f)
                        select (reach * float.SinPi((float)i / lobes), reach * float.CosPi((float)i / lobes)),
                    ],
                    steps: 2,
                    closed: true
                )
            )
            .Turn(x: 90);

    static Shape Mouth(float radius, Color color) => Spot(radius, color, sides: 12).Cut(Vector3.Up, 0);
}
