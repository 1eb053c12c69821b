/*
 * Models the buildings, food displays and street furniture that MissionInedible arranges into
 * districts. House makes the plain body, while Doorway or Shop fills its ground floor front; the
 * public arrays run these builders over a list of styles, colours or shapes. Buildings face
 * negative z and reach a little below ground so that no gap shows. Districts pick some entries by
 * index or range, so the order inside the arrays matters.
 */
using static Vantor.Content.GiantFood;
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>The houses, gardens and street furniture of the town.</summary>
public static class TownProps
{
    const float HouseWidth = 6.6f;
    const float HouseDepth = 5.6f;
    const float Storey = 2.6f;
    const uint Glass = 0x4fb4f0;

    /// <summary>
    /// Both palettes must stay above Shops, Houses and Cottages, whose initialisers lead to House:
    /// static fields fill in textual order, and a palette further down would still be null. They
    /// have seven and five entries, so wall and roof colours pair up differently as the style
    /// number grows.
    /// </summary>
    static readonly Color[] Plaster = [0xffb3a0, 0xffe08a, 0x9fdcff, 0xc9b0ff, 0xa8ecb0, 0xffc4e0, 0xfff1d6];
    static readonly Color[] Paintwork = [0xe8484d, 0x3f7fe0, 0xf07d35, 0x21b39b, 0x8a5be0];

    /// <summary>
    /// The position in the list becomes the style, which sets wall, roof and sign colours and the
    /// direction of the gable. Inserting a shop in the middle therefore recolours those after it;
    /// seven shops use up the seven plaster colours exactly once.
    /// </summary>
    public static readonly Prop[] Shops = Prop.Variants(
        new (string Name, Shape OnRoof)[]
        {
            ("BUNS", Doughnut(Icing, sides: 14).Scale(4).Turn(x: 12, y: 55).At(0, 2.6f, 0)),
            ("EGGS", FriedEgg.Scale(5).Turn(x: -42, y: 25).At(0, 1.9f, -1.6f)),
            ("CHIPS", Fries.Scale(4.5f).Turn(y: -55, z: 8)),
            ("TEA", Teacup(0x57c7ff).Scale(4).Turn(z: 10).At(0, 1.2f, 0)),
            ("GYM", Burger().Scale(4.6f).Turn(y: -50).At(0, 0.6f, 0)),
            ("DIET", Cupcake(Icing).Scale(4.4f).At(0, 0.4f, 0)),
            ("SALE", PizzaSlice.Scale(5).Turn(y: 60, z: 165).At(0, 5.6f, 0)),
        }.Index(),
        shop => Shop(shop.Index, shop.Item.Name, shop.Item.OnRoof)
    );

    /// <summary>
    /// Even styles get two storeys and odd ones three. The + 2 passed to House matches the + 2
    /// inside Doorway, so the front door has the colour of the roof.
    /// </summary>
    public static readonly Prop[] Houses = Prop.Variants(
        Enumerable.Range(0, 6),
        style => House(style + 2, 2 + style % 2) + Doorway(style)
    );

    /// <summary>
    /// Doubling the style gives 0, 2 and 4, which are even, so cottage gables are never turned.
    /// With one storey House adds no front windows, and the pair beside the door comes from
    /// Doorway.
    /// </summary>
    public static readonly Prop[] Cottages = Prop.Variants(
        Enumerable.Range(0, 3),
        style => House(style * 2, 1) + Doorway(style)
    );

    /// <summary>
    /// MissionInedible refers to items 1 to 4 and 6 by position, so add new snacks at the end.
    /// Doughnuts are raised by hand because their origin is the centre of the ring.
    /// </summary>
    public static readonly Prop[] Snacks = Prop.Variants(
        [
            Burger().Scale(4),
            Fries.Scale(4.5f),
            IceCream(Icing, 0xa6f0c6).Scale(4).Turn(z: 7),
            IceCream(Chocolate, Cream, Icing).Scale(3.6f).Turn(z: -6),
            Cupcake(0xc79bff).Scale(3.6f),
            Doughnut(Chocolate, sides: 14).Scale(3.6f).Turn(x: 10).At(0, 2.2f, 0),
            Doughnut(Icing, sides: 14).Scale(4.2f).Turn(x: 14).At(0, 2.4f, 0),
            Cheese.Scale(3.4f),
            PizzaSlice.Scale(4.4f).Turn(x: 8),
            Bottle(Ketchup).Scale(6.5f),
            Bottle(Mustard).Scale(6),
        ],
        snack => snack
    );

