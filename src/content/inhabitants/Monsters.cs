/*
 * Models the hostile characters as figures made of simple coloured shapes. Each method sets the
 * body's proportions in a Physique, then chains calls that hang shapes on the head, torso, limbs
 * or a named joint, and returns the figure for others to rig. Facial features are mostly placed by
 * angles on an Egg, so they follow the surface when the egg is resized. Transforms apply in the
 * order written, so turning a shape after moving it swings it round the origin. The methods keep
 * nothing between calls, and Maw is the toothed mouth two of them share.
 */
using static Vantor.Content.Features;
using static Vantor.Content.Townsfolk;

namespace Vantor.Content;

/// <summary>The figures of the inhabitants that are out to get the runners.</summary>
public static class Monsters
{
    /// <summary>
    /// Name and detail come from the caller, so the same monster can be built at more than one
    /// level of detail.
    /// </summary>
    public static Figure Hotdog(string name, float detail)
    {
        (Color sausage, Color bun, Color mustard) = (0xe0503a, 0xf5b860, 0xffdc28);
        var hotdog = new Figure(
            name,
            new Physique(Leg: 0.55f, Torso: 1.2f, Head: 0.42f, Shoulder: 0.66f, Depth: 0.36f, Arm: 0.6f),
            detail
        );
        // The head has its own egg instead of the one the Physique implies. Skin, brows, eyes and
        // mouth all take this egg, so a change to it must be made here to keep the face together.
        var tip = new Egg(V(0.42f, 0.56f, 0.42f), V(0, -0.02f, 0));
        // One half of the bun is set 0.35 to the side and mirrored to make both. The mustard is a
        // tube that falls from 0.5 to 0.5 - 0.95 = -0.45 while its sine swings it 0.13 to either
        // side; read as degrees, 900 makes two and a half waves.
        return hotdog
            .Head(
                tip.Whole(sausage).Gloss(),
                tip.Brows(25, 36, Ink, slant: 20, thickness: 0.035f),
                Tuft(0.2f, sausage).At(0, 0.5f, 0)
            )
            .Eyes(tip.EyePair(26, 18, 0.125f, 0x8ad020))
            .Mouth(Maw(tip, -3, 42, 34))
            .Torso(
                Capsule(0.39f, 1.75f).At(0, 0.15f, 0).Paint(sausage).Gloss(),
                Capsule(0.33f, 1.7f)
                    .Scale(0.9f, 1, 1.25f)
                    .At(0.35f, 0.12f, -0.1f)
                    .Gradient(Vector3.Right, Cream, bun.Darker(0.1f))
                    .Mirrored(),
                Tube(0.055f, 18, along => V(0.13f * Mathx.Sin(along * 900), 0.5f - along * 0.95f, 0.38f))
                    .Paint(mustard)
                    .Glow(0.3f)
            )
            .Arms(0.06f, sausage, sausage)
            .Hands(0.15f, Snow)
            .Legs(0.07f, sausage, sausage)
            .Feet(Shoe(1.25f, mustard, Snow));
    }

    /// <summary>A pelican of big pixels, whose pouch is full of shot.</summary>
    public static Figure Pellomir()
    {
        (Color plume, Color beak) = (0xff4fd0, 0xffc22e);
        // The repeated boxes step by index. The crest goes 0.42, 0.32, 0.22 high while moving back
        // from 0.14 to -0.22, and the wing feathers shrink from 0.6 to 0.28 in depth as they drop
        // by 0.2 each. The eye is a grid of four by five pixels, in which the dots have no colour
        // assigned. There are no Arms or Legs calls: wings and legs are boxes put straight on the
        // joints, and the thigh box is moved down by half its height to hang from its joint.
        return new Figure(
            "Pellomir",
            new Physique(Leg: 0.5f, Torso: 0.75f, Head: 0.42f, Shoulder: 0.6f, Depth: 0.45f, Arm: 0.5f),
            CrowdDetail
        )
            .Head(
                Box(0.84f, 0.7f, 0.7f).Paint(plume),
                Box(0.56f, 0.16f, 0.62f).At(0, -0.1f, 0.62f).Paint(beak),
                Repeat(
                    3,
                    i => Box(0.14f, 0.42f - 0.1f * i, 0.16f).On(0, 0.35f, 0.14f - 0.18f * i).Paint(0x3ff0ff).Glow(0.8f)
                )
            )
            .Eyes(
                Pixels(0.07f, 0.04f, "k... wkkk wwkw wkkw wwww", ('w', Snow), ('k', Ink))
                    .Flipped()
                    .Glow(0.7f)
                    .At(0.22f, 0.15f, 0.36f)
                    .Mirrored()
            )
            .Mouth(
                Box(0.48f, 0.2f, 0.5f).At(0, -0.28f, 0.56f).Paint(0xff8a2a),
                Box(0.36f, 0.14f, 0.3f).At(0, -0.44f, 0.48f).Paint(0xff8a2a)
            )
            .Torso(Box(1, 0.72f, 0.85f).Paint(plume), Box(0.66f, 0.5f, 0.1f).At(0, -0.05f, 0.45f).Paint(Snow))
            .Tail(Box(0.5f, 0.16f, 0.3f).At(0, 0.1f, -0.2f).Paint(0x3ff0ff))
            .On(
                Joint.Arm,
                Repeat(
                    3,
                    i => Box(0.14f, 0.2f, 0.6f - 0.16f * i).At(0.12f + 0.07f * i, -0.05f - 0.2f * i, 0).Paint(0x9a4cff)
                )
            )
            .On(Joint.Thigh, Box(0.13f, 0.4f, 0.13f).At(0, -0.2f, 0).Paint(beak))
            .Feet(Box(0.34f, 0.12f, 0.46f).On(z: 0.1f).Paint(beak));
    }

