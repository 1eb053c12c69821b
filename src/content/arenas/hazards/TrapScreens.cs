/*
 * Builds the three game screens once, when the class is first used. Each Build method creates its
 * canvas component, makes the pieces and stores references to them in the canvas, which then has
 * what it needs to run the game. It hands canvas and pieces to Game, which adds what the screens
 * share: the dimmed background, the header with its clock, and the fading group.
 */
namespace Vantor.Content;

/// <summary>The screens of the three trap games.</summary>
public static class TrapScreens
{
    /// <summary>
    /// The papers and the swipes in BuildWrapping are listed by hand, four of each, so a change
    /// here has to be made there too.
    /// </summary>
    public const int PaperLayers = 4;

    const int SortOrder = 60;
    const int Specks = 150;
    const float PlayAreaY = -62;

    /// <summary>The sheet slides with the fold, so it must reach past every corner of the parcel.</summary>
    static readonly Vector2 Sheet = new(1500, 1200);
    /// <summary>
    /// The window through which the larger Sheet is seen. Both sizes must stay above the three
    /// screens, because static fields are set in the order they are written and the builders would
    /// otherwise read zeros.
    /// </summary>
    static readonly Vector2 Parcel = new(660, 820);

    public static readonly Node Puzzle = BuildPuzzle();
    public static readonly Node Cleaning = BuildCleaning();
    public static readonly Node Wrapping = BuildWrapping();

    /// <summary>
    /// The name serves as the screen's name and as the stem of its text keys: "puzzle" gives
    /// trap.puzzle and trap.puzzle.hint. The canvas gets its timeBar and group here, so a builder
    /// need not set them.
    /// </summary>
    static Node Game(string name, TrapCanvas canvas, params Node[] parts)
    {
        Node clock = Row(8, Icon("clock", 40), ProgressBar(Style.Warn, 24).Grow().As(out Slider slider)).Sized(220, 40);
        // Only the fill of the bar is wanted, as the canvas holds it directly. It has to be read
        // before the slider component is destroyed.
        canvas.timeBar = slider.fill!;
        slider.Destroy();
        // On a panel of its own, so that the race's clock does not show through the game's.
        Node header = Column(
                0,
                Row(0, Title($"trap.{name}", 44), Spacer(), clock),
                Heading($"trap.{name}.hint", 25).Aligned(Anchor.Left)
            )
            .On("panel")
            .Padded(24, 12, 24, 16);
        return Screen(name, SortOrder, [Dimmer(0.7f), header.Across(Anchor.Top, -14, margin: 56), .. parts])
            .Fading()
            .As(out canvas.group)
            .With(canvas);
    }

    /// <summary>
    /// Tiles are made in order of their number, so canvas.tiles[n] is the element of tile n. TileOf
    /// places each at its home cell, which makes the board start out solved.
    /// </summary>
    static Node BuildPuzzle()
    {
        const float Pitch = PinkPuzzleCanvas.TilePitch;
        var canvas = new PinkPuzzleCanvas();
        Sprite picture = Art.FromFile("arenas/hazards/puzzle.svg", detail: 1.25f);
        Node[] tiles = Many(PuzzleBoard.Cells, TileOf);
        canvas.tiles = [.. tiles.Select(tile => tile.Require<Element>())];

        Node board = Plate("panel")
            .Sized(PuzzleBoard.Columns * Pitch + 44, PuzzleBoard.Rows * Pitch + 52)
            .At(Anchor.Centre, 0, PlayAreaY)
            .With(tiles);
        return Game("puzzle", canvas, board.As(out canvas.board));

        Node TileOf(int tile)
        {
            PuzzleCell home = PuzzleCell.HomeOf(tile);
            Vector2 place = PinkPuzzleCanvas.PlaceOf(home);
            // The gap has no picture but still gets a holder, so that the array has an entry for
            // it and later tiles keep their index.
            if (tile == PuzzleBoard.GapTile)
                return Holder(Pitch, Pitch);

            // Each piece shows its own part of one shared texture. On a board of 4 by 4, for
            // example, home (1, 2) would run from (0.25, 0.5) to (0.5, 0.75).
            var share = new Vector2(1f / PuzzleBoard.Columns, 1f / PuzzleBoard.Rows);
            Vector2 corner = new Vector2(home.X, home.Y) * share;
            var piece = new Sprite
            {
                Name = $"Piece {tile + 1}",
                texture = picture.texture,
                uvMin = corner,
                uvMax = corner + share,
                size = new(Pitch),
            };
            // Six less than the pitch, which leaves a gap of 6 between neighbours.
            return Plate(piece)
                .Sized(Pitch - 6, Pitch - 6)
                .At(Anchor.Centre, place.X, place.Y)
                .With(Heading($"{tile + 1}", 30).At(Anchor.TopLeft, 10, -6));
        }
    }

    static Node BuildCleaning()
    {
        var canvas = new PortqlooCqnvqs { fadeTime = 0.9f, scrubSound = Sfx.Scrub };
        // The same nodes go to the canvas and under the mirror, so their positions count from the
        // mirror's centre.
        canvas.specks = Many(Specks, Speck);
        Node mirror = Picture(Art.FromFile("arenas/hazards/mirror.svg", detail: 1), Parcel.X, 780).With(canvas.specks);
        Node progress = ProgressBar(Style.Confirm, 48, "trap.cleaning.bar").Wide(Parcel.X).As(out Slider slider);
        canvas.progressBar = slider.fill!;
        slider.Destroy();
        Node sponge = Picture(Art.FromFile("arenas/hazards/sponge.svg"), 170, 140)
            .Moving(MotionKind.Pulse, 0.06f, 0.3f);
        return Game(
            "cleaning",
            canvas,
            mirror.At(Anchor.Centre, 0, -22),
            progress.At(Anchor.Bottom, 0, 32),
            sponge.As(out canvas.sponge)
        );
    }

