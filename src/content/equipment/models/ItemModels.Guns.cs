/*
 * Models the hand-held guns, the relish bottle, the camera and two shapes that projectiles reuse,
 * the present and the crystal. The ray guns pass their colours and an upright muzzle to RayGun,
 * which lays the muzzle forward along z and mounts it on the shared grip. The shapes are computed
 * on each read, and the numbers of neighbouring pieces depend on each other, so moving one usually
 * means moving those that touch it.
 */
namespace Vantor.Content;

public static partial class ItemModels
{
    static readonly Color Ice = 0xbdf3ff;
    static readonly Color Flame = 0xff8a1e;

    /// <summary>
    /// Rings of radius 0.2, 0.145 and 0.09 sit at heights 0.06, 0.2 and 0.34; the sphere at 0.48
    /// continues the same step of 0.14.
    /// </summary>
    public static Shape Shrinkatizer =>
        RayGun(
            Violet,
            0x9dff3c,
            Repeat(3, i => Torus(0.2f - 0.055f * i, 0.04f).At(0, 0.06f + 0.14f * i, 0)).Paint(0x9dff3c).Glow(0.6f)
                + Sphere(0.075f).At(0, 0.48f, 0).Paint(0xff5fd0).Glow(0.6f)
        );

    public static Shape FreezeRay =>
        RayGun(
            0x2f9bff,
            Snow,
            (Crystal(0.11f, 0.55f) + Crystal(0.07f, 0.36f).Turn(x: 38).Around(5)).At(0, 0.05f, 0)
                + Torus(0.15f, 0.055f).Paint(Snow)
        );

    /// <summary>
    /// The cone is centred on 0.12 and so ends at 0.24, where the flame begins. The flame's pairs
    /// are radius and height, and the radius of 0 at 0.64 closes its tip.
    /// </summary>
    public static Shape HeatRay =>
        RayGun(
            Cherry,
            Gold,
            Cone(0.1f, 0.24f, top: 0.28f).At(0, 0.12f, 0).Paint(Gold)
                + Torus(0.27f, 0.04f).At(0, 0.25f, 0).Paint(Cherry)
                + SmoothLathe((0.2f, 0.24f), (0.19f, 0.34f), (0.08f, 0.5f), (0, 0.64f)).Gradient(0xffee55, Flame).Glow()
        );

    /// <summary>
    /// The barrel ends at 0.65 either way and the two cones overlap its ends. The rear cone stops
    /// at -0.78, where the thin dark disc forms the opening. The present reaches from 0.72 to 1.08,
    /// partly inside the front cone, which ends at 0.81.
    /// </summary>
    public static Shape Bazooka =>
        Grip
        + Group(
                Cylinder(0.2f, 1.3f).Stripes(V(0.5f, 1, 0).Normalized, 0.14f, Cherry, Snow).Ahead(),
                Cone(0.2f, 0.26f, top: 0.31f).Ahead().At(0, 0, 0.68f).Paint(0x1fa85a),
                Cone(0.28f, 0.2f, top: 0.2f).Ahead().At(0, 0, -0.68f).Paint(0x1fa85a),
                Cylinder(0.22f, 0.12f).Ahead().Paint(Gold),
                Cylinder(0.21f, 0.02f).Ahead().At(0, 0, -0.78f).Paint(Ink),
                Bow(0.22f).Turn(y: 90).At(0, 0.26f, 0).Paint(Gold),
                Present(0.36f).Ahead().At(0, 0, 0.9f)
            )
            .At(0, 0.3f, 0.1f);

