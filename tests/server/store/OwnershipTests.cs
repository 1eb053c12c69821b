/*
 * Checks over HTTP who may create, change, close or delete gifts, reports, agencies, chat posts
 * and challenges. Each test signs up players in a fresh world, brings it to a known state through
 * their own requests, then tries forbidden writes beside allowed ones and compares status codes.
 * Order matters within a test, since later steps count on the cards, memberships and records left
 * by earlier ones. Agency and GiftLedger without a prefix are user fields, brought in by the
 * static using.
 */
using System.Net;
using System.Text.RegularExpressions;
using static Vantor.Protocol.UserFields;

namespace Vantor.Server.Tests;

/// <summary>Who may create, change and delete the records that players share.</summary>
public sealed class OwnershipTests
{
    /// <summary>
    /// Each row is a class and a record body that names someone else as its creator. OTHER and ME
    /// become whole references, so they stand without quotes and the text is not valid JSON until
    /// they are replaced; OTHERID becomes a bare id inside quotes. The pattern must try OTHERID
    /// before OTHER, or a reference followed by "ID" would end up inside the quotes. Matching minds
    /// case, so "message" and "gameid" stay as they are.
    /// </summary>
    public static TheoryData<string, string> Impostors =>
        new()
        {
            { Classes.Gift, """{"sender":OTHER,"recipient":ME,"content":{"Zibbo":1}}""" },
            { Classes.Agency, """{"agencyName":"Stolen","leader":OTHER}""" },
            { Classes.Log, """{"logger":OTHER,"message":"m"}""" },
            { Classes.Feedback, """{"sender":OTHER,"feedbackText":"f"}""" },
            { Classes.Purchase, """{"User":OTHER,"item":"i"}""" },
            { Classes.Run, """{"server":"OTHERID","gameid":"1","Arena":1,"Level":3}""" },
            { Classes.Invitation, """{"sender":OTHER,"receiver":ME,"room_network_id":1,"level_name":"L"}""" },
        };

