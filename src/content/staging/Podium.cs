/*
 * Builds the stage where the winners stand, with its backdrop, rosettes, stars and camera. The
 * table of places drives the steps, the standing positions and the rosettes, so a change there
 * reaches all three. Make wires the moving parts into an OutroController and attaches those same
 * nodes beneath the podium. Static fields depend on earlier ones, so the colours and places must
 * stay above the meshes.
 */
using static Vantor.Content.Features;

namespace Vantor.Content;

/// <summary>The winners' stage beyond the finish line. It faces the runners as they arrive.</summary>
public static class Podium
{
    const float Beyond = 19;
    /// <summary>
    /// Height of the stage's top, on which the steps, balloons and standing positions rest.
    /// </summary>
    const float Floor = 0.3f;

    static readonly Color Indigo = 0x3b2a9c;

    /// <summary>
    /// Listed by rank, because the standing positions and rosettes are taken in this order.
    /// Neighbouring X values lie 1.7 apart, the width of a step's cap, so the steps join without a
    /// gap.
    /// </summary>
    static readonly (float X, float Height, Color Color, string Name)[] Places =
    [
        (-0.85f, 1.25f, 0xffc933, "1"),
        (-2.55f, 0.95f, 0xc9d8f5, "2"),
        (0.85f, 0.72f, 0xf0904a, "3"),
        (2.55f, 0.55f, 0x8f7fe0, "4"),
    ];

    /// <summary>
    /// The slab is 0.9 high and starts at -0.6, so its top meets Floor. The beads are squashed
    /// after being set in a circle, which keeps them on the slab's oval rim.
    /// </summary>
    static readonly Mesh Set = Group(
            Cylinder(4.4f, Floor + 0.6f, round: 0.12f, sides: 32).On(y: -0.6f).Paint(Indigo).Scale(1, 1, 0.62f),
            Sphere(0.09f, sides: 6).At(0, Floor * 0.55f, 4.42f).Around(40).Scale(1, 1, 0.62f).Paint(0xfff0a0).Glow(),
            Group(Places.Select(Step)),
            Sunburst().At(0, 2.4f, 1.9f),
            Festivities.Balloons(5, length: 3.4f).At(3.9f, Floor, 0.8f).Mirrored()
        )
        .ToMesh("Podium");

    /// <summary>
    /// Just the first three places get one; the fourth has a step but no rosette.
    /// </summary>
    static readonly Mesh[] Rosettes =
    [
        .. Places[..3]
            .Select(place => Rosette(place.Color, place.Name).Scale(0.7f).Turn(z: -10).ToMesh($"Rosette {place.Name}")),
    ];

    static readonly ParticleStyle Stars = new()
    {
        shape = ParticleShape.Star,
        colors = [Gold, Cream],
        glow = 0.3f,
        burst = 24,
        rate = 9,
        life = 1.8f,
        size = 0.36f,
        area = V(2.6f, 0.4f, 0.2f),
        spread = 45,
        speed = 4.5f,
        gravity = 4,
        spin = 200,
    };

    public static Node Make(Sky sky, UIItem? emotes)
    {
        // Winners stand on their step's cap: first place at 0.3 + 1.25 = 1.55. A yaw of 180 faces
        // the arriving runners, and 4 * X turns the outer places inward, for example 190.2 degrees
        // at X 2.55.
        var outro = new OutroController
        {
            celebrationSound = Sfx.Confetti,
            podiumPositions =
            [
                .. Places.Select(place => new Node($"Place {place.Name}")
                {
                    LocalPosition = V(place.X, Floor + place.Height, 0),
                    LocalRotation = Quaternion.Euler(0, 180 + 4 * place.X, 0),
                }),
            ],
            positionEffects = [.. Rosettes.Select(Celebration)],
            stars = Festivities.Waiting("Stars", V(0, 3, 1), Stars),
            emotes = emotes,
        };
        Node camera = new Node("Podium camera")
        {
            LocalPosition = V(0, 3.4f, -9.8f),
            LocalRotation = Quaternion.Euler(2.5f, 0, 0),
        };
        // Disabled at first, so the race camera keeps the view until this one is switched on.
        camera.With(
            new Camera
            {
                fieldOfView = 56,
                sky = sky,
                Enabled = false,
            }
        );
        // As a child of the stars, the confetti starts when they are switched on, so it needs no
        // inactive flag of its own. Its position is relative to them, which puts it at (0, 6.5,
        // -0.5) on the podium.
        outro.stars.With(
            new Node("Confetti") { LocalPosition = V(0, 3.5f, -1.5f) }.With(
                new ParticleEmitter
                {
                    style = Festivities.Confetti with { area = V(4, 0, 1.5f), rate = 22 },
                    looping = true,
                }
            )
        );
        return new Node("Podium") { LocalPosition = Vector3.Forward * Beyond }
            .With([camera, outro.stars, .. outro.podiumPositions, .. outro.positionEffects])
            .With(new MeshRenderer { mesh = Set }, outro);
    }

