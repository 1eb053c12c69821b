/*
 * Watches runners over whole races, both as their owner has them and as another peer shows them.
 * Positions are sampled frame by frame from inside each peer, and the tests then compare the
 * recorded tracks without the world. The last test samples the moves of computer runners in the
 * same way and compares two star levels.
 */
namespace Vantor.Game.Tests;

public sealed class RivalTests
{
    const string Level = "Arena1Level3";

    /// <summary>
    /// Sorting by lobbyId gives a runner the same index on both peers, which the comparisons by
    /// seat rely on.
    /// </summary>
    static Vector3[] Positions() =>
        [.. RunnerController.All.OrderBy(runner => runner.lobbyId).Select(runner => runner.Node.Position)];

    [Fact]
    public void On_a_bad_line_rivals_glide_and_peers_agree_on_where_they_are()
    {
        using World world = World.WithPlayers(2);
        (world.Network.Latency, world.Network.Loss) = (TimeSpan.FromMilliseconds(100), 0.05);
        world.SearchTogether(Level);
        world.RunUntil(() => world[1].IsRacing, Racing.LongestStart);

        // Indexed by peer, then frame, then seat.
        List<Vector3[]>[] seen =
        [
            [],
            [],
        ];
        // The world steps only after both peers have been sampled, so equal indexes in the two
        // lists mean the same moment.
        for (int frame = 0; frame < 32 * Engine.FramesPerSecond; frame++, world.Step())
        for (int peer = 0; peer < seen.Length; peer++)
            seen[peer].Add(world[peer].Get(() => Positions()));

        // Each peer owns its own seat. Seat 2 belongs to neither of the two players; the host's
        // track counts as the real one there.
        foreach ((int seat, int owner, int observer) in new[] { (0, 0, 1), (1, 1, 0), (2, 0, 1) })
        {
            Vector3[] real = [.. seen[owner].Select(all => all[seat])],
                shown = [.. seen[observer].Select(all => all[seat])];

            // Where a rival is shown, it really was within the last second.
            float[] errors =
            [
                .. shown
                    .Index()
                    .Skip(60)
                    .Select(at => real[(at.Index - 60)..(at.Index + 1)].Min(place => Vector3.Distance(place, at.Item))),
            ];
            // The distance covered between neighbouring frames; a rival that jumps to catch up
            // shows as one long stride.
            float[] strides = [.. shown.Zip(shown.Skip(1), Vector3.Distance)];
            Assert.InRange(errors.Average(), 0, 0.25f);
            Assert.InRange(errors.Max(), 0, 4);
            Assert.InRange(strides.Max(), 0, 1.5f);
        }
    }

    [Fact]
    public void Rivals_glide_as_smoothly_when_the_games_have_been_open_for_days()
    {
        const float Days = 4 * 24 * 3600;
        using World world = World.WithPlayers(2);
        (Peer host, Peer client) = (world[0], world[1]);
        // One huge step sets both clocks to 345,600 s before the search, so the race itself still
        // runs in ordinary frames.
        foreach (Peer peer in new[] { host, client })
            peer.Run(() => Engine.Step(Days));
        world.SearchTogether(Level);
        world.RunUntil(() => client.IsRacing, Racing.LongestStart);
        world.RunFor(2);

        List<Vector3> shown = [];
        for (int frame = 0; frame < 10 * Engine.FramesPerSecond; frame++, world.Step())
            shown.Add(client.Get(() => Positions()[0]));

        // A float clock that far from its start steps in 1/32 s, and a rival would stand still every other frame.
        float[] strides = [.. shown.Zip(shown.Skip(1), Vector3.Distance)];
        // Ten seconds give 599 strides, and the whole-number division allows 29 of them to stand
        // still. Halting every other frame would give about 300.
        Assert.InRange(strides.Count(stride => stride < 0.01f), 0, strides.Length / 20);
        Assert.InRange(strides.Max(), 0, 1.5f);
    }

    [Fact]
    public void Computer_runners_use_every_move_and_get_harder_with_the_star_level()
    {
        (Doing[] novices, Doing[] experts) = (WatchComputers(starLevel: 1), WatchComputers(starLevel: 5));

        Assert.Contains(novices, doing => doing.Jumps);
        Assert.Contains(experts, doing => doing.Steers);
        Assert.Contains(experts, doing => doing.Boosts);
        // These count frames spent stumbling, not falls. If the novices never stumbled, the
        // experts could not either.
        Assert.InRange(experts.Count(doing => doing.Stumbles), 0, novices.Count(doing => doing.Stumbles) / 2);
    }

    static Doing[] WatchComputers(int starLevel)
    {
        using World world = World.WithPlayers(1, new Agent { StarLevel = starLevel });
        world[0].StartAlone(Level);
        world[0].Run(() => Scenes.FindAll<EquipmentPickup>().ForEach(pickup => pickup.Node.Destroy()));

        List<Doing> doings = [];
        for (int frame = 0; frame < 32 * Engine.FramesPerSecond; frame++, world.Step())
            doings.AddRange(
                world[0].Get(() => RunnerController.All.Where(runner => runner.IsComputer).Select(Doing.Of).ToArray())
            );
        return [.. doings];
    }

    /// <summary>
    /// One runner in one frame, copied into plain flags, so the samples outlive the world that
    /// WatchComputers disposes of on return.
    /// </summary>
    readonly record struct Doing(bool Stumbles, bool Jumps, bool Steers, bool Boosts)
    {
        public static Doing Of(RunnerController runner) =>
            new(
                runner.stumble!.Enabled,
                runner.jump!.isJumpInProgress(),
                runner.strafe!.ChangingLane,
                runner.run!.isSpeedProtoOn
            );
    }
}
