/*
 * Checks that a write repeated under its key, sent in the header Once.Header, takes effect once
 * and gets its first answer back. Send carries the key and insists on OK, so a claim that gives
 * nothing shows as an empty result and not as an error status. Each test opens a world of its own
 * and signs up its players there; nothing is shared between tests. Where a test needs small limits
 * or its own clock, it opens the world with starting: false and starts a GameServer from the
 * world's options.
 */
using System.Net;
using Microsoft.Extensions.Time.Testing;

namespace Vantor.Server.Tests;

/// <summary>A write sent again under its key, because its answer was lost, is answered as before and done once.</summary>
public sealed class OnceTests
{
    /// <summary>
    /// Works through creations, increments and voucher claims in turn, each with a repeated key and
    /// a fresh one. The fresh key matters as much as the repeat: it shows that the key, not an
    /// equal body, marks a write as sent again.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Creations_changes_and_claims_sent_again_under_their_key_happen_once(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        using Player bob = await world.SignUp("Bob");
        // Stored as "FREE" but claimed below as "free", so the claims also rely on codes matching
        // whatever their case.
        await world.Server.Get<Database>().Write(session => Vouchers.Add(session, "FREE", "250c"));
        var log = new { set = new { message = "It broke.", type = "Error" } };
        var raise = new { increment = new JsonObject { [UserFields.Coins] = 5 } };
        await ann.SetOwn(new JsonObject { [UserFields.Coins] = 100 });

        JsonNode first = await Send(ann, "POST", $"/v1/records/{Classes.Log}", log, "k1");
        Assert.Equal(
            first["id"]!.ToString(),
            (await Send(ann, "POST", $"/v1/records/{Classes.Log}", log, "k1"))["id"]!.ToString()
        );
        // The body is the same as under k1, yet k2 must make a second record.
        Assert.NotEqual(
            first["id"]!.ToString(),
            (await Send(ann, "POST", $"/v1/records/{Classes.Log}", log, "k2"))["id"]!.ToString()
        );
        // From 100 coins, k3 adds 5, its repeat adds nothing and k4 adds 5, which gives 110. Were
        // the repeat carried out, the total would be 115.
        foreach (string key in (string[])["k3", "k3", "k4"])
            await Send(ann, "PATCH", $"/v1/records/User/{ann.Id}", raise, key);
        Assert.Equal(110, (long)(await ann.Get(Classes.User, ann.Id))![UserFields.Coins]!);

