/*
 * Builds the node tree of the first scene, in which the loading screen sits beside the sound, the
 * start-up dialogs, the overlays, the curtain and the sheets. Make creates one LoadingScreen and
 * hands it to both Loading and the start-up controller. The builders fill its fields through out
 * arguments while they make the labels, the rope and the spark. Fuse and Rope make the burning
 * fuse, and Tip also serves the curtain.
 */
namespace Vantor.Content;

/// <summary>The first scene: the loading screen, and everything that stays for the whole run.</summary>
public static class BufferScene
{
    /// <summary>
    /// The SVG in Rope repeats this height as a plain 30 in its background, so the two must change
    /// together.
    /// </summary>
    const int RopeHeight = 30;
    /// <summary>
    /// The spacing of the strokes along the rope. Rope divides the length by it as whole numbers,
    /// so a remainder gets no stroke.
    /// </summary>
    const int RopeTwist = 25;

    public static Node Make()
    {
        // Loading and the controller must share this instance, or the controller would hold a
        // screen whose labels and fuse were not set.
        var screen = new LoadingScreen();
        return new Node(GameEntry.FirstScene).With(
            AudioRig.Manager(),
            Loading(screen),
            StartUpDialogs.Controller(screen),
            Overlays.Messages(),
            Overlays.Achievements(),
            Curtain.Make(),
            SheetScreens.Make()
        );
    }

    /// <summary>
    /// Arguments are evaluated before the call to With, so the screen's fields are filled by the
    /// time it is attached to the node.
    /// </summary>
    static Node Loading(LoadingScreen screen) =>
        Screen(
                "Loading",
                0,
                Backdrop(Backdrops.Blue),
                Rays(980, Color.White.WithAlpha(0.3f)).At(Anchor.Centre, 0, 190),
                Layer(Sparkles()),
                Logo.Make().At(Anchor.Top, 0, -40),
                Heading("text.tagline", 28).Sized(700, 40).At(Anchor.Top, 0, -596),
                Fuse(screen).At(Anchor.Bottom, -24, 254).Scaled(0.78f),
                Row(
                        14,
                        Heading("text.connecting", 30).As(out screen.downloadingText),
                        Heading("0%", 30).Tinted(Theme.Gold).As(out screen.downloadPercentage)
                    )
                    .At(Anchor.Bottom, 0, 196),
                Tip(out screen.hintText).At(Anchor.Bottom, 0, 62).OnClick(screen.NextHint),
                Note("", 20).Sized(400, 28).At(Anchor.Bottom, 0, 18).As(out screen.versionNumber)
            )
            .With(screen);

    /// <summary>The strip that holds a hint, here and on the curtain.</summary>
    public static Node Tip(out Label hint) =>
        Strip(Icon("info", 56), Text("", 25).Aligned(Anchor.Left).Grow().As(out hint)).Sized(660, 112).Named("Tip");

    static Node Fuse(LoadingScreen screen)
    {
        const float length = LoadingScreen.FuseLength;
        Node spark = Holder(
            2,
            2,
            Icon("glow", 190).Tinted(0xFFB030).Moving(MotionKind.Pulse, 0.15f, 0.23f),
            Icon("sparkle", 120).Tinted(Theme.Gold).Moving(MotionKind.Spin, 0, 0.9f),
            Icon("sparkle", 74).Tilted(45).Moving(MotionKind.Pulse, 0.3f, 0.17f)
        );
        // The masked holder and the rope inside it both hang from the right. Narrowing the holder
        // therefore cuts the rope from its left end and leaves the rest unsqueezed and in place.
        // The spark is added last and starts at the left end, where the uncut rope begins.
        return Holder(
            length,
            60,
            Plate("pill").Tinted(Theme.Ink.WithAlpha(0.55f)).Sized(length, 10),
            Holder(length, RopeHeight, Picture(Rope(), length, RopeHeight).At(Anchor.Right))
                .Masked()
                .At(Anchor.Right)
                .As(out screen.LoadingWick),
            Picture(Art.FromFile("app/art/firework.svg"), 88, 152)
                .At(Anchor.BottomRight, 62, 14)
                .Tilted(-16)
                .Moving(MotionKind.Sway, 2, 0.2f),
            spark.At(Anchor.Left).As(out screen.LoadingSpark)
        );
    }

    static Sprite Rope()
    {
        const int length = (int)LoadingScreen.FuseLength;
        // Each stroke crosses the light band from y = 25 up to y = 5. Twist 2, for example, starts
        // at x = 2 * 25 + 4 = 54 and ends at x = 68.
        string twists = string.Concat(
            Enumerable.Range(0, length / RopeTwist).Select(twist => $"M{twist * RopeTwist + 4} 25q12 -6 14 -20")
        );
        return Art.FromSvg(
            "rope",
            Art.Svg(
                length,
                RopeHeight,
                $"""
                <rect width="{length}" height="30" fill="#1f1245"/><rect y="5" width="{length}" height="20" fill="#f5cd86"/>
                <rect y="18" width="{length}" height="7" fill="#d9a05b"/><path d="{twists}" fill="none" stroke="#8a5226" stroke-width="4"/>
                """
            )
        );
    }

    static IEnumerable<Node> Sparkles()
    {
        (float X, float Y, float Size)[] places =
        [
            (-310, 420, 44),
            (300, 450, 30),
            (330, 240, 40),
            (-335, 170, 28),
            (-280, -10, 36),
            (290, 10, 26),
        ];
        // The delay grows by 0.27 with each place, up to 5 * 0.27 = 1.35 for the last, so the
        // sparkles do not pulse in step.
        return places.Select(
            (place, index) =>
                Icon("sparkle", place.Size)
                    .At(Anchor.Centre, place.X, place.Y)
                    .Moving(MotionKind.Pulse, 0.4f, 1.6f, delay: index * 0.27f)
        );
    }
}
