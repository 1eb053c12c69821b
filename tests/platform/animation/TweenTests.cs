/*
 * Checks that a tween keeps its delay, moves smoothly, ends exactly and once, and stops with its
 * node.
 */
namespace Vantor.Platform.Tests;

public sealed class TweenTests : EngineTest
{
    public static TheoryData<Ease> Eases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(Eases))]
    public void A_tween_waits_moves_without_jumps_and_ends_exactly(Ease ease)
    {
        List<float> seen = [];
        int finished = 0;
        Tween.Value(Node.Create("Owner"), 1, 0, 2, seen.Add).After(0.5f).Eased(ease).Then(() => finished++);

        StepSeconds(0.45f);
        Assert.Empty(seen);

        StepSeconds(3);
        // Each value is paired with the one before it, and the first with the start value 1, so no
        // frame may move it by more than 0.06.
        Assert.All(seen.Zip(seen.Prepend(1)), pair => Assert.Equal(pair.First, pair.Second, 0.06f));
        Assert.Equal((0, 1), (seen[^1], finished));
    }

    [Fact]
    public void A_tween_ends_with_its_node()
    {
        Node node = Node.Create("Owner");
        Tween tween = Tween.Scale(node, Vector3.Zero, 1).Then(() => Assert.Fail("It went on."));
        Step(5);
        node.Destroy();
        StepSeconds(1);

        Assert.True(tween.IsDone);
    }
}
