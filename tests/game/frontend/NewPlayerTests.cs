/*
 * Whole first sessions are played on a new device, from the intro through the tutorials and into
 * races. One test compares the agent's progress before and after a restart; the other races on
 * until the agent reaches star level two or runs out of games. The helpers read the agent's record
 * from the running game, and some let the world run first so that winnings can settle.
 */
namespace Vantor.Game.Tests;

public class NewPlayerTests
{
    [Fact]
    public void A_new_player_gets_through_both_tutorials_and_a_public_race_and_keeps_it_all()
    {
        using var world = new World();
        Peer player = world.AddDevice().Start();

        FirstSession.Play(player);
        world.RunFor(3);

        // Taken only after the world has run on, so that late winnings do not make the two
        // snapshots differ.
        string earned = Progress(player);
        Assert.Equal(
            (1, true),
            player.Get(() =>
                (Backend.GetCharacterCard(CardNames.Zibbo)!.currentLevel, Backend.GetStarExperience() > 20)
            )
        );

        player.Restart();
        player.WaitForMenu();
        Assert.Equal(earned, Progress(player));
        // The first sign-in after the tutorials opens with an offer, and the next asks about push messages.
        player.WaitToSee("offer.title");
        player.Click("Close");
        player.Restart();
        player.WaitForMenu();
        player.Click("push.ask.allow");
        Assert.True(player.Get(() => Backend.GetIsPushPermissionGranted()));
        player.Click("Race");
        player.WaitToSee("selection.search");
    }

    [Fact]
    public void A_new_player_who_dodges_well_wins_some_races_and_reaches_star_level_two_within_about_ten()
    {
        const int Races = 10;
        string[] levels = ["Arena1Level3", "Arena1Level4", "Arena1Level6", "Arena1Level7", "Arena1Level8"];
        using var world = new World();
        Peer player = world.AddDevice().Start();
        FirstSession.Play(player);

        // The winnings land once the pack is put away; a new level then leads off to the agency tab.
        for (int race = 0; Record(player).Played < Races && StarLevelOnceLanded(player) < 2; race++)
        {
            player.CollectPrize();
            // The loop's limit is on the agent's total of games, so any counted in the first
            // session use up part of the ten. The variable race only picks the level: after five
            // races it starts again at Arena1Level3.
            new WholeRace(world, levels[race % levels.Length]).Run();
            while (!SeesPrize(player))
                player.Click("Close");
            while (player.CanClick("Continue"))
                player.Click("Continue");
        }

        (int played, int won) = Record(player);
        Assert.True(won > 0 && player.Get(() => Backend.GetStarLevel()) == 2, $"{won} won of {played}");
    }

    /// <summary>Waits for the prize of a race, or for an advert between races that stands over it.</summary>
    static bool SeesPrize(Peer player)
    {
        // False means that something with a Close button stands in the way; the caller closes it
        // and asks again.
        player.World.RunUntil(() => player.Sees("awards.continue") || player.CanClick("Close"), 30, "the prize");
        return player.Sees("awards.continue");
    }

    static (int Played, int Won) Record(Peer player) =>
        player.Get(() => (Backend.getTotalGamesPlayed(), Backend.getTotalGamesWon()));

    /// <summary>
    /// Lets five seconds pass before it reads the level, so each call moves the world on.
    /// </summary>
    static int StarLevelOnceLanded(Peer player)
    {
        player.World.RunFor(5);
        return player.Get(() => Backend.GetStarLevel());
    }

    /// <summary>
    /// One line of text holds name, coins, trophies, experience and each card as name:level:count,
    /// so a single comparison covers them all. Cards keep the order in which the backend lists
    /// them, which must therefore survive a restart too.
    /// </summary>
    static string Progress(Peer player) =>
        player.Get(() =>
            string.Join(
                ' ',
                [
                    Backend.GetPlayerName(),
                    $"{Backend.GetCoins()} {Backend.GetTrophies()} {Backend.GetStarExperience()}",
                    .. Backend
                        .GetCharacterCards()
                        .Values.Concat<Card>(Backend.GetEquipmentCards().Values)
                        .Select(card => $"{card.Name}:{card.currentLevel}:{card.currentCount}"),
                ]
            )
        );
}
