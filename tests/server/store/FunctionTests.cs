/*
 * Calls the server's named functions over HTTP as signed-up players and checks both their answers
 * and what they leave in the store. Each test opens a world of its own, so names, vouchers, links
 * and counts do not carry over between tests. Most use the world's server; the tests for guess
 * limits and surveys open the world without one and start a server with changed options. Steps
 * that players may not do themselves, such as appointing an operator or adding races, are written
 * straight through the server's Database.
 */
using System.Net;
using Microsoft.Extensions.Time.Testing;
using static Vantor.Protocol.UserFields;

namespace Vantor.Server.Tests;

public sealed class FunctionTests
{
    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Names_and_the_time_come_from_the_server(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");

        string agent = (string)(await ann.Call(Functions.UniqueName))!;
        string agency = (string)(await ann.Call(Functions.UniqueAgencyName))!;
        // Parsing turns a time with an offset into local time, so it is converted back to UTC
        // before the comparison below.
        DateTime time = DateTime.Parse((string)(await ann.Call(Functions.Time))!, CultureInfo.InvariantCulture);

        // The names must pass the same check as a name field, or the game could not store what the
        // server proposed.
        Assert.True(FieldType.Name.Accepts(agent) && FieldType.Name.Accepts(agency));
        // No user may already hold the proposed name; the agency name is checked in the same way
        // next.
        Assert.Empty(
            await ann.Query(
                Classes.User,
                new
                {
                    where = new[]
                    {
                        new
                        {
                            field = Username,
                            op = "eq",
                            value = agent,
                        },
                    },
                }
            )
        );
        Assert.Empty(
            await ann.Query(
                Classes.Agency,
                new
                {
                    where = new[]
                    {
                        new
                        {
                            field = AgencyFields.Name,
                            op = "eq",
                            value = agency,
                        },
                    },
                }
            )
        );
        // A minute either way allows for a slow run.
        Assert.InRange(time.ToUniversalTime(), DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow.AddMinutes(1));
        Assert.Equal(HttpStatusCode.NotFound, await ann.CallStatus("NoSuchFunction"));
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_voucher_pays_each_account_once_and_only_operators_add_them(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        using Player bob = await world.SignUp("Bob");

        // Ann is still an ordinary player here; the same call gets past this check once she is
        // appointed below.
        Assert.Equal(
            HttpStatusCode.Forbidden,
            await ann.CallStatus(Functions.AddVoucher, new { voucherCode = "FREE", reward = "250c" })
        );
        // The appointment is written through the database inside the server, not by a request from
        // a player.
        await world
            .Server.Get<Database>()
            .Write(async session => await Vouchers.Appoint(session, await session.Get(RecordClass.Users, ann.Id)));
        // BadRequest in place of Forbidden shows that she now counts as an operator and that only
        // the reward is wrong.
        Assert.Equal(
            HttpStatusCode.BadRequest,
            await ann.CallStatus(Functions.AddVoucher, new { voucherCode = "FREE", reward = "lots" })
        );
        Assert.Equal(
            "Added",
            (string)(await ann.Call(Functions.AddVoucher, new { voucherCode = "free", reward = "250c" }))!
        );

        // Added as "free" and claimed as " Free ", so neither letter case nor outer spaces matter.
        Assert.Equal("250c", (string)(await bob.Call(Functions.ClaimVoucher, new { voucherCode = " Free " }))!);
        // A repeated claim is answered, not refused, but with empty text in place of the reward.
        // An unknown code below gets the same answer.
        Assert.Equal("", (string)(await bob.Call(Functions.ClaimVoucher, new { voucherCode = "FREE" }))!);
        // Bob's claim does not use the voucher up for Ann: the limit is per account.
        Assert.Equal("250c", (string)(await ann.Call(Functions.ClaimVoucher, new { voucherCode = "FREE" }))!);
        Assert.Equal("", (string)(await ann.Call(Functions.ClaimVoucher, new { voucherCode = "NONE" }))!);
        // A code that is a number, not text, is a malformed call, unlike a wrong code.
        Assert.Equal(HttpStatusCode.BadRequest, await ann.CallStatus(Functions.ClaimVoucher, new { voucherCode = 5 }));
    }

    [Fact]
    public async Task Voucher_guesses_are_slowed()
    {
        const int Guesses = 3;
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        // The limit is lowered to 3 so that a few calls reach it, which is why the world was
        // opened without starting a server.
        await using GameServer server = await GameServer.Start(world.Options with { GuessesPerMinute = Guesses });
        using Player eve = await Player.SignUp(server.Address, "Eve");
        List<HttpStatusCode> guesses = [];
        // The bound is inclusive, so four calls are made, GUESS0 to GUESS3. The third is still
        // answered OK and the fourth is refused, although none of the codes exists.
        for (int guess = 0; guess <= Guesses; guess++)
            guesses.Add(await eve.CallStatus(Functions.ClaimVoucher, new { voucherCode = $"GUESS{guess}" }));
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.TooManyRequests), (guesses[Guesses - 1], guesses[^1]));
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task The_game_service_links_need_its_proof_and_show_only_public_fields(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player phone = await world.SignUp("Ann");
        using Player laptop = await world.SignUp("Ann Again");
        // Gives the private field a value, so that its absence from the linked agent further down
        // means something.
        await phone.SetOwn(new() { [Coins] = 700 });
        JsonNode gamer = (
            await laptop.Ask("POST", "/v1/gamers", new { username = "ann.gamer", password = "pass phrase" })
        )!;
        // The first request with this username set its password, so another password is refused.
        Assert.Equal(
            HttpStatusCode.Forbidden,
            await laptop.Status("POST", "/v1/gamers", new { username = "ann.gamer", password = "wrong one" })
        );
        // The id and proof come from the gamer answer. The refusals below each copy this object
        // and change one value, so only that value can be the cause.
        var link = new
        {
            playerID = (string)gamer["id"]!,
            accType = Functions.GameServiceAccount,
            proof = (string)gamer["proof"]!,
        };

        Assert.Equal(
            HttpStatusCode.Forbidden,
            await phone.CallStatus(Functions.FindLinkedAgent, link with { proof = "forged" })
        );
        // The proof is genuine but belongs to another id, so a proof holds only for the player it
        // was issued to.
        Assert.Equal(
            HttpStatusCode.Forbidden,
            await phone.CallStatus(Functions.MoveLink, link with { playerID = "other" })
        );
        // A kind of account of its own for every call would store a lasting row each time.
        Assert.Equal(
            HttpStatusCode.BadRequest,
            await phone.CallStatus(Functions.FindLinkedAgent, link with { accType = "kind 1" })
        );
        // The first valid call finds no agent, and it also links the gamer to the caller: the
        // laptop's call next finds Ann's phone account.
        Assert.Null(await phone.Call(Functions.FindLinkedAgent, link));

        JsonNode agent = (await laptop.Call(Functions.FindLinkedAgent, link))!;
        Assert.Equal((phone.Id, "Ann"), ((string)agent[Json.Id]!, (string)agent[Username]!));
        Assert.Null(agent[Coins]);

        // Moving gives the link to the caller, so the phone's next search finds the laptop's
        // account.
        Assert.Equal("Linked", (string)(await laptop.Call(Functions.MoveLink, link))!);
        Assert.Equal(laptop.Id, (string)(await phone.Call(Functions.FindLinkedAgent, link))![Json.Id]!);
        // Still one row: the move replaced the link, and the refused calls stored none.
        Assert.Equal(1, await world.Read(session => session.First<int>("select count(*) from gamer_links")));
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Only_an_accounts_first_launch_link_earns_its_sharer_one_vantor_card(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann Fox");
        using Player bob = await world.SignUp("Bob");
        using Player cid = await world.SignUp("Cid");
        using Player dee = await world.SignUp("Dee");
        // Builds a link that names the referrer and hands it in as the newcomer. The answer is the
        // referrer's name if the link counted, otherwise empty text.
        async Task<string> Take(Player newcomer, string referrer) =>
            (string)
                (
                    await newcomer.Call(
                        Functions.TakeLaunchLink,
                        new { link = Referrals.LinkFrom("https://x.test/i", referrer) }
                    )
                )!;

        // The field cannot be patched by its own player, who could otherwise change the record of
        // the link taken.
        Assert.Equal(
            HttpStatusCode.Forbidden,
            await bob.Patch(Classes.User, bob.Id, new { set = new JsonObject { [LaunchLink] = "x" } })
        );
        Assert.Equal("Ann Fox", await Take(bob, "Ann Fox"));
        // Bob's link has been taken, so the same one earns nothing the second time.
        Assert.Equal("", await Take(bob, "Ann Fox"));
        // Naming oneself earns nothing, which the check for Cid's gifts below confirms.
        Assert.Equal("", await Take(cid, "Cid"));
        Assert.Equal("", await Take(dee, "Nobody"));
        // Ann exists, but Dee's first link, which named nobody, has already used up her one
        // chance.
        Assert.Equal("", await Take(dee, "Ann Fox"));
        Assert.Empty(await cid.Gifts());

        // Exactly one gift, from Bob, although Dee named Ann as well.
        JsonNode gift = Assert.Single(await ann.Gifts())!;
        Assert.True(JsonNode.DeepEquals(bob.Reference, gift[GiftFields.Sender]));
        (string card, JsonNode? count) = Assert.Single(gift[GiftFields.Content]!.AsObject());
        // The card itself is not fixed, so its facts are checked: Vantor rarity, not a character,
        // one copy.
        Assert.Equal(
            (Rarity.Vantor, false, 1),
            (CardFacts.Of(card)!.Rarity, CardFacts.Of(card)!.IsCharacter, (int)count!)
        );
        Assert.Null((await bob.Get(Classes.User, bob.Id))![GiftLedger]);
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_finished_survey_counts_once_for_a_player_who_has_raced_on_an_account_a_day_old(string store)
    {
        await using TestWorld world = await TestWorld.Open(store, starting: false);
        // A clock moved by hand makes accounts a day old without waiting.
        FakeTimeProvider clock = new(DateTimeOffset.UtcNow);
        await using GameServer server = await GameServer.Start(world.Options with { Clock = clock });
        using Player ann = await Player.SignUp(server.Address, "Ann");
        using Player bob = await Player.SignUp(server.Address, "Bob");
        using Player idle = await Player.SignUp(server.Address, "Idle");
        // Ann, Bob and Idle are now 25 hours old, and Fresh signs up only after this. Fresh
        // therefore fails on age alone, and Idle, who gets no races below, on races alone.
        clock.Advance(TimeSpan.FromHours(25));
        using Player fresh = await Player.SignUp(server.Address, "Fresh");
        foreach (Player racer in (Player[])[ann, bob, fresh])
            await server
                .Get<Database>()
                .Write(async session =>
                {
                    Record user = await session.Get(RecordClass.Users, racer.Id);
                    // The races go straight into the career, as no match is needed to count as
                    // having raced.
                    await Careers.AddRaces(session, user, races: 3, wins: 0, gain: 0);
                    await session.Update(user);
                });

        // The pages so far, as the game uploads them, the page of many answers left empty once.
        string[] pages =
        [
            "{'page2' : 'Often'}",
            "{'page2' : 'Often', 'page3' : 'A friend's tip'}",
            "{'page2' : 'Often', 'page3' : 'A friend's tip', 'page4' : 'Cards,Agencies,'}",
            "{'page2' : 'Often', 'page3' : 'A friend's tip', 'page4' : 'Cards,Agencies,','page5' : 'Yes'}",
            "{'page2' : 'Often', 'page3' : 'A friend's tip', 'page4' : '','page5' : 'Yes'}",
        ];
        // Collects all answers in the order of the calls, so the expected list below reads as
        // Ann's five pages, then Bob, Fresh and Idle.
        List<string> answers = [];
        foreach (string page in pages)
            answers.Add((string)(await ann.Call(Functions.UploadSurvey, new { result = page }))!);
        foreach (Player player in (Player[])[bob, fresh, idle])
            answers.Add((string)(await player.Call(Functions.UploadSurvey, new { result = pages[3] }))!);
        // Ann's fourth page holds the last answer and is Stored; her fifth is only Updated, as she
        // has been counted. Bob is Stored at once, while the same complete text from Fresh and
        // Idle is just Updated.
        Assert.Equal(["Updated", "Updated", "Updated", "Stored", "Updated", "Stored", "Updated", "Updated"], answers);

        // What a script sends to close the survey for everyone, and what no page of the game makes.
        string[] junk =
        [
            "",
            "1",
            "{}",
            "{'page5' : 'Yes'}",
            pages[3] + " ",
            pages[3].Replace("Yes", "Yes\n"),
            new('x', 9000),
        ];
        // The form is checked strictly: a trailing space, a line break within an answer or a last
        // page without those before it is enough for a refusal.
        foreach (string result in junk)
            Assert.Equal(HttpStatusCode.BadRequest, await idle.CallStatus(Functions.UploadSurvey, new { result }));
        JsonNode config = Assert.Single(await ann.Query(Classes.Config, new { }))!;
        // Two is one each for Ann and Bob; Ann's second finished upload, Fresh, Idle and the junk
        // added nothing.
        Assert.Equal(2, (int)config[Configuration.SurveysCompleted]!);
    }
}
