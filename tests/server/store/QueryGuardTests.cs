/*
 * Checks the limits that a server puts on queries: their shape, the time a statement may take, how
 * many come in a minute and how many run at once. Most checks post to /v1/queries as a player and
 * look at the status. Where timing matters the tests take hold of the server's own parts instead:
 * a fake clock drives the rate, and turns taken directly from QueryTurns stand in for slow
 * queries, so no query has to be slow in earnest.
 */
using System.Diagnostics;
using System.Net;
using Microsoft.Extensions.Time.Testing;
using static Vantor.Protocol.UserFields;

namespace Vantor.Server.Tests;

/// <summary>Queries that would read a whole table, take too long or come too often are refused.</summary>
public sealed class QueryGuardTests
{
    /// <summary>
    /// Each case is a class name and the JSON body posted for it. In the strings with two dollar
    /// signs only double braces insert a value, so the single braces stay part of the JSON.
    /// </summary>
    public static TheoryData<string, string> Refused =>
        new()
        {
            // Fields that no index holds, and texts that no index searches.
            { Classes.User, $$"""{"where":[{"field":"{{CharacterCards}}","op":"contains","value":"Zibbo"}]}""" },
            { Classes.User, $$"""{"where":[{"field":"{{TotalGamesPlayed}}","op":"gt","value":0}]}""" },
            { Classes.User, $$"""{"orderBy":"{{UserIcon}}","limit":50}""" },
            { Classes.User, """{"where":[{"field":"username","op":"contains","value":"An"}]}""" },
            {
                Classes.User,
                $$"""{"where":[{"field":"username","op":"contains","value":"{{new string('A', 33)}}"}]}"""
            },
            // A held field alone, or an order that the index does not keep.
            { Classes.User, """{"where":[{"field":"lastGamePlayed","op":"exists"}]}""" },
            { Classes.User, """{"where":[{"field":"isAI","op":"eq","value":true}],"orderBy":"trophies"}""" },
            { Classes.User, """{"where":[{"field":"UserIcon","op":"eq","value":1}],"orderBy":"trophies"}""" },
            { Classes.Gift, """{"orderBy":"createdAt","descending":true}""" },
            // Several values of a key, which leave every row of them to be sorted.
            {
                Classes.User,
                $$"""{"where":[{"field":"{{IsAI}}","op":"in","value":[true,false]}],"orderBy":"{{StarLevel}}"}"""
            },
            {
                Classes.User,
                $$"""{"where":[{"field":"{{Agency}}","op":"in","value":["a","b"]}],"orderBy":"{{UserFields.Trophies}}"}"""
            },
            { Classes.AgencyChat, """{"where":[{"field":"TextCode","op":"eq","value":"Hello"}]}""" },
            { Classes.Run, """{}""" },
            // Pages too large or too deep.
            { Classes.User, """{"orderBy":"trophies","limit":1000}""" },
            { Classes.User, """{"orderBy":"trophies","skip":5000}""" },
            {
                Classes.AgencyChat,
                """{"where":[{"field":"Agency","op":"eq","value":{"$ref":"Agency/a"}}],"include":["PostedBy","Agency","id"]}"""
            },
        };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_query_that_no_index_serves_is_refused(string className, string query)
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite);
        using Player ann = await world.SignUp("Ann");

        Assert.Equal(HttpStatusCode.BadRequest, await ann.Status("POST", $"/v1/queries/{className}", query));
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_reader_must_be_named_whole_and_a_slow_statement_is_stopped(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        // Ann's id with one letter more, so that her id is the beginning of this one but not the
        // whole of it. A reader check that compared only the beginning would take this gift for
        // hers.
        JsonObject longer = Json.Reference(Classes.User, $"{ann.Id}x");
        // The gift goes in through the database, so no rule for what a player may create gets in
        // the way.
        await world
            .Server.Get<Database>()
            .Write(session =>
                session.Insert(
                    RecordClass.Gifts,
                    new JsonObject
                    {
                        [GiftFields.Recipient] = longer.DeepClone(),
                        [GiftFields.IsOpened] = false,
                        [GiftFields.Content] = new JsonObject { [CardNames.Zibbo] = 1 },
                    }
                )
            );

        // Ann asks outright for the other recipient's gifts. The answer is an empty list and not
        // an error: the gift is there, but not for her to see.
        var theirs = new
        {
            field = GiftFields.Recipient,
            op = "eq",
            value = longer,
        };
        Assert.Empty(await ann.Query(Classes.Gift, new { where = new[] { theirs } }));

        // Counts to a billion without touching a table, in SQL that both SQLite and PostgreSQL
        // understand, so only the time limit can end it early.
        const string endless =
            "with recursive n(i) as (select 1 union all select i + 1 from n where i < 1000000000) select count(*) from n";
        // The 300 ms limit must surface as a Refusal with status 400, not as the database's own
        // exception.
        Refusal refusal = await Assert.ThrowsAsync<Refusal>(() =>
            world.Read(session => session.First<long>(endless), TimeSpan.FromMilliseconds(300))
        );
        Assert.Equal(400, refusal.Status);
    }

    [Fact]
    public async Task Queries_of_a_user_and_of_an_address_before_signing_in_have_a_rate_on_the_servers_clock()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        // This clock moves only when Advance is called, so all queries before that fall into the
        // same minute however slow the machine is.
        FakeTimeProvider clock = new(DateTimeOffset.UtcNow);
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                QueriesPerMinute = 3,
                Clock = clock,
            }
        );
        using Player ann = await Player.SignUp(server.Address, "Ann");
        using Player stranger = new(new HttpClient { BaseAddress = server.Address }, "", "");

        var named = new
        {
            where = new[]
            {
                new
                {
                    field = Username,
                    op = "eq",
                    value = "Ann",
                },
            },
        };
        // Ann is counted as a user and the stranger by address. The stranger still gets three
        // answers after Ann has used up hers, so the two counts are separate. The cast to object
        // gives both tuples one type.
        foreach (
            (Player asker, string className, object query) in new[]
            {
                (ann, Classes.User, (object)named),
                (stranger, Classes.Config, new { }),
            }
        )
        {
            // The four requests run together, so which one is refused is open; only the numbers
            // are fixed, three answered and one turned away.
            HttpStatusCode[] answers = await Task.WhenAll(
                Enumerable.Range(0, 4).Select(_ => asker.Status("POST", $"/v1/queries/{className}", query))
            );
            Assert.Equal(3, answers.Count(answer => answer == HttpStatusCode.OK));
            Assert.Contains(HttpStatusCode.TooManyRequests, answers);
        }

        // A world on a virtual clock meets the rate that its players would: a minute later, the next one goes.
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(HttpStatusCode.OK, await ann.Status("POST", $"/v1/queries/{Classes.User}", named));
    }

    [Fact]
    public async Task A_user_runs_one_query_at_a_time_and_everyone_together_a_few()
    {
        // Two queries run and three may wait for each of them, so the shared line has 2 * 3 = 6
        // places.
        const int AtOnce = 2;
        const int Waiting = 3;
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                QueriesAtOnce = AtOnce,
                QueriesWaitingPerRunning = Waiting,
                QueriesWaitingPerUser = 1,
            }
        );
        using Player ann = await Player.SignUp(server.Address, "Ann");
        using Player bob = await Player.SignUp(server.Address, "Bob");
        // The requests below take their turns from this same object, so a turn held here counts
        // against them.
        QueryTurns turns = server.Get<QueryTurns>();
        Task<HttpStatusCode> Ask(Player asker) => asker.Status("POST", $"/v1/queries/{Classes.Config}", "{}");

        // A slow query of Ann's holds her turn: her next one waits for it, and Bob's does not.
        IDisposable slow = await turns.Enter(ann.Id);
        // Not awaited, since it cannot finish until Ann's held turn is given back.
        Task<HttpStatusCode> next = Ask(ann);
        // Without this wait the next request of Ann's could reach the line first and take the only
        // place, and this one would be refused instead.
        await LineIsFull(ann.Id);
        Assert.Equal(HttpStatusCode.OK, await Ask(bob));
        // Ann has one query running and one waiting, which is all she may have, so a third is
        // refused at once. The time limit makes a request that waits instead fail the test rather
        // than hang it.
        Assert.Equal(HttpStatusCode.TooManyRequests, await Ask(ann).WaitAsync(TimeSpan.FromSeconds(10)));
        // Gives the waiting query time to slip through, so that the check after it means
        // something.
        await Task.Delay(TimeSpan.FromMilliseconds(200));
        Assert.False(next.IsCompleted);
        slow.Dispose();
        Assert.Equal(HttpStatusCode.OK, await next);

        // Slow queries of others fill the world's turns and the line behind them.
        IDisposable[] running = await Task.WhenAll(Enumerable.Range(0, AtOnce).Select(one => turns.Enter($"{one}")));
        // Callers 0 and 1 hold the turns, and callers 2 to 7 fill the six places behind them. Each
        // has a name of its own, so the limit of one waiting query per user plays no part.
        Task<IDisposable>[] waiting =
        [
            .. Enumerable.Range(AtOnce, AtOnce * Waiting).Select(one => turns.Enter($"{one}")),
        ];
        // Bob has nothing running or waiting, so only the full shared line can refuse him.
        Assert.Equal(HttpStatusCode.TooManyRequests, await Ask(bob).WaitAsync(TimeSpan.FromSeconds(10)));
        foreach (IDisposable turn in running)
            turn.Dispose();
        // Each turn is given back before the next is awaited, because six waiting callers share
        // two turns and a kept one would hold up those behind it.
        foreach (Task<IDisposable> turn in waiting)
            (await turn).Dispose();
        Assert.Equal(HttpStatusCode.OK, await Ask(bob));

        // A place in line asked for with the wait already given up is refused only when the line is full.
        async Task LineIsFull(string caller)
        {
            // Asks every 10 ms. While there is room, the canceled token ends the attempt with
            // OperationCanceledException and the loop goes on; once the waiting request has taken
            // the place, a Refusal comes and the method returns. A turn that is granted after all
            // is given back at once, so the probe holds nothing.
            for (var waited = Stopwatch.StartNew(); ; await Task.Delay(10))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "The query never took its place in line.");
                try
                {
                    (await turns.Enter(caller, new CancellationToken(canceled: true))).Dispose();
                }
                catch (Refusal)
                {
                    return;
                }
                catch (OperationCanceledException) { }
            }
        }
    }
}
