/*
 * Steps two decorative components frame by frame and checks what they show against time. The first
 * test records the text of three typing labels for three seconds and then searches the recording
 * for the order of events. The second samples a crosshair at fixed moments of each target's cycle,
 * so its waits have to add up to timeBetweenTargets.
 */
namespace Vantor.Game.Tests;

public sealed class DecorationTests : SceneTest
{
    [Fact]
    public void Typers_take_turns_by_name_and_only_the_first_stops_blinking()
    {
        // Made out of order, as a scene may hold them.
        Scenes.Open(new Node("Typers").With(Typer("C", "ccc"), Typer("A", "aa"), Typer("B", "bbbb")));
        Label a = Shown("A"),
            b = Shown("B"),
            c = Shown("C");
        Assert.All([a, b, c], label => Assert.Equal("_", label.Text));

        List<(string A, string B, string C)> frames = [];
        for (int frame = 0; frame < 3 * Engine.FramesPerSecond; frame++)
        {
            Step();
            frames.Add((a.Text, b.Text, c.Text));
        }

        // A must match exactly, as it ends without a cursor, while B counts as done with or
        // without its trailing "_".
        int aDone = frames.FindIndex(shown => shown.A == "aa");
        int bStarts = frames.FindIndex(shown => shown.B != "_");
        int bDone = frames.FindIndex(shown => shown.B.StartsWith("bbbb", StringComparison.Ordinal));
        int cStarts = frames.FindIndex(shown => shown.C != "_");
        // The ranges also fail when something never happened, since FindIndex then gives -1: A
        // must be done before B leaves its lone cursor, and B before C does.
        Assert.InRange(aDone, 0, bStarts - 1);
        Assert.InRange(bDone, bStarts, cStarts - 1);

        var lastSecond = frames[^Engine.FramesPerSecond..];
        Assert.All(lastSecond, shown => Assert.Equal("aa", shown.A));
        // Both texts must occur within the last second, which shows that the cursor is still
        // blinking; Distinct and Order make the result independent of which came first.
        Assert.Equal(new[] { "bbbb", "bbbb_" }, lastSecond.Select(shown => shown.B).Distinct().Order());
        Assert.Equal(new[] { "ccc", "ccc_" }, lastSecond.Select(shown => shown.C).Distinct().Order());

        static Node Typer(string name, string text) => new Node(name).With(new Label { Text = text }, new TextTypeFX());
        static Label Shown(string name) => Scenes.FindNamed(name)!.Require<Label>();
    }

    [Fact]
    public void The_crosshair_visits_the_quarters_in_turn_and_marks_each_target_it_reaches()
    {
        var template = new FindingContestantDecoration
        {
            lineHorizontal = new Element(),
            lineVertical = new Element(),
            targetIcon = new Element(),
        };
        Scenes.Open(
            new Node("Search").With(
                new Node("Across").With(template.lineHorizontal),
                new Node("Down").With(template.lineVertical),
                new Node("Target").With(template.targetIcon),
                new Node("Crosshair").With(template)
            )
        );
        FindingContestantDecoration search = Scenes.Find<FindingContestantDecoration>()!;
        Node marker = search.targetIcon.Node;
        Assert.False(marker.Active);

        List<int> quarters = [];
        StepSeconds(search.timeBetweenTargets);
        for (int target = 0; target < 5; target++)
        {
            // Looks at 1.5 seconds into the cycle, while the crosshair is under way and the marker
            // hidden, then at 4 seconds, when it has arrived.
            StepSeconds(1.5f);
            Assert.False(marker.Active);

            StepSeconds(2.5f);
            Vector2 point = search.targetIcon.Position;
            Assert.True(marker.Active);
            Assert.Equal(Vector3.One, marker.LocalScale);
            // The horizontal line follows only the target's Y and the vertical one only its X, so
            // they cross on the target.
            Assert.Equal(new Vector2(0, point.Y), search.lineHorizontal.Position);
            Assert.Equal(new Vector2(point.X, 0), search.lineVertical.Position);
            Assert.InRange(Math.Abs(point.X), 0, 300);
            Assert.InRange(Math.Abs(point.Y), 0, 400);
            // Numbers the quarters in the order of the visits: for example, a point at (-50, 120)
            // gives 1, and the next must have a positive X and Y, which gives 2.
            quarters.Add(
                (point.X < 0, point.Y < 0) switch
                {
                    (true, true) => 0,
                    (true, false) => 1,
                    (false, false) => 2,
                    (false, true) => 3,
                }
            );
            // 1.5 and 2.5 seconds of this cycle are used up, so this completes it and the next
            // round starts at the same phase.
            StepSeconds(search.timeBetweenTargets - 4);
        }

        // The first quarter is free; from there each is one further, wrapping from 3 to 0, as in
        // 2, 3, 0, 1, 2.
        Assert.All(quarters.Zip(quarters.Skip(1)), pair => Assert.Equal((pair.First + 1) % 4, pair.Second));
    }
}
