/*
 * Assembles complete character models from primitive shapes, one chain of body-part calls per
 * figure. Fox makes the shared base with its head, eyes, mouth, ears and tail; the three outfit
 * methods take that figure and add headwear, torso, limbs and feet, while Dummy starts from a bare
 * Figure. The Skull and Trunk eggs act as surfaces on which bands, patches and trinkets are placed
 * by yaw and pitch in degrees, with yaw 0 at the face side and 180 at the back.
 */
using static Vantor.Content.Features;
using static Vantor.Content.Trinkets;

namespace Vantor.Content;

/// <summary>Zibbo in his three outfits, and the dummy that was carved after him.</summary>
public static class Foxes
{
    static readonly Color Fur = 0xff8526;
    /// <summary>
    /// Colours the ear tips and brows of each outfit that Fox builds as well as Zibbo's hands, so a
    /// change here is not confined to one garment.
    /// </summary>
    static readonly Color Socks = 0x5b2c2c;

    public static Figure Zibbo()
    {
        (Color blue, Color navy) = (0x2582ff, 0x1c4fd0);
        Figure fox = Fox(CardNames.Zibbo);
        Egg trunk = fox.Trunk;
        // Fox has already filled the head, so this relies on a second Head call adding the tuft to
        // it. The blue and navy bands meet at pitch -32 and the white belt from -36 to -27 covers
        // the seam, so moving the waist means changing all three.
        return fox.Head(fox.Skull.Put(Tuft(0.2f, Fur).Turn(x: 60), 0, 62, -0.03f))
            .Torso(
                trunk.Band(-32, 90, blue, coat: 0),
                trunk.Band(-90, -32, navy, coat: 0),
                trunk.Band(-36, -27, Snow),
                trunk.Band(-27, 60, Snow, span: 7),
                trunk.Patch(180, 16, 40, 26, Snow),
                trunk.Put(Bolt(0.13f).Paint(Fur), 180, 16, 0.012f),
                trunk.Put(Star(0.055f, 0.02f).Paint(Gold), -34, 20, 0.005f),
                Roll(0.15f, 0.055f, 0.3f, Snow)
            )
            .Arms(0.082f, blue, blue)
            .On(Joint.Arm, Piping(fox.Physique.HalfArm, 0.078f))
            .Hands(0.105f, Socks, cuff: Snow)
            .Legs(0.095f, navy, navy)
            .On(Joint.Thigh, Piping(fox.Physique.HalfLeg, 0.095f))
            .On(Joint.Shin, Piping(fox.Physique.HalfLeg, 0.075f))
            .Feet(Shoe(1.05f, 0xff3b4e, Snow, toe: Snow));
    }

    public static Figure Tux()
    {
        (Color cloth, Color red) = (0x2e2850, 0xf0284a);
        Figure fox = Fox(CardNames.ZibboTux, lid: Fur.Darker(0.12f));
        Egg trunk = fox.Trunk;
        // The red band widens at the crown's own rate: 0.04 over 0.36 is 0.01 over the band's
        // 0.09. At the band's foot, 0.03 up, the crown measures about 0.153 against 0.162, so the
        // red stays about 0.009 outside it.
        Shape hat = Group(
            Cylinder(0.26f, 0.04f, round: 0.02f).Paint(cloth),
            Cone(0.15f, 0.36f, top: 0.19f).On().Paint(cloth),
            Cone(0.162f, 0.09f, top: 0.172f).On(y: 0.03f).Paint(red)
        );
        Shape coatTail = Leaf(0.11f, 0.45f, 0.25f).Toward(V(0.5f, -0.8f, -0.45f)).At(0.1f, -0.12f, -0.17f).Paint(cloth);
        return fox.Head(hat.Turn(x: 4, z: 8).At(-0.02f, 0.36f, 0.06f).Gloss())
            .Torso(
                trunk.Whole(cloth),
                trunk.Patch(0, 42, 34, 62, Snow, top: 0.4f),
                trunk.Band(-32, -20, red, coat: 1.5f),
                trunk.Buttons(0, Gold, 10, -6),
                trunk.Buttons(160, Gold, -8).Mirrored(),
                trunk.Put(BowTie(0.13f, red), 0, 40, 0.04f),
                Roll(0.15f, 0.045f, 0.3f, Snow),
                coatTail.Mirrored()
            )
            .Arms(0.08f, cloth, cloth)
            .Hands(0.105f, Snow, cuff: Snow)
            .Legs(0.09f, cloth, cloth)
            .Feet(Shoe(1, Snow, Ink, toe: Ink).Gloss());
    }

