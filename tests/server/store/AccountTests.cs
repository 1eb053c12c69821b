/*
 * Runs the account rules against real servers over HTTP: signing up, logging in, changing
 * passwords, which names are accepted, and how many tries are allowed. A test opens a TestWorld,
 * which carries the store and options. It then uses the world's own server or, with starting:
 * false, starts a GameServer with changed limits. Requests go through Player, which carries a
 * session, or through the Post helper, which can also claim a sender address. Budgets and sessions
 * build up on the server during a test, so the order of requests within a test is part of what it
 * checks.
 */
using System.Net;
using Microsoft.Extensions.Time.Testing;

namespace Vantor.Server.Tests;

public sealed class AccountTests
{
    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Sessions_open_and_close_and_only_hashes_are_kept(string store)
    {
        // Without starting: false the world brings its own running server, reached through
        // world.Server, so no options need changing here.
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        using HttpClient stranger = new() { BaseAddress = world.Server.Address };

        // The name alone decides this answer: the password differs from Ann's, and it is still a
        // conflict rather than a log-in.
        Assert.Equal(HttpStatusCode.Conflict, (await Post(stranger, "/v1/users", "Ann", "another")).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(stranger, "/v1/logins", "Ann", "wrong!")).StatusCode);
        HttpResponseMessage login = await Post(stranger, "/v1/logins", "Ann", "secret");
        Assert.Equal(HttpStatusCode.OK, login.StatusCode);
        // This log-in opens a second session beside the one from sign-up. The end of the test
        // relies on the two tokens being independent.
        string second = JsonNode.Parse(await login.Content.ReadAsStringAsync())!["token"]!.GetValue<string>();

        // Reads the hash columns straight from the store, because no answer of the server would
        // show what was written there.
        string[] stored = await world.Read(async session =>
            (string[])
                [
                    .. await session.All<string>("select hash from passwords"),
                    .. await session.All<string>("select token_hash from logins"),
                ]
        );
        Assert.DoesNotContain(stored, text => text.Contains("secret") || text == ann.Token || text == second);
        // One password hash and two token hashes, from the sign-up and the log-in. The count also
        // keeps the check above from passing on an empty result.
        Assert.Equal(3, stored.Length);

