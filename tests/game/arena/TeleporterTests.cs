namespace Vantor.Game.Tests;

public sealed class TeleporterTests
{
    [Fact]
    public void A_runner_on_a_warp_pad_comes_out_on_its_exit_further_down_the_lane_on_every_peer()
    {
        using World world = World.WithPlayers(2);
        world.SearchTogether("Arena2Level0");
        world.RunUntil(() => world.Peers.All(peer => peer.IsRacing), Racing.LongestStart);
        Peer client = world[1];

        // The client's runner is left to run straight on, in the lane of the first warp pad.
        (float entry, float exit) = client.Get(() =>
        {
            Scenes.Find<ScriptedRunner>()!.Node.Destroy();
            CustomTeleporter pad = Scenes.FindAll<CustomTeleporter>().First(pad => pad.instantTeleport);
            (SplineFollow from, SplineFollow to) = (
                pad.Require<SplineFollow>(),
                pad.destinationPad.Single().Require<SplineFollow>()
            );
            Own.strafe!.lane = from.lane;
            return (from.main_T, to.main_T);
        });

        float longestStride = 0;
        for (float end = world.Seconds + Racing.LongestRace; world.Seconds < end && !client.Get(IsPast(exit)); )
        {
            float before = client.Get(() => Own.run!.T);
            world.Step();
            longestStride = Math.Max(longestStride, client.Get(() => Own.run!.T) - before);
        }
        Assert.InRange(longestStride, (exit - entry) * 0.9f, (exit - entry) * 1.1f);

        world.RunFor(1);
        Assert.True(
            world[0].Get(() => RunnerController.All.Single(runner => runner.lobbyId == 1).serverState.t > exit)
        );
    }

    static RunnerController Own => RunnerControllerPlayer.MainRunnerController!;

    static Func<bool> IsPast(float exit) =>
        () => Own.run!.spline.Node.Name == SplineBase.MainName && Own.run.T > exit || Own.HasFinished;
}
