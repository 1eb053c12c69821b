/*
 * Tests the record API over its HTTP routes: patches, queries, creation, access lists and
 * deletion. Each test opens its own TestWorld, signs up players, acts through them, then reads the
 * records back, often as a second player, since what a caller sees depends on who asks. Refusals
 * are checked by status code, and where a refused write could still have left a trace, by reading
 * the record again. Most tests run once per store in TestWorld.Stores, so the stores have to
 * agree; the refusal table runs on Sqlite alone.
 */
using System.Net;
using static Vantor.Protocol.UserFields;

namespace Vantor.Server.Tests;

public sealed class RecordTests
{
    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_patch_sets_increments_adds_and_removes_and_others_see_only_the_shown_fields(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        using Player bob = await world.SignUp("Bob");
        string user = $"/v1/records/User/{ann.Id}";

        // The three patches build on each other, so their order matters: this one sets Coins to
        // 10, and the next adds 5 to reach the 15 asserted below.
        await ann.Ask(
            "PATCH",
            user,
            new
            {
                set = new JsonObject
                {
                    [Coins] = 10,
                    [StarLevel] = 2,
                    ["Tutorial"] = true,
                },
            }
        );
        await ann.Ask(
            "PATCH",
            user,
            new
            {
                increment = new JsonObject { [Coins] = 5 },
                add = new JsonObject { [Friends] = new JsonArray("b", "c", "d") },
            }
        );
        // Friends holds b, c and d by now. Adding b again must not duplicate it, and removing c
        // leaves b and d. The add passes a bare string and the remove an array, so both forms are
        // exercised.
        await ann.Ask(
            "PATCH",
            user,
            new { add = new JsonObject { [Friends] = "b" }, remove = new JsonObject { [Friends] = new JsonArray("c") } }
        );

        JsonNode own = (await ann.Get(Classes.User, ann.Id))!;
        Assert.Equal((15, 2, true), ((int)own[Coins]!, (int)own[StarLevel]!, (bool)own["Tutorial"]!));
        Assert.Equal(["b", "d"], own[Friends]!.AsArray().Select(friend => (string)friend!));
        // No patch above sent this time, so it can only come from the server.
        Assert.NotNull(own[Json.UpdatedAt].AsDate());

        // Ann and Bob send this same query, so any difference in the answers comes from who asks.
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
        Assert.Equal(15, (int)Assert.Single(await ann.Query(Classes.User, named))![Coins]!);
        // Bob does find Ann's record by her name, but without her coins: hidden fields are left
        // out of query results, not only out of single reads.
        Assert.Null(Assert.Single(await bob.Query(Classes.User, named))![Coins]);

        JsonNode seen = (await bob.Get(Classes.User, ann.Id))!;
        Assert.Equal(2, (int)seen[StarLevel]!);
        // The indexer of a JSON object gives null for a missing property, so this passes when the
        // fields are left out.
        Assert.All(new[] { Coins, Friends, "Tutorial" }, field => Assert.Null(seen[field]));
        // Sorting or filtering by a hidden field would reveal it through the order or presence of
        // results, even with its value left out, so such queries are refused outright. The cast is
        // needed because the two anonymous types differ.
        foreach (
            object query in (object[])
                [new { orderBy = Coins }, new { where = new[] { new { field = Friends, op = "exists" } } }]
        )
            Assert.Equal(HttpStatusCode.Forbidden, await bob.Status("POST", "/v1/queries/User", query));
    }