        // Closing the current session ends only the one whose token made the request: Ann's first
        // token is refused afterwards, while the second still reads the same record.
        Assert.Equal(HttpStatusCode.NoContent, await ann.Status("DELETE", "/v1/logins/current"));
        Assert.Equal(HttpStatusCode.Unauthorized, await ann.Status("GET", $"/v1/records/User/{ann.Id}"));
        stranger.DefaultRequestHeaders.Authorization = new("Bearer", second);
        Assert.Equal(HttpStatusCode.OK, (await stranger.GetAsync($"/v1/records/User/{ann.Id}")).StatusCode);
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Log_ins_and_game_service_sign_ins_keep_only_the_newest_few(string store)
    {
        const int Kept = 3;
        await using TestWorld world = await TestWorld.Open(store, starting: false);
        // With three sessions kept, the sign-up and five log-ins below make six sessions for Ann,
        // so the first three must have ended.
        await using GameServer server = await GameServer.Start(world.Options with { SessionsPerUser = Kept });
        using Player signedUp = await Player.SignUp(server.Address, "Ann");
        using Player laptop = await Player.SignUp(server.Address, "Ann Again");

        // A device that logs in again and again, as a script would, ends only the oldest sessions of its account.
        List<Player> devices = [signedUp];
        for (int login = 0; login < 5; login++)
            devices.Add(await Player.LogIn(server.Address, "Ann"));
        // The devices are asked in the order their sessions were opened, so the position in this
        // list is the age of the session, oldest first.
        List<HttpStatusCode> reads = [];
        foreach (Player device in devices)
            reads.Add(await device.Status("GET", $"/v1/records/User/{signedUp.Id}"));
        Assert.Equal([Unauthorized, Unauthorized, Unauthorized, OK, OK, OK], reads);
        // The other account has a single session and keeps it through Ann's six, so sessions are
        // counted per account and not over the whole server.
        Assert.Equal(OK, await laptop.Status("GET", $"/v1/records/User/{laptop.Id}"));

        // Likewise the proofs of a game service sign-in, which the game asks for at every start.
        var signIn = new { username = "ann.gamer", password = "pass phrase" };
        // The same gamer signs in five times, giving five proofs for one id. With three kept, the
        // first is out of date and the last is valid, and only those two are tried below.
        List<JsonNode> gamer = [];
        for (int start = 0; start < 5; start++)
            gamer.Add((await laptop.Ask("POST", "/v1/gamers", signIn))!);
        List<HttpStatusCode> links = [];
        foreach (JsonNode proven in (JsonNode[])[gamer[0], gamer[^1]])
            links.Add(
                await laptop.CallStatus(
                    Functions.FindLinkedAgent,
                    new
                    {
                        playerID = (string)proven["id"]!,
                        accType = Functions.GameServiceAccount,
                        proof = (string)proven["proof"]!,
                    }
                )
            );
        Assert.Equal([HttpStatusCode.Forbidden, OK], links);

        // The refusals above could come from a check at reading time, so the rows are counted too:
        // old sessions and proofs must be gone from the store. Log-ins are filtered by Ann's id
        // because the laptop has a row of its own, while a single gamer made the proofs.
        long[] rows = await server
            .Get<Database>()
            .Read(async session =>
                new[]
                {
                    await session.First<long>("select count(*) from logins where user_id = @Id", new { signedUp.Id }),
                    await session.First<long>("select count(*) from gamer_proofs"),
                }
            );
        Assert.Equal([Kept, Kept], rows);
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Without_a_session_only_sign_up_log_in_the_unique_name_and_the_configuration_answer(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player stranger = new(new HttpClient { BaseAddress = world.Server.Address }, "", "");

        // The player has an empty id and token, so these two calls show what a game can fetch
        // before it has an account.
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
        // The records named x do not exist and the bodies are empty, yet Unauthorized is expected
        // rather than not found or bad request: the session is checked before the request itself
        // is judged.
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

        // The current password left out, wrong, and of the wrong JSON type. The last must be
        // refused like the others instead of causing a server error.
        object[] forged =
        [
            new { password = "taken!" },
            new { password = "taken!", currentPassword = "guess!" },
            new { password = "taken!", currentPassword = 5 },
        ];
        // The thief's session is a valid one of Ann's own account, so it is the lack of the
        // current password that refuses these, not a lack of rights to the record.
        foreach (object set in forged)
            Assert.Equal(HttpStatusCode.Forbidden, await thief.Patch(Classes.User, ann.Id, new { set }));
        var renewed = new { password = "renewed", currentPassword = "secret" };
        // Ann uses her sign-up session here. It must outlive the change, since the requests after
        // this one go on using it.
        Assert.Equal(HttpStatusCode.OK, await ann.Patch(Classes.User, ann.Id, new { set = renewed }));
        // Without a new one, the current password would be kept on the record as a field of the game's.
        var alone = new { currentPassword = "renewed" };
        // By now "renewed" is the correct current password, so the refusal comes from the absence
        // of a new one.
        Assert.Equal(HttpStatusCode.Forbidden, await ann.Patch(Classes.User, ann.Id, new { set = alone }));

        // The thief's token worked until the change, as the Forbidden answers above show, and is
        // now not recognised at all.
        Assert.Equal(HttpStatusCode.Unauthorized, await thief.Status("GET", $"/v1/records/User/{ann.Id}"));
        // The successful change sent currentPassword among the fields to set. It must have been
        // used for the check and then dropped, not saved in the record.
        Assert.Null((await ann.Get(Classes.User, ann.Id))![UserFields.CurrentPassword]);
        using Player again = await Player.LogIn(world.Server.Address, "Ann", "renewed");
    }

    [Fact]
    public async Task A_name_that_reads_as_a_taken_one_or_mixes_scripts_is_refused()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite);
        using Player ann = await world.SignUp("Ann");
        using Player zoe = await world.SignUp("Zoë Brown");
        using HttpClient stranger = new() { BaseAddress = world.Server.Address };