    public static readonly Prop[] Produce = Prop.Variants(
        [
            MelonSlice.Scale(3.6f),
            Carrot.Scale(4).Turn(z: 6),
            Strawberry.Scale(3),
            (Tomato + HappyFace(0.42f).At(0, 0.58f, -0.52f)).Scale(3.2f),
            Fork.Scale(8).Turn(z: 170).At(0, 7, 0),
        ],
        produce => produce
    );

    public static readonly Prop BroccoliTree = Prop.Of(Broccoli.Scale(5));

    /// <summary>
    /// The explicit Color argument makes the hex literals colours; left to inference they would be
    /// plain integers without Darker or Lighter. The trunk ends at 2.7, inside the crown around
    /// 3.9, so the joint stays hidden.
    /// </summary>
    public static readonly Prop[] Trees = Prop.Variants<Color>(
        [0x62cc3e, 0xff9fd0, 0xffc436],
        leaves =>
            Cone(0.42f, 3, top: 0.26f, sides: 6).On(0, -0.3f).Paint(Timber)
            + Billow(1.7f, lumps: 3).At(0, 3.9f, 0).Gradient(leaves.Darker(0.15f), leaves.Lighter(0.15f))
    );

    public static readonly Prop[] Flowers = Prop.Variants<Color>(
        [0xff5c7a, 0xffe14a, 0xffffff],
        petals =>
            Group(
                    Dome(0.7f, sides: 8).Paint(0x3fae3f).Matt(),
                    Studs(7, 0.71f, 0.36f, _ => Disc(0.16f, sides: 5).Paint(petals).Glow(0.4f))
                )
                .Scale(1.2f, 0.9f, 1.2f)
    );

    /// <summary>
    /// The parts meet end to end: the post stops at 3.9, the lantern fills 3.9 to 4.5 and the cap
    /// 4.5 to 4.9.
    /// </summary>
    public static readonly Prop Lamp = Prop.Of(
        Group(
            Lathe(6, (0.24f, -0.2f), (0.2f, 0.7f), (0.08f, 0.95f), (0.07f, 3.9f)).Paint(0x34406e),
            Cone(0.2f, 0.6f, top: 0.36f, sides: 6).At(0, 4.2f, 0).Paint(Lamplight).Glow(),
            Cone(0.48f, 0.4f, sides: 6).At(0, 4.7f, 0).Paint(0x34406e)
        )
    );

    /// <summary>A planter that, in some places, holds a board on a pole that swings round to face the runners.</summary>
    public static readonly Prop AdBoard = Prop.Of(
            Cylinder(0.7f, 0.5f, round: 0.12f).Paint(0xb9b2c8)
                + Sphere(0.55f).Scale(1, 0.5f, 1).At(0, 0.5f, 0).Paint(0x5fc25a)
        )
        .With(
            MovingParts.Facing(
                [
                    .. new (string Words, uint Board)[]
                    {
                        ("GO ZIBBO!", 0xe8484d),
                        ("EAT PEAS", 0x21b39b),
                        ("HOT BUNS", 0xf07d35),
                        ("RELISH IT", 0x8a5be0),
                    }.Select(poster =>
                        Group(
                            Cylinder(0.09f, 3.6f).Paint(0x34406e),
                            Signboard(poster.Words, 0.9f, poster.Board, Cream).At(0, 4, 0)
                        )
                    ),
                ],
                chance: 0.6f
            )
        );

    /// <summary>
    /// Park sets fences out at a step of 4. The rail is 4.1 long, so neighbours overlap slightly,
    /// and six pickets 0.66 apart take up 3.96, which carries their rhythm across the join. Railing
    /// follows the same sizes.
    /// </summary>
    public static readonly Prop Fence = Prop.Of(
        Extrude(0.08f, (-0.13f, 0), (0.13f, 0), (0.13f, 0.9f), (0, 1.1f), (-0.13f, 0.9f)).Spread(6, V(0.66f, 0, 0))
            + Box(4.1f, 0.12f, 0.06f).At(0, 0.6f, 0.07f)
    );

    public static readonly Prop Hedge = Prop.Of(
        Box(4.3f, 1.4f, 1, round: 0.35f).On(0, -0.3f).Gradient(0x238f3c, 0x55c94a).Matt()
    );

