/*
 * Defines the arcade obstacles as node factories, which the legend of the Arcade arena ties to map
 * letters. The Blocker call decides how a runner deals with each one, and the shape has to suit
 * that choice: low for a jump, barred only high up for a slide. Changing one without the other
 * would mislead the player.
 */
using static Vantor.Content.PixelArt;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>What gets in the way in the arcade game.</summary>
public static class ArcadeObstacles
{
    public static readonly Func<Node> PixelBarrier = Blocker.ToJump(
        Pixels(0.225f, 0.4f, "rrwwrrww wrrwwrrw wwrrwwrr s......s", ('r', 0xff3548), ('w', Color.White), ('s', Steel))
            .On()
            .Glow(0.7f),
        ObstacleMask.Metal
    );

    public static readonly Func<Node> Spikes = Blocker.ToJump(
        Box(1.8f, 0.45f, 0.7f).On().JumpStripes()
            + Cone(0.3f, 0.6f, sides: 4).Faceted().On(0, 0.45f).Spread(3, V(0.6f, 0, 0)).Paint(Steel).Glow(0.5f),
        ObstacleMask.Metal
    );

    /// <summary>
    /// The two magenta bars are centred on 2.2, so they hang at 2.05 and 2.35, and each end is
    /// buried 0.04 in a post.
    /// </summary>
    public static readonly Func<Node> LaserGate = Blocker.ToSlideUnder(
        Group(
            (Box(0.16f, 2.5f, 0.3f).On().Paint(Steel).Glow(0.4f) + Block(0.3f, Cyan).At(0, 2.55f, 0))
                .At(0.84f, 0, 0)
                .Mirrored(),
            RoadSigns.DuckBoard,
            Box(1.6f, 0.09f, 0.09f).Spread(2, V(0, 0.3f, 0)).At(0, 2.2f, 0).Paint(Magenta).Glow()
        ),
        ObstacleMask.Metal
    );

    /// <summary>
    /// i / 2 is a whole-number division, so blocks pair up in rows: 0 and 1 at the bottom, and 6
    /// alone in the fourth row at 0.39 + 3 * 0.78 = 2.73. Amber fills the bottom row and the rest
    /// of the +X column, lime the other three, which gives two interlocked pieces.
    /// </summary>
    public static readonly Func<Node> BlockStack = Blocker.ToDodge(
        Repeat(
            7,
            i => Block(0.78f, i is 0 or 1 or 3 or 5 ? Amber : Lime).At((i % 2 - 0.5f) * 0.78f, 0.39f + i / 2 * 0.78f, 0)
        )
    );

    public static readonly Func<Node> Battery = Blocker.ToDodge(
        Group(
            Box(1.4f, 2.7f, 1.1f, round: 0.12f).On().Paint(Steel).Glow(0.4f),
            Box(0.6f, 0.3f, 0.5f).On(0, 2.7f).Paint(Amber),
            Pane(1.05f, 0.36f).Spread(3, V(0, 0.46f, 0)).At(0, 0.9f, -0.57f).Paint(Lime).Glow(),
            CrossFace(0.85f).At(0, 2.2f, -0.55f)
        ),
        ObstacleMask.Metal
    );

    public static readonly Func<Node> Bug = Blocker.Charging(
        Pixels(
                0.17f,
                0.9f,
                ".r....r. ..rrrr.. .rwrrwr. rrkrrkrr rrwwwwrr r.r..r.r",
                ('r', 0xff5a3c),
                ('w', Color.White),
                ('k', Ink)
            )
            .On()
            .Glow(0.7f)
    );
}
