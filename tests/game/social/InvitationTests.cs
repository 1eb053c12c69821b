/*
 * Checks the two ways of bringing another player in: challenging a friend to a race, and sharing a
 * link that rewards its sender. The challenge tests begin with Friends, which makes a world of two
 * befriended players, and follow the challenge from the friends screen to the lobby, the race or
 * its cancelling. The link tests read the shared text from the player's clipboard, and one hands
 * its link to a second game before that game restarts. VantorCards measures the reward.
 */
namespace Vantor.Game.Tests;

public sealed class InvitationTests
{
    [Fact]
    public void A_friend_challenged_by_push_joins_the_lobby_and_both_race()
    {
        using World world = Friends(out Peer fox, out Peer hare);

        fox.Click("Challenge");
        fox.Click("challenge.send");
        fox.StartChallengeWith(hare);
        world.RunUntil(() => fox.SeesResults && hare.SeesResults, Racing.LongestRace);
        // Equal places show that both games ran in one race and agree on its result.
        Assert.Equal(fox.Places, hare.Places);
        Assert.All(fox.Places.Take(2), place => Assert.InRange(place, 1, 4));
    }

    [Fact]
    public void A_challenge_being_gathered_is_put_away_with_Escape()
    {
        using World world = Friends(out Peer fox, out Peer hare);
        fox.Click("Challenge");
        // The button must be within reach, not merely present, or the Escape below could come
        // before the panel is up.
        fox.WaitUntil(() => Sight.Find("challenge.send") is { } send && Sight.CanReach(send));

        fox.Press(Key.Escape);
        fox.Press(Key.Escape);
        world.RunFor(1);

        // Hidden buttons alone would not do: a friend left in a slot would turn up in the next
        // challenge.
        Assert.True(fox.Get(() => Challenge.Instance.challengerSlots.All(slot => slot.Friend is null)));
        Assert.False(fox.CanClick("challenge.send"));
    }