    /// <summary>
    /// Centres stay within 275 and 335 of the middle of a mirror of 660 by 780. The largest speck,
    /// 128 across, can therefore stick out about 9 past the edge before it is tilted. Each draw has
    /// its own last number, 4 to 7, to keep size, tilt and place from varying together.
    /// </summary>
    static Node Speck(int index)
    {
        Color[] grime = [0x7a5a2a, 0x6b8a23, 0x94702f, 0x55691c];
        float size = Noise.Between(64, 128, index, 4);
        return Picture(Art.FromFile("arenas/hazards/speck.svg"), size, size)
            .Tinted(grime.Cycle(index))
            .Tilted(Noise.Between(0, 360, index, 5))
            .At(Anchor.Centre, Noise.Between(-275, 275, index, 6), Noise.Between(-335, 335, index, 7));
    }

    static Node BuildWrapping()
    {
        var canvas = new WrappingCanvas { wrapSound = Sfx.Wrap, tearSound = Sfx.Tear };
        canvas.layers = [.. new[] { "#f03e5a", "#2fb868", "#2f7fff", "#9a55f0" }.Select(Paper)];
        // Hidden at first, and added beside the parcel instead of inside it, so that the parcel's
        // mask does not clip them.
        canvas.shapes =
        [
            .. new[]
            {
                TouchCommand.Swipe_up,
                TouchCommand.Swipe_left,
                TouchCommand.Swipe_right,
                TouchCommand.Swipe_down,
            }.Select(swipe => Prompts.Swipe(swipe).Scaled(0.8f).Hidden()),
        ];
        Node parcel = Holder(Parcel.X, Parcel.Y, canvas.layers.Select(layer => layer.Node))
            .Masked()
            .At(Anchor.Centre, 0, PlayAreaY);
        return Game("wrapping", canvas, [parcel, .. canvas.shapes]);
    }

    /// <summary>
    /// Makes one sheet of three parts, each hung from a pivot of its own: the patterned front under
    /// the mask, a strip of shadow, and the turned-over back. The curl component receives all of
    /// them through the out arguments and is attached last, to the layer that holds them.
    /// </summary>
    static CurlEf Paper(string color)
    {
        var curl = new CurlEf { _Pos = new Vector2(Sheet.X, 0) };
        Sprite pattern = Art.FromSvg(
            $"paper{color}",
            Art.Svg((int)Sheet.X, (int)Sheet.Y, PaperPattern(color)),
            detail: 0.6f
        );
        // The path fills only the upper left triangle and leaves the other half clear. The
        // gradient runs from corner to corner, so its stop at .5 falls on the diagonal and the
        // paper is darkest along the fold.
        Sprite back = Art.FromSvg(
            "paper-back",
            Art.Svg(
                256,
                256,
                """<linearGradient id="g" x2="1" y2="1"><stop stop-color="#fff"/><stop offset=".3" stop-color="#fff3dc"/><stop offset=".5" stop-color="#cbb3c9"/></linearGradient><path d="M0 0H256L0 256Z" fill="url(#g)"/>"""
            )
        );
        Node mask = Point(Plate(pattern).Sized(Sheet.X, Sheet.Y).At(Anchor.Bottom)).As(out curl._Mask);
        Node shade = Point(
                Swatch(Color.Clear)
                    .Tinted(Theme.Ink.WithAlpha(0.45f), shade: Color.Clear)
                    .Sized(Sheet.X, 40)
                    .Tilted(-90)
                    .At(Anchor.Centre, -20)
            )
            .As(out curl._GradOutter);
        Node front = Point(Plate(back).At(Anchor.TopLeft).As(out curl.flap)).As(out curl._Front);
        curl._Front.Position = new Vector2(66, 88);
        Layer(mask, shade, front).Named("Paper").With(curl);
        return curl;

        // So small that its anchors all but coincide, which makes it a pivot at the lower left of
        // its parent.
        static Node Point(Node child) => Holder(0.01f, 0.01f, child).At(Anchor.BottomLeft);
    }

    /// <summary>
    /// Odd rows are shifted by half a column, so row 1 starts at x 75, y 130. The last column is at
    /// x 1500 or 1575 and the last row at y 1170, which just covers Sheet; a larger sheet needs
    /// more of both.
    /// </summary>
    static string PaperPattern(string color) =>
        $"""<rect width="{Sheet.X}" height="{Sheet.Y}" fill="{color}"/>"""
        + string.Concat(
            from row in Enumerable.Range(0, 10)
            from column in Enumerable.Range(0, 11)
            let x = column * 150 + row % 2 * 75
            let y = row * 130
            select $"""<g transform="translate({x} {y})"><path d="M0-34 10-11 34-9 15 7 21 31 0 18-21 31-15 7-34-9-10-11Z" fill="{(row % 2 == 0 ? "#ffd83d" : "#fff")}"/><circle cx="75" r="9" fill="#fff" opacity=".45"/></g>"""
        );
}