    /// <summary>
    /// Eve sends each body with Ann put in as the creator and must be refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Impostors))]
    public async Task A_record_names_its_creator_as_the_caller(string className, string set)
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite);
        using Player ann = await world.SignUp("Ann");
        using Player eve = await world.SignUp("Eve");
        // In one pass, since the ids put in may themselves hold the placeholders' letters.
        string body = Regex.Replace(
            set,
            "OTHERID|OTHER|ME",
            placeholder =>
                placeholder.Value switch
                {
                    "OTHERID" => ann.Id,
                    "OTHER" => ann.Reference.ToJsonString(),
                    _ => eve.Reference.ToJsonString(),
                }
        );

        Assert.Equal(
            HttpStatusCode.Forbidden,
            await eve.Status("POST", $"/v1/records/{className}", $"{{\"set\":{body}}}")
        );
    }

    /// <summary>
    /// Follows reports and then one gift from creation to its end. The gift is tried with bad
    /// contents, without cards, with cards, and twice over, before sender and recipient each try to
    /// change it.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Reports_are_create_only_and_a_gift_opens_once_for_its_recipient_alone(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        using Player bob = await world.SignUp("Bob");

        foreach (
            (string className, JsonObject set) in (IEnumerable<(string, JsonObject)>)
                [
                    (Classes.Log, new JsonObject { ["message"] = "crash" }),
                    (Classes.Feedback, new JsonObject { ["feedbackText"] = "fun" }),
                    (Classes.Purchase, new JsonObject { ["item"] = "pies", ["cost"] = "1" }),
                ]
        )
        {
            // Even the report's own creator gets NotFound for a change or a deletion.
            string report = await ann.Create(className, set);
            Assert.Equal(HttpStatusCode.NotFound, await ann.Patch(className, report, new { set }));
            Assert.Equal(HttpStatusCode.NotFound, await ann.Status("DELETE", $"/v1/records/{className}/{report}"));
        }

        // A JsonNode can have only one parent, so the repeated request below takes a clone and
        // this node itself goes into the gift that is created.
        JsonObject content = new() { [CardNames.Zibbo] = 2 };
        // Zero, a fraction, eleven copies and an empty gift are all bad requests. Ann holds no
        // cards yet, so BadRequest instead of Conflict also shows that the content is judged
        // before her holdings.
        foreach (
            JsonNode bad in (JsonNode[])
                [
                    new JsonObject { [CardNames.Zibbo] = 0 },
                    new JsonObject { [CardNames.Zibbo] = 1.5 },
                    new JsonObject { [CardNames.Zibbo] = 11 },
                    new JsonObject(),
                ]
        )
            Assert.Equal(
                HttpStatusCode.BadRequest,
                await ann.Status(
                    "POST",
                    "/v1/records/Gift",
                    new { set = new JsonObject { [GiftFields.Recipient] = bob.Reference, [GiftFields.Content] = bad } }
                )
            );
        // Only cards held, and not promised already in a gift that the sender's game has yet to settle.
        object giving = new
        {
            set = new JsonObject { [GiftFields.Recipient] = bob.Reference, [GiftFields.Content] = content.DeepClone() },
        };
        // The content is valid here, but Ann has no Zibbo to give.
        Assert.Equal(HttpStatusCode.Conflict, await ann.Status("POST", "/v1/records/Gift", giving));
        await ann.Hold(CardNames.Zibbo, 3);
        string gift = await ann.Create(
            Classes.Gift,
            new JsonObject { [GiftFields.Recipient] = bob.Reference, [GiftFields.Content] = content }
        );
        // Of the 3 cards held, 2 are promised in the first gift. That leaves 1, too few for
        // another gift of 2.
        Assert.Equal(HttpStatusCode.Conflict, await ann.Status("POST", "/v1/records/Gift", giving));

        object open = new { set = new JsonObject { [GiftFields.IsOpened] = true } };
        // The sender cannot open the gift and is told NotFound, while the recipient may open it
        // but not alter what is in it.
        Assert.Equal(HttpStatusCode.NotFound, await ann.Patch(Classes.Gift, gift, open));
        Assert.Equal(
            HttpStatusCode.Forbidden,
            await bob.Patch(
                Classes.Gift,
                gift,
                new { set = new JsonObject { [GiftFields.Content] = new JsonObject { [CardNames.Zibbo] = 9 } } }
            )
        );
        Assert.Equal(HttpStatusCode.OK, await bob.Patch(Classes.Gift, gift, open));
        // Opening is a single step one way: a second opening conflicts, and setting it back to
        // unopened is forbidden.
        Assert.Equal(HttpStatusCode.Conflict, await bob.Patch(Classes.Gift, gift, open));
        Assert.Equal(
            HttpStatusCode.Forbidden,
            await bob.Patch(Classes.Gift, gift, new { set = new JsonObject { [GiftFields.IsOpened] = false } })
        );

        // The refused second opening must leave no second entry in Bob's ledger.
        JsonArray ledger = (await bob.Get(Classes.User, bob.Id))![GiftLedger]!.AsArray();
        Assert.Single(ledger);
    }

    /// <summary>
    /// Goes through an agency's life in order: outsiders are refused, the figures are compared with
    /// the server's count, a card request is filled by gifts, and at last the founder leaves. Eve
    /// is the outsider, apart from a short membership that moves the count.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Only_members_speak_for_an_agency_and_donations_and_figures_are_the_servers_count(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        using Player bob = await world.SignUp("Bob");
        using Player eve = await world.SignUp("Eve");
        string agency = await ann.Found("Racers", bob);
        // Builds a new object on each call, with a text or card to suit the kind. A fresh one is
        // needed because each goes into a request body as a child node.
        JsonObject Post(ChatKind kind) =>
            new()
            {
                [ChatFields.Agency] = Json.Reference(Classes.Agency, agency),
                [ChatFields.Kind] = (int)kind,
                [ChatFields.Text] = kind switch
                {
                    ChatKind.Phrase => "Hello Zibbo !",
                    ChatKind.Notice => "Ann Left",
                    _ => "",
                },
                [ChatFields.Card] = kind == ChatKind.CardRequest ? CardNames.Zibbo : "",
            };

        Assert.Equal(
            HttpStatusCode.Forbidden,
            await eve.Status("POST", "/v1/records/AgencyChat", new { set = Post(ChatKind.Phrase) })
        );
        Assert.Equal(
            HttpStatusCode.Forbidden,
            await eve.Patch(Classes.Agency, agency, new { increment = new JsonObject { [AgencyFields.Trophies] = 1 } })
        );
        // Ann founded the agency, and still may not rename it.
        Assert.Equal(
            HttpStatusCode.Forbidden,
            await ann.Patch(Classes.Agency, agency, new { set = new JsonObject { [AgencyFields.Name] = "Mine" } })
        );
        // The figures are the server's count, whatever a member's game says of them.
        Assert.Equal(
            HttpStatusCode.OK,
            await bob.Patch(
                Classes.Agency,
                agency,
                new JsonObject
                {
                    ["set"] = new JsonObject { [AgencyFields.Members] = 20, [AgencyFields.Trophies] = 99_999 },
                }
            )
        );
        // Eve does the reading, so the figures are open to a player outside the agency.
        async Task<int> Members() => (int)(await eve.Get(Classes.Agency, agency))![AgencyFields.Members]!;
        // Bob's change was answered OK, yet neither of his figures was taken: trophies stay 0, not
        // 99,999, and members stay 2, not 20.
        Assert.Equal(0, (int)(await eve.Get(Classes.Agency, agency))![AgencyFields.Trophies]!);
        Assert.Equal(2, await Members());
        // Membership follows the player's own agency field: setting it raises the count to 3 and
        // emptying it brings back 2.
        await eve.SetOwn(new() { [Agency] = agency });
        Assert.Equal(3, await Members());
        await eve.SetOwn(new() { [Agency] = "" });
        Assert.Equal(2, await Members());

        string request = await ann.Create(Classes.AgencyChat, Post(ChatKind.CardRequest));
        string phrase = await ann.Create(Classes.AgencyChat, Post(ChatKind.Phrase));
        // Bob is a member, and still can neither add to the donations nor set them directly.
        foreach (string verb in new[] { "increment", "set" })
            Assert.Equal(
                HttpStatusCode.Forbidden,
                await bob.Patch(
                    Classes.AgencyChat,
                    request,
                    new JsonObject { [verb] = new JsonObject { [ChatFields.Donations] = 1 } }
                )
            );

        // Only a gift counts as a donation: one copy of the card asked for, to the requester, a copy a gift, while
        // the request has room (five copies of a common card).
        await bob.Hold(CardNames.Zibbo, 6);
        // Every donor holds enough cards for each gift tried, so no refusal below is due to a lack
        // of them. Bob's 6 cover the five accepted gifts and leave 1 for the last, which is then
        // refused because the request is full.
        await eve.Hold(CardNames.Zibbo, 5);
        await ann.Hold(CardNames.Zibbo, 5);
        (Player Donor, int Copies, Player To, string Answering, HttpStatusCode Answer)[] gifts =
        [
            (bob, 2, ann, request, HttpStatusCode.Conflict),
            (bob, 1, eve, request, HttpStatusCode.Conflict),
            (bob, 1, ann, phrase, HttpStatusCode.Conflict),
            (ann, 1, ann, request, HttpStatusCode.Conflict),
            (eve, 1, ann, request, HttpStatusCode.Forbidden),
            .. Enumerable.Repeat((bob, 1, ann, request, HttpStatusCode.OK), 5),
            (bob, 1, ann, request, HttpStatusCode.Conflict),
        ];
        // The rows depend on their order. Refused first are two copies at once, a recipient who
        // did not ask, a post that is no request, a gift to oneself and a donor outside the
        // agency. Five single copies then fill the request, and a sixth conflicts.
        foreach ((Player donor, int copies, Player to, string answering, HttpStatusCode answer) in gifts)
        {
            JsonObject gift = new()
            {
                [GiftFields.Recipient] = to.Reference,
                [GiftFields.Content] = new JsonObject { [CardNames.Zibbo] = copies },
                [GiftFields.Request] = answering,
            };
            Assert.Equal(answer, await donor.Status("POST", $"/v1/records/{Classes.Gift}", new { set = gift }));
        }
        // Only the five accepted gifts count; the six refused ones add nothing.
        Assert.Equal(5, (int)(await ann.Get(Classes.AgencyChat, request))![ChatFields.Donations]!);

        // A leaver may say goodbye once, and no more; their requests go with them.
        await ann.SetOwn(new() { [Agency] = "" });
        // Ann is no longer a member here, so this notice passes only as her one goodbye.
        Assert.Equal(
            HttpStatusCode.OK,
            await ann.Status("POST", "/v1/records/AgencyChat", new { set = Post(ChatKind.Notice) })
        );
        Assert.Equal(
            HttpStatusCode.Forbidden,
            await ann.Status("POST", "/v1/records/AgencyChat", new { set = Post(ChatKind.Notice) })
        );
        Assert.Equal(HttpStatusCode.NotFound, await ann.Status("GET", $"/v1/records/AgencyChat/{request}"));
        // Having founded the agency gives Ann no right to delete it once she has left.
        Assert.Equal(HttpStatusCode.Forbidden, await ann.Status("DELETE", $"/v1/records/Agency/{agency}"));
    }

    /// <summary>
    /// Pairs each store with both ways of going: false leaves for no agency, true moves straight to
    /// another.
    /// </summary>
    public static TheoryData<string, bool> Moves =>
        new()
        {
            { TestWorld.Sqlite, false },
            { TestWorld.Sqlite, true },
            { TestWorld.Postgres, false },
            { TestWorld.Postgres, true },
        };

    /// <summary>
    /// Ann and Bob each post a request in the same agency before Ann goes, so that the removal can
    /// be seen to take hers and spare his.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public async Task A_card_request_goes_with_a_requester_who_leaves_or_moves_and_takes_no_more_gifts(
        string store,
        bool toAnother
    )
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        using Player bob = await world.SignUp("Bob");
        using Player eve = await world.SignUp("Eve");
        string racers = await ann.Found("Racers", bob);
        string elsewhere = await eve.Found("Elsewhere");
        JsonObject Request(string agency) =>
            new()
            {
                [ChatFields.Agency] = Json.Reference(Classes.Agency, agency),
                [ChatFields.Kind] = (int)ChatKind.CardRequest,
                [ChatFields.Text] = "",
                [ChatFields.Card] = CardNames.Zibbo,
            };
        string left = await ann.Create(Classes.AgencyChat, Request(racers));
        string bobs = await bob.Create(Classes.AgencyChat, Request(racers));

        // In the moving case the field goes from one agency to the other in a single write, with
        // no empty value in between, so the clean-up cannot hang on the field being emptied.
        await ann.SetOwn(new() { [Agency] = toAnother ? elsewhere : "" });

        await bob.Hold(CardNames.Zibbo, 3);
        // A gift that would suit the request had Ann stayed: one copy of the right card, to the
        // requester, from a member who holds 3.
        JsonObject gift = new()
        {
            [GiftFields.Recipient] = ann.Reference,
            [GiftFields.Content] = new JsonObject { [CardNames.Zibbo] = 1 },
            [GiftFields.Request] = left,
        };
        // Leaves the exact status open; what counts is that the gift is not accepted.
        Assert.NotEqual(HttpStatusCode.OK, await bob.Status("POST", $"/v1/records/{Classes.Gift}", new { set = gift }));
        // Bob is still a member and can read his own request, so NotFound means that Ann's is
        // gone, not that it is hidden from him.
        Assert.Equal(HttpStatusCode.NotFound, await bob.Status("GET", $"/v1/records/AgencyChat/{left}"));
        Assert.Equal(HttpStatusCode.OK, await bob.Status("GET", $"/v1/records/AgencyChat/{bobs}"));
        // After a move, Ann can ask again in her new agency, so her earlier request does not stand
        // in the way there.
        if (toAnother)
            Assert.Equal(
                HttpStatusCode.OK,
                await ann.Status("POST", "/v1/records/AgencyChat", new { set = Request(elsewhere) })
            );
    }

    /// <summary>
    /// Bob belongs to the same agency, which shows that membership alone is not enough to close or
    /// delete a challenge.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Only_its_sender_closes_a_challenge(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        using Player bob = await world.SignUp("Bob");
        string agency = await ann.Found("Racers", bob);
        // Creates a match first, so that the challenge can carry the id of one that exists.
        JsonNode match = (await ann.Ask("POST", MatchRoutes.Matches, new NewMatch("Race", 4, false, Skill: 1)))!;
        // The agency is given as a plain id here, unlike the reference in a chat post. The match
        // id is cloned because the node already belongs to the answer it was read from.
        string challenge = await ann.Create(
            Classes.AgencyChallenge,
            new JsonObject
            {
                [ChallengeFields.Agency] = agency,
                [ChallengeFields.Room] = match["matchId"]!.DeepClone(),
                [ChallengeFields.Level] = "L1",
            }
        );
        object close = new { set = new JsonObject { [ChallengeFields.IsClosed] = true } };

        Assert.Equal(HttpStatusCode.Forbidden, await bob.Patch(Classes.AgencyChallenge, challenge, close));
        Assert.Equal(
            HttpStatusCode.Forbidden,
            await bob.Status("DELETE", $"/v1/records/{Classes.AgencyChallenge}/{challenge}")
        );
        // The sender's right goes no further than closing: the room cannot be changed, even while
        // the challenge is open.
        Assert.Equal(
            HttpStatusCode.Forbidden,
            await ann.Patch(
                Classes.AgencyChallenge,
                challenge,
                new { set = new JsonObject { [ChallengeFields.Room] = 13 } }
            )
        );
        // Closing comes last, so that every refusal above is met by a challenge that is still
        // open.
        Assert.Equal(HttpStatusCode.OK, await ann.Patch(Classes.AgencyChallenge, challenge, close));
    }
}
