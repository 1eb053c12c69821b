/*
 * Builds the two headwind hazards, a roaring hot dog and a villain between fans. HotDog and
 * Drainox assemble their source from the static meshes and pass it to Wind, which places it beyond
 * the pad and adds the notice, a JamPad with blur, and streaks and rings blowing back along -z at
 * the runner. The faces are modelled towards -z for the same reason.
 */
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

public static partial class Hazards
{
    /// <summary>
    /// 15 + 13 + 13 = 41, which leaves 13 units between the end of the pad and the monster.
    /// </summary>
    const float MonsterAt = PadStart + PadLength + 13;
    const float MouthHeight = 6.3f;
    const uint Bun = 0xf2a851;
    const uint Sausage = 0xd9503a;

    /// <summary>
    /// One leg is drawn at +x and mirrored. The feet stand at 5.5, clear of the road's edge at 4,
    /// and the tops meet the body near MouthHeight.
    /// </summary>
    static readonly Mesh HotDogLegs = Group(
            Tube(0.34f, V(3.6f, 6.4f, 0.6f), V(5.6f, 4.2f, 0), V(5.5f, 0.5f, 0.4f)).Paint(Sausage),
            Ellipsoid(0.85f, 0.6f, 1.4f).At(5.6f, 0.5f, -0.2f).Paint(0x2f8fff).PaintBeyond(Vector3.Down, -0.3f, Cream)
        )
        .Mirrored()
        .ToMesh("Legs");

    /// <summary>
    /// Modelled round the mouth as origin, like HotDogJaw, so that both can be placed at the same
    /// point and turn about it.
    /// </summary>
    static readonly Mesh HotDogHead = Group(
            Capsule(1.45f, 9.6f).Turn(z: 90).Scale(1, 0.85f, 1).At(0, 1.55f, 0).Gradient(0xffd99a, Bun),
            Capsule(1.05f, 12).Turn(z: 90).At(0, 0, 0.7f).Paint(Sausage).Gloss(),
            Ellipsoid(3.4f, 1.15f, 0.5f).At(0, -0.15f, -0.25f).Paint(0x5a0f2e).Matt(),
            Cone(0.33f, 0.8f).Turn(z: 180).Spread(7, V(0.9f, 0, 0)).At(0, 0.25f, -0.95f).Glow(0.5f),
            GooglyEyes(3.4f).At(0, 2.1f, -1.25f),
            Tube(0.2f, V(0.2f, 2.75f, -1.75f), V(1, 3.2f, -1.6f), V(1.9f, 3.45f, -1.2f)).Mirrored().Paint(Ink),
            Tube(0.17f, 40, t => V(8 * t - 4, 2.8f, 0.1f + 0.55f * float.SinPi(t * 11))).Paint(Gold).Gloss(),
            (
                Tube(0.24f, V(4.3f, 1.2f, -0.4f), V(5.9f, 1.4f, -1.2f), V(6.2f, 2.9f, -1.5f)).Paint(Sausage)
                + Billow(0.55f).At(6.2f, 3.2f, -1.5f)
            ).Mirrored()
        )
        .ToMesh("Head");

    static readonly Mesh HotDogJaw = Group(
            Capsule(1.3f, 9.2f).Turn(z: 90).Scale(1, 0.62f, 1.1f).At(0, -1.25f, 0).Gradient(Bun, 0xffd99a),
            Ellipsoid(1.3f, 0.3f, 1).At(0, -0.5f, -0.9f).Paint(0xff6b8f).Gloss(),
            Cone(0.28f, 0.65f).Spread(2, V(1, 0, 0)).At(2.3f, -0.3f, -1).Mirrored().Glow(0.5f)
        )
        .ToMesh("Jaw");

    /// <summary>
    /// "Head" and "Jaw" are mesh names, which Showing copies to the nodes; renaming a mesh would
    /// leave its track without a target. The two bobs pull in opposite directions, opening the
    /// mouth.
    /// </summary>
    static readonly Clip Roaring = Clips
        .Loop("Roar", 1.1f)
        .Bob("Head", V(0, 0.2f, 0))
        .Sway("Head", V(3, 3, 2), times: 3)
        .Bob("Jaw", V(0, -0.25f, 0));

