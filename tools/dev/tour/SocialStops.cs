/*
 * Shows what players do to one another, with pictures taken mostly from the first player's screen.
 * Each stop starts from Populated, which gives five players with careers already on the server;
 * the others act in the background by sending gifts, joining an agency or chatting. Players are
 * addressed by their index in the world, so the order in which Populated adds them matters. Found,
 * Join, Say and Pick are short button sequences for the agency stop, and ShowLoading catches a
 * screen before its data arrives.
 */
using System.Text.Json.Nodes;

namespace Vantor.Dev;

/// <summary>Friends, gifts, profiles, leaderboards and agencies, between several players of one server.</summary>
static class SocialStops
{
    static readonly Agent Host = new()
    {
        StarLevel = 6,
        Copies = 4,
        MoreCharacters = [CardNames.Pibbert, CardNames.Perrilyn, CardNames.Mossgrove, CardNames.ZibboTux],
        MoreEquipment = [CardNames.CarrotRocket, CardNames.FreezeRay, CardNames.VantorCar],
    };

    /// <summary>
    /// Bounds the search in Pick, so that a word that is on no page cannot keep it turning for
    /// ever.
    /// </summary>
    const int MostPages = 30;

    /// <summary>Trophies, races run and won, and trophies of last week, by player.</summary>
    static readonly (int Trophies, int Played, int Won, int LastWeek)[] Careers =
    [
        (412, 57, 19, 96),
        (388, 64, 22, 141),
        (1240, 210, 88, 230),
        (97, 12, 2, 18),
        (655, 93, 31, 75),
    ];

    [TourStop("friends")]
    static void FriendsScreen(Tour tour)
    {
        using World world = Populated();
        Peer me = world[0];
        ShowLoading(tour, me, "menu.friends", Classes.User);
        Shot("friends-empty", after: 2);

        me.Run(() =>
        {
            foreach (string name in (string[])["Captain Crumpet", "Rowdy Rhubarb", "Plummy Pudding"])
                Backend.AddFriend(name);
            Backend.AddSuggestedFriend("Dizzy Dumpling");
        });
        Shot("friends-list", after: 1.5f);

        me.Click("Give Captain Crumpet");
        Shot("gift-composer");
        // One copy of the first card and two of the second, so the picture shows a gift with
        // differing counts.
        me.Click($"Add {CardNames.Zibbo}");
        me.Click($"Add {CardNames.Pibbert}");
        me.Click($"Add {CardNames.Pibbert}");
        Shot("gift-chosen");
        me.Press(Key.Escape);

        me.Click("Rowdy Rhubarb");
        Shot("profile");
        me.Click("profile.cards");
        Shot("profile-cards");
        // Two screens are open, the cards on top of the profile, and each press closes one.
        me.Press(Key.Escape);
        me.Press(Key.Escape);

        me.Click("Challenge");
        Shot("challenge-panel", after: 1.5f);
        me.Scroll(new(384, 600), -10);
        Shot("challenge-panel-end", after: 1.5f);
        me.Click("sheet.cancel");

        me.Click("friends.invite");
        Shot("invite");
        me.Click("invite.send");
        Shot("invite-shared");
        me.Press(Key.Escape);
        me.Press(Key.Escape);

        me.Click("friends.search");
        me.Type("tur");
        Shot("search", after: 1.5f);
        me.Type("xyz");
        Shot("search-none", after: 1.5f);
        // The second text was added to the first, so the field holds "turxyz" and takes six
        // presses to empty.
        for (int typed = 0; typed < "turxyz".Length; typed++)
            me.Press(Key.Backspace);

        // Sent by the second player to the first, under the first one's name. The run that follows
        // gives it time to reach the server.
        world[1].Run(() => Backend.SendGift("Speedy Gherkin", new() { [CardNames.Zibbo] = 1 }, null, _ => { }));
        world.RunFor(1);
        me.Click("Leave friends");
        // Looks for gifts at once, so that the picture does not have to wait for the game to do so
        // by itself.
        me.Run(() => Backend.FindGifts());
        Shot("home-gift", after: 1.5f);
        me.Click("menu.gifts");
        Shot("gift-received", after: 2);
        me.Click("gift.thanks");

        me.Run(() => MenuControl.instance.OfferFreeGift("tour", Reward.Coins(50)));
        Shot("gift-free");
        me.Click("gift.accept");

        // A friend challenged by push, while the challenger waits in the lobby.
        me.Click("menu.friends");
        me.Click("Challenge");
        me.Click("challenge.send");
        // Search is pressed only when the arena is ready, as the selection screen needs some time
        // after the challenge is sent.
        me.WaitUntil(CharacterSelection.IsArenaReady);
        me.Click("selection.search");
        Shot("challenge-lobby", after: 2);
        world[1].WaitToSee("challenge.accept");
        tour.Shot(world[1], "challenge-invitation", after: 1);

        void Shot(string picture, float after = 1) => tour.Shot(me, picture, after);
    }

