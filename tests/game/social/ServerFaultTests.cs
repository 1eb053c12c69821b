/*
 * Runs whole social flows between one or two simulated players and cuts chosen requests on the
 * way. A test builds a World, drives its peers by pressing what shows, with the helpers in Social,
 * and sets a peer's Fault to a function that names what happens to a request. LoseRequest keeps
 * the request from the server, so nothing is stored; LoseAnswer lets the server act but hides the
 * result from the device. The fault has to be set before the click that sends the request. Many
 * tests then run the world on, so that late retries can show, before they compare screen, device
 * and server.
 */
namespace Vantor.Game.Tests;

/// <summary>A request that never arrives, or whose answer is lost, neither loses cards nor makes them twice.</summary>
[RunsLong]
public sealed class ServerFaultTests
{
    const string Card = CardNames.Pibbert;

    [Theory]
    [InlineData(RequestFault.LoseRequest, 0)]
    [InlineData(RequestFault.LoseAnswer, 1)]
    public void A_gift_and_a_donation_that_are_cut_off_move_their_card_once_or_not_at_all(RequestFault fault, int moved)
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 3, Copies = 3 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        fox.Found();
        hare.Join(fox.AgencyName);
        fox.Click("flag tab");
        fox.Befriend(hare);
        (int foxHeld, int hareHeld) = (fox.Copies(Card), hare.Copies(Card));

        fox.Fault = Once("POST /v1/records/Gift", fault);
        fox.Click($"Give {hare.Name}");
        fox.Click($"Add {Card}");
        fox.Click("gift.send");
        fox.WaitToSee(moved == 1 ? "gift.sent" : "gift.failed");
        fox.LeaveFriends();

        hare.OpenAgencyTab();
        hare.Click("agency.request");
        hare.Click($"Request {Card}");
        // The donation goes out as the same kind of request as the gift, whose fault is spent by
        // now, so a new one is needed.
        fox.Fault = Once("POST /v1/records/Gift", fault);
        fox.OpenAgencyTab();
        fox.Click("agency.donate", within: 15);
        fox.WaitToSee(moved == 1 ? "1/5" : "agency.failed");

