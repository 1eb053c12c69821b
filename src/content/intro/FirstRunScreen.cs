/*
 * Builds the first-run screen as one tree of nodes and wires it to an AgentSetup component. Build
 * makes the component first, because the parts write themselves into its fields through As and the
 * buttons call its methods. Most parts start hidden and are handed to the component, which has
 * what it needs to show them in turn. Later children lie over earlier ones, so the order of the
 * arguments to Screen matters.
 */
namespace Vantor.Content;

/// <summary>The intro and the choice of a name, above everything else in the main menu.</summary>
public static class FirstRunScreen
{
    const int Order = 10;
    /// <summary>
    /// Height of the studio floor, from which the trim is placed as well. The dark strip covers 290
    /// to 316 and the gold one 295 to 311, which leaves a dark edge of 5 above and below the gold.
    /// </summary>
    const float FloorHeight = 300;

    public static Node Build()
    {
        // Has to exist before the tree is built. Its targets must stay fields, since C# can't pass
        // a property as an out argument.
        var setup = new AgentSetup
        {
            AudioWelcome = Voices.Line("Blixo's welcome", Voices.Blixo, "bli bo! gri ti, er li gu! wi ko tu va to!"),
            hestraWelcome = Voices.Line(
                "Hestra's welcome",
                Voices.Hestra,
                "he lo, da li! ai me he ta, a di si da wai de re so on te vi! ru, ja, do je, a wi!"
            ),
            hestraChoseName = Voices.Line("Hestra's question", Voices.Hestra, "e vi sta ni sa ne, ha ba di wa?"),
            fadeSpeed = 3,
        };
        // Arguments are evaluated before Screen is called, so by the time With attaches the
        // component its references are filled. The caption has two: the text, and the panel around
        // it that is hidden. The dimmer covers what comes before it, but the continue button comes
        // after and lies on top.
        return Screen(
                "Agent setup",
                Order,
                Backdrop(Backdrops.Violet),
                Title("intro.title", 84).Across(Anchor.Top, -90, 24).Moving(MotionKind.Pulse, 0.02f, 2),
                Studio().Hidden().As(out setup.studioParent),
                Television(setup),
                Presenters.Hestra().At(Anchor.Bottom, -185, 150).Scaled(0.74f).Hidden().As(out setup.alienAnimation),
                Presenters.Blixo().At(Anchor.Centre, 0, -95).Hidden().As(out setup.blixo),
                Column(0, Text("", 28).Tinted(Theme.Ink).As(out setup.textCC))
                    .On("paper")
                    .Padded(24, 14, 24, 12)
                    .Across(Anchor.Bottom, 20, 24)
                    .High(112)
                    .Hidden()
                    .As(out setup.captionPanel),
                Button("intro.skip", Style.Plain, "skip", 64)
                    .At(Anchor.BottomRight, -24, 146)
                    .OnClick(setup.SkipToName)
                    .Hidden()
                    .As(out setup.NameScreenNextButton),
                NamePanel(setup),
                Dimmer(0.45f).With(Spinner()).Hidden().As(out setup.UIBlocker),
                // Above the presenters' heads, where the name panel was before it rose away.
                Button("intro.continue", Style.Confirm, "next")
                    .At(Anchor.Centre, 0, 160)
                    .OnClick(setup.SelectImageAndMoveOn, true)
                    .Hidden()
                    .As(out setup.RaceBackButton)
            )
            .Fading()
            .With(setup);
    }

    static Node Studio() =>
        Layer(
                Backdrop(Backdrops.Sunset),
                Swatch(0x4a2fb8).Tinted(0x5a3ad0, shade: 0x7060a8).Across(Anchor.Bottom).High(FloorHeight).Bleeding(),
                Swatch(Theme.Ink).Across(Anchor.Bottom, FloorHeight - 10).High(26).Bleeding(),
                Swatch(Theme.Gold).Across(Anchor.Bottom, FloorHeight - 5).High(16).Bleeding(),
                Spotlight(-185),
                Spotlight(205)
            )
            .Named("Studio");

    static Node Spotlight(float x)
    {
        // Drawn for a canvas of 340 by 924. The beam widens from 40 at the top to 320 at a depth
        // of 880, and the pool of light has the same width there; its lower edge, at 920, still
        // fits the canvas.
        const string Beam = """
            <linearGradient id="beam" x2="0" y2="1"><stop stop-color="#fff" stop-opacity=".42"/><stop offset="1" stop-color="#fff" stop-opacity=".08"/></linearGradient>
            <path d="M150 0h40l140 880H10z" fill="url(#beam)"/>
            <ellipse cx="170" cy="880" rx="160" ry="40" fill="#c8b0ff" opacity=".6"/>
            """;
        // The picture is as large as its canvas, so the drawing keeps its proportions. Both sizes
        // have to change together.
        return Picture(Art.FromSvg("spotlight", Art.Svg(340, 924, Beam), detail: 0.5f), 340, 924).At(Anchor.Top, x);
    }

    static Node Television(AgentSetup setup)
    {
        // Starts without an image, next to a video player on the same node. The size is 16:9, as
        // 592 × 9 / 16 = 333.
        Node picture = Picture(null, 592, 333).Named("Video").With(new VideoPlayer());
        return Panel(picture.As(out setup.video))
            .Padded(16, 20, 16, 16)
            .At(Anchor.Top, 0, -22)
            .Hidden()
            .As(out setup.videoRect);
    }

    /// <summary>
    /// The whole layer is hidden and handed over, not the panel inside, so showing the layer brings
    /// up the name, the dice and the play button together. The dots stand in the name field until
    /// AgentSetup writes to it.
    /// </summary>
    static Node NamePanel(AgentSetup setup) =>
        Layer(
                Panel(
                        Ribbon("intro.yourname").At(Anchor.Top, 0, 36),
                        Row(
                            14,
                            Well(Heading("...", 44).High(64).As(out setup.agentName)).Grow(),
                            IconButton("dice", size: 92).OnClick(setup.AskForName).Named("Another name")
                        ),
                        Note("intro.namehint"),
                        Button("intro.play", Style.Primary, "play", 96).OnClick(setup.Play).As(out setup.play_Button)
                    )
                    .Padded(30, 32, 30, 70)
                    .At(Anchor.Top, 0, -58)
                    .Wide(660)
            )
            .Named("Projector")
            .Hidden()
            .As(out setup.projectorAgentScreen);
}
