/*
 * Builds the larger characters as chains of calls that fill a Figure's head, torso, limbs and
 * carried gear with coloured primitives. Walrus supplies the common head, face and tail for
 * Colonel and JetColonel, which then add their own clothes; the other methods start from a new
 * Figure. Most parts sit on eggs by yaw and pitch, but Robot is placed by plain coordinates, so
 * its pieces have to be kept in step by hand. Transforms take effect in the order written: Turn
 * before At spins a piece in place, and At before Turn swings it around the origin.
 */
using static Vantor.Content.Features;
using static Vantor.Content.Trinkets;

namespace Vantor.Content;

/// <summary>The big, the armoured and the mechanical.</summary>
public static class Heavies
{
    /// <summary>
    /// Shared by the head and the tail fluke in Walrus, so both uniforms keep matching skin.
    /// </summary>
    static readonly Color WalrusHide = 0xb98468;

    public static Figure Boar()
    {
        (Color hide, Color moss, Color snoutPink) = (0x8d5a44, 0x6cc23a, 0xf29a94);
        var boar = new Figure(CardNames.Mossgrove, CharacterStature.Big);
        (Egg skull, Egg trunk) = (boar.Skull, boar.Trunk);
        // The origin is at the foot of the stalk, so later turns tip the toadstool about its base.
        // The cap starts at 0.1, inside the 0.12 stalk, which leaves no gap. Around applies to the
        // white dot alone, since the call binds before the plus.
        Shape toadstool =
            Cylinder(0.03f, 0.12f, sides: 6).On().Paint(Cream)
            + Dome(0.095f).At(0, 0.1f, 0).Paint(0xf53d3d)
            + Sphere(0.022f, sides: 5).At(0, 0.16f, 0.06f).Around(4).Paint(Snow);
        // The pink is painted while the snout is still centred on the origin, where its front face
        // lies at z = 0.11 and the threshold of 0.04 falls inside it. Painting after the move to z
        // = 0.4 would turn the whole snout pink. Mirrored belongs to the nostril only.
        Shape snout =
            Cylinder(0.15f, 0.22f, round: 0.05f)
                .Turn(x: 90)
                .Scale(1.15f, 0.85f, 1)
                .Paint(hide)
                .PaintBeyond(Vector3.Forward, 0.04f, snoutPink)
            + Ellipsoid(0.028f, 0.045f, 0.02f).At(0.06f, 0, 0.105f).Paint(Ink).Mirrored();
        // The crest leaves turn from 22 degrees forward to 82 degrees back in steps of 26. The
        // nine moss balls are moved out first and then swung to yaws 45 to 317, which leaves the
        // front open for the snout; odd ones are larger and darker. The belt from -36 to -24 hides
        // the edge of the trousers at -32. Each foot is a mirrored pair whose halves overlap, as
        // 0.085 exceeds the 0.07 offset.
        return boar.Head(
                skull.Whole(hide),
                snout.At(0, -0.07f, 0.4f),
                Tube(0.048f, 0.012f, V(0.17f, -0.22f, 0.28f), V(0.28f, -0.17f, 0.38f), V(0.3f, 0.02f, 0.42f))
                    .Paint(Cream)
                    .Mirrored(),
                skull.Brows(26, 35, moss, slant: 9, thickness: 0.04f),
                Repeat(5, i => Leaf(0.1f, 0.27f, 0.9f).At(0, 0.3f, 0).Turn(x: 22 - 26 * i))
                    .Gradient(moss.Darker(0.25f), moss)
                    .Detail(0.7f)
            )
            .Eyes(skull.EyePair(26, 17, 0.088f, 0xe89a20))
            .Mouth(skull.Grin(-33, 24, 15))
            .Ears(Ear(Leaf(0.12f, 0.3f).Paint(hide), snoutPink, 0.03f).Turn(z: -52).At(0.28f, 0.2f, -0.02f))
            .Torso(
                trunk.Whole(hide),
                trunk.Patch(0, 2, 44, 40, 0xcf9f78),
                trunk.Band(-90, -32, 0x4a5a34, coat: 0.7f),
                trunk.Band(-36, -24, 0x4a2c22, coat: 2),
                trunk.Put(Porthole(0.08f, Gold, moss), 0, -30, 0.03f)
            )
            .Carrying(
                Repeat(
                        9,
                        i =>
                            Sphere(0.15f + i % 2 * 0.03f, sides: 8)
                                .At(0, 0.37f, 0.3f)
                                .Turn(y: 45 + 34 * i)
                                .Paint(moss.Darker(i % 2 * 0.18f))
                    )
                    .Matt(),
                toadstool.Turn(z: -25).At(0.38f, 0.48f, -0.12f),
                toadstool.Scale(0.7f).Turn(x: -30, z: 20).At(-0.28f, 0.48f, -0.27f)
            )
            .Cape(Cloak(0.58f, 0.85f, 0.4f, 0x1f8f5f, Gold).PaintBeyond(Vector3.Down, 0.7f, Gold))
            .Arms(0.13f, hide, hide)
            .Hands(0.15f, 0x4a2c22, cuff: moss)
            .Legs(0.14f, 0x4a5a34, hide)
            .Feet(Ellipsoid(0.085f, 0.1f, 0.19f).On(0.07f, 0, 0.05f).Mirrored().Paint(0x3a2630).Gloss());
    }

