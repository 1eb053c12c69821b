/*
 * Describes the particle effects of items as node trees and styles. The private recipes Wave,
 * Cloud, Spray and Splash each return a ParticleStyle, and Burst hangs one emitter per style at a
 * given height under a root that lasts 2 seconds. The finished effects are static and built once,
 * so a change made to one of these nodes stays for every later use. Stream, Trail and Halo instead
 * make a new object on each call, for effects that keep running.
 */
using static Vantor.Platform.ParticleShape;

namespace Vantor.Content;

/// <summary>The bursts and trails of items.</summary>
public static class ItemEffects
{
    /// <summary>
    /// The palettes must stay above the bursts: static fields are initialised in the order they are
    /// written, so a burst placed higher would be given null for its colours.
    /// </summary>
    public static readonly Color[] Fire = [0xffe14a, 0xff9a1e, 0xff5a2a];
    public static readonly Color[] Frost = [0xffffff, 0xb5f0ff, 0x62c8ff];
    public static readonly Color[] Zap = [0xb6ff4a, 0xff6ae0, 0xb07aff];
    public static readonly Color[] Smoke = [0xffffff, 0xe8e4f5];
    public static readonly Color[] Party = [0xff4a5a, 0xffd23c, 0x4fdc6a, 0x3fb0ff, 0xff7ad0];
    public static readonly Color[] Slime = [0x8fe82a, 0x55b81e, 0xd8ff4a];
    public static readonly Color[] Electric = [0xffffff, 0x6ff5ff];

    /// <summary>
    /// Height 0 puts the layers at the node's own origin, whereas the hits on a runner are lifted
    /// by about 1.
    /// </summary>
    public static readonly Node PickupBurst = Burst(
        "Pickup Burst",
        height: 0,
        Wave(0xffffff, 3),
        Spray(ParticleShape.Star, Party, 10, size: 0.35f)
    );
    public static readonly Node ShrinkHit = Burst(
        "Shrink Hit",
        height: 1,
        Wave(0xb6ff4a, 4),
        Spray(Sparkle, Zap, 18, size: 0.6f)
    );
    public static readonly Node FreezeHit = Burst(
        "Freeze Hit",
        height: 1,
        Cloud(Frost, 8),
        Spray(Snowflake, Frost, 16, size: 0.55f)
    );
    /// <summary>
    /// The changed gravity applies to the cloud alone: the flames rise faster than Cloud's usual -1
    /// would lift them, while the streaks keep Spray's 5 and fall.
    /// </summary>
    public static readonly Node HeatHit = Burst(
        "Heat Hit",
        height: 1,
        Cloud(Fire, 12) with
        {
            gravity = -5,
        },
        Spray(Streak, Fire, 14, size: 0.2f)
    );
    public static readonly Node Whack = Burst(
        "Whack",
        height: 1.2f,
        Wave(0xfff3a0, 3.5f),
        Spray(ParticleShape.Star, Fire, 9, size: 0.55f)
    );
    public static readonly Node Explosion = Burst(
        "Explosion",
        height: 0.8f,
        Wave(0xffe14a, 6),
        Cloud(Fire, 14),
        Spray(Streak, Fire, 16, size: 0.22f)
    );
    /// <summary>
    /// Confetti lives 1.2 seconds instead of Spray's 0.7, which still fits within the 2 seconds
    /// that Burst gives the root. A longer life has to stay below that too.
    /// </summary>
    public static readonly Node PartyBang = Burst(
        "Party Bang",
        height: 1,
        Wave(0xffffff, 6),
        Cloud(Smoke, 8),
        Spray(Confetti, Party, 50, size: 0.24f) with
        {
            life = 1.2f,
        }
    );
    public static readonly Node JamSplash = Burst(
        "Jam Splash",
        height: 0.2f,
        Splash([ItemModels.Jam, 0xff4a7a], 26, speed: 6)
    );
    /// <summary>
    /// The ring, cloud and drops share one colour. The ring starts 8 / 6, or about 1.33, wide and
    /// grows to 8.
    /// </summary>
    public static readonly Node MilkSplash = Burst(
        "Milk Splash",
        height: 0.3f,
        Wave(ItemModels.Milk, 8),
        Cloud([ItemModels.Milk], 12),
        Splash([ItemModels.Milk], 44, speed: 9)
    );
    /// <summary>
    /// Spray would pull the bubbles down with a gravity of 5; the negative value makes them float
    /// up.
    /// </summary>
    public static readonly Node Pop = Burst(
        "Pop",
        height: 1,
        Spray(Bubble, Frost, 22, size: 0.5f) with
        {
            gravity = -1,
        }
    );
    public static readonly Node Poof = Burst(
        "Poof",
        height: 0.9f,
        Cloud(Smoke, 12),
        Spray(ParticleShape.Star, Party, 8, size: 0.4f)
    );

