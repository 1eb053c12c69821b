/*
 * Models the smaller and slighter characters, each method returning a new Figure dressed through
 * chained body-part calls. Helper shapes such as ears, sacks and wings are built around their own
 * origin, coloured there, and only then turned and moved into place, since stripes and PaintBeyond
 * thresholds are measured in the space the shape has at that moment. Ears and limb pieces are
 * given for the positive x side only, whereas paired face, cape and carried pieces are mirrored
 * here. Striped makes the sleeves for Weasel.
 */
using static Vantor.Content.Features;
using static Vantor.Content.Trinkets;

namespace Vantor.Content;

/// <summary>The lightweights of the cast.</summary>
public static class Sprinters
{
    public static Figure Penguin()
    {
        (Color coat, Color beak, Color red) = (0x3f55a8, 0xffa51f, 0xf5384a);
        var penguin = new Figure(CardNames.Pibbert, CharacterStature.Small);
        Egg skull = penguin.Skull;
        // Replaces the figure's own trunk as the surface for the coat and white front, so a change
        // of stature does not resize it.
        var belly = new Egg(V(0.43f, 0.45f, 0.4f), V(0, -0.02f, 0), Taper: 0.14f);
        // The z values are written before the 0.3 flattening: -1.6 becomes -0.48 and, after the
        // final At, -0.58. Stripes come after the flattening, so their width of 0.15 is not
        // squashed. The first argument sets the sideways drift and the second the drop.
        Shape ScarfEnd(float x, float length) =>
            Tube(
                    0.1f,
                    V(0, 0, 0),
                    V(x * 0.4f, -0.14f, -0.9f),
                    V(x, -length * 0.5f, -1.25f),
                    V(x * 1.3f, -length, -1.6f)
                )
                .Scale(1, 1, 0.3f)
                .Stripes(V(0, 1, 0.6f), 0.15f, red, Cream)
                .At(0, 0, -0.1f);
        // The lower beak is turned 118 degrees against the upper one's 96, so the mouth stands
        // open by 22. The flippers are attached at the arm joint in place of Arms and Hands calls.
        return penguin
            .Head(
                skull.Whole(coat),
                skull.Patch(23, 0, 31, 41, Snow).Mirrored(),
                skull.Patch(0, -28, 48, 26, Snow),
                skull.Cheeks(42, -16, coat: 2),
                Leaf(0.13f, 0.24f, 0.5f, widest: 0.15f).Turn(x: 96).At(0, -0.06f, 0.35f).Paint(beak).Gloss(),
                Tuft(0.2f, coat).At(0, 0.34f, 0)
            )
            .Eyes(skull.EyePair(22, 10, 0.11f, 0x3a9bff).At(0, 0, 0.012f))
            .Mouth(Leaf(0.095f, 0.17f, 0.5f, widest: 0.15f).Turn(x: 118).At(0, -0.12f, 0.34f).Paint(beak.Darker(0.15f)))
            .Ears(Tuft(0.27f, Gold, fan: 22).Turn(x: -25, z: -62).At(0.33f, 0.19f, 0.08f))
            .Torso(
                belly.Whole(coat),
                belly.Patch(0, -8, 52, 56, Snow),
                Torus(0.29f, 0.09f, sides: 16).Wedges(8, red, Cream).At(0, 0.31f, 0.01f)
            )
            .Cape(ScarfEnd(0.16f, 0.6f), ScarfEnd(-0.2f, 0.36f))
            .Tail(Tuft(0.26f, coat).Turn(x: -95).At(0, -0.08f, -0.08f))
            .On(
                Joint.Arm,
                Leaf(0.14f, 0.56f, 0.4f, widest: 0.45f)
                    .Turn(y: 90)
                    .Toward(V(0.8f, -1, 0))
                    .At(0.06f, 0.03f, 0)
                    .Paint(coat)
            )
            .Legs(0.06f, coat, beak)
            .Feet(Paw(1.15f, beak, beak));
    }