    public static Figure Colonel()
    {
        (Color coat, Color navy) = (0x2456d8, 0x1c2260);
        Figure walrus = Walrus(CardNames.ColonelTibb);
        Egg trunk = walrus.Trunk;
        // The crown widens from 0.23 to 0.28, so at the star's height of 0.18 it measures about
        // 0.258; the star at z = 0.265 therefore rests just in front of it. A change to the cone
        // needs a new depth for the star.
        Shape shako = Group(
            Cone(0.23f, 0.32f, top: 0.28f).On().Paint(navy),
            Cone(0.24f, 0.07f, top: 0.25f).On().Paint(Gold),
            Ellipsoid(0.22f, 0.025f, 0.16f).At(0, 0.01f, 0.2f).Paint(Ink).Gloss(),
            Star(0.08f, 0.03f).At(0, 0.18f, 0.265f).Paint(Gold),
            Leaf(0.08f, 0.34f, 1, widest: 0.6f).At(0, 0.28f, 0.16f).Gradient(Snow, 0xff2f48)
        );
        // Nine fringe bars hang 40 degrees apart around the pad. No colour is set here because the
        // caller paints pad and fringe gold together.
        Shape epaulette = Ellipsoid(0.17f, 0.06f, 0.15f) + Box(0.035f, 0.12f, 0.035f).At(0, -0.06f, 0.14f).Around(9);
        // The shako joins the head that Walrus already made. The white strap runs over the back
        // from yaw 130 to 235 and its mirror image crosses it at yaw 180, at a pitch of about 10;
        // the gold star at pitch 9 covers that crossing and should move with the line's points.
        return walrus
            .Head(shako.Turn(x: -6).At(0, 0.28f, -0.02f))
            .Torso(
                trunk.Whole(coat),
                trunk.Band(-20, 56, 0xf03048, span: 56),
                trunk.Band(-30, -18, Snow, coat: 1.5f),
                trunk.Put(Box(0.16f, 0.13f, 0.04f, round: 0.02f).Paint(Gold), 0, -24, 0.02f),
                trunk.Buttons(20, Gold, 22, 6, -9).Mirrored(),
                trunk.Line(0.035f, Snow, (130, 48), (165, 20), (200, -4), (235, -20)).Mirrored(),
                trunk.Put(Star(0.11f, 0.04f).Paint(Gold), 180, 9, 0.05f),
                Roll(0.26f, 0.06f, 0.42f, 0xf03048)
            )
            .On(Joint.Arm, epaulette.Turn(z: -22).At(0.07f, 0.12f, 0).Paint(Gold).Gloss())
            .Arms(0.125f, coat, coat)
            .Hands(0.14f, Snow, cuff: 0xf03048)
            .Legs(0.135f, Snow, Snow)
            .Feet(Boot(1.25f, navy, Gold).Gloss());
    }

