/*
 * Plays befriending, suggestions, gifts and boards through whole games that a World runs against
 * its server, and checks two text rules, last-seen times and name spelling, by direct calls. A
 * Peer is one player's game: Click goes through its screen, while Get, Run and WaitUntil evaluate
 * code such as Backend and Friends.Instance as that player, so the same call answers differently
 * for fox and hare. Fields planted on the server with SetAgentField are followed by Fetch before
 * the game is expected to show them.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Vantor.Game.Tests;

public sealed class FriendsTests
{
    const string Gift = CardNames.Perrilyn;

    /// <summary>
    /// Time is cut down to whole units: 30 hours is a day and six hours and reads "1 days ago",
    /// with the plural kept, and 5 hours 59 minutes still counts as 5 hours.
    /// </summary>
    [Theory]
    [InlineData(30 * 60, "1 days ago")]
    [InlineData(5 * 60 + 59, "5 hours ago")]
    [InlineData(59, "Just now")]
    [InlineData(-5, "Just now")] // a clock that runs ahead of the server's
    public void A_player_was_last_seen_whole_days_or_hours_ago(int minutes, string seen) =>
        Assert.Equal(seen, PlayerView.LastSeen(TimeSpan.FromMinutes(minutes)));

    /// <summary>
    /// Each stage needs the one before it: the race brings the suggestions, a suggestion the
    /// friendship, the friendship the gift, and the profile opened at the end must know that
    /// friendship.
    /// </summary>
    [Fact]
    public void Rivals_of_a_race_befriend_each_other_swap_a_gift_and_find_each_other_on_every_board()
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 3, Copies = 3 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        world.SearchTogether();
        world.RunUntil(() => fox.IsRacing && hare.IsRacing, Racing.LongestStart);
        world.RunUntil(() => fox.IsInMenu && hare.IsInMenu, Racing.LongestRace);
        fox.CollectPrize();
        hare.CollectPrize();

        // The race suggests each to the other, whichever of them hosted it.
        foreach ((Peer player, Peer rival) in (IEnumerable<(Peer, Peer)>)[(fox, hare), (hare, fox)])
        {
            player.OpenFriends();
            player.Click($"Befriend {rival.Name}");
        }
        // Both counters are awaited before the lists are compared, since a press on Befriend may
        // return before the server has answered.
        foreach ((Peer player, Peer rival) in (IEnumerable<(Peer, Peer)>)[(fox, hare), (hare, fox)])
            player.WaitUntil(() => Friends.Instance!.friendsCount.Text.EndsWith(" 1 /10"));
        Assert.Equal([hare.Name], fox.Get(() => Backend.GetFriends().ToArray()));
        Assert.Equal([fox.Name], hare.Get(() => Backend.GetFriends().ToArray()));

        // The race's prizes may have brought either of them more of the card.
        (int given, int taken) = (fox.Copies(Gift), hare.Copies(Gift));
        fox.Click($"Give {hare.Name}");
        fox.Click($"Add {Gift}");
        fox.Click("gift.send");
        fox.WaitToSee("gift.sent");

        hare.LeaveFriends();
        // The gift reaches this game without any press of its player, so the banner gets time to
        // appear.
        hare.Click("Banner", within: 15);
        hare.WaitToSee("gift.thanks");
        Assert.True(hare.Sees(fox.Name));
        hare.Click("gift.thanks");
        // One copy moves from giver to receiver: if both held 3, they now hold 2 and 4. Checking
        // both sides catches a gift that is copied or lost on the way.
        Assert.Equal((given - 1, taken + 1), (fox.Copies(Gift), hare.Copies(Gift)));

        // Both have raced this week; their trophies put them above the computer runners.
        foreach ((Peer player, int trophies) in (IEnumerable<(Peer, int)>)[(fox, 20000), (hare, 19000)])
        {
            world.SetAgentField(player.Name, UserFields.Trophies, trophies);
            // The division gives 500 and 475, so fox leads hare in the week's count as well as in
            // the total.
            world.SetAgentField(player.Name, UserFields.TrophiesLastWeek, trophies / 40);
            player.Fetch();
        }
        fox.LeaveFriends();
        hare.Click("leaderboard tab");
        foreach (string board in (string[])["leaderboard.world", "leaderboard.league", "leaderboard.weekly"])
        {
            hare.Click(board);
            hare.WaitToSee(fox.Name);
            hare.WaitToSee(hare.Name);
        }
        hare.Click(fox.Name);
        hare.WaitToSee("profile.title");
        // Only fox has 20000, hare having 19000, so the number shows that the pressed row opened
        // its own player's profile.
        Assert.True(hare.Sees("20000") && hare.Sees("Remove friend"));
    }

    [Fact]
    public void The_last_row_of_a_long_list_scrolls_clear_of_the_challenge_panel()
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 3 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        fox.Befriend(hare);

        // The computer runners that a few races would have brought.
        fox.Run(() =>
            Backend.AddSuggestedFriend([
                .. Enumerable.Range(0, 4).Select(_ => Backend.GetAIPlayer()!.Username).Distinct(),
            ])
        );
        fox.WaitUntil(() => Friends.Instance!.content.GetAllInChildren<FriendGuiItem>().Count >= 4, within: 15);
        // The list decides the order of its rows, so the last name is read from it, and only after
        // the suggestions have been drawn.
        string last = fox.Get(() =>
            Friends.Instance!.content.GetAllInChildren<FriendGuiItem>()[^1].player.User.Username
        );

        fox.Click("Challenge");
        world.RunFor(1); // while the panel slides up
        fox.Scroll(new(384, 600), -10);
        // The press has to land on the row itself, so it fails if the panel still lies over the
        // row after scrolling to the end.
        fox.Click($"Befriend {last}");
        fox.WaitUntil(() => Backend.GetFriends().Contains(last));
    }

    [Fact]
    public void A_career_of_a_thousand_rivals_keeps_the_newest_suggestions_and_still_saves_its_winnings()
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        string name = player.Name;
        // The planted list is one short of the limit, so of the three names added later, two new
        // and one known, the second new one overflows it.
        world.SetAgentField(
            name,
            UserFields.FriendsSuggested,
            new JsonArray([.. Enumerable.Range(0, RecordLimits.LongestList - 1).Select(i => (JsonNode)$"Rival {i}")])
        );
        player.Fetch();

        // A save that is under way gathers the race's winnings and its rivals into the next one.
        int userSaves = 0;
        // Stalls only the first save of the user. The counter stands after the path check, so
        // other requests do not use up the stall.
        player.Fault = request =>
            request.StartsWith("PATCH /v1/records/User", StringComparison.Ordinal) && userSaves++ == 0
                ? RequestFault.Stall
                : RequestFault.None;
        // This coin starts the save that stalls; the rivals and the 30 coins below must then be
        // kept for the save after it.
        player.Run(() => Backend.AwardCoins(1));
        player.Run(() =>
        {
            Backend.AddSuggestedFriend("Rival 5", "New Rival", "Newer Rival");
            Backend.AwardCoins(30);
        });
        // The held save has to end before the next can carry the rest, and the run after it leaves
        // time for that.
        player.EndStall();
        world.RunFor(2);

        // The two awards make 31 of these coins and the other 100 were there before, so neither
        // save lost or repeated an award.
        Assert.Equal(131, (int)world.AgentField(name, UserFields.Coins)!);
        string[] suggested =
        [
            .. world.AgentField(name, UserFields.FriendsSuggested)!.AsArray().Select(n => (string)n!),
        ];
        Assert.Equal(RecordLimits.LongestList, suggested.Length);
        // Rival 5 moves from its old place to the end instead of standing twice, and the one name
        // too many is taken from the front, so Rival 0 is gone.
        Assert.Equal(["Rival 1", "Rival 2"], suggested[..2]);
        Assert.Equal(["Rival 5", "New Rival", "Newer Rival"], suggested[^3..]);
    }

    [Fact]
    public async Task The_newest_rival_is_offered_first_however_many_players_a_career_has_met()
    {
        using var world = new World();
        Peer fox = world.AddPlayer();
        // With the computer users, more players than one answer of the server holds.
        using HttpClient server = new() { BaseAddress = world.ServerAddress };
        // Gives "Rival Aa" to "Rival Oo", fifteen different names.
        string[] others = [.. Enumerable.Range(0, 15).Select(i => $"Rival {(char)('A' + i)}{(char)('a' + i)}")];
        string token = "";
        // Each turn overwrites the token, so the query below is made as the last player
        // registered.
        foreach (string name in others)
            token = (
                await Answer<LoginAnswer>(server.PostAsync("v1/users", Body(new LoginRequest(name, "its own"))))
            ).Token;
        server.DefaultRequestHeaders.Authorization = new("Bearer", token);
        QueryRequest computersQuery = new(Where: [new(UserFields.IsAI, "eq", true)], Limit: 100);
        JsonObject found = await Answer<JsonObject>(
            server.PostAsync($"v1/queries/{Classes.User}", Body(computersQuery))
        );
        string[] computers = [.. found["records"]!.AsArray().Select(user => (string)user![UserFields.Username]!)];

        Peer hare = world.AddPlayer(new Agent { Name = "Zz Newest Rival" });
        // New suggestions join at the end of this list, so hare, appended last, is the newest.
        world.SetAgentField(
            fox.Name,
            UserFields.FriendsSuggested,
            new JsonArray([.. computers.Concat(others).Append(hare.Name).Select(name => (JsonNode)name)])
        );
        fox.Fetch();

        fox.OpenFriends();
        // Nothing is scrolled first, so the newest rival must already be within reach when the
        // screen opens.
        Assert.True(fox.CanClick($"Befriend {hare.Name}"));

        static StringContent Body(object request) => new(Json.Write(request), Encoding.UTF8, "application/json");

        // A refused request throws here, so a failed preparation is not mistaken for a fault in
        // the list.
        static async Task<T> Answer<T>(Task<HttpResponseMessage> request) =>
            Json.Read<T>(await (await request).EnsureSuccessStatusCode().Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Each word gets a capital and the rest of it small letters, while double spaces stay. Only a
    /// word of a single letter depends on the flag: "a" stays small for an agent and becomes "A"
    /// for an agency.
    /// </summary>
    [Theory]
    [InlineData("big a team", false, "Big a Team")]
    [InlineData("big a team", true, "Big A Team")]
    [InlineData("ZIBBO  x", true, "Zibbo  X")]
    public void A_search_spells_names_as_agents_and_agencies_write_them(string typed, bool isAgency, string sought) =>
        Assert.Equal(sought, BackendDataManager.AsInNames(typed, lettersAsCapitals: isAgency));
}