    public static Figure Hare()
    {
        (Color fur, Color vest, Color shorts) = (0xc4a0ff, 0xffd12e, 0x14b8a6);
        var hare = new Figure(CardNames.Perrilyn);
        (Egg skull, Egg trunk) = (hare.Skull, hare.Trunk);
        // The darker tip is the last 0.16 of the 0.82 leaf, measured from the ear's root, so it
        // has to be painted before the ear is bent and moved.
        Shape ear = Leaf(0.125f, 0.82f, 0.45f, widest: 0.55f).Paint(fur).PaintBeyond(Vector3.Up, 0.66f, 0x8a5ce0);
        // The strap spans 270 degrees around the back, from yaw 45 to 315, and leaves the front to
        // the goggles. Its buckle at pitch 34 is midway between 26 and 42. Vest and shorts meet at
        // -22, with the white belt centred on that seam. The tail's five tufts are ringed around
        // the vertical axis and then turned to face backwards.
        return hare.Head(
                skull.Whole(fur),
                skull.Patch(0, -30, 44, 24, Snow),
                skull.Band(26, 42, 0x7a4630, 180, 270, coat: 1.5f),
                skull.Put(Box(0.12f, 0.12f, 0.04f, round: 0.015f).Paint(Gold), 180, 34, 0.015f),
                Goggles(skull, 42, 0xff7a2e, 0x4fd8ff),
                skull.Put(Ellipsoid(0.085f, 0.062f, 0.06f).Paint(Snow), 10, -19, 0.01f).Mirrored(),
                skull.Put(Ellipsoid(0.045f, 0.032f, 0.035f).Paint(0xff5c93), 0, -11, 0.055f),
                skull.Put(Box(0.042f, 0.08f, 0.02f, round: 0.008f).Paint(Snow).Glow(0.4f), 4, -30, 0.035f).Mirrored(),
                skull.Cheeks(46, -14),
                skull.Line(0.014f, Ink, (37, 17), (47, 22)).Mirrored()
            )
            .Eyes(skull.EyePair(25, 7, 0.122f, 0xe0408f))
            .Mouth(skull.Grin(-26, 18, 18))
            .Ears(Ear(ear, Blush, 0.036f).Bend(18).Turn(z: -6).At(0.15f, 0.28f, -0.06f))
            .Torso(
                trunk.Band(-22, 90, vest, coat: 0),
                trunk.Band(-90, -22, shorts, coat: 0),
                trunk.Band(-26, -18, Snow),
                trunk.Put(Star(0.13f, 0.03f).Paint(0xff4f8e), 180, 18),
                trunk.Put(Star(0.1f, 0.03f).Paint(0xff4f8e), 0, 12),
                Roll(0.14f, 0.05f, 0.3f, Snow)
            )
            .Tail(
                (Sphere(0.13f) + Sphere(0.075f, sides: 7).At(0, -0.03f, 0.1f).Around(5).Turn(x: 90))
                    .At(0, 0, -0.13f)
                    .Paint(Snow)
            )
            .Arms(0.065f, fur, fur)
            .Hands(0.098f, Snow, cuff: shorts)
            .Legs(0.088f, shorts, fur)
            .Feet(Shoe(1, 0xff4f8e, Snow, toe: Snow).Scale(1, 1, 1.25f));
    }

