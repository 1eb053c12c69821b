/*
 * Checks on each store in TestWorld.Stores which records a condition picks, how order, skip,
 * limit, include and count shape the answer, and whether the game's queries are planned through an
 * index. The first two tests go through HTTP as players and compare the records that come back.
 * The last builds a RecordQuery itself and reads the planner's account of its SQL, without
 * fetching records. Conditions and GameQueries multiply their cases by the stores, so a failure
 * names both the store and the query.
 */
using System.Net;
using static Vantor.Protocol.UserFields;

namespace Vantor.Server.Tests;

public sealed class QueryTests
{
    /// <summary>
    /// The position of a name decides its player's data: star levels run from 1 to 4 in this order,
    /// and the first and third get trophies. The expected lists in Conditions rest on that, so
    /// reordering or inserting names changes them.
    /// </summary>
    static readonly string[] names = ["Quinn_1", "Quinnx2", "Quill 3", "Zed%"];

    /// <summary>
    /// Each case holds the store, the field, the operator, the value and the names that must be
    /// found, in any order.
    /// </summary>
    public static TheoryData<string, string, string, object?, string[]> Conditions
    {
        get
        {
            TheoryData<string, string, string, object?, string[]> cases = [];
            foreach (string store in TestWorld.Stores)
            {
                // Star level 2 belongs to the second name, Quinnx2.
                cases.Add(store, StarLevel, "eq", 2, ["Quinnx2"]);
                cases.Add(store, StarLevel, "ne", 2, ["Quinn_1", "Quill 3", "Zed%"]);
                cases.Add(store, StarLevel, "lt", 2, ["Quinn_1"]);
                cases.Add(store, StarLevel, "le", 2, ["Quinn_1", "Quinnx2"]);
                // A fraction against whole levels: 3 and 4 lie above 2.5. Rounding the value up to
                // 3 would lose Quill 3.
                cases.Add(store, StarLevel, "gt", 2.5, ["Quill 3", "Zed%"]);
                cases.Add(store, StarLevel, "ge", 3, ["Quill 3", "Zed%"]);
                // No player has level 7; a listed value without a match is passed over and does
                // not spoil the others.
                cases.Add(store, StarLevel, "in", new[] { 1, 4, 7 }, ["Quinn_1", "Zed%"]);
                cases.Add(store, UserFields.Trophies, "exists", true, ["Quinn_1", "Quill 3"]);
                // The second and fourth players are never given trophies, so for them the field is
                // absent.
                cases.Add(store, UserFields.Trophies, "exists", false, ["Quinnx2", "Zed%"]);
                // Comparing with null finds the records that lack the field, the same ones as
                // exists with false.
                cases.Add(store, UserFields.Trophies, "eq", null, ["Quinnx2", "Zed%"]);
                // Records without the field count as different from the value. A bare SQL
                // comparison would drop them, since null <> x is not true.
                cases.Add(store, UserFields.Trophies, "ne", Protocol.Trophies.Starting, ["Quinnx2", "Zed%"]);
                // No record has the id none, so all four names stay.
                cases.Add(store, Json.Id, "ne", "none", names);
                // Wildcards of SQL are plain letters here, through the short and the indexed search alike.
                cases.Add(store, Username, "contains", "nn_1", ["Quinn_1"]);
                cases.Add(store, Username, "contains", "ed%", ["Zed%"]);
                cases.Add(store, Username, "contains", "Qui", ["Quinn_1", "Quinnx2", "Quill 3"]);
                // Case counts: the names begin with a capital Q, so the small one finds nothing.
                cases.Add(store, Username, "contains", "quinn", []);
                cases.Add(store, Username, "contains", "l 3", ["Quill 3"]);
                // The quote is searched for as a letter. If it ended the SQL string, the rest
                // would be a condition that is true for everyone.
                cases.Add(store, Username, "contains", "' or 1=1 --", []);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Conditions))]
    public async Task Each_test_picks_the_right_records(
        string store,
        string field,
        string op,
        object? value,
        string[] expected
    )
    {
        await using TestWorld world = await TestWorld.Open(store);
        // The sign-ups run together, but WhenAll returns the players in the order of names, which
        // the loop below relies on.
        Player[] players = await Task.WhenAll(names.Select(name => world.SignUp(name)));
        foreach ((int index, Player player) in players.Index())
        {
            JsonObject set = new() { [StarLevel] = index + 1 };
            // Positions 0 and 2 get trophies, Quinn_1 and Quill 3; the others are left without the
            // field for the exists and null cases.
            if (index % 2 == 0)
                set[UserFields.Trophies] = Protocol.Trophies.Starting;
            await player.SetOwn(set);
        }

        // The condition on the names keeps any other user out of the result and gives the query an
        // indexed field to start from; the tested condition then narrows the four down.
        JsonArray found = await players[0]
            .Query(
                Classes.User,
                new
                {
                    where = new object[]
                    {
                        new
                        {
                            field = Username,
                            op = "in",
                            value = names,
                        },
                        new
                        {
                            field,
                            op,
                            value,
                        },
                    },
                }
            );

        // A search by name is not sorted by the server, which would read every row it finds to do so.
        Assert.Equal(
            expected.Order(StringComparer.Ordinal),
            found.Select(user => (string)user![Username]!).Order(StringComparer.Ordinal)
        );
        // The players come from an array and not from using declarations, so they are disposed by
        // hand once the assertions have passed.
        Array.ForEach(players, player => player.Dispose());
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Order_skip_limit_and_include_shape_the_page(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        using Player bob = await world.SignUp("Bob");
        await bob.Hold(CardNames.Zibbo, 6);
        JsonObject agency = Json.Reference(Classes.Agency, await bob.Found("Quick Crew", ann));
        // Each message is awaited before the next is sent, so their creation times follow the
        // order of the cards, which the sorted page below depends on.
        foreach (string card in (string[])[CardNames.Zibbo, CardNames.Perrilyn, CardNames.Pibbert])
            await bob.Create(
                Classes.AgencyChat,
                new JsonObject
                {
                    [ChatFields.Agency] = agency.DeepClone(),
                    [ChatFields.Kind] = (int)ChatKind.CardRequest,
                    [ChatFields.Card] = card,
                }
            );

        // Newest first the cards are Pibbert, Perrilyn, Zibbo. Skipping one passes Pibbert and the
        // limit of one stops before Zibbo, which leaves Perrilyn.
        JsonArray page = await ann.Query(
            Classes.AgencyChat,
            new
            {
                where = new[]
                {
                    new
                    {
                        field = ChatFields.Agency,
                        op = "eq",
                        value = agency,
                    },
                },
                orderBy = Json.CreatedAt,
                descending = true,
                skip = 1,
                limit = 1,
                include = ChatFields.Poster,
            }
        );

        JsonNode entry = Assert.Single(page)!;
        Assert.Equal(CardNames.Perrilyn, (string)entry[ChatFields.Card]!);
        // Include puts the poster's record, with its class name, where a bare reference would
        // otherwise stand.
        Assert.Equal(
            ("Bob", Classes.User),
            ((string)entry[ChatFields.Poster]![Username]!, (string)entry[ChatFields.Poster]![Json.ClassName]!)
        );
        // Ann is reading Bob's record here, so his coins must stay hidden even when the record
        // arrives inside another one.
        Assert.Null(entry[ChatFields.Poster]![Coins]);

        // Asked for, the count is of every record the conditions find, past the page's skip and limit.
        JsonNode counted = (
            await ann.Ask(
                "POST",
                $"/v1/queries/{Classes.AgencyChat}",
                new
                {
                    where = new[]
                    {
                        new
                        {
                            field = ChatFields.Agency,
                            op = "eq",
                            value = agency,
                        },
                    },
                    orderBy = Json.CreatedAt,
                    skip = 1,
                    limit = 1,
                    count = true,
                }
            )
        )!;
        // The page holds one record, while the count covers all three messages of the agency. With
        // the count asked for, the answer is an object that holds both.
        Assert.Equal((1, 3), (counted["records"]!.AsArray().Count, (int)counted["count"]!));

        // These bodies are valid JSON that the server must turn down, for a number out of range,
        // an unknown name or operator, or a value of the wrong form.
        object[] malformed =
        [
            new { limit = -1 },
            new { skip = 1_000_000 },
            new { orderBy = "no such field" },
            new
            {
                where = new[]
                {
                    new
                    {
                        field = GiftFields.Recipient,
                        op = "like",
                        value = "x",
                    },
                },
            },
            new
            {
                where = new[]
                {
                    new
                    {
                        // Written into the SQL as it stands, this name would close a bracket and
                        // change what the statement asks.
                        field = "body) or (1=1",
                        op = "eq",
                        value = 1,
                    },
                },
            },
            new
            {
                where = new[]
                {
                    new
                    {
                        // The operator in takes a list of values, and here it gets a single
                        // number.
                        field = GiftFields.IsOpened,
                        op = "in",
                        value = 3,
                    },
                },
            },
            new { where = Enumerable.Repeat(new { field = Json.Id, op = "exists" }, 17) },
            new { include = new[] { "content", "nothing" } },
        ];
        // The exact refusal is left open, but a 500 would fail, which is what an error from the
        // database would look like if it got through.
        foreach (object query in malformed)
            Assert.InRange((int)await ann.Status("POST", "/v1/queries/Gift", query), 400, 403);
        // The class name is part of the address, so an unknown one is not found rather than a bad
        // query, even with an empty body.
        Assert.Equal(HttpStatusCode.NotFound, await ann.Status("POST", "/v1/queries/NoSuchClass", new { }));
    }

    /// <summary>The queries that the game sends, each of which must find its rows through an index.</summary>
    public static TheoryData<string, string, string> GameQueries
    {
        get
        {
            // These three are pieces of JSON, not plain texts: they are set into the queries
            // without quotes, as a date object or as references. The user me is the caller that
            // the test passes to RecordQuery, and needs no record because the queries are only
            // planned.
            string since = """{"$date":"2026-01-01T00:00:00.000Z"}""";
            string me = """{"$ref":"User/me"}""";
            string agency = """{"$ref":"Agency/a"}""";
            (string Class, string Query)[] queries =
            [
                (
                    Classes.User,
                    $$"""{"where":[{"field":"lastGamePlayed","op":"gt","value":{{since}}}],"orderBy":"trophies","descending":true,"limit":100}"""
                ),
                (
                    Classes.User,
                    $$"""{"where":[{"field":"lastGamePlayed","op":"gt","value":{{since}}}],"orderBy":"trophiesLastWeek","descending":true,"limit":50}"""
                ),
                (
                    Classes.User,
                    $$"""{"where":[{"field":"lastGamePlayed","op":"gt","value":{{since}}},{"field":"trophies","op":"ge","value":100},{"field":"trophies","op":"le","value":300}],"orderBy":"trophies","limit":5}"""
                ),
                (
                    Classes.User,
                    """{"where":[{"field":"isAI","op":"eq","value":true},{"field":"starLevel","op":"ge","value":3}],"orderBy":"starLevel","limit":12}"""
                ),
                (
                    Classes.User,
                    """{"where":[{"field":"isAI","op":"eq","value":true}],"orderBy":"starLevel","descending":true,"limit":12}"""
                ),
                (
                    Classes.User,
                    """{"where":[{"field":"MyAgencyObjectID","op":"eq","value":"a"}],"orderBy":"trophies","descending":true}"""
                ),
                (Classes.User, """{"where":[{"field":"username","op":"in","value":["Ann","Bob"]}]}"""),
                (Classes.User, """{"where":[{"field":"username","op":"contains","value":"Ann"}],"limit":20}"""),
                (
                    Classes.Gift,
                    $$"""{"where":[{"field":"recipient","op":"eq","value":{{me}}},{"field":"activated","op":"eq","value":false}],"include":"sender"}"""
                ),
                (
                    Classes.AgencyChallenge,
                    $$"""{"where":[{"field":"activated","op":"eq","value":false},{"field":"sender","op":"eq","value":{{me}}}]}"""
                ),
                (
                    Classes.AgencyChallenge,
                    $$"""{"where":[{"field":"activated","op":"eq","value":false},{"field":"agencyRelationId","op":"eq","value":"a"},{"field":"createdAt","op":"gt","value":{{since}}},{"field":"sender","op":"ne","value":{{me}}}]}"""
                ),
                (Classes.Agency, """{"orderBy":"currentRankNum","skip":20,"limit":20}"""),
                (
                    Classes.Agency,
                    """{"where":[{"field":"currentUserCount","op":"lt","value":15}],"orderBy":"currentRankNum","limit":20}"""
                ),
                (
                    Classes.Agency,
                    """{"where":[{"field":"agencyName","op":"contains","value":"Fast"}],"orderBy":"currentRankNum","limit":20}"""
                ),
                (
                    Classes.AgencyChat,
                    $$"""{"where":[{"field":"Agency","op":"eq","value":{{agency}}}],"orderBy":"createdAt","descending":true,"include":"PostedBy"}"""
                ),
                (
                    Classes.AgencyChat,
                    $$"""{"where":[{"field":"Agency","op":"eq","value":{{agency}}},{"field":"PostedBy","op":"eq","value":{{me}}},{"field":"MainType","op":"eq","value":1}]}"""
                ),
            ];
            // Each store is paired with each query, since the two databases plan differently and
            // an index that serves one may not serve the other.
            TheoryData<string, string, string> cases = [];
            foreach (string store in TestWorld.Stores)
            foreach ((string className, string query) in queries)
                cases.Add(store, className, query);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(GameQueries))]
    public async Task A_game_query_uses_an_index(string store, string className, string queryText)
    {
        await using TestWorld world = await TestWorld.Open(store);
        RecordClass kind = RecordClass.Named(className);
        // The constructor throws a Refusal for a query that the server does not accept, so a game
        // query that falls outside the rules fails here, before any plan is asked for.
        RecordQuery query = new(world.Server.Get<Database>(), kind, Json.Read<QueryRequest>(queryText), "me");

        // On PostgreSQL, set local works only inside a transaction and is undone when that ends,
        // so the setting does not outlive this call.
        List<string> plan = await world
            .Server.Get<Database>()
            .Write(async session =>
            {
                // SQLite answers with four columns for each step of the plan, and only the last, a
                // text such as SCAN or SEARCH with the table's name, is kept.
                if (store == TestWorld.Sqlite)
                    return (
                        await session.All<(long, long, long, string Detail)>(
                            $"explain query plan {query.Sql}",
                            query.Parameters
                        )
                    ).ConvertAll(step => step.Detail);
                // With scans priced out, the planner still scans when no index fits.
                await session.Execute("set local enable_seqscan = off");
                // PostgreSQL gives its plan as lines of text. A plain explain does not run the
                // query, so empty tables do no harm.
                return await session.All<string>($"explain {query.Sql}", query.Parameters);
            });

        // In SQLite a step that reads an index also begins with SCAN but goes on to name the
        // index, so only the bare text counts as reading the table. In PostgreSQL the space after
        // the table's name keeps a longer name with the same beginning from matching.
        Assert.DoesNotContain(
            plan,
            step =>
                store == TestWorld.Sqlite
                    ? step.Trim() == $"SCAN {kind.Table}"
                    : step.Contains($"Seq Scan on {kind.Table} ", StringComparison.Ordinal)
        );
    }
}
