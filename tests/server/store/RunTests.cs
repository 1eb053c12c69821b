using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using static Vantor.Protocol.UserFields;

namespace Vantor.Server.Tests;

/// <summary>A host's report of a race, which moves trophies once, for those whom the relay carried in it.</summary>
public sealed class RunTests
{
    static readonly TimeSpan raceLength = TimeSpan.FromMinutes(1);

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_public_race_scores_once_from_the_times_for_those_who_raced(string store)
    {
        await using Race race = await Race.Open(store);
        (Player ann, Player bob, Player eve) = (race.Players[0], race.Players[1], race.Players[2]);
        (long listed, Peer[] listedPeers) = await race.Host(ann, [bob], listed: true);

        // Eve was fastest, but never joined.
        string scored = await race.Start(listed, ann, bob.Id, race.ComputerId, eve.Id);
        string claim = await race.Start(listed, bob, ann.Id, race.ComputerId, eve.Id);
        string unknown = await race.Start(12345, bob, ann.Id, race.ComputerId, eve.Id);
        race.Clock.Advance(raceLength);
        double[] times = [30.5, 31, 29, 10];
        await race.Finish(ann, scored, times);
        await race.Finish(ann, scored, times);
        await race.Finish(bob, claim, times);
        await race.Finish(bob, unknown, times);

        (long unlisted, Peer[] unlistedPeers) = await race.Host(bob, [ann], listed: false);
        string privateRun = await race.Start(unlisted, bob, ann.Id, race.ComputerId, eve.Id);
        race.Clock.Advance(raceLength);
        await race.Finish(bob, privateRun, times);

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
    public async Task Forged_races_move_no_trophies_and_a_runner_who_left_early_beats_nobody_nor_counts_as_beaten(
        string store
    )
    {
        await using Race race = await Race.Open(store);
        (Player ann, Player bob) = (race.Players[0], race.Players[1]);
        double[] annFirst = [10, 20, 30, 40];

        // A race reported over at once, and one whose host never reached the relay.
        (long instant, Peer[] instantPeers) = await race.Host(ann, [], listed: true);
        await race.Finish(ann, await race.Start(instant, ann, race.ComputerId), annFirst);
        var absent = Json.Read<MatchPass>(
            (await ann.Ask("POST", MatchRoutes.Matches, new NewMatch("Race", 4, true, Skill: 1)))!.ToJsonString()
        );
        string absentRun = await race.Start(absent.MatchId, ann, race.ComputerId);
        race.Clock.Advance(raceLength);
        await race.Finish(ann, absentRun, annFirst);

        // A match left behind when its host opened another.
        (long left, Peer[] leftPeers) = await race.Host(ann, [], listed: true);
        string leftRun = await race.Start(left, ann, race.ComputerId);
        (long current, Peer[] currentPeers) = await race.Host(ann, [bob], listed: true);
        race.Clock.Advance(raceLength);
        await race.Finish(ann, leftRun, annFirst);
        Assert.Equal(Protocol.Trophies.Starting, await race.TrophiesOf(ann.Id));

        // Bob leaves at the start though his host reports him first, and the computer's time is longer than the race.
        string run = await race.Start(current, ann, bob.Id, race.ComputerId);
        currentPeers[1].Dispose();
        currentPeers[0].PollUntil(() => currentPeers[0].Heard.Any(packet => packet is [(byte)RelayKind.Left, 1]));
        await race.Settle();
        race.Clock.Advance(raceLength);
        await race.Finish(ann, run, [50, 5, raceLength.TotalSeconds + 1, 0]);

        int start = Protocol.Trophies.Starting;
        // Ann beats the computer, but not Bob, who had gone before she crossed the line.
        Assert.Equal(start + Protocol.Trophies.Gain(1, start), await race.TrophiesOf(ann.Id));
        Assert.Equal(start + Protocol.Trophies.Gain(0, start), await race.TrophiesOf(bob.Id));
        Array.ForEach([.. instantPeers, .. leftPeers, currentPeers[0]], peer => peer.Dispose());
    }

    /// <summary>A server on a clock of the test's own, with three players and a computer-driven user.</summary>
    sealed class Race(TestWorld world, GameServer server, FakeTimeProvider clock) : IAsyncDisposable
    {
        public GameServer Server => server;
        public FakeTimeProvider Clock => clock;
        public Player[] Players { get; private set; } = [];
        public string ComputerId { get; private set; } = "";
        public int ComputerTrophies { get; private set; }

        public static async Task<Race> Open(string store)
        {
            TestWorld world = await TestWorld.Open(store, starting: false);
            FakeTimeProvider clock = new(DateTimeOffset.UtcNow);
            Race race = new(world, await GameServer.Start(world.Options with { Clock = clock }), clock);
            race.Players = await Task.WhenAll(
                new[] { "Ann", "Bob", "Eve" }.Select(name => Player.SignUp(race.Server.Address, name))
            );
            foreach (Player player in race.Players)
                await player.SetOwn(new() { [UserFields.Trophies] = Protocol.Trophies.Starting });
            JsonNode computer = await race.Players[0].AnyComputerUser();
            (race.ComputerId, race.ComputerTrophies) = (
                (string)computer[Json.Id]!,
                (int)computer[UserFields.Trophies]!
            );
            return race;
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

        /// <summary>Waits until the match list has taken in what the relay told it.</summary>
        public async Task Settle()
        {
            for (var waited = Stopwatch.StartNew(); server.BusyWith is not null; await Task.Delay(10))
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "The match list never caught up.");
        }

        /// <summary>The run as a host opens it when the race starts.</summary>
        public Task<string> Start(long match, Player host, params string[] others) =>
            host.Create(Classes.Run, new JsonObject(Seats(match, host, others)));

        public async Task Finish(Player host, string run, double[] times)
        {
            JsonObject set = new() { ["raceOver"] = true };
            foreach ((int seat, string field) in new[] { "server", "player2", "player3", "player4" }.Index())
                set[$"{field}Time"] = times[seat];
            Assert.True((int)await host.Patch(Classes.Run, run, new { set }) < 300);
        }

        public async Task<int> TrophiesOf(string userId) =>
            (int)(await Players[0].Get(Classes.User, userId))![UserFields.Trophies]!;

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
            ];
    }
}
