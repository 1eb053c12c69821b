/*
 * Builds the props of the start and the finish in two colours and sets them out along a route. The
 * static methods shape the parts, and the field initialisers turn them into props once for each
 * Venue. Dress then only places those props, the same ones at many spots, and may be given any
 * route, since it keeps nothing between calls. Distances near the finish are counted from the
 * route's length.
 */
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>The show's travelling set at the start and the finish: gantries, crowded stands, cameras and flags.</summary>
public sealed class Venue(Color main, Color trim)
{
    /// <summary>
    /// The cameras at the start stand 5 beyond this, at 22, so they move along with the gantry.
    /// </summary>
    const float GantryAhead = 17;
    const float StandGap = 2.6f;

    static readonly Color[] Fur = [0xffa24a, 0xb79bff, 0x7fdc62, 0xfff0f2, 0xff9cc6, 0xa8724a, 0x74cfff];

    readonly Prop start = Prop.Arch(Gantry("START", main, trim));
    readonly Prop finish = Prop.Arch(Gantry("FINISH", main, trim));
    readonly Prop stand = Prop.Of(Stand(main, trim));
    readonly Prop hoarding = Prop.Of(Signboard("VANTOR GAMES", 0.85f, main, Cream).On());
    readonly Prop camera = Prop.Of(TelevisionCamera(main));

    public void Dress(Dresser dresser, Route route)
    {
        dresser.Mark(RoadSigns.ChequeredLine, 1.4f);
        dresser.Mark(RoadSigns.ChequeredLine, route.Length - 1);
        dresser.Astride(start, GantryAhead);
        dresser.Astride(finish, route.Length);
        foreach (int side in Landscape.Sides)
        {
            // Turned by 90, a stand lies with its width along the road, and its roof is 11.6 wide.
            // The two before the finish are 13 apart, which leaves 1.4 between roofs. The one at 8
            // ends at 13.8, short of the start gantry at 17; the gap between -9 and 16 leaves room
            // for the finish gantry and its camera.
            foreach (float distance in (float[])[-7, 8, route.Length - 22, route.Length - 9, route.Length + 16])
            {
                dresser.Beside(stand, distance, side, StandGap, yaw: 90);
                dresser.Beside(hoarding, distance, side, gap: 0.9f, yaw: 90);
            }
            dresser.Beside(camera, GantryAhead + 5, side, gap: 0.5f, yaw: 30);
            dresser.Beside(camera, route.Length + 5, side, gap: 0.5f, yaw: 30);
        }
    }

    /// <summary>
    /// The beam is 1.2 deep, so its front is at z -0.6 and what is drawn on it needs a smaller z to
    /// show. The dark word at -0.63 lies lower and to the side of the bright one at -0.68, as its
    /// shadow. Around(2) repeats the whole front on the back.
    /// </summary>
    static Shape Gantry(string word, Color main, Color trim) =>
        Group(
            Group(
                    Cylinder(0.6f, 8, sides: 12).On().Stripes(Vector3.Up, 1, main, Cream),
                    Cylinder(0.95f, 0.9f, round: 0.3f).On().Paint(trim),
                    Star(1, 0.5f).Turn(z: -12).At(0, 9.9f, 0).Paint(Gold).Glow(0.6f)
                )
                .At(5.7f, 0, 0)
                .Mirrored(),
            Box(13, 2.5f, 1.2f, round: 0.5f).At(0, 7.9f, 0).Paint(main).Glow(0.4f),
            Group(
                    Lettering(word, 1.45f).At(0.08f, 7.8f, -0.63f).Paint(Ink),
                    Lettering(word, 1.45f).At(0, 7.9f, -0.68f).Gradient(Gold, Cream).Glow(),
                    Spot(0.13f, Lamplight, sides: 6)
                        .Spread(15, V(0.8f, 0, 0))
                        .Spread(2, V(0, 1.9f, 0))
                        .At(0, 7.9f, -0.66f)
                        .Glow(),
                    Repeat(
                            9,
                            i =>
                                Pane(0.45f, 0.45f)
                                    .At(4.8f + i / 3 * 0.45f, 7.45f + i % 3 * 0.45f, -0.63f)
                                    .Paint(i % 2 == 0 ? Ink : Cream)
                        )
                        .Mirrored()
                        .Glow(0.6f)
                )
                .Around(2)
        );

