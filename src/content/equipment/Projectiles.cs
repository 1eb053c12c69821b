/*
 * Holds the projectile templates that ItemTemplates and Rides hand to their items, built once when
 * the class is initialised. Shot makes the networked root, and AlongTrack extends it with track
 * following, a collider and a model; Ray, Stunning, Shell and MilkBomb are narrower recipes on top
 * of that. Templates that don't follow the track start from Shot and add their own colliders and
 * visuals. All gathers these fields together with EnemyShots.All, so a new template has to be
 * added there too if the host is to spawn it.
 */
using static Vantor.Content.ItemEffects;
using static Vantor.Platform.ParticleShape;

namespace Vantor.Content;

/// <summary>What the items fire, throw, drop and swing. Missions recognise some of them by name.</summary>
public static class Projectiles
{
    const float ChestHeight = 1;

    /// <summary>
    /// Three rings stood upright along z: radii 0.45, 0.32 and 0.19 at z 0, 0.3 and 0.6. Zap
    /// therefore needs at least three colours.
    /// </summary>
    public static readonly Node Shrink = Ray(
        "Shrink Shot",
        new ShrinkProjectile
        {
            card = CardOf(CardNames.Shrinkatizer),
            particles = ShrinkHit,
            hitSound = Sfx.Shrunk,
        },
        Repeat(3, i => Torus(0.45f - 0.13f * i, 0.07f).Turn(x: 90).At(0, 0, 0.3f * i).Paint(Zap[i])),
        Trail(Sparkle, Zap, 0.55f)
    );

    /// <summary>
    /// One long spike with six shorter ones tilted 70 degrees around it, 60 degrees apart. The
    /// crystals are built upright, and the last turn lays the whole cluster along z.
    /// </summary>
    public static readonly Node Freeze = Ray(
        "Freeze Shot",
        new FreezeProjectile
        {
            card = CardOf(CardNames.FreezeRay),
            timeTilDeath = 2.5f,
            particles = FreezeHit,
            mainAudioClip = Sfx.Zap,
        },
        (ItemModels.Crystal(0.2f, 1) + ItemModels.Crystal(0.12f, 0.6f).Turn(x: 70).Around(6)).Turn(x: 90),
        Trail(Snowflake, Frost, 0.55f)
    );

    public static readonly Node Heat = Ray(
        "Heat Shot",
        new HeatProjectile
        {
            card = CardOf(CardNames.HeatRay),
            timeTilDeath = 2.5f,
            particles = HeatHit,
            mainAudioClip = Sfx.HeatRay,
        },
        Sphere(0.35f).Gradient(Fire[1], Fire[0]),
        Trail(Puff, Fire, 0.65f, rate: 70)
    );

    /// <summary>
    /// The confetti hangs on the tumbler and not on the spinning model inside it, so its emitter
    /// does not go round with the present.
    /// </summary>
    public static readonly Node Present = AlongTrack(
        "Bazooka Shot",
        new BazookaProjectile
        {
            card = CardOf(CardNames.PresentBazooka),
            endEffect = PartyBang,
            endSoundEffect = Sfx.PresentBurst,
        },
        Tumbling(ItemModels.Present(0.75f)).With(Stream(Trail(Confetti, Party, 0.3f, rate: 70))),
        ChestHeight
    );

    public static readonly Node CarShell = Shell("Car Shell", CardNames.VantorCar);
    public static readonly Node PlaneShell = Shell("Plane Shell", CardNames.VantorPlane);

    /// <summary>
    /// The puddle is a separate tree held by milkArea, not a child of the shot. Unlike the milk
    /// puddle it lies on the Zone layer and has a box collider.
    /// </summary>
    public static readonly Node Jam = AlongTrack(
        "Jam Shot",
        new JamProjectile
        {
            card = CardOf(CardNames.JamJar),
            timeTilDeath = 3,
            initialForce = 0.26f,
            gravity = -0.65f,
            explosionEffect = JamSplash,
            mainAudioClip = Sfx.JamSplat,
            milkArea = Puddle("Jam Puddle", ItemModels.Jam, 0.9f, Layers.Zone)
                .With(new BoxCollider { size = V(1.4f, 0.4f, 1.6f) }),
        },
        Tumbling(ItemModels.JamJar.Scale(1.4f)),
        height: 0.5f
    );

    public static readonly Node Milk = MilkBomb(
        Model(ItemModels.MilkBomb.Scale(1.5f)).With(Stream(Trail(Sparkle, Fire, 0.4f), V(0.25f, 1.2f, 0.15f)))
    );

    /// <summary>
    /// Starts from Shot and uses TargetTracking in place of the spline components. It is thus
    /// spared the half turn of AlongTrack, and its flame and smoke sit at negative z, behind the
    /// rocket.
    /// </summary>
    public static readonly Node Carrot = Shot(
            "Carrot Shot",
            new CarrotProjectile { card = CardOf(CardNames.CarrotRocket), timeTilDeath = 7 }
        )
        .With(
            new SphereCollider { radius = 0.9f },
            new TargetTracking { endEffect = Explosion, endSoundEffect = Sfx.Explosion }
        )
        .With(
            Model(ItemModels.CarrotRocket.Scale(1.6f)),
            Stream(Trail(Puff, Fire, 0.45f) with { life = 0.2f }, V(0, 0, -0.9f)),
            Stream(Trail(Puff, Smoke, 0.3f, rate: 25) with { life = 0.8f, growth = 2 }, V(0, 0, -1.2f))
        );

