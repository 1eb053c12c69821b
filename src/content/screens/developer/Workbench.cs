/*
 * Builds the developers' tool screens as node trees. Doors ties its debug buttons to
 * DeveloperScenes objects that carry the scene to open, and Page and Controls both add a back
 * button that calls Close. Levels and LoadTests create their tool object first, hand its methods
 * to the buttons and attach it to the tree, after which Page wraps the result in a titled screen.
 * PingOverlay stands apart: it has neither a door nor a back button.
 */
using static Vantor.Content.Widgets;

namespace Vantor.Content;

/// <summary>The developers' screens: the level launcher, the load tests, the network room and the ping overlay.</summary>
public static class Workbench
{
    /// <summary>
    /// MenuScene's canvases end at order 70, so a tool page lies over the whole menu.
    /// </summary>
    const int Order = 80;
    /// <summary>
    /// Higher than Order, so the ping stays visible over the tool pages too.
    /// </summary>
    const int PingOrder = 400;
    /// <summary>
    /// Passed as the argument to five of the six load tests; the sign-in test takes none.
    /// </summary>
    const int Requests = 40;

    /// <summary>The debug panel's buttons for the developers' scenes.</summary>
    public static Node[] Doors(Func<string, Node> button) =>
        [
            Door(button("levels"), Levels(), keepsMenu: true),
            Door(button("load"), LoadTests(), keepsMenu: false),
            Door(button("showcase"), Showcase.Scene(), keepsMenu: false),
            Door(button("network"), NetworkRoom.Scene(), keepsMenu: false),
        ];

    public static Node PingOverlay()
    {
        var overlay = new PINGDEBUG();
        return Screen("Ping", PingOrder, Heading("", 20).At(Anchor.BottomLeft, 6, 2).As(out overlay.pingTxt))
            .With(overlay);
    }

    /// <summary>The controls over a developer's 3D scene, with the way back to the menu.</summary>
    public static Node Controls(string name, params IEnumerable<Node> content) =>
        Screen(name, 0, [BackButton(), .. content]);

    /// <summary>The sky-blue disc that a developer's 3D scene stands on, its top at the ground.</summary>
    public static Node Floor(float radius, string name) =>
        Cylinder(radius, 0.2f, round: 0.08f).At(0, -0.1f, 0).Paint(Theme.Sky).ToNode(name);

    static Node BackButton()
    {
        // Unlike the object made in Door, this one gets no scene, because only its Close is used
        // here.
        var scenes = new DeveloperScenes();
        return IconButton("back", Style.Warn)
            .At(Anchor.TopLeft, 20, -20)
            .With(scenes)
            .OnClick(scenes.Close)
            .Named("Leave tools");
    }

    /// <summary>
    /// Add returns the component it has just put on the button, so the click runs Open on the very
    /// object that holds this scene and flag.
    /// </summary>
    static Node Door(Node button, Node scene, bool keepsMenu) =>
        button.OnClick(button.Add(new DeveloperScenes { scene = scene, keepsMenu = keepsMenu }).Open);

    static Node Levels()
    {
        // One object serves twice: its StartRace answers the button, and LevelTestDirectButton
        // receives it as ProtoButton.
        var prototype = new OrvaldsTestButton();
        Node grid = Grid(
            5,
            new Vector2(120, 92),
            12,
            Button("4-3", Style.Blue).With(prototype).OnClick(prototype.StartRace)
        );
        return Page("levels", Panel(grid.With(new LevelTestDirectButton { ProtoButton = prototype })));
    }

    static Node LoadTests()
    {
        var test = new BackendTest();
        Node Test(string name) => Button($"developer.load.{name}", Style.Blue, height: 64);
        Node buttons = Grid(
            3,
            new Vector2(204, 64),
            10,
            Test("create").OnClick(test.CreateTestUsers, Requests),
            Test("signin").OnClick(test.SignInTetUsers),
            Test("names").OnClick(test.GetNametest, Requests),
            Test("global").OnClick(test.GetGlobalLeaderBoardtest, Requests),
            Test("weekly").OnClick(test.GetWeeklyLeaderboardTest, Requests),
            Test("mine").OnClick(test.GetMyLeaderboardtest, Requests)
        );
        Node log = Well(Text("developer.load.empty", 22).High(400).Aligned(Anchor.TopLeft).As(out test.output));
        // Confirm is reached only through this popup's yes button; the popup itself goes to
        // test.question below.
        Node question = Popup(
            "developer.load.create",
            Text("developer.load.question"),
            Button("developer.load.yes", Style.Confirm).OnClick(test.Confirm)
        );
        return Page("load", Panel(buttons, log).With(test), question.As(out test.question));
    }

    /// <summary>
    /// The name also forms the title's key, so "load" needs a text for options.debug.load.
    /// </summary>
    static Node Page(string name, params Node[] content) =>
        new Node($"Developer {name}").With(
            Screen(
                name,
                Order,
                [Backdrop(), Title($"options.debug.{name}").At(Anchor.Top, 0, -28), BackButton(), .. content]
            )
        );
}