        // Most of these collide with Ann or Zoë Brown once case, accents and look-alike characters
        // are levelled: in "Zoe Brovvn" two v's read as a w, and in "Z0ë Br0wn" zeros read as o's.
        // The last one resembles neither holder.
        string[] alike =
        [
            "ann",
            "ANN",
            "\u0410nn", // Cyrillic capital A
            "\u0391nn", // Greek capital alpha
            "\uff21\uff4e\uff4e", // full width
            "Ánn",
            "zoe brown",
            "Zoe Brovvn",
            "Z0ë Br0wn",
            "\u0251nn", // Latin alpha
            "\ua4ee\ua4e0\ua4e0", // Lisu
            "B\u0585b", // an Armenian o among Latin letters
        ];
        foreach (string name in alike)
            Assert.Equal(HttpStatusCode.Conflict, (await Post(stranger, "/v1/users", name, "secret")).StatusCode);
        // The rules must not refuse too much: one more letter makes a different name, Bob is still
        // free after the refused look-alike, and Han characters beside Latin ones are accepted.
        foreach (string name in (string[])["Anne", "Zoë Browne", "Bob", "\u6771\u4eac Tokyo"])
            Assert.Equal(HttpStatusCode.OK, (await Post(stranger, "/v1/users", name, "secret")).StatusCode);
    }

    [Fact]
    public async Task A_new_agent_or_agency_takes_only_a_name_that_the_game_offers_and_old_names_stay()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        // The first server runs with the world's unchanged options, so free names are accepted. It
        // is disposed at the end of this block, before the second one opens the same store, and
        // leaves an account and an agency with names of their own.
        await using (GameServer before = await GameServer.Start(world.Options))
        {
            using Player early = await Player.SignUp(before.Address, "Buy coins at evil.example");
            await early.Found("Old Crew");
        }
        // From here new names must be ones the game could offer. The log-in below shows that the
        // account made earlier keeps working under its old name.
        await using GameServer server = await GameServer.Start(world.Options with { OwnNames = false });
        using Player stranger = new(new HttpClient { BaseAddress = server.Address }, "", "");

        string offered = (string)(await stranger.Call(Functions.UniqueName))!;
        using Player ann = await Player.SignUp(server.Address, offered);
        using Player again = await Player.LogIn(server.Address, "Buy coins at evil.example");
        // The first is already taken, yet BadRequest is expected and not Conflict, so the form of
        // a name is judged before its holder. The others each miss the offered form by a little: a
        // number of 0, 01 or 1, a letter after the number, a double space, an agency's ending, or
        // the words in the wrong order.
        string[] adverts =
        [
            "Buy coins at evil.example",
            "sneaky otter",
            "Sneaky Otter 0",
            "Sneaky Otter 01",
            "Sneaky Otter 1",
            "Sneaky Otter 4x",
            "Sneaky  Otter",
            "Sneaky Otter Crew",
            "Otter Sneaky",
        ];
        foreach (string name in adverts)
            Assert.Equal(BadRequest, (await Post(stranger.Http, "/v1/users", name, "secret")).StatusCode);
        // Names of the generator's form that nobody holds: the world's computer users hold some such names already.
        for (int offer = 0; offer < 2; offer++)
        {
            // A name is asked for anew in each round, because the one before has just been taken
            // by the sign-up.
            string name = (string)(await stranger.Call(Functions.UniqueName))!;
            Assert.Equal(OK, (await Post(stranger.Http, "/v1/users", name, "secret")).StatusCode);
        }

        await ann.Found((string)(await ann.Call(Functions.UniqueAgencyName))!);
        // "Jolly Panda" has the form of an agent's name but lacks the agency's ending, and "Crew"
        // has the ending alone. The number 1 is refused here, while "Jolly Panda Crew 7" is
        // accepted below although it was never offered, so it is the form that counts.
        foreach (string name in (string[])["Buy coins at evil.example", "Jolly Panda", "Jolly Panda Crew 1", "Crew"])
            Assert.Equal(
                BadRequest,
                await ann.Status(
                    "POST",
                    $"/v1/records/{Classes.Agency}",
                    new { set = new JsonObject { [AgencyFields.Name] = name } }
                )
            );
        Assert.Equal(
            OK,
            await ann.Status(
                "POST",
                $"/v1/records/{Classes.Agency}",
                new { set = new JsonObject { [AgencyFields.Name] = "Jolly Panda Crew 7" } }
            )
        );
    }

    [Fact]
    public async Task Names_must_be_printable_and_short_and_guessing_is_slowed()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite);
        using HttpClient stranger = new() { BaseAddress = world.Server.Address };

        // Empty, a space at either end, a control character, a line break, 33 characters, and a
        // zero-width space that would show as nothing. The accented name with a digit and
        // punctuation below shows that other printable characters pass.
        string[] badNames = ["", " Ann", "Ann ", "An\u0007n", "A\nB", new('x', 33), "\u200b"];
        foreach (string name in badNames)
            Assert.Equal(HttpStatusCode.BadRequest, (await Post(stranger, "/v1/users", name, "secret")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await Post(stranger, "/v1/users", "Zoë the 2nd!", "secret")).StatusCode);

        // Only the first and last of the twenty answers are checked, so the test holds wherever
        // between them the limit begins.
        List<HttpStatusCode> guesses = [];
        for (int guess = 0; guess < 20; guess++)
            guesses.Add((await Post(stranger, "/v1/logins", "Zoë the 2nd!", $"guess{guess}")).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, guesses[0]);
        Assert.Equal(HttpStatusCode.TooManyRequests, guesses[^1]);
        // Even the right password is turned away now. Otherwise a guesser could go on trying and
        // learn the password from the one answer that differs.
        Assert.Equal(
            HttpStatusCode.TooManyRequests,
            (await Post(stranger, "/v1/logins", "Zoë the 2nd!", "secret")).StatusCode
        );
    }

    [Fact]
    public async Task Sign_ups_are_limited_for_each_address_each_network_and_the_world_which_only_accounts_made_take()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        // Trusting the loopback address as a proxy makes the server take the sender from
        // X-Forwarded-For, so one client can play many addresses.
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                TrustedProxies = [IPAddress.Loopback],
                SignUpsPerHour = 3,
                WorldSignUpsPerHour = 10,
                NetworkSignUpsPerHour = 3,
            }
        );
        using HttpClient stranger = new() { BaseAddress = server.Address };
        Assert.Equal(OK, (await Post(stranger, "/v1/users", "Ann", "secret", "198.51.100.1")).StatusCode);

        // A crowd of addresses sending junk, or names that are taken, closes sign-ups for nobody.
        for (int address = 0; address < 20; address++)
        {
            string from = $"192.0.2.{address}";
            // Two refused requests from each of twenty addresses. If refusals counted, the world's
            // ceiling of ten would be reached at the fifth address, and these answers would turn
            // into TooMany.
            Assert.Equal(BadRequest, (await Post(stranger, "/v1/users", "", "secret", from)).StatusCode);
            Assert.Equal(Conflict, (await Post(stranger, "/v1/users", "Ann", "secret", from)).StatusCode);
        }

        // A refused address takes nothing of the world's ceiling; the /64s of one IPv6 /48 share its part.
        (string From, HttpStatusCode[] Answers)[] addresses =
        [
            ("203.0.113.1", [OK, OK, OK, TooMany]),
            ("2001:db8:1:a::1", [OK]),
            ("2001:db8:1:b::1", [OK]),
            ("2001:db8:1:c::1", [OK]),
            ("2001:db8:1:d::1", [TooMany]),
            ("203.0.113.2", [OK, OK]),
            ("203.0.113.3", [OK, TooMany]),
        ];
        foreach ((string from, HttpStatusCode[] expected) in addresses)
        {
            List<HttpStatusCode> answers = [];
            // Address and number together give each account a free name, so a refusal here can
            // only be about limits. The requests go one at a time, which fixes which one is
            // refused.
            for (int account = 0; account < expected.Length; account++)
                answers.Add((await Post(stranger, "/v1/users", $"{from} {account}", "secret", from)).StatusCode);
            Assert.Equal(expected, answers);
        }
    }

    [Fact]
    public async Task Log_ins_from_one_address_are_few_and_its_hashing_takes_one_place_in_the_queue()
    {
        const int Rush = 40;
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        // One hash at a time with many iterations makes a queue form. The fake clock is never
        // advanced, so the limit of three log-ins a minute does not renew however long the hashing
        // takes.
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                TrustedProxies = [IPAddress.Loopback],
                HashesAtOnce = 1,
                PasswordIterations = 200_000,
                LoginsPerMinute = 3,
                Clock = new FakeTimeProvider(DateTimeOffset.UtcNow),
            }
        );
        using HttpClient http = new() { BaseAddress = server.Address };

        // One address keeps the hashes busy; Ann signs up from home meanwhile, and is not told that the server is busy.
        Task<HttpResponseMessage>[] rush =
        [
            .. Enumerable
                .Range(0, Rush)
                .Select(number => Post(http, "/v1/users", $"Rush {number}", "secret", Attacker)),
        ];
        // Gives the rush time to reach the server and fill the queue before Ann's request is sent.
        // Without it she might simply come first.
        await Task.Delay(TimeSpan.FromMilliseconds(300));
        HttpResponseMessage ann = await Post(http, "/v1/users", "Ann", "secret", "198.51.100.7");
        HttpResponseMessage[] rushed = await Task.WhenAll(rush);
        Assert.Equal(OK, ann.StatusCode);
        // Which of the forty are turned away depends on timing, so the test asks only that some
        // are.
        Assert.Contains(rushed, answer => answer.StatusCode == TooMany);

        // Names from the boards, tried from one address, are refused before any hashing after the first few.
        List<HttpStatusCode> tries = [];
        foreach (string name in (string[])["Ann", "Rush 1", "Rush 2", "Rush 3", "Rush 4"])
            tries.Add((await Post(http, "/v1/logins", name, "guess!", Attacker)).StatusCode);
        // Three failures use up the address's minute, though each was for a different name. The
        // answers do not depend on which Rush accounts were really made: a name without an account
        // also gets Unauthorized.
        Assert.Equal([Unauthorized, Unauthorized, Unauthorized, TooMany, TooMany], tries);
        Assert.Equal(OK, (await Post(http, "/v1/logins", "Ann", "secret", "198.51.100.7")).StatusCode);

        // A school behind one address: its players log in at every start, and only failures count against it; a
        // successful log-in counts against its own account.
        const string School = "198.51.100.99";
        string[] pupils = ["Pupil 0", "Pupil 1", "Pupil 2", "Pupil 3"];
        foreach (string pupil in pupils)
            Assert.Equal(OK, (await Post(http, "/v1/users", pupil, "secret", School)).StatusCode);
        // Three pupils log in three times each: nine successes from an address that may fail three
        // times a minute, and exactly three for each account.
        List<HttpStatusCode> starts = [];
        for (int start = 0; start < 3; start++)
            foreach (string pupil in pupils[..3])
                starts.Add((await Post(http, "/v1/logins", pupil, "secret", School)).StatusCode);
        Assert.All(starts, start => Assert.Equal(OK, start));
        // A fourth log-in of pupil 0 is refused even with the right password, while pupil 3, who
        // has not logged in yet, gets in from the same address. The limit reached is therefore the
        // account's.
        Assert.Equal(TooMany, (await Post(http, "/v1/logins", pupils[0], "secret", School)).StatusCode);
        Assert.Equal(OK, (await Post(http, "/v1/logins", pupils[3], "secret", School)).StatusCode);
    }

    [Fact]
    public async Task A_crowd_of_addresses_guessing_at_one_name_is_stopped_but_its_owner_at_home_is_not()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        // The budget of a name and that of a network are set to different sizes, 5 and 4, so the
        // position of the first refusal below tells which of them ran out.
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                TrustedProxies = [IPAddress.Loopback],
                NameFailedLoginsPerHour = 5,
                NetworkLoginsPerMinute = 4,
            }
        );
        using HttpClient http = new() { BaseAddress = server.Address };
        const string Home = "2001:db8:5:1::7";
        Assert.Equal(OK, (await Post(http, "/v1/users", "Ann", "secret", Home)).StatusCode);
        Assert.Equal(OK, (await Post(http, "/v1/users", "Bob", "secret", "198.51.100.8")).StatusCode);

        // Each address of a botnet guesses once: the name's budget runs out for every address it never signed in from.
        List<HttpStatusCode> guesses = [];
        for (int bot = 1; bot <= 7; bot++)
            guesses.Add((await Post(http, "/v1/logins", "Ann", $"guess{bot}", $"192.0.2.{bot}")).StatusCode);
        Assert.Equal([Unauthorized, Unauthorized, Unauthorized, Unauthorized, Unauthorized, TooMany, TooMany], guesses);
        // The right password does not help from an address that is new to the account.
        Assert.Equal(TooMany, (await Post(http, "/v1/logins", "Ann", "secret", "192.0.2.100")).StatusCode);
        // Ann signed up from 2001:db8:5:1::7. This is another /64 of the same /48, so being known
        // is a matter of the network and not of the exact address.
        Assert.Equal(OK, (await Post(http, "/v1/logins", "Ann", "secret", "2001:db8:5:2::9")).StatusCode);
        // This address spent a guess on Ann, but Bob's name has a budget of its own and his log-in
        // passes.
        Assert.Equal(OK, (await Post(http, "/v1/logins", "Bob", "secret", "192.0.2.1")).StatusCode);

        // The /64s of one IPv6 /48 share its failures, each with a budget of its own beside them.
        List<HttpStatusCode> site = [];
        for (int subnet = 1; subnet <= 5; subnet++)
            site.Add((await Post(http, "/v1/logins", "Bob", "guess!", $"2001:db8:9:{subnet}::1")).StatusCode);
        Assert.Equal([Unauthorized, Unauthorized, Unauthorized, Unauthorized, TooMany], site);
        // Bob's name has four failures so far, and this fifth is still judged on its password. Had
        // the refused try from the fifth subnet counted too, the name's budget of five would be
        // gone and the answer would be TooMany.
        Assert.Equal(Unauthorized, (await Post(http, "/v1/logins", "Bob", "guess!", "2001:db8:a::1")).StatusCode);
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
                TrustedProxies = [IPAddress.Loopback],
                HashesAtOnce = AtOnce,
                PasswordIterations = 100_000,
            }
        );
        using HttpClient stranger = new() { BaseAddress = server.Address };

        // WhenAll starts the whole sequence before waiting, so the eighty requests compete for one
        // hashing place. Each has an address of its own, which keeps the limits per address out of
        // the result.
        HttpResponseMessage[] answers = await Task.WhenAll(
            Enumerable
                .Range(0, Attempts)
                .Select(account => Post(stranger, "/v1/users", $"Rush {account}", "secret", $"192.0.2.{account}"))
        );

        int signedUp = answers.Count(answer => answer.StatusCode == OK);
        // How many get through depends on the machine's speed. At least one must, and at least one
        // must be turned away.
        Assert.InRange(signedUp, AtOnce, Attempts - 1);
        // Everything that did not sign up must have been told TooMany, so a time-out or server
        // error under load fails the test.
        Assert.Equal(Attempts - signedUp, answers.Count(answer => answer.StatusCode == TooMany));
    }

    const HttpStatusCode OK = HttpStatusCode.OK;
    const HttpStatusCode TooMany = HttpStatusCode.TooManyRequests;
    const HttpStatusCode Unauthorized = HttpStatusCode.Unauthorized;
    const HttpStatusCode BadRequest = HttpStatusCode.BadRequest;
    const HttpStatusCode Conflict = HttpStatusCode.Conflict;
    const string Attacker = "203.0.113.66";

    /// <param name="from">The address that a trusted proxy says that the request comes from.</param>
    static async Task<HttpResponseMessage> Post(
        HttpClient http,
        string path,
        string name,
        string password,
        string? from = null
    )
    {
        using HttpRequestMessage request = new(HttpMethod.Post, path)
        {
            Content = new StringContent(
                Json.Write(new { username = name, password }),
                System.Text.Encoding.UTF8,
                "application/json"
            ),
        };
        // The header has an effect only on servers started with the loopback address among
        // TrustedProxies. Without it the request counts as coming from the client's own
        // connection.
        if (from is not null)
            request.Headers.Add("X-Forwarded-For", from);
        // Awaited here rather than returned as a task, because the request is disposed when this
        // method ends and must not be disposed while it is being sent.
        return await http.SendAsync(request);
    }
}
