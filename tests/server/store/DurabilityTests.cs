/*
 * Kills a real server process in the middle of writes and checks that a new server on the same
 * data still has each acknowledged save. Eight writers each count upwards in their own user record
 * and note their progress in two shared arrays, one slot per writer. After the kill, the test
 * waits for writers and process to end, starts a server within the test and compares the stored
 * numbers with the arrays.
 */
using System.Diagnostics;
using System.Net;

namespace Vantor.Server.Tests;

public sealed class DurabilityTests
{
    const int Writers = 8;
    /// <summary>
    /// This is asked of each writer, not of all together: the slowest one decides when the kill may
    /// come.
    /// </summary>
    const int SavesBeforeTheKill = 3;
    static readonly TimeSpan LongestWarmUp = TimeSpan.FromMinutes(1);

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_server_killed_under_writes_keeps_every_save_it_acknowledged(string store)
    {
        // The world starts no server of its own yet, so the child process works alone on the data
        // until it is killed.
        await using TestWorld world = await TestWorld.Open(store, starting: false);
        using Process server = StartServerProcess(world);
        // The port is known only from the server's output, because it is told to listen on port 0
        // and the system picks a free one.
        Uri address = await AddressOf(server);
        Player[] players = await Task.WhenAll(
            Enumerable.Range(0, Writers).Select(n => Player.SignUp(address, $"Writer {n}"))
        );

        // Each writer saves a counting field and an increment, one request after another, until the server dies.
        int[] acknowledged = new int[Writers];
        int[] sent = new int[Writers];
        Task[] writing =
        [
            .. players.Select(
                (player, writer) =>
                    Task.Run(async () =>
                    {
                        for (int save = 1; ; save++)
                        {
                            // Noted before the request, while the acknowledged number is noted
                            // after the answer. If the kill hits save 5, sent is 5 and
                            // acknowledged is 4, and the store may rightly hold either.
                            sent[writer] = save;
                            // One patch sets an absolute number and adds a relative one, so a save
                            // applied by half or twice makes the two fields differ.
                            var patch = new
                            {
                                set = new JsonObject { ["Saves"] = save },
                                increment = new JsonObject { [UserFields.Coins] = 1 },
                            };
                            try
                            {
                                if (await player.Patch(Classes.User, player.Id, patch) != HttpStatusCode.OK)
                                    return;
                            }
                            catch (HttpRequestException)
                            {
                                // A broken connection is how a writer normally ends; other
                                // exceptions fail the test through Task.WhenAll.
                                return;
                            }
                            acknowledged[writer] = save;
                        }
                    })
            ),
        ];
        // The kill comes once every writer has been answered a few times, however slow the machine is, and mid-write.
        for (var waited = Stopwatch.StartNew(); acknowledged.Min() < SavesBeforeTheKill; await Task.Delay(10))
            Assert.True(waited.Elapsed < LongestWarmUp, "Too few saves were made to tell.");
        server.Kill();
        // Only when the writers have ended are the two arrays final.
        await Task.WhenAll(writing);
        // The old process must be gone before another server opens the same data.
        await server.WaitForExitAsync();

        GameServer again = await world.StartServer();
        foreach ((int writer, Player player) in players.Index())
        {
            using Player back = new(new HttpClient { BaseAddress = again.Address }, player.Id, player.Token);
            // The token from before the kill is used again, so the sign-up has to have survived as
            // well.
            back.Http.DefaultRequestHeaders.Authorization = new("Bearer", player.Token);
            JsonNode user = (await back.Get(Classes.User, player.Id))!;
            // A missing field counts as 0, which fails the range, as each writer had at least 3
            // saves acknowledged.
            Assert.InRange((int?)user["Saves"] ?? 0, acknowledged[writer], sent[writer]);
            Assert.Equal((int?)user["Saves"] ?? 0, (int?)user[UserFields.Coins] ?? 0);
            player.Dispose();
        }
    }

    /// <summary>The real server program, which a kill stops without any chance to tidy up.</summary>
    static Process StartServerProcess(TestWorld world)
    {
        ProcessStartInfo start = new("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList =
            {
                Path.Combine(AppContext.BaseDirectory, "Vantor.Server.dll"),
                "--listen",
                "http://127.0.0.1:0",
                "--data",
                world.Options.DataFolder,
                // Its writers are called by the names that the test gives them.
                "--own-names",
            },
        };
        // Only a store with a connection string needs these arguments; otherwise the data folder
        // is enough.
        if (world.ConnectionString is { } database)
        {
            foreach (string argument in (string[])["--database", database, "--relay-name", "127.0.0.1"])
                start.ArgumentList.Add(argument);
        }
        return Process.Start(start)!;
    }

    /// <summary>
    /// Reads output lines until the one that carries the address. If the output ends first, the
    /// server has stopped, and its error output goes into the exception. A server that stays silent
    /// is given up after 60 seconds.
    /// </summary>
    static async Task<Uri> AddressOf(Process server)
    {
        using CancellationTokenSource timeout = new(TimeSpan.FromSeconds(60));
        while (await server.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
            if (line.StartsWith("Listening on ", StringComparison.Ordinal))
                return new Uri(line["Listening on ".Length..]);
        throw new InvalidOperationException($"The server did not start: {await server.StandardError.ReadToEndAsync()}");
    }
}
