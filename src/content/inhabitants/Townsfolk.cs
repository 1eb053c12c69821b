/*
 * Models the milder characters as figures of simple coloured shapes, for other code to rig. Each
 * method gives a Physique with the body's proportions, takes or makes the eggs that stand for
 * skull and trunk, and chains calls that fix shapes to parts and joints. Features placed by angles
 * on an egg move with its surface, while those placed with At have fixed coordinates and must be
 * adjusted by hand when proportions change. Nothing is kept between calls.
 */
using static Vantor.Content.Features;

namespace Vantor.Content;

/// <summary>The figures of the inhabitants that mean no harm, or only a little.</summary>
public static class Townsfolk
{
    /// <summary>
    /// Level of detail for figures that appear in numbers. Monsters and Inhabitants use it too, so
    /// a change here alters more than this class.
    /// </summary>
    public const float CrowdDetail = 0.5f;

    /// <summary>A badger in a bearskin.</summary>
    public static Figure Guard(bool armed)
    {
        (Color red, Color black) = (0xea2a3c, 0x2c2444);
        // The armed and the plain guard differ in their name and in what they hold; everything
        // else is common to both.
        var guard = new Figure(
            armed ? "Sword guard" : "Guard",
            new Physique(Leg: 0.78f, Torso: 0.8f, Head: 0.34f, Shoulder: 0.31f, Depth: 0.27f, Arm: 0.58f),
            CrowdDetail
        );
        (Egg skull, Egg trunk) = (guard.Skull, guard.Trunk);
        // Built for the plain guard as well, but used just when armed. Its origin lies at the
        // crossguard, with the grip's middle 0.12 below.
        Shape sword = Group(
            Leaf(0.19f, 1.4f, 0.25f, widest: 0.5f).Paint(0xe4efff).Glow(0.4f).Gloss(),
            Box(0.46f, 0.08f, 0.1f).Paint(Gold),
            Capsule(0.04f, 0.3f).At(0, -0.12f, 0).Paint(black)
        );
        // The sword is first raised by 0.12, which brings the middle of its grip to the hand, and
        // then turned, so that it swings about the grip and points ahead. The bearskin's front
        // lies at -0.04 + 0.37 = 0.33, and the star at 0.335 sits just clear of it. In the muzzle
        // line, Paint binds tighter than +, so the ink colours the nose alone.
        return guard
            .Head(
                skull.Whole(Snow),
                skull.Band(-22, 60, black, 28, 32).Mirrored(),
                Ellipsoid(0.12f, 0.1f, 0.17f).At(0, -0.12f, 0.3f) + Sphere(0.055f).At(0, -0.08f, 0.46f).Paint(Ink),
                Capsule(0.37f, 1.05f).At(0, 0.62f, -0.04f).Paint(black).Matt(),
                Leaf(0.07f, 0.42f, 1).At(0.36f, 0.42f, 0.05f).Paint(red),
                Star(0.12f, 0.04f).At(0, 0.55f, 0.335f).Paint(Gold)
            )
            .Eyes(skull.EyePair(27, 8, 0.085f, 0x8a5a30, lid: black))
            .Torso(
                trunk.Whole(red),
                trunk.Band(-26, -16, Snow),
                trunk.Buttons(0, Gold, 34, 17, 0),
                Roll(0.18f, 0.05f, 0.42f, Gold)
            )
            .Arms(0.085f, red, red)
            .Hands(0.1f, Snow, cuff: Gold)
            .Holding(armed ? sword.At(0, 0.12f, 0).Turn(y: 90).Turn(x: 90).At(0.02f, -0.06f, 0) : Nothing)
            .Legs(0.1f, black, black)
            .Feet(Shoe(1.1f, black, Ink).Gloss());
    }

