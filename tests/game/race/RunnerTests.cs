namespace Vantor.Game.Tests;

/// <summary>One player's runner on a level that has been cleared, driven by keys and pointer.</summary>
public sealed class RunnerTests : IDisposable
{
    readonly World world = World.WithPlayers(1);

    public RunnerTests()
    {
        Player.StartAlone("Arena1Level3");
        Player.Run(() => Scenes.FindAll<SplineFollow>().ForEach(follower => follower.Node.Destroy()));
    }

    static RunnerController Runner => RunnerControllerPlayer.MainRunnerController!;

    Peer Player => world[0];
    float Lane => Player.Get(() => Runner.visibleState.lane);
    float Height => Player.Get(() => Runner.visibleState.jumpDisplacement);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Keys_and_swipes_show_in_the_next_frame_and_keep_the_runner_on_the_road()
    {
        Player.Press(Key.A);
        world.RunFor(0.3f);
        Assert.Equal(0, Lane);

        // A change starts a hundredth of the way over and goes eight lanes a second, at 60 frames a second here; the
        // press takes a frame, and the runner is shown where its last frame took it.
        Player.Press(Key.Right);
        Assert.Equal(0.01f + 8 / 60f, Player.Get(() => Runner.strafe!.lane), 0.001f);
        world.Step();
        Assert.InRange(Lane, 0.1f, 0.2f);
        world.Step(7);
        Assert.Equal(1, Lane);

        Player.Drag(Stage.Centre, Stage.Centre + new Vector2(150, 60), frames: 3);
        world.RunFor(0.2f);
        Assert.Equal(2, Lane);

        Player.Drag(Stage.Centre, Stage.Centre + new Vector2(-150, 0), frames: 30);
        Assert.Equal(2, Lane); // too slow for a swipe

        Player.Press(Key.Up);
        world.Step();
        Assert.True(Height > 0);
        world.RunFor(0.3f);
        Assert.InRange(Height, 2, 3.3f);

        Player.Press(Key.Down);
        world.Step(6);
        Assert.Equal(0, Height);
        Assert.Equal(RunnerHitbox.SlidingHeight, Player.Get(() => Runner.Require<CapsuleCollider>().height));

        // A refused lane stops a change under way, and the runner goes back to the nearer lane, not to stay between two.
        Player.Press(Key.Right);
        world.Step(2);
        Player.Run(() => Runner.strafe!.ChangeToAnyLane(-1));
        world.RunFor(0.3f);
        Assert.Equal(2, Lane);

        // Two lanes too far out are both stepped back, and the step back takes a pending swipe with it.
        Player.Press(Key.Right);
        world.RunFor(0.3f);
        Player.Run(() => Runner.strafe!.SetMinMaxLane(0, 1));
        Player.Press(Key.Left);
        world.RunFor(0.5f);
        Assert.Equal(1, Lane);
    }

    [Fact]
    public void A_boost_doubles_the_speed_until_the_bar_is_empty_and_a_stun_ends_in_a_recovery()
    {
        world.RunFor(4);
        float cruising = Player.Get(() => Runner.run!.speed);
        Player.Run(() => Runner.run!.RefillSpeedProto());
        Player.SetKey(Key.Shift, down: true);
        world.RunFor(0.4f);
        Assert.Equal(2 * cruising, Player.Get(() => Runner.run!.speed), 0.5f);
        world.RunFor(0.3f);
        Assert.Equal(cruising, Player.Get(() => Runner.run!.speed), 0.5f);
        Player.SetKey(Key.Shift, down: false);

        Player.Run(() => Runner.stun!.Stun(2));
        float stoppedAt = Player.Get(() => Runner.run!.T);
        world.RunFor(1.9f);
        Assert.Equal(stoppedAt, Player.Get(() => Runner.run!.T));
        world.RunFor(2.4f);
        Assert.Equal(Tags.Recovering, Player.Get(() => Runner.Node.Tag));
        Assert.True(Player.Get(() => Runner.run!.T) > stoppedAt);
        world.RunFor(0.4f);
        Assert.Equal(Tags.Player, Player.Get(() => Runner.Node.Tag));

        // A status that ends after the end countdown has stopped the runner leaves it standing.
        Player.Run(() =>
        {
            Runner.stun!.Stun(0.3f);
            Runner.CallRpcCountDownEnd(0);
        });
        world.RunFor(0.6f);
        Assert.False(Player.Get(() => Runner.run!.Enabled));
    }
}