    [TourStop("leaderboard")]
    static void Leaderboards(Tour tour)
    {
        using World world = Populated();
        Peer me = world[0];
        me.Click("leaderboard tab");
        Shot("world", after: 3);
        ShowLoading(tour, me, "leaderboard.league", Classes.User);
        Shot("league", after: 3);
        me.Click("leaderboard.weekly");
        Shot("weekly", after: 3);
        me.Click("Captain Crumpet");
        Shot("profile");

        void Shot(string picture, float after = 1) => tour.Shot(me, picture, after);
    }

    [TourStop("agency")]
    static void Agencies(Tour tour)
    {
        using World world = Populated();
        Peer me = world[0];
        me.Click("agency tab");
        Shot("none", after: 2);
        ShowLoading(tour, me, "agency.find", Classes.Agency);
        Shot("find-empty", after: 2);
        me.Click("agency.tab.mine");
        me.Click("agency.found");
        Shot("founding");
        me.Click("agency.founding.go");
        Shot("chat-new", after: 2);

        // A second agency, for the search and its page at the end of this stop. It has to exist
        // before the day is skipped, or the ranking would not include it.
        Found(world[4]);
        // Players 1 and 2 join the first player's agency. Player 4 has one already and player 3
        // stays without.
        foreach (Peer member in world.Peers.Skip(1).Take(2))
            Join(member, MyAgencyName(me));
        Say(world[1], "Hello", "Everyone", "!");
        Say(world[2], "I", "Am", "Lucky", "!");
        world[2].Click("agency.request");
        world[2].Click($"Request {CardNames.Perrilyn}");
        world[1]
            .Run(() =>
                Backend.SendChat(ChatKind.Results, "Rowdy Rhubarb,Speedy Gherkin,Captain Crumpet,Clever Robin,")
            );
        // Leaves a challenge open in the chat, which the first player waits to see before the chat
        // is photographed.
        world[1].Click("agency.challenge");
        world[1].WaitUntil(CharacterSelection.IsArenaReady);
        world[1].Click("selection.search");

        me.Click("agency.chat");
        Shot("phrase-empty");
        Pick(me, "Well Done");
        Shot("phrase-suggested");
        me.Click("agency.phrase.send");
        me.WaitToSee("agency.challenges", within: 20);
        Shot("chat");
        me.Scroll(new(384, 600), 10);
        Shot("chat-top");

        me.Click("agency.request");
        Shot("chooser");
        me.Press(Key.Escape);
        me.Click("About my agency");
        Shot("page", after: 2);
        me.Click("Rowdy Rhubarb");
        Shot("member", after: 1);
        me.Press(Key.Escape);
        me.Press(Key.Escape);

        // The server ranks the agencies once a day.
        world.SkipDays(1);
        me.Click("agency.tab.search");
        Shot("search", after: 2);
        me.Click(MyAgencyName(world[4]));
        Shot("other", after: 2);
        me.Press(Key.Escape);
        me.Click("agency.tab.players");
        Shot("players", after: 2);

        void Shot(string picture, float after = 1) => tour.Shot(me, picture, after);
    }

