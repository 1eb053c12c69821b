namespace Vantor.Desktop.Tests;

public sealed class ShadowMapReachTests
{
    /// <summary>
    /// With the sun straight overhead, the map of an eye at the origin that looks along the road covers the ground
    /// from 22 units either side and from 6 units behind to 38 ahead.
    /// </summary>
    static readonly Matrix4x4 SunView = ShadowPass.SunView(
        new Lens(Vector3.Zero, Quaternion.Identity, 0.5f, 1, 1, 100),
        new Sky { toSun = Vector3.Up }
    );

    // Posts on the ground, by their sides across and along the road.
    [Theory]
    [InlineData(-0.5f, 0.5f, 10, 11, true)] // under the eye's gaze
    [InlineData(-0.5f, 0.5f, 38.05f, 39, true)] // beyond the edge by less than the way a surface looks its shadow up
    [InlineData(-0.5f, 0.5f, 38.3f, 39, false)] // far ahead, in full sun
    [InlineData(-0.5f, 0.5f, -8, -6.3f, false)] // behind
    [InlineData(22.3f, 23, 10, 11, false)] // beside
    [InlineData(-30, 30, 40, 41, false)] // wider than the map, but beyond it
    public void Only_what_the_map_reaches_is_shaded_with_it(
        float left,
        float right,
        float near,
        float far,
        bool reached
    )
    {
        var post = new Bounds(new(left, 0, near), new(right, 3, far));
        Assert.Equal(reached, ShadowPass.Reaches(SunView, post));
    }
}
