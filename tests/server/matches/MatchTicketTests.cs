/*
 * Checks over HTTP who may have a ticket for a match, which matches are listed or offered, and how
 * the relay's seats feed back into both. Create and Pass make a match or fetch a pass through the
 * API; the tests that need people in their seats turn passes into Peers, which connect to the
 * relay and have to be polled to make progress. As the list learns of seats with a delay, those
 * tests repeat the listing through Seldom until it shows the expected count.
 */
using System.Diagnostics;
using System.Net;

namespace Vantor.Server.Tests;

/// <summary>Who gets a ticket for a match, and what becomes of one used before the host is there.</summary>
public sealed class MatchTicketTests
{
    /// <summary>
    /// Three matches are set up: an open one of Cy's, a private one of Ann's with an invitation to
    /// Bob, and a private one of Bob's offered to the agency he founds with Cy. The table then asks
    /// for tickets. Outsiders get 404 and not 403, the same answer as for a match that has ended.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_private_match_gives_tickets_only_to_its_invitees_and_the_challenged_agency(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        Player[] players = await Task.WhenAll(new[] { "Ann", "Bob", "Cy", "Eve" }.Select(name => world.SignUp(name)));
        (Player ann, Player bob, Player cy, Player eve) = (players[0], players[1], players[2], players[3]);
        long open = await Create(cy, listed: true);
        long invitation = await Create(ann, listed: false);
        long challenge = await Create(bob, listed: false);

        await ann.Create(Classes.Invitation, Call(invitation, (ChallengeFields.Receiver, bob.Reference)));
        string agency = await bob.Found("Bob's Crew", cy);
        await bob.Create(Classes.AgencyChallenge, Call(challenge, (ChallengeFields.Agency, agency)));
        // Rooms are no secret, but a call that names one lets nobody in unless the host sent it.
        await eve.Create(Classes.Invitation, Call(invitation, (ChallengeFields.Receiver, eve.Reference)));