    public static Figure Weasel()
    {
        (Color fur, Color dark, Color lime) = (0xb9773f, 0x37304f, 0x9be22e);
        var weasel = new Figure(
            CardNames.Snidewick,
            new Physique(Leg: 0.76f, Torso: 0.74f, Head: 0.32f, Shoulder: 0.2f, Depth: 0.18f, Arm: 0.58f)
        );
        (Egg skull, Egg trunk) = (weasel.Skull, weasel.Trunk);
        var snout = new Egg(V(0.15f, 0.11f, 0.27f), V(0, -0.11f, 0.26f));
        Shape sack =
            Ellipsoid(0.2f, 0.23f, 0.17f).Paint(0xe6cf9a)
            + Cone(0.03f, 0.12f, top: 0.09f).At(0, 0.27f, 0).Paint(0xe6cf9a)
            + Star(0.1f, 0.03f).At(0, 0, -0.165f).Paint(Gold);
        // The two snout bands meet at pitch 0 to form one closed surface. The eyes lie within the
        // dark mask and are moved out by 0.01 to clear it. On the trunk, purple is painted after
        // the stripes to cover the lower part and match the legs. The tail is 0.045 at the root,
        // 0.09 near the middle and about 0.053 at the end, since the sine stops at 170 degrees.
        return weasel
            .Head(
                skull.Whole(fur),
                skull.Patch(0, -34, 60, 26, Cream),
                skull.Band(-4, 30, dark),
                skull.Put(BowTie(0.13f, dark), 180, 12, 0.03f),
                snout.Band(0, 90, fur, coat: 0),
                snout.Band(-90, 0, Cream, coat: 0),
                snout.Put(Sphere(0.055f).Paint(0xe0506e).Gloss(), 0, 14),
                Group(Dome(0.27f).Scale(1, 0.8f, 1), Torus(0.26f, 0.045f), Sphere(0.07f).At(0, 0.25f, 0))
                    .Turn(x: -8, z: -8)
                    .At(0.02f, 0.2f, -0.02f)
                    .Paint(lime)
            )
            .Eyes(skull.EyePair(26, 12, 0.1f, 0xf0b020, lid: fur).At(0, 0, 0.01f))
            .Mouth(
                snout.Patch(0, -8, 72, 26, Ink, top: -0.3f),
                snout.Patch(0, -11, 64, 18, Snow, coat: 2, top: -0.3f).Glow(0.4f)
            )
            .Ears(Ear(Ellipsoid(0.1f, 0.11f, 0.045f).Paint(fur), Blush, 0.028f).At(0.34f, 0.17f, -0.03f))
            .Torso(
                trunk.Whole(Snow).Stripes(Vector3.Up, 0.1f, Snow, dark).PaintBeyond(Vector3.Down, 0.3f, 0x7a3fd0),
                Roll(0.11f, 0.05f, 0.38f, lime)
            )
            .Carrying(sack.Turn(z: -18).At(-0.05f, 0.1f, -0.3f))
            .Tail(
                Tube(
                        along => 0.045f + 0.045f * Mathx.Sin(170 * along),
                        V(0, 0, 0),
                        V(0, -0.14f, -0.25f),
                        V(0.08f, -0.1f, -0.55f),
                        V(0.2f, 0.18f, -0.7f)
                    )
                    .Paint(fur)
                    .PaintBeyond(V(0, 0.6f, -0.8f), 0.52f, dark)
            )
            .On(Joint.Arm, Striped(weasel.Physique.HalfArm, dark))
            .On(Joint.Forearm, Striped(weasel.Physique.HalfArm, dark))
            .Hands(0.092f, dark)
            .Legs(0.068f, 0x7a3fd0, 0x7a3fd0)
            .Feet(Shoe(0.9f, dark, lime).Scale(1, 1, 1.3f));
    }

