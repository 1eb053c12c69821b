/*
 * Tests the server's command line and the guarantees an operator relies on: options, migrations,
 * file permissions and limits behind a proxy. The first tests only parse or invoke commands, while
 * the others open real servers on the data of a TestWorld. Send posts a name and password with a
 * forwarding header of the test's choice, which lets one machine pose as many senders.
 */
using System.Net;
using Npgsql;

namespace Vantor.Server.Tests;

/// <summary>What the operator's command line asks for, and what it leaves alone.</summary>
public sealed class OperatorTests
{
    [Fact]
    public async Task Serving_on_postgres_needs_a_relay_name_and_the_password_may_stay_off_the_command_line()
    {
        // No relay name is given along with the database, and the refusal has to come back as an
        // exit status and not as an exception.
        int status = await ServeCommand
            .Create()
            .Parse(["--database", "Host=127.0.0.1;Port=1;Username=vantor", "--listen", "http://127.0.0.1:0"])
            .InvokeAsync();
        Assert.Equal(1, status);

        string file = Path.GetTempFileName();
        try
        {
            // The file ends in a line break, as editors leave it, and that must not become part of
            // the password.
            await File.WriteAllTextAsync(file, "from a file\n");
            Assert.Equal(
                "from a file",
                new NpgsqlConnectionStringBuilder(
                    ServeCommand.WithPassword("Host=db;Username=vantor", new(file))
                ).Password
            );
            // Without a connection string there is nothing to add the password to, so the result
            // stays null even though a file is given.
            Assert.Null(ServeCommand.WithPassword(null, new(file)));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void The_limits_take_the_operators_values_above_zero_and_keep_their_defaults_otherwise()
    {
        ServerOptions options = LimitOptions.Apply(
            ServeCommand.Create().Parse(["--records-per-hour", "7", "--query-seconds", "2"]),
            new("world")
        );

        Assert.Equal((7, TimeSpan.FromSeconds(2)), (options.RecordsPerHour, options.QueryTimeout));
        // Each option gets a different number, so two that were mixed up would show.
        string[] waitingLines =
        [
            "--queries-waiting",
            "2",
            "--queries-waiting-per-player",
            "3",
            "--hashes-waiting",
            "4",
            "--hashes-waiting-per-address",
            "5",
            "--connections-per-address",
            "6",
        ];
        ServerOptions lines = LimitOptions.Apply(ServeCommand.Create().Parse(waitingLines), new("world"));
        Assert.Equal(
            (2, 3, 4, 5, 6),
            (
                lines.QueriesWaitingPerRunning,
                lines.QueriesWaitingPerUser,
                lines.HashesWaitingPerRunning,
                lines.HashesWaitingPerAddress,
                lines.ConnectionsPerAddress
            )
        );
        // An option left out has to keep the default of fresh options.
        Assert.Equal(new ServerOptions("world").SendsPerHour, options.SendsPerHour);
        // Zero is turned down while parsing, so it never reaches the options.
        Assert.NotEmpty(ServeCommand.Create().Parse(["--push-streams", "0"]).Errors);
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task An_operator_command_neither_migrates_an_older_world_nor_runs_its_jobs(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        Database database = world.Server.Get<Database>();
        int steps = await database.Read(session => session.First<int>("select count(*) from migrations"));
        // With the table emptied, any job that the command ran would leave a row behind.
        await database.Write(session => session.Execute("delete from job_runs"));

        await using (GameServer command = await GameServer.Open(world.Options, isServing: false))
            Assert.Equal(
                0,
                await command.Get<Database>().Read(session => session.First<int>("select count(*) from job_runs"))
            );

        // Steps are numbered from 0, so the last of them is steps - 1. Without its row the world
        // looks one step older than the program.
        await database.Write(session =>
            session.Execute("delete from migrations where step = @last", new { last = steps - 1 })
        );
        await Assert.ThrowsAsync<InvalidDataException>(() => GameServer.Open(world.Options, isServing: false));
        // The count is still one short, so the refused opening has not quietly migrated the world.
        Assert.Equal(steps - 1, await database.Read(session => session.First<int>("select count(*) from migrations")));
        // Puts the row back, since the world's own server is still running on this database.
        await database.Write(session =>
            session.Execute("insert into migrations values (@last)", new { last = steps - 1 })
        );
    }

    [Fact]
    public async Task A_new_world_and_its_folder_are_the_owners_alone()
    {
        // The modes checked below exist on Unix only.
        if (OperatingSystem.IsWindows())
            return;
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        // Points to a folder inside the test's own, so that the server has to create it and choose
        // its permissions itself.
        ServerOptions options = world.Options with { DataFolder = Path.Combine(world.Options.DataFolder, "new") };
        await using GameServer server = await GameServer.Start(options);
        using Player ann = await Player.SignUp(server.Address, "Ann");

        Assert.Equal(
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            File.GetUnixFileMode(options.DataFolder)
        );
        foreach (string file in Directory.GetFiles(options.DataFolder))
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    public async Task Behind_a_trusted_proxy_each_player_has_limits_of_their_own_and_others_cannot_forge_it()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        // The test connects from the loopback address, so naming that as a proxy makes this server
        // believe the header.
        await using GameServer trusting = await GameServer.Start(
            world.Options with
            {
                TrustedProxies = [IPAddress.Loopback],
                SignUpsPerHour = 2,
            }
        );
        // Trusts no proxy, but has the same limit of 2 sign-ups. It needs a folder of its own to
        // keep its data apart from the other server's.
        await using GameServer wary = await GameServer.Start(
            world.Options with
            {
                DataFolder = Path.Combine(world.Options.DataFolder, "wary"),
                SignUpsPerHour = 2,
            }
        );

        // A guesser locks only itself out of Ann's account, and uses up only its own sign-ups, whatever it writes
        // ahead of its address in the chain.
        using Player ann = await Player.SignUp(trusting.Address, "Ann");
        // The first address changes with every guess and the last stays the same. Only the last
        // was added by the trusted proxy, so all twenty must count against 198.51.100.7.
        for (int guess = 0; guess < 20; guess++)
            await Send(trusting, "/v1/logins", "Ann", $"guess{guess}", from: $"203.0.113.{guess}, 198.51.100.7");
        // Even the right password is refused from the guesser's address, while the next request
        // gets into the same account from another.
        Assert.Equal(
            HttpStatusCode.TooManyRequests,
            await Send(trusting, "/v1/logins", "Ann", "secret", "198.51.100.7")
        );
        Assert.Equal(HttpStatusCode.OK, await Send(trusting, "/v1/logins", "Ann", "secret", from: "203.0.113.9"));
        Assert.Equal(HttpStatusCode.OK, await Send(trusting, "/v1/users", "Bob", "secret", from: "203.0.113.9"));
        // Behind a second named proxy, the guesser is still known by the address that the outer proxy saw.
        Assert.Equal(
            HttpStatusCode.TooManyRequests,
            await Send(trusting, "/v1/logins", "Ann", "secret", from: "198.51.100.7, 127.0.0.1")
        );

        // Addresses of one IPv6 network count as one sender.
        HttpStatusCode[] fromOneNetwork =
        [
            .. await Task.WhenAll(
                Enumerable
                    .Range(1, 3)
                    .Select(account => Send(trusting, "/v1/users", $"Mal {account}", "secret", $"2001:db8::{account}"))
            ),
        ];
        // Three sign-ups against a limit of 2. They are sent together, so which one is refused is
        // open, and the test asks only that one is.
        Assert.Contains(HttpStatusCode.TooManyRequests, fromOneNetwork);

        // A server that trusts no proxy counts the sender, whatever the header says.
        HttpStatusCode[] signUps =
        [
            .. await Task.WhenAll(
                Enumerable
                    .Range(0, 3)
                    .Select(account => Send(wary, "/v1/users", $"Eve {account}", "secret", $"192.0.2.{account}"))
            ),
        ];
        // The three headers name different addresses, but all requests come from one sender, so
        // the limit of 2 is passed all the same.
        Assert.Contains(HttpStatusCode.TooManyRequests, signUps);
    }

    static async Task<HttpStatusCode> Send(GameServer server, string path, string name, string password, string from)
    {
        using HttpClient http = new() { BaseAddress = server.Address };
        using HttpRequestMessage request = new(HttpMethod.Post, path)
        {
            Content = new StringContent(
                Json.Write(new { username = name, password }),
                System.Text.Encoding.UTF8,
                "application/json"
            ),
        };
        // Stands for the chain of addresses that proxies pass on, with the nearest one last.
        request.Headers.Add("X-Forwarded-For", from);
        return (await http.SendAsync(request)).StatusCode;
    }
}
