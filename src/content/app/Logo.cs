/*
 * Stacks a bobbing emblem over two tilted lines of lettering in a box of fixed size, so that the
 * loading screen and the curtain can place and scale it as one. Each call makes new nodes.
 */
namespace Vantor.Content;

public static class Logo
{
    /// <summary>The show's emblem over its name, 640 by 560 units.</summary>
    public static Node Make() =>
        Holder(
                640,
                560,
                Picture(Art.FromFile("app/art/emblem.svg"), 560, 340).At(Anchor.Top).Moving(MotionKind.Bob, 6, 2.4f),
                Title("Vantor", 138).Sized(700, 170).At(Anchor.Bottom, 0, 120).Tilted(3),
                Title("Games", 100)
                    .Tinted(Color.White, shade: 0x4FC3FF)
                    .Sized(520, 124)
                    .At(Anchor.Bottom, 0, 16)
                    .Tilted(3)
            )
            .Named("Logo");
}
