/*
 * Assembles the node tree of a racing character from its Figure and its quirk clip. Make hangs the
 * stunned stars, the shadow and the particle effects on the figure's model, takes the animator
 * from RunnerMachine and gathers references to these parts in a CharacterInfo. The particle
 * styles, the star mesh and its clip are static and shared between characters, while Make creates
 * new effect nodes and emitters on each call. RunningDust and FootPrints are single shared
 * objects, and RunnerMachine hands the first to its running state.
 */
namespace Vantor.Content;

/// <summary>Gives a figure all that it needs to race: its moves, its sounds and its effects.</summary>
public static class Avatars
{
    const float PuddleDepth = 0.16f;

    static readonly Color Dust = 0xfff3e0;
    static readonly Color BeamLight = 0x7dffd8;

    /// <summary>
    /// SlideDust and LandingDust copy this style and override parts of it, so a new colour, life or
    /// growth here changes them too, and it must stay above them.
    /// </summary>
    static readonly ParticleStyle RunDust = new()
    {
        colors = [Dust.WithAlpha(0.55f)],
        rate = 11,
        life = 0.38f,
        size = 0.16f,
        growth = 2.2f,
        area = V(0.18f, 0, 0),
        spread = 50,
        speed = 0.9f,
    };

    static readonly ParticleStyle SlideDust = RunDust with
    {
        rate = 45,
        size = 0.3f,
        area = V(0.4f, 0, 0.2f),
        speed = 2,
    };
    /// <summary>
    /// A rate of 0 makes Effect turn looping off, so this is one burst of 12 and not a steady
    /// stream.
    /// </summary>
    static readonly ParticleStyle LandingDust = RunDust with
    {
        rate = 0,
        burst = 12,
        size = 0.3f,
        spread = 90,
        speed = 3.2f,
        drag = 5,
    };

    static readonly ParticleStyle Streaks = new()
    {
        shape = ParticleShape.Streak,
        colors = [Color.White, 0xffe680],
        glow = 0.6f,
        rate = 45,
        life = 0.22f,
        size = 0.12f,
        area = V(0.6f, 0.8f, 0.2f),
        direction = Vector3.Back,
        spread = 3,
        speed = 12,
        attached = true,
    };

    static readonly ParticleStyle Twinkles = new()
    {
        shape = ParticleShape.Sparkle,
        colors = [BeamLight, Color.White],
        glow = 0.8f,
        rate = 50,
        life = 0.8f,
        size = 0.32f,
        growth = 0.3f,
        area = V(0.55f, 0.2f, 0.55f),
        spread = 6,
        speed = 3.6f,
        attached = true,
    };

    /// <summary>
    /// Of the values that Twinkles sets, only life and attached carry over. The area goes back to
    /// its default so that the glow starts from a single point.
    /// </summary>
    static readonly ParticleStyle BeamGlow = Twinkles with
    {
        shape = ParticleShape.Glow,
        colors = [Color.Hex(0x20e8b0).WithAlpha(0.16f)],
        glow = 1,
        rate = 30,
        size = 1.7f,
        growth = 0.7f,
        area = default,
        spread = 0,
        speed = 6,
    };

    static readonly Mesh StarRing = Star(0.16f, 0.08f)
        .At(0, 0, 0.55f)
        .Around(4)
        .Paint(0xffdc3c)
        .Glow(0.8f)
        .ToMesh("Stunned stars");
    static readonly Clip Circling = Clips.Loop("Circling", 0.9f).Spin("", V(0, 360, 0));

    public static ParticleEmitter RunningDust { get; } =
        new Node("Running dust") { LocalPosition = V(0, 0.08f, -0.2f) }.Add(
            new ParticleEmitter { style = RunDust, looping = true }
        );

    public static Node[] FootPrints { get; } =
    [FootPrint(FootPrintBehaviour.LeftPrint, -8), FootPrint(FootPrintBehaviour.RightPrint, 8)];

    public static Node Make(Figure figure, Clip quirk)
    {
        Node model = figure.ToNode();
        // Only renderers below this first child go into rendererForDissappear, which leaves out
        // the stars, the shadow and the effects, as these hang on the model itself.
        Node body = model.Children[0];
        Node stars = new Node("Stunned stars")
        {
            Active = false,
            LocalPosition = Vector3.Up * (figure.Physique.SkullCentre.Y + 0.3f),
        };
        Node shadow = new Node("Shadow").With(new BlobShadow { radius = 0.4f + figure.Physique.Shoulder });
        model.With(
            stars.With(new MeshRenderer { mesh = StarRing, castsShadow = false }, Machine.Playing(Circling)),
            shadow
        );

        // The feet are looked up by bone name under the body, so a figure needs nodes with the
        // RunnerBones names.
        Animator animator = RunnerMachine.For(figure, quirk).ToAnimator();
        (animator.leftFoot, animator.rightFoot) = (body.Find(RunnerBones.LeftFoot), body.Find(RunnerBones.RightFoot));

        ParticleEmitter beam = Effect(model, "Teleporter Pad", Twinkles, Vector3.Zero);
        // Hangs on the beam's own node and not on the model, so the glow moves with the beam.
        // CharacterInfo refers only to the beam.
        Effect(beam.Node, "Teleporter Pad glow", BeamGlow, Vector3.Zero);
        var info = new CharacterInfo
        {
            stature = figure.Stature,
            particleSystemSpeed = Effect(model, "Speed Increase", Streaks, V(0, 1, 0.6f)),
            particleSystemSlide = Effect(model, "Dirt Particle System", SlideDust, V(0, 0.1f, 0.6f)),
            particleSystemLand = Effect(model, "Landing dust", LandingDust, V(0, 0.1f, 0.4f)),
            teleportParticleSystem = beam,
            stunnedStars = stars,
            shadowProjector = shadow,
            rendererForDissappear = [.. body.GetAllInChildren<MeshRenderer>()],
            beamInSound = Sfx.BeamIn,
            beamOutSound = Sfx.BeamOut,
            effectMaterials =
            [
                Figure.Skin(EffectMaterials.Original),
                new Material
                {
                    Name = EffectMaterials.Exhausted,
                    outlined = true,
                    coat = new Color(0.45f, 0.5f, 0.75f, 0.5f),
                },
                ItemLooks.Freeze,
                ItemLooks.Hologram,
            ],
        };
        return model.With(animator, info, Voices.Of(figure.Name));
    }

    static Node FootPrint(string name, float yaw) =>
        (Disc(0.15f).Scale(1, 1, 1.3f).At(0, 0, 0.1f) + Disc(0.11f).At(0, 0, -0.22f))
            .Turn(y: yaw)
            .At(0, PuddleDepth, 0)
            .ToNode(name, new Material { shading = Shading.Flat, tint = Features.Ink.WithAlpha(0.3f) });

    /// <summary>
    /// Gives the emitter a node of its own under the parent. With playsOnEnable off, enabling the
    /// node does not start it. A style with a rate above 0 loops, while one with only a burst does
    /// not.
    /// </summary>
    static ParticleEmitter Effect(Node parent, string name, ParticleStyle style, Vector3 position)
    {
        var node = new Node(name) { LocalPosition = position };
        parent.With(node);
        return node.Add(
            new ParticleEmitter
            {
                style = style,
                looping = style.rate > 0,
                playsOnEnable = false,
            }
        );
    }
}