    public static Figure JetColonel()
    {
        (Color plate, Color red, Color steel, Color glow) = (0xeef2ff, 0xee2f45, 0x4a4f78, 0x48f0ff);
        Figure walrus = Walrus(CardNames.VantorTibb);
        Egg trunk = walrus.Trunk;
        // Describes one engine, with its fin only on the positive x side; mirroring the finished
        // jet gives two engines whose fins both point outward. The flame gets its gradient while
        // upright, white at the root, and is then turned over to point down from the nozzle.
        Shape jet = Group(
            Capsule(0.16f, 0.7f).Paint(plate).PaintBeyond(Vector3.Up, 0.17f, red),
            Cone(0.16f, 0.14f, top: 0.1f).At(0, -0.36f, 0).Paint(steel),
            Leaf(0.11f, 0.36f, 1, widest: 0.2f).Gradient(Snow, glow).Glow().Turn(x: 180).At(0, -0.42f, 0).Detail(0.7f),
            Extrude(0.04f, (0.1f, 0.12f), (0.42f, -0.14f), (0.42f, -0.3f), (0.1f, -0.2f)).Paint(red)
        );
        return walrus
            .Helmet(Sphere(0.55f).At(0, 0.02f, 0.06f).Paint(0xa8f0ff))
            .Torso(
                trunk.Whole(steel),
                trunk.Band(-8, 70, plate, coat: 1.5f).Gloss(),
                trunk.Band(-34, -20, red, coat: 1.5f),
                trunk.Put(Porthole(0.1f, Gold, glow).Glow(), 0, 8, 0.03f),
                Roll(0.36f, 0.07f, 0.42f, Gold)
            )
            .Carrying(jet.Turn(x: 12).At(0.2f, 0.08f, -0.52f).Mirrored().Gloss())
            .On(Joint.Arm, Dome(0.21f).Turn(z: -32).At(0.06f, 0.02f, 0).Paint(red).Gloss())
            .Arms(0.125f, steel, plate)
            .Hands(0.155f, red)
            .Legs(0.135f, steel, plate)
            .Feet(Shoe(1.35f, red, glow).Gloss());
    }

