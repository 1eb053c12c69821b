/*
 * Builds the curtain's screen and the animator that moves it. Make ties a TransitionAnimator to
 * its nodes, and Motion supplies clips for the triggers Close, Open and GlowTransition. The clips
 * find their targets by node name from the screen's root, so the names Drapes, Left, Right, Front
 * and Glow must agree between Make, Half, Motion and Sweep. Close leaves the drapes showing, and
 * Open hides them again at its end.
 */
namespace Vantor.Content;

/// <summary>The stage curtain that hides a change of scene, and the notice that covers the sign-in.</summary>
public static class Curtain
{
    // Each half reaches the edge of the widest window.
    const int HalfWidth = 1280;
    /// <summary>
    /// Must divide HalfWidth evenly, as 1280 / 80 = 16 does, or the folds would stop short of the
    /// edge of the velvet.
    /// </summary>
    const int FoldWidth = 80;
    /// <summary>
    /// The height of each half. Velvet is drawn only 128 high and stretched to this, which its
    /// upright folds allow.
    /// </summary>
    const int Drop = 2200;
    /// <summary>
    /// How far each half slides aside. The inner edge ends 1339 units from the middle, beyond the
    /// 1280 that a half covers.
    /// </summary>
    const float OpenAt = HalfWidth + 60;

    public static Node Make()
    {
        // The animator is made here because it is attached beside the curtain below, where the
        // clips' events look for their methods.
        var curtain = new TransitionAnimator
        {
            closingSound = Sfx.CurtainClose,
            openingSound = Sfx.CurtainOpen,
            loungeMusic = Music.Lounge,
            animator = Motion(),
        };
        Node bar = Plate(Plates.Bar(Style.Primary)).Fill(4).Named("Laser");
        Node front = Layer(
            Icon("glow", 1100).Tinted(Color.Hex(0xFFE9A8).WithAlpha(0.5f)).At(Anchor.Centre, 0, 130),
            Logo.Make().At(Anchor.Centre, 0, 150).Scaled(0.85f),
            Plate("trough").Sized(560, 36).With(bar.As(out curtain.laserObject)).At(Anchor.Bottom, 0, 250),
            BufferScene.Tip(out curtain.hintText).At(Anchor.Bottom, 0, 100)
        );

        // The drapes and the glow start hidden, and only the clips' Show tracks bring them up. The
        // glow is the last child so that it lies over the drapes.
        return Screen(
                nameof(TransitionAnimator),
                SortOrders.Curtain,
                Layer(Dimmer(0.6f), Column(20, Spinner(96), Heading("text.connecting", 36)))
                    .Hidden()
                    .As(out curtain.TryingToConnectBlocker),
                Layer(Backdrop(), Logo.Make()).Hidden().As(out curtain.splashImage),
                Layer(Dimmer(0), Half("Left", -1), Half("Right", +1), front.Fading().Named("Front"))
                    .Named("Drapes")
                    .Hidden(),
                Swatch(Color.White).Fill().Bleeding().Named("Glow").Hidden()
            )
            .With(curtain, curtain.animator);
    }

    static Node Half(string name, int side)
    {
        // The left half keeps its drawing (scale 1) and the right one is mirrored (scale -1), so
        // the folds are symmetrical about the middle.
        Node velvet = Plate(Velvet()).Fill();
        velvet.LocalScale = new Vector3(-side, 1, 1);
        // The clips move the outer layer, so position 0 means closed and the holder keeps its own
        // offset. Centred at 639 with a half width of 640, each half passes the middle by one
        // unit, which leaves no gap between them.
        return Layer(Holder(HalfWidth, Drop, velvet).At(Anchor.Centre, side * (HalfWidth / 2 - 1))).Named(name);
    }

    static Animator Motion()
    {
        // The logo and hint in Front stay clear until 0.7 * 0.6 = 0.42 s of Close, when the halves
        // have nearly met, and fade within the first 0.15 * 0.9 = 0.135 s of Open. The glow has a
        // layer of its own so that it can play while the base layer closes or opens.
        Animator animator = new Machine("Curtain")
            .Rest()
            .On(
                "Close",
                Sweep("Close", 0.6f, OpenAt, 0)
                    .Show("Drapes", (0, true))
                    .Drive<FadeGroup>("Drapes/Front", nameof(FadeGroup.Alpha), (0, 0f), (0.7f, 0), (1, 1))
                    .Event(1, nameof(TransitionAnimator.PlayLoungeMusic))
            )
            .On(
                "Open",
                Sweep("Open", 0.9f, 0, OpenAt)
                    .Show("Drapes", (0, true), (1, false))
                    .Drive<FadeGroup>("Drapes/Front", nameof(FadeGroup.Alpha), (0, 1f), (0.15f, 0), (1, 0))
                    .Event(0, nameof(TransitionAnimator.PlayAudioOpening))
                    .Event(0.5f, nameof(TransitionAnimator.PlayMusic))
            )
            .Layer("Glow")
            .Rest()
            .On(
                "GlowTransition",
                Clips
                    .Once("Glow", 0.9f)
                    .Show("Glow", (0, true), (1, false))
                    .Drive<Image>("Glow", nameof(Image.Alpha), (0, 0f), (0.2f, 1), (1, 0))
            )
            .ToAnimator();
        // Lets the curtain move even while the game's time is slowed or stopped.
        animator.ignoresTimeScale = true;
        return animator;
    }

    /// <summary>
    /// Mirrors one distance for both halves: Close runs from 1340 to 0, so the left half goes from
    /// -1340 and the right one from +1340 to the middle.
    /// </summary>
    static Clip Sweep(string name, float seconds, float from, float to) =>
        Clips
            .Once(name, seconds)
            .Drive<Element>(
                "Drapes/Left",
                nameof(Element.Position),
                (0, new Vector2(-from, 0)),
                (1, new Vector2(-to, 0))
            )
            .Drive<Element>(
                "Drapes/Right",
                nameof(Element.Position),
                (0, new Vector2(from, 0)),
                (1, new Vector2(to, 0))
            );

    static Sprite Velvet()
    {
        const int height = 128;
        // The gradient spans each rectangle anew, so one definition shades all 16 folds; fold 3,
        // for example, starts at x = 240.
        string folds = string.Concat(
            Enumerable
                .Range(0, HalfWidth / FoldWidth)
                .Select(fold =>
                    $"""<rect x="{fold * FoldWidth}" width="{FoldWidth}" height="{height}" fill="url(#fold)"/>"""
                )
        );
        return Art.FromSvg(
            "velvet",
            Art.Svg(
                HalfWidth,
                height,
                $"""
                <linearGradient id="fold"><stop stop-color="#8c1040"/><stop offset=".3" stop-color="#e02a52"/><stop offset=".55" stop-color="#f5485f"/><stop offset=".8" stop-color="#c81e4c"/><stop offset="1" stop-color="#8c1040"/></linearGradient>
                <linearGradient id="shade" x2="0" y2="1"><stop offset=".1" stop-color="#2a0840" stop-opacity=".8"/><stop offset=".45" stop-color="#2a0840" stop-opacity="0"/><stop offset=".9" stop-color="#2a0840" stop-opacity=".8"/></linearGradient>
                {folds}<rect width="{HalfWidth}" height="{height}" fill="url(#shade)"/>
                """
            ),
            detail: 1
        );
    }
}
