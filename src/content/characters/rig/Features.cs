namespace Vantor.Content;

/// <summary>The eyes, mouths, ears and shoes that figures have in common.</summary>
public static class Features
{
    public static readonly Color Ink = 0x24143a;
    public static readonly Color Snow = 0xffffff;
    public static readonly Color Cream = 0xfff1d8;
    public static readonly Color Gold = 0xffc933;
    public static readonly Color Blush = 0xff8fa6;

    /// <summary>An eye that looks along +z.</summary>
    /// <param name="lid">The colour of a lid that hangs over it.</param>
    /// <param name="squint">How far it looks toward -x, in degrees.</param>
    public static Shape Eye(float size, Color iris, Color? lid = null, float squint = 16)
    {
        var ball = new Egg(V(0.84f, 1.08f, 0.5f) * size);
        return Group(
                Disc(size, sides: 16).Turn(x: 90).Scale(0.95f, 1.19f, 1).At(0, size * 0.04f, size * 0.1f).Paint(Ink),
                ball.Patch(0, 0, 85, 85, Snow, coat: 0).Glow(0.55f),
                ball.Patch(-squint, -1, 50, 50, iris).Gradient(iris.Lighter(0.25f), iris.Darker(0.45f)).Glow(0.4f),
                ball.Patch(-squint, 0, 34, 35, Ink, coat: 2),
                ball.Patch(-squint + 17, 20, 16, 14, Snow, coat: 3).Glow(),
                lid is { } color
                    ? ball.Band(22, 90, color, span: 180, coat: 4) + ball.Band(16, 23, Ink, span: 180, coat: 4)
                    : Nothing
            )
            .Matt();
    }

    /// <summary>An open smile with a tongue.</summary>
    public static Shape Grin(this Egg face, float pitch, float wide, float high, float coat = 2) =>
        Group(
                face.Patch(0, pitch, wide, high, 0x5a1230, coat, top: -0.12f),
                face.Patch(0, pitch - high * 0.7f, wide * 0.5f, high * 0.26f, 0xff6f8e, coat + 1)
            )
            .Matt();

    public static Shape EyePair(this Egg face, float yaw, float pitch, float size, Color iris, Color? lid = null) =>
        face.Put(Eye(size, iris, lid), yaw, pitch, lift: size * 0.04f).Mirrored();

    /// <param name="slant">How much higher their outer ends are, in degrees: more is fiercer.</param>
    public static Shape Brows(
        this Egg face,
        float yaw,
        float pitch,
        Color color,
        float slant = 0,
        float thickness = 0.022f
    ) =>
        face.Line(thickness, color, (yaw - 12, pitch - slant / 2), (yaw, pitch + 3), (yaw + 13, pitch + slant / 2))
            .Mirrored();

    public static Shape Cheeks(this Egg face, float yaw, float pitch, float coat = 1) =>
        face.Patch(yaw, pitch, 10, 7, Blush, coat).Matt().Mirrored();

    /// <summary>A flattened, pointed blade that stands on the origin: an ear, a feather, a fin.</summary>
    /// <param name="widest">Where it is widest, as a share of its length.</param>
    public static Shape Leaf(float width, float length, float flatness = 0.4f, float widest = 0.35f) =>
        SmoothLathe(
                (width * 0.45f, 0),
                (width, length * widest),
                (width * 0.62f, length * (0.55f + widest / 2)),
                (0, length)
            )
            .Scale(1, 1, flatness);

    /// <summary>A leaf with a lining on its front.</summary>
    public static Shape Ear(Shape outer, Color lining, float depth) =>
        outer + outer.Scale(0.62f, 0.74f, 0.6f).At(0, 0.03f, depth).Paint(lining).Detail(0.8f);

    /// <summary>A few spikes of fur that fan out upward.</summary>
    public static Shape Tuft(float length, Color color, int spikes = 3, float fan = 32) =>
        Repeat(spikes, i => Leaf(length * 0.26f, length, 0.8f).Turn(z: (i - (spikes - 1) / 2f) * fan))
            .Paint(color)
            .Detail(0.6f);

    public static Shape Shoe(float size, Color upper, Color sole, Color? toe = null)
    {
        var foot = new Egg(V(0.125f, 0.15f, 0.21f) * size, V(0, 0.05f, 0.07f * size));
        return Group(
            foot.Band(0, 90, upper, coat: 0),
            toe is { } cap ? foot.Band(0, 42, cap, span: 120) : Nothing,
            Cylinder(0.135f * size, 0.07f, round: 0.03f).Scale(1, 1, 1.66f).At(0, 0.035f, 0.07f * size).Paint(sole)
        );
    }

    public static Shape Boot(float size, Color leather, Color trim) =>
        Shoe(size, leather, leather.Darker(0.45f))
        + Cylinder(0.115f * size, 0.09f, round: 0.04f).At(0, 0.22f, 0).Paint(trim);

    /// <summary>A bare foot with three toes.</summary>
    public static Shape Paw(float size, Color color, Color toes) =>
        Ellipsoid(0.13f * size, 0.085f, 0.19f * size).At(0, 0.08f, 0.05f).Paint(color)
        + Sphere(0.05f * size, sides: 7)
            .Spread(3, V(0.075f * size, 0, 0))
            .At(0, 0.055f, 0.05f + 0.16f * size)
            .Paint(toes);

    /// <summary>A dome that faces +z.</summary>
    public static Shape Stud(float radius, Color color) =>
        Dome(radius, sides: 8).Scale(1, 0.6f, 1).Turn(x: 90).Paint(color).Gloss();

    /// <summary>A column of buttons down a trunk.</summary>
    public static Shape Buttons(this Egg trunk, float yaw, Color color, params float[] pitches) =>
        Group(pitches.Select(pitch => trunk.Put(Stud(0.036f, color), yaw, pitch, lift: 0.012f)));

    /// <summary>A soft ring: a collar, a belt, a hem.</summary>
    public static Shape Roll(float radius, float thickness, float y, Color color, float depth = 1) =>
        Torus(radius, thickness).Scale(1, 1, depth).At(0, y, 0).Paint(color);

    /// <summary>Cloth that hangs from the nape and widens on its way down and back.</summary>
    public static Shape Cloak(float width, float length, float flare, Color outside, Color lining)
    {
        Shape cloth = Surface(
            12,
            5,
            (u, v) =>
            {
                (float across, float fold) = (2 * u - 1, Mathx.Cos(u * 1080) * 0.04f * v);
                float back = flare * MathF.Sqrt(v + 0.01f) * (1 - 0.45f * across * across) + fold;
                return V(
                    across * width * (0.4f + 0.6f * MathF.Sqrt(v + 0.01f)),
                    0.04f - v * (length + fold * 1.5f),
                    -back
                );
            }
        );
        return cloth.InsideOut().Paint(outside) + cloth.At(0, 0, 0.012f).Paint(lining);
    }
}
