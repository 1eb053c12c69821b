/*
 * Builds the parts of the race display that follow the runners: the player's own place, the
 * progress bar, the status boxes and the arrows. Each builder makes nodes and hands the pieces
 * that change to the RaceHUD or to a seat's status box. Standings must run before Progress and
 * Arrows, because StatusBox creates the box to which Marker adds its pictures. The arrays are in
 * seat order, so one index finds a seat's box, slider and arrow.
 */
using static Vantor.Content.Widgets;

namespace Vantor.Content;

public static partial class HudScreen
{
    const float BoxSize = 100;

    static Node OwnPlace(RaceHUD hud) =>
        Holder(
                150,
                130,
                Title("", 124).Sized(104, 136).At(Anchor.Left).As(out hud.ownPlace),
                Title("", 40).Sized(80, 50).At(Anchor.TopLeft, 84, -16).As(out hud.ownPlaceEnding)
            )
            .At(Anchor.TopLeft, 6, -2)
            .Moving(MotionKind.Pop, -0.35f, 0.3f);

    static Node Progress(RaceHUD hud)
    {
        Node[] lanes = Many(Seats, seat => ProgressLane(hud, seat));
        hud.raceProgressPlayers = [.. lanes.Select(lane => lane.Require<Slider>())];
        // The bar starts empty and leaves a rim of 4 units of the trough around it.
        Node fill = Plate(Plates.Bar(Style.Confirm))
            .Fill(4)
            .Set<Image>(image => image.Fill = 0)
            .As(out hud.ownProgress);
        return Plate("trough")
            .Sized(344, 32)
            .At(Anchor.Top, -8, -Margin - 16)
            .With(fill, Icon("flag", 56).At(Anchor.Right, 34, 8), Layer(lanes).Inset(14, 0, 14, 0));
    }

    static Node ProgressLane(RaceHUD hud, int seat)
    {
        // The marker doubles as the slider's handle, so a change of the slider's value carries the
        // runner's picture along the bar.
        Node marker = Marker(hud, seat, 50);
        return Layer(marker)
            .With(
                new Slider
                {
                    handle = marker.Require<Element>(),
                    Enabled = false,
                    Value = 0,
                }
            );
    }

    /// <summary>The runner's picture on a disc of its seat's colour.</summary>
    static Node Marker(RaceHUD hud, int seat, float size)
    {
        // For a size of 50 the picture is 43 across and raised by 3, over a coloured disc of 42
        // that leaves a rim of 4.
        Node picture = Picture(null, size * 0.86f, size * 0.86f).At(Anchor.Centre, 0, size * 0.06f);
        RaceGUIPlayerStatusBox box = hud.raceGUIStatusBoxes[seat];
        // Progress and Arrows each call this for a seat, so the picture is added to the list;
        // replacing the list would lose the earlier marker.
        box.markers = [.. box.markers, picture.Require<Image>()];
        return Icon("disc", size)
            .Tinted(Theme.Ink)
            .With(Icon("disc", size - 8).Tinted(Theme.ColorOf(RaceScene.SeatStyles[seat])), picture);
    }

    static Node Standings(RaceHUD hud) =>
        Holder(BoxSize, BoxSize, Many(Seats, seat => StatusBox(hud, seat))).Scaled(0.8f).At(Anchor.Left, 14, 224);

    static Node StatusBox(RaceHUD hud, int seat)
    {
        // The same box goes into the array here and onto the node below, so it must not be created
        // twice.
        RaceGUIPlayerStatusBox box = hud.raceGUIStatusBoxes[seat] = new();
        return Holder(
                BoxSize,
                BoxSize,
                Plate("rounded").Fill(-5).Tinted(Color.Clear).As(out box.MeHighlight),
                Plate(Plates.Tile(RaceScene.SeatStyles[seat])).Fill(),
                Picture(null, 90, 90).At(Anchor.Bottom, 0, 10).As(out box.CharacterIndicator),
                Picture(null, 38, 38).At(Anchor.BottomRight, 10, -4).As(out box.Badge),
                Title("1", 42).Sized(44, 50).At(Anchor.TopLeft, -12, 8).As(out box.CharacterPlacement),
                Heading("text.hud.you", 26).Tinted(Theme.Gold).At(Anchor.BottomLeft, -4, -6).Hidden().As(out box.MeTag),
                Icon("disc", 58)
                    .Tinted(Theme.Ink)
                    .With(Icon("disc", 50), Picture(null, 54, 54).As(out box.Powerup))
                    .At(Anchor.TopRight, 44, -2)
                    .Moving(MotionKind.Pop, 0.6f, 0.25f)
                    .Hidden()
                    .As(out box.PowerupSurround)
            )
            .At(Anchor.Centre, 0, RaceGUIPlayerStatusBox.RowOf(Seats - seat))
            .With(box);
    }

    static Node Arrows(RaceHUD hud)
    {
        // The arrows share one place and start hidden. An icon of 40 and a marker of 58,
        // overlapping by 10, make 88 and fit the holder's height of 90.
        Node[] arrows = Many(
            Seats,
            seat => Column(-10, Icon("up", 40), Marker(hud, seat, 58)).Moving(MotionKind.Bob, 4, 0.6f).Hidden()
        );
        hud.arrows = [.. arrows.Select(arrow => arrow.Require<Element>())];
        return Holder(60, 90, arrows).At(Anchor.Bottom, 0, 8);
    }
}