        world.RunFor(25);
        hare.Fetch();
        fox.Fetch();
        // Gift and donation move one card each if they move any, so a lost answer gives foxHeld -
        // 2 and hareHeld + 2, while a lost request leaves both as they were. Both peers fetch
        // first, so that the counts rest on the server's records.
        Assert.Equal((foxHeld - 2 * moved, hareHeld + 2 * moved), (fox.Copies(Card), hare.Copies(Card)));
        Assert.Equal(2 * moved, hare.Get(() => Backend.LocalUser!.Number(UserFields.GiftsOpened)));
    }

    [Fact]
    public void A_gift_whose_answer_is_lost_while_the_ledger_cannot_be_read_is_told_once_known_and_counted_once()
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 3, Copies = 3 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        fox.Befriend(hare);
        (int held, int coins) = (fox.Copies(Card), fox.Get(() => Backend.GetCoins()));

        bool cut = true;
        Func<string, RequestFault> giftLost = Once("POST /v1/records/Gift", RequestFault.LoseAnswer);
        // The gift's fault is asked first and hits one post; reads of user records fail for as
        // long as cut is true. The lambda captures the variable, so setting cut to false below
        // lets reads through without a new Fault.
        fox.Fault = made =>
            giftLost(made) is var lost and not RequestFault.None ? lost
            : cut && made.StartsWith("GET /v1/records/User/", StringComparison.Ordinal) ? RequestFault.LoseRequest
            : RequestFault.None;
        fox.Click($"Give {hare.Name}");
        fox.Click($"Add {Card}");
        fox.Click("gift.send");
        world.RunFor(15);
        // With the answer lost and the ledger unreadable, the device can't know the outcome, so it
        // may not report a failure yet.
        Assert.False(fox.Sees("gift.failed"));

        cut = false;
        fox.WaitToSee("gift.sent", within: 15);
        world.RunFor(3);
        Assert.Equal((held - 1, 1), (fox.Copies(Card), fox.Get(() => Backend.GetGiftCounter())));
        Assert.True(fox.Get(() => Backend.GetCoins()) > coins);
    }

    [Fact]
    public void A_donation_that_never_arrived_fails_though_an_earlier_gift_is_still_unsettled_in_the_ledger()
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 3, Copies = 3 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        fox.Found();
        hare.Join(fox.AgencyName);
        fox.Click("flag tab");
        fox.Befriend(hare);
        int held = fox.Copies(Card);

        // The gift is stored, but the read of the ledger that follows it is lost, so its line waits there.
        bool stored = false;
        Func<string, RequestFault> readLost = Once("GET /v1/records/User/", RequestFault.LoseRequest);
        // Reads made before the gift must not use up readLost, so it is asked only once stored is
        // true.
        fox.Fault = made =>
            made.StartsWith("POST /v1/records/Gift", StringComparison.Ordinal) ? Stored()
            : stored ? readLost(made)
            : RequestFault.None;
        RequestFault Stored()
        {
            stored = true;
            return RequestFault.None;
        }
        fox.Click($"Give {hare.Name}");
        fox.Click($"Add {Card}");
        fox.Click("gift.send");
        fox.WaitToSee("gift.sent");
        fox.LeaveFriends();
        // Read after the gift is sent, so the equality at the end shows that the lost donation
        // paid nothing.
        int coins = fox.Get(() => Backend.GetCoins());

        hare.OpenAgencyTab();
        hare.Click("agency.request");
        hare.Click($"Request {Card}");
        fox.Fault = Once("POST /v1/records/Gift", RequestFault.LoseRequest);
        fox.OpenAgencyTab();
        fox.Click("agency.donate", within: 15);
        fox.WaitToSee("agency.failed");
        world.RunFor(5);

        Assert.False(fox.Sees("1/5"));
        fox.Fetch();
        Assert.Equal(
            (held - 1, 1, coins),
            (fox.Copies(Card), fox.Get(() => Backend.GetGiftCounter()), fox.Get(() => Backend.GetCoins()))
        );
    }

    [Theory]
    [InlineData(RequestFault.LoseRequest)]
    [InlineData(RequestFault.LoseAnswer)]
    public void A_founding_cut_off_on_the_way_leaves_no_empty_agency_and_its_name_free_for_the_founder(
        RequestFault fault
    )
    {
        using World world = World.WithPlayers(1, new Agent { StarLevel = 3 });
        Peer fox = world[0];
        fox.OpenAgencyTab();
        fox.Click("agency.found");
        fox.WaitUntil(() => Scenes.Find<AgencyFounding>()!.foundButton.Interactable);
        string name = fox.Get(() => Scenes.Find<AgencyFounding>()!.AgencyCreateNameText.Text);

        fox.Fault = Once("POST /v1/records/Agency", fault);
        fox.Click("agency.founding.go");
        // A lost request founds nothing, so the player must press again, and that second post
        // passes because the fault is spent. After a lost answer the agency exists already, and
        // the game has to reach its chat without another press.
        if (fault == RequestFault.LoseRequest)
        {
            fox.WaitToSee("agency.failed");
            Assert.Null(world.AgencyField(name, Json.Id));
            fox.Click("agency.founding.go");
        }
        fox.WaitToSee("agency.chat");
        world.RunFor(3);

        Assert.Equal(name, fox.AgencyName);
        string agency = world.AgencyField(name, Json.Id).AsText()!;
        // The id found under the name has to be the one in the founder's record; an agency without
        // its founder would fail here.
        Assert.Equal(agency, world.AgentField(fox.Name, UserFields.Agency).AsText());
    }

    [Theory]
    [InlineData(RequestFault.LoseRequest)]
    [InlineData(RequestFault.LoseAnswer)]
    public void A_join_cut_off_on_the_way_ends_on_the_device_as_it_ended_on_the_server(RequestFault fault)
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 3 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        fox.Found();
        bool joins = fault == RequestFault.LoseAnswer;

        // Social's Join doesn't fit here, as it waits for the chat, which a lost request never
        // brings. The fault strikes the first change to the user's record, so no other may go out
        // before the join.
        hare.Fault = Once("PATCH /v1/records/User", fault);
        hare.OpenAgencyTab();
        hare.Click("agency.find");
        hare.Click(fox.AgencyName);
        hare.Click("agency.join");
        hare.WaitToSee(joins ? "agency.chat" : "agency.failed");
        world.RunFor(12);

        Assert.Equal(joins, hare.Get(() => Backend.HasAgency()));
        Assert.Equal(joins, world.AgentField(hare.Name, UserFields.Agency) is not null);
        fox.Click("About my agency");
        fox.WaitToSee(joins ? "2/20" : "1/20");
        if (!joins)
            Assert.False(fox.Sees($"{hare.Name} joined the agency"));
    }

    [Fact]
    public void A_join_refused_as_the_agency_filled_meanwhile_says_so_and_keeps_what_went_with_it()
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 3 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        fox.Found();
        hare.OpenAgencyTab();
        hare.Click("agency.find");
        hare.Click(fox.AgencyName);
        // Changed once the agency is already open on hare's screen, which can therefore still
        // offer the join. With a limit of 1 the founder alone fills it.
        world.SetAgencyField(fox.AgencyName, AgencyFields.MemberLimit, 1);
        int coins = hare.Get(() => Backend.GetCoins());

        // The first award holds the second back, which then goes in one request with the join.
        hare.Fault = made =>
            made.StartsWith("PATCH /v1/records/User", StringComparison.Ordinal)
                ? RequestFault.Stall
                : RequestFault.None;
        hare.Run(() => Backend.AwardCoins(5));
        hare.Run(() => Backend.AwardCoins(7));
        hare.Click("agency.join");
        hare.EndStall();

        hare.WaitToSee("text.switch.agencyfull");
        world.RunFor(3);
        Assert.False(hare.Get(() => Backend.HasAgency()));
        Assert.Null(world.AgentField(hare.Name, UserFields.Agency));
        // Both awards must arrive, 5 + 7 = 12. Had the refused join taken the award in its request
        // down with it, only the first 5 would be there.
        Assert.Equal(coins + 12, (int)world.AgentField(hare.Name, UserFields.Coins)!);
    }

    [Theory]
    [InlineData(RequestFault.LoseRequest)]
    [InlineData(RequestFault.LoseAnswer)]
    public void A_chat_post_that_is_cut_off_is_in_the_chat_once_and_not_told_as_failed(RequestFault fault)
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 5, Copies = 3 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        fox.Found();
        hare.Join(fox.AgencyName);

        hare.Fault = Once("POST /v1/records/AgencyChat", fault);
        hare.Say("Hello", "Everyone", "!");
        // The longer wait leaves time for another attempt: after a lost request the phrase reaches
        // fox only if it is sent again.
        fox.WaitToSee("Hello Everyone !", within: 20);
        hare.Fault = Once("POST /v1/records/AgencyChat", fault);
        hare.Click("agency.request");
        hare.Click($"Request {Card}");
        hare.WaitToSee("text.agencynextrequestin", within: 20);
        fox.WaitUntil(() => Requests() > 0, within: 20);
        // A repeated post would need time to appear, so the counts of one are checked only after
        // this wait.
        world.RunFor(15);

        Assert.False(hare.Sees("agency.failed"));
        Assert.Equal(1, fox.Texts.Count(text => text.Contains("Hello Everyone !", StringComparison.Ordinal)));
        Assert.Equal(1, fox.Get(Requests));

        static int Requests() => Agency.instance!.chatList.content.Node.GetAllInChildren<CardRequestRow>().Count;
    }

    [Fact]
    public void A_player_search_that_is_cut_off_says_so_rather_than_load_for_ever()
    {
        using World world = World.WithPlayers(1, new Agent { StarLevel = 3 });
        Peer fox = world[0];
        fox.OpenAgencyTab();

        fox.Fault = Once("POST /v1/queries/User", RequestFault.LoseRequest);
        fox.Click("agency.tab.players");
        fox.WaitToSee("agency.failed");
        Assert.False(fox.Get(() => Agency.instance!.agencyLoading.Active));
    }

    [Theory]
    [InlineData(RequestFault.None)]
    [InlineData(RequestFault.LoseRequest)]
    public void A_players_agency_opens_from_their_profile_or_says_that_it_could_not(RequestFault fault)
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 3 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        fox.Found();
        hare.OpenAgencyTab();
        hare.Click("agency.tab.players");
        hare.Click("Search by name");
        hare.Type(fox.Name[..6].ToLowerInvariant());
        hare.Click(fox.Name, within: 15);

        // With None this fault changes nothing, and the same steps show the normal course, where
        // the agency opens.
        hare.Fault = Once("GET /v1/records/Agency/", fault);
        hare.Click("profile.agency");
        hare.WaitToSee(fault == RequestFault.None ? "agency.join" : "agency.failed");
    }

    [Fact]
    public void A_device_whose_clock_runs_ahead_still_sees_a_challenge_after_its_first_time_check_is_lost()
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 5 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        fox.Found();
        hare.Join(fox.AgencyName);

        // Fault and clock are set before the restart, so that the restarted game loses its first
        // time check while it runs 20 minutes ahead. The fault is then spent, and a later check
        // can get through.
        hare.Fault = Once($"POST /v1/functions/{Functions.Time}", RequestFault.LoseRequest);
        hare.ClockAhead = TimeSpan.FromMinutes(20);
        hare.Restart();
        hare.WaitForMenu();
        hare.OpenAgencyTab();

        fox.Click("agency.challenge");
        fox.ConfirmCards();
        world.RunUntil(() => hare.CanClick("challenge.accept"), 20);
    }

    /// <summary>
    /// Makes a fault for the first request that starts with the given text, compared ordinally;
    /// later matches and all other requests get None. The spent flag belongs to the returned
    /// function, so each call of Once gives a fresh fault, while a returned one can't be used
    /// again. With "POST /v1/records/Gift", the first gift post is hit and its retry passes.
    /// </summary>
    internal static Func<string, RequestFault> Once(string request, RequestFault fault)
    {
        bool spent = false;
        return made =>
        {
            if (spent || !made.StartsWith(request, StringComparison.Ordinal))
                return RequestFault.None;
            spent = true;
            return fault;
        };
    }
}
