/*
 * Sends the server mostly malformed paths and bodies, and checks that it neither fails nor stops.
 * The static generators build on each other: text and leaf make single values, inner and body nest
 * them into JSON, and content turns that into bytes, while route picks a method and path
 * independently. The first test pairs route and content at random and looks only for failures,
 * whereas the other two send chosen bodies and expect an exact status. Static fields are
 * initialised in the order they are written, so a generator must stand below those it uses.
 */
using System.Net;
using System.Text;
using CsCheck;

namespace Vantor.Server.Tests;

public sealed class MalformedRequestTests
{
    /// <summary>
    /// The empty name at the end leaves an empty segment in a path, as in /v1/records//x.
    /// </summary>
    static readonly string[] classes =
    [
        Classes.User,
        Classes.Gift,
        Classes.Agency,
        Classes.AgencyChat,
        Classes.Run,
        Classes.Config,
        "Nothing",
        "users",
        "",
    ];
    /// <summary>
    /// Words such as "where" and "$ref" are listed here too, so that they turn up where a field
    /// name is expected.
    /// </summary>
    static readonly string[] fields =
    [
        UserFields.Username,
        UserFields.Coins,
        UserFields.Trophies,
        UserFields.Friends,
        UserFields.IsAI,
        GiftFields.Recipient,
        GiftFields.Content,
        Json.Id,
        Json.CreatedAt,
        "set",
        "where",
        "field",
        "op",
        "value",
        "a'b",
        "$ref",
        "$date",
        "",
    ];
    /// <summary>
    /// Keys are drawn without regard to the route, so an endpoint also gets keys that belong to
    /// another one.
    /// </summary>
    static readonly string[] keys =
    [
        "set",
        "increment",
        "add",
        "remove",
        "access",
        "read",
        "write",
        "where",
        "orderBy",
        "descending",
        "skip",
        "limit",
        "include",
        "username",
        "password",
        "name",
        "size",
        "listed",
        "skill",
        "events",
        "voucherCode",
        "result",
        "playerID",
        "proof",
        "AI_ID",
        "characterCards",
        "address",
        "title",
    ];

    /// <summary>
    /// The five sources are equally likely, so known names and awkward strings come up often, which
    /// random characters alone would hardly ever produce.
    /// </summary>
    static readonly Gen<string> text = Gen.OneOf(
        Gen.String[0, 40],
        Gen.Char.Array[0, 12].Select(letters => new string(letters)),
        Gen.OneOf(classes),
        Gen.OneOf(fields),
        Gen.OneOf(
            "eq",
            "in",
            "contains",
            "exists",
            "lt",
            "like",
            "..",
            "%",
            "_",
            "\0",
            "\ud800",
            "' or '1'='1",
            new string('x', 9000)
        )
    );

    /// <summary>
    /// ToJsonString throws on NaN and infinity, so such a double becomes 1e308, which is still
    /// finite. The "$date" and "$ref" objects carry arbitrary text in place of a proper date or id.
    /// </summary>
    static readonly Gen<JsonNode?> leaf = Gen.OneOf<JsonNode?>(
        Gen.Long.Select(number => (JsonNode?)number),
        Gen.Int[-3, 12].Select(number => (JsonNode?)number),
        Gen.Double.Select(number => (JsonNode?)(double.IsFinite(number) ? number : 1e308)),
        Gen.Bool.Select(flag => (JsonNode?)flag),
        text.Select(words => (JsonNode?)words),
        text.Select(words => (JsonNode?)new JsonObject { ["$date"] = words }),
        text.Select(words => (JsonNode?)new JsonObject { ["$ref"] = $"User/{words}" }),
        Gen.Const((JsonNode?)null)
    );

    /// <summary>
    /// Holds one leaf, an array of up to five, or an object of up to five members, whose names are
    /// known fields about half the time.
    /// </summary>
    static readonly Gen<JsonNode?> inner = Gen.OneOf(
        leaf,
        leaf.List[0, 5].Select(items => (JsonNode?)new JsonArray([.. items])),
        Gen.Select(Gen.OneOf(Gen.OneOf(fields), text), leaf).List[0, 5].Select(Members)
    );

    /// <summary>
    /// The last form nests an object under each key, as in {"where":{"field":[1,true]}}, to get
    /// past checks of the outer shape.
    /// </summary>
    static readonly Gen<JsonNode?> body = Gen.OneOf(
        inner,
        Gen.Select(Gen.OneOf(keys), inner).List[0, 6].Select(Members),
        Gen.Select(Gen.OneOf(keys), Gen.Select(Gen.OneOf(fields), inner).List[0, 4].Select(Members))
            .List[1, 4]
            .Select(Members)
    );