    /// <summary>
    /// The steps of the model build on each other: lowering by 0.35 becomes 1.05 after the scale of
    /// 3, and the half turn around z flips that to 1.05 above the root, with the magnet upside
    /// down.
    /// </summary>
    public static readonly Node Magnet = Shot(
            "Magnet Shot",
            new MagnetProjectile
            {
                card = CardOf(CardNames.MagnetBall),
                timeTilDeath = 3,
                lightning = Lightning,
                mainAudioClip = Sfx.Magnet,
            }
        )
        .With(
            Model(ItemModels.MagnetBall.At(0, -0.35f, 0).Scale(3).Turn(z: 180)),
            Stream(Halo(Electric[1], 5)),
            Stream(Trail(Sparkle, Electric, 0.9f) with { speed = 6 })
        );

    /// <summary>
    /// Has neither model nor collider; what it shows comes from its component and a short halo 2
    /// units ahead.
    /// </summary>
    public static readonly Node Flash = Shot(
            "Camera Shot",
            new Game.AlienCamera
            {
                card = CardOf(CardNames.AlienCamera),
                timeTilDeath = 2,
                lightning = Lightning,
                camClick = Sfx.CameraCharge,
                sfx = Sfx.CameraClick,
                flash = ScreenFlash,
            }
        )
        .With(Stream(Halo(Color.White, 6) with { rate = 0, life = 0.3f }, V(0, 1.4f, 2)));

    /// <summary>
    /// A jet of drops without a model or collider. Its direction climbs 0.3 for each unit forward,
    /// about 17 degrees above level, before the gravity in the style bends it.
    /// </summary>
    public static readonly Node Relish = Shot(
            "Relish Shot",
            new RelishProjectile { card = CardOf(CardNames.Relish), timeTilDeath = 1.5f }
        )
        .With(
            Stream(
                new()
                {
                    shape = Drop,
                    colors = Slime,
                    rate = 130,
                    size = 0.25f,
                    growth = 2.4f,
                    life = 0.7f,
                    direction = V(0, 0.3f, 1),
                    spread = 22,
                    speed = 17,
                    gravity = 16,
                    attached = true,
                },
                V(0.3f, 1.2f, 0.9f)
            )
        );

    /// <summary>
    /// The box reaches from 1 behind the root to 3.4 ahead and from the ground to 2 up. The arc
    /// sweeps 140 degrees in 0.3 s, but timeTilDeath is 0.45, so the last Show key hides the arc
    /// instead of leaving it standing once the clip is over. "Arc" in the clip must match the
    /// node's name.
    /// </summary>
    public static readonly Node Swing = Shot(
            "Bat Swing",
            new BatProjectile
            {
                card = CardOf(CardNames.CricketBat),
                timeTilDeath = 0.45f,
                particles = Whack,
                mainAudioClip = Sfx.Smash,
            }
        )
        .With(new BoxCollider { size = V(4, 2, 4.4f), center = V(0, 1, 1.2f) })
        .With(
            Machine.Playing(
                Clips
                    .Once("Swing", 0.3f)
                    .Turn("Arc", (0, V(0, 70, 0)), (1, V(0, -70, 0)))
                    .Scale("Arc", (0, 0.6f), (0.6f, 1), (1, 1.1f))
                    .Show("Arc", (0, true), (1, false))
            )
        )
        .With(
            Torus(1.9f, 0.3f, arc: 110)
                .Scale(1, 0.25f, 1)
                .At(0, 1.1f, 0)
                .Gradient(Vector3.Left, Color.White.WithAlpha(0), 0xfff3a0)
                .ToNode("Arc", new Material { shading = Shading.Flat })
        );

    /// <summary>
    /// Sets no timeTilDeath and has no collider.
    /// </summary>
    public static readonly Node Wrap = Shot(
            "Bubble Suit",
            new Game.BubbleWrap
            {
                card = CardOf(CardNames.BubbleWrap),
                particles = Pop,
                mainAudioClip = Sfx.BubbleWrap,
            }
        )
        .With(
            ItemModels.BubbleSuit.ToNode(
                "Bubbles",
                new Material
                {
                    shading = Shading.Glass,
                    tint = new Color(0.75f, 0.93f, 1, 0.3f),
                    glow = 0.5f,
                }
            )
        );

    /// <summary>
    /// Patch, sparkles and collider all sit 1.6 behind the root. The box spans y from -1 to -0.2,
    /// so its underside is level with the patch.
    /// </summary>
    public static readonly Node Rainbow = Shot(
            "Rainbow",
            new RainbowSlower { card = CardOf(CardNames.PinkPony), timeTilDeath = 8 }
        )
        .With(new BoxCollider { size = V(1.4f, 0.8f, 0.5f), center = V(0, -0.6f, -1.6f) })
        .With(
            Model(ItemModels.RainbowPatch.At(0, -1, -1.6f)),
            Stream(Trail(Sparkle, Party, 0.3f, rate: 8) with { area = V(0.7f, 0.3f, 0) }, V(0, -0.4f, -1.6f))
        );

