namespace Vantor.Game.Tests;

public sealed class TeleporterTests
{
    const int ClientSeat = 1;
    const int FramesAfter = 30;

    [Fact]
    public void A_runner_on_a_warp_pad_comes_out_on_its_exit_further_down_the_lane_on_every_peer()
    {
        using World world = World.WithPlayers(2);
        world.SearchTogether("Arena2Level0");
        world.RunUntil(() => world.Peers.All(peer => peer.IsRacing), Racing.LongestStart);
        (Peer host, Peer client) = (world[0], world[1]);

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

        // Watched until the host shows the runner past the exit, and a moment longer.
        (float longestStride, float longestLeap, int after) = (0, 0, 0);
        for (float end = world.Seconds + Racing.LongestRace; world.Seconds < end && after < FramesAfter; )
        {
            (float before, Vector3 seen) = (client.Get(() => Own.run!.T), host.Get(() => Client.Node.Position));
            world.Step();
            longestStride = Math.Max(longestStride, client.Get(() => Own.run!.T) - before);
            longestLeap = Math.Max(longestLeap, Vector3.Distance(seen, host.Get(() => Client.Node.Position)));
            after += host.Get(() => Client.serverState.t > exit) ? 1 : 0;
        }
        Assert.InRange(longestStride, (exit - entry) * 0.9f, (exit - entry) * 1.1f);

        // The host shows it at the exit at once, rather than gliding it there through all that the warp skipped.
        Assert.True(longestLeap > 20, $"The host's copy moved at most {longestLeap} in a frame.");
    }

    static RunnerController Own => RunnerControllerPlayer.MainRunnerController!;

    static RunnerController Client => RunnerController.All.Single(runner => runner.lobbyId == ClientSeat);
}