    /// <summary>
    /// Half of a valid text is usually broken JSON: "null" is cut to "nu", and "5" to nothing at
    /// all. The fixed texts hold what the generators above cannot make, such as a repeated key, a
    /// number beyond the range of a double and a bare NaN.
    /// </summary>
    static readonly Gen<byte[]> content = Gen.OneOf(
        body.Select(node => Encoding.UTF8.GetBytes(node?.ToJsonString() ?? "null")),
        body.Select(node => Encoding.UTF8.GetBytes(node?.ToJsonString() ?? "null"))
            .Select(bytes => bytes[..(bytes.Length / 2)]),
        Gen.Byte.Array[0, 200],
        Gen.Int[1, 300].Select(depth => Encoding.UTF8.GetBytes(new string('[', depth) + new string(']', depth))),
        Gen.OneOf(
                "{\"set\":{\"coins\":1,\"coins\":2}}",
                "{\"limit\":1e400}",
                "{\"skip\":\"1\"}",
                "{\"set\":{\"x\":NaN}}"
            )
            .Select(Encoding.UTF8.GetBytes)
    );

    /// <summary>
    /// Escaping keeps the text within one path segment: "a/b" becomes "a%2Fb" and "%" becomes
    /// "%25".
    /// </summary>
    static readonly Gen<string> id = text.Select(Uri.EscapeDataString);

    /// <summary>Mostly the methods that each path takes, so that requests get past the routing.</summary>
    static readonly Gen<(string Method, string Path)> route = Gen.OneOf(
        Gen.OneOf("/v1/users", "/v1/logins", "/v1/gamers", "/v1/matches", "/v1/analytics", "/v1/links")
            .Select(path => ("POST", path)),
        Gen.OneOf("/v1/matches", "/v1/push", "/v1/logins/current").Select(path => ("GET", path)),
        Gen.Select(Gen.OneOf("GET", "PATCH", "DELETE"), Gen.OneOf(classes), id)
            .Select((method, kind, record) => (method, $"/v1/records/{kind}/{record}")),
        Gen.OneOf(classes).Select(kind => ("POST", $"/v1/records/{kind}")),
        Gen.OneOf(classes).Select(kind => ("POST", $"/v1/queries/{kind}")),
        Gen.OneOf(
                Gen.OneOf(
                    Functions.UniqueName,
                    Functions.ClaimVoucher,
                    Functions.FindLinkedAgent,
                    Functions.AwardComputerCards,
                    Functions.UploadSurvey,
                    Functions.AddVoucher,
                    Functions.MoveLink
                ),
                id
            )
            .Select(name => ("POST", $"/v1/functions/{name}")),
        id.Select(match => ("POST", $"/v1/matches/{match}/tickets")),
        id.Select(message => ("PUT", $"/v1/push/receipts/{message}")),
        id.Select(code => ("GET", $"/v1/links/{code}")),
        id.Select(code => ("GET", $"/l/{code}")),
        id.Select(name => ("GET", $"/pages/{name}")),
        Gen.OneOf(
                "/content/../world.db",
                "/content/%2e%2e/world.db",
                "/content/..%2fworld.db",
                "/content/%2e%2e%2fworld.db",
                "/content//etc/passwd"
            )
            .Select(path => ("GET", path)),
        Gen.Select(Gen.OneOf("PUT", "DELETE", "HEAD", "OPTIONS"), Gen.OneOf("/v1/users", "/v1/queries/User", "/health"))
            .Select((method, path) => (method, path))
    );