    public static Figure Bear()
    {
        (Color fur, Color red) = (0xf4f6ff, 0xe92a3c);
        var bear = new Figure(CardNames.Santa, CharacterStature.Santa);
        (Egg skull, Egg trunk) = (bear.Skull, bear.Trunk);
        var muzzle = new Egg(V(0.19f, 0.15f, 0.18f), V(0, -0.12f, 0.31f));
        // The tube begins at the brim and would bulge below it, so Cut trims it at height 0 and
        // the cream ring of the same 0.27 radius hides the edge. The bobble sits just beyond the
        // tube's last point and must follow it.
        Shape cap =
            Tube(0.27f, 0.04f, V(0, 0, 0), V(0.02f, 0.18f, -0.04f), V(0.16f, 0.32f, -0.14f), V(0.36f, 0.2f, -0.2f))
                .Cut(Vector3.Down, 0)
                .Paint(red)
            + Torus(0.27f, 0.07f).Paint(Cream)
            + Sphere(0.095f).At(0.4f, 0.13f, -0.2f).Paint(Cream);
        var sack = new Egg(V(0.34f, 0.36f, 0.26f), Taper: 0.2f);
        // The star is at yaw 180 because the sack rides behind the bear, which makes that its
        // outward side. The ribbon slab is 0.23 against the cube's 0.22, so it shows 0.005 proud
        // on four faces. The brackets make cube and ribbon turn as one.
        Shape load =
            sack.Whole(0x24a35c)
            + Roll(0.13f, 0.04f, 0.32f, Gold)
            + sack.Put(Star(0.14f, 0.04f).Paint(Gold), 180, 0)
            + (Cube(0.22f).Paint(0x3fa0ff) + Box(0.06f, 0.23f, 0.23f).Paint(Snow)).Turn(10, 25, 20).At(0, 0.45f, 0);
        return bear.Head(
                skull.Whole(fur),
                muzzle.Whole(Cream),
                muzzle.Put(Ellipsoid(0.08f, 0.055f, 0.05f).Paint(Ink).Gloss(), 0, 30),
                skull.Cheeks(44, -10),
                skull.Brows(24, 31, 0xb8bfdc, slant: -5, thickness: 0.028f),
                cap.Turn(x: -10).At(0, 0.29f, -0.04f)
            )
            .Eyes(skull.EyePair(24, 13, 0.095f, 0x3a8fe8))
            .Mouth(muzzle.Grin(-8, 46, 42))
            .Ears(Ear(Ellipsoid(0.115f, 0.115f, 0.06f).Paint(fur), Blush, 0.035f).At(0.36f, 0.21f, 0))
            .Torso(
                trunk.Whole(red),
                trunk.Band(-40, 60, Cream, span: 18),
                trunk.Band(-18, -3, Ink, coat: 2),
                trunk.Put(Porthole(0.085f, Gold, Ink), 0, -10, 0.035f),
                Roll(0.45f, 0.07f, -0.33f, Cream, 0.92f),
                Roll(0.27f, 0.09f, 0.42f, Cream)
            )
            .Carrying(load.Turn(z: 16).At(-0.08f, 0.1f, -0.56f))
            .Tail(Sphere(0.1f).At(0, -0.1f, -0.06f).Paint(fur))
            .Arms(0.13f, red, red)
            .Hands(0.15f, 0x24a35c, cuff: Cream)
            .Legs(0.14f, red, red)
            .Feet(Boot(1.3f, 0x33284a, Cream));
    }

    public static Figure Tortoise()
    {
        (Color skin, Color shellBrown, Color brass) = (0x86d455, 0x9a5a2c, 0xf0b03c);
        var inventor = new Figure(CardNames.Brannock, CharacterStature.Brannock);
        (Egg skull, Egg trunk) = (inventor.Skull, inventor.Trunk);
        // Reaches from z = -0.58 to 0.18, so its front would pass through the body if left round;
        // the Warp in the Carrying call flattens that side.
        var shell = new Egg(V(0.5f, 0.54f, 0.38f), V(0, 0.02f, -0.2f));
        var beak = new Egg(V(0.27f, 0.16f, 0.2f), V(0, -0.13f, 0.21f));
        // Given in body coordinates, like the lamp, so both go into Carrying without a further At.
        // The cone's narrow end matches the tube's 0.05 and overlaps its top.
        Shape funnel =
            Tube(0.05f, V(0.3f, 0.25f, -0.35f), V(0.43f, 0.42f, -0.4f), V(0.44f, 0.66f, -0.4f)).Paint(0xaab4d0)
            + Cone(0.05f, 0.12f, top: 0.1f).At(0.44f, 0.7f, -0.4f).Paint(brass);
        Shape lamp =
            Rod(V(-0.3f, 0.35f, -0.35f), V(-0.46f, 0.85f, -0.4f), 0.016f, sides: 5).Paint(Ink)
            + Sphere(0.09f).At(-0.47f, 0.9f, -0.4f).Paint(0xfff06a).Glow();
        // The two shell bands span 200 and 160 degrees around yaws 180 and 0, which adds up to a
        // closed 360. Warp presses front points beyond z = -0.1 onto that plane: 0.18 becomes
        // -0.1, while -0.3 stays. At the seam the shell is at about -0.13 or further back, so the
        // halves still meet. The brass rim is stretched by 1.08 because 0.5 * 1.08 is the shell's
        // 0.54 height. Six plates ring the cog, the first at yaw 180 and pitch 46, the fourth at
        // pitch -46.
        return inventor
            .Head(
                skull.Whole(skin),
                beak.Whole(skin.Lighter(0.3f)),
                beak.Patch(10, 32, 3, 5, Ink).Mirrored(),
                skull.Put(Torus(0.125f, 0.02f, sides: 14).Turn(x: 90).Paint(brass).Gloss(), 25, 16, 0.04f).Mirrored(),
                skull.Brows(27, 45, Snow, slant: -4, thickness: 0.036f),
                skull.Patch(155, 35, 11, 10, skin.Darker(0.2f)).Mirrored(),
                skull.Patch(180, 10, 12, 11, skin.Darker(0.2f))
            )
            .Eyes(skull.EyePair(25, 16, 0.11f, 0x9a5a2c))
            .Mouth(beak.Grin(-2, 46, 32))
            .Ears(Tuft(0.2f, Snow).Turn(z: -75).At(0.33f, 0.1f, -0.08f))
            .Torso(
                trunk.Whole(0xffe08a),
                trunk.Band(8, 11, shellBrown, span: 150),
                trunk.Band(-16, -13, shellBrown, span: 150),
                trunk.Band(-42, -30, 0x5a3426),
                trunk.Put(BowTie(0.12f, 0xf03c50), 0, 42, 0.03f)
            )
            .Carrying(
                shell.Band(-90, 90, shellBrown, 180, 200, coat: 0),
                shell
                    .Band(-90, 90, shellBrown.Darker(0.3f), 0, 160, coat: 0)
                    .Warp(point => point with { Z = MathF.Min(point.Z, -0.1f) }),
                Torus(0.5f, 0.055f).Turn(x: 90).Scale(1, 1.08f, 1).At(0, 0.02f, -0.16f).Paint(brass),
                Repeat(6, i => shell.Patch(180 + 52 * Mathx.Sin(60 * i), 46 * Mathx.Cos(60 * i), 18, 18, 0xd08c3e)),
                shell.Put(Cog(0.17f, 0x38c8d8) + Stud(0.08f, 0xff4a4a).Glow(0.6f).At(0, 0, 0.03f), 180, 0, 0.03f),
                funnel.Gloss(),
                lamp
            )
            .Arms(0.095f, skin, skin)
            .Hands(0.125f, 0xff8a2e, cuff: 0xff8a2e)
            .Legs(0.115f, skin, skin)
            .Feet(Paw(1.15f, skin, Cream));
    }