    /// <summary>A lavatory on legs, whose lid is its upper jaw.</summary>
    public static Figure LooMinion()
    {
        (Color china, Color slime) = (0xf0f8ff, 0x7cf03a);
        var loo = new Figure(
            "Loo minion",
            new Physique(Leg: 0.5f, Torso: 0.75f, Head: 0.5f, Shoulder: 0.6f, Depth: 0.4f, Arm: 0.5f),
            CrowdDetail
        );
        // Five cones are moved 0.44 forward and then turned about y by -56, -28, 0, 28 and 56
        // degrees, which spreads them along a front arc. The same set stands on the bowl's rim
        // and, turned upside down, hangs from the lid, so the two rows match.
        Shape teeth = Repeat(5, i => Cone(0.07f, 0.17f, sides: 5).At(0, 0.1f, 0.44f).Turn(y: (i - 2) * 28));
        // The lid is hinged by the order of its steps. It is pushed forward by 0.5, close to its
        // radius of 0.54, which brings its back edge near the origin; the turn of -28 then tilts
        // it about that edge, and the last move sets the hinge in place. In the torso, the rim,
        // lower teeth and slime share the height 0.28 and the offset 0.2 at which the bowl ends.
        return loo.Head(
                Box(1, 0.72f, 0.42f, round: 0.1f).At(0, 0.22f, -0.32f).Paint(china).Gloss(),
                Box(1.1f, 0.12f, 0.5f, round: 0.05f).At(0, 0.62f, -0.32f).Paint(0x3fb0ff),
                Box(0.3f, 0.07f, 0.06f).Turn(z: 20).At(0.22f, 0.5f, -0.08f).Mirrored().Paint(Ink),
                (
                    Cylinder(0.54f, 0.09f, round: 0.04f).Paint(0x3fb0ff)
                    + Disc(0.42f).Turn(x: 180).At(0, -0.05f, 0).Paint(0xc02a5a)
                    + teeth.Turn(z: 180)
                )
                    .At(0, 0, 0.5f)
                    .Turn(x: -28)
                    .At(0, -0.36f, -0.24f)
            )
            .Eyes(Eye(0.16f, slime).At(0.22f, 0.33f, -0.11f).Mirrored())
            .Torso(
                SmoothLathe((0.25f, -0.45f), (0.28f, -0.25f), (0.5f, 0), (0.56f, 0.28f))
                    .At(0, 0, 0.2f)
                    .Paint(china)
                    .Gloss(),
                (Torus(0.5f, 0.08f) + teeth + Disc(0.48f).Paint(slime).Glow(0.7f)).At(0, 0.28f, 0.2f),
                Box(0.5f, 1, 0.3f).At(0, 0.2f, -0.3f).Paint(china)
            )
            .Arms(0.055f, 0xd08040, 0xd08040)
            .Hands(0.14f, 0xffd030)
            .Legs(0.075f, 0xd08040, 0xd08040)
            .Feet(Shoe(1.2f, 0xffd030, Ink));
    }