    public static readonly Prop Railing = Prop.Of(
        Group(
                Post(0.05f, 2.2f, 0x34406e).Spread(6, V(0.66f, 0, 0)),
                Cone(0.12f, 0.35f, sides: 4).At(0, 2.35f, 0).Spread(6, V(0.66f, 0, 0)).Paint(Gold),
                Box(4.1f, 0.1f, 0.08f).At(0, 1.8f, 0).Paint(0x34406e),
                Box(4.1f, 0.7f, 0.4f).At(0, 0.15f, 0).Paint(Cream)
            )
            .Cut(Vector3.Down, 0.2f)
    );

    public static readonly Prop[] Stalls = Prop.Variants(
        new (Color Canvas, Shape Goods)[]
        {
            (0xff4f64, Strawberry),
            (0x21b39b, Cheese.Scale(0.7f)),
            (0xffb020, Tomato),
            (0x3f7fe0, Cupcake(Icing).Scale(0.8f)),
        },
        stall =>
            Group(
                Box(3.8f, 1.3f, 1.8f).On(0, -0.2f).Stripes(Vector3.Up, 0.37f, Timber, 0xb87a48),
                Post(0.06f, 3, Cream).At(1.8f, 0, 0).Mirrored().Spread(2, V(0, 0, 1.7f)),
                Gable(2.8f, 1, 4.4f)
                    .Turn(y: 90)
                    .At(0, 3, 0)
                    .Stripes(Vector3.Right, 0.55f, stall.Canvas, Color.White)
                    .Glow(0.2f),
                stall.Goods.Scale(1.25f).Spread(2, V(1.7f, 0, 0)).At(0, 1.1f, 0)
            )
    );

    /// <summary>
    /// Ten wedges on a ten-sided cone put the colour changes on its edges; keep the two numbers
    /// equal, and even so that the colours alternate all the way round.
    /// </summary>
    public static readonly Prop[] Parasols = Prop.Variants<Color>(
        [0xff4f64, 0x35a7ff, 0xffb020],
        canvas =>
            Group(
                    Post(0.06f, 3, Cream),
                    Cone(2, 0.9f, sides: 10).At(0, 3.2f, 0).Wedges(10, canvas, Color.White).Glow(0.2f),
                    Cylinder(0.9f, 0.1f).At(0, 1, 0)
                )
                .Turn(z: 5)
    );

    public static readonly Prop[] Boats = Prop.Variants<Color>(
        [0xff4f64, 0xffb020],
        sail =>
            Group(
                Teacup(sail).Scale(3).At(0, -0.3f, 0),
                Post(0.07f, 6, Timber),
                Extrude(0.05f, (0.15f, 2), (2.8f, 2.2f), (0.15f, 5.9f))
                    .Stripes(Vector3.Up, 0.7f, sail, Color.White)
                    .Glow(0.3f)
            )
    );

    public static readonly Prop Bunting = Prop.Of(Garland(12, Cream, i => Pennant(Festive.Cycle(i))));

    public static readonly Prop SausageString = Prop.Of(
        Garland(7, Cream, _ => Capsule(0.3f, 1.5f, sides: 8).Turn(z: 90).Paint(Sausage).Gloss())
    );

    public static readonly Prop TrafficCone = Prop.Of(
        Cone(0.3f, 0.95f, top: 0.06f, sides: 8).On().Stripes(Vector3.Up, 0.32f, 0xff7a1f, Color.White).Glow(0.3f)
    );

    /// <summary>
    /// The upper layer of a marking is lifted by 0.01, since two flat shapes at the same height
    /// would flicker. Park uses the last entry on its own.
    /// </summary>
    public static readonly Prop[] Spills =
    [
        Prop.Marking(Splat(0.5f).Paint(0xe9b93a)),
        Prop.Marking(
            Disc(0.62f).Paint(0x4f4a78) + Tile(0.8f, 0.1f).Spread(3, V(0, 0, 0.26f)).At(0, 0.01f, 0).Paint(0x8a86b0)
        ),
        Prop.Marking(Splat(0.75f).Paint(Cream) + Disc(0.28f).At(0.1f, 0.01f, 0).Paint(Mustard)),
    ];

    /// <summary>
    /// The first entry is a crossing of eight bars, 0.55 wide at steps of 1, leaving gaps of 0.45.
    /// </summary>
    public static readonly Prop[] RoadPaint =
    [
        Prop.Marking(Tile(0.55f, 2.6f).Spread(8, Vector3.Right)),
        .. new[] { "YUM", "NO CHEWING" }.Select(words => RoadSigns.Painted(words, Color.White)),
    ];

