/*
 * Starts real game servers with a limit or two set low, drives them past it over HTTP or raw TCP,
 * and checks who is refused, with which answer, and who still gets through; one test reads a
 * result too large for a single page instead. Most tests open a TestWorld without a server of its
 * own and start a GameServer on a changed copy of the world's options, so a limit that a test does
 * not name keeps the world's value. The helpers at the end send large saves, hold silent
 * connections, call from a chosen local address and wait for freed connections.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;

namespace Vantor.Server.Tests;

/// <summary>One account, or one address, cannot take the server's time, memory or writer from the other players.</summary>
public sealed class RequestLimitTests
{
    /// <summary>About 100 KB of fields of the game's own kind.</summary>
    static readonly string padding = Json.Write(
        new JsonObject
        {
            ["set"] = new JsonObject(
                Enumerable
                    .Range(0, 12)
                    .Select(field => KeyValuePair.Create($"note{field}", (JsonNode?)new string('x', 8000)))
            ),
        }
    );

    /// <summary>
    /// Ann's requests are spread over six routes, so a refusal of the eleventh proves one count for
    /// them together: a count for each route would have seen two requests at most. The second half
    /// does the same for a caller who has not signed in and is counted by address.
    /// </summary>
    [Fact]
    public async Task Every_kind_of_request_counts_against_one_rate_of_its_user_or_of_its_address()
    {
        // The test relies on a quarter of the minute's rate being open to a burst: at 40 requests
        // a minute, ten pass at once and the eleventh is refused.
        const int Burst = 10;
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                TrustedProxies = [IPAddress.Loopback],
                RequestsPerMinute = Burst * 4,
                // Stood still, so that a slow machine sees no tokens come back during the test.
                Clock = new FakeTimeProvider(DateTimeOffset.UtcNow),
            }
        );
        using Player ann = await Player.SignUp(server.Address, "Ann");
        using Player bob = await Player.SignUp(server.Address, "Bob");

        (string Method, string Path, object? Body)[] attack =
        [
            ("GET", $"/v1/records/User/{ann.Id}", null),
            ("PATCH", $"/v1/records/User/{ann.Id}", new { set = new { note = "x" } }),
            ("DELETE", $"/v1/records/Gift/nothing", null),
            ("PUT", "/v1/push/receipts/nothing", null),
            ("POST", $"/v1/functions/{Functions.AwardComputerCards}", new { }),
            ("POST", $"/v1/functions/{Functions.FindLinkedAgent}", new { accType = "x" }),
        ];
        List<HttpStatusCode> answers = [];
        // Runs from 0 to 10, eleven requests, one after another so that the place of the refusal
        // is known. Request 10 falls on entry 10 % 6 = 4, the first of the function calls.
        for (int request = 0; request <= Burst; request++)
        {
            (string method, string path, object? body) = attack[request % attack.Length];
            answers.Add(await ann.Status(method, path, body));
        }
        // Any other status will do here, since some of these requests name records called
        // "nothing"; what matters is that the rate did not stop them.
        Assert.DoesNotContain(HttpStatusCode.TooManyRequests, answers[..Burst]);
        Assert.Equal(HttpStatusCode.TooManyRequests, answers[Burst]);
        // Bob calls from the same loopback address as Ann, so his OK shows that signed-in players
        // are counted by account and not by address.
        Assert.Equal(HttpStatusCode.OK, await bob.Status("GET", $"/v1/records/User/{bob.Id}"));

        // Before signing in, the address is counted, whatever token it makes up.
        using HttpClient stranger = new() { BaseAddress = server.Address };
        // Believed because the loopback address is a trusted proxy here. It gives the stranger an
        // address apart from the one Ann and Bob signed up from, so the count starts fresh.
        stranger.DefaultRequestHeaders.Add("X-Forwarded-For", "203.0.113.9");
        stranger.DefaultRequestHeaders.Authorization = new("Bearer", "made-up");
        HttpStatusCode[] pages = new HttpStatusCode[Burst + 1];
        for (int request = 0; request <= Burst; request++)
            pages[request] = (await stranger.GetAsync($"/v1/records/{Classes.Config}/nothing")).StatusCode;
        // The eleventh answer must be the refusal, and the ten before it must not be, so both the
        // size and the start of the address's share are pinned.
        Assert.Equal(HttpStatusCode.TooManyRequests, pages[Burst]);
        Assert.DoesNotContain(HttpStatusCode.TooManyRequests, pages[..Burst]);

        // Beyond its share, a made-up token is refused before the database is asked whose it is: with the sessions
        // out of reach, the answer is the same.
        Database database = server.Get<Database>();
        // With the table gone, a request that still looked up its token would fail on the query
        // and answer something other than 429.
        await database.Write(session => session.Execute("alter table logins rename to logins_away"));
        for (int token = 0; token < Burst; token++)
        {
            // A new token for each request, so that a server counting by token instead of by
            // address would let these through to the lookup.
            stranger.DefaultRequestHeaders.Authorization = new("Bearer", $"made-up {token}");
            Assert.Equal(
                HttpStatusCode.TooManyRequests,
                (await stranger.GetAsync($"/v1/records/{Classes.Config}/nothing")).StatusCode
            );
        }
        await database.Write(session => session.Execute("alter table logins_away rename to logins"));
        // The address has no requests left at this point, so this answer also shows that the
        // health check stands outside the rate.
        Assert.Equal(HttpStatusCode.NoContent, (await stranger.GetAsync("/health")).StatusCode);
    }

    /// <summary>
    /// Two limits are tried on two servers: first the number of requests one user may have in
    /// progress, answered with 429, then the length of the line for the writer, answered with 503.
    /// The statuses must not mix, because they tell a player apart from a busy server.
    /// </summary>
    [Fact]
    public async Task Parallel_large_saves_are_held_to_a_few_of_each_user_and_to_the_writers_line()
    {
        const int Parallel = 60;
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        await using GameServer server = await GameServer.Start(world.Options with { RequestsAtOnce = 4 });
        using Player ann = await Player.SignUp(server.Address, "Ann");
        using Player bob = await Player.SignUp(server.Address, "Bob");

        // WhenAll keeps the order of its tasks, so Bob's answer, appended after Ann's 60, is the
        // last one.
        HttpStatusCode[] answers = await Task.WhenAll(
            Enumerable.Range(0, Parallel).Select(_ => Save(ann)).Append(Save(bob))
        );
        Assert.Equal(HttpStatusCode.OK, answers[^1]);
        Assert.Contains(HttpStatusCode.TooManyRequests, answers);
        // The large saves may end in these two ways and no other; a server error or a 503 under
        // this load fails the test.
        Assert.All(
            answers,
            answer => Assert.Contains(answer, (HttpStatusCode[])[HttpStatusCode.OK, HttpStatusCode.TooManyRequests])
        );

        // A second server in the same world, with a data folder of its own so that the two do not
        // share a database. RequestsAtOnce is left as the world sets it and must allow a player's
        // eight saves together, or a 429 would break the last assertion.
        await using GameServer narrow = await GameServer.Start(
            world.Options with
            {
                DataFolder = Path.Combine(world.Options.DataFolder, "narrow"),
                WritesWaiting = 2,
                // Every save of a player at once, so that only the line turns them away.
                WritesPerUser = 8,
            }
        );
        List<Player> players = [];
        for (int number = 0; number < 8; number++)
            players.Add(await Player.SignUp(narrow.Address, $"Saver {number}"));
        // Eight players with eight saves each make 64 at once against a line of two, so some must
        // be turned away. The whole answers are kept, not just the statuses, because the headers
        // are read below.
        HttpResponseMessage[] saves = await Task.WhenAll(
            players.SelectMany(player => Enumerable.Range(0, 8).Select(_ => SaveAnswer(player)))
        );
        // First throws if no save was refused, so this line also asserts that the line did
        // overflow.
        HttpResponseMessage refused = saves.First(save => save.StatusCode == HttpStatusCode.ServiceUnavailable);
        // A full line passes quickly, and the answer tells the client so: try again after one
        // second.
        Assert.Equal(TimeSpan.FromSeconds(1), refused.Headers.RetryAfter?.Delta);
        Assert.All(
            saves,
            save =>
                Assert.Contains(
                    save.StatusCode,
                    (HttpStatusCode[])[HttpStatusCode.OK, HttpStatusCode.ServiceUnavailable]
                )
        );
        players.ForEach(player => player.Dispose());
    }

    /// <summary>
    /// The line has room for the full share of all six flooders and of one more player: (6 + 1) * 4
    /// = 28. Flooders held to four each fill 24 places, which leaves Ann the four she needs.
    /// </summary>
    [Fact]
    public async Task Accounts_that_flood_the_writers_line_take_their_share_of_it_and_another_players_saves_go_on()
    {
        const int Flooders = 6;
        const int Share = 4;
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                WritesWaiting = (Flooders + 1) * Share,
                WritesPerUser = Share,
            }
        );
        List<Player> flooders = [];
        for (int number = 0; number < Flooders; number++)
            flooders.Add(await Player.SignUp(server.Address, $"Flooder {number}"));
        using Player ann = await Player.SignUp(server.Address, "Ann");

        // The spread runs the query at once, so all 96 saves are under way before Ann's first;
        // left as a lazy query they would start too late to crowd her.
        Task<HttpStatusCode>[] flood =
        [
            .. flooders.SelectMany(flooder => Enumerable.Range(0, 16).Select(_ => Save(flooder))),
        ];
        // Exactly her share, so that a refusal could not be blamed on Ann's own excess.
        HttpStatusCode[] saves = await Task.WhenAll(Enumerable.Range(0, Share).Select(_ => Save(ann)));
        HttpStatusCode[] flooded = await Task.WhenAll(flood);

        Assert.All(saves, save => Assert.Equal(HttpStatusCode.OK, save));
        Assert.Contains(HttpStatusCode.TooManyRequests, flooded);
        // A 503 would mean that the line itself had filled up, and so that some account had got
        // more than its share of it.
        Assert.DoesNotContain(HttpStatusCode.ServiceUnavailable, flooded);
        flooders.ForEach(flooder => flooder.Dispose());
    }

    /// <summary>
    /// Each account stays within modest use of its own; the refusals come from sums over the
    /// address they have in common.
    /// </summary>
    [Fact]
    public async Task Free_accounts_of_one_address_share_its_push_streams_and_its_queries()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                PushStreamsPerAddress = 2,
                AddressQueriesPerMinute = 3,
            }
        );
        List<Player> accounts = [];
        for (int number = 0; number < 3; number++)
            accounts.Add(await Player.SignUp(server.Address, $"Free {number}"));

        List<HttpResponseMessage> streams = [];
        // Returns once the headers are in, as the body of a push stream stays open. The answers
        // are kept until the end of the test, because a disposed one would give its place back to
        // the address.
        foreach (Player account in accounts)
            streams.Add(await account.Http.GetAsync("/v1/push", HttpCompletionOption.ResponseHeadersRead));
        Assert.Equal(
            [HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests],
            streams.Select(stream => stream.StatusCode)
        );

        HttpStatusCode[] queries = new HttpStatusCode[4];
        // The first two accounts take turns: 0, 1, 0, 1. The fourth query is only the second of
        // its account, so it is the address that has run out.
        for (int query = 0; query < queries.Length; query++)
            queries[query] = await accounts[query % 2].Status("POST", $"/v1/queries/{Classes.Config}", "{}");
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, 3), HttpStatusCode.TooManyRequests], queries);

        streams.ForEach(stream => stream.Dispose());
        accounts.ForEach(account => account.Dispose());
    }

    /// <summary>
    /// Follows the paging as a client would, with skip set to the number of records received so
    /// far, and checks the size of each page on the way.
    /// </summary>
    [Fact]
    public async Task A_page_of_padded_players_stops_within_what_the_game_reads_and_the_next_page_holds_the_rest()
    {
        const int Padded = 100;
        // Public texts as long as they may be, of characters that are sent escaped.
        string cards = new('\u0001', 8000);
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite);
        List<Player> players = [];
        for (int number = 0; number < Padded; number++)
        {
            Player player = await world.SignUp($"Padded {number}");
            // JSON sends this character as six bytes, so each text takes 48,000 bytes and each
            // player 96,000: about 9.6 MB if all hundred came in one answer.
            await player.SetOwn(new() { [UserFields.CharacterCards] = cards, [UserFields.EquipmentCards] = cards });
            players.Add(player);
        }

        // The friends screen asks for its friends by name, all on one page.
        string[] names = [.. Enumerable.Range(0, Padded).Select(number => $"Padded {number}")];
        // Ids seen so far. Its count is the next skip, and Add returning false would reveal a
        // record sent on two pages.
        HashSet<string> found = [];
        for (int page = 0; found.Count < Padded; page++)
        {
            // Ends the test if paging crawls: the hundred players must be in after eleven pages at
            // most.
            Assert.InRange(page, 0, 10);
            var query = new
            {
                where = new[]
                {
                    new
                    {
                        field = UserFields.Username,
                        op = "in",
                        value = names,
                    },
                },
                skip = found.Count,
            };
            using HttpResponseMessage answer = await players[^1]
                .Http.PostAsync(
                    $"/v1/queries/{Classes.User}",
                    new StringContent(Json.Write(query), null, "application/json")
                );
            byte[] body = await answer.Content.ReadAsByteArrayAsync();
            // Measured on the bytes as sent, escapes included, since that is what the client has
            // to read.
            Assert.InRange(body.Length, 1, RecordLimits.LargestAnswer);
            JsonArray records = JsonNode.Parse(body)!["records"]!.AsArray();
            // At least one record, or the paging would stand still; fewer than all, or the size
            // limit would not have been tried.
            Assert.InRange(records.Count, 1, Padded - 1);
            foreach (JsonNode? record in records)
                Assert.True(found.Add(record!["id"]!.GetValue<string>()));
        }
        players.ForEach(player => player.Dispose());
    }

    [Fact]
    public async Task Connections_beyond_the_servers_cap_are_closed()
    {
        const int Most = 3;
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        await using GameServer server = await GameServer.Start(world.Options with { Connections = Most });
        // These connections send nothing, so they hold all three places without a single request
        // being counted.
        List<TcpClient> idle = await Idle(IPAddress.Loopback, server.Address, Most);
        using HttpClient http = new() { BaseAddress = server.Address };

        // The connection is closed without an HTTP answer, which the client reports as an
        // exception and not as a status.
        await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync("/health"));
        idle.ForEach(client => client.Dispose());
        await GetsInAgain(http);
    }

    /// <summary>Behind a proxy, the proxy's connections carry everyone, and it holds each player to a share itself.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task One_address_holds_only_its_share_of_the_connections_and_another_still_gets_in(bool isProxy)
    {
        // The same three silent connections use up the share in both cases; trusting their address
        // as a proxy is all that changes.
        const int Share = 3;
        IPAddress attacker = IPAddress.Loopback;
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                ConnectionsPerAddress = Share,
                TrustedProxies = isProxy ? [attacker] : [],
            }
        );
        List<TcpClient> idle = await Idle(attacker, server.Address, Share);
        using HttpClient fromAttacker = From(attacker, server.Address);
        using HttpClient fromAnother = From(IPAddress.Parse("127.0.0.2"), server.Address);

        Assert.Equal(HttpStatusCode.NoContent, (await fromAnother.GetAsync("/health")).StatusCode);
        if (isProxy)
            Assert.Equal(HttpStatusCode.NoContent, (await fromAttacker.GetAsync("/health")).StatusCode);
        else
            await Assert.ThrowsAsync<HttpRequestException>(() => fromAttacker.GetAsync("/health"));
        idle.ForEach(client => client.Dispose());
        // Closing the silent connections must give the places back. Behind a proxy this passes at
        // once, as the address was not shut out.
        await GetsInAgain(fromAttacker);
    }

    /// <summary>Connections that say nothing, from the given address.</summary>
    static async Task<List<TcpClient>> Idle(IPAddress from, Uri server, int count)
    {
        List<TcpClient> idle = [];
        for (int one = 0; one < count; one++)
        {
            // Port 0 lets the system pick a free port while the address stays as given. The caller
            // owns the clients and frees their places by disposing of them.
            TcpClient client = new(new IPEndPoint(from, 0));
            await client.ConnectAsync(server.Host, server.Port);
            idle.Add(client);
        }
        return idle;
    }

    /// <summary>
    /// An HTTP client whose connections leave from the given address, done by opening the socket by
    /// hand and binding it before it connects.
    /// </summary>
    static HttpClient From(IPAddress local, Uri server) =>
        new(
            new SocketsHttpHandler
            {
                ConnectCallback = async (context, cancellation) =>
                {
                    Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                    socket.Bind(new IPEndPoint(local, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                    // The stream owns the socket, so the connection is closed along with the
                    // client's handler.
                    return new NetworkStream(socket, ownsSocket: true);
                },
            }
        )
        {
            BaseAddress = server,
        };

    /// <summary>The server notices closed connections in a moment.</summary>
    static async Task GetsInAgain(HttpClient http)
    {
        // Tries every 100 ms. The first 50 failed connections are forgiven, about five seconds of
        // waiting, and the next one fails the test with its own exception. A wrong status is not
        // retried.
        for (int attempt = 0; ; attempt++)
            try
            {
                Assert.Equal(HttpStatusCode.NoContent, (await http.GetAsync("/health")).StatusCode);
                return;
            }
            catch (HttpRequestException) when (attempt < 50)
            {
                await Task.Delay(TimeSpan.FromMilliseconds(100));
            }
    }

    static async Task<HttpStatusCode> Save(Player player)
    {
        using HttpResponseMessage answer = await SaveAnswer(player);
        return answer.StatusCode;
    }

    /// <summary>
    /// Leaves the answer to the caller, for the test that reads its headers; Save is for those that
    /// need the status alone.
    /// </summary>
    static Task<HttpResponseMessage> SaveAnswer(Player player) =>
        player.Http.PatchAsync($"/v1/records/User/{player.Id}", new StringContent(padding, null, "application/json"));
}
