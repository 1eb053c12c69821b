/*
 * Two peers race in a simulated world, often with chosen requests lost, and the trophies or games
 * the server holds are compared with what a podium or the home screen showed. A test drives the
 * peers through SearchTogether into a race and back to the menu, then leaves time for the server's
 * credit before comparing. Where podium texts are needed, Podiums.Watch is set up before the
 * search so that it is there when they appear. Podiums.HoldBack is called once racing has begun
 * and settles who finishes behind.
 */
namespace Vantor.Game.Tests;

/// <summary>What the server credits for a race is what each podium showed, however its reports travel.</summary>
[RunsLong]
public sealed class CreditTests
{
    [Fact]
    public void A_joining_players_home_screen_shows_what_the_server_credited_after_each_race()
    {
        using World world = World.WithPlayers(2);
        Peer joiner = world[1];
        // The second round starts from trophies the first has already changed, so a home screen
        // stuck on the first credit would fail it.
        for (int race = 0; race < 2; race++)
        {
            world.SearchTogether();
            world.RunUntil(() => joiner.IsInMenu, Racing.LongestStart + Racing.LongestRace);
            joiner.CollectPrize();

            // The host is still racing when the player is back; the home screen catches up once the server scores.
            world.RunUntil(
                () =>
                    joiner.Get(() => MenuControl.instance!.trophiesText.Text)
                    == $"{Podiums.Credited(world, joiner.Name)}",
                within: 60
            );
            // The two trophy figures could also agree before the server has scored, so its count
            // of games must have moved as well: 1 after the first round, 2 after the second.
            Assert.Equal(race + 1, (int)world.AgentField(joiner.Name, UserFields.TotalGamesPlayed)!);
            Assert.True(
                joiner.Get(() =>
                    MenuControl.instance!.leagueImage.Sprite == GameCards.Instance.userRanks[Backend.getMyLeagueIndex()]
                )
            );
            // The host has to be back in the menu before the next round, which begins with both
            // peers searching together.
            world.RunUntil(() => world[0].IsInMenu, Racing.LongestRace);
            world[0].CollectPrize();
        }
    }

    [Fact]
    public void A_race_whose_credit_is_read_only_after_the_next_has_begun_does_not_stand_in_for_the_next()
    {
        using World world = World.WithPlayers(2);
        (Peer host, Peer joiner) = (world[0], world[1]);
        // The prefix holds the joiner's own player id and only the GET verb, so reads of that one
        // record are lost while its other requests go through.
        string lookup = $"GET /v1/records/User/{joiner.Get(() => Backend.GetPlayerId())}";
        world.SearchTogether();
        world.RunUntil(() => joiner.IsRacing, Racing.LongestStart);
        // The joining player cannot read its record from the first race until the second has begun.
        joiner.Fault = request =>
            request.StartsWith(lookup, StringComparison.Ordinal) ? RequestFault.LoseRequest : default;
        world.RunUntil(() => joiner.IsInMenu && host.IsInMenu, Racing.LongestRace);
        joiner.CollectPrize();
        host.CollectPrize();
        // The fault stays on all this time, so the joiner goes into the second search still
        // without the first race's credit.
        world.RunFor(70);

        world.SearchTogether();
        world.RunUntil(() => joiner.IsRacing, Racing.LongestStart);
        // The joiner's next successful read can now return the first race's credit while the
        // second race is still running. Taking that for the second race's result is the mistake
        // this test would catch.
        joiner.Fault = null;
        world.RunUntil(() => joiner.IsInMenu && host.IsInMenu, Racing.LongestRace);
        joiner.CollectPrize();
        world.RunFor(30);
        // Two games counted means both races were scored, so the text compared next has to include
        // the second credit too.
        Assert.Equal(2, (int)world.AgentField(joiner.Name, UserFields.TotalGamesPlayed)!);
        Assert.Equal(
            $"{Podiums.Credited(world, joiner.Name)}",
            joiner.Get(() => MenuControl.instance!.trophiesText.Text)
        );
    }

    [Fact]
    public void A_race_the_server_never_credits_does_not_hold_up_the_home_screen_after_the_next_one()
    {
        using World world = World.WithPlayers(2);
        (Peer host, Peer joiner) = (world[0], world[1]);
        // The first race's record never reaches the server, which closes the match with nothing to score.
        host.Fault = request =>
            request.Contains(" /v1/records/Run", StringComparison.Ordinal) ? RequestFault.LoseRequest : default;
        world.SearchTogether();
        world.RunUntil(() => joiner.IsInMenu && host.IsInMenu, Racing.LongestStart + Racing.LongestRace);
        joiner.CollectPrize();
        host.CollectPrize();

        // The host's next match takes the place of the first, which can no longer be scored.
        world.SearchTogether();
        // Lifted only after the second search, so the first race's record stays lost for good
        // while the second race's can be stored.
        host.Fault = null;
        world.RunUntil(() => joiner.IsInMenu, Racing.LongestStart + Racing.LongestRace);
        // Two races were run, but only the second could be scored, hence 1. The field may be
        // missing until then, which the null-conditional call lets the wait pass over.
        world.RunUntil(() => world.AgentField(joiner.Name, UserFields.TotalGamesPlayed)?.AsWhole() == 1, within: 60);
        // The credit is already on the server here, so the screen gets only a few seconds to
        // follow it.
        world.RunUntil(
            () =>
                joiner.Get(() => MenuControl.instance!.trophiesText.Text) == $"{Podiums.Credited(world, joiner.Name)}",
            within: 5
        );

        // Its wait ends with the credit: the menu stops reading the record and shows the rest of the home screen.
        string read = $"GET /v1/records/User/{joiner.Get(() => Backend.GetPlayerId())}";
        // Reads are counted before and after twenty quiet seconds. One more is tolerated; a menu
        // still waiting for the lost race's credit would go on reading and exceed that.
        int reads = joiner.Requests.Count(made => made == read);
        world.RunFor(20);
        Assert.InRange(joiner.Requests.Count(made => made == read) - reads, 0, 1);
    }

