/*
 * Photographs races for the tour: levels at fixed moments, set pieces as the runner meets them,
 * and a warp pad from both sides. The races come from Race, which builds a one-player world,
 * installs the script and starts the scene. It hands the world over undisposed, so the caller must
 * put it in a using block.
 */
namespace Vantor.Dev;

static class LevelStops
{
    const int Arenas = 6;
    const string Warp = "warp";

    /// <summary>Seconds after the start at which each level is photographed: the start, the middle, near the end.</summary>
    static readonly float[] Moments = [3, 28, 55];

    /// <summary>Each set piece, and a level that leads through it.</summary>
    static readonly (string Name, string Scene)[] SetPieces =
    [
        ("jam", "Arena1Level3"),
        ("roar", "Arena1Level4"),
        ("mining", "Arena2Level0"),
        ("puzzle", "Arena3Level1"),
        ("wrapping", "Arena4Level1"),
        ("snow", "Arena5Level1"),
        ("gale", "Arena6Level2"),
        ("cleaning", "Arena6Level3"),
    ];

    /// <summary>
    /// Range takes a count as its second argument, so this runs through arenas 1 to 6 with their
    /// allowed levels, and the tutorial comes last.
    /// </summary>
    static IEnumerable<string> Scenes =>
        Enumerable
            .Range(1, Arenas)
            .SelectMany(arena => LevelNames.Allowed(arena).Select(level => LevelNames.Scene(arena, level)))
            .Append(LevelNames.TutorialScene);

    [TourStop("levels")]
    static void Roads(Tour tour)
    {
        foreach (string scene in Scenes.Where(tour.Wants))
        {
            (World world, Peer player) = Race(scene);
            using (world)
            {
                float start = world.Seconds;
                foreach ((int index, float moment) in Moments.Index())
                {
                    // Moments count from the start, not from the picture before: the second wait
                    // lasts about 25 seconds, from 3 to 28. A race that ends sooner ends the wait
                    // too, so its remaining pictures are still taken, after the finish.
                    world.RunUntil(() => world.Seconds - start >= moment || !player.IsRacing, Racing.LongestRace);
                    tour.Shot(player, $"{scene}-{index + 1}");
                }
            }
        }
    }

    [TourStop("setpiece")]
    static void InAction(Tour tour)
    {
        const float Settling = 0.8f;
        foreach ((string name, string scene) in SetPieces.Where(piece => tour.Wants(piece.Name)))
        {
            (World world, Peer player) = Race(scene);
            using (world)
            {
                // The pattern is simply false while there is no main runner, so the wait can begin
                // before one exists.
                player.WaitUntil(
                    () =>
                        RunnerControllerPlayer.MainRunnerController is { IsInHazard: true } or { Trap.IsClosed: true },
                    Racing.LongestRace,
                    name
                );
                tour.Shot(player, name, after: Settling);
            }
        }
        if (tour.Wants(Warp))
            WarpPads(tour);
    }

    /// <summary>The arcade's warp pads: the runner left in the lane of the first one, shortly before it and after.</summary>
    static void WarpPads(Tour tour)
    {
        const float Ahead = 12;
        (World world, Peer player) = Race("Arena2Level0");
        using (world)
        {
            float entry = player.Get(() =>
            {
                // The script goes first, so that it cannot steer the runner out of the lane chosen
                // below.
                Vantor.Platform.Scenes.Find<ScriptedRunner>()!.Node.Destroy();
                SplineFollow pad = Vantor
                    .Platform.Scenes.FindAll<CustomTeleporter>()
                    .First(pad => pad.instantTeleport)
                    .Require<SplineFollow>();
                RunnerControllerPlayer.MainRunnerController!.strafe!.lane = pad.lane;
                return pad.main_T;
            });
            // Compares shares of the spline, not lengths: ShareOf turns the distance of 12 into a
            // share at the runner's place. With an entry at 0.40 and a share of 0.02, the wait
            // ends once T passes 0.38.
            player.WaitUntil(
                () =>
                    RunnerControllerPlayer.MainRunnerController!.run is { } run
                    && entry - run.T < run.spline.ShareOf(Ahead, run.T),
                Racing.LongestRace,
                Warp
            );
            tour.Shot(player, Warp);
            player.WaitUntil(
                () => RunnerControllerPlayer.MainRunnerController!.run!.T > entry,
                Racing.LongestRace,
                Warp
            );
            tour.Shot(player, $"{Warp}-out", after: 0.4f);
        }
    }

    /// <summary>A race against computer runners, played by the script from its start.</summary>
    static (World, Peer) Race(string scene)
    {
        var world = World.WithPlayers(1);
        Peer player = world[0];
        // Installed before the scene starts, so that the script is there from the first moment of
        // the race.
        player.Run(ScriptedRunner.Install);
        player.StartAlone(scene);
        return (world, player);
    }
}
