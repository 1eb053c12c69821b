/*
 * Tests the geometry of splines on one straight curve, where every expected point can be worked
 * out by hand, and the choice of a branch by lane. The curve's node is turned, so the tests also
 * show whether local and world coordinates are kept apart.
 */
namespace Vantor.Game.Tests;

public class SplineTests
{
    /// <summary>Three segments, 90 long, running along +x.</summary>
    static Spline Straight() =>
        new Node("Straight") { LocalRotation = Quaternion.Euler(0, 90, 0) }.Add(
            new Spline
            {
                m_points = [.. Enumerable.Range(0, 10).Select(i => Vector3.Forward * 10 * i)],
                m_modes = new ControlPointMode[4],
            }
        );

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}");

    /// <summary>
    /// The rows fit z = 3 - 2 * lane: lanes lie two units apart, and the curve runs midway between
    /// lanes 1 and 2. A t of 1.3 ends at 90 and one of -0.2 at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f, 45, 0)]
    [InlineData(1 / 3f, 0, 30, 3)]
    [InlineData(1.3f, 3, 90, -3)]
    [InlineData(-0.2f, 2, 0, -1)]
    public void Lanes_lie_beside_the_curve_and_t_stays_on_it(float t, float lane, float x, float z) =>
        AssertNear(new(x, 2, z), Straight().GetLanePoint(t, lane, height: 2));

    [Fact]
    public void Speed_and_distance_agree_with_the_length()
    {
        var spline = Straight();

        // Velocity is per segment, 30 here, so it takes the three segments to make up the full 90.
        AssertNear(Vector3.Right * 90, spline.GetVelocity(0.4f) * spline.CurveCount);
        // The parameters run backwards, and the distance must still come out positive.
        Assert.Equal(45, spline.EstimateDistance(0.75f, 0.25f), 0.01f);
    }

    [Theory]
    [InlineData(ControlPointMode.Free, 40, 0)]
    [InlineData(ControlPointMode.Aligned, 30, -10)]
    [InlineData(ControlPointMode.Mirrored, 30, -4)]
    public void Moving_a_handle_turns_its_partner(ControlPointMode mode, float x, float y)
    {
        var spline = Straight();
        spline.SetControlPointMode(mode);

        // Point 2 is the handle before the joint at x = 30, and point 4 its partner. The handle
        // now stands 4 above the joint: a free partner stays at 40, an aligned one turns straight
        // down but keeps its length of 10, and a mirrored one takes the length of 4 too.
        spline.SetControlPoint(2, new(30, 4, 0));

        AssertNear(new(x, y, 0), spline.Node.ToWorld(spline.m_points[4]));
    }

    /// <summary>
    /// With no branches the answer is -1 and not an index; with three, the two middle lanes share
    /// the middle branch.
    /// </summary>
    [Theory]
    [InlineData(0, "-1 -1 -1 -1")]
    [InlineData(1, "0 0 0 0")]
    [InlineData(2, "0 0 1 1")]
    [InlineData(3, "0 1 1 2")]
    [InlineData(4, "1 2 2 3")]
    public void The_lane_picks_the_branch(int branches, string byLane) =>
        Assert.Equal(byLane, string.Join(' ', Enumerable.Range(0, 4).Select(l => LaneSwap.BranchFor(branches, l))));
}