    [Fact]
    public void A_players_finish_whose_reports_are_lost_on_the_way_is_sent_again_and_credited_as_shown()
    {
        using World world = World.WithPlayers(2);
        (Peer host, Peer client) = (world[0], world[1]);
        Dictionary<Peer, string> shown = Podiums.Watch(world, out _);
        int lost = 0;
        // The counter moves only for finish reports, because the name is tested first. Reports
        // that find it at 0, 1 or 2 are lost; the fourth finds 3, gets through and leaves it at 4,
        // which is what the later check for more than 3 relies on.
        client.Fault = request =>
            request.EndsWith(Functions.ReportFinish, StringComparison.Ordinal) && lost++ < 3
                ? RequestFault.LoseRequest
                : default;
        world.SearchTogether();
        world.RunUntil(() => host.IsRacing, Racing.LongestStart);
        Podiums.HoldBack(host, 0.5f);

        world.RunUntil(() => host.IsInMenu && client.IsInMenu, Racing.LongestRace);
        world.RunFor(10);
        Assert.True(lost > 3);
        // The podium text is a signed change, such as +5, so parsing it and adding the starting
        // trophies gives the total the server should hold.
        Assert.Equal(MatchTests.FirstTrophies + int.Parse(shown[client]), Podiums.Credited(world, client.Name));
    }

    [Fact]
    public void A_host_that_a_joined_player_saw_cross_ahead_is_credited_as_its_podium_showed_though_reports_are_lost()
    {
        using World world = World.WithPlayers(2);
        (Peer host, Peer client) = (world[0], world[1]);
        Dictionary<Peer, string> shown = Podiums.Watch(world, out _);
        int lost = 0;
        // Reports that find the counter at 0 or 1 are lost, and the third is the first to get
        // through.
        client.Fault = request =>
            request.EndsWith(Functions.ReportFinish, StringComparison.Ordinal) && lost++ < 2
                ? RequestFault.LoseRequest
                : default;
        world.SearchTogether();
        world.RunUntil(() => client.IsRacing, Racing.LongestStart);
        // The player crosses well behind the host, who the server hears crossed first only from the player's device.
        Podiums.HoldBack(client, 0.75f);

        world.RunUntil(() => host.IsInMenu && client.IsInMenu, Racing.LongestRace);
        world.RunFor(10);
        // The first argument is the number of runners beaten: 3 in a race of four seats, so this
        // requires the host's podium to have shown a win.
        Assert.Equal($"+{Trophies.Gain(3, MatchTests.FirstTrophies)}", shown[host]);
        Assert.Equal(
            [MatchTests.FirstTrophies + int.Parse(shown[host]), MatchTests.FirstTrophies + int.Parse(shown[client])],
            [Podiums.Credited(world, host.Name), Podiums.Credited(world, client.Name)]
        );
    }

    [Fact]
    public void A_rivals_trophies_that_the_host_cannot_look_up_still_show_the_loss_the_server_takes()
    {
        using World world = World.WithPlayers(2);
        (Peer host, Peer client) = (world[0], world[1]);
        Dictionary<Peer, string> shown = Podiums.Watch(world, out _);
        string lookup = $"GET /v1/records/User/{client.Get(() => Backend.GetPlayerId())}";
        // Only the host's reads of the client's record fail, so the host must place the client
        // without knowing its trophies.
        host.Fault = request =>
            request.StartsWith(lookup, StringComparison.Ordinal) ? RequestFault.LoseRequest : default;
        world.SearchTogether();
        world.RunUntil(() => client.IsRacing, Racing.LongestStart);
        Podiums.HoldBack(client, 0.3f);

        world.RunUntil(() => client.IsInMenu, Racing.LongestRace);
        world.RunUntil(() => host.IsInMenu, within: 30);
        // Beating 0 runners means last place. No plus sign is added here, since a loss brings its
        // own minus sign.
        Assert.Equal($"{Trophies.Gain(0, MatchTests.FirstTrophies)}", shown[client]);
        Assert.Equal(MatchTests.FirstTrophies + int.Parse(shown[client]), Podiums.Credited(world, client.Name));
    }
}