    public static Figure Robot()
    {
        (Color copper, Color patina, Color iron, Color glow) = (0xe8803c, 0x3cc8ae, 0x4a4468, 0x7ffcff);
        var robot = new Figure(CardNames.Corvell, CharacterStature.Corvell);
        Shape joint = Sphere(0.085f).Paint(patina);
        // The shaft runs backwards from the origin and only the ring is mirrored, giving a
        // two-looped handle. Paint is left to the caller.
        Shape key =
            Rod(Vector3.Zero, V(0, 0, -0.26f), 0.035f)
            + Torus(0.11f, 0.038f).Turn(x: 90).At(0.135f, 0, -0.27f).Mirrored();
        // The dark screen is centred at z = 0.225 and 0.1 deep, so its face is at 0.275, just
        // clear of the head's 0.26. Eyes and mouth use that same 0.275 and would sink or float if
        // the screen moved alone. The small highlight in each eye stays outside the Paint call so
        // that it does not take the glow colour. The heart likewise depends on the porthole's
        // depth, 0.05 behind it.
        return robot
            .Head(
                Box(0.66f, 0.52f, 0.52f, round: 0.15f).Paint(copper).Gloss(),
                Box(0.52f, 0.36f, 0.1f, round: 0.05f).At(0, 0, 0.225f).Paint(Ink).Gloss(),
                Box(0.26f, 0.03f, 0.03f).Spread(3, V(0, 0.08f, 0)).At(0, 0, -0.26f).Paint(iron),
                Rod(V(0, 0.25f, 0), V(0, 0.47f, 0), 0.018f).Paint(iron),
                Sphere(0.07f).At(0, 0.5f, 0).Paint(0xff4a5a).Glow(),
                Cylinder(0.12f, 0.76f, round: 0.04f).Turn(z: 90).Paint(patina)
            )
            .Eyes(
                (Ellipsoid(0.058f, 0.082f, 0.02f).Paint(glow) + Sphere(0.022f, sides: 6).At(0.015f, 0.03f, 0.012f))
                    .At(0.125f, 0.045f, 0.275f)
                    .Glow()
                    .Mirrored()
            )
            .Mouth(
                Tube(0.016f, V(-0.1f, -0.075f, 0.275f), V(0, -0.12f, 0.275f), V(0.1f, -0.075f, 0.275f))
                    .Paint(glow)
                    .Glow()
            )
            .Torso(
                Cylinder(0.14f, 0.84f).Stripes(Vector3.Up, 0.07f, iron, iron.Lighter(0.2f)),
                Box(0.46f, 0.18f, 0.32f, round: 0.08f).At(0, -0.3f, 0).Paint(copper)
            )
            .Carrying(
                Box(0.56f, 0.48f, 0.44f, round: 0.12f).Taper(1.2f).At(0, 0.1f, 0).Paint(copper).Gloss(),
                Porthole(0.11f, Gold, 0xffd24a).At(0, 0.12f, 0.245f),
                Heart(0.06f, 0.03f).At(0, 0.12f, 0.295f).Paint(0xff3a50).Glow(),
                key.Turn(z: 20).At(0, 0.1f, -0.2f).Paint(Gold).Gloss()
            )
            .On(Joint.Arm, Sphere(0.135f).At(0.06f, 0.02f, 0).Paint(patina))
            .Arms(0.052f, iron, copper)
            .On(Joint.Forearm, joint)
            .Hands(0.115f, copper, cuff: patina)
            .Legs(0.06f, iron, iron)
            .On(Joint.Shin, joint, Cone(0.13f, 0.3f, top: 0.08f).At(0, -0.25f, 0).Paint(copper).Gloss())
            .Feet(Shoe(1.1f, copper, iron, toe: patina).Gloss());
    }

