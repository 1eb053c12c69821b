/*
 * Builds a small road out of four splines, puts followers on it and steps the scene to see which
 * spline each one ends up on. The constructor makes and links the road for each test, and Follower
 * starts an object moving on it. One test goes back from the last stretch through both sides of
 * the fork, the other goes forward past the end of the first stretch.
 */
namespace Vantor.Game.Tests;

/// <summary>Track objects that move on their own along a road of a plain stretch, a fork, and a stretch after it.</summary>
public sealed class SplineFollowTests : SceneTest
{
    const float Length = 30;

    readonly Spline main,
        left,
        right,
        after;

    public SplineFollowTests()
    {
        // Made here, once the test's own scene is open.
        (main, left, right, after) = (
            Stretch(SplineBase.MainName, 0, 0, 3),
            Stretch("Left", 1, 0, 1),
            Stretch("Right", 1, 2, 3),
            Stretch("After", 2, 0, 3)
        );
        // Linked as the levels link them: a fork knows what it leaves, a stretch knows only what it runs into.
        foreach (Spline branch in new[] { left, right })
            (branch.m_prevSpline, branch.m_prevControlPointIndex, branch.m_nextSpline) = (
                main,
                main.ControlPointCount - 1,
                after
            );
        Step();
    }

    /// <summary>
    /// Order sets how many lengths down the road the stretch begins. With a length of 30, order 1
    /// starts at 30 and its four points lie at 30, 40, 50 and 60, so it ends just where order 2
    /// begins.
    /// </summary>
    static Spline Stretch(string name, int order, int laneLeft, int laneRight)
    {
        Node node = Node.Create(name);
        node.Position = Vector3.Forward * Length * order;
        return node.Add(
            new Spline
            {
                m_points = [.. Enumerable.Range(0, 4).Select(i => Vector3.Forward * Length / 3 * i)],
                m_modes = new ControlPointMode[2],
                laneLeft = laneLeft,
                laneRight = laneRight,
            }
        );
    }

    static SplineFollow Follower(SplineBase spline, float t, float lane, float speed)
    {
        SplineFollow follower = Node.Create($"Follower {lane}")
            .Add(
                new SplineFollow
                {
                    spline = spline,
                    main_T = t,
                    lane = lane,
                    speed = speed,
                }
            );
        // Moving starts only after the spline, place, lane and speed are set.
        follower.StartMove();
        return follower;
    }

    [Fact]
    public void Going_toward_the_start_passes_every_joint_in_its_lane_and_rests_where_the_road_begins()
    {
        // Lanes 0 and 3 lie on different sides of the fork, Left holding 0 to 1 and Right 2 to 3.
        // From halfway along After it is 15 + 30 + 30 = 75 units back to the start.
        SplineFollow[] back = [Follower(after, 0.5f, 0, -30), Follower(after, 0.5f, 3, -30)];
        List<string>[] passed =
        [
            [],
            [],
        ];
        for (int frame = 0; frame < 3 * Engine.FramesPerSecond; frame++)
        {
            Step();
            // A name is added only when it differs from the last one, so each list gives the
            // splines in the order visited, and a follower that flickered back at a joint would
            // show up as an extra entry.
            foreach ((SplineFollow follower, List<string> names) in back.Zip(passed))
                if (names.LastOrDefault() != follower.spline!.Node.Name)
                    names.Add(follower.spline.Node.Name);
        }

        Assert.Equal(["After", "Left", SplineBase.MainName], passed[0]);
        Assert.Equal(["After", "Right", SplineBase.MainName], passed[1]);
        Assert.All(back, follower => Assert.True(follower.main_T <= 0));
        // Though main_T may have run below 0, the object itself must rest exactly on the lane's
        // point at 0.
        Assert.All(back, follower => Assert.Equal(main.GetLanePoint(0, follower.lane), follower.Node.Position));
    }

    [Fact]
    public void Going_toward_the_end_with_the_usual_direction_stays_on_its_spline_past_a_fork()
    {
        // The branches name main as their previous spline, but main was given no next one, so the
        // follower keeps main and its main_T runs on past 1.
        SplineFollow ahead = Follower(main, 0.5f, 3, 30);

        StepSeconds(2);

        Assert.Same(main, ahead.spline);
        Assert.True(ahead.main_T > 1);
    }
}