    /// <summary>A Dezozuz: mint green, one-eyed, and always on duty.</summary>
    public static Figure Cop()
    {
        (Color skin, Color navy) = (0x66e6b8, 0x2648c8);
        var cop = new Figure(
            "Dezozuz cop",
            new Physique(Leg: 0.5f, Torso: 0.7f, Head: 0.44f, Shoulder: 0.42f, Depth: 0.37f, Arm: 0.48f),
            CrowdDetail
        );
        (Egg skull, Egg trunk) = (cop.Skull, cop.Trunk);
        // The hat is stacked by numbers that depend on each other: the cone stands at 0.27 and is
        // 0.22 high, so the red dome sits at 0.49. The chequered band has 16 sides and 16 wedges,
        // one colour to a side. The single eye is put at angle 0 instead of using EyePair.
        return cop.Head(
                skull.Whole(skin),
                Cone(0.36f, 0.22f, top: 0.46f).On(y: 0.27f).Paint(navy),
                Cylinder(0.385f, 0.09f, sides: 16).Wedges(16, Snow, Ink).At(0, 0.31f, 0),
                Ellipsoid(0.3f, 0.03f, 0.2f).At(0, 0.28f, 0.33f).Paint(Ink),
                Dome(0.15f).Scale(1, 1.5f, 1).At(0, 0.49f, 0).Paint(0xff3a4a).Glow(0.7f),
                Leaf(0.07f, 0.24f).Turn(z: -100).At(0.02f, -0.14f, 0.43f).Mirrored().Paint(0x2a6a60)
            )
            .Eyes(skull.Put(Eye(0.17f, 0xff9a20, squint: 0), 0, 10, 0.01f))
            .Mouth(skull.Patch(0, -36, 14, 10, 0x5a1230))
            .Ears(Cone(0.04f, 0.22f, top: 0.11f).Turn(z: -75).At(0.54f, 0.05f, 0).Paint(skin))
            .Torso(
                trunk.Whole(navy),
                trunk.Band(-5, 12, 0xe8ff3a).Glow(0.5f),
                trunk.Band(-32, -20, Ink),
                trunk.Put(Star(0.1f, 0.04f).Paint(Gold), -26, 26)
            )
            .Arms(0.1f, navy, navy)
            .Hands(0.14f, Snow)
            .Legs(0.115f, navy, navy)
            .Feet(Shoe(1.25f, Ink, Ink).Gloss());
    }

    /// <summary>A stout toad in a waistcoat and a nightcap.</summary>
    public static Figure Puddock()
    {
        (Color skin, Color plum) = (0x7ccf48, 0x9a3fd0);
        var toad = new Figure(
            "Mr Puddock",
            new Physique(Leg: 0.5f, Torso: 1.15f, Head: 0.5f, Shoulder: 0.68f, Depth: 0.6f, Arm: 0.66f),
            CrowdDetail
        );
        // Wider and flatter than the Physique's head of 0.5 would give, so the toad's face is
        // built on this egg and not on toad.Skull.
        var skull = new Egg(V(0.72f, 0.42f, 0.56f), V(0, -0.08f, 0.05f), Taper: 0.12f);
        // A ball half sunk in the skull. It reaches 0.28 + 0.23 = 0.51, above the skull's crown at
        // 0.34, and the eyes are laid on it and not on the skull, which makes them bulge.
        var socket = new Egg(new Vector3(0.23f), V(0.33f, 0.28f, 0.18f));
        Egg trunk = toad.Trunk;
        // A tube that narrows from 0.24 to 0.04 along a bent path, with the bobble just past its
        // last point. The stripes belong to the tube alone, since the ball is added after them. It
        // is modelled around the origin and moved to the head as a whole.
        Shape cap =
            Tube(0.24f, 0.04f, V(0, 0, 0), V(0, 0.3f, -0.04f), V(0.22f, 0.5f, -0.1f), V(0.48f, 0.36f, -0.1f))
                .Stripes(V(0.4f, 1, 0), 0.13f, 0xff6fae, Snow) + Sphere(0.1f).At(0.53f, 0.28f, -0.1f).Paint(Gold);
        return toad.Head(
                skull.Whole(skin),
                skull.Band(-70, -14, Cream, span: 170),
                socket.Whole(skin).Mirrored(),
                skull.Cheeks(52, -2),
                cap.At(0, 0.26f, -0.16f)
            )
            .Eyes(socket.EyePair(6, 6, 0.16f, 0xf0a820, lid: skin))
            .Mouth(skull.Grin(-9, 42, 24))
            .Torso(
                trunk.Whole(plum),
                trunk.Patch(0, 10, 30, 56, Cream),
                trunk.Buttons(0, Gold, 14, -2, -18),
                trunk.Put(Trinkets.BowTie(0.22f, 0xff4060), 0, 36, 0.06f)
            )
            .Arms(0.13f, plum, skin)
            .Hands(0.17f, skin)
            .Legs(0.17f, skin, skin)
            .Feet(Paw(1.8f, skin, skin));
    }