    /// <summary>
    /// Inactive and also scaled to zero, so switching it on shows nothing until its scale grows.
    /// </summary>
    static Node Celebration(Mesh rosette) =>
        new Node(rosette.Name)
        {
            Active = false,
            LocalPosition = V(2.1f, 3.7f, -1),
            LocalScale = Vector3.Zero,
        }.With(
            new MeshRenderer
            {
                mesh = rosette,
                material = new Material { outlined = true },
                castsShadow = false,
            }
        );

    /// <summary>
    /// The cap's centre lies half its thickness below Height, so its top is exactly where Make
    /// stands the winner. The numeral shrinks with the step, from about 0.69 for first to 0.30 for
    /// fourth, and sits just in front of the face at -0.8.
    /// </summary>
    static Shape Step((float X, float Height, Color Color, string Name) place) =>
        Group(
                Box(1.62f, place.Height, 1.6f, round: 0.12f)
                    .On()
                    .Gradient(place.Color.Darker(0.15f), place.Color)
                    .Glow(0.35f),
                Box(1.7f, 0.14f, 1.7f, round: 0.06f).At(0, place.Height - 0.07f, 0).Paint(Cream),
                Numeral(place.Name)
                    .Scale(MathF.Min(0.7f, place.Height * 0.55f))
                    .At(0, place.Height * 0.45f, -0.82f)
                    .Paint(Indigo)
            )
            .At(place.X, Floor, 0);

    /// <summary>
    /// Modelled lying flat, then stood upright; the cut must follow the turn for Down to mean the
    /// disc's lower part. Set at height 2.4, the cut edge lies at 0.1, hidden below Floor. The star
    /// is added after both steps, so neither affects it.
    /// </summary>
    static Shape Sunburst() =>
        Group(
                Disc(3.7f, sides: 24).Wedges(24, 0x5a3fd8, 0x7c5cf5).Glow(0.7f).TwoSided(),
                Torus(3.7f, 0.2f, sides: 36).Paint(Gold).Detail(0.6f),
                Sphere(0.11f, sides: 6).At(0, 0.18f, 3.7f).Around(30).Paint(Cream).Glow()
            )
            .Turn(x: -90)
            .Cut(Vector3.Down, 2.3f) + Star(0.7f, 0.3f).At(0, 3.9f, -0.25f).Paint(Gold).Glow(0.6f);

    static Shape Rosette(Color color, string place) =>
        (Star(1, 0.2f, points: 12, inner: 0.8f).Paint(color) + Numeral(place).At(0, 0, -0.14f).Paint(Indigo)).Glow(
            0.7f
        );

    /// <summary>Piped like icing, one unit high.</summary>
    static Shape Numeral(string place)
    {
        static Shape Stroke(params (float X, float Y)[] points) =>
            Tube(0.11f, [.. points.Select(point => V(point.X, point.Y, 0))]);
        // Points span -0.4 to 0.4, and the tube's thickness brings that to about one unit. Any
        // name other than "1", "2" or "3" draws a 4, so a further place needs its own case.
        return place switch
        {
            "1" => Stroke((-0.18f, 0.24f), (0.05f, 0.4f)) + Stroke((0.05f, 0.4f), (0.05f, -0.4f)),
            "2" => Stroke((-0.24f, 0.24f), (0, 0.4f), (0.22f, 0.16f), (-0.24f, -0.4f))
                + Stroke((-0.24f, -0.4f), (0.26f, -0.4f)),
            "3" => Stroke((-0.22f, 0.32f), (0.04f, 0.4f), (0.2f, 0.22f), (-0.04f, 0.02f))
                + Stroke((-0.04f, 0.02f), (0.24f, -0.18f), (0.04f, -0.4f), (-0.24f, -0.32f)),
            _ => Stroke((0.12f, -0.4f), (0.12f, 0.4f))
                + Stroke((0.12f, 0.4f), (-0.3f, -0.16f))
                + Stroke((-0.3f, -0.16f), (0.3f, -0.16f)),
        };
    }
}
