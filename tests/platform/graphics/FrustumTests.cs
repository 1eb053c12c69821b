namespace Vantor.Platform.Tests;

public sealed class FrustumTests
{
    /// <summary>A cube two units wide around the origin, turned so that its sides lie aslant to the axes.</summary>
    static readonly Frustum Turned = new(Matrix4x4.CreateRotationY(MathF.PI / 4));

    static readonly Bounds Small = new(new(-0.1f, 0, -0.1f), new(0.1f, 0.2f, 0.1f));

    // A box beyond one side, moved along that side or across the sight. The box around both of the ends of the first
    // move takes in the middle of the sight, which the move itself passes wide of.
    [Theory]
    [InlineData(-3.4f, 1, 4, -4, false)]
    [InlineData(-3.4f, 1, 0, 0, false)]
    [InlineData(-3, -3, 4, 4, true)]
    [InlineData(-3, -3, 0, 0, false)]
    public void A_box_is_seen_if_any_of_its_sweep_is(float x, float z, float sweepX, float sweepZ, bool seen)
    {
        var box = new Bounds(Small.Min + new Vector3(x, 0, z), Small.Max + new Vector3(x, 0, z));
        Assert.Equal(seen, Turned.Intersects(box, sweep: new(sweepX, 0, sweepZ)));
    }
}