    /// <summary>The templates that the host may spawn.</summary>
    public static Node[] All =>
        [
            Shrink,
            Freeze,
            Heat,
            Present,
            CarShell,
            PlaneShell,
            Jam,
            Milk,
            Carrot,
            Magnet,
            Flash,
            Relish,
            Swing,
            Wrap,
            Rainbow,
            .. EnemyShots.All,
        ];

    /// <summary>A shot that stuns, as vehicles and shooting obstacles fire it.</summary>
    public static Node Stunning(string name, EquipmentCard card, Shape shape, Color[] trail, SoundClip? sound = null) =>
        AlongTrack(
            name,
            new StunProjectile
            {
                card = card,
                timeTilDeath = 2.5f,
                particles = Whack,
                mainAudioClip = sound,
            },
            Model(shape).With(Stream(Trail(Puff, trail, 0.4f))),
            height: 0
        );

    static EquipmentCard CardOf(string name) => EquipmentCards.Named(name);

    /// <summary>
    /// The common root: tag, layer, network identity and the behaviour. Callers add whatever else
    /// the shot needs, including any collider.
    /// </summary>
    static Node Shot(string name, Projectile projectile) =>
        new Node(name) { Tag = Tags.Projectile, Layer = Layers.Projectile }.With(new NetworkIdentity(), projectile);

    /// <summary>
    /// Overwrites the local position and rotation of the model it is given, so an offset has to be
    /// in the shape or on a child. The height lifts model and collider together while the root
    /// stays on the track. Because of the half turn, z offsets inside the model point the other way
    /// along the track.
    /// </summary>
    static Node AlongTrack(string name, Projectile projectile, Node model, float height)
    {
        // The track turns whatever follows it to face the runners.
        (model.LocalPosition, model.LocalRotation) = (V(0, height, 0), Quaternion.Euler(0, 180, 0));
        return Shot(name, projectile)
            .With(
                new NetworkSplineObject { detectionType = PlayerDetectionType.None },
                new LaneSwap(),
                new SplineFollow { dir = SplineDirection.Forward }
            )
            .With(new SphereCollider { radius = 0.5f, center = V(0, height, 0) })
            .With(model);
    }

    /// <summary>
    /// The halo takes the second colour of the trail, so the trail must have at least two.
    /// </summary>
    static Node Ray(string name, Projectile projectile, Shape core, ParticleStyle trail) =>
        AlongTrack(
            name,
            projectile,
            Model(core.Glow()).With(Stream(Halo(trail.colors[1], 2)), Stream(trail)),
            ChestHeight
        );

    static Node Shell(string name, string card) =>
        Stunning(name, CardOf(card), Sphere(0.3f).Paint(Fire[0]).Glow(), Fire, Sfx.Shot);

    /// <summary>
    /// Takes the model as a parameter because it is needed twice: the projectile's model field must
    /// refer to the very node that is placed in the shot's tree.
    /// </summary>
    static Node MilkBomb(Node model) =>
        AlongTrack(
            "Milk Shot",
            new MilkProjectile
            {
                card = CardOf(CardNames.MilkBomb),
                timeTilDeath = 4,
                initialForce = 5.5f,
                countdownTimer = 0.3f,
                fuseSound = Sfx.MilkFuse,
                model = model,
                explosionEffect = MilkSplash,
                mainAudioClip = Sfx.MilkBomb,
                milkArea = Puddle("Milk Puddle", ItemModels.Milk, 2.2f, Layers.Default),
            },
            model,
            height: 0.25f
        );

    /// <summary>
    /// Grows from 0.2 to 1.1 times its size and settles at 1 within 0.25 s; the jam puddle of
    /// radius 0.9 goes from 0.18 over 0.99 to 0.9. Only the "Splash" child is scaled, so a collider
    /// added to the returned root keeps its size meanwhile.
    /// </summary>
    static Node Puddle(string name, Color color, float radius, int layer) =>
        new Node(name) { Layer = layer }
            .With(ItemModels.Puddle(color, radius).At(0, -0.08f, 0).ToNode("Splash"))
            .With(Machine.Playing(Clips.Once("Spread", 0.25f).Scale("Splash", (0, 0.2f), (0.7f, 1.1f), (1, 1))));

    static Node Model(Shape shape) => shape.ToNode("Model", ItemLooks.Outlined);

    /// <summary>
    /// The spin needs a node of its own: AlongTrack sets the rotation of the outer node, and the
    /// clip drives that of the "Model" child, one full turn in 0.7 s.
    /// </summary>
    static Node Tumbling(Shape shape) =>
        new Node("Tumbler")
            .With(Model(shape))
            .With(Machine.Playing(Clips.Loop("Tumble", 0.7f).Spin("Model", V(360, 0, 0))));
}