    /// <summary>
    /// The slab's top is at 6.4 + 0.15 = 6.55, the height at which Drainox stands the villain. The
    /// drums at x = 3.7 and y = 5.7 likewise line up with the fans.
    /// </summary>
    static readonly Mesh Outfall = Group(
            Tube(0.75f, V(5.8f, -0.5f, 0), V(5.8f, 4, 0), V(4.6f, 5.5f, 0), V(0, 5.6f, 0)).Paint(0x3f8f9b).Gloss(),
            Torus(0.85f, 0.2f).Spread(2, V(0, 2.6f, 0)).At(5.8f, 1.8f, 0).Paint(0xe0a040),
            (
                Drum(1.5f, 1.6f, round: 0.2f).Paint(0x3f8f9b)
                + Hoop(1.45f, 0.2f).At(0, 0, -0.85f).Paint(0xe0a040)
                + Spot(1.3f, 0x7dffc0).At(0, 0, -0.82f).Glow()
            ).At(3.7f, 5.7f, -0.6f),
            Box(3.4f, 0.3f, 2.6f, round: 0.1f).At(0, 6.4f, 0).Paint(0x2c5f72)
        )
        .Mirrored()
        .ToMesh("Outfall");

    /// <summary>
    /// The blades are laid out flat round the y axis, then tipped to face along the road, so the
    /// fan must spin about z.
    /// </summary>
    static readonly Mesh Fan = (Ellipsoid(0.3f, 0.06f, 0.6f).Turn(z: 25).At(0, 0, 0.65f).Around(4) + Sphere(0.28f))
        .Turn(x: -90)
        .Paint(Ink)
        .ToMesh("Fan");

    public static Node HotDog()
    {
        var mouth = V(0, MouthHeight, 0);
        Node monster = new Node("Roaring Monster").With(
            Showing(HotDogLegs, default, Outlined),
            Showing(HotDogHead, mouth, Outlined),
            Showing(HotDogJaw, mouth, Outlined)
        );
        return Wind(HazardKind.HotDog, monster.With(Machine.Playing(Roaring)), Sfx.Roar, Color.White, Gold);
    }

    /// <summary>The villain stands on a pipe over the road, between two fans.</summary>
    public static Node Drainox()
    {
        Node villain = Inhabitants.Drainox();
        villain.LocalScale = new Vector3(0.6f);
        (villain.LocalPosition, villain.LocalRotation) = (V(0, 6.55f, -0.4f), Quaternion.Euler(0, 180, 0));
        Node[] fans = [Showing(Fan, V(-3.7f, 5.7f, -1.6f)), Showing(Fan, V(3.7f, 5.7f, -1.6f))];
        // A full turn in 0.4 seconds brings the fan back to its starting pose, so the loop shows
        // no jump.
        foreach (Node fan in fans)
            fan.Add(Machine.Playing(Clips.Loop("Whirl", 0.4f).Spin("", V(0, 0, 360))));
        // Villain and fans hang under the outfall, so Wind moves them together when it places the
        // source.
        return Wind(HazardKind.Drainox, Showing(Outfall).With([villain, .. fans]), Sfx.Gale, 0x9dffd8, 0x5fd0ff);
    }

    /// <summary>
    /// Overwrites the source's own position, so offsets belong on its children. At least one colour
    /// is required, because the rings read colors[0].
    /// </summary>
    static Node Wind(HazardKind kind, Node source, SoundClip sound, params Color[] colors)
    {
        source.LocalPosition = V(0, 0, MonsterAt);
        // At speed 28 for 1.1 seconds a streak covers about 31 units. Starting at z = 39, it
        // passes over the whole pad, whose near end is at 15.
        ParticleStyle gust = new()
        {
            shape = ParticleShape.Streak,
            colors = colors,
            glow = 0.4f,
            rate = 80,
            life = 1.1f,
            size = 0.22f,
            area = V(3.5f, 1.2f, 1),
            direction = V(0, -0.2f, -1),
            spread = 9,
            speed = 28,
        };
        ParticleEmitter warning = Warning(V(0, MouthHeight - 1.5f, MonsterAt - 2), gust);
        // The rings hang under the streaks' node, so their position is relative: 1.2 above 4.8
        // puts them at a height of 6. Zero spread and variety keep them in a regular train.
        warning.Node.With(
            Warning(
                V(0, 1.2f, 0),
                new()
                {
                    shape = ParticleShape.Ring,
                    colors = [colors[0].WithAlpha(0.22f)],
                    rate = 3,
                    life = 0.9f,
                    size = 3,
                    growth = 4,
                    direction = V(0, -0.25f, -1),
                    spread = 0,
                    speed = 16,
                    variety = 0,
                }
            ).Node
        );
        return new Node($"{kind} wind").With(
            Notice(kind, sound, warning),
            Across("Pad", PadStart, PadLength, new JamPad { useBlur = true }),
            source,
            warning.Node
        );
    }
}
