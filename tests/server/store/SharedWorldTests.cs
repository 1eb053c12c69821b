using System.Diagnostics;
using System.Net;
using Vantor.Online;

namespace Vantor.Server.Tests;

/// <summary>Two servers on one PostgreSQL database serve one world.</summary>
public sealed class SharedWorldTests
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task Accounts_matches_and_push_messages_cross_between_servers()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Postgres);
        GameServer east = world.Server;
        GameServer west = await world.StartServer();
        using Player ann = await world.SignUp("Ann", east);
        using Player bob = await world.SignUp("Bob", west);

        // A session opened on one server is good on the other.
        using Player annWest = new(new HttpClient { BaseAddress = west.Address }, ann.Id, ann.Token);
        annWest.Http.DefaultRequestHeaders.Authorization = new("Bearer", ann.Token);
        Assert.Equal("Bob", (string)(await annWest.Get(Classes.User, bob.Id))![UserFields.Username]!);

        // Ann hosts on the east relay; Bob finds the match through the west server and joins it.
        JsonNode pass = (
            await ann.Ask("POST", MatchRoutes.Matches, new NewMatch("Ann's race", 4, Listed: true, Skill: 3))
        )!;
        long matchId = (long)pass["matchId"]!;
        using Peer host = new(east.Address, Json.Read<MatchPass>(pass.ToJsonString()));
        host.PollUntil(() => host.Heard.Any(packet => packet[0] == (byte)RelayKind.Welcome));
        await Eventually(async () =>
            (await bob.Ask("GET", $"{MatchRoutes.Matches}?skill=3"))!
                .AsArray()
                .Any(match => (long)match!["id"]! == matchId)
        );
        MatchPass bobsPass = Json.Read<MatchPass>(
            (await bob.Ask("POST", MatchRoutes.Tickets(matchId)))!.ToJsonString()
        );
        // The west server sends Bob on to the relay that carries the match.
        Assert.Equal((null, "127.0.0.1"), ((string?)pass["relayHost"], bobsPass.RelayHost));
        using Peer guest = new(east.Address, bobsPass);
        host.PollUntil(() => host.Heard.Any(packet => packet is [(byte)RelayKind.Joined, 1]), guest);

        // A gift stored through the east server reaches Bob's stream on the west one.
        using HttpResponseMessage stream = await bob.Http.GetAsync(
            "/v1/push",
            HttpCompletionOption.ResponseHeadersRead
        );
        using StreamReader lines = new(await stream.Content.ReadAsStreamAsync());
        Assert.StartsWith("event:", await lines.ReadLineAsync());
        await ann.Hold(CardNames.Zibbo, 1);
        await ann.Create(
            Classes.Gift,
            new JsonObject
            {
                [GiftFields.Recipient] = bob.Reference,
                [GiftFields.Content] = new JsonObject { [CardNames.Zibbo] = 1 },
            }
        );
        using CancellationTokenSource timeout = new(patience);
        string? line;
        do line = await lines.ReadLineAsync(timeout.Token);
        while (line is not null && !line.Contains("A gift for you!"));
        Assert.NotNull(line);
    }

    static async Task Eventually(Func<Task<bool>> done)
    {
        for (var waited = Stopwatch.StartNew(); !await done(); await Task.Delay(50))
            Assert.True(waited.Elapsed < patience, "It never happened.");
    }
}

/// <summary>A peer on the relay over real UDP, which keeps every packet that it hears.</summary>
sealed class Peer(Uri server, MatchPass pass) : IRelayListener, IDisposable
{
    readonly UdpLine line = new(
        new IPEndPoint(IPAddress.Parse(pass.RelayHost ?? server.Host), pass.RelayPort),
        pass.Ticket
    );

    public List<byte[]> Heard { get; } = [];

    /// <summary>Why the relay let go of this peer, once it has.</summary>
    public RelayFarewell? Farewell { get; private set; }

    public void Send(byte[] packet, bool reliable = true) => line.Send(packet, reliable);

    /// <summary>Polls this peer, and the others given, until the condition holds.</summary>
    public void PollUntil(Func<bool> done, params Peer[] others) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    line.Poll(this);
                    Array.ForEach(others, other => other.line.Poll(other));
                    return done();
                },
                TimeSpan.FromSeconds(20)
            ),
            "The relay never answered."
        );

    public void OnPacket(ReadOnlySpan<byte> packet) => Heard.Add(packet.ToArray());

    public void OnClosed(RelayFarewell reason) => Farewell = reason;

    public void Dispose() => line.Dispose();
}