    /// <summary>The king of the sewers: a mound of sludge with a plunger for a crown.</summary>
    public static Figure Drainox()
    {
        (Color sludge, Color copper) = (0x9a4ce0, 0xe08a40);
        // Asks for a detail of 0.8, finer than the CrowdDetail of 0.5 that the others here use.
        var king = new Figure(
            "Drainox",
            new Physique(Leg: 0.2f, Torso: 1.15f, Head: 0.58f, Shoulder: 0.7f, Depth: 0.6f, Arm: 0.9f),
            detail: 0.8f
        );
        // Follows from the head size in the Physique, so changing that moves brows, eyes and mouth
        // as well. The crown, plunger and ears have fixed positions and would need adjusting by
        // hand.
        Egg skull = king.Skull;
        // The crown is one cone copied seven times around the axis at 0.33, the radius of the gold
        // ring beneath. "with" tapers a copy of the trunk; the cog is placed by the plain trunk
        // and doesn't follow the taper. He gets no legs or feet: a copper ring and nine glowing
        // balls sit at the root joint.
        return king.Head(
                skull.Whole(sludge).Gloss(),
                skull.Brows(25, 33, 0x3a1870, slant: 20, thickness: 0.055f),
                Dome(0.3f).At(0, 0.46f, 0).Paint(0xf03c4a).Gloss(),
                Capsule(0.05f, 0.6f).At(0, 0.95f, 0).Paint(0xe8b672),
                Cone(0.08f, 0.26f, sides: 5).At(0, 0.6f, 0.33f).Around(7).Paint(Gold),
                Torus(0.33f, 0.05f).At(0, 0.48f, 0).Paint(Gold)
            )
            .Eyes(skull.EyePair(25, 14, 0.16f, 0xd8f020))
            .Mouth(Maw(skull, -8, 40, 38))
            .Ears(
                Tube(0.09f, V(0.55f, 0, 0), V(0.78f, 0.06f, 0), V(0.84f, 0.34f, 0)).Paint(copper).Gloss(),
                Torus(0.1f, 0.04f).At(0.84f, 0.36f, 0).Paint(copper)
            )
            .Torso(
                (king.Trunk with { Taper = 0.3f }).Whole(sludge).Gradient(0x4fd860, sludge).Gloss(),
                king.Trunk.Put(Trinkets.Cog(0.2f, 0xf03c4a, teeth: 6), 0, 12, 0.02f)
            )
            .On(
                Joint.Root,
                Torus(0.85f, 0.14f).At(0, 0.1f, 0).Paint(copper),
                Sphere(0.2f, sides: 8).At(0, 0.24f, 0.68f).Around(9).Paint(0x7cf03a).Glow(0.6f)
            )
            .Arms(0.17f, sludge, sludge)
            .Hands(0.25f, 0xffd030, cuff: 0xffd030);
    }

    /// <summary>Its legs and its lid fold away into its box.</summary>
    public static Figure PresentRobot()
    {
        (Color paper, Color steel) = (0x22c878, 0xb8c4e8);
        // One loop is shaped, tilted and moved aside before mirroring, so the second loop leans
        // the other way.
        Shape bow = Torus(0.2f, 0.07f).Turn(x: 90).Scale(1.2f, 0.8f, 1.6f).Turn(z: 25).At(0.22f, 0.16f, 0).Mirrored();
        // The legs slant outwards in two equal rods. The thigh ends 0.1 to the side and 0.61 down,
        // the shin starts at 0.1 and adds another 0.1, and the shoe is therefore set at 0.2.
        // Change one offset and the others must follow. The ribbons are 0.02 larger than the box
        // and lid they wrap, so they stand 0.01 proud on each side instead of sharing a surface.
        return new Figure(
            "Present robot",
            new Physique(Leg: 1.35f, Torso: 0.85f, Head: 0.4f, Shoulder: 0.95f, Depth: 0.5f, Arm: 0.7f),
            CrowdDetail
        )
            .Head(
                Box(1.1f, 0.42f, 0.8f).At(0, -0.16f, 0).Paint(Ink),
                Box(1.5f, 0.24f, 1.2f, round: 0.05f).At(0, 0.14f, 0).Paint(paper),
                (Box(0.28f, 0.26f, 1.22f).At(0, 0.14f, 0) + bow.At(0, 0.26f, 0)).Paint(0xff3a50).Gloss()
            )
            .Eyes(Ellipsoid(0.15f, 0.11f, 0.04f).Turn(z: 15).At(0.26f, -0.13f, 0.41f).Mirrored().Paint(0xffe040).Glow())
            .Carrying(
                Box(1.4f, 0.9f, 1.1f, round: 0.05f).Paint(paper).Stripes(V(1, 1, 0), 0.2f, paper, paper.Lighter(0.45f)),
                Box(0.28f, 0.92f, 1.12f).Paint(0xff3a50)
            )
            .Arms(0.06f, steel, steel)
            .On(Joint.Hand, Torus(0.16f, 0.055f, arc: 270).Turn(x: -90).At(0, -0.14f, 0).Paint(Gold))
            .On(Joint.Thigh, Rod(Vector3.Zero, V(0.1f, -0.61f, 0), 0.065f).Paint(steel))
            .On(
                Joint.Shin,
                (Sphere(0.11f).Paint(Gold) + Rod(Vector3.Zero, V(0.1f, -0.61f, 0), 0.055f).Paint(steel)).At(0.1f, 0, 0)
            )
            .Feet(Shoe(1.1f, 0xff3a50, Ink).At(0.2f, 0, 0));
    }

    /// <summary>
    /// Adds four downward-pointing teeth to a grin, spread evenly about its middle. For a width of
    /// 42 they sit at about -26.5, -8.8, 8.8 and 26.5 degrees. They are placed 8 degrees below the
    /// given pitch, so for -3 at -11, and scale sideways with the mouth but not with its height.
    /// </summary>
    static Shape Maw(Egg face, float pitch, float wide, float high) =>
        face.Grin(pitch, wide, high)
        + Repeat(
            4,
            i =>
                face.Put(
                    Cone(0.05f, 0.12f, sides: 5).Turn(z: 180).Glow(0.5f),
                    (i - 1.5f) * wide * 0.42f,
                    pitch - 8,
                    0.03f
                )
        );
}
