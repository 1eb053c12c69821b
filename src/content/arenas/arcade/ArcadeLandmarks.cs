/*
 * Builds the large sights that the arcade levels place along the road with Past. Each is a static
 * prop made once and shared by the levels that name it, so a change here shows in all of them. The
 * shapes draw on the sprites and neon of PixelArt and the cabinet of ArcadeProps. Parts that move
 * are kept out of the still shape and added afterwards through With.
 */
using static Vantor.Content.PixelArt;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>The sights of the arcade game.</summary>
public static class ArcadeLandmarks
{
    /// <summary>
    /// A cell is filled while its squashed distance stays below 3.8: at y = 7 the height counts as
    /// only 3.64, so the body is about fifteen cells tall but seven wide. Null leaves a cell empty.
    /// Multiplying Z by 9 gives each column its own noise key, since X runs only from -3 to 3.
    /// </summary>
    public static readonly Prop PickleKing = Prop.Landmark(
        Group(
            Voxels(
                    0.9f,
                    7,
                    cell =>
                        (cell * V(1, 0.52f, 1)).Length() < 3.8f
                            ? Color.Blend(0x2fa83a, 0x7fe84a, Noise.At((int)(cell.X + 9 * cell.Z), (int)cell.Y))
                            : (Color?)null
                )
                .At(0, 7, 0)
                .Glow(0.35f),
            Pixels(
                    0.6f,
                    0.8f,
                    "kkkkkkkkkkk .kwkk.kwkk. ..kk...kk.. ........... ..w.....w.. ...wwwww...",
                    ('k', Ink),
                    ('w', Color.White)
                )
                .At(0, 8.4f, -3.3f)
                .Glow(0.7f),
            Pixels(0.7f, 3, "y.y.y.y yyyyyyy ymycymy", ('y', Amber), ('m', Magenta), ('c', Cyan))
                .At(0, 14.3f, 0)
                .Glow(0.8f),
            (
                Box(2.4f, 1.2f, 3.4f).On(1.6f, 0, -1).Paint(Magenta)
                + Box(3, 0.9f, 0.9f).Turn(z: 45).At(4.2f, 7.6f, 0).Paint(0x4fc83e)
                + Cube(1.5f).At(5.4f, 9, 0)
            )
                .Mirrored()
                .Glow(0.4f)
        )
    );

    /// <summary>
    /// The stick pivots at the X and Z of the dome, so move both together or the stick leaves its
    /// socket.
    /// </summary>
    public static readonly Prop Joystick = Prop.Landmark(
            Group(
                Box(9, 2.4f, 8, round: 0.5f).On(0, -0.5f).Paint(0x4a38b0),
                Dome(2).At(0, 1.7f, 0.5f).Paint(Ink),
                Cylinder(0.9f, 0.9f, 0.25f).At(3.1f, 2, -2.6f).Mirrored().Paint(Amber).Glow()
            )
        )
        .With(
            MovingParts.Swinging(
                Cylinder(0.5f, 7).On().Paint(Steel) + Sphere(2.4f).At(0, 8.4f, 0).Paint(0xff3d6a).Gloss().Glow(0.4f),
                V(0, 2, 0.5f),
                V(0, 0, 18),
                seconds: 1.6f
            )
        );

    public static readonly Prop GiantCabinet = Prop.Landmark(ArcadeProps.Cabinet(Lime, Pickle, "PICKLE").Scale(2.4f));

    public static readonly Prop GiantCat = Prop.Landmark(Cat.Scale(1.5f, 1.5f, 2.4f).On());

    public static readonly Prop HallOfFame = Prop.Landmark(
            Box(7, 3, 4).On(0, -0.5f).Paint(Casing) + Lettering("AAA", 1.5f).At(0, 1.3f, -2.05f).Paint(Cyan).Glow()
        )
        .With(MovingParts.Revolving(Trophy.Scale(1.2f), V(0, 6.6f, 0), seconds: 5));

    public static readonly Prop InsertCoin = Prop.Arch(
        NeonFrame(6, 8, 0.7f, Magenta) + Signboard("INSERT COIN", 2, Casing, Amber).At(0, 8.6f, -0.5f)
    );

    /// <summary>
    /// Ten panes 1.04 apart, centred on -0.55, stop at about 4.56 on the +X side of a bar that
    /// reaches 6. That leaves one slot dark, to match the 99%.
    /// </summary>
    public static readonly Prop LoadingBar = Prop.Arch(
        Group(
            NeonFrame(6, 7.6f, 0.5f, Cyan),
            Box(12, 1.7f, 0.8f).At(0, 8.2f, 0).Paint(Casing),
            Pane(0.85f, 1.1f).Spread(10, V(1.04f, 0, 0)).At(-0.55f, 8.2f, -0.45f).Paint(Lime).Glow(),
            Lettering("LOADING 99%", 1.2f, depth: 0.3f).At(0, 10, 0).Glow()
        )
    );

    public static readonly Prop WarpTunnel = Prop.Arch(
        Repeat(9, i => NeonFrame(5.6f, 8.2f, 0.55f, Color.Hsv(i * 40, 0.75f, 1)).At(0, 0, (i - 4) * 2.6f))
    );

    /// <summary>
    /// The bridge, 11 wide, runs 0.3 into each tower, whose inner faces stand at 5.2, so no gap
    /// shows. Windows and lettering sit 0.05 in front of their walls, or the walls would hide them.
    /// </summary>
    public static readonly Prop BossCastle = Prop.Arch(
        Group(
            Group(
                    Box(4.4f, 13, 4.4f).On(0, -1).Stripes(Vector3.Up, 1.2f, 0x6a52d8, 0x5a44c0),
                    Block(1.3f, Violet).At(1.7f, 12.6f, 1.7f).Around(4),
                    Pane(1, 2).Spread(2, V(0, 4, 0)).At(0, 6.5f, -2.25f).Paint(Amber).Glow(),
                    Life.Scale(0.4f).At(0, 15.5f, 0)
                )
                .At(7.4f, 0, 0)
                .Mirrored(),
            Box(11, 3, 3).At(0, 9, 0).Paint(0x6a52d8),
            Block(1.1f, Violet).Spread(5, V(2.1f, 0, 0)).At(0, 11, -1),
            Box(0.7f, 0.9f, 0.5f).Spread(7, V(1.4f, 0, 0)).At(0, 7.1f, -1).Glow(0.6f),
            Lettering("BOSS IS OUT", 1.15f).At(0, 9, -1.55f).Paint(Cyan).Glow()
        )
    );
}