    public static Figure Axolotl()
    {
        (Color skin, Color frill, Color gown) = (0xffadc9, 0xff3f8f, 0x62e0e8);
        var princess = new Figure(CardNames.Ebbla, CharacterStature.Small);
        var skull = new Egg(V(0.48f, 0.36f, 0.39f), Taper: 0.08f);
        // Makes a slimmer copy of the trunk and keeps its other values. Only this copy is used
        // below; the figure's own Trunk is unchanged.
        Egg trunk = princess.Trunk with { Radii = V(0.26f, 0.36f, 0.24f) };
        Shape gill = (
            Leaf(0.075f, 0.36f, 0.5f, widest: 0.6f)
            + Leaf(0.04f, 0.16f, 0.6f).Turn(z: -48).At(0.02f, 0.15f, 0).Mirrored().Detail(0.5f)
        ).Gradient(skin, frill);
        // Five spikes stand at -80 to 80 degrees in steps of 40, the middle one taller, and a
        // sixth closes the back. Paint and Gloss cover the group only; the jewel is added after
        // them and so keeps its blue.
        Shape tiara =
            Group(
                    Torus(0.17f, 0.028f),
                    Repeat(5, i => Cone(0.05f, i == 2 ? 0.24f : 0.15f, sides: 6).On(z: 0.17f).Turn(y: (i - 2) * 40)),
                    Cone(0.05f, 0.12f, sides: 6).On(z: -0.17f)
                )
                .Paint(Gold)
                .Gloss() + Stud(0.05f, 0x35d6ff).Glow(0.5f).At(0, 0.07f, 0.2f);
        // Each pair is a radius and a height, from the hem of 0.44 at -0.3 to the waist of 0.23 at
        // 0.03. The pearls at height -0.3 and the gold roll at 0.03 in the torso repeat these
        // heights.
        Shape skirt = SmoothLathe((0.44f, -0.3f), (0.43f, -0.2f), (0.35f, -0.06f), (0.23f, 0.03f))
            .Gradient(gown.Lighter(0.3f), gown);
        // The three gills are pushed out by 0.14 and then turned to -36, -72 and -108 degrees, so
        // they fan from one point. The tail's two Turn calls are kept apart to fix their order:
        // first edge-on, then laid back.
        return princess
            .Head(
                skull.Whole(skin),
                skull.Cheeks(46, -14),
                tiara.At(0, 0.32f, 0.02f),
                skull.Line(0.013f, Ink, (39, 14), (48, 21)).Mirrored(),
                skull.Patch(160, 22, 7, 8, frill.Lighter(0.35f)).Mirrored(),
                skull.Patch(180, 2, 8, 9, frill.Lighter(0.35f))
            )
            .Eyes(skull.EyePair(28, 5, 0.125f, 0x7a48e8))
            .Mouth(skull.Grin(-17, 17, 17))
            .Ears(Repeat(3, i => gill.At(0, 0.14f, 0).Turn(z: -36 - 36 * i).At(0.28f, 0.05f, -0.08f)))
            .Torso(
                trunk.Whole(gown),
                skirt,
                Sphere(0.075f, sides: 7).At(0, -0.3f, 0.42f).Around(13).Paint(Snow),
                Roll(0.25f, 0.035f, 0.03f, Gold),
                BowTie(0.18f, Gold).At(0, 0.06f, -0.3f),
                Sphere(0.035f, sides: 6).At(0, 0.24f, 0.2f).Around(10).Paint(Snow).Gloss()
            )
            .Tail(
                Leaf(0.17f, 0.62f, 0.35f, widest: 0.55f)
                    .Gradient(skin, frill.Lighter(0.2f))
                    .Turn(y: 90)
                    .Turn(x: -78)
                    .At(0, -0.1f, -0.08f)
            )
            .On(Joint.Arm, Sphere(0.11f).Paint(Snow))
            .Arms(0.06f, skin, skin)
            .Hands(0.085f, Snow)
            .Legs(0.07f, skin, skin)
            .Feet(Shoe(0.8f, frill, Gold));
    }

