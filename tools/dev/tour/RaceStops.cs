/*
 * Follows one race of two searching players from the lobby to the results, photographing the first
 * player's screen. The pictures are chained: a wait for a text or a state fixes the stage of the
 * race, and the short delays count from there. Notices are called up by hand while the race runs
 * on.
 */
namespace Vantor.Dev;

static class RaceStops
{
    static readonly string[] Notices = ["Jam", "Snow", "Mine", "HotDog", "Drainox", "Portaloo", "Wrap", "Puzzle"];

    [TourStop("race")]
    static void FromLobbyToPodium(Tour tour)
    {
        using var world = new World();
        Peer player = world.AddPlayer();
        world.AddPlayer(
            new Agent
            {
                Character = CardNames.Perrilyn,
                MoreCharacters = [],
                Badge = 3,
            }
        );

        world.SearchTogether();
        Shot("lobby", after: 1);
        world.RunUntil(() => player.SeatsTaken == LobbyManager.MaxPlayers);
        Shot("lobby-full", after: 1);
        Shot("curtain", after: 2.6f);

        player.Click("Emote 1");
        Shot("beam-in", after: 3.5f);
        player.WaitToSee("2");
        Shot("countdown", after: 0.4f);
        player.WaitToSee("text.go");
        Shot("go", after: 0.25f);

        Shot("hud", after: 8);
        tour.Shot(player, "hud-wide", Tour.Wide);
        foreach (string notice in Notices)
        {
            // Builds the method's name from the entry, so "Jam" calls ShowJamNotice. An entry
            // without a public method of that name would throw here, not at compile time.
            player.Run(() => typeof(RaceHUD).GetMethod($"Show{notice}Notice")!.Invoke(RaceHUD.Instance, []));
            Shot($"notice-{notice.ToLowerInvariant()}", after: 0.5f);
            world.RunFor(2.6f);
        }
        player.Run(() => RaceHUD.Instance!.PlayLongProjectileWarning());
        Shot("shot-warning", after: 0.25f);

        world.RunUntil(() => player.SeesResults, Racing.LongestRace);
        player.Click("Emote 4");
        Shot("results", after: 2);
        tour.Shot(player, "results-wide", Tour.Wide);

        void Shot(string picture, float after) => tour.Shot(player, picture, after);
    }
}
