/*
 * Covers what decides whether and how a race can start: the rarity limit on chosen cards, the
 * arena carousel, the screen's wake lock and the search for opponents. The rarity test calls
 * Loadout directly on cards it builds, while the others drive a player's menu in a World. Where a
 * test changes state behind the menu, it does so through player.Run and then checks what the menu
 * shows or allows.
 */
namespace Vantor.Game.Tests;

public class RaceLaunchTests
{
    /// <summary>
    /// In these cases rarities that add up to 6 pass and those that add up to 7 are refused, as 3 +
    /// 2 + 1 against 3 + 2 + 2. The objection names the rarity of the card being added, not of
    /// those already chosen.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1, null)]
    [InlineData(3, 2, 2, "text.cantselectrarity2")]
    [InlineData(2, 1, 3, null)]
    [InlineData(3, 3, 1, "text.cantselectrarity1")]
    public void The_third_card_must_keep_within_the_rarity_budget(int first, int second, int third, string? objection)
    {
        // The third slot is already filled, to show that the card being replaced does not count
        // towards the budget.
        EquipmentCard?[] chosen = [Item("first", first), Item("second", second), Item("replaced", Rarity.Vantor)];
        var runner = new CharacterCard { cardMask = CharacterMasks.Zibbo };

        Assert.Equal(objection, Loadout.Objection(Item("third", third), slot: 2, runner, chosen));

        static EquipmentCard Item(string name, int rarity) => new() { Name = name, rarity = rarity };
    }

    [Fact]
    public void The_carousel_offers_a_race_only_in_an_open_arena_and_a_challenge_ignores_it()
    {
        using var world = World.WithPlayers(1, new Agent { StarLevel = 5 });
        Peer player = world[0];
        player.WaitToSee("text.arena.presentvantor");

        player.Click("Next arena");
        player.WaitToSee("menu.unlocksat");
        Assert.False(player.CanClick("Race"));

        // The carousel still stands at the locked arena when the challenge is set up, so loading
        // the lobby shows that the lock does not stop it.
        player.Run(() =>
        {
            MenuControl.SetArena("Arena1");
            CharacterSelection.Instance.SetAsChallenge(() => { });
            MenuControl.instance.LoadLobby();
        });
        player.WaitToSee("text.arena.missioninedible");
        Assert.StartsWith("Arena1Level", player.Get(() => Connection.Conn_Singleton.PlayScene));
    }

    [Fact]
    public void Arenas_once_open_stay_open_when_the_home_screen_is_refreshed_without_the_agents_record()
    {
        using var world = World.WithPlayers(1, new Agent { StarLevel = 5 });
        Peer player = world[0];
        player.WaitToSee("text.arena.presentvantor");

        // As the reset of the device's data does on its way out.
        player.Run(() => Backend.LogOut());
        // Leaving the home screen and coming back makes it refresh, now without a signed-in agent,
        // and the arenas must not fall back to locked.
        player.Click("cards tab");
        world.RunFor(1);
        player.Click("flag tab");
        world.RunFor(1);

        player.WaitToSee("text.arena.presentvantor");
        Assert.True(player.CanClick("Race"));
        Assert.Equal(4, player.Get(() => MenuControl.MaxArena));
    }

    [Fact]
    public void The_screen_is_kept_awake_through_a_race_and_may_sleep_in_the_menu_before_and_after_it()
    {
        using var world = World.WithPlayers(1);
        Peer player = world[0];
        Assert.False(IsKeptAwake(player));

        player.StartAlone("Arena1Level3");
        Assert.True(IsKeptAwake(player));

        // The race is cut short by disconnecting instead of being run to its end, so the wake lock
        // has to be released on this way out too.
        player.Run(() => Connection.Conn_Singleton.Disconnect());
        world.RunUntil(() => player.IsInMenu, within: 30);
        Assert.False(IsKeptAwake(player));

        static bool IsKeptAwake(Peer player) => player.Get(() => HeadlessDevice.Current.IsKeptAwake);
    }

    [Fact]
    public void After_a_search_has_timed_out_the_next_one_really_searches()
    {
        using var world = World.WithPlayers(1);
        Peer player = world[0];
        // A lobby on its way to its computer seats no longer gives up, so this search never gets that far.
        player.Fault = request => request == "GET /v1/matches" ? RequestFault.Stall : RequestFault.None;
        player.Search("Arena1Level3");
        world.RunUntil(() => player.CanClick("selection.nobody.retry"), within: 25);
        // The stall must end before the retry, or the second search would wait on the same
        // unanswered list.
        player.EndStall();

        player.Click("selection.nobody.retry");

        world.RunUntil(() => player.IsRacing, Racing.LongestStart);
        // The search that raced held the level, and back in the menu the hold is let go.
        world.RunUntil(() => player.IsInMenu, Racing.LongestRace);
        // Arena 1 and level 3 are the scene searched for above. A hold left by the failed search
        // would keep the level loaded here.
        Assert.False(player.Get(() => LoadingController.instance!.isLevelLoaded(1, 3)));
    }
}