    public static Figure Moth()
    {
        (Color fur, Color night, Color crimson) = (0x9a6cf0, 0x33205e, 0xe8285a);
        var count = new Figure(CardNames.CountQuavlo, CharacterStature.Quavlo);
        (Egg skull, Egg trunk) = (count.Skull, count.Trunk);
        Shape Wing(float wide, float high)
        {
            // The centre is 0.9 of the height below the origin, which puts the pivot near the
            // wing's top: for 0.46 the top is only 0.046 above it. Later turns therefore swing the
            // wing from its root.
            var web = new Egg(V(wide, high, 0.03f), V(0, -high * 0.9f, 0), Taper: 0.35f);
            return web.Whole(0x6c3fd0)
                + web.Patch(180, -18, 44, 30, Gold)
                + web.Patch(180, -18, 30, 20, night, 2)
                + web.Patch(180, -18, 13, 9, 0x5ff0e0, 3).Glow(0.7f);
        }
        // The sweep from yaw 75 to 285 is centred on the back and leaves 150 degrees open at the
        // front. The cosine runs four cycles; at eighths of u it alternates between 1 and -1, so
        // the rim zigzags between heights 0.54 and 0.38. Changing the 8 alone would sample other
        // points and alter the spikes.
        Shape collar = Surface(
            8,
            2,
            (u, v) =>
                Quaternion.Euler(0, 75 + 210 * u, 0) * V(0, v * (0.46f + 0.08f * Mathx.Cos(u * 1440)), 0.2f + 0.46f * v)
        );
        Shape feeler =
            Tube(0.014f, V(0, 0, 0), V(0.03f, 0.14f, 0.04f), V(0.1f, 0.24f, 0.04f)).Paint(night)
            + Leaf(0.085f, 0.36f, 0.25f, widest: 0.5f)
                .Stripes(Vector3.Up, 0.06f, Gold, 0xffeaa0)
                .Bend(40, 1)
                .Turn(z: -35)
                .At(0.08f, 0.2f, 0.04f);
        // The collar is one sheet used twice: a crimson copy drawn in to 0.95 forms the lining,
        // and the reversed one gives the dark outside. The larger wing swings out 52 degrees and
        // the smaller 14, set 0.03 nearer the body so that the two do not share a plane.
        return count
            .Head(
                skull.Whole(fur),
                skull.Band(48, 90, night),
                skull.Patch(0, 50, 16, 22, night, 1.5f),
                skull.Brows(27, 33, night, slant: 14),
                skull.Put(Cone(0.025f, 0.08f, sides: 6).Turn(z: 180).Paint(Snow).Glow(0.5f), 11, -31, 0.035f).Mirrored()
            )
            .Eyes(skull.EyePair(27, 5, 0.13f, 0xff4a3a, lid: 0x6c3fd0))
            .Mouth(skull.Grin(-23, 24, 17))
            .Ears(feeler.At(0.12f, 0.3f, 0.08f))
            .Torso(
                trunk.Whole(night),
                trunk.Patch(0, 12, 42, 44, crimson),
                trunk.Buttons(0, Gold, 4, -14),
                Sphere(0.085f, sides: 8).At(0, 0.29f, 0.15f).Around(7).Paint(Cream),
                trunk.Put(Stud(0.055f, 0x5ff0e0).Glow(0.6f), 0, 26, 0.03f)
            )
            .Carrying(
                (collar.Paint(crimson).Scale(0.95f, 1, 0.95f) + collar.InsideOut().Paint(night)).At(0, 0.27f, -0.09f)
            )
            .Cape(
                (Wing(0.24f, 0.46f).Turn(z: 52) + Wing(0.19f, 0.42f).Turn(z: 14).At(0, 0, 0.03f))
                    .Turn(x: 10)
                    .At(0.04f, -0.04f, -0.14f)
                    .Mirrored()
            )
            .Arms(0.06f, night, night)
            .Hands(0.09f, Snow, cuff: crimson)
            .Legs(0.066f, night, fur)
            .Feet(Shoe(0.85f, night, crimson, toe: Gold).Scale(1, 1, 1.25f).Gloss());
    }

    /// <summary>
    /// Stripes are measured along the limb's own direction, so the rings stay square to the sleeve
    /// whichever way it points.
    /// </summary>
    static Shape Striped(Vector3 along, Color stripe) =>
        Limb(Vector3.Zero, along, 0.06f).Stripes(along, 0.1f, Snow, stripe);
}
