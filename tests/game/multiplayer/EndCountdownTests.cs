using System.Runtime.CompilerServices;

namespace Vantor.Game.Tests;

/// <summary>The seconds between the first runner's finish and the end of the race, when the rest are still shooting.</summary>
public sealed class EndCountdownTests
{
    const float Crawl = 0.02f;
    const float EndCountdown = 15;

    /// <summary>A rocket fired this long before the countdown's end is still in the air when it stops the runners.</summary>
    const float LastVolley = 0.3f;

    static readonly string[] Shots = [CardNames.CarrotRocket, CardNames.FreezeRay, CardNames.Shrinkatizer];

    static RunnerController Own => RunnerControllerPlayer.MainRunnerController!;

    readonly Dictionary<(Peer, int), string[]> statusesWhenDone = [];

    [Fact]
    public void Shots_in_the_end_countdown_pass_every_runner_that_is_done_and_every_device_ends_with_the_same_places()
    {
        using World world = World.WithPlayers(4, new Agent { MoreEquipment = Shots });
        (world.Network.Latency, world.Network.Loss) = (TimeSpan.FromMilliseconds(130), 0.08);
        // The host wins, and stays on its podium to the race's end; every shooter is a device that joined.
        (Peer winner, Peer leaver) = (world[0], world[3]);
        Peer[] shooters = [world[1], world[2], leaver];
        world.SearchTogether();
        world.RunUntil(() => world.Peers.All(peer => peer.IsRacing), Racing.LongestStart);

        // The winner crosses at once; the rest crawl a few strides behind it, so that it is the one ahead of them.
        winner.Run(() => PutBeforeTheLine(1));
        foreach ((Peer peer, int place) in shooters.Select((peer, place) => (peer, place)))
            peer.Run(() =>
            {
                PutBeforeTheLine(14 + 2 * place);
                Own.run!.AlterSpeed(Racing.LongestRace, Crawl, lerp: false);
            });
        int first = winner.Get(() => Own.lobbyId);
        winner.WaitUntil(() => Own.isFinishedRace, within: 3);
        float crossed = world.Seconds;
        // Long enough for every device to rank the runners again, the winner first.
        world.RunFor(1);

        List<Peer> live = [.. world.Peers];
        foreach (string shot in Shots)
        {
            foreach (Peer peer in shooters.Where(live.Contains))
                Fire(peer, shot);
            RunWatching(world, live, 1.5f);
            if (shot == CardNames.FreezeRay)
            {
                live.Remove(leaver);
                leaver.Kill();
            }
        }
        RunWatching(world, live, crossed + EndCountdown - LastVolley - world.Seconds);
        // From the one behind, at the one ahead of it, which is stopped and done before the rocket comes down.
        Fire(shooters[1], CardNames.CarrotRocket);
        world.RunUntil(
            () => live.All(peer => peer.Get(() => RunnerController.All.All(runner => runner.myFinalPosition > 0))),
            within: 5
        );
        RunWatching(world, live, 1);

        int[] places = winner.Places;
        Assert.Equal(1, places[first]);
        Assert.All(live, peer => Assert.Equal(places, peer.Places));
    }

    static void Fire(Peer peer, string shot)
    {
        peer.Run(() =>
        {
            if (!Own.HasFinished)
                Own.equipmentBehavior!.Take(Backend.GetEquipmentCard(shot)!);
        });
        peer.World.RunFor(0.2f);
        peer.Press(Key.Space);
    }

    /// <summary>
    /// Runs on, failing as soon as a runner that is done shows a status, on the device that drives it, that it did not
    /// have already when it was done.
    /// </summary>
    void RunWatching(World world, List<Peer> live, float seconds)
    {
        for (float end = world.Seconds + seconds; world.Seconds < end; world.RunFor(0.1f))
            foreach (Peer peer in live)
            foreach ((int seat, string[] statuses) in peer.Get(StatusesOfTheDone))
                if (!statusesWhenDone.TryAdd((peer, seat), statuses))
                    Assert.Subset(statusesWhenDone[(peer, seat)].ToHashSet(), statuses.ToHashSet());
    }

    static (int Seat, string[] Statuses)[] StatusesOfTheDone() =>
        [
            .. RunnerController
                .All.Where(runner => runner.IsOwned && runner.IsDone)
                .Select(runner =>
                    (
                        runner.lobbyId,
                        runner
                            .Node.GetAll<TimedStatus>()
                            .Where(status => status is { Enabled: true } and not RecoveryBehavior)
                            .Select(status => status.GetType().Name)
                            .ToArray()
                    )
                ),
        ];

    /// <summary>On a runner's owner: takes it to the last stretch, this far before the line.</summary>
    static void PutBeforeTheLine(float distance)
    {
        SplineBase last = Scenes
            .FindAll<SplineBase>()
            .First(spline => spline.NextSpline is null && !spline.HasBranches(spline.ControlPointCount - 1));
        EnterSpline(Own.run!, last, last.CurveCount - 1);
        SetT(Own.run!, 1 - distance / last.EvalSplineLength(SplineBase.RoughSteps));
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Enter")]
    static extern void EnterSpline(RunBehavior run, SplineBase next, int curve);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = $"set_{nameof(RunBehavior.T)}")]
    static extern void SetT(RunBehavior run, float t);
}