        (Player Who, long Match, HttpStatusCode Answer)[] cases =
        [
            (eve, open, HttpStatusCode.OK),
            (ann, invitation, HttpStatusCode.OK),
            (bob, invitation, HttpStatusCode.OK),
            (cy, invitation, HttpStatusCode.NotFound),
            (eve, invitation, HttpStatusCode.NotFound),
            (cy, challenge, HttpStatusCode.OK),
            (ann, challenge, HttpStatusCode.NotFound),
            (eve, challenge, HttpStatusCode.NotFound),
        ];
        foreach ((Player who, long match, HttpStatusCode answer) in cases)
            Assert.Equal(answer, await who.Status("POST", MatchRoutes.Tickets(match)));
        Array.ForEach(players, player => player.Dispose());
    }

    /// <summary>
    /// The order of the two matches matters: making the second ends the first, which gives the test
    /// an ended match and a live one with the same host.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task An_agency_challenge_offers_only_its_posters_own_live_match(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        using Player eve = await world.SignUp("Eve");
        string annsAgency = await ann.Found("Ann's Crew");
        string evesAgency = await eve.Found("Eve's Crew");
        long ended = await Create(ann, listed: false);
        long anns = await Create(ann, listed: false);
        // Returns the status, as most of these posts are meant to be refused.
        async Task<HttpStatusCode> Post(Player poster, long room, string agency) =>
            (
                await poster.Send(
                    "POST",
                    $"/v1/records/{Classes.AgencyChallenge}",
                    new { set = Call(room, (ChallengeFields.Agency, agency)) }
                )
            ).Status;

        // Another's match, a match that was never made, and one that its host's next match has ended.
        Assert.Equal(HttpStatusCode.Conflict, await Post(eve, anns, evesAgency));
        // The id after the newest one stands for a match that was never made, so no other match
        // may be created before this line.
        Assert.Equal(HttpStatusCode.Conflict, await Post(ann, anns + 1, annsAgency));
        Assert.Equal(HttpStatusCode.Conflict, await Post(ann, ended, annsAgency));
        Assert.Equal(HttpStatusCode.OK, await Post(ann, anns, annsAgency));
        JsonArray offered = await ann.Query(
            Classes.AgencyChallenge,
            new
            {
                where = new[]
                {
                    new
                    {
                        field = ChallengeFields.Agency,
                        op = "eq",
                        value = annsAgency,
                    },
                },
            }
        );
        // A single entry shows that the two refused posts for this agency left no record behind.
        Assert.Equal([anns], offered.Select(challenge => (long)challenge![ChallengeFields.Room]!));
    }

    /// <summary>
    /// Nobody has taken a seat in the earlier lobbies, which is why Ann may open one after another.
    /// With a guest seated the new match would be refused instead.
    /// </summary>
    [Fact]
    public async Task A_hosts_new_match_takes_its_earlier_ones_off_the_list()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite);
        using Player ann = await world.SignUp("Ann");
        using Player bob = await world.SignUp("Bob");
        long[] lobbies = [await Create(ann, listed: true), await Create(ann, listed: true)];
        long latest = await Create(ann, listed: true);

        Assert.Equal(HttpStatusCode.OK, await bob.Status("POST", MatchRoutes.Tickets(latest)));
        foreach (long earlier in lobbies)
            Assert.Equal(HttpStatusCode.NotFound, await bob.Status("POST", MatchRoutes.Tickets(earlier)));
    }

    /// <summary>
    /// Walks through the order in which quick players arrive: the match is made, found by a search
    /// and joined before its host has reached the relay.
    /// </summary>
    [Fact]
    public async Task A_fresh_match_is_listed_before_its_host_reaches_the_relay_and_lets_in_who_finds_it_then()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite);
        using Player ann = await world.SignUp("Ann");
        using Player bob = await world.SignUp("Bob");
        using Player cat = await world.SignUp("Cat");
        MatchPass hostPass = Json.Read<MatchPass>(
            (await ann.Ask("POST", MatchRoutes.Matches, new NewMatch("Race", 4, true, Skill: 1)))!.ToJsonString()
        );
        // A private match of the same skill, there to show that the search leaves it out.
        await Create(cat, listed: false);

        // Bob searches while Ann is still on her way to the relay: he must find her match, or he opens his own, and never a private one.
        long[] listed =
        [
            .. (await bob.Ask("GET", $"{MatchRoutes.Matches}?skill=1"))!.AsArray().Select(match => (long)match!["id"]!),
        ];
        Assert.Equal([hostPass.MatchId], listed);

        MatchPass guestPass = Json.Read<MatchPass>(
            (await bob.Ask("POST", MatchRoutes.Tickets(hostPass.MatchId)))!.ToJsonString()
        );
        using Peer guest = new(world.Server.Address, guestPass);
        // Bob waits for the host, and his seat is counted all the same.
        guest.PollUntil(Seldom(() => PlayersListed(bob).Result == 1));
        using Peer host = new(world.Server.Address, hostPass);

        // Both ends must be polled for the seat to be settled. The patterns match packets of
        // exactly two bytes, the kind and then the peer number, here 1 for the first client.
        host.PollUntil(() => host.Heard.Any(packet => packet is [(byte)RelayKind.Joined, 1]), guest);
        guest.PollUntil(() => guest.Heard.Any(packet => packet is [(byte)RelayKind.Welcome, 1]));
    }

    /// <summary>
    /// A match of two seats, filled by Ann and Bob. Cy is refused with 409, not 404, as the match
    /// is still there; Ann can fetch another ticket to her own match although no seat is free.
    /// </summary>
    [Fact]
    public async Task A_match_whose_seats_are_all_taken_gives_its_host_a_ticket_and_nobody_else()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite);
        Player[] players = await Task.WhenAll(new[] { "Ann", "Bob", "Cy" }.Select(name => world.SignUp(name)));
        (Player ann, Player bob, Player cy) = (players[0], players[1], players[2]);
        MatchPass hostPass = await Pass(ann, MatchRoutes.Matches, new NewMatch("Race", 2, true, Skill: 1));
        using Peer host = new(world.Server.Address, hostPass);
        using Peer guest = new(world.Server.Address, await Pass(bob, MatchRoutes.Tickets(hostPass.MatchId)));
        host.PollUntil(() => host.Heard.Any(packet => packet is [(byte)RelayKind.Joined, 1]), guest);
        // A full match leaves the list once the relay's count is stored.
        host.PollUntil(Seldom(() => PlayersListed(cy).Result is null), guest);

        Assert.Equal(HttpStatusCode.Conflict, await cy.Status("POST", MatchRoutes.Tickets(hostPass.MatchId)));
        Assert.Equal(HttpStatusCode.OK, await ann.Status("POST", MatchRoutes.Tickets(hostPass.MatchId)));
        Array.ForEach(players, player => player.Dispose());
    }

    /// <summary>
    /// The counterpart to the host who replaces empty lobbies: with Bob seated, a new match would
    /// end the one he is in.
    /// </summary>
    [Fact]
    public async Task A_host_whose_match_others_sit_in_opens_no_other_and_its_match_stays_listed()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite);
        using Player ann = await world.SignUp("Ann");
        using Player bob = await world.SignUp("Bob");
        MatchPass hostPass = await Pass(ann, MatchRoutes.Matches, new NewMatch("Race", 4, true, Skill: 1));
        using Peer host = new(world.Server.Address, hostPass);
        using Peer guest = new(world.Server.Address, await Pass(bob, MatchRoutes.Tickets(hostPass.MatchId)));
        // Waits until the server's list has both seats; a request sent sooner could find the match
        // still counted as empty.
        host.PollUntil(Seldom(() => PlayersListed(bob).Result == 2), guest);

        // What a second device of Ann's would ask, or Ann herself trying to hold a lobby on the side.
        Assert.Equal(
            HttpStatusCode.Conflict,
            await ann.Status("POST", MatchRoutes.Matches, new NewMatch("Race", 4, true, Skill: 1))
        );
        // The refused request must leave the running match as it was, listed and with both
        // players.
        Assert.Equal(2, await PlayersListed(bob));
    }

    static async Task<MatchPass> Pass(Player who, string path, object? body = null) =>
        Json.Read<MatchPass>((await who.Ask("POST", path, body))!.ToJsonString());

    /// <summary>Asks now and then, within the rate for listings, while the peers are polled all the time.</summary>
    static Func<bool> Seldom(Func<bool> check)
    {
        // Zero lets the first call through at once. After that a check runs at most every half
        // second, and calls in between return false, which a polling loop takes as "not yet".
        long next = 0;
        return () =>
        {
            if (Stopwatch.GetTimestamp() < next)
                return false;
            // Set before the check runs, so the half second is counted from the start of a request
            // and not from its answer.
            next = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 2;
            return check();
        };
    }

    /// <summary>
    /// Null when no match of this skill is listed. SingleOrDefault throws on more than one, so this
    /// serves tests with a single listed match.
    /// </summary>
    static async Task<int?> PlayersListed(Player who) =>
        (int?)(await who.Ask("GET", $"{MatchRoutes.Matches}?skill=1"))!.AsArray().SingleOrDefault()?["players"];

    /// <summary>
    /// Bob uses up his rate for tickets and then has the full rate for listings, so the two are
    /// counted apart. Ann's request after each refusal shows that the count is Bob's own.
    /// </summary>
    [Fact]
    public async Task Listings_and_tickets_have_a_rate_for_each_player()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite);
        using Player ann = await world.SignUp("Ann");
        using Player bob = await world.SignUp("Bob");
        long match = await Create(ann, listed: true);
        int rate = world.Options.MatchRequestsPerMinute;

        foreach (string path in new[] { MatchRoutes.Tickets(match), $"{MatchRoutes.Matches}?skill=1" })
        {
            string method = path == MatchRoutes.Tickets(match) ? "POST" : "GET";
            for (int request = 0; request < rate; request++)
                Assert.Equal(HttpStatusCode.OK, await bob.Status(method, path));
            Assert.Equal(HttpStatusCode.TooManyRequests, await bob.Status(method, path));
            Assert.Equal(HttpStatusCode.OK, await ann.Status(method, path));
        }
    }

    /// <summary>
    /// Makes a match of four seats at skill 1 and returns its id. The host is not connected to the
    /// relay by this.
    /// </summary>
    static async Task<long> Create(Player host, bool listed) =>
        (long)(await host.Ask("POST", MatchRoutes.Matches, new NewMatch("Race", 4, listed, Skill: 1)))!["matchId"]!;

    static JsonObject Call(long match, (string Field, JsonNode Value) whom) =>
        new()
        {
            [whom.Field] = whom.Value.DeepClone(),
            [ChallengeFields.Room] = match,
            [ChallengeFields.Level] = "Arena1Level3",
        };
}
