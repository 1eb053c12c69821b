/*
 * Plays agency life through the interface with several peers against one backend: chat, card
 * requests, challenges, presence and moves between agencies. Most tests have the first peer found
 * an agency and the others join, then act on one peer and wait for the effect on another. Statics
 * such as Agency.instance belong to the peer whose code is running, so they are read inside Run,
 * Get or WaitUntil. Several tests alter a stored record, the clock or the fate of a request to
 * reach cases that clicks alone would not.
 */
namespace Vantor.Game.Tests;

[RunsLong]
public sealed class AgencyTests
{
    const string Wanted = CardNames.Perrilyn;
    const int DonorCoins = 5;

    [Fact]
    public void Members_found_and_join_an_agency_chat_swap_a_card_and_race_a_challenge_whose_results_reach_the_chat()
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 5, Copies = 3 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        fox.Found();
        hare.Join(fox.AgencyName);
        fox.WaitToSee($"{hare.Name} joined the agency", within: 15);

        hare.Say("Hello", "Everyone", "!");
        fox.WaitToSee("Hello Everyone !", within: 15);

        (int given, int coins) = (fox.Copies(Wanted), fox.Get(() => Backend.GetCoins()));
        // The counts above are read before the request, so the donation is measured against what
        // fox held until then.
        hare.Click("agency.request");
        hare.Click($"Request {Wanted}");
        hare.WaitToSee("text.agencynextrequestin");
        fox.Click("agency.donate", within: 15);
        fox.WaitToSee("1/5");
        hare.Click("gift.thanks", within: 30);
        Assert.False(hare.CanClick("Banner")); // opened in the chat, the gift is no news any more
        // Hare started with three copies, so one gift makes four.
        Assert.Equal(4, hare.Copies(Wanted));
        // The giver pays with one copy and earns DonorCoins, and both are checked together.
        Assert.Equal((given - 1, coins + DonorCoins), (fox.Copies(Wanted), fox.Get(() => Backend.GetCoins())));

