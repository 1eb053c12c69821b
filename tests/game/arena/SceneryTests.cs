/*
 * Checks roadside posters, falling snow and the camera drone, each in a solo race on a level that
 * has them. Race sets up the world and returns it about a second into the race, and the test that
 * called it disposes it.
 */
namespace Vantor.Game.Tests;

public sealed class SceneryTests
{
    [Fact]
    public void Roadside_boards_stand_in_some_places_each_with_one_poster()
    {
        using World world = Race("Arena1Level4");
        // Inactive placers are searched too and count as 0, whatever their posters' own flags say,
        // because a switched-off board shows nothing.
        int[] postersShown = world[0]
            .Get(() =>
                Scenes
                    .Active.Roots.SelectMany(root => root.GetAllInChildren<BillboardPlacer>(includeInactive: true))
                    .Select(placer => placer.Node.Active ? placer.gameObjectsArray.Count(poster => poster!.Active) : 0)
                    .ToArray()
            );

        // Besides asking for both outcomes, these two lines fail on an empty array, which the
        // range check after them would let through.
        Assert.Contains(0, postersShown);
        Assert.Contains(1, postersShown);
        Assert.All(postersShown, shown => Assert.InRange(shown, 0, 1));
    }

    [Theory]
    [InlineData(GraphicsQuality.Highest, true)]
    [InlineData(GraphicsQuality.Highest - 1, false)]
    public void Snow_follows_the_players_own_runner_at_the_top_quality_only(int quality, bool snowing)
    {
        using World world = Race("Arena5Level1", quality);

        // With no snow controller in the scene the left side is null, which differs from the
        // runner's node, so missing snow reads as false.
        Assert.Equal(
            snowing,
            world[0]
                .Get(() =>
                    Scenes.Find<SnowEffectController>()?.Node.Parent
                    == RunnerControllerPlayer.MainRunnerController!.Node
                )
        );
    }

    [Fact]
    public void The_camera_drone_waits_over_the_road_until_the_player_comes_near_then_flies_on_ahead()
    {
        const float WakingDistance = 30;
        using World world = Race("Arena1Level3");
        Peer player = world[0];
        float T() => player.Get(() => Scenes.Find<ObstacleSplineFollow>()!.main_T);
        float Gap() =>
            player.Get(() =>
                Vector3.Distance(
                    Scenes.Find<ObstacleSplineFollow>()!.Node.Position,
                    RunnerControllerPlayer.MainRunnerController!.Node.Position
                )
            );
        float waiting = T();
        Assert.True(Gap() > WakingDistance);

        world.RunUntil(() => T() > waiting, within: 20);
        float woken = Gap();
        world.RunFor(2);

        // The gap is read after the frame in which the drone first moved, so one unit is allowed
        // beyond the waking distance.
        Assert.InRange(woken, 0, WakingDistance + 1);
        Assert.True(Gap() > woken);
    }

    static World Race(string scene, int quality = GraphicsQuality.Highest)
    {
        World world = World.WithPlayers(1);
        Peer player = world[0];
        player.Run(ScriptedRunner.Install);
        // The quality is set before the level starts, so that whatever reads it during loading
        // already sees the tested value.
        player.Run(() => GraphicsQuality.Level = quality);
        player.StartAlone(scene);
        world.RunUntil(() => player.IsRacing, Racing.LongestStart);
        world.RunFor(1);
        return world;
    }
}
