/*
 * Models a small floating island for each arena and turns it into a sprite when the class is first
 * used. All lists the islands in arena order, and Island joins the shared land to the sights it is
 * given, then hands the model to a Portrait. Other screens pick a picture by its place in All, so
 * that order matters more than the number passed to Island.
 */
namespace Vantor.Content;

/// <summary>Each arena as a floating island, dressed with a few things that a runner meets there.</summary>
public static class ArenaPictures
{
    /// <summary>The lawn inside the island's ring road ends here; sights stand within it.</summary>
    const float Lawn = 6;

    /// <summary>
    /// Index 0 holds arena 1, and HomePage reads All[index] for each arena code, so there must be
    /// at least as many entries here as codes. The sights' centres keep inside Lawn: the farthest
    /// is the sewer pipe, at the square root of 4.4² + 2.4², about 5.01. Heights count from the
    /// lawn at 0. A block of size 2 therefore sits at height 1 to rest on the ground, and the amber
    /// one at 3 to rest on the cyan one.
    /// </summary>
    public static Sprite[] All { get; } =
    [
        Island(
            1,
            new(0x6fd94a, 0xb9713a, 0xffa556),
            GiantFood.Burger(2).Scale(5.44f).At(0.6f, 0, 2.2f),
            GiantFood.Doughnut(GiantFood.Icing).Scale(4.48f).At(-3.6f, 2.3f, 1.6f),
            GiantFood.Fries.Scale(3.84f).At(3.9f, 0, 0.4f),
            GiantFood.IceCream(0xff8fc4, 0xfff1c9).Scale(3.52f).At(-2.2f, 0, -1.8f),
            GiantFood.Strawberry.Scale(2.56f).At(2.4f, 0, -2.6f)
        ),
        Island(
            2,
            new(0x3b2f8f, 0x231a55, 0x6a4cff),
            ArcadeProps.Cabinet(PixelArt.Lime, PixelArt.Pickle, "PICKLE").Scale(1.15f).At(0, 0, 2.4f),
            PixelArt.Pickle.Scale(0.5f).Glow(0.5f).At(-3.6f, 3.2f, 0.8f),
            PixelArt.Gem.Scale(0.5f).Glow(0.7f).At(3.8f, 2.6f, 0.6f),
            PixelArt.Block(2, PixelArt.Magenta).At(-2.6f, 1, -2.4f),
            PixelArt.Block(2, PixelArt.Cyan).At(2.4f, 1, -2.2f),
            PixelArt.Block(2, PixelArt.Amber).At(2.4f, 3, -2.2f)
        ),
        Island(
            3,
            new(0xffb8dc, 0xf7f4ff, 0xfff08a),
            Toys.Tank.Scale(4.8f).At(0, 0, 2),
            Toys.Lollipop(0xff5fa8, Color.White).Scale(5.12f).At(-3.8f, 0, 0.6f),
            Toys.CandyCane(0xf0404a).Scale(4.16f).At(3.8f, 0, 0.8f),
            Toys.Balloon(0x5fc8ff).Scale(2.56f).At(-2.4f, 5, 3.2f),
            Toys.Gumdrop(0x8dff3c).Scale(2.24f).At(2.2f, 0, -2.4f)
        ),
        Island(
            4,
            new(0x3c4a9a, 0x5a6078, 0xe8b84a),
            Machinery.Gift(0).Scale(3.84f).At(0, 0, 2.2f),
            Machinery.Gift(1).Scale(2.56f).At(-3.4f, 0, 1),
            Machinery.Gift(2).Scale(2.24f).At(3.4f, 0, 1.2f),
            Machinery.Gift(3).Scale(1.76f).At(-2, 0, -2.4f),
            Machinery.Cog(0xc8cce0).Scale(2.88f).Turn(x: -90).At(2.8f, 2.9f, -1.4f)
        ),
        Island(
            5,
            new(Winter.Snow, 0x8aa0c8, 0xbfe9ff),
            Winter.Snowman(Winter.Scarlet, Trimmings.HappyFace).Scale(5.76f).At(0.4f, 0, 1.6f),
            Winter.Pine(Winter.Fir).Scale(6.4f).At(-3.6f, 0, 1.8f),
            Winter.Pine(Winter.Fir).Scale(4.8f).At(3.8f, 0, 2.4f),
            Winter.Pine(Winter.Fir).Scale(3.52f).At(-2.4f, 0, -2.2f),
            Winter.Sledge(Winter.Scarlet).Scale(2.24f).Turn(y: 30).At(2.6f, 0, -1.8f)
        ),
        Island(
            6,
            new(0x2fa88a, 0x4c5668, 0x5ff0c8),
            Plumbing.Toilet.Scale(4.8f).At(0, 0, 2.2f),
            Plumbing.Pipe(V(-4.4f, 0, 2.4f), V(-4.4f, 5.4f, 2.4f), 0.8f, 0x7ac070),
            Plumbing.Valve(1.2f).At(-4.4f, 5.4f, 1.6f),
            Plumbing.Barrel(0xffc42e).Scale(2.56f).At(3.6f, 0, 1),
            SewerProps.Crocodile.Scale(2.08f).Turn(y: 150).At(-1.8f, 0, -2.4f),
            Plumbing.Toadstool(0x6cf0ff).Scale(2.4f).At(2.6f, 0, -2.4f)
        ),
    ];

    /// <summary>The colours of an island: its lawn, the rock below, and the ring road.</summary>
    readonly record struct Palette(Color Ground, Color Rock, Color Road);

    /// <summary>
    /// The arena number only goes into the names of the portrait and the model; it does not choose
    /// the colours or the sights.
    /// </summary>
    static Sprite Island(int arena, Palette palette, params Shape[] sights)
    {
        // The lawn is 1.6 thick and centred at -0.8, which puts its top at 0. The rock's upper
        // edge, radius 9.6 at height -1, is tucked inside the lawn's rim, so no gap shows between
        // them. The road lies 0.04 higher than the lawn to keep the two surfaces from flickering,
        // and its white marks stand at 7.6, halfway between the road's edges at 6 and 9.2.
        Shape land = Group(
            Cylinder(10, 1.6f, round: 0.7f, sides: 36).At(0, -0.8f, 0).Paint(palette.Ground),
            Lathe(11, (0, -6.5f), (3.5f, -5.6f), (7.4f, -3.6f), (9.6f, -1))
                .Faceted()
                .Gradient(palette.Rock.Darker(0.35f), palette.Rock),
            Disc(9.2f, hole: Lawn, sides: 36).At(0, 0.04f, 0).Paint(palette.Road),
            Box(0.2f, 0.05f, 1.1f).At(7.6f, 0.06f, 0).Around(22).Paint(Color.White)
        );
        // Only the land is made matt, since the sights join after that call, but the outline
        // covers both. The size has a ratio of 1.12, matched by the 560 by 500 frame on the home
        // page and the 400 by 357 one on the level-up screen; change them together or the island
        // will not fit its frames.
        return new Portrait
        {
            Name = $"Arena {arena} picture",
            model = (land.Matt() + Group(sights)).ToNode($"Island {arena}", new Material { outlined = true }),
            viewAngles = V(20, 0, 0),
            width = 728,
            height = 650,
        }.ToSprite();
    }
}
