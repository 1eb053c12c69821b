/*
 * Draws the studio behind the menu, the casing of the hanging monitor and the news ticker on it.
 * Set and Monitor are plain scenery, with runners drawn by Presenter, while Ticker also creates
 * the NewsTicker and the animator that shows and hides its strip. MenuScene places Set behind
 * everything and the other two inside the main monitor.
 */
namespace Vantor.Content;

/// <summary>The television studio in which the menu's monitor hangs.</summary>
static class Studio
{
    /// <summary>
    /// How far the casing reaches past the stage; the ink covers the inner 10 of it, which leaves a
    /// frame of 36. The runners in the wings are 400 wide and set 450 out, so they begin 50 from
    /// the stage and clear the casing by 4.
    /// </summary>
    const float Bezel = 46;
    const float CableLength = 900;

    public static Node Set() =>
        Layer(
                Backdrop(Art.FromFile("screens/menu/studio.svg", detail: 0.8f)),
                Presenter(CardNames.Zibbo, Gestures.Waving).At(Anchor.BottomLeft, -10, 110),
                Presenter(CardNames.Perrilyn, Gestures.Cheering).At(Anchor.BottomRight, 10, 110),
                Title("Vantor Games", 72).At(Anchor.Bottom, 0, 30).Tilted(2)
            )
            .Named("Studio");

    /// <summary>The monitor's casing, which lies just outside the stage, and the chequered flag on its screen.</summary>
    public static Node Monitor() =>
        Layer(
            Cable(-260),
            Cable(260),
            Plate(Plates.Tile(Style.Primary)).Fill(-Bezel),
            Swatch(Theme.Ink).Fill(-10),
            Backdrop(Backdrops.Chequers)
                .Tinted(Color.White, shade: 0xB05CD8)
                .Set<Image>(image => (image.Fit, image.Drift) = (ImageFit.Tile, new Vector2(0.04f, 0.06f))),
            InWing(CardNames.Zibbo, Gestures.Waving, Anchor.BottomLeft, -1),
            InWing(CardNames.Perrilyn, Gestures.Cheering, Anchor.BottomRight, 1)
        );

    public static Node Ticker()
    {
        var ticker = new NewsTicker();
        // The clips below find this strip by its name, News, so the two must match. It starts
        // hidden and shows once a clip turns it on.
        Node strip = Strip(
                Heading("", 26).Tinted(Theme.Gold).As(out ticker.newsTickerSubtitle),
                Text("").Grow().As(out ticker.newsTickerText)
            )
            .Across(Anchor.Bottom, TabBar.Height, margin: 12)
            .Named("News")
            .Hidden();
        ticker.animator = new Machine("Ticker")
            .Rest()
            .On("Show", Clips.Once("Show", 5).Show("News", (0, true), (1, false)))
            .On("HideNow", Clips.Once("Hide", 0.1f).Show("News", (0, false)))
            .ToAnimator();
        // The animator sits on the strip's parent, from where the clips reach News as a child.
        return Layer(strip).With(ticker, ticker.animator).Named("Ticker");
    }

    /// <summary>A runner who stands beside the menu in a wide window.</summary>
    static Node InWing(string card, Pose pose, Vector2 corner, int side) =>
        Holder(
                400,
                600,
                Icon("glow")
                    .Sized(380, 90)
                    .Set<Image>(glow => glow.Fit = ImageFit.Stretch)
                    .Tinted(Theme.Ink)
                    .At(Anchor.Bottom),
                Presenter(card, pose).Sized(460, 540).At(Anchor.Bottom, 0, 24)
            )
            .At(corner, side * 450, TabBar.Height + 40)
            .With(new Wing());

    /// <summary>
    /// Raised by its own length, a cable ends exactly at the stage's top edge. The casing is drawn
    /// later and covers the last 46.
    /// </summary>
    static Node Cable(float x) => Swatch(Theme.Ink).Sized(22, CableLength).At(Anchor.Top, x, CableLength);

    static Node Presenter(string card, Pose pose)
    {
        // The two angles lie 20 degrees to either side of 180, so the waving runner and the
        // cheering one turn opposite ways. A pose other than Waving gets 160.
        var portrait = new Portrait
        {
            Name = $"{card} in the studio",
            model = Cast.Named(card).Figure.Striking(pose),
            viewAngles = V(6, pose == Gestures.Waving ? 200 : 160, 0),
            width = 512,
            height = 600,
        };
        // The sprite is drawn larger than this frame because InWing enlarges it to 460 by 540; all
        // three sizes have nearly the same ratio, about 0.85.
        return Picture(portrait.ToSprite(), 270, 315).Moving(MotionKind.Sway, 2, 1.7f);
    }
}