    [Fact]
    public void A_challenge_left_half_made_goes_with_the_friends_and_one_sent_races_in_the_arena_at_the_front()
    {
        using World world = Friends(out Peer fox, out Peer _);
        fox.Click("Challenge");
        world.RunFor(1);
        fox.LeaveFriends();
        world.RunFor(1);
        Assert.True(fox.CanClick("Race"));
        Assert.False(fox.Get(() => Challenge.Instance.IsGathering));

        // The first arena at the front, below the highest that the player's level allows.
        fox.Run(() => MenuControl.instance.levelSelection.SetArenaSelected(0));
        fox.OpenFriends();
        fox.Click("Challenge");
        fox.Click("challenge.send");
        fox.WaitUntil(() => CharacterSelection.IsArenaReady());
        Assert.Equal(1, fox.Get(() => LevelNames.ArenaOf(Connection.Conn_Singleton.PlayScene)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_starts_the_game_through_a_shared_link_earns_its_sender_a_vantor_card(bool firstTryFails)
    {
        // The newcomer holds every Vantor item, so that one taken from it would show.
        using World world = World.WithPlayers(2, new Agent { MoreEquipment = [.. VantorItems] });
        (Peer fox, Peer hare) = (world[0], world[1]);
        (int vantorCards, int hareCards) = (VantorCards(fox), VantorCards(hare));
        fox.OpenFriends();
        fox.Click("friends.invite");
        fox.Click("invite.send");
        // The link comes from the server, so the clipboard is watched until it holds one.
        world.RunUntil(() => fox.Get(() => HeadlessDevice.Current.Clipboard).Contains("http"));
        string shared = fox.Get(() => HeadlessDevice.Current.Clipboard);
        fox.Press(Key.Escape);
        fox.Press(Key.Escape);
        fox.LeaveFriends();

        // The link is the last word of the shared text, so the text must end with it. It is set
        // before the restart because the game takes it up when it starts.
        hare.Link = new Uri(shared.Split(' ')[^1]);
        bool failing = firstTryFails;
        // Loses at most one request. The assignment yields false, so its negation is true and the
        // flag is cleared in the same step; as the path is checked first, other requests leave the
        // flag alone.
        hare.Fault = made =>
            made.EndsWith(Functions.TakeLaunchLink, StringComparison.Ordinal) && failing && !(failing = false)
                ? RequestFault.LoseRequest
                : RequestFault.None;
        hare.Restart();
        hare.WaitForMenu();

        fox.Click("Banner", within: 20);
        fox.Click("gift.thanks");
        hare.Fetch();
        // The sender gains one card and the newcomer's count stays as it was, whether or not the
        // first try was lost.
        Assert.Equal((vantorCards + 1, hareCards), (VantorCards(fox), VantorCards(hare)));
    }

    [Fact]
    public void An_invitation_link_that_the_server_could_not_make_is_told_of_and_the_next_press_shares_one()
    {
        using World world = World.WithPlayers(1);
        Peer fox = world[0];
        fox.OpenFriends();
        fox.Click("friends.invite");

        // Only the first request is lost, so the second press below meets a working server.
        fox.Fault = ServerFaultTests.Once("POST /v1/links", RequestFault.LoseRequest);
        fox.Click("invite.send");
        fox.WaitToSee("text.linkfailed");
        // A failed try must not leave a link on the clipboard, and this also keeps the last wait
        // from passing on an old one.
        Assert.DoesNotContain("http", fox.Get(() => HeadlessDevice.Current.Clipboard));

        fox.Click("invite.send");
        world.RunUntil(() => fox.Get(() => HeadlessDevice.Current.Clipboard).Contains("http"));
    }

    static IEnumerable<string> VantorItems =>
        CardFacts.All.Where(card => card is { IsCharacter: false, Rarity: Rarity.Vantor }).Select(card => card.Name);

    /// <summary>
    /// Adds up the copies of all these items, so the sum rises by one whichever of them is given.
    /// </summary>
    static int VantorCards(Peer player) => VantorItems.Sum(player.Copies);

    /// <summary>Two friends on the home screen, both high enough to challenge.</summary>
    /// <summary>
    /// A friend's invitation that comes while the player picks cards waits behind them; the player races before its turn
    /// comes, and the menu after the race shows it.
    /// </summary>
    [Fact]
    public void An_invitation_still_waiting_when_the_menu_makes_way_for_a_race_is_shown_by_the_menu_after_it()
    {
        using World world = Friends(out Peer fox, out Peer hare);
        hare.Run(() =>
        {
            ScriptedRunner.Install();
            TrapSolver.Install();
        });
        hare.Click("Race");
        hare.WaitToSee("selection.search");
        fox.Click("Challenge");
        fox.Click("challenge.send");
        fox.ConfirmCards();
        // Time for the invitation to arrive, so that not seeing it means it is held back and not
        // merely late.
        world.RunFor(5);
        Assert.False(hare.Sees(fox.Name));

        hare.Run(() => Connection.Conn_Singleton.PlayScene = "Arena1Level3");
        hare.WaitUntil(() => CharacterSelection.IsArenaReady());
        hare.Click("selection.search");
        world.RunUntil(() => hare.IsRacing, Racing.LongestStart);
        world.RunUntil(() => hare.IsInMenu, Racing.LongestRace);
        hare.WaitToSee("awards.continue");
        // The number of award pages is not fixed here, so they are pressed through until none is
        // left; the invitation is looked for in the menu after them.
        while (hare.CanClick("Continue"))
            hare.Click("Continue");

        hare.WaitToSee(fox.Name, within: 20);
        hare.Click("challenge.accept");
        hare.ConfirmCards();
        // Two seats taken in fox's lobby prove that the late acceptance still reached the
        // challenge that was sent before hare's race.
        world.RunUntil(() => fox.SeatsTaken == 2, Racing.LongestStart);
    }

    /// <summary>
    /// The caller owns the returned world and has to dispose of it.
    /// </summary>
    static World Friends(out Peer fox, out Peer hare)
    {
        World world = World.WithPlayers(2, new Agent { StarLevel = 3 });
        (fox, hare) = (world[0], world[1]);
        fox.Befriend(hare);
        return world;
    }
}
