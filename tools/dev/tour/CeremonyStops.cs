/*
 * Takes one player through a race and pictures its start and finish; each WaitUntil holds the
 * shots back until the race has got that far, so they have to stay in the order of the race.
 */
namespace Vantor.Dev;

static class CeremonyStops
{
    [TourStop("ceremony")]
    static void StartAndFinish(Tour tour)
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        world.SearchTogether();
        player.WaitUntil(
            () => RunnerControllerPlayer.MainRunnerController?.avatarModel is not null,
            Racing.LongestStart
        );
        tour.Shot(player, "curtain", after: 1.5f);
        player.WaitUntil(() => StartLineAnimator.instance!.introCameraObject.Active);
        // Nine pictures have eight gaps of 0.85 s, about 7 s in all.
        Film("start", pictures: 9, secondsApart: 0.85f);

        player.WaitUntil(() => FinishLineAnimator.instance!.balloon1.Active, Racing.LongestRace);
        Film("finish", pictures: 10, secondsApart: 1);
        tour.Shot(player, "wide", Tour.Wide);

        void Film(string name, int pictures, float secondsApart)
        {
            for (int i = 0; i < pictures; i++)
            {
                tour.Shot(player, $"{name}{i}", after: secondsApart);
            }
        }
    }
}