    public static Figure Wing()
    {
        (Color teal, Color pink) = (0x12cdb4, 0xff3d8b);
        Figure fox = Fox(CardNames.ZibboWing);
        Egg trunk = fox.Trunk;
        // Outlines one wing with its root at x = 0; Mirrored supplies the other. The order of the
        // two PaintBeyond calls matters: pink covers the outer part of the gold, and swapping them
        // would leave the whole tip gold.
        Shape wing = Extrude(
                0.04f,
                0.012f,
                (0, 0.2f),
                (0.45f, 0.26f),
                (0.78f, 0.12f),
                (0.56f, -0.02f),
                (0.48f, -0.2f),
                (0.28f, -0.16f),
                (0, -0.3f)
            )
            .Paint(teal)
            .PaintBeyond(V(1, -0.4f, 0), 0.36f, Gold)
            .PaintBeyond(V(1, -0.4f, 0), 0.48f, pink);
        // Spans are full widths centred on the given yaw, so the back of the hood covers yaw 95 to
        // 265 and leaves the face open. The white stripe has coat 2.5 to lie above the teal at
        // 1.5.
        return fox.Head(
                fox.Skull.Band(42, 90, teal, coat: 1.5f),
                fox.Skull.Band(-15, 42, teal, 180, 170, 1.5f),
                fox.Skull.Band(-15, 90, Snow, 180, 16, 2.5f),
                Goggles(fox.Skull, 50, pink, 0xffe27a)
            )
            .Torso(
                trunk.Whole(teal),
                trunk.Band(-30, -19, pink),
                trunk.Patch(0, 14, 40, 26, Snow),
                trunk.Put(Bolt(0.11f).Paint(pink), 0, 14, 0.012f),
                Roll(0.15f, 0.055f, 0.3f, Gold)
            )
            .Carrying(
                wing.Turn(x: 25, y: 16).At(0.04f, 0.06f, -0.22f).Mirrored(),
                Box(0.24f, 0.32f, 0.16f, round: 0.07f).At(0, 0.08f, -0.26f).Paint(pink)
            )
            .Arms(0.082f, teal, teal)
            .Hands(0.105f, pink, cuff: Gold)
            .Legs(0.095f, teal, teal)
            .Feet(Boot(1, pink, Gold));
    }

