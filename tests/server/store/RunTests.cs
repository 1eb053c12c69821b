using System.Diagnostics;
using static Vantor.Protocol.UserFields;

namespace Vantor.Server.Tests;

/// <summary>A host's report of a race, which moves trophies once, for those who raced it.</summary>
public sealed class RunTests
{
    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_public_race_scores_once_from_the_times_for_those_who_joined(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        Player[] players = await Task.WhenAll(new[] { "Ann", "Bob", "Eve" }.Select(name => world.SignUp(name)));
        (Player ann, Player bob, Player eve) = (players[0], players[1], players[2]);
        foreach (Player player in players)
            await player.SetOwn(new() { [UserFields.Trophies] = Protocol.Trophies.Starting });
        JsonNode computer = await ann.AnyComputerUser();
        string computerId = (string)computer[Json.Id]!;

        long listed = await Host(world, ann, bob, listed: true);
        long unlisted = await Host(world, ann, bob, listed: false);

        // Eve was fastest, but never joined.
        JsonObject Run(long match, string host) =>
            new()
            {
                ["gameid"] = $"{match}",
                ["server"] = host,
                ["player2"] = bob.Id,
                ["player3"] = computerId,
                ["player4"] = eve.Id,
                ["Arena"] = 1,
                ["serverTime"] = 30.5,
                ["player2Time"] = 31,
                ["player3Time"] = 29,
                ["player4Time"] = 10,
                ["raceOver"] = true,
            };
        string scored = await ann.Create(Classes.Run, Run(listed, ann.Id));
        await ann.Create(Classes.Run, Run(listed, ann.Id));
        await ann.Create(Classes.Run, Run(unlisted, ann.Id));
        await ann.Create(Classes.Run, Run(12345, ann.Id));
        JsonObject bobsClaim = Run(listed, bob.Id);
        bobsClaim["player2"] = ann.Id;
        await bob.Create(Classes.Run, bobsClaim);

        int TrophiesOf(JsonNode user) => (int)user[UserFields.Trophies]!;
        int start = Protocol.Trophies.Starting;
        Assert.Equal(start + Protocol.Trophies.Gain(1, start), TrophiesOf((await ann.Get(Classes.User, ann.Id))!));
        Assert.Equal(start + Protocol.Trophies.Gain(0, start), TrophiesOf((await bob.Get(Classes.User, bob.Id))!));
        Assert.Equal(start, TrophiesOf((await eve.Get(Classes.User, eve.Id))!));
        Assert.Equal(
            TrophiesOf(computer) + Protocol.Trophies.Gain(2, TrophiesOf(computer)),
            TrophiesOf((await ann.Get(Classes.User, computerId))!)
        );

        JsonNode run = (await ann.Get(Classes.Run, scored))!;
        Assert.Equal(Protocol.Trophies.Gain(1, start), (int)run["serverTrophyDelta"]!);
        Assert.Null(run["player4TrophyDelta"]);
        Assert.Equal(1, (int)(await ann.Get(Classes.User, ann.Id))![TotalGamesPlayed]!);
        Array.ForEach(players, player => player.Dispose());
    }

    /// <summary>A match of two on the relay, once the server has taken note of the guest.</summary>
    static async Task<long> Host(TestWorld world, Player host, Player guest, bool listed)
    {
        MatchPass pass = Json.Read<MatchPass>(
            (await host.Ask("POST", MatchRoutes.Matches, new NewMatch("Race", 4, listed, Skill: 1)))!.ToJsonString()
        );
        using Peer hosting = new(world.Server.Address, pass);
        hosting.PollUntil(() => hosting.Heard.Any(packet => packet[0] == (byte)RelayKind.Welcome));
        MatchPass ticket = Json.Read<MatchPass>(
            (await guest.Ask("POST", MatchRoutes.Tickets(pass.MatchId)))!.ToJsonString()
        );
        using Peer joining = new(world.Server.Address, ticket);
        hosting.PollUntil(() => hosting.Heard.Any(packet => packet is [(byte)RelayKind.Joined, 1]), joining);
        for (var waited = Stopwatch.StartNew(); world.Server.BusyWith is not null; await Task.Delay(10))
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "The match list never caught up.");
        return pass.MatchId;
    }
}
