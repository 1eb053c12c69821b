/*
 * Builds the flying saucer that accompanies the start, with its pilot, glass canopy and teleporter
 * beam. Companion puts the static meshes on one node and gives BlixoShip the emitter that hangs on
 * a child node below. The position is relative to the start line, as Staging later moves the node
 * into that pose.
 */
using static Vantor.Content.Features;

namespace Vantor.Content;

/// <summary>Blixo in his flying saucer.</summary>
public static class Saucer
{
    /// <summary>
    /// Ten lamps at steps of 36 degrees close the circle; each is moved out before it is turned, so
    /// it swings around the hull. The pilot is baked in and shares the hull's material.
    /// </summary>
    static readonly Mesh Hull = Group(
            SmoothLathe((0, -0.8f), (1.3f, -0.6f), (2.7f, 0), (1.6f, 0.5f), (0, 0.6f))
                .Paint(0xf2f0ff)
                .PaintBeyond(Vector3.Down, 0.05f, 0x8a5cf0)
                .Gloss(),
            Torus(1.4f, 0.14f).At(0, 0.55f, 0).Paint(0xff4f9a),
            Cylinder(0.9f, 0.3f).At(0, -0.8f, 0).Paint(0x7dffd8).Glow(),
            Repeat(
                    10,
                    i => Sphere(0.22f, sides: 7).At(0, 0.05f, 2.55f).Turn(y: 36 * i).Paint(Festivities.Colors.Cycle(i))
                )
                .Glow(),
            Pilot().At(0, 1.05f, 0)
        )
        .Detail(0.7f)
        .ToMesh("Saucer");

    /// <summary>
    /// Kept apart from the hull because it is drawn with glass.
    /// </summary>
    static readonly Mesh Canopy = Dome(1.4f, sides: 18)
        .Scale(1, 1.25f, 1)
        .At(0, 0.5f, 0)
        .Paint(0xb0f4ff)
        .ToMesh("Saucer canopy");

    /// <summary>
    /// With no spread or variety the rings follow one another straight down, about five alive at a
    /// time (9 * 0.6).
    /// </summary>
    static readonly ParticleStyle Rings = new()
    {
        shape = ParticleShape.Ring,
        colors = [0x7dffd8],
        glow = 0.8f,
        rate = 9,
        life = 0.6f,
        size = 0.9f,
        growth = 2.6f,
        direction = Vector3.Down,
        spread = 0,
        speed = 4,
        variety = 0,
    };

    public static Node Companion()
    {
        // Does not play on enable, so the beam stays off until something plays it.
        var beam = new ParticleEmitter { style = Rings, playsOnEnable = false };
        var glass = new Material { shading = Shading.Glass, tint = Color.White.WithAlpha(0.25f) };
        return new Node("Blixo's ship") { LocalPosition = V(-2, 7, -9) }
            .With(
                new MeshRenderer
                {
                    mesh = Hull,
                    material = new Material { outlined = true, glow = 0.25f },
                },
                new MeshRenderer
                {
                    mesh = Canopy,
                    material = glass,
                    castsShadow = false,
                },
                new BlixoShip
                {
                    teleporter = beam,
                    rollSound = Sfx.ShipPass,
                    direction = V(0.2f, 0.17f, 1),
                    distance = 62,
                    distanceDelta = 16,
                }
            )
            .With(new Node("Teleporter") { LocalPosition = Vector3.Down }.With(beam));
    }

    static Shape Pilot()
    {
        // The face is placed on this same egg, so reshaping it moves the eyes and grin along.
        var jelly = new Egg(V(0.8f, 0.85f, 0.75f), Taper: 0.22f);
        return Group(
            jelly.Whole(0x9bf03a).Gloss(),
            jelly.EyePair(32, 14, 0.2f, 0x8a5cf0),
            jelly.Put(Eye(0.24f, 0x8a5cf0, squint: 0), 0, 34),
            jelly.Grin(-8, 22, 18)
        );
    }
}
