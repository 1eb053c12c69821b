using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>Signs that mean the same in every arena.</summary>
public static class RoadSigns
{
    public static readonly Prop Fork = Prop.Of(
        Group(
            Post(0.1f, 1.6f, Steel).At(0.7f, 0, 0.2f).Mirrored(),
            Box(2.4f, 1.3f, 0.25f, round: 0.12f).At(0, 2, 0).Paint(Gold).Glow(0.7f),
            Chevron(0.95f).Turn(z: -90).Spread(2, V(0.48f, 0, 0)).At(0.6f, 2, -0.16f).Mirrored().Paint(Ink)
        )
    );

    /// <summary>Painted on the left and the right lane where it is about to end.</summary>
    public static readonly Prop[] Merge =
    [
        .. Landscape.Sides.Select(side =>
            Prop.Marking(Chevron(1.1f).Turn(x: 90, y: -side * 50).Spread(3, V(0, 0, 2.2f)).Paint(Gold).Glow(0.6f))
        ),
    ];

    public static readonly Prop ChequeredLine = Prop.Marking(
        Repeat(
            36,
            i => Tile(2 / 3f, 2 / 3f).At((i / 3 - 5.5f) * 2 / 3, 0, i % 3 * 2 / 3f).Paint(i % 2 == 0 ? Ink : Cream)
        )
    );

    /// <summary>Words right across the road, drawn long so that they read from behind a runner.</summary>
    public static Prop Painted(string words, Color paint)
    {
        var lettering = Lettering(words, 1);
        float fit = Math.Min(1.8f, (Route.HalfWidth - 0.5f) / lettering.Measure().Max.X);
        return Prop.Marking(lettering.Scale(fit, 2.6f, 1).Turn(x: 90).Paint(paint).Glow(0.3f), words);
    }

    /// <summary>The red and white of everything that is to be jumped.</summary>
    public static Shape JumpStripes(this Shape shape) =>
        shape.Stripes(V(1, 0.6f, 0), 0.26f, 0xff3548, Color.White).Glow(0.45f);

    /// <summary>A bar to hurdle, as wide as a lane allows.</summary>
    public static Shape JumpBar => Box(1.8f, 0.36f, 0.2f, round: 0.07f).JumpStripes();

    /// <summary>The blue board with arrows of everything that is to be slid under; its lower edge is the gap's top.</summary>
    public static Shape DuckBoard =>
        Group(
                Box(1.7f, 0.62f, 0.22f, round: 0.09f).Paint(0x1f7bff).Glow(0.55f),
                Chevron(0.46f).Turn(z: 180).Spread(3, V(0.53f, 0, 0)).At(0, 0, -0.125f).Glow()
            )
            .At(0, 1.5f, 0);
}