    public static Figure Dummy()
    {
        (Color pine, Color oak, Color red) = (0xe8b672, 0xa96a38, 0xf03c46);
        var dummy = new Figure(CardNames.ZibboEmpty);
        (Egg skull, Egg trunk) = (dummy.Skull, dummy.Trunk);
        // Mirroring a bar turned by 45 degrees yields the X for one eye; the second Mirrored, in
        // the Eyes call, makes the other eye.
        Shape cross = skull.Put(Box(0.17f, 0.04f, 0.03f).Turn(z: 45).Mirrored().Paint(Ink), 25, 12);
        // The three patches share one centre, so each smaller ring needs a higher coat to show
        // above the one below.
        Shape Target(float yaw) =>
            trunk.Patch(yaw, 5, 46, 31, red)
            + trunk.Patch(yaw, 5, 31, 21, Snow, 2)
            + trunk.Patch(yaw, 5, 15, 10, red, 3);
        Shape peg = Sphere(0.085f).Paint(oak);
        return dummy
            .Head(
                skull.Whole(pine),
                skull.Band(44, 48, oak),
                skull.Band(-44, -41, oak),
                skull.Patch(150, 10, 9, 13, oak),
                Cone(0.13f, 0.26f, top: 0.04f).Turn(x: 90).At(0, -0.08f, 0.47f).Paint(pine),
                Sphere(0.055f).At(0, -0.08f, 0.62f).Paint(oak)
            )
            .Eyes(cross.Mirrored())
            .Mouth(skull.Line(0.015f, Ink, (-30, -22), (-16, -33), (16, -33), (30, -22)))
            .Ears(Extrude(0.07f, 0.02f, (-0.14f, 0), (0.14f, 0), (0, 0.4f)).Turn(z: -22).At(0.22f, 0.26f, 0).Paint(oak))
            .Torso(trunk.Whole(pine), Target(0), Target(180), Roll(0.13f, 0.04f, 0.3f, Cream))
            .Tail(
                Repeat(
                    3,
                    i => Sphere(0.08f + 0.035f * i).At(0, 0.03f * i * i, -0.1f - 0.18f * i).Paint(i == 2 ? Cream : oak)
                )
            )
            .Arms(0.055f, pine, pine)
            .On(Joint.Forearm, peg)
            .Hands(0.1f, oak)
            .Legs(0.065f, pine, pine)
            .On(Joint.Shin, peg)
            .Feet(Box(0.2f, 0.14f, 0.36f, round: 0.05f).On(z: 0.07f).Paint(oak));
    }

    static Figure Fox(string name, Color? lid = null)
    {
        var fox = new Figure(name);
        Egg skull = fox.Skull;
        // The nose and grin are placed on this egg and not on the skull, so they follow when the
        // muzzle is moved or resized.
        var muzzle = new Egg(V(0.17f, 0.125f, 0.2f), V(0, -0.13f, 0.32f));
        Shape ear = Leaf(0.17f, 0.5f, 0.5f, widest: 0.25f).Paint(Fur).PaintBeyond(Vector3.Up, 0.34f, Socks);
        // The radius starts at 0.05, swells to about 0.176 just past the middle and closes to
        // 0.015 at the tip. Raising the position to the power 1.15 is what moves the bulge beyond
        // halfway, to about 0.55.
        Shape brush = Tube(
            along => 0.05f + 0.145f * Mathx.Sin(180 * MathF.Pow(along, 1.15f)) - 0.035f * along,
            V(0, 0, 0),
            V(0.02f, -0.06f, -0.22f),
            V(0.1f, -0.02f, -0.46f),
            V(0.2f, 0.14f, -0.62f),
            V(0.24f, 0.34f, -0.66f)
        );
        return fox.Head(
                skull.Whole(Fur),
                skull.Patch(36, -26, 44, 25, Cream).Mirrored(),
                Tuft(0.22f, Cream, spikes: 2, fan: 36).Turn(z: -104).At(0.35f, -0.13f, 0.08f).Mirrored(),
                muzzle.Whole(Cream),
                muzzle.Put(Ellipsoid(0.062f, 0.045f, 0.045f).Paint(Ink).Gloss(), 0, 30),
                skull.Brows(25, 36, Socks, slant: 3)
            )
            .Eyes(skull.EyePair(24, 10, 0.125f, 0x23b86a, lid))
            .Mouth(muzzle.Grin(-6, 52, 42))
            .Ears(Ear(ear, Cream, 0.05f).Turn(z: -22).At(0.21f, 0.22f, -0.03f))
            .Tail(brush.Paint(Fur).PaintBeyond(V(0.3f, 0.8f, -0.5f), 0.45f, Cream).Detail(1.2f));
    }

    /// <summary>
    /// Runs a thin rod from the joint's origin along the limb, moved sideways by the offset.
    /// Callers keep the offset close to the limb's thickness; a thicker limb with the old offset
    /// would swallow the piping.
    /// </summary>
    static Shape Piping(Vector3 along, float offset) =>
        Rod(Vector3.Zero, along, 0.024f, sides: 5).At(offset, 0, 0).Paint(Snow);
}
