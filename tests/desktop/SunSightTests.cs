namespace Vantor.Desktop.Tests;

public sealed class SunSightTests
{
    /// <summary>Straight ahead from the eye, from 1 to 50 units away.</summary>
    static readonly Frustum Eye = new Lens(new(0, 2, 0), Quaternion.Identity, 0.5f, 1, 1, 50).Frustum;

    /// <summary>All of the ground around the eye, from high above.</summary>
    static readonly Frustum Sun = new Lens(new(0, 100, 0), Quaternion.Euler(90, 0, 0), 2, 1, 1, 200).Frustum;

    // Posts standing on the ground on the line of sight, with the sun behind the eye or ahead of it.
    [Theory]
    [InlineData(10, 0.5f, -1, true)] // in sight itself
    [InlineData(-3, 5, -1, true)] // behind the eye, but its long shadow falls ahead
    [InlineData(-3, 5, 1, false)] // its shadow falls away behind
    [InlineData(-6, 0.5f, -1, false)] // its shadow is too short to reach the sight
    public void The_sun_draws_only_casters_whose_shadow_can_fall_in_sight(float z, float height, float sunZ, bool drawn)
    {
        var post = new Bounds(new(-0.5f, 0, z - 0.5f), new(0.5f, height, z + 0.5f));
        var sight = new SunSight(Sun, Eye, SunSight.FallFrom(new(0, 1, sunZ)));
        Assert.Equal(drawn, sight.Sees(post));
    }
}
