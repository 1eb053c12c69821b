using static Vantor.Content.PixelArt;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>
/// The arcade game's warp zones: a runner who steps onto a cyan pad reappears on the magenta pad further down its
/// lane, past what lay between. The level links each one to the next exit in its lane.
/// </summary>
public static class WarpPads
{
    const float Side = 1.7f;
    const float RingRadius = 0.66f;
    const float LowRing = 0.35f;
    const float HighRing = 1.05f;
    const float SpinSeconds = 1.4f;

    /// <summary>Tall enough that a runner in mid-jump still goes through.</summary>
    static readonly Vector3 Reach = V(1.5f, 2.4f, 1.5f);

    static readonly Mesh Entry = Plate(Cyan, Magenta, "Warp pad");
    static readonly Mesh Exit = Plate(Magenta, Cyan, "Warp exit");

    static readonly Func<Node> EntryRing = MovingParts.Revolving(Rings(Cyan), Vector3.Zero, SpinSeconds);
    static readonly Func<Node> ExitRing = MovingParts.Revolving(Rings(Magenta), Vector3.Zero, SpinSeconds * 1.5f);

    public static Node In() =>
        Pad(
            "Warp Pad",
            Entry,
            EntryRing(),
            new CustomTeleporter
            {
                instantTeleport = true,
                objectTag = Tags.Player,
                teleportSound = Sfx.Teleport,
            },
            Sparks(Cyan, rising: true)
        );

    /// <summary>Receives only: it sends nothing on.</summary>
    public static Node Out() =>
        Pad(
            "Warp Exit",
            Exit,
            ExitRing(),
            new CustomTeleporter { objectTag = Tags.Player },
            Sparks(Magenta, rising: false)
        );

    static Node Pad(string name, Mesh plate, Node ring, CustomTeleporter teleporter, ParticleStyle sparks) =>
        Pads.Zone(name, Reach, teleporter)
            .With(new MeshRenderer { mesh = plate, castsShadow = false })
            .With(ring, Bursts.Stream("Sparks", V(0, 0.1f, 0), sparks));

    static Mesh Plate(Color rim, Color swirl, string name) =>
        Group(
                Box(Side, 0.08f, Side, round: 0.04f).Paint(Casing).Glow(0.3f),
                Tile(Side - 0.22f, Side - 0.22f).At(0, 0.05f, 0).Paint(Ink).Matt(),
                Disc(0.8f, hole: 0.6f).At(0, 0.06f, 0).Paint(rim).Glow(),
                Disc(0.48f, hole: 0.32f).At(0, 0.06f, 0).Paint(swirl).Glow(),
                Disc(0.18f).At(0, 0.06f, 0).Paint(Color.White).Glow()
            )
            .At(0, 0.03f, 0)
            .ToMesh(name);

    /// <summary>Two rings of glowing blocks, the upper one a little wider and turned half a step.</summary>
    static Shape Rings(Color color) =>
        Repeat(
            12,
            i =>
                Block(0.2f, i % 2 == 0 ? color : Color.White)
                    .At(RingRadius * (i < 6 ? 1 : 1.15f), i < 6 ? LowRing : HighRing, 0)
                    .Turn(y: i * 60 + (i < 6 ? 0 : 30))
        );

    static ParticleStyle Sparks(Color color, bool rising) =>
        new()
        {
            shape = ParticleShape.Sparkle,
            colors = [color, Color.White],
            glow = 0.8f,
            rate = 14,
            area = V(1, 0, 1),
            spread = 0,
            direction = rising ? Vector3.UnitY : -Vector3.UnitY,
            speed = rising ? 2.2f : 0.6f,
            life = rising ? 0.6f : 0.9f,
            size = 0.3f,
        };
}
