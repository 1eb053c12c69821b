/*
 * Draws three sample sheets to be looked over by eye: the controls, the icons of Art.Icons, and an
 * open popup. Sheets builds the widgets of each in turn and hands them to its local Show, which
 * opens them as a scene, lets half a second pass and takes the picture. TourCommand reaches Sheets
 * through its attribute, whose name starts the file names, as in "widgets-popup.png".
 */
using Vantor.Content;
using static Vantor.Content.Widgets;

namespace Vantor.Dev;

/// <summary>Sample sheets of the widgets and the icons.</summary>
static class WidgetStops
{
    /// <summary>Enough for every icon to fit on the stage at once.</summary>
    const int IconColumns = 10;

    /// <summary>Room for a slider's handle, which stands out past the end of its bar.</summary>
    const int SliderSpacing = 40;

    [TourStop("widgets")]
    static void Sheets(Tour tour)
    {
        Show("controls", Backdrop(), Controls());
        // The cells come from Art.Icons itself, each with its name as caption, so a new icon
        // appears here without a change.
        Show(
            "icons",
            Backdrop(Backdrops.Violet),
            Grid(
                IconColumns,
                new Vector2(72, 96),
                4,
                Art.Icons.Select(icon => Column(0, Picture(icon, 68, 68), Text(icon.Name, 15)))
            )
        );
        Node popup = Popup(
            "Hello, agent",
            Holder(0, 180, Rays(320, Theme.Gold), Icon("gift", 150)),
            Text("A popup holds a column of anything, and text wraps by itself when it is too long for one line."),
            List(out _, "An empty list says what to do next.").High(140),
            Row(16, Button("No", Style.Warn).Grow(), Button("Yes", Style.Confirm, "check").Grow())
        );
        // Show activates nothing by itself, so the popup is made active here, before its scene
        // opens.
        popup.Active = true;
        Show("popup", Backdrop(Backdrops.Sunset), popup);

        // The filter is tested only inside Shot. With "widgets-popup" all three scenes are still
        // built and run, but one file is written.
        void Show(string picture, params Node[] widgets)
        {
            Tour.Show(new Node("Sheet").With(Screen("Widgets", 0, widgets)), seconds: 0.5f);
            tour.Shot(picture);
        }
    }

    /// <summary>
    /// The rows that go through Enum.GetValues take in a new Style by themselves. The progress
    /// bar's label and value are set separately and have to agree: 12 of 20 is 0.6. One switch
    /// keeps its initial state and the other is turned on.
    /// </summary>
    static Node Controls() =>
        Column(
                16,
                Title("Vantor Games", 76),
                Row(
                    10,
                    Button("Race!", icon: "flag").Grow(),
                    Button("Claim", Style.Confirm).Grow(),
                    Button("Leave", Style.Warn)
                ),
                Row(
                    10,
                    [
                        .. Enum.GetValues<Style>().Select(style => IconButton("options", style)),
                        IconButton("mail").With(Alert("3")),
                    ]
                ),
                Panel(
                    Tabs(Choice("Global", on: true), Choice("League"), Choice("Friends")),
                    Strip(
                        Icon("medal", 64),
                        Column(
                                0,
                                Heading("Speedy Gherkin").Aligned(Anchor.Left),
                                Note("Jump over 20 hurdles").Aligned(Anchor.Left)
                            )
                            .Grow(),
                        Amount("trophy", "1280")
                    ),
                    ProgressBar(text: "12/20").Set<Slider>(bar => bar.Value = 0.6f),
                    Row(SliderSpacing, Switch(), Switch().Set<Toggle>(toggle => toggle.Show(true)), Slider().Grow())
                        .High(60),
                    Field("Type a name"),
                    Well(Text("Plain text, in a well. Don't stop, Zibbo!")),
                    Row(
                        10,
                        Enum.GetValues<Style>().Select(style => Tile(style, Icon("pie", 60), Heading("x25", 24)).Grow())
                    )
                )
            )
            .Wide(700);
}
