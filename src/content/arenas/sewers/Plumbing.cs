/*
 * Builds the pipes, bathroom things and toadstools that the obstacles, props and landmarks of the
 * sewers are composed of, along with the colours they share. Nothing is kept: the methods and
 * expression-bodied properties put a shape together anew on each call or read. Front is toward -z,
 * where Outfall pours and Wall has its face. Toilet and Plunger are about one unit tall and Valve
 * is modelled at radius 1 and then scaled, so callers think in final sizes. Wall reaches from 2
 * below its origin up to its height, and its loose bricks sit 0.04 before the face so that they
 * don't flicker against it.
 */
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>The pipes and bathroom things that the sewers are furnished with.</summary>
public static class Plumbing
{
    /// <summary>
    /// These are plain numbers, not Color values; they turn into a Color where a parameter or a
    /// typed list asks for one, so Darker or Lighter can't be called on them directly.
    /// </summary>
    public const uint Slime = 0x7dff3a;
    public const uint Aqua = 0x2ff0dc;
    public const uint Rust = 0xe07a3c;
    public const uint Verdigris = 0x2fb09a;
    public const uint Porcelain = 0xf0f8ff;
    public const uint Rubber = 0xf0404e;
    public const uint Masonry = 0x4f6a8c;

    /// <summary>A straight pipe with a collar at each end.</summary>
    public static Shape Pipe(Vector3 from, Vector3 to, float radius, Color paint)
    {
        // The direction comes from to - from, so the two points must differ or the collars have
        // nothing to line up with. One collar is built and then placed at both ends.
        var collar = Cylinder(radius * 1.28f, radius * 0.5f, sides: 9).Toward(to - from).Paint(paint.Darker(0.25f));
        // A collar is half a radius long and centred on the pipe's end, so it reaches a quarter
        // radius beyond it. Outfall counts on that: its dark disc lies at 1.27 radii, just clear
        // of the collar's face at 1.25. A longer collar would swallow the disc.
        return Group(Rod(from, to, radius, sides: 9).Paint(paint), collar.At(from), collar.At(to)).Gloss();
    }

    /// <summary>A hand wheel that faces -z.</summary>
    public static Shape Valve(float radius) =>
        (Hoop(1, 0.15f, sides: 10) + Repeat(3, i => Box(2, 0.16f, 0.12f).Turn(z: i * 60)) + Drum(0.25f, 0.5f, sides: 6))
            .Scale(radius)
            .Paint(Rubber)
            .Glow(0.3f);

    /// <summary>A pipe mouth at the origin that pours toward -z and down.</summary>
    public static Shape Outfall(float radius, float drop, Color liquid) =>
        Group(
            Pipe(V(0, 0, radius), V(0, 0, -radius), radius, Verdigris),
            Spot(radius * 0.85f, Ink).At(0, 0, -radius * 1.27f),
            Tube(
                    radius * 0.55f,
                    radius * 0.7f,
                    V(0, -radius * 0.3f, -radius),
                    V(0, -drop * 0.3f, -radius * 2.2f),
                    V(0, -drop, -radius * 2.7f)
                )
                .Gradient(liquid.Lighter(0.5f), liquid)
                .Glow(),
            Torus(radius, radius * 0.3f, sides: 8).At(0, -drop, -radius * 2.7f).Paint(liquid.Lighter(0.7f)).Glow()
        );

    /// <summary>A stretch of wall whose face is at z = 0, with some bricks picked out.</summary>
    public static Shape Wall(float width, float height, int seed) =>
        Group(
                Box(width, height + 2, 1).On(0, -2, 0.5f).Gradient(0x2f8a78, Masonry),
                Repeat(
                    16,
                    i =>
                        Pane(1.1f, 0.5f)
                            .At(Noise.Between(-0.4f, 0.4f, i, seed) * width, 0.6f + i * (height - 1) / 16, -0.04f)
                            .Paint(i % 2 == 0 ? 0x6f92b4 : 0x3a5070)
                ),
                Box(1, height + 2.4f, 1.8f)
                    .On(width / 2 - 0.5f, -2, 0.2f)
                    .Stripes(Vector3.Up, 1.3f, 0x6a86ac, 0x56729a),
                Box(width, 0.6f, 1.6f).At(0, height, 0.3f).Paint(0x6a86ac)
            )
            .Matt();

    /// <summary>One unit tall, with its lid up like a mouth.</summary>
    public static Shape Toilet =>
        Group(
            Group(
                    Lathe(12, (0.2f, 0), (0.15f, 0.15f), (0.28f, 0.32f), (0.3f, 0.45f)).At(0, 0, -0.12f),
                    Box(0.56f, 0.5f, 0.22f, round: 0.05f).On(0, 0.48f, 0.27f)
                )
                .Paint(Porcelain)
                .Gloss()
                .Glow(0.25f),
            Torus(0.26f, 0.05f, sides: 12).At(0, 0.47f, -0.12f).Paint(0xff8fc0),
            Disc(0.26f, sides: 12).At(0, 0.45f, -0.12f).Paint(Aqua).Glow(),
            CrossFace(0.36f).At(0, 0.82f, 0.16f)
        );

    /// <summary>One unit tall, cup down.</summary>
    public static Shape Plunger =>
        Lathe(10, (0.22f, 0), (0.2f, 0.12f), (0.06f, 0.24f), (0.04f, 0.3f)).Paint(Rubber).Glow(0.25f)
        + Capsule(0.03f, 0.8f, sides: 6).On(0, 0.22f).Paint(0xf0c080);

    /// <summary>
    /// Stands on its origin and is 0.9 tall; the core disc lies 0.01 above the top so that the two
    /// don't share a plane. The stacks elsewhere use that 0.9, as in 0.9 * 2 = 1.8 between layers
    /// at scale 2.
    /// </summary>
    public static Shape LooRoll =>
        Cylinder(0.5f, 0.9f, round: 0.08f, sides: 11).On().Paint(0xffe6f2).Matt().Glow(0.25f)
        + Disc(0.18f, sides: 8).At(0, 0.91f, 0).Paint(0x8a6a58);

    /// <summary>
    /// The two dark hoops are centred on half the height, 0.65, and so lie at 0.3 and 1.0. The
    /// slime bulges above the 1.3 rim by 0.46 * 0.3, about 0.14.
    /// </summary>
    public static Shape Barrel(Color paint) =>
        Group(
            Cylinder(0.5f, 1.3f, sides: 10).On().Paint(paint).Glow(0.25f),
            Cylinder(0.54f, 0.08f, sides: 10).Spread(2, V(0, 0.7f, 0)).At(0, 0.65f, 0).Paint(Ink),
            Dome(0.46f, sides: 8).Scale(1, 0.3f, 1).At(0, 1.3f, 0).Paint(Slime).Glow()
        );

    /// <summary>
    /// The spots sit at radius 0.505 on a cap of 0.5, just proud of it, and are joined to the cap
    /// before it is flattened to 0.7, so they stay on its surface. The stem starts 0.2 below the
    /// origin, which roots it in uneven ground.
    /// </summary>
    public static Shape Toadstool(Color cap) =>
        Lathe(6, (0.14f, -0.2f), (0.09f, 0.8f)).Paint(0xcfe8ff).Glow(0.5f)
        + (Dome(0.5f, sides: 9).Paint(cap) + Studs(5, 0.505f, 0.36f, _ => Disc(0.09f, sides: 5)))
            .Scale(1, 0.7f, 1)
            .At(0, 0.72f, 0)
            .Glow(0.9f);
}