    /// <summary>
    /// Makes the base for both uniforms. Torso, arms, hands, legs and feet are left unset, so a
    /// caller has to supply them.
    /// </summary>
    static Figure Walrus(string name)
    {
        var walrus = new Figure(name, CharacterStature.Big);
        Egg skull = walrus.Skull;
        // The radius falls with the square of the position: 0.1 at the start, about 0.081 halfway
        // and 0.025 at the end, so the whisker stays full and then narrows quickly. It starts at x
        // = 0.07, less than its radius, which lets the two mirrored halves merge under the nose.
        Shape moustache = Tube(
            along => 0.1f - 0.075f * along * along,
            V(0.07f, -0.08f, 0.37f),
            V(0.19f, -0.13f, 0.35f),
            V(0.32f, -0.1f, 0.3f),
            V(0.39f, 0, 0.27f)
        );
        // The tail leaf leans 28 degrees before it is mirrored, which gives a forked fluke;
        // mirroring first would make both lobes lean the same way. The pair is then laid backwards
        // as one piece.
        return walrus
            .Head(
                skull.Whole(WalrusHide),
                moustache.Paint(Cream).Mirrored(),
                Ellipsoid(0.075f, 0.05f, 0.05f).At(0, 0.01f, 0.43f).Paint(Ink).Gloss(),
                Tube(0.042f, 0.012f, V(0.11f, -0.16f, 0.37f), V(0.12f, -0.33f, 0.43f), V(0.11f, -0.5f, 0.44f))
                    .Paint(Snow)
                    .Glow(0.3f)
                    .Mirrored(),
                skull.Brows(25, 35, Cream, slant: 6, thickness: 0.036f)
            )
            .Eyes(skull.EyePair(24, 17, 0.088f, 0x3f8fd8))
            .Mouth(skull.Grin(-30, 14, 14))
            .Tail(
                Leaf(0.12f, 0.36f, 0.35f, widest: 0.6f)
                    .Turn(z: 28)
                    .Mirrored()
                    .Turn(x: -115)
                    .At(0, -0.06f, 0)
                    .Paint(WalrusHide)
            );
    }
}
