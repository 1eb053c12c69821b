namespace Vantor.Game.Tests;

public sealed class ForgedCommandTests
{
    const string Level = "Arena1Level3";
    const int HostSeat = 0;
    const int ClientSeat = 1;
    const int FramesWatched = 30;

    // What a tampered or broken client might send about runners; the host must take none of it.
    static readonly (string Name, Action Send)[] Forgeries =
    [
        ("a sample on an unknown spline", () => Own.CallCmdMove(new SplineTransformData(999, 64, 0, 0.5f))),
        (
            "a sample that is not a number",
            () => Own.CallCmdMove(new SplineTransformData(Own.serverState.splineIndex, 64, 0, float.NaN))
        ),
        ("an unknown emote", () => Own.CallCmdSendEmote(999)),
        ("a negative emote", () => Own.CallCmdSendEmote(-1)),
        ("a tag that is no runner's", () => Own.CallCmdChangeTag(Tags.Obstacle)),
        ("a scale that is not a number", () => Own.CallCmdReScale(new Vector3(float.NaN))),
        ("an unknown item", () => Own.CallCmdSetEquipment((EquipmentID)99, 1)),
        ("a tag for another's runner", () => Runner(HostSeat).CallCmdChangeTag(Tags.Stealthed)),
        ("an obstacle broken beyond any shot's reach", () => Own.CallCmdBreakObstacle(LastObstacle.Identity)),
        ("an obstacle shrunk beyond any shot's reach", () => Own.CallCmdShrinkObstacle(LastObstacle.Identity)),
        (
            "a playback speed beyond any runner's",
            () => Own.Require<MyNetworkAnimator>().CallCmdChangeParameters(Overspeed)
        ),
    ];

    [Fact]
    public void The_host_takes_nothing_forged_and_the_race_goes_on()
    {
        using World world = World.WithPlayers(2);
        world.SearchTogether(Level);
        world.RunUntil(() => world.Peers.All(peer => peer.IsRacing), Racing.LongestStart);
        foreach (Peer peer in world.Peers)
            peer.Run(() => Scenes.FindAll<EquipmentPickup>().ForEach(pickup => pickup.Node.Destroy()));
        string before = world[0].Get(HostView);

        foreach ((string name, Action send) in Forgeries)
        {
            world[1].Run(send);
            // Frame by frame, since the owner's own values soon cover a forged one.
            for (int frame = 0; frame < FramesWatched; frame++)
            {
                world.Step();
                Assert.True(before == world[0].Get(HostView), $"The host took {name}: {world[0].Get(HostView)}");
            }
        }
        Assert.True(world[1].Get(() => Own.run!.Enabled && !Own.HasFinished));

        // A true emote shows in the view, as a forged one would.
        world[1].Run(() => Own.CallCmdSendEmote(0));
        world.RunFor(0.5f);
        Assert.NotEqual(before, world[0].Get(HostView));
    }

    static RunnerController Own => Runner(ClientSeat);

    /// <summary>The wire refuses what is not a number, but not a speed that would run the animation clock past any.</summary>
    static MyNetworkAnimator.AnimData[] Overspeed =>
        [MyNetworkAnimator.AnimData.Of(MyNetworkAnimator.SpeedId, ParameterKind.Float, float.MaxValue)];

    /// <summary>On each peer, the obstacle nearest the finish, out of reach of any shot fired at the start.</summary>
    static CollisionObject LastObstacle =>
        field ??= Scenes
            .FindAll<CollisionObject>()
            .OrderByDescending(obstacle => obstacle.splineFollow.spline!.Node.Name, StringComparer.Ordinal)
            .ThenByDescending(obstacle => obstacle.GetT)
            .First();

    static RunnerController Runner(int seat) => RunnerController.All.Single(runner => runner.lobbyId == seat);

    /// <summary>What the host has of both runners that a forgery could spoil.</summary>
    static string HostView()
    {
        RunnerController client = Runner(ClientSeat);
        RaceState.RaceStateData state = client.serverStatedata;
        return string.Join(
            ' ',
            Tags.IsRunner(client.Node.Tag),
            Runner(HostSeat).Node.Tag != Tags.Stealthed,
            client.Node.LocalScale,
            float.IsFinite(state._t) && RunnerController.SplineAt(state._splineIndex) is not null,
            // An emote or an item shown on the model would add to it.
            Descendants(client.avatarModel!),
            client.modelAnimator!.Speed is >= 0 and <= MyNetworkAnimator.FastestPlayback,
            LastObstacle is { IsInTheWay: true, Node.LocalScale.X: 1 }
        );
    }

    static int Descendants(Node node) => node.Children.Sum(child => 1 + Descendants(child));
}
