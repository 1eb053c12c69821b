namespace Vantor.Dev;

static class StartStops
{
    [TourStop("start")]
    static void Loading(Tour tour)
    {
        using var world = new World();
        Peer player = world.AddDevice().Start();
        world.Step(12);
        tour.Shot(player, "loading");
        tour.Shot(player, "loading-wide", Tour.Wide);
    }
}
