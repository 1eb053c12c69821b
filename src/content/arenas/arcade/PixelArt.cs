/*
 * Holds the palette and the pixel sprites from which the arcade props, landmarks and obstacles are
 * drawn, with two neon building blocks. Each sprite is a property that builds a fresh shape on
 * every read through Sprite, which supplies one shared set of letter colours. Sprites come out
 * centred, so callers scale them and add On when they should stand on the ground.
 */
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>The sprites and the neon of the arcade game. Sprites are centred, with pixels one unit big.</summary>
public static class PixelArt
{
    public const uint Cyan = 0x2ff3ff;
    public const uint Magenta = 0xff3fc8;
    public const uint Lime = 0x8dff3c;
    public const uint Amber = 0xffc42e;
    public const uint Violet = 0x9a62ff;
    public const uint Casing = 0x33277a;

    /// <summary>
    /// The order matters. Other code takes slices from the front, such as Neon[..2] for the gates
    /// and Neon[..4] for flowers and buttons, or steps through it by index for towers and cabinets,
    /// so reordering recolours all of these.
    /// </summary>
    public static readonly Color[] Neon = [Cyan, Magenta, Lime, Amber, Violet];

    public static Shape Pickle =>
        Sprite("..ggg.. .ggggg. kkkkkkk .kkgkk. .ggggg. .gwwwg. .ggggg. gdggggg .gggdg. .gdggg. ..ggg.. .yy.yy.");

    public static Shape Life => Sprite(".rr.rr. rwrrrrr rrrrrrr .rrrrr. ..rrr.. ...r...");

    public static Shape DoorKey => Sprite("yyy..... y.yyyyyy yyy..y.y");

    public static Shape Gem => Sprite(".ccccc. cwwcccc .ccccc. ..ccc.. ...c...");

    public static Shape Cat => Sprite("m...m.... mmmmm...m mkmkm...m mmwmm..mm .mmmmmmm. .mmmmmm.. .m.m..m..");

    public static Shape Rocket => Sprite("..r.. .www. .wcw. .www. .www. rwwwr r.y.r ..y..");

    public static Shape Trophy => Sprite("yyyyyyy y.ywy.y .yyyyy. ..yyy.. ...y... .mmmmm.");

    /// <summary>A block with a bright rim, like one in a falling-block puzzle.</summary>
    public static Shape Block(float size, Color color) =>
        Cube(size).Paint(color.Darker(0.25f)).Glow(0.4f)
        + (
            Pane(size * 0.72f, size * 0.72f).At(0, 0, -size * 0.51f).Around(4)
            + Tile(size * 0.72f, size * 0.72f).At(0, size * 0.51f, 0)
        )
            .Paint(color)
            .Glow(0.8f);

    /// <summary>A square arch of light over the road.</summary>
    public static Shape NeonFrame(float half, float height, float thickness, Color color) =>
        Group(
                Box(thickness, height - 1, thickness).On(half, -1).Mirrored(),
                Box(thickness, 2.83f + thickness / 2, thickness).Turn(z: 45).At(half - 1, height - 1, 0).Mirrored(),
                Box(2 * half - 4, thickness, thickness).At(0, height, 0)
            )
            .Paint(color)
            .Glow();

    /// <summary>
    /// Rows run from top to bottom, and a dot, which has no colour here, leaves a gap. A new sprite
    /// may use only the letters listed, and a changed colour shows in each sprite that uses its
    /// letter.
    /// </summary>
    static Shape Sprite(string rows) =>
        Pixels(
                1,
                1.4f,
                rows,
                ('g', 0x5fdc3a),
                ('d', 0x2a9c38),
                ('k', Ink),
                ('w', Color.White),
                ('y', Amber),
                ('r', 0xff3d6a),
                ('c', Cyan),
                ('m', Magenta)
            )
            .Glow(0.6f);
}