        // Another user's key is a key of its own.
        var claim = new { voucherCode = "free" };
        Assert.Equal(
            "250c",
            (string)(await Send(ann, "POST", $"/v1/functions/{Functions.ClaimVoucher}", claim, "k5"))["result"]!
        );
        Assert.Equal(
            "250c",
            (string)(await Send(ann, "POST", $"/v1/functions/{Functions.ClaimVoucher}", claim, "k5"))["result"]!
        );
        // Under a new key this is a second claim by Ann of a voucher she already has, so it gives
        // nothing.
        Assert.Equal(
            "",
            (string)(await Send(ann, "POST", $"/v1/functions/{Functions.ClaimVoucher}", claim, "k6"))["result"]!
        );
        // Bob reuses the text k5 and still gets his own claim: had keys been shared between users,
        // this could have been Ann's stored answer, so what follows from it is only that he is not
        // turned away as she was under k6.
        Assert.Equal(
            "250c",
            (string)(await Send(bob, "POST", $"/v1/functions/{Functions.ClaimVoucher}", claim, "k5"))["result"]!
        );
    }

    /// <summary>
    /// Tells apart sessions, agents, kinds of push and audiences. Ann's two sessions count as one
    /// agent, so the second gets nothing, while Bob has a claim of his own on the same message.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Free_coins_of_a_push_go_to_the_first_device_of_the_agent_that_claims_them(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        using Player annElsewhere = await Player.LogIn(world.Server.Address, "Ann");
        using Player bob = await world.SignUp("Bob");
        string[] messages = await world
            .Server.Get<Database>()
            .Write(async session =>
            {
                // Ends up in the order of sending: 0 is free coins for everyone, 1 is gifts for
                // everyone, 2 is free coins for Ann alone. The claims below pick messages by these
                // positions.
                List<string> ids = [];
                foreach (
                    (string audience, string kind) in (IEnumerable<(string, string)>)
                        [
                            (PushData.EveryoneTopic, PushData.FreeCoins),
                            (PushData.EveryoneTopic, PushData.Gifts),
                            (PushMessages.AddressOf(ann.Id), PushData.FreeCoins),
                        ]
                )
                {
                    await PushMessages.Send(
                        session,
                        audience,
                        new PushNotice("Free", "", new() { [PushData.Kind] = kind, [PushData.First] = "75" })
                    );
                    // Send's result is not used, so the new id is found as the one in the table
                    // that is not yet in the list. Reading after each send keeps the order
                    // certain, since the query itself asks for none.
                    ids.AddRange((await session.All<string>("select id from push_messages")).Except(ids));
                }
                return ids.ToArray();
            });

        Task<string> Claim(Player player, string message) =>
            player.Call(Functions.ClaimPushReward, new { message }).ContinueWith(answer => (string)answer.Result!);

        Assert.Equal("Claimed", await Claim(ann, messages[0]));
        Assert.Equal("", await Claim(annElsewhere, messages[0]));
        Assert.Equal("Claimed", await Claim(bob, messages[0]));
        Assert.Equal("", await Claim(bob, messages[1]));
        // An id that matches no message is answered like any claim that gives nothing, not with an
        // error.
        Assert.Equal("", await Claim(bob, "nothing"));
        // What was sent to Ann alone is hers to claim.
        Assert.Equal("", await Claim(bob, messages[2]));
        // Bob's failed attempt just before must not have used up the reward.
        Assert.Equal("Claimed", await Claim(ann, messages[2]));
    }

    /// <summary>
    /// Shows that a repeat is not charged to the hourly allowances. The invitation takes the single
    /// send and one of the two records, and the log takes the other record. Each repeat comes when
    /// a new write of its kind would go over a limit, yet gets the first id.
    /// </summary>
    [Fact]
    public async Task A_creation_sent_again_at_the_end_of_the_allowances_gets_its_first_answer()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                RecordsPerHour = 2,
                SendsPerHour = 1,
            }
        );
        using Player ann = await Player.SignUp(server.Address, "Ann");
        using Player bob = await Player.SignUp(server.Address, "Bob");
        var invitation = new
        {
            set = new JsonObject
            {
                [ChallengeFields.Receiver] = bob.Reference,
                [ChallengeFields.Room] = 1,
                [ChallengeFields.Level] = "Arena1Level3",
            },
        };
        var log = new { set = new { message = "It broke.", type = "Error" } };

        foreach (
            (string path, object body) in (IEnumerable<(string, object)>)
                [($"/v1/records/{Classes.Invitation}", invitation), ($"/v1/records/{Classes.Log}", log)]
        )
        {
            // The path doubles as the key, which gives each of the two creations a key of its own.
            string id = (await Send(ann, "POST", path, body, path))["id"]!.ToString();
            Assert.Equal(id, (await Send(ann, "POST", path, body, path))["id"]!.ToString());
        }
        // The allowance really is spent: a further log is refused, so the repeats above did not
        // succeed merely because there was room left.
        Assert.Equal(HttpStatusCode.TooManyRequests, await ann.Status("POST", $"/v1/records/{Classes.Log}", log));
    }

    /// <summary>
    /// A claim whose answer was lost is answered again under its own key after the key's repeat is gone, and under no
    /// other key; once its message is gone, a pushed reward gives nothing to anyone.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Only_the_newest_keys_are_kept_and_claims_and_receipts_go_with_their_message(string store)
    {
        const int Kept = 3;
        // Time moves only when the test advances it, so the age of keys and messages is exact.
        FakeTimeProvider clock = new(DateTimeOffset.UtcNow);
        await using TestWorld world = await TestWorld.Open(store, starting: false);
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                Clock = clock,
                RepeatsKept = Kept,
            }
        );
        using Player ann = await Player.SignUp(server.Address, "Ann");
        using Player annElsewhere = await Player.LogIn(server.Address, "Ann");
        Database database = server.Get<Database>();
        var raise = new { increment = new JsonObject { [UserFields.Coins] = 5 } };
        await ann.SetOwn(new JsonObject { [UserFields.Coins] = 100 });
        await database.Write(session => Vouchers.Add(session, "FREE", "250c"));
        // This is the only message sent in this world, so the first id read is its id.
        string message = await database.Write(async session =>
        {
            await PushMessages.Send(
                session,
                PushData.EveryoneTopic,
                new PushNotice("Free", "", new() { [PushData.Kind] = PushData.FreeCoins, [PushData.First] = "75" })
            );
            return (await session.First<string>("select id from push_messages"))!;
        });
        var voucher = new { voucherCode = "free" };
        var reward = new { message };
        Task<string> Claim(Player player, string function, object parameters, string key) =>
            Send(player, "POST", $"/v1/functions/{function}", parameters, key)
                .ContinueWith(answer => (string)answer.Result["result"]!);

        // The claims come before the flood so that their keys are the oldest and are the first to
        // be dropped.
        Assert.Equal("250c", await Claim(ann, Functions.ClaimVoucher, voucher, "voucher"));
        Assert.Equal("Claimed", await Claim(ann, Functions.ClaimPushReward, reward, "reward"));

        // Each key would hold its answer for a day; a flood of them keeps only the newest.
        for (int key = 0; key < 10; key++)
        {
            // Ten different keys add 5 each, from 100 to 150. The second's step after each write
            // gives the keys different times, which makes clear which are the newest.
            await Send(ann, "PATCH", $"/v1/records/User/{ann.Id}", raise, $"k{key}");
            clock.Advance(TimeSpan.FromSeconds(1));
        }
        // k9 is still among the kept keys, so this repeat leaves the coins at 150 instead of
        // raising them to 155.
        await Send(ann, "PATCH", $"/v1/records/User/{ann.Id}", raise, "k9");
        Assert.Equal(150, (long)(await ann.Get(Classes.User, ann.Id))![UserFields.Coins]!);
        // Ann has sent twelve different keys by now: two for claims and ten for changes.
        Assert.Equal(Kept, await database.Read(session => session.First<int>("select count(*) from repeats")));

        Assert.Equal("250c", await Claim(ann, Functions.ClaimVoucher, voucher, "voucher"));
        Assert.Equal("Claimed", await Claim(ann, Functions.ClaimPushReward, reward, "reward"));
        // Same agent, other session and other keys: the lost-answer rule must not turn into a
        // second reward.
        Assert.Equal("", await Claim(annElsewhere, Functions.ClaimVoucher, voucher, "elsewhere"));
        Assert.Equal("", await Claim(annElsewhere, Functions.ClaimPushReward, reward, "elsewhere"));

        // Puts in a receipt, so that the count of zero below shows a removal and not a table that
        // was empty all along.
        Assert.Equal(HttpStatusCode.NoContent, await ann.Status("PUT", $"/v1/push/receipts/{message}"));
        clock.Advance(TimeSpan.FromDays(8));
        await server.RunDailyJobs();
        foreach (string table in (string[])["push_messages", "push_receipts", "push_claims"])
            Assert.Equal(0, await database.Read(session => session.First<int>($"select count(*) from {table}")));
        // Even the key that earned the reward gets nothing now, because its claim went with the
        // message. The voucher hangs on no message, so its key still gets 250c.
        Assert.Equal("", await Claim(ann, Functions.ClaimPushReward, reward, "reward"));
        Assert.Equal("", await Claim(annElsewhere, Functions.ClaimPushReward, reward, "afterwards"));
        Assert.Equal("250c", await Claim(ann, Functions.ClaimVoucher, voucher, "voucher"));
    }

    /// <summary>
    /// Sends one keyed write and returns the parsed body. The request is built anew on each call
    /// because HttpClient refuses to send the same HttpRequestMessage twice.
    /// </summary>
    static async Task<JsonNode> Send(Player player, string method, string path, object body, string key)
    {
        using HttpRequestMessage request = new(new HttpMethod(method), path)
        {
            Content = new StringContent(Json.Write(body), System.Text.Encoding.UTF8, "application/json"),
            Headers = { { Once.Header, key } },
        };
        using HttpResponseMessage answer = await player.Http.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
    }
}
