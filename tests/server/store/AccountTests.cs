using System.Net;

namespace Vantor.Server.Tests;

public sealed class AccountTests
{
    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Sessions_open_and_close_and_only_hashes_are_kept(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        using HttpClient stranger = new() { BaseAddress = world.Server.Address };

        Assert.Equal(HttpStatusCode.Conflict, (await Post(stranger, "/v1/users", "Ann", "another")).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(stranger, "/v1/logins", "Ann", "wrong!")).StatusCode);
        HttpResponseMessage login = await Post(stranger, "/v1/logins", "Ann", "secret");
        Assert.Equal(HttpStatusCode.OK, login.StatusCode);
        string second = JsonNode.Parse(await login.Content.ReadAsStringAsync())!["token"]!.GetValue<string>();

        string[] stored = await world.Read(async session =>
            (string[])
                [
                    .. await session.All<string>("select hash from passwords"),
                    .. await session.All<string>("select token_hash from logins"),
                ]
        );
        Assert.DoesNotContain(stored, text => text.Contains("secret") || text == ann.Token || text == second);
        Assert.Equal(3, stored.Length);

        Assert.Equal(HttpStatusCode.NoContent, await ann.Status("DELETE", "/v1/logins/current"));
        Assert.Equal(HttpStatusCode.Unauthorized, await ann.Status("GET", $"/v1/records/User/{ann.Id}"));
        stranger.DefaultRequestHeaders.Authorization = new("Bearer", second);
        Assert.Equal(HttpStatusCode.OK, (await stranger.GetAsync($"/v1/records/User/{ann.Id}")).StatusCode);
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Without_a_session_only_sign_up_log_in_the_unique_name_and_the_configuration_answer(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player stranger = new(new HttpClient { BaseAddress = world.Server.Address }, "", "");

        Assert.NotNull((await stranger.Call(Functions.UniqueName))?.GetValue<string>());
        Assert.Single(await stranger.Query(Classes.Config, new { }));

        (string Method, string Path)[] closed =
        [
            ("GET", $"/v1/records/User/x"),
            ("POST", "/v1/records/Gift"),
            ("POST", "/v1/queries/User"),
            ("PATCH", "/v1/records/User/x"),
            ("DELETE", "/v1/records/Gift/x"),
            ("POST", $"/v1/functions/{Functions.UniqueAgencyName}"),
            ("POST", $"/v1/functions/{Functions.ClaimVoucher}"),
            ("GET", "/v1/matches"),
            ("GET", "/v1/push"),
        ];
        foreach ((string method, string path) in closed)
            Assert.Equal(HttpStatusCode.Unauthorized, await stranger.Status(method, path, new { }));
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_new_password_needs_the_current_one_and_ends_the_other_sessions(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        using Player thief = await Player.LogIn(world.Server.Address, "Ann");

        object[] forged =
        [
            new { password = "taken!" },
            new { password = "taken!", currentPassword = "guess!" },
            new { password = "taken!", currentPassword = 5 },
        ];
        foreach (object set in forged)
            Assert.Equal(HttpStatusCode.Forbidden, await thief.Patch(Classes.User, ann.Id, new { set }));
        var renewed = new { password = "renewed", currentPassword = "secret" };
        Assert.Equal(HttpStatusCode.OK, await ann.Patch(Classes.User, ann.Id, new { set = renewed }));
        // Without a new one, the current password would be kept on the record as a field of the game's.
        var alone = new { currentPassword = "renewed" };
        Assert.Equal(HttpStatusCode.Forbidden, await ann.Patch(Classes.User, ann.Id, new { set = alone }));

        Assert.Equal(HttpStatusCode.Unauthorized, await thief.Status("GET", $"/v1/records/User/{ann.Id}"));
        Assert.Null((await ann.Get(Classes.User, ann.Id))![UserFields.CurrentPassword]);
        using Player again = await Player.LogIn(world.Server.Address, "Ann", "renewed");
    }

    [Fact]
    public async Task Names_must_be_printable_and_short_and_guessing_is_slowed()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite);
        using HttpClient stranger = new() { BaseAddress = world.Server.Address };

        string[] badNames = ["", " Ann", "Ann ", "An\u0007n", "A\nB", new('x', 33), "\u200b"];
        foreach (string name in badNames)
            Assert.Equal(HttpStatusCode.BadRequest, (await Post(stranger, "/v1/users", name, "secret")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await Post(stranger, "/v1/users", "Zoë the 2nd!", "secret")).StatusCode);

        List<HttpStatusCode> guesses = [];
        for (int guess = 0; guess < 20; guess++)
            guesses.Add((await Post(stranger, "/v1/logins", "Zoë the 2nd!", $"guess{guess}")).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, guesses[0]);
        Assert.Equal(HttpStatusCode.TooManyRequests, guesses[^1]);
        Assert.Equal(
            HttpStatusCode.TooManyRequests,
            (await Post(stranger, "/v1/logins", "Zoë the 2nd!", "secret")).StatusCode
        );
    }

    [Fact]
    public async Task Sign_ups_from_one_address_are_limited()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        await using GameServer server = await GameServer.Start(world.Options with { SignUpsPerMinute = 3 });
        using HttpClient stranger = new() { BaseAddress = server.Address };

        List<HttpStatusCode> answers = [];
        for (int account = 0; account < 5; account++)
            answers.Add((await Post(stranger, "/v1/users", $"Account {account}", "secret")).StatusCode);

        Assert.Equal(
            [
                .. Enumerable.Repeat(HttpStatusCode.OK, 3),
                HttpStatusCode.TooManyRequests,
                HttpStatusCode.TooManyRequests,
            ],
            answers
        );
    }

    [Fact]
    public async Task Password_hashing_takes_turns_and_turns_away_what_its_queue_cannot_hold()
    {
        const int AtOnce = 1;
        const int Attempts = 80;
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                HashesAtOnce = AtOnce,
                PasswordIterations = 100_000,
            }
        );
        using HttpClient stranger = new() { BaseAddress = server.Address };

        HttpResponseMessage[] answers = await Task.WhenAll(
            Enumerable.Range(0, Attempts).Select(account => Post(stranger, "/v1/users", $"Rush {account}", "secret"))
        );

        int signedUp = answers.Count(answer => answer.StatusCode == HttpStatusCode.OK);
        Assert.InRange(signedUp, AtOnce, Attempts - 1);
        Assert.Equal(Attempts - signedUp, answers.Count(answer => answer.StatusCode == HttpStatusCode.TooManyRequests));
    }

    static Task<HttpResponseMessage> Post(HttpClient http, string path, string name, string password) =>
        http.PostAsync(
            path,
            new StringContent(
                Json.Write(new { username = name, password }),
                System.Text.Encoding.UTF8,
                "application/json"
            )
        );
}