        fox.Click("agency.challenge");
        fox.StartChallengeWith(hare);
        // Both must be back in the menu, since each of them collects a prize and opens the agency
        // tab below.
        world.RunUntil(() => fox.IsInMenu && hare.IsInMenu, Racing.LongestRace);
        foreach (Peer player in world.Peers)
        {
            player.CollectPrize();
            player.OpenAgencyTab();
            player.WaitToSee("agency.results", within: 15);
            // The last results row is the newest one. The labels are turned into strings on the
            // peer, so nothing of its scene is used outside.
            string[] places = player.Get(() =>
                Agency
                    .instance!.chatList.content.Node.GetAllInChildren<ResultsRow>()[^1]
                    .ChallengeResultsPlayers.Select(label => label.Text)
                    .ToArray()
            );
            // xUnit takes the larger set first: both names must be among the places, which may
            // hold other runners too.
            Assert.Subset(places.ToHashSet(), new HashSet<string> { fox.Name, hare.Name });
        }
    }

    [Fact]
    public void A_challenge_that_a_member_quits_still_posts_what_the_results_screen_shows()
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 5 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        // Read now, because hare is killed before the name is needed.
        string quitter = hare.Name;
        fox.Found();
        hare.Join(fox.AgencyName);
        fox.WaitToSee($"{hare.Name} joined the agency", within: 15);

        fox.Click("agency.challenge");
        fox.StartChallengeWith(hare);
        world.RunFor(10);
        // The connection is closed and given half a second before the game is killed, so the
        // leaving happens during the race.
        hare.Run(() => Connection.Conn_Singleton.Disconnect());
        world.RunFor(0.5f);
        hare.Kill();

        world.RunUntil(() => fox.IsInMenu, Racing.LongestRace);
        fox.CollectPrize();
        fox.OpenAgencyTab();
        fox.WaitToSee("agency.results", within: 15);
        string[] posted = fox.Get(() =>
            Agency
                .instance!.chatList.content.Node.GetAllInChildren<ResultsRow>()[^1]
                .ChallengeResultsPlayers.Select(label => label.Text)
                .ToArray()
        );
        // Filtering keeps the order and any repeats, so fox must be posted ahead of the quitter
        // and each of them exactly once.
        Assert.Equal([fox.Name, quitter], posted.Where(name => name == fox.Name || name == quitter));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_challenge_leaves_the_agency_list_when_its_lobby_fills_or_its_host_drops_out(bool hostDrops)
    {
        using World world = World.WithPlayers(hostDrops ? 3 : 5, new Agent { StarLevel = 5 });
        (Peer fox, Peer owl) = (world[0], world.Peers[^1]);
        // Everyone but the host and the last peer. With five peers, three guests and the host make
        // four racers; with three, there is a single guest. Owl only looks on.
        Peer[] guests = world.Peers.Skip(1).SkipLast(1).ToArray();
        fox.Found();
        foreach (Peer member in world.Peers.Skip(1))
            member.Join(fox.AgencyName);

        fox.Click("agency.challenge");
        fox.ConfirmCards();
        foreach (Peer guest in guests)
        {
            guest.Click("challenge.accept", within: 20);
            guest.ConfirmCards();
        }
        world.RunUntil(() => fox.SeatsTaken == guests.Length + 1, Racing.LongestStart);
        // The offer must be there at this point, or its absence at the end would prove nothing.
        Assert.True(owl.CanClick("challenge.accept"));

        // A killed host cannot go on to close its own challenge, so the offer has to disappear
        // without it.
        if (hostDrops)
            fox.Kill();
        else
            world.RunUntil(() => world.Peers.SkipLast(1).All(racer => racer.IsRacing), Racing.LongestStart);
        world.RunUntil(() => !owl.CanClick("challenge.accept"), 60);
    }

    [Fact]
    public void A_member_who_plays_on_counts_as_online_until_their_claim_is_renewed_and_not_long_after_they_quit()
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 5 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        string name = hare.Name;
        fox.Found();
        hare.Join(fox.AgencyName);
        fox.WaitToSee("2 Online", within: 15);

        // A device that plays renews its claim every ten minutes; nine minutes on, this one has not yet.
        DateTime claimed = Claimed();
        // Advances by the gap between the target and the clock's present time, so the time that
        // joining and waiting took does not add to the nine minutes.
        world.Clock.Advance(claimed + TimeSpan.FromMinutes(9) - world.Clock.GetUtcNow().UtcDateTime);
        world.RunFor(15);
        // An unchanged claim shows that hare counts as online on the strength of the old one, not
        // of a renewal during the wait.
        Assert.Equal(claimed, Claimed());
        Assert.True(fox.Sees("2 Online"));

        hare.Quit();
        // Still measured from the same claim, so a member who has quit must drop out somewhere
        // between nine and thirteen minutes after it.
        world.Clock.Advance(claimed + TimeSpan.FromMinutes(13) - world.Clock.GetUtcNow().UtcDateTime);
        fox.WaitToSee("1 Online", within: 15);

        DateTime Claimed() => (DateTime)world.AgentField(name, UserFields.DeviceLastActivity).AsDate()!;
    }

    [Fact]
    public void A_member_who_leaves_on_another_device_is_offered_the_agencys_challenges_no_more()
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 5 });
        (Peer fox, Peer owl) = (world[0], world[1]);
        fox.Found();
        owl.Join(fox.AgencyName);
        fox.Click("agency.challenge");
        fox.ConfirmCards();
        owl.WaitToSee("challenge.accept", within: 20);
        owl.Click("flag tab");
        owl.OpenFriends();
        // Seen once before the change, so that its absence afterwards means something.
        Assert.True(owl.CanClick("Challenges"));

        // Changes the record behind owl's back, as another device would; the fetch below then
        // brings the change to this one.
        world.SetAgentField(owl.Name, UserFields.Agency, null);
        owl.Fetch();
        world.RunUntil(() => !owl.CanClick("Challenges"), within: 15);
    }

    [Fact]
    public void A_challenge_called_off_before_its_post_reaches_the_server_is_not_offered_when_the_post_lands()
    {
        const string Post = "POST /v1/records/AgencyChallenge";
        using World world = World.WithPlayers(2, new Agent { StarLevel = 5 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        fox.Found();
        hare.Join(fox.AgencyName);

        // Only the post that creates the challenge is held up. The match is exact, so other
        // requests, those of the cancelling included, go through as usual.
        fox.Fault = request => request == Post ? RequestFault.Late : RequestFault.None;
        fox.Click("agency.challenge");
        fox.ConfirmCards();
        // Waits until the post has been sent, because cancelling any earlier would not leave one
        // under way.
        world.RunUntil(() => fox.Requests.Contains(Post));
        fox.Click("text.lobby.cancel");
        world.RunFor(1);
        // Lets the held post land a second after the cancelling, which is the order this test is
        // about.
        fox.EndStall();

        // Fifteen seconds is the time other tests here allow for news to reach a member, so an
        // offer would have shown by now.
        world.RunFor(15);
        Assert.False(hare.CanClick("challenge.accept"));
    }

    [Fact]
    public void A_challenge_started_with_computer_runners_whose_close_is_turned_down_once_is_offered_no_more()
    {
        using World world = World.WithPlayers(3, new Agent { StarLevel = 5 });
        (Peer fox, Peer hare, Peer owl) = (world[0], world[1], world[2]);
        fox.Found();
        hare.Join(fox.AgencyName);
        owl.Join(fox.AgencyName);

        // Turns down the first update of the challenge, so the offer goes away only if the close
        // is made good after that.
        fox.Fault = ServerFaultTests.Once("PATCH /v1/records/AgencyChallenge/", RequestFault.TooBusy);
        fox.Click("agency.challenge");
        fox.StartChallengeWith(hare);

        world.RunFor(15);
        // With the race still on, the offer cannot have gone merely because the challenge had
        // ended.
        Assert.True(fox.IsRacing);
        Assert.False(owl.CanClick("challenge.accept"));
    }

    [Fact]
    public void The_chat_stays_where_a_member_scrolled_to_and_follows_the_newest_only_from_the_bottom()
    {
        const int Posts = 12;
        using World world = World.WithPlayers(2, new Agent { StarLevel = 5 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        fox.Found();
        hare.Join(fox.AgencyName);
        for (int post = 0; post < Posts; post++)
            fox.Run(() => Backend.SendChat(ChatKind.Phrase, "Hello Everyone !"));
        hare.OpenAgencyTab();
        // More rows than posts, since the chat also holds at least one entry that this loop did
        // not send.
        hare.WaitUntil(() => Rows() > Posts, within: 15);
        Assert.True(hare.Get(() => Agency.instance!.chatList.IsAtEnd));

        Vector2 chat = hare.Get(() => Agency.instance!.chatList.Element.StageRect.Centre);
        hare.Scroll(chat, notches: 5);
        world.RunFor(2);
        // Read after two seconds, when the scroll has settled, so later movement can only come
        // from the new rows.
        float readingAt = hare.Get(() => Agency.instance!.chatList.Offset);
        int shown = hare.Get(Rows);
        fox.Run(() => Backend.SendChat(ChatKind.Phrase, "Hello Everyone !"));
        fox.Click("agency.challenge");
        fox.ConfirmCards();
        // Two rows are due, one for the phrase and one for the challenge.
        hare.WaitUntil(() => Rows() == shown + 2, within: 15);
        Assert.Equal(readingAt, hare.Get(() => Agency.instance!.chatList.Offset), tolerance: 1);

        // Fifty notches down against five up is far more than the way back, so the list ends at
        // the bottom.
        hare.Scroll(chat, notches: -50);
        fox.Run(() => Backend.SendChat(ChatKind.Phrase, "Hello Everyone !"));
        hare.WaitUntil(() => Rows() == shown + 3, within: 15);
        world.RunFor(1);
        Assert.True(hare.Get(() => Agency.instance!.chatList.IsAtEnd));

        // Static and without captures, it counts for whichever peer runs it.
        static int Rows() => Agency.instance!.chatList.content.Node.Children.Count;
    }

    [Fact]
    public void A_move_made_on_another_device_takes_the_chat_to_the_new_agency_without_a_fault_on_the_way()
    {
        using World world = World.WithPlayers(3, new Agent { StarLevel = 5 });
        (Peer fox, Peer hare, Peer owl) = (world[0], world[1], world[2]);
        fox.Found();
        owl.Found();
        hare.Join(fox.AgencyName);
        string elsewhere = owl.Get(() => Backend.GetMyAgency()!.Id);

        // Gives hare the id of owl's agency in the stored record, while hare's own game still
        // shows the chat of the old one.
        world.SetAgentField(hare.Name, UserFields.Agency, elsewhere);
        hare.Fetch();
        // Clicked straight after the fetch, so the page is asked for while the move is still being
        // taken in.
        hare.Click("About my agency");
        hare.WaitUntil(() => !Agency.instance!.chatView.Active, within: 15);

        hare.WaitToSee(owl.AgencyName, within: 15);
        hare.Click("About my agency");
        // Only a member can leave, so this shows that hare belongs to the new agency and does not
        // just see its name.
        hare.WaitToSee("agency.leave");
    }

    [Fact]
    public void A_members_profile_stands_in_for_the_agency_page_and_gives_it_back_on_closing()
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 5 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        fox.Found();
        hare.Join(fox.AgencyName);

        fox.Click("About my agency");
        fox.Click(hare.Name);
        // One close button means that the profile replaced the agency page; had it opened on top,
        // there would be two.
        Assert.Equal(1, fox.Get(CloseButtonsShowing));
        Assert.False(fox.CanClick("agency.leave"));

        fox.Press(Key.Escape);
        // The count is 1 before and after closing, so the popup's own state is needed to tell that
        // the profile has gone.
        fox.WaitUntil(() => CloseButtonsShowing() == 1 && !InfoPopup.Instance.infoPopup.Active);
        Assert.True(fox.CanClick("agency.leave"));
    }

    [Fact]
    public void A_member_who_leaves_takes_their_card_request_along()
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 5, Copies = 3 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        fox.Found();
        hare.Join(fox.AgencyName);
        hare.Click("agency.request");
        hare.Click($"Request {Wanted}");
        fox.OpenAgencyTab();
        // Waits for the request to reach fox first; otherwise the final wait would succeed at
        // once.
        world.RunUntil(() => fox.CanClick("agency.donate"), within: 15);

        hare.Click("About my agency");
        hare.Click("agency.leave");

        world.RunUntil(() => !fox.CanClick("agency.donate"), within: 15);
    }

    [Fact]
    public void Donations_to_two_requests_both_go_and_a_second_press_on_one_row_gives_nothing_more()
    {
        using World world = World.WithPlayers(3, new Agent { StarLevel = 5, Copies = 3 });
        (Peer fox, Peer hare, Peer owl) = (world[0], world[1], world[2]);
        fox.Found();
        foreach ((Peer member, string card) in new[] { (hare, Wanted), (owl, CardNames.Pibbert) })
        {
            member.Join(fox.AgencyName);
            member.Click("agency.request");
            member.Click($"Request {card}");
        }
        fox.OpenAgencyTab();
        // Both requests must be on show, as the rows are picked by index below.
        fox.WaitUntil(() => Agency.instance!.chatList.content.Node.GetAllInChildren<CardRequestRow>().Count == 2, 15);
        (int wanted, int other) = (fox.Copies(Wanted), fox.Copies(CardNames.Pibbert));

        // All three presses fall within one call, with no frame in between, so the second press on
        // the first row comes before any reply to the first.
        fox.Run(() =>
        {
            List<CardRequestRow> rows = Agency.instance!.chatList.content.Node.GetAllInChildren<CardRequestRow>();
            foreach (CardRequestRow row in (CardRequestRow[])[rows[0], rows[0], rows[1]])
                row.DonateCard();
        });
        world.RunFor(5);

        // One copy of each card has gone: the repeat gave nothing, and it did not hold up the
        // other row. Which request stands first makes no difference, as both must lose exactly
        // one.
        Assert.Equal((wanted - 1, other - 1), (fox.Copies(Wanted), fox.Copies(CardNames.Pibbert)));
    }

    static int CloseButtonsShowing() => Sight.Showing<Button>().Count(button => button.Node.Name == "Close");

    [Fact]
    public void A_second_card_request_takes_the_place_of_the_first_however_slowly_the_old_ones_are_found()
    {
        using World world = World.WithPlayers(1, new Agent { StarLevel = 5 });
        Peer fox = world[0];
        fox.Found();
        fox.Run(() => Backend.SendChat(ChatKind.CardRequest, "", CardNames.Pibbert));
        world.RunFor(1);

        // Holds up the query for chat entries while other requests pass, so the second request is
        // sent before the old ones can be found.
        fox.Fault = request => request == "POST /v1/queries/AgencyChat" ? RequestFault.Stall : RequestFault.None;
        fox.Run(() => Backend.SendChat(ChatKind.CardRequest, "", Wanted));
        world.RunFor(1);
        fox.EndStall();

        // The list pattern matches exactly one row, so this waits until the first request has gone
        // and the one left asks for the second card.
        fox.WaitUntil(
            () =>
                Agency.instance!.chatList.content.Node.GetAllInChildren<CardRequestRow>() is [var row]
                && row.cardDisplay.characterNameText.Text == GameCards.Instance.GetCard(Wanted)!.DisplayName,
            within: 15
        );
    }
}