    /// <summary>
    /// The array sets how finely the bolt can bend: 12 points make 11 segments. All of them start
    /// at zero, so the line has no length until they are moved.
    /// </summary>
    public static readonly Node Lightning = new Node("Lightning").With(
        new Line
        {
            points = new Vector3[12],
            width = 0.45f,
            color = 0xa8f8ff,
            glow = 0.4f,
        },
        new LightningBolt { seconds = 1.2f }
    );

    /// <summary>
    /// The anchors run from corner to corner, so the white image fills its parent at any screen
    /// size. The fade group lets the pointer through, so the flash doesn't block input while it
    /// shows.
    /// </summary>
    public static readonly Node ScreenFlash = new Node("Screen Flash")
        .With(new Element(), new Canvas(), new FadeGroup { BlocksPointer = false }, new UIItem { fadeSpeed = 3 })
        .With(
            new Node("White").With(
                new Element { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One },
                new Image { Bleeds = true }
            )
        );

    /// <summary>Particles that keep coming from a place on an item.</summary>
    public static Node Stream(ParticleStyle style, Vector3 at = default) =>
        new Node("Stream") { LocalPosition = at }.With(new ParticleEmitter { style = style, looping = true });

    /// <summary>What is left hanging in the air behind something that moves.</summary>
    public static ParticleStyle Trail(ParticleShape shape, Color[] colors, float size, float rate = 40) =>
        new()
        {
            shape = shape,
            colors = colors,
            size = size,
            rate = rate,
            life = 0.35f,
            speed = 0.7f,
            growth = 0.3f,
            spin = 200,
        };

    /// <summary>
    /// The burst shows one glow at once, without waiting for the rate. After that a new one comes
    /// every 1/12 second, about 0.083, and lives 0.2, so two or three overlap and the halo has no
    /// gaps. It is attached and has no speed, so it stays with its item.
    /// </summary>
    public static ParticleStyle Halo(Color color, float size) =>
        new()
        {
            shape = Glow,
            colors = [color.WithAlpha(0.5f)],
            glow = 0.7f,
            size = size,
            burst = 1,
            rate = 12,
            life = 0.2f,
            speed = 0,
            attached = true,
        };

    /// <summary>
    /// Growth multiplies the starting size, so dividing by the same 6 makes the ring end at the
    /// diameter asked for: 3 starts at 0.5 and ends at 3. Change both sixes together.
    /// </summary>
    static ParticleStyle Wave(Color color, float diameter) =>
        new()
        {
            shape = Ring,
            colors = [color],
            burst = 1,
            size = diameter / 6,
            growth = 6,
            life = 0.3f,
            speed = 0,
            variety = 0,
        };

    /// <summary>
    /// High speed with strong drag throws the puffs out and soon stops them, while they swell to
    /// 1.7 times their size and drift up. No shape is set, so the style's default is used.
    /// </summary>
    static ParticleStyle Cloud(Color[] colors, int count) =>
        new()
        {
            colors = colors,
            burst = count,
            size = 0.8f,
            growth = 1.7f,
            life = 0.5f,
            speed = 6,
            drag = 5,
            gravity = -1,
            spin = 60,
        };

    /// <summary>
    /// The base for flying bits, which shrink to 0.6 of their size as they fall. Callers adjust
    /// single values with a copy, as Splash does.
    /// </summary>
    static ParticleStyle Spray(ParticleShape shape, Color[] colors, int count, float size) =>
        new()
        {
            shape = shape,
            colors = colors,
            burst = count,
            size = size,
            growth = 0.6f,
            life = 0.7f,
            speed = 8,
            drag = 3,
            gravity = 5,
            spin = 400,
        };

    /// <summary>
    /// Little drag and heavy gravity give the drops a clear arc: leaving straight up at speed 6
    /// they would peak after 6 / 18, or 0.33 seconds, about 1 unit up, before drag. Life stays at
    /// Spray's 0.7, so they have time to come down again.
    /// </summary>
    static ParticleStyle Splash(Color[] colors, int count, float speed) =>
        Spray(Drop, colors, count, size: 0.38f) with
        {
            spread = 60,
            speed = speed,
            drag = 0.5f,
            gravity = 18,
            spin = 0,
        };

    /// <summary>It lasts long enough for its sound to end.</summary>
    static Node Burst(string name, float height, params ParticleStyle[] layers) =>
        new Node(name)
            .With(new ParticleEmitter { duration = 2 })
            .With(
                layers.Select(style =>
                    new Node("Layer") { LocalPosition = V(0, height, 0) }.With(new ParticleEmitter { style = style })
                )
            );
}
