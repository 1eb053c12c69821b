namespace Vantor.Dev;

static class LevelStops
{
    const int Arenas = 6;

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
                player.WaitUntil(
                    () =>
                        RunnerControllerPlayer.MainRunnerController is { IsInHazard: true } or { Trap.IsClosed: true },
                    Racing.LongestRace,
                    name
                );
                tour.Shot(player, name, after: Settling);
            }
        }
    }

    /// <summary>A race against computer runners, played by the script from its start.</summary>
    static (World, Peer) Race(string scene)
    {
        var world = World.WithPlayers(1);
        Peer player = world[0];
        player.Run(ScriptedRunner.Install);
        player.StartAlone(scene);
        return (world, player);
    }
}
