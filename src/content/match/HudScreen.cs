/*
 * Assembles the race display and the animations that slide it in and out. Build creates one
 * RaceHUD, passes it through the builders so that each can store its nodes there, and then
 * attaches it to the finished screen. The clips find their targets by node name, so the names
 * given in Build and the paths in Slide must change together.
 */
using static Vantor.Content.Widgets;

namespace Vantor.Content;

/// <summary>The race display: the race along the top, the standings down the left, and the controls at the bottom.</summary>
public static partial class HudScreen
{
    const int SortOrder = 10;
    /// <summary>
    /// RaceScene.SeatStyles is indexed by seat and has four entries, so a higher player limit needs
    /// more styles there.
    /// </summary>
    const int Seats = LobbyManager.MaxPlayers;
    const float Margin = 20;
    const float SlideDistance = 260;

    public static Node Build()
    {
        var hud = new RaceHUD { fadeSpeed = 3, raceGUIStatusBoxes = new RaceGUIPlayerStatusBox[Seats] };
        // This comes first because Progress and Arrows look up the status boxes that it creates.
        Node standings = Standings(hud);
        Node top = Layer(OwnPlace(hud), Progress(hud), Clock(hud), Ticker(hud)).Named("Top");
        Node bottom = Layer(Arrows(hud), ShotWarning(hud), Boost(hud), Item(hud)).Named("Bottom");
        // The standings get a wrapper named Side because Slide drives the position of the named
        // node; driving the standings themselves would overwrite their own offset.
        Node body = Layer(top, Layer(standings).Named("Side"), bottom, ItemHint(hud), Alert(hud), FrameRate(hud))
            .Named("Body")
            .Fading();
        return Screen("HUD", SortOrder, body).Fading().With(hud, hud.animator = Animations().ToAnimator());
    }

    static Machine Animations()
    {
        // Show runs from 1 to 0 and Hide from 0 to 1, where 1 means out of sight.
        Machine machine = new Machine("Hud").Rest().On("Show", Slide("Show", 1, 0)).On("Hide", Slide("Hide", 0, 1));
        machine
            .Layer("Hint")
            .Rest()
            .On("HintEquipment", HintClip(), then: "Rest")
            .On("HintAway", HintAwayClip(), then: "Rest");
        // Notices have a layer apart from the hint and the slide, so that they can play at the
        // same time.
        machine.Layer("Notice").Rest();
        foreach (Notice notice in Notices)
            machine.On(notice.Trigger, NoticeClip(notice));
        return machine;
    }

    /// <summary>Moves the three edges between their places (0) and beyond the stage (1).</summary>
    static Clip Slide(string name, float from, float to)
    {
        Clip clip = Clips
            .Once(name, 0.45f)
            .Drive<FadeGroup>("Body", nameof(FadeGroup.Alpha), (0, 1 - from), (1, 1 - to));
        // For Show, Top starts at (0, 260) and ends at (0, 0), while the alpha of Body goes from 0
        // to 1.
        foreach (
            (string edge, Vector2 away) in new[]
            {
                ("Top", Vector2.UnitY),
                ("Side", -Vector2.UnitX),
                ("Bottom", -Vector2.UnitY),
            }
        )
            clip.Drive<Element>(
                $"Body/{edge}",
                nameof(Element.Position),
                (0, away * from * SlideDistance),
                (1, away * to * SlideDistance)
            );
        return clip;
    }

    /// <summary>
    /// The left inset of 44 keeps the time clear of most of the clock icon, which starts 14 units
    /// outside the trough.
    /// </summary>
    static Node Clock(RaceHUD hud) =>
        Column(
                6,
                Plate("trough")
                    .Sized(142, 52)
                    .With(
                        Heading("0:00", 30).Inset(44, 2, 12, 0).As(out hud.textTime),
                        Icon("clock", 62).At(Anchor.Left, -14)
                    ),
                Row(4, Icon("training", 30), Heading("text.hud.training", 20)).As(out hud.trainingIndicator)
            )
            .At(Anchor.TopRight, -Margin + 6, -Margin - 6);

    static Node FrameRate(RaceHUD hud) =>
        Heading("", 20)
            .Wrapped()
            .Sized(140, 56)
            .At(Anchor.TopRight, -Margin, -130)
            .With(hud.fpsCounter = new FrameRateCounter());
}