    /// <summary>
    /// The tiers start at -1 and their tops come to 1, 2 and 3, the heights where the rows stand.
    /// Integer division picks the row: spectator 10 is in row 1, column 3, so it gets x 0.4, y 2
    /// and z 1.5. The 0.4 staggers the middle row.
    /// </summary>
    static Shape Stand(Color main, Color trim) =>
        Group(
            Repeat(3, tier => Box(11, 2 + tier, 1.5f).On(0, -1, tier * 1.5f).Paint(tier % 2 == 0 ? trim : Cream)),
            Repeat(
                21,
                i =>
                    Spectator(i)
                        .Turn(y: Noise.Between(-25, 25, i))
                        .At((i % 7 - 3) * 1.45f + i / 7 % 2 * 0.4f, 1 + i / 7, i / 7 * 1.5f)
            ),
            Post(0.12f, 6.6f, Cream).At(5.3f, 0, 3.6f).Mirrored(),
            Box(11.6f, 0.2f, 4.6f).Turn(x: 10).At(0, 6.7f, 1.9f).Stripes(Vector3.Right, 1.16f, main, Cream).Glow(0.3f),
            Repeat(10, i => Pennant(Festive.Cycle(i)).At((i - 4.5f) * 1.16f, 7, -0.4f))
        );

    static Shape Spectator(int seed)
    {
        // Noise.At has to stay below 1 here, as 1 would give index 7, past the last of the seven
        // colours.
        var fur = Fur[(int)(Noise.At(seed, 1) * Fur.Length)];
        // Also sets how high the arms reach, so long ears don't hide the hands: 0.25 lifts them to
        // 0.95, 0.75 to 1.45.
        float ears = Noise.Between(0.25f, 0.75f, seed, 2);
        return Group(
                Cone(0.45f, 0.8f, top: 0.25f, sides: 6).On().Paint(Festive.Cycle(seed * 5)),
                Sphere(0.42f, sides: 8).At(0, 1.1f, 0).Paint(fur),
                Lathe(4, (0.16f, 0), (0, ears)).At(0.22f, 1.38f, 0).Mirrored().Paint(fur),
                Rod(V(0.3f, 0.6f, 0), V(0.62f, 0.7f + ears, -0.25f), 0.1f, sides: 4).Mirrored().Paint(fur),
                (
                    Spot(0.06f, Ink, sides: 5).At(0.14f, 1.2f, -0.41f).Mirrored()
                    + Spot(0.09f, Ink, sides: 5).At(0, 0.99f, -0.42f)
                )
            )
            .Glow(0.25f);
    }

    /// <summary>
    /// The three legs meet at 1.9, inside the body, whose underside is at 1.8. The cone's wide end
    /// points to -z and ends at -1.2, so the glass at -1.22 lies just in front of it.
    /// </summary>
    static Shape TelevisionCamera(Color main) =>
        Group(
            Rod(V(0, 0, 0.7f), V(0, 1.9f, 0), 0.06f).Around(3).Paint(Steel),
            Box(0.8f, 0.8f, 1.3f, round: 0.15f).At(0, 2.2f, 0).Paint(main),
            Cone(0.22f, 0.6f, top: 0.42f).Turn(x: -90).At(0, 2.2f, -0.9f).Paint(Ink),
            Spot(0.3f, 0x7fe0ff).At(0, 2.2f, -1.22f).Glow(),
            Cylinder(0.38f, 0.2f).Turn(z: 90).Spread(2, V(0, 0, 0.75f)).At(0, 2.95f, 0).Paint(Ink),
            Sphere(0.1f).At(0.28f, 2.66f, -0.6f).Paint(0xff3040).Glow()
        );
}