    /// <summary>
    /// Each row is a label and a raw JSON patch. Some rows are refused for the field they touch,
    /// others for the value: starLevel 2 is accepted in the test above, 10 is not, and coins takes
    /// a number but not text.
    /// </summary>
    public static TheoryData<string, string> Refused =>
        new()
        {
            { "someone else's user", """{"set":{"coins":1}}""" },
            { IsAI, """{"set":{"isAI":true}}""" },
            { TotalGamesPlayed, """{"set":{"TotalGamesPlayed":40}}""" },
            { TotalGamesWon, """{"increment":{"TotalGamesWon":1}}""" },
            { LastGamePlayed, """{"set":{"lastGamePlayed":{"$date":"2026-01-01T00:00:00.000Z"}}}""" },
            { TrophiesLastWeek, """{"set":{"trophiesLastWeek":1}}""" },
            { "trophies beyond the first", """{"set":{"trophies":500}}""" },
            { "trophies by increment", """{"increment":{"trophies":1}}""" },
            { "the gift ledger", """{"add":{"GiftLedger":"forged"}}""" },
            { "the name", """{"set":{"username":"Eve"}}""" },
            { "the times", """{"set":{"updatedAt":{"$date":"2026-01-01T00:00:00.000Z"}}}""" },
            { "a star level out of range", """{"set":{"starLevel":10}}""" },
            { "a number as text", """{"set":{"coins":"many"}}""" },
            { "a strange field name", """{"set":{"a.b'":1}}""" },
        };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task The_server_keeps_its_own_fields_and_other_players_out(string what, string patch)
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite);
        using Player ann = await world.SignUp("Ann");
        using Player eve = await world.SignUp("Eve");
        // The label must match its row in Refused exactly. Otherwise Ann would patch her own
        // coins, which is allowed, and the test would fail.
        Player writer = what == "someone else's user" ? eve : ann;

        // Trophies get their first value here, before the patch, so the rows that set or increment
        // them meet a value already in place and must leave it at 9.
        await ann.SetOwn(new() { [UserFields.Trophies] = 9 });
        HttpStatusCode status = await writer.Status("PATCH", $"/v1/records/User/{ann.Id}", patch);

        Assert.InRange((int)status, 400, 403);
        JsonNode own = (await ann.Get(Classes.User, ann.Id))!;
        Assert.Equal(9, (int)own[UserFields.Trophies]!);
        // A new user has none of these fields, so a value in any of them would mean that a refused
        // patch was stored after all.
        Assert.All(
            new[] { Coins, IsAI, TotalGamesPlayed, TotalGamesWon, LastGamePlayed, TrophiesLastWeek },
            field => Assert.Null(own[field])
        );
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Access_lists_decide_who_reads_and_who_writes(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        using Player bob = await world.SignUp("Bob");
        using Player eve = await world.SignUp("Eve");

        await ann.Hold(CardNames.Zibbo, 2);
        string gift = await ann.Create(
            Classes.Gift,
            new JsonObject
            {
                [GiftFields.Recipient] = bob.Reference,
                [GiftFields.Content] = new JsonObject { ["Zibbo"] = 2 },
            }
        );
        // The answer is NotFound, not Forbidden, so the status does not tell Eve that the gift
        // exists. Her write below gets the same answer.
        Assert.Equal(HttpStatusCode.NotFound, await eve.Status("GET", $"/v1/records/Gift/{gift}"));
        Assert.Equal(
            HttpStatusCode.NotFound,
            await eve.Patch(Classes.Gift, gift, new { set = new JsonObject { [GiftFields.IsOpened] = true } })
        );
        var bobsGifts = new
        {
            field = GiftFields.Recipient,
            op = "eq",
            value = bob.Reference,
        };
        Assert.Empty(await eve.Query(Classes.Gift, new { where = new[] { bobsGifts } }));
        // Bob's view proves that the gift is there, so Eve's empty result comes from the access
        // list.
        Assert.Single(await bob.Gifts());

        // Its creator may narrow a record's access list, but not widen it.
        string open = await ann.Create(Classes.Feedback, new JsonObject { ["feedbackText"] = "Fine game" });
        // Even the creator cannot read feedback back once it is sent.
        Assert.Equal(HttpStatusCode.NotFound, await ann.Status("GET", $"/v1/records/feedback/{open}"));
        JsonObject challenge = new()
        {
            [ChallengeFields.Receiver] = bob.Reference,
            [ChallengeFields.Room] = 5,
            [ChallengeFields.Level] = "L1",
        };
        // The list asked for names Ann and Eve as readers. Bob, the receiver, is left out and
        // loses sight of it; Eve is named but gains nothing; only Ann can read it among the three.
        string hidden = await ann.Create(
            Classes.Invitation,
            challenge,
            new { read = new[] { ann.Id, eve.Id }, write = new[] { "*" } }
        );
        Assert.Equal(HttpStatusCode.NotFound, await bob.Status("GET", $"/v1/records/{Classes.Invitation}/{hidden}"));
        Assert.Equal(HttpStatusCode.NotFound, await eve.Status("GET", $"/v1/records/{Classes.Invitation}/{hidden}"));
        Assert.Equal(HttpStatusCode.OK, await ann.Status("GET", $"/v1/records/{Classes.Invitation}/{hidden}"));
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Concurrent_increments_all_count(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        // As many at once as one player may write at the same time.
        int saves = world.Options.WritesPerUser;
        using Player runner = await world.SignUp("Runner");
        // Coins may be missing on a new user, which counts as zero. The final check is relative to
        // this start.
        int coins = (int?)(await runner.Get(Classes.User, runner.Id))![UserFields.Coins] ?? 0;

        // WhenAll starts every patch without waiting for the one before, so they overlap. One lost
        // update would leave the total 3 short: four writes from 0 must give 12, not 9.
        HttpStatusCode[] statuses = await Task.WhenAll(
            Enumerable
                .Range(0, saves)
                .Select(_ =>
                    runner.Patch(Classes.User, runner.Id, new { increment = new JsonObject { [UserFields.Coins] = 3 } })
                )
        );

        // Checked before the total, so that a refused write is not mistaken for a lost increment.
        Assert.All(statuses, status => Assert.Equal(HttpStatusCode.OK, status));
        Assert.Equal(coins + 3 * saves, (int)(await runner.Get(Classes.User, runner.Id))![UserFields.Coins]!);
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_record_can_be_deleted_only_by_whom_its_class_allows(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        using Player bob = await world.SignUp("Bob");
        string agency = await ann.Found("Racers");
        string post = await ann.Create(
            Classes.AgencyChat,
            new JsonObject
            {
                [ChatFields.Agency] = Json.Reference(Classes.Agency, agency),
                [ChatFields.Kind] = 2,
                [ChatFields.Text] = "Hello",
            }
        );

        // Founding the agency does not let Ann delete it, though she may delete her own chat post
        // below.
        Assert.Equal(HttpStatusCode.Forbidden, await ann.Status("DELETE", $"/v1/records/Agency/{agency}"));
        // Bob's attempt has to come before Ann's, while the post still exists to be refused.
        Assert.Equal(HttpStatusCode.Forbidden, await bob.Status("DELETE", $"/v1/records/AgencyChat/{post}"));
        Assert.Equal(HttpStatusCode.NoContent, await ann.Status("DELETE", $"/v1/records/AgencyChat/{post}"));
        Assert.Equal(HttpStatusCode.NotFound, await ann.Status("GET", $"/v1/records/AgencyChat/{post}"));
    }
}