    /// <summary>
    /// Built upright, with cap, nozzle and drop overlapping slightly as they stack up. The tilt of
    /// 55 degrees comes before the shift, so the bottle turns about its own middle.
    /// </summary>
    public static Shape RelishBottle =>
        Group(
                SmoothLathe(
                        (0, -0.36f),
                        (0.19f, -0.33f),
                        (0.22f, -0.15f),
                        (0.22f, 0.12f),
                        (0.17f, 0.3f),
                        (0.11f, 0.36f)
                    )
                    .Paint(0x6fd12a),
                Cylinder(0.23f, 0.26f).At(0, -0.03f, 0).Stripes(V(1, 1, 0).Normalized, 0.07f, Gold, Ink),
                Cylinder(0.14f, 0.1f, round: 0.03f).At(0, 0.39f, 0).Paint(Cherry),
                Cone(0.08f, 0.26f, top: 0.025f).At(0, 0.56f, 0).Paint(Cherry),
                Sphere(0.07f).At(0, 0.73f, 0).Paint(0xb6ff3c).Glow(0.7f)
            )
            .Turn(x: 55)
            .At(0, 0.08f, 0.08f);

    /// <summary>
    /// Mirrored applies to the stalk and its bulb alone, giving a pair, while the lamp stays on one
    /// side. The bulb is placed at the end point of the stalk and has to move with it.
    /// </summary>
    public static Shape AlienCamera =>
        Group(
                Box(0.66f, 0.44f, 0.3f, round: 0.09f).Paint(0x8be03a).PaintBeyond(Vector3.Up, 0.1f, Steel),
                Cylinder(0.2f, 0.18f, round: 0.04f).Ahead().At(0, -0.02f, 0.2f).Paint(Violet),
                Eye(0.15f).At(0, -0.02f, 0.26f),
                Box(0.14f, 0.08f, 0.04f, round: 0.02f).At(0.22f, 0.15f, 0.15f).Paint(0xfff6a0).Glow(),
                Tube(0.02f, V(0.1f, 0.2f, 0), V(0.13f, 0.36f, 0), V(0.23f, 0.46f, 0)).Paint(Ink).Mirrored(),
                Sphere(0.06f).At(0.24f, 0.48f, 0).Paint(0xff5fd0).Glow(0.6f).Mirrored()
            )
            .At(0, 0.24f, 0.08f);

    /// <summary>
    /// Modelled around a cube of edge 1, so size is the edge length of the finished box. The
    /// ribbon, at 1.05, stands out by 0.025 on each side before scaling.
    /// </summary>
    public static Shape Present(float size) =>
        Group(
                Cube(1, round: 0.08f).Paint(0x2fb8ff),
                Box(0.24f, 1.05f, 1.05f, round: 0.04f).Around(4).Paint(Gold),
                Bow(0.42f).At(0, 0.58f, 0).Paint(Gold)
            )
            .Detail(0.7f)
            .Scale(size);

    /// <summary>A spike of ice that stands on the origin.</summary>
    public static Shape Crystal(float radius, float height) =>
        Lathe(5, (0, 0), (radius, height * 0.55f), (0, height)).Faceted().Gradient(0x5fd0ff, Ice).Glow(0.45f).Gloss();

    /// <summary>
    /// Kept outside the raised group in both RayGun and Bazooka, so it stays centred on the origin
    /// while the body sits above.
    /// </summary>
    static Shape Grip => Box(0.13f, 0.36f, 0.17f, round: 0.05f).Turn(x: 14).Paint(Ink);

    /// <param name="muzzle">Upright, standing on the origin.</param>
    static Shape RayGun(Color body, Color trim, Shape muzzle) =>
        Grip
        + Group(
                Ellipsoid(0.2f, 0.2f, 0.33f).Paint(body).Gloss(),
                Torus(0.185f, 0.035f).Ahead().At(0, 0, 0.1f).Paint(trim),
                Extrude(0.05f, 0.015f, (-0.14f, 0), (0.16f, 0), (0.26f, 0.24f), (0.12f, 0.22f))
                    .Turn(y: 90)
                    .At(0, 0.13f, -0.08f)
                    .Paint(trim),
                Sphere(0.07f).At(0.17f, 0, -0.08f).Mirrored().Paint(trim).Glow(0.5f),
                (Cylinder(0.045f, 0.4f).At(0, 0.2f, 0).Paint(Steel) + muzzle).Ahead().At(0, 0, 0.3f)
            )
            .At(0, 0.27f, 0.06f);
}
