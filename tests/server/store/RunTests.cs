using System.Diagnostics;
using System.Net;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using static Vantor.Protocol.UserFields;

namespace Vantor.Server.Tests;

/// <summary>A host's report of a race, which moves trophies once, for those whom the relay carried in it.</summary>
public sealed class RunTests
{
    const double NoFinish = 1e15;

    static readonly TimeSpan raceLength = TimeSpan.FromMinutes(1);

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_public_race_scores_once_from_each_players_own_finish_for_those_who_raced(string store)
    {
        await using Race race = await Race.Open(store);
        (Player ann, Player bob, Player eve) = (race.Players[0], race.Players[1], race.Players[2]);
        (long listed, Peer[] listedPeers) = await race.Host(ann, [bob], listed: true);
        await race.SeatComputers(listedPeers[0], race.ComputerId);

        // Eve was fastest, but never joined; Bob reports for a match he does not host.
        string scored = await race.Start(listed, ann, bob.Id, race.ComputerId, eve.Id);
        string claim = await race.Start(listed, bob, ann.Id, race.ComputerId, eve.Id);
        race.Clock.Advance(raceLength);
        await race.Finish(ann, scored, own: 30.5, computers: [(2, 29)], seen: [(1, 31)]);
        await race.Finish(bob, claim, own: 21, computers: [(2, 21)]);
        Assert.Equal(HttpStatusCode.Forbidden, await race.ReportStatus(ann, listed, 10));
        Assert.Null(await race.Report(eve, listed, 25));
        // Bob's own clock has him cross ahead of Ann, but his host placed him behind her, which is final.
        Assert.Null(await race.Report(bob, listed, 30, placed: false));
        Assert.Equal(Protocol.Trophies.Gain(0, Protocol.Trophies.Starting), (int?)await race.Report(bob, listed, 31));
        Assert.Null(await race.Report(bob, listed, 21));

        (long unlisted, Peer[] unlistedPeers) = await race.Host(bob, [ann], listed: false);
        string privateRun = await race.Start(unlisted, bob, ann.Id, race.ComputerId, eve.Id);
        race.Clock.Advance(raceLength);
        await race.Finish(bob, privateRun, own: 21, computers: [(2, 21)]);

        int start = Protocol.Trophies.Starting;
        Assert.Equal(start + Protocol.Trophies.Gain(1, start), await race.TrophiesOf(ann.Id));
        Assert.Equal(start + Protocol.Trophies.Gain(0, start), await race.TrophiesOf(bob.Id));
        Assert.Equal(start, await race.TrophiesOf(eve.Id));
        Assert.Equal(
            race.ComputerTrophies + Protocol.Trophies.Gain(2, race.ComputerTrophies),
            await race.TrophiesOf(race.ComputerId)
        );

        JsonNode run = (await ann.Get(Classes.Run, scored))!;
        Assert.Equal(Protocol.Trophies.Gain(1, start), (int)run["serverTrophyDelta"]!);
        Assert.Null(run["player4TrophyDelta"]);
        Assert.Equal(1, (int)(await ann.Get(Classes.User, ann.Id))![TotalGamesPlayed]!);
        Array.ForEach([.. listedPeers, .. unlistedPeers], peer => peer.Dispose());
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Forged_races_move_no_trophies_and_a_host_decides_no_other_players_result(string store)
    {
        await using Race race = await Race.Open(store);
        (Player ann, Player bob, Player eve) = (race.Players[0], race.Players[1], race.Players[2]);

        // A race reported over at once, one posted already over, and one whose host never reached the relay.
        (long instant, Peer[] instantPeers) = await race.Host(ann, [], listed: true);
        string instantRun = await race.Start(instant, ann, race.ComputerId);
        Assert.Equal(
            HttpStatusCode.BadRequest,
            await race.FinishStatus(ann, instantRun, own: 30, computers: [(1, 40)])
        );
        await race.Finish(ann, instantRun, own: NoFinish, computers: [(1, NoFinish)]);
        (long posted, Peer[] postedPeers) = await race.Host(ann, [], listed: true);
        await ann.Create(
            Classes.Run,
            new JsonObject
            {
                ["gameid"] = $"{posted}",
                ["server"] = ann.Id,
                ["player2"] = race.ComputerId,
                ["Arena"] = 1,
                ["Level"] = 3,
                ["raceOver"] = true,
                ["serverTime"] = 10,
            }
        );
        var absent = Json.Read<MatchPass>(
            (await ann.Ask("POST", MatchRoutes.Matches, new NewMatch("Race", 4, true, Skill: 1)))!.ToJsonString()
        );
        string absentRun = await race.Start(absent.MatchId, ann, race.ComputerId);
        race.Clock.Advance(raceLength);
        await race.Finish(ann, absentRun, own: 30, computers: [(1, 40)]);

        // Finishes faster than any course of the game can be run, the host's own or a computer runner's.
        (long quick, Peer[] quickPeers) = await race.Host(ann, [], listed: true);
        string quickRun = await race.Start(quick, ann, race.ComputerId);
        race.Clock.Advance(raceLength);
        Assert.Equal(HttpStatusCode.BadRequest, await race.FinishStatus(ann, quickRun, own: 5, computers: [(1, 40)]));
        Assert.Equal(HttpStatusCode.BadRequest, await race.FinishStatus(ann, quickRun, own: 30, computers: [(1, 5)]));

        // A match left behind when its host opened another.
        (long left, Peer[] leftPeers) = await race.Host(ann, [], listed: true);
        string leftRun = await race.Start(left, ann, race.ComputerId);
        race.Clock.Advance(raceLength);
        (long current, Peer[] currentPeers) = await race.Host(ann, [bob], listed: true);
        await race.Finish(ann, leftRun, own: 30, computers: [(1, 40)]);
        Assert.Equal(Protocol.Trophies.Starting, await race.TrophiesOf(ann.Id));

        // The host opens its run, and only then is Eve seated: its report of the race leaves her out.
        string run = await race.Start(current, ann, bob.Id, race.ComputerId, eve.Id);
        race.Clock.Advance(TimeSpan.FromSeconds(20));
        Peer evePeer = await race.Seat(eve, current, currentPeers[0]);
        race.Clock.Advance(raceLength);
        Assert.Equal(
            HttpStatusCode.Forbidden,
            await ann.Patch(Classes.Run, run, new { set = new JsonObject { ["player2Time"] = NoFinish } })
        );
        await race.Finish(ann, run, own: 50, computers: [(2, 40)], seen: [(1, 45)]);
        Assert.Equal(Protocol.Trophies.Starting, await race.TrophiesOf(ann.Id));
        // Bob says he came first, and Eve's report counts for nothing.
        await race.Report(eve, current, 21);
        Assert.Equal(HttpStatusCode.BadRequest, await race.ReportStatus(bob, current, 5));
        await race.Report(bob, current, 45);

        int start = Protocol.Trophies.Starting;
        Assert.Equal(start + Protocol.Trophies.Gain(0, start), await race.TrophiesOf(ann.Id));
        Assert.Equal(start + Protocol.Trophies.Gain(1, start), await race.TrophiesOf(bob.Id));
        Assert.Equal(start, await race.TrophiesOf(eve.Id));

        // The earlier races are over and left, since a host opens no match while others sit in one of its own.
        await race.Leave(currentPeers[1], currentPeers[0]);
        await race.Leave(evePeer, currentPeers[0]);
        Array.ForEach(
            [.. instantPeers, .. postedPeers, .. quickPeers, .. leftPeers, currentPeers[0]],
            peer => peer.Dispose()
        );

        // Eve sits in a lobby when the host opens a race that she never runs, and then leaves: she keeps what she had.
        (long lobby, Peer[] lobbyPeers) = await race.Host(ann, [eve], listed: true);
        string idle = await race.Start(lobby, ann, eve.Id, race.ComputerId);
        await race.Begin(ann, idle);
        race.Clock.Advance(raceLength);
        await race.Finish(ann, idle, own: 21, computers: [(2, 22)]);
        await race.Leave(lobbyPeers[1], lobbyPeers[0]);
        Assert.Equal(start, await race.TrophiesOf(eve.Id));
        Assert.Equal(2, (int)(await ann.Get(Classes.User, ann.Id))![TotalGamesPlayed]!);
        lobbyPeers[0].Dispose();
    }

    [Fact]
    public async Task A_run_is_raced_on_one_of_the_games_levels_and_only_such_an_arena_becomes_a_favourite()
    {
        await using Race race = await Race.Open(TestWorld.Sqlite);
        (Player ann, Player bob) = (race.Players[0], race.Players[1]);
        (long match, Peer[] peers) = await race.Host(ann, [bob], listed: true);

        // A far arena, arenas and levels beside the game's, the tutorial, a level of another arena, none at all.
        foreach (
            (int? arena, int? level) in (ValueTuple<int?, int?>[])
                [(int.MaxValue, 3), (0, 3), (7, 3), (-1, 3), (1, 1000), (1, 5), (1, int.MinValue), (null, 3), (1, null)]
        )
        {
            JsonObject set = new()
            {
                ["gameid"] = $"{match}",
                ["server"] = ann.Id,
                ["player2"] = bob.Id,
            };
            if (arena is not null)
                set["Arena"] = arena;
            if (level is not null)
                set["Level"] = level;
            Assert.Equal(
                (arena, level, HttpStatusCode.BadRequest),
                (arena, level, await ann.Status("POST", $"/v1/records/{Classes.Run}", new { set }))
            );
        }

        string run = await ann.Create(
            Classes.Run,
            new JsonObject
            {
                ["gameid"] = $"{match}",
                ["server"] = ann.Id,
                ["player2"] = bob.Id,
                ["Arena"] = 2,
                ["Level"] = 0,
            }
        );
        await race.Begin(ann, run);
        await race.ReportStart(bob, match);
        race.Clock.Advance(raceLength);
        await race.Report(bob, match, 40);
        await race.Finish(ann, run, own: 30, computers: [], seen: [(1, 40)]);
        Assert.Equal(2, (int)(await bob.Get(Classes.User, bob.Id))![FavoriteArena]!);
        Array.ForEach(peers, peer => peer.Dispose());
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Who_is_beaten_follows_who_was_still_there_at_each_crossing_whoever_goes_next(string store)
    {
        await using Race race = await Race.Open(store);
        (Player ann, Player bob, Player eve) = (race.Players[0], race.Players[1], race.Players[2]);
        (long match, Peer[] peers) = await race.Host(ann, [bob, eve], listed: true);
        await race.SeatComputers(peers[0], race.ComputerId);

        // Bob leaves the lobby and takes his seat again. The run opens as the level loads, the race starts later.
        await race.Leave(peers[1], peers[0]);
        peers[1] = await race.Seat(bob, match, peers[0]);
        string run = await race.Start(match, ann, bob.Id, eve.Id, race.ComputerId);
        race.Clock.Advance(TimeSpan.FromSeconds(10));
        await race.Begin(ann, run);
        await race.ReportStart(bob, match);
        await race.ReportStart(eve, match);

        // Bob crosses at 20 s, Eve goes at 25 s, Ann crosses at 30 s and goes from her podium at 35 s, before her
        // computer runner has finished.
        race.Clock.Advance(TimeSpan.FromSeconds(21));
        Assert.Null(await race.Report(bob, match, 20));
        race.Clock.Advance(TimeSpan.FromSeconds(4));
        await race.Leave(peers[2], peers[0]);
        race.Clock.Advance(TimeSpan.FromSeconds(6));
        await race.Finish(ann, run, own: 30, computers: [], over: false);
        race.Clock.Advance(TimeSpan.FromSeconds(4));
        int start = Protocol.Trophies.Starting;
        Assert.Equal(start, await race.TrophiesOf(bob.Id));
        await race.Leave(peers[0], peers[1]);
        // Eve's report may still be on its way: the run waits a while for it, and then scores without it.
        Assert.Equal(start, await race.TrophiesOf(bob.Id));
        race.Clock.Advance(RunClass.ReportGrace + TimeSpan.FromSeconds(2));
        await race.Settle();

        // Bob beat all three; Ann only the computer runner, as Eve had gone when she crossed.
        Assert.Equal(start + Protocol.Trophies.Gain(3, start), await race.TrophiesOf(bob.Id));
        Assert.Equal(start + Protocol.Trophies.Gain(1, start), await race.TrophiesOf(ann.Id));
        Assert.Equal(start + Protocol.Trophies.Gain(0, start), await race.TrophiesOf(eve.Id));
        Assert.Equal(
            race.ComputerTrophies + Protocol.Trophies.Gain(0, race.ComputerTrophies),
            await race.TrophiesOf(race.ComputerId)
        );
        peers[1].Dispose();
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_race_whose_server_went_down_is_scored_from_the_finishes_that_reached_the_world(string store)
    {
        await using Race race = await Race.Open(store);
        (Player ann, Player bob, Player eve) = (race.Players[0], race.Players[1], race.Players[2]);
        (long match, Peer[] peers, string run) = await race.UnderWay(ann, bob, eve);
        race.Clock.Advance(TimeSpan.FromSeconds(21));
        Assert.Null(await race.Report(bob, match, 20));

        // The server that carried the match goes down before anyone else finishes, and with it the relay's word that
        // the others have gone; its lease runs out unrenewed.
        await race.Strand(match);
        int start = Protocol.Trophies.Starting;
        race.Clock.Advance(TimeSpan.FromSeconds(2 * MatchList.LeaseSeconds));
        await race.Settle();
        Assert.Equal(start, await race.TrophiesOf(bob.Id));
        race.Clock.Advance(RunClass.ReportGrace + TimeSpan.FromSeconds(MatchList.LeaseSeconds / 3 + 1));
        await race.Settle();

        Assert.Equal(start + Protocol.Trophies.Gain(2, start), await race.TrophiesOf(bob.Id));
        Assert.Equal(start + Protocol.Trophies.Gain(0, start), await race.TrophiesOf(eve.Id));
        foreach (Peer peer in peers)
            peer.Dispose();
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_player_whom_the_host_puts_out_during_the_race_is_scored_for_nor_against_anyone(string store)
    {
        await using Race race = await Race.Open(store);
        (Player ann, Player bob, Player eve) = (race.Players[0], race.Players[1], race.Players[2]);
        (long match, Peer[] peers, string run) = await race.UnderWay(ann, bob, eve);

        // Bob leads when Ann's modified game puts him out just before the line.
        race.Clock.Advance(TimeSpan.FromSeconds(35));
        int left = peers[0].Heard.Count(packet => packet[0] == (byte)RelayKind.Left);
        peers[0].Send([(byte)RelayKind.Drop, 1]);
        peers[0].PollUntil(() => peers[0].Heard.Count(packet => packet[0] == (byte)RelayKind.Left) > left);
        await Task.Delay(200);
        await race.Settle();
        race.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Null(await race.Report(eve, match, 44, host: 40.5));
        await race.Finish(ann, run, own: 40, computers: [], seen: [(1, NoFinish), (2, 44)]);
        await race.Leave(peers[0], peers[2]);

        int start = Protocol.Trophies.Starting;
        Assert.Equal(
            [start, start + Protocol.Trophies.Gain(1, start), start + Protocol.Trophies.Gain(0, start)],
            await race.TrophiesOf([bob, ann, eve])
        );
        Array.ForEach(peers, peer => peer.Dispose());
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_finish_that_the_host_saw_otherwise_beats_nobody_and_the_two_are_not_scored_against_each_other(
        string store
    )
    {
        await using Race race = await Race.Open(store);
        (Player ann, Player bob, Player eve) = (race.Players[0], race.Players[1], race.Players[2]);
        Player[] players = [ann, bob, eve];
        int[] held = await race.TrophiesOf(players);
        int[] Gains(params int[] beaten) =>
            [.. held.Zip(beaten, (trophies, rivals) => trophies + Protocol.Trophies.Gain(rivals, trophies))];

        // Bob's game says he crossed at 20 s. Ann's saw him at 75 s, behind her, Eve and the computer runner, and
        // his word waits for hers, though she has reported her own finish.
        (long cheated, Peer[] cheatedPeers, string cheatedRun) = await race.HostWithComputer(ann, bob, eve);
        race.Clock.Advance(raceLength + TimeSpan.FromSeconds(20));
        await race.Finish(ann, cheatedRun, own: 60, computers: [(3, 65)], over: false);
        Assert.Null(await race.Report(eve, cheated, 70, host: 60.5));
        Assert.Null(await race.Report(bob, cheated, 20));
        await race.Finish(ann, cheatedRun, own: null, computers: [], seen: [(1, 75), (2, 70.5)]);
        Assert.Equal(Gains(2, 0, 1), await race.TrophiesOf(players));
        Assert.Equal(
            race.ComputerTrophies + Protocol.Trophies.Gain(2, race.ComputerTrophies),
            await race.TrophiesOf(race.ComputerId)
        );
        Array.ForEach(cheatedPeers, peer => peer.Dispose());

        // Bob hosts and says Ann crossed at 75 s and Eve never did, though they crossed at 60 s and 70 s. He beats
        // neither for it, and each of them is held to the later of the two times against the other runners.
        held = await race.TrophiesOf(players);
        (long hostile, Peer[] hostilePeers, string hostileRun) = await race.HostWithComputer(bob, ann, eve);
        race.Clock.Advance(raceLength + TimeSpan.FromSeconds(30));
        await race.Report(ann, hostile, 60);
        await race.Report(eve, hostile, 70, host: 65.5);
        await race.Finish(bob, hostileRun, own: 65, computers: [(3, 80)], seen: [(1, 75), (2, NoFinish)]);
        Assert.Equal(Gains(2, 1, 0), await race.TrophiesOf(players));
        Array.ForEach(hostilePeers, peer => peer.Dispose());
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_hosts_finish_that_its_players_saw_otherwise_beats_only_those_behind_the_latest_sighting(
        string store
    )
    {
        await using Race race = await Race.Open(store);
        (Player ann, Player bob, Player eve) = (race.Players[0], race.Players[1], race.Players[2]);
        Player[] players = [ann, bob, eve];
        int[] held = await race.TrophiesOf(players);
        int[] Gains(params int[] beaten) =>
            [.. held.Zip(beaten, (trophies, rivals) => trophies + Protocol.Trophies.Gain(rivals, trophies))];

        // Ann's game says she crossed at 25 s. Bob's saw her at 50 s; Eve's was placed at 45 s without seeing her.
        (long cheated, Peer[] cheatedPeers, string cheatedRun) = await race.HostWithComputer(ann, bob, eve);
        race.Clock.Advance(raceLength + TimeSpan.FromSeconds(20));
        Assert.Null(await race.Report(bob, cheated, 40, host: 50));
        Assert.Null(await race.Report(eve, cheated, 45));
        await race.Finish(ann, cheatedRun, own: 25, computers: [(3, 60)], seen: [(1, 40), (2, 45)]);
        Assert.Equal(Gains(1, 2, 1), await race.TrophiesOf(players));
        Array.ForEach(cheatedPeers, peer => peer.Dispose());

        // An honest host, seen a little late by one player and not yet by one placed ahead of it, is credited in full.
        held = await race.TrophiesOf(players);
        (long honest, Peer[] honestPeers, string honestRun) = await race.HostWithComputer(bob, ann, eve);
        race.Clock.Advance(raceLength + TimeSpan.FromSeconds(20));
        Assert.Null(await race.Report(ann, honest, 40));
        Assert.Null(await race.Report(eve, honest, 55, host: 51.5));
        await race.Finish(bob, honestRun, own: 50, computers: [(3, 60)], seen: [(1, 40), (2, 55)]);
        Assert.Equal(Gains(3, 2, 1), await race.TrophiesOf(players));
        Array.ForEach(honestPeers, peer => peer.Dispose());
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Two_players_are_scored_against_each_other_only_a_few_races_a_day(string store)
    {
        await using Race race = await Race.Open(store, pairRacesPerDay: 2);
        (Player ann, Player bob, Player eve) = (race.Players[0], race.Players[1], race.Players[2]);
        Player[] players = [ann, bob, eve];

        // Ann beats her spare accounts Bob and Eve again and again; Eve races with her only in the third race.
        async Task<int[]> Gains(params Player[] guests)
        {
            int[] before = await race.TrophiesOf(players);
            (long match, Peer[] peers) = await race.Host(ann, guests, listed: true);
            await race.SeatComputers(peers[0], race.ComputerId);
            string run = await race.Start(match, ann, [.. guests.Select(guest => guest.Id), race.ComputerId]);
            race.Clock.Advance(raceLength);
            foreach ((Player guest, int seat) in guests.Select((guest, seat) => (guest, seat)))
                await race.Report(guest, match, 40 + seat, host: 30);
            await race.Finish(
                ann,
                run,
                own: 30,
                computers: [(guests.Length + 1, 50)],
                seen: [.. guests.Select((_, seat) => (seat + 1, 40.0 + seat))]
            );
            foreach (Peer guest in peers[1..])
                await race.Leave(guest, peers[0]);
            peers[0].Dispose();
            await race.Settle();
            int[] after = await race.TrophiesOf(players);
            return [.. after.Zip(before, (now, then) => now - then)];
        }

        int start = Protocol.Trophies.Starting;
        int Gain(int beaten) => Protocol.Trophies.Gain(beaten, start);
        Assert.Equal([Gain(2), Gain(1), 0], await Gains(bob));
        Assert.Equal([Gain(2), Gain(1), 0], await Gains(bob));
        // Ann and Bob have had their two races today; Eve still counts for Ann, and the computer runner for both.
        Assert.Equal([Gain(2), Gain(2), Gain(1)], await Gains(bob, eve));
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_computer_runner_counts_only_in_the_match_whose_host_seated_it_on_the_relay_before_the_run(
        string store
    )
    {
        await using Race race = await Race.Open(store);
        (Player ann, Player bob) = (race.Players[0], race.Players[1]);
        string[] computers = race.Computers;
        int[] held = await Task.WhenAll(computers.Select(race.TrophiesOf));

        // Bob seats the first computer runner in his match and races it fairly.
        (long bobs, Peer[] bobsPeers) = await race.Host(bob, [], listed: true);
        await race.SeatComputers(bobsPeers[0], computers[0]);
        string bobsRun = await race.Start(bobs, bob, computers[0]);

        // Ann names it too, with one that no relay ever carried and one that she seats only once her run is open, and
        // says she beat all three.
        (long anns, Peer[] annsPeers) = await race.Host(ann, [], listed: true);
        string annsRun = await race.Start(anns, ann, computers);
        race.Clock.Advance(TimeSpan.FromSeconds(1));
        await race.SeatComputers(annsPeers[0], computers[2]);
        race.Clock.Advance(raceLength);
        await race.Finish(ann, annsRun, own: 30, computers: [(1, 40), (2, 40), (3, 40)]);
        await race.Finish(bob, bobsRun, own: 30, computers: [(1, 40)]);

        int start = Protocol.Trophies.Starting;
        Assert.Equal(start + Protocol.Trophies.Gain(0, start), await race.TrophiesOf(ann.Id));
        Assert.Equal(start + Protocol.Trophies.Gain(1, start), await race.TrophiesOf(bob.Id));
        Assert.Equal(
            [held[0] + Protocol.Trophies.Gain(0, held[0]), held[1], held[2]],
            await Task.WhenAll(computers.Select(race.TrophiesOf))
        );
        Array.ForEach([.. bobsPeers, .. annsPeers], peer => peer.Dispose());
    }

    /// <summary>
    /// The host crossed first, but its saves failed until it quit: scored as one that never finished when it goes, it
    /// is scored again from its finish when that comes at its next start, once, and only while the match can be scored.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_hosts_own_finish_that_comes_after_it_went_is_scored_once_while_the_match_may_be(string store)
    {
        await using Race race = await Race.Open(store);
        (Player ann, Player bob, Player eve) = (race.Players[0], race.Players[1], race.Players[2]);
        int start = Protocol.Trophies.Starting;
        foreach (
            (Player host, Player guest, TimeSpan away) in (ValueTuple<Player, Player, TimeSpan>[])
                [(ann, bob, TimeSpan.FromHours(1)), (eve, bob, TimeSpan.FromDays(2))]
        )
        {
            (long match, Peer[] peers) = await race.Host(host, [guest], listed: true);
            string run = await race.Start(match, host, guest.Id);
            await race.Begin(host, run);
            await race.ReportStart(guest, match);
            race.Clock.Advance(raceLength);
            Assert.Null(await race.Report(guest, match, 40, host: 30.5));
            await race.Leave(peers[0], peers[1]);
            Assert.Equal(start + Protocol.Trophies.Gain(0, start), await race.TrophiesOf(host.Id));
            peers[1].Dispose();

            race.Clock.Advance(away);
            await race.Server.RunDailyJobs();
            for (int sent = 0; sent < 2; sent++)
                await race.Finish(host, run, own: 30, computers: [], seen: [(1, 40)]);
        }

        Assert.Equal(start + Protocol.Trophies.Gain(1, start), await race.TrophiesOf(ann.Id));
        Assert.Equal(1, (int)(await ann.Get(Classes.User, ann.Id))![TotalGamesPlayed]!);
        Assert.Equal(start + Protocol.Trophies.Gain(0, start), await race.TrophiesOf(eve.Id));
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_players_reports_that_come_before_the_run_or_after_the_match_closed_still_count(string store)
    {
        await using Race race = await Race.Open(store);
        (Player ann, Player bob) = (race.Players[0], race.Players[1]);
        (long match, Peer[] peers) = await race.Host(ann, [bob], listed: true);
        await race.SeatComputers(peers[0], race.ComputerId);

        // Bob's start comes before the host has opened its run: he is to say it again, not told it is done.
        Assert.Equal((HttpStatusCode)425, await race.ReportStartStatus(bob, match));
        string run = await race.Start(match, ann, bob.Id, race.ComputerId);
        race.Clock.Advance(TimeSpan.FromSeconds(10));
        await race.Begin(ann, run, after: 10);
        await race.ReportStart(bob, match);

        // Bob crosses 20 s in and goes; his report gets through only after the host has finished and gone too.
        race.Clock.Advance(TimeSpan.FromSeconds(22));
        await race.Leave(peers[1], peers[0]);
        race.Clock.Advance(TimeSpan.FromSeconds(20));
        await race.Finish(ann, run, own: 30, computers: [(2, 40)], seen: [(1, 20)]);
        peers[0].Dispose();
        await Task.Delay(200);
        await race.Settle();
        race.Clock.Advance(RunClass.ReportGrace - TimeSpan.FromSeconds(5));
        await race.Settle();

        int start = Protocol.Trophies.Starting;
        Assert.Equal(start, await race.TrophiesOf(bob.Id));
        Assert.Equal(Protocol.Trophies.Gain(2, start), (int?)await race.Report(bob, match, 20));
        Assert.Equal(start + Protocol.Trophies.Gain(2, start), await race.TrophiesOf(bob.Id));
        Assert.Equal(start + Protocol.Trophies.Gain(1, start), await race.TrophiesOf(ann.Id));
    }

    /// <summary>The host's start save waits behind its other writes; what it says of the start is kept to what can be.</summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(1e9, false)] // no later than the saying
    [InlineData(-30, true)] // no earlier than the opening
    public async Task A_start_said_late_is_dated_as_the_host_counted_it_within_the_run_opening_and_the_saying(
        double after,
        bool bobFinished
    )
    {
        await using Race race = await Race.Open(TestWorld.Sqlite);
        (Player ann, Player bob) = (race.Players[0], race.Players[1]);
        (long match, Peer[] peers, string run) = await race.HostWithComputer(ann, bob);

        // The race starts 10 s after the run opened, and the host's saying so arrives 8 s after that.
        race.Clock.Advance(TimeSpan.FromSeconds(18));
        await race.Begin(ann, run, after);
        await race.ReportStart(bob, match);
        // Bob crosses 20 s into the race and goes from his podium 4 s later, long before Ann finishes.
        race.Clock.Advance(TimeSpan.FromSeconds(13));
        HttpStatusCode report = await race.ReportStatus(bob, match, 20);
        race.Clock.Advance(TimeSpan.FromSeconds(3));
        await race.Leave(peers[1], peers[0]);
        race.Clock.Advance(TimeSpan.FromSeconds(60));
        await race.Finish(ann, run, own: 60, computers: [(2, 50)], seen: [(1, 20)]);
        // A report turned down goes again, and counts now; only a crossing before he left is a finish.
        await race.ReportStatus(bob, match, 20);

        int start = Protocol.Trophies.Starting;
        Assert.Equal(bobFinished ? HttpStatusCode.OK : HttpStatusCode.BadRequest, report);
        Assert.Equal(start + Protocol.Trophies.Gain(bobFinished ? 2 : 0, start), await race.TrophiesOf(bob.Id));
        peers[0].Dispose();
    }

    /// <summary>A server on a clock of the test's own, with three players and a computer-driven user.</summary>
    internal sealed class Race(TestWorld world, GameServer server, FakeTimeProvider clock) : IAsyncDisposable
    {
        public GameServer Server => server;
        public FakeTimeProvider Clock => clock;
        public Player[] Players { get; private set; } = [];

        /// <summary>Three computer-driven users of the world.</summary>
        public string[] Computers { get; private set; } = [];
        public string ComputerId => Computers[0];
        public int ComputerTrophies { get; private set; }

        public static async Task<Race> Open(string store, int pairRacesPerDay = 5)
        {
            TestWorld world = await TestWorld.Open(store, starting: false);
            FakeTimeProvider clock = new(DateTimeOffset.UtcNow);
            Race race = new(
                world,
                await GameServer.Start(world.Options with { Clock = clock, PairRacesPerDay = pairRacesPerDay }),
                clock
            );
            race.Players = await Task.WhenAll(
                new[] { "Ann", "Bob", "Eve" }.Select(name => Player.SignUp(race.Server.Address, name))
            );
            foreach (Player player in race.Players)
                await player.SetOwn(new() { [UserFields.Trophies] = Protocol.Trophies.Starting });
            JsonArray computers = await race.Players[0].ComputerUsers(3);
            race.Computers = [.. computers.Select(computer => (string)computer![Json.Id]!)];
            race.ComputerTrophies = (int)computers[0]![UserFields.Trophies]!;
            return race;
        }

        /// <summary>A listed match of the host's with its guests and the computer runner, and its run opened.</summary>
        public async Task<(long Match, Peer[] Peers, string Run)> HostWithComputer(Player host, params Player[] guests)
        {
            (long match, Peer[] peers) = await Host(host, guests, listed: true);
            await SeatComputers(peers[0], ComputerId);
            return (match, peers, await Start(match, host, [.. guests.Select(guest => guest.Id), ComputerId]));
        }

        /// <summary>A match on the relay with its host and guests in it, once the server has taken note of them.</summary>
        public async Task<(long Match, Peer[] Peers)> Host(Player host, Player[] guests, bool listed)
        {
            MatchPass pass = Json.Read<MatchPass>(
                (await host.Ask("POST", MatchRoutes.Matches, new NewMatch("Race", 4, listed, Skill: 1)))!.ToJsonString()
            );
            List<Peer> peers = [new(server.Address, pass)];
            peers[0].PollUntil(() => peers[0].Heard.Any(packet => packet[0] == (byte)RelayKind.Welcome));
            foreach (Player guest in guests)
            {
                if (!listed)
                    await host.Create(
                        Classes.Invitation,
                        new JsonObject
                        {
                            [ChallengeFields.Receiver] = guest.Reference,
                            [ChallengeFields.Room] = pass.MatchId,
                            [ChallengeFields.Level] = "Arena1Level3",
                        }
                    );
                MatchPass ticket = Json.Read<MatchPass>(
                    (await guest.Ask("POST", MatchRoutes.Tickets(pass.MatchId)))!.ToJsonString()
                );
                peers.Add(new(server.Address, ticket));
                int count = peers.Count;
                peers[0]
                    .PollUntil(
                        () => peers[0].Heard.Count(packet => packet[0] == (byte)RelayKind.Joined) == count - 1,
                        [.. peers.Skip(1)]
                    );
            }
            await Settle();
            return (pass.MatchId, [.. peers]);
        }

        /// <summary>A listed match of the host's with its guests, its race begun and each guest's start reported.</summary>
        public async Task<(long Match, Peer[] Peers, string Run)> UnderWay(Player host, params Player[] guests)
        {
            (long match, Peer[] peers) = await Host(host, guests, listed: true);
            string run = await Start(match, host, [.. guests.Select(guest => guest.Id)]);
            await Begin(host, run);
            foreach (Player guest in guests)
                await ReportStart(guest, match);
            return (match, peers, run);
        }

        /// <summary>The host tells the relay whom its computer runners race for, as its lobby fills them in.</summary>
        public async Task SeatComputers(Peer host, params string[] users)
        {
            int told = 0;
            Action<MatchReport> count = report =>
            {
                if (report.NewComputer is not null)
                    Interlocked.Increment(ref told);
            };
            server.Relay.Reported += count;
            foreach (string user in users)
                host.Send([(byte)RelayKind.Computer, 0, .. Encoding.UTF8.GetBytes(user)]);
            host.PollUntil(() => Volatile.Read(ref told) == users.Length);
            server.Relay.Reported -= count;
            await Settle();
        }

        /// <summary>Waits until the match list has taken in what the relay told it.</summary>
        public async Task Settle()
        {
            for (var waited = Stopwatch.StartNew(); server.BusyWith is not null; await Task.Delay(10))
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "The match list never caught up.");
        }

        /// <summary>The run as a host opens it when the race starts.</summary>
        public Task<string> Start(long match, Player host, params string[] others) =>
            host.Create(Classes.Run, new JsonObject(Seats(match, host, others)));

        /// <summary>
        /// The host's report: its own finish, if it has one, its computer runners' by seat, 1 to 3, and how it saw the
        /// other players' finishes.
        /// </summary>
        public async Task Finish(
            Player host,
            string run,
            double? own,
            (int Seat, double Time)[] computers,
            bool over = true,
            (int Seat, double Time)[]? seen = null
        ) => Assert.Equal(HttpStatusCode.OK, await FinishStatus(host, run, own, computers, over, seen));

        public Task<HttpStatusCode> FinishStatus(
            Player host,
            string run,
            double? own,
            (int Seat, double Time)[] computers,
            bool over = true,
            (int Seat, double Time)[]? seen = null
        )
        {
            JsonObject set = new() { ["raceOver"] = over };
            if (own is { } time)
                set["serverTime"] = time;
            foreach ((int seat, double computer) in computers)
                set[$"player{seat + 1}Time"] = computer;
            foreach ((int seat, double player) in seen ?? [])
                set[$"player{seat + 1}SeenTime"] = player;
            return host.Patch(Classes.Run, run, new { set });
        }

        /// <summary>
        /// The host says the race has started, as it does when its countdown reaches zero, and how long after it opened
        /// the run by its own clock; without that, the race starts as the server hears of it.
        /// </summary>
        public async Task Begin(Player host, string run, double? after = null) =>
            Assert.Equal(
                HttpStatusCode.OK,
                await host.Patch(
                    Classes.Run,
                    run,
                    new { set = new JsonObject { ["raceStarted"] = true, ["startedAfter"] = after } }
                )
            );

        /// <summary>A player's own finish, as its game reports it; the trophy change once the run is scored.</summary>
        /// <summary>With the host's finish as the player's game saw it, if it had.</summary>
        public Task<JsonNode?> Report(Player player, long match, double time, bool placed = true, double? host = null)
        {
            JsonObject call = new()
            {
                ["match"] = $"{match}",
                ["time"] = time,
                ["placed"] = placed,
            };
            if (host is not null)
                call["host"] = host;
            return player.Call(Functions.ReportFinish, call);
        }

        public Task<JsonNode?> ReportStart(Player player, long match) =>
            player.Call(Functions.ReportStart, new { match = $"{match}" });

        public Task<HttpStatusCode> ReportStartStatus(Player player, long match) =>
            player.CallStatus(Functions.ReportStart, new { match = $"{match}" });

        public Task<HttpStatusCode> ReportStatus(Player player, long match, double time) =>
            player.CallStatus(
                Functions.ReportFinish,
                new
                {
                    match = $"{match}",
                    time,
                    placed = true,
                }
            );

        /// <summary>A player who takes a seat in a match that has begun.</summary>
        public async Task<Peer> Seat(Player player, long match, Peer host)
        {
            MatchPass ticket = Json.Read<MatchPass>(
                (await player.Ask("POST", MatchRoutes.Tickets(match)))!.ToJsonString()
            );
            Peer peer = new(server.Address, ticket);
            int joined = host.Heard.Count(packet => packet[0] == (byte)RelayKind.Joined);
            host.PollUntil(() => host.Heard.Count(packet => packet[0] == (byte)RelayKind.Joined) > joined, [peer]);
            await Settle();
            return peer;
        }

        /// <summary>
        /// The match as the world sees it once the server that carried it has gone down: no relay renews its lease.
        /// </summary>
        public Task Strand(long match) =>
            server
                .Get<Database>()
                .Write(session =>
                    session.Execute("update matches set relay_id = 'gone' where id = @match", new { match })
                );

        /// <summary>A peer that goes, once the one still there has heard it.</summary>
        public async Task Leave(Peer leaving, Peer staying)
        {
            int left = staying.Heard.Count(packet => packet[0] == (byte)RelayKind.Left);
            leaving.Dispose();
            staying.PollUntil(() =>
                staying.Heard.Count(packet => packet[0] == (byte)RelayKind.Left) > left || staying.Farewell is not null
            );
            // The relay tells the peers before it tells the match list.
            await Task.Delay(200);
            await Settle();
        }

        public async Task<int> TrophiesOf(string userId) =>
            (int)(await Players[0].Get(Classes.User, userId))![UserFields.Trophies]!;

        public Task<int[]> TrophiesOf(Player[] players) =>
            Task.WhenAll(players.Select(player => TrophiesOf(player.Id)));

        public async ValueTask DisposeAsync()
        {
            Array.ForEach(Players, player => player.Dispose());
            await server.DisposeAsync();
            await world.DisposeAsync();
        }

        static IEnumerable<KeyValuePair<string, JsonNode?>> Seats(long match, Player host, string[] others) =>
            [
                new("gameid", $"{match}"),
                new("server", host.Id),
                .. others.Select((id, seat) => KeyValuePair.Create($"player{seat + 2}", (JsonNode?)id)),
                new("Arena", 1),
                new("Level", 3),
            ];
    }
}
