/*
 * Checks what a failed start leaves on disk and which addresses a started server can be reached
 * on. Each test opens its TestWorld without a server and starts one itself, so that it can change
 * the options first. The two tests of a failed start go through StartOnATakenPort and then start a
 * server normally on the same options.
 */
using System.Net;
using System.Net.Sockets;

namespace Vantor.Server.Tests;

public sealed class ServerStartTests
{
    [Fact]
    public async Task A_start_that_cannot_listen_takes_away_the_world_and_folder_it_made()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        // TestWorld has already made its own folder, so a subfolder is needed that the start
        // itself must create.
        ServerOptions options = world.Options with { DataFolder = Path.Combine(world.Options.DataFolder, "server") };

        await StartOnATakenPort(options);

        Assert.False(Directory.Exists(options.DataFolder));
        await using GameServer later = await GameServer.Start(options);
        using Player ann = await Player.SignUp(later.Address, "Ann");
    }

    [Fact]
    public async Task A_start_that_cannot_listen_keeps_the_world_it_found()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        // This server is gone before the failed start, which leaves Ann's account on disk to be
        // found.
        await using (GameServer first = await GameServer.Start(world.Options))
        using (await Player.SignUp(first.Address, "Ann")) { }

        await StartOnATakenPort(world.Options);

        // Read uses the first server in the world's own list, which StartServer fills.
        await world.StartServer();
        Assert.NotNull(await world.Read(session => session.FindNamed(RecordClass.Users, "Ann")));
    }

    [Fact]
    public async Task Behind_a_proxy_the_api_stays_on_loopback_while_races_reach_the_relay_from_outside()
    {
        IPAddress outside =
            Dns.GetHostAddresses(Dns.GetHostName())
                .FirstOrDefault(address =>
                    address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(address)
                )
            ?? throw new InvalidOperationException("This machine has no address but loopback.");
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                Listen = new("http://127.0.0.1:0"),
                RelayListen = new(IPAddress.Any, 0),
            }
        );

        using TcpClient stranger = new();
        await Assert.ThrowsAnyAsync<SocketException>(() => stranger.ConnectAsync(outside, server.Address.Port));

        using Player ann = await Player.SignUp(server.Address, "Ann");
        MatchPass pass = Json.Read<MatchPass>(
            (await ann.Ask("POST", MatchRoutes.Matches, new NewMatch("Race", 4, true, Skill: 1)))!.ToJsonString()
        );
        using Peer host = new(new Uri($"http://{outside}"), pass);
        host.PollUntil(() => host.Heard.Any(packet => packet is [(byte)RelayKind.Welcome, 0]));
    }

    /// <summary>The server may say that it cannot listen, and nothing else.</summary>
    static async Task StartOnATakenPort(ServerOptions options)
    {
        using TcpListener taken = new(IPAddress.Loopback, 0);
        taken.Start();
        FaultLog log = new();

        await Assert.ThrowsAnyAsync<IOException>(() =>
            GameServer.Start(options with { Listen = new($"http://{taken.LocalEndpoint}"), Logging = log })
        );

        // An empty log passes too. The separate log also keeps these faults from failing the
        // world's disposal.
        Assert.All(log.Faults, fault => Assert.StartsWith("Hosting failed to start", fault));
    }
}