    /// <summary>
    /// Has no Legs or Feet calls: the short Leg of 0.35 is all that lifts the body, and the lower
    /// ball of snow is part of the torso.
    /// </summary>
    public static Figure Snowman()
    {
        (Color snow, Color twig, Color green) = (0xf2f8ff, 0x7a4a2c, 0x22b060);
        var snowman = new Figure(
            "Snowman",
            new Physique(Leg: 0.35f, Torso: 1.35f, Head: 0.42f, Shoulder: 0.5f, Depth: 0.5f, Arm: 0.62f),
            CrowdDetail
        );
        Egg skull = snowman.Skull;
        // The middle ball, on which the buttons are placed. The lower ball is a plain ellipsoid,
        // as nothing is laid on its surface.
        var chest = new Egg(V(0.52f, 0.46f, 0.5f), V(0, 0.32f, 0));
        // The mouth is five studs on a parabola: at -26, -13, 0, 13 and 26 degrees across, they
        // sit at pitches -20, -27.5, -30, -27.5 and -20, which gives a smile. The hat is tilted
        // after it is raised, so it leans about the head's centre and slides a little to the side.
        return snowman
            .Head(
                skull.Whole(snow),
                Cone(0.085f, 0.42f).Turn(x: 90).At(0, -0.04f, 0.58f).Paint(0xff7a1a),
                skull.Brows(24, 31, twig, slant: 16),
                Cone(0.34f, 0.42f, top: 0.26f).On(y: 0.24f).Turn(z: 12).Paint(0xf03c4a).Gloss()
            )
            .Eyes(skull.EyePair(24, 12, 0.1f, 0x30a8ff))
            .Mouth(Repeat(5, i => skull.Put(Stud(0.04f, Ink), (i - 2) * 13, -30 + 2.5f * (i - 2) * (i - 2))))
            .Torso(
                Ellipsoid(0.72f, 0.6f, 0.68f).At(0, -0.4f, 0).Paint(snow),
                chest.Whole(snow),
                Repeat(2, i => chest.Put(Stud(0.07f, Ink), 0, 14 - 26 * i)),
                Torus(0.33f, 0.1f, sides: 12).Wedges(12, green, Cream).At(0, 0.72f, 0)
            )
            .Arms(0.045f, twig, twig)
            .Hands(0.13f, 0xf03c4a, cuff: Cream);
    }

    /// <summary>A gingerbread man.</summary>
    public static Figure BalloonSeller()
    {
        Color biscuit = 0xd98a45;
        var seller = new Figure(
            "Balloon seller",
            new Physique(Leg: 0.7f, Torso: 0.8f, Head: 0.5f, Shoulder: 0.42f, Depth: 0.22f, Arm: 0.62f),
            CrowdDetail
        );
        // About half as deep as it is wide, for a flat biscuit head.
        var skull = new Egg(V(0.54f, 0.5f, 0.26f));
        // One ring for both hands and feet. It is set 0.08 off the origin, so turning it towards a
        // direction also carries it that way.
        Shape icing = Torus(0.15f, 0.03f).At(0, 0.08f, 0).Paint(Snow);
        // The buttons take the first three entries of Festivities.Colors, which must hold at least
        // three, and sit at pitches 26, 2 and -22. On the feet the icing is used as it is; on the
        // hands it is turned to run against the direction of HalfArm.
        return seller
            .Head(skull.Whole(biscuit), skull.Cheeks(42, -10), skull.Brows(22, 32, Snow, slant: -6))
            .Eyes(skull.EyePair(21, 10, 0.12f, 0x7a4630))
            .Mouth(skull.Grin(-16, 24, 22))
            .Torso(
                seller.Trunk.Whole(biscuit),
                Repeat(3, i => seller.Trunk.Put(Stud(0.075f, Festivities.Colors[i]), 0, 26 - 24 * i))
            )
            .Carrying(Festivities.Balloons(7, length: 2.5f).At(0, 0, -0.25f))
            .Arms(0.16f, biscuit, biscuit)
            .On(Joint.Hand, icing.Toward(-seller.Physique.HalfArm))
            .Legs(0.18f, biscuit, biscuit)
            .On(Joint.Foot, icing);
    }
}
