namespace Vantor.Game.Tests;

/// <summary>Where the host places a runner that is done: at the line, or where its own device stopped it.</summary>
public sealed class FinishStandingTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_host_takes_a_finished_runner_from_where_it_stopped_on_its_own_device(bool crosses)
    {
        // Well within what the runner covers between two of the host's samples of it.
        const float Resolution = 0.001f;
        using World world = World.WithPlayers(2);
        world.Network.Latency = TimeSpan.FromMilliseconds(130);
        (Peer host, Peer client) = (world[0], world[1]);
        world.SearchTogether();
        world.RunUntil(() => client.IsRacing && host.IsRacing, Racing.LongestStart);
        Podiums.HoldBack(crosses ? host : client, 0.3f);
        int seat = client.Get(() => RunnerControllerPlayer.MainRunnerController!.lobbyId);

        world.RunUntil(
            () => host.Get(() => RunnerController.All.Find(runner => runner.lobbyId == seat)!.isFinishedRace),
            Racing.LongestRace
        );
        world.RunFor(0.3f);
        // Until it is placed, a runner that crossed the line stands at the line in the host's standings.
        float stopped = crosses
            ? 1
            : client.Get(() =>
                RaceHUD.Instance!.ProgressAt(RunnerControllerPlayer.MainRunnerController!.visibleState.data)
            );
        Assert.Equal(
            stopped,
            host.Get(() => RunnerController.All.Find(runner => runner.lobbyId == seat)!.server!.raceProgress),
            tolerance: Resolution
        );
        if (crosses)
            Assert.Equal(1, host.Get(() => RaceHUD.Instance!.raceProgressPlayers[seat].Value));
    }
}
