using System.Net;
using System.Net.Sockets;

namespace Vantor.Server.Tests;

public sealed class ServerStartTests
{
    [Fact]
    public async Task A_start_that_cannot_listen_takes_away_the_world_and_folder_it_made()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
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
        await using (GameServer first = await GameServer.Start(world.Options))
        using (await Player.SignUp(first.Address, "Ann")) { }

        await StartOnATakenPort(world.Options);

        await world.StartServer();
        Assert.NotNull(await world.Read(session => session.FindNamed(RecordClass.Users, "Ann")));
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

        Assert.All(log.Faults, fault => Assert.StartsWith("Hosting failed to start", fault));
    }
}
