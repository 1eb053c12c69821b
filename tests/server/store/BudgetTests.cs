/*
 * Checks the limits on what players may store and send, and that old data is cleared away, by
 * running real servers with limits small enough to reach in a few requests. A test opens a
 * TestWorld without its server, starts a GameServer with changed options and signs players up on
 * it. Helpers build request bodies, and Each sends them strictly in turn so that the position of
 * the first refusal is certain. What one step uses up stays used for the later ones, so moving or
 * adding a request changes the expected answers after it.
 */
using System.Net;
using Microsoft.Extensions.Time.Testing;

namespace Vantor.Server.Tests;

/// <summary>What a user may write in an hour, to whom, and how long it is kept.</summary>
public sealed class BudgetTests
{
    [Fact]
    public async Task Records_events_gifts_and_invitations_have_budgets_per_sender_and_per_recipient()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                RecordsPerHour = 4,
                SendsPerHour = 2,
                AnalyticsEventsPerHour = 5,
            }
        );
        // The sign-ups run at once, but WhenAll returns results in the order of the names, so the
        // players can be taken out by index.
        Player[] players = await Task.WhenAll(
            new[] { "Ann", "Bob", "Cy", "Dee", "Eve" }.Select(name => Player.SignUp(server.Address, name))
        );
        (Player ann, Player bob, Player cy, Player dee, Player eve) = (
            players[0],
            players[1],
            players[2],
            players[3],
            players[4]
        );

        // One more than the hour's four records, so the fifth is refused. Ann's allowance of
        // records is now used up on purpose for the link that follows.
        HttpStatusCode[] logs = await Each(4 + 1, _ => ann.Status("POST", $"/v1/records/{Classes.Log}", Log()));
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, 4), HttpStatusCode.TooManyRequests], logs);
        // A short link stays on the disk as a record does.
        var link = new LinkRequest("vantor://agency/1", "Join us", "", "");
        // Ann has made no link before. The refusal shows that links draw on the same allowance as
        // records.
        Assert.Equal(HttpStatusCode.TooManyRequests, await ann.Status("POST", "/v1/links", link));

        // Two invitations from Bob, and two to Dee, whoever sends them.
        HttpStatusCode[] fromBob = await Each(3, _ => Invite(bob, ann));
        // The index picks another sender each time, so none of them passes the limit of two sends
        // with these.
        HttpStatusCode[] toDee = await Each(3, sender => Invite(((Player[])[cy, eve, ann])[sender], dee));
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], fromBob);
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], toDee);

        var events = new
        {
            events = Enumerable.Repeat(
                new
                {
                    name = "race",
                    at = DateTime.UtcNow,
                    parameters = new { },
                },
                3
            ),
        };
        Assert.Equal(HttpStatusCode.NoContent, await cy.Status("POST", "/v1/analytics", events));
        // Events are counted, not requests: 3 fit into 5, but 3 + 3 = 6 do not.
        Assert.Equal(HttpStatusCode.TooManyRequests, await cy.Status("POST", "/v1/analytics", events));
        // Six events at once are over the limit even for Eve, who has sent none, so a single large
        // batch is no way round it.
        var tooMany = new { events = events.events.Concat(events.events) };
        Assert.Equal(HttpStatusCode.TooManyRequests, await eve.Status("POST", "/v1/analytics", tooMany));
        Array.ForEach(players, player => player.Dispose());
    }

    [Fact]
    public async Task Nobody_alone_can_use_up_what_another_player_may_be_sent()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        // With one send per pair and three per recipient, it takes three different senders to fill
        // what Ann may be sent.
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                SendsPerHour = 3,
                SendsPerPairPerHour = 1,
            }
        );
        Player[] players = await Task.WhenAll(
            new[] { "Ann", "Cy", "Eve", "Fay", "Bo" }.Select(name => Player.SignUp(server.Address, name))
        );
        (Player ann, Player cy, Player eve, Player fay, Player bo) = (
            players[0],
            players[1],
            players[2],
            players[3],
            players[4]
        );

        // Gifts of cards that Eve does not hold are refused, and take nothing of Ann's allowance.
        object empty = new
        {
            set = new JsonObject
            {
                [GiftFields.Recipient] = ann.Reference,
                [GiftFields.Content] = new JsonObject { [CardNames.Zibbo] = 1 },
            },
        };
        // Four tries are more than both the pair's limit of one and the limit of three. If refused
        // gifts counted, the second would already be TooMany instead of Conflict.
        HttpStatusCode[] refused = await Each(4, _ => eve.Status("POST", $"/v1/records/{Classes.Gift}", empty));
        Assert.All(refused, answer => Assert.Equal(HttpStatusCode.Conflict, answer));
        // Cy must hold the card first. The same body that was refused for Eve is then accepted, so
        // only the missing card stood in the way.
        await cy.Hold(CardNames.Zibbo, 1);
        Assert.Equal(HttpStatusCode.OK, await cy.Status("POST", $"/v1/records/{Classes.Gift}", empty));

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.TooManyRequests], await Each(2, _ => Invite(eve, ann)));
        // Cy's gift to Ann has already gone through, yet this invitation passes with one send per
        // pair, so gifts and invitations are counted apart.
        Assert.Equal(HttpStatusCode.OK, await Invite(cy, ann));

        // Strangers fill what Ann may be sent, and naming her a friend of theirs does not make them hers; a friend she
        // named herself still gets in.
        Assert.Equal(HttpStatusCode.OK, await Invite(fay, ann));
        await bo.SetOwn(new JsonObject { [UserFields.Friends] = new JsonArray("Ann") });
        Assert.Equal(HttpStatusCode.TooManyRequests, await Invite(bo, ann));
        await ann.SetOwn(new JsonObject { [UserFields.Friends] = new JsonArray("Bo") });
        // Bo's earlier invitation was refused and took nothing of the pair's single send, or this
        // one would fail despite the friendship.
        Assert.Equal(HttpStatusCode.OK, await Invite(bo, ann));

        // Fresh accounts that came by Ann's launch link earn her only so many gifts, and banners, in an hour.
        string link = Referrals.LinkFrom("https://x.test/i", "Ann");
        // The newcomers use the link at the same time, so the limit must also hold when requests
        // overlap. Which of them goes unrewarded is left open.
        string[] rewarded = await Task.WhenAll(
            Enumerable
                .Range(0, 4)
                .Select(async newcomer =>
                {
                    using Player fresh = await Player.SignUp(server.Address, $"Newcomer{newcomer}");
                    return (string)(await fresh.Call(Functions.TakeLaunchLink, new { link }))!;
                })
        );
        Assert.Equal(3, rewarded.Count(name => name == "Ann"));
        // One gift from Cy and three for the newcomers. That makes four with a limit of three, so
        // Cy's gift takes nothing from what the link may earn.
        Assert.Equal(1 + 3, (await ann.Gifts()).Count);
        Array.ForEach(players, player => player.Dispose());
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task The_daily_jobs_remove_the_analytics_reports_links_runs_and_chat_that_the_game_no_longer_reads(
        string store
    )
    {
        await using TestWorld world = await TestWorld.Open(store, starting: false);
        // Time is moved by hand, so that a month can pass within the test.
        FakeTimeProvider clock = new(DateTimeOffset.UtcNow);
        await using GameServer server = await GameServer.Start(world.Options with { Clock = clock, DaysKept = 30 });
        using Player ann = await Player.SignUp(server.Address, "Ann");
        string agency = await ann.Found("Old Crew");

        // Writes one row of each kind that the daily jobs clear. It runs once before and once
        // after the clock moves, so each table gets an old row and a fresh one.
        async Task Write()
        {
            await ann.Create(Classes.Log, LogText);
            await ann.Create(Classes.Feedback, new { feedbackText = "Fun!" });
            await ann.Create(Classes.Purchase, new { cost = "1", item = "Coins" });
            await ann.Ask("POST", "/v1/links", new LinkRequest("vantor://agency/1", "Join us", "", ""));
            await ann.Create(
                Classes.Run,
                new JsonObject
                {
                    ["server"] = ann.Id,
                    ["gameid"] = "1",
                    ["Arena"] = 1,
                    ["Level"] = 3,
                }
            );
            await ann.Create(
                Classes.AgencyChat,
                new JsonObject
                {
                    [ChatFields.Agency] = Json.Reference(Classes.Agency, agency),
                    [ChatFields.Kind] = (int)ChatKind.Notice,
                    [ChatFields.Text] = "Joined",
                }
            );
            // The event takes its time from the fake clock, not the real one. Otherwise the second
            // batch would look a month old to the server.
            var events = new
            {
                events = new[]
                {
                    new
                    {
                        name = "race",
                        at = clock.GetUtcNow().UtcDateTime,
                        parameters = new { },
                    },
                },
            };
            Assert.Equal(HttpStatusCode.NoContent, await ann.Status("POST", "/v1/analytics", events));
        }

        await Write();
        // One day more than the thirty kept, which puts the first rows past the limit while those
        // of the second write are new.
        clock.Advance(TimeSpan.FromDays(31));
        await Write();
        await server.RunDailyJobs();

        Database database = server.Get<Database>();
        // One row is the only right count: two would mean that the old row was kept, none that the
        // fresh one was removed as well.
        foreach (string table in (string[])["analytics", "logs", "feedback", "purchases", "links", "runs", "chat"])
            Assert.Equal(1, await database.Read(session => session.First<int>($"select count(*) from {table}")));
    }

    [Fact]
    public async Task Bytes_have_a_daily_budget_and_long_parameters_and_report_texts_are_refused()
    {
        const int Kilobytes = 64;
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        await using GameServer server = await GameServer.Start(world.Options with { KilobytesPerDay = Kilobytes });
        using Player ann = await Player.SignUp(server.Address, "Ann");
        using Player bob = await Player.SignUp(server.Address, "Bob");

        // The last text has only 600 characters, but é takes two bytes in UTF-8, which makes 1200.
        // A check that counted characters would see it as far shorter than the 1025 of the
        // feedback.
        object[] tooLong =
        [
            Batch(1, parameterBytes: 2100),
            new { set = new { feedbackText = new string('x', 1025) } },
            new { set = new { message = new string('é', 600), type = "Error" } },
        ];
        string[] paths = ["/v1/analytics", $"/v1/records/{Classes.Feedback}", $"/v1/records/{Classes.Log}"];
        // Zip pairs bodies with paths by position, so the two arrays must keep the same order.
        foreach ((string path, object body) in paths.Zip(tooLong))
            Assert.Equal(HttpStatusCode.BadRequest, await ann.Status("POST", path, body));

        // Ten events of nearly 2 KB a batch: the fourth batch would pass the day's budget.
        object batch = Batch(10, parameterBytes: 1900);
        // Each batch carries about 19,000 bytes of parameters. Three come to 57,000, within 64 KB,
        // and a fourth would bring 76,000.
        HttpStatusCode[] batches = await Each(4, _ => ann.Status("POST", "/v1/analytics", batch));
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.NoContent, 3), HttpStatusCode.TooManyRequests], batches);
        // The same batch that Ann was just refused passes for Bob, so the day's bytes are counted
        // per player.
        Assert.Equal(HttpStatusCode.NoContent, await bob.Status("POST", "/v1/analytics", batch));
    }

    [Fact]
    public async Task On_a_nearly_full_disk_players_writes_are_refused_and_the_log_says_why()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        string annId;
        string token;
        // Ann has to sign up while there is room, since signing up is itself a write that the full
        // server refuses. Her id and token are kept because her session is in the store and stays
        // valid on the next server.
        await using (GameServer roomy = await GameServer.Start(world.Options))
        {
            using Player signedUp = await Player.SignUp(roomy.Address, "Ann");
            (annId, token) = (signedUp.Id, signedUp.Token);
        }

        // Asks for about two million gigabytes free, so that an ordinary disk counts as nearly
        // full without being filled.
        await using GameServer full = await GameServer.Start(world.Options with { LeastFreeMegabytes = int.MaxValue });
        using HttpClient http = new() { BaseAddress = full.Address };
        http.DefaultRequestHeaders.Authorization = new("Bearer", token);
        using Player ann = new(http, annId, token);

        using HttpResponseMessage save = await http.PatchAsync(
            $"/v1/records/User/{annId}",
            new StringContent("""{"set":{"coins":5}}""", null, "application/json")
        );
        Assert.Equal(HttpStatusCode.ServiceUnavailable, save.StatusCode);
        // The refusal tells the game when to try again, so it can treat it as passing and keep
        // what it wanted to save. This header is why the save is sent with the bare client and not
        // through Player.
        Assert.NotNull(save.Headers.RetryAfter);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, await ann.Status("POST", $"/v1/records/{Classes.Log}", Log()));
        Assert.Equal(
            HttpStatusCode.ServiceUnavailable,
            await ann.Status("POST", "/v1/users", new { username = "Bob", password = "secret" })
        );
        // Only writes stop: reading goes on, with the session opened on the earlier server.
        Assert.Equal(HttpStatusCode.OK, await ann.Status("GET", $"/v1/records/User/{annId}"));
        // Three writes were refused, but the log has a single warning, so a full disk does not
        // fill it further with one line per request.
        Assert.Single(world.Warnings, warning => warning.Contains("writes are refused"));
    }

    /// <summary>
    /// The length of the text is reduced to leave room for the JSON around it: for 1900 it is 1886
    /// characters, and with the braces and the name of the field the parameters come to just under
    /// 1900 bytes. A parameterBytes below 14 would throw.
    /// </summary>
    static object Batch(int events, int parameterBytes) =>
        new
        {
            events = Enumerable.Repeat(
                new
                {
                    name = "race",
                    at = DateTime.UtcNow,
                    parameters = new { detail = new string('x', parameterBytes - 14) },
                },
                events
            ),
        };

    /// <summary>
    /// The bare fields, as Create takes them. Log wraps them in "set" for requests that are sent
    /// through Status.
    /// </summary>
    static readonly object LogText = new { message = "It broke.", type = "Error" };

    static object Log() => new { set = LogText };

    static Task<HttpStatusCode> Invite(Player sender, Player receiver) =>
        sender.Status(
            "POST",
            $"/v1/records/{Classes.Invitation}",
            new
            {
                set = new JsonObject
                {
                    [ChallengeFields.Receiver] = receiver.Reference,
                    [ChallengeFields.Room] = 1,
                    [ChallengeFields.Level] = "Arena1Level3",
                },
            }
        );

    /// <summary>One after another, as a player's game sends them.</summary>
    static async Task<HttpStatusCode[]> Each(int count, Func<int, Task<HttpStatusCode>> send)
    {
        // Each request is awaited before the next is sent, so answers[i] belongs to the i-th
        // request and refusals fall at the end. Sent together, any of them could be the one
        // refused. A count of zero gives an empty array.
        HttpStatusCode[] answers = new HttpStatusCode[count];
        for (int index = 0; index < count; index++)
            answers[index] = await send(index);
        return answers;
    }
}