    /// <summary>
    /// Presses a button with the answers to queries of one class held back, photographs the screen that waits for
    /// them, and lets them through.
    /// </summary>
    static void ShowLoading(Tour tour, Peer player, string button, string recordClass)
    {
        // The match is exact, so only queries for this class are held; requests of other kinds
        // pass and the rest of the screen can build up. It is set before the press, because the
        // press sends the query.
        player.Fault = request => request == $"POST /v1/queries/{recordClass}" ? RequestFault.Stall : RequestFault.None;
        player.Click(button);
        tour.Shot(player, "loading", after: 0.5f);
        player.EndStall();
    }

    static void Found(Peer player)
    {
        player.Click("agency tab");
        player.Click("agency.found");
        player.Click("agency.founding.go");
        // Waits until the agency really exists before leaving the page; MyAgencyName relies on
        // that later.
        player.WaitToSee("agency.chat");
        player.Click("flag tab");
    }

    static void Join(Peer player, string agency)
    {
        player.Click("agency tab");
        player.Click("agency.find");
        player.Click(agency);
        player.Click("agency.join");
        // The player stays on the agency page, where Say finds its chat button.
        player.WaitToSee("agency.chat");
    }

    static void Say(Peer player, params string[] words)
    {
        player.Click("agency.chat");
        foreach (string word in words)
            Pick(player, word);
        player.Click("agency.phrase.send");
    }

    /// <summary>Turns the pages of words until this one shows, and takes it.</summary>
    static void Pick(Peer player, string word)
    {
        // A word already on show needs no turn, and one on the third page needs two. If the limit
        // runs out, the press below is still tried and meets the missing word itself.
        for (int page = 0; page < MostPages && !player.CanClick(word); page++)
            player.Click("down");
        player.Click(word);
    }

    /// <summary>
    /// The player must belong to an agency: the null check is waived, so a null here would throw.
    /// </summary>
    static string MyAgencyName(Peer player) => player.Get(() => Backend.GetMyAgency()!.Text(AgencyFields.Name));

    /// <summary>Five players who have raced this week, the first of them a keen collector; all on the home screen.</summary>
    static World Populated()
    {
        var world = new World();
        world.AddPlayer(Host);
        // Starts at 1 because Host is player 0. The four others get star levels 4 to 7 and badges
        // 1 to 4.
        for (int i = 1; i < Careers.Length; i++)
            world.AddPlayer(new Agent { StarLevel = 3 + i, Badge = i });
        // Pairs players and careers by position. The loop above takes its count from Careers, so
        // neither list runs over.
        foreach ((Peer player, var career) in world.Peers.Zip(Careers))
        {
            string name = player.Get(() => Backend.GetPlayerName());
            world.SetAgentField(name, UserFields.Trophies, career.Trophies);
            world.SetAgentField(name, UserFields.TotalGamesPlayed, career.Played);
            world.SetAgentField(name, UserFields.TotalGamesWon, career.Won);
            world.SetAgentField(name, UserFields.TrophiesLastWeek, career.LastWeek);
            // Spreads the favourites over arenas 1 to 6: 19 wins leave 1 and give arena 2, 88
            // leave 4 and give arena 5.
            world.SetAgentField(name, UserFields.FavoriteArena, 1 + career.Won % 6);
            // Counted back from the world's own clock, not the computer's, so that skipped days
            // stay consistent with it.
            world.SetAgentField(
                name,
                UserFields.LastGamePlayed,
                new JsonObject { ["$date"] = world.Clock.GetUtcNow().AddHours(-3).ToString("O") }
            );
            // The fields were changed on the server, behind the game's back, so the player fetches
            // its own record again. The run after the loop gives those fetches time to finish.
            player.Run(() => Services.Backend.Fetch(Backend.LocalUser!));
        }
        world.RunFor(1);
        return world;
    }
}