    /// <summary>
    /// The body is one taller than height and starts at -1, so its top meets the roof at height:
    /// 3.2, 5.8 or 8.4 for one, two or three storeys. Front windows start at storey 1 because
    /// Doorway or Shop fills the ground floor; with a single storey that repeat is empty.
    /// </summary>
    static Shape House(int style, int storeys)
    {
        float height = storeys * Storey + 0.6f;
        var window = Window(1, 1.3f, Glass, Color.White);
        Shape Storeys(int from, int across) =>
            Repeat(storeys - from, i => window.Spread(across, V(2.1f, 0, 0)).At(0, 1.9f + (from + i) * Storey, 0));
        // The top is built on a square base, so it can be turned by 90 degrees for odd styles and
        // still fit. Only then is its depth scaled by 5.6 / 6.6 to match the walls; scaling before
        // the turn would squeeze the wrong side.
        var top =
            Gable(HouseWidth, 2.6f, HouseWidth).Paint(Plaster.Cycle(style))
            + Roof(HouseWidth, 2.6f, HouseWidth, 0.35f).Paint(Paintwork.Cycle(style));
        return Group(
                Box(HouseWidth, height + 1, HouseDepth).On(0, -1).Paint(Plaster.Cycle(style)),
                Box(HouseWidth + 0.3f, 0.25f, HouseDepth + 0.3f).At(0, height, 0).Paint(Cream),
                top.Turn(y: style % 2 * 90).Scale(1, 1, HouseDepth / HouseWidth).At(0, height, 0),
                (Box(0.9f, 2.4f, 0.9f).Paint(0xd9705a) + Box(1.1f, 0.25f, 1.1f).At(0, 1.2f, 0).Paint(Cream)).At(
                    2,
                    height + 2,
                    1
                ),
                Storeys(from: 1, across: 3).At(0, 0, -HouseDepth / 2),
                Storeys(from: 0, across: 2).OnEnds(HouseWidth)
            )
            .Gloss(0.1f);
    }

    /// <summary>
    /// The windows stand 2.1 either side of the door at height 1.9, in line with the outer columns
    /// and the storey spacing that House uses higher up. The final shift moves the group onto the
    /// front wall at z = -2.8.
    /// </summary>
    static Shape Doorway(int style) =>
        Group(
                Box(1.2f, 2.3f, 0.2f).On().Paint(Paintwork.Cycle(style + 2)),
                Gable(2, 0.6f, 1).At(0, 2.4f, 0).Paint(Cream),
                (Window(1, 1.3f, Glass, Color.White) + Box(1.4f, 0.35f, 0.6f).At(0, -0.9f, -0.1f).Paint(0x45b542))
                    .At(2.1f, 1.9f, 0)
                    .Mirrored()
            )
            .At(0, 0, -HouseDepth / 2);

    /// <summary>
    /// The shop front is modelled around z = 0 and then moved to the front wall. The awning profile
    /// is extruded and turned to run along the wall before striping, so that the stripes follow its
    /// length. The sign is doubled back to back and turned sideways, so it can be read from both
    /// directions along the street. Roof ornaments start at 6.6, a little above the wall top of
    /// 5.8, and partly sink into the roof.
    /// </summary>
    static Shape Shop(int style, string name, Shape onRoof) =>
        Group(
            House(style, storeys: 2),
            Group(
                    Window(3.4f, 1.6f, Glass, Paintwork.Cycle(style)).At(-0.9f, 1.4f, 0),
                    Box(1.1f, 2.2f, 0.2f).On(2.1f).Paint(Paintwork.Cycle(style)),
                    Extrude(6, (0, 3.3f), (0, 2.5f), (1.5f, 2.3f), (1.5f, 2.6f))
                        .Turn(y: 90)
                        .Stripes(Vector3.Right, 0.6f, Paintwork.Cycle(style), Color.White)
                        .Glow(0.2f),
                    (Signboard(name, 0.75f, Paintwork.Cycle(style + 1), Cream).At(0, 0, -0.02f))
                        .Around(2)
                        .Turn(y: 90)
                        .At(1.05f, 4.4f, -1.2f)
                )
                .At(0, 0, -HouseDepth / 2),
            onRoof.At(0, 2 * Storey + 1.4f, 0)
        );
}