    /// <summary>
    /// Runs once for each store. TestWorld.Open throws for PostgreSQL if the variable with its
    /// connection is not set.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Generated_requests_are_answered_with_a_4xx_and_the_server_goes_on(string store)
    {
        // The server below is not in the world's list, so the test disposes of it itself, and does
        // so before the world deletes the data. It still logs to the world, whose disposal fails
        // the test on a logged fault even if every answer looked right.
        await using TestWorld world = await TestWorld.Open(store, starting: false);
        // So many requests would meet the rate of requests, which would answer them all alike.
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                RequestsPerMinute = int.MaxValue,
                LoginsPerMinute = int.MaxValue,
            }
        );
        using Player ann = await Player.SignUp(server.Address, "Ann");
        using HttpClient stranger = new() { BaseAddress = server.Address };
        // Faults are gathered, not asserted on the spot, so that one run reports them all. A plain
        // list is enough because the sampling uses one thread.
        List<string> faults = [];

        Gen.Select(route, content, Gen.Bool)
            .Sample(
                (asked, bytes, signedIn) =>
                {
                    (string method, string where) = asked;
                    // Signing out would leave nothing signed in to try.
                    if (signedIn && method == "DELETE" && where == "/v1/logins/current")
                        return;
                    using HttpRequestMessage request = new(new HttpMethod(method), where);
                    // Random bytes are declared as JSON too, so the header gives no hint that the
                    // body is malformed.
                    if (method != "GET")
                        request.Content = new ByteArrayContent(bytes)
                        {
                            Headers = { ContentType = new("application/json") },
                        };
                    using HttpResponseMessage answer = (signedIn ? ann.Http : stranger)
                        .SendAsync(request, HttpCompletionOption.ResponseHeadersRead)
                        .GetAwaiter()
                        .GetResult();
                    // Some generated requests are valid, so any status below 500 will do, except
                    // that the /content paths, which all try to leave that folder, must not
                    // succeed. The test looks at the path as written, since Uri shortens
                    // "/content/../world.db" to "/world.db" before it is sent.
                    if ((int)answer.StatusCode >= 500 || where.StartsWith("/content") && answer.IsSuccessStatusCode)
                        faults.Add(
                            $"{method} {where} {Encoding.UTF8.GetString(bytes)} answered {(int)answer.StatusCode}"
                        );
                },
                iter: 1500,
                threads: 1
            );

        Assert.Empty(faults);
        // After all those requests the server must still answer, and Ann's token must still let
        // her write a value and read it back.
        Assert.Equal(HttpStatusCode.NoContent, await ann.Status("GET", "/health"));
        await ann.SetOwn(new() { [UserFields.Coins] = 3 });
        Assert.Equal(3, (int)(await ann.Get(Classes.User, ann.Id))![UserFields.Coins]!);
    }

    /// <summary>
    /// The cases are in hex because some are not valid UTF-8: in "C3 28", C3 opens a two-byte
    /// sequence that 28 cannot continue.
    /// </summary>
    [Theory]
    [InlineData("FF FE")] // a byte-order mark and nothing after it
    [InlineData("EF BB BF")]
    [InlineData("7B 7D 20 7B 7D")] // {} {}
    [InlineData("5B 5D")] // []
    [InlineData("6E 75 6C 6C")] // null
    [InlineData("7B 22 73 65 74 74 22 3A 7B 7D 7D")] // {"sett":{}}
    [InlineData("7B 22 73 65 74 22 3A 7B 22 4E 6F 74 65 22 3A 22 C3 28 22 7D 7D")] // a string that is not UTF-8
    public async Task A_body_that_is_not_one_json_object_of_the_right_shape_is_refused(string hex)
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite);
        using Player ann = await world.SignUp("Ann");
        // FromHexString takes no spaces, so "5B 5D" is joined to "5B5D" and gives two bytes.
        byte[] bytes = Convert.FromHexString(hex.Replace(" ", ""));

        foreach (string path in (string[])[$"/v1/records/User/{ann.Id}", $"/v1/functions/{Functions.UploadSurvey}"])
        {
            using HttpRequestMessage request = new(path.Contains("records") ? HttpMethod.Patch : HttpMethod.Post, path)
            {
                Content = new ByteArrayContent(bytes) { Headers = { ContentType = new("application/json") } },
            };
            using HttpResponseMessage answer = await ann.Http.SendAsync(request);
            // Both endpoints must answer exactly 400, where the generated requests may get any
            // status below 500.
            Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        }
    }

    [Fact]
    public async Task Bodies_and_records_have_size_limits()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite);
        using Player ann = await world.SignUp("Ann");
        JsonObject huge = new();
        // Thirty fields of 5,000 characters make about 150,000, which is too much for the record
        // but still within the limit for a body.
        for (int field = 0; field < 30; field++)
            huge[$"Note{field}"] = new string('x', 5000);

        Assert.Equal(HttpStatusCode.BadRequest, await ann.Patch(Classes.User, ann.Id, new { set = huge }));
        // A body of 300,000 characters is over the body limit, hence 413 and not 400.
        Assert.Equal(
            HttpStatusCode.RequestEntityTooLarge,
            await ann.Patch(Classes.User, ann.Id, new { set = new JsonObject { ["Note"] = new string('x', 300_000) } })
        );
        // The same field with a short value is accepted, so it was the size that was refused above
        // and not the name.
        Assert.Equal(
            HttpStatusCode.OK,
            await ann.Patch(Classes.User, ann.Id, new { set = new JsonObject { ["Note"] = "fine" } })
        );
    }

    /// <summary>
    /// Builds an object from generated pairs and returns it as a JsonNode, so that the result can
    /// be nested again as a value.
    /// </summary>
    static JsonNode? Members(List<(string Key, JsonNode? Value)> members)
    {
        JsonObject node = [];
        // Setting by key lets a repeated name overwrite the earlier one, where Add would throw:
        // ("set", 1) and ("set", 2) give {"set":2}. A node can have only one parent, so a clone is
        // stored, and a null value stays a JSON null.
        foreach ((string key, JsonNode? value) in members)
            node[key] = value?.DeepClone();
        return node;
    }
}
