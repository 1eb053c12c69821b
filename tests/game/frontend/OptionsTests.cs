/*
 * These tests cover the options window and what the menu does around races: the reset of a device,
 * muted sound, the popups that follow a race, the count of games until a rating request, and the
 * analytics queue. Several set a counter just short of its limit, on the server or in the game,
 * and then let one race or one call tip it over.
 */
namespace Vantor.Game.Tests;

public class OptionsTests
{
    [Fact]
    public void A_reset_forgets_the_agent_on_this_device_and_the_next_start_is_a_first_one()
    {
        using var world = new World();
        // The reset entry is clicked in a debug build.
        Peer player = world.AddPlayer(debugBuild: true);
        player.Click("Agent");
        player.Click("options.debug.reset");
        world.RunFor(3);
        Assert.True(player.Get(() => HeadlessDevice.Current.WasAskedToQuit));

        // The reset only asks the device to quit; the kill ends the process, so that the next
        // start reads what is left on the device.
        player.Kill();
        // Past the daily reminders that the agent had, which would show at this start.
        world.SkipDays(2);
        player.Start();
        player.WaitUntil(() =>
            Credentials.Password.Length == 0 && UserSaveData.defaultData.GetString("userName") == ""
        );
        player.Click("intro.skip", within: 60);

        // The reminders show once the new agent's tutorial race has started the game listening.
        player.Click("intro.play");
        // The scripted runner plays the tutorial race, which the test then only waits out.
        player.Run(() => ScriptedRunner.Install());
        world.RunUntil(() => player.IsRacing, Racing.LongestStart);
        world.RunUntil(() => player.IsInMenu, Racing.LongestRace);
        player.WaitUntil(() => Backend.IsSignedIn && Backend.GetLevelTutorialCompleted());
        world.RunFor(3);
        Assert.False(player.Get(() => ((ServiceSheets)Services.Sheets!).banners.banner.Active));
    }

    /// <summary>
    /// Without a restart this checks the switches themselves, and with one that the choice was
    /// saved.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Music_and_sounds_stay_off_after_a_restart(bool restart)
    {
        using var world = World.WithPlayers(1);
        Peer player = world[0];
        player.Click("Agent");
        player.Click("options.music");
        player.Click("options.sounds");
        if (restart)
        {
            player.Restart();
            player.WaitForMenu();
        }

        Assert.Equal(
            (true, true),
            player.Get(() => (AudioManager.Instance.MusicMuted, AudioManager.Instance.SfxMuted))
        );
    }

    [Fact]
    public void After_a_race_the_upgrade_hint_and_the_request_for_a_rating_take_turns()
    {
        using var world = World.WithPlayers(1, new Agent { StarLevel = 3, Copies = 2 });
        Peer player = world[0];
        // The coming race is the second, which brings the upgrade hint, and the one that makes a rating due.
        world.SetAgentField(player.Name, UserFields.TotalGamesPlayed, 1);
        // The field was changed on the server, so the running game has to fetch the agent to see
        // it.
        player.Fetch();
        player.Run(() => Backend.setGamesTillRating(1));
        Assert.True(new WholeRace(world, "Arena1Level3").Run().Finished);

        // The hint is read for a while before it is closed, long enough for the winnings to land.
        const int LooksAtTheHint = 8;
        (int hinted, bool asked) = (0, false);
        // Sixty looks half a second apart give about thirty seconds, and the loop ends early once
        // the rating request shows.
        for (int look = 0; look < 60 && !asked; look++)
        {
            if (player.CanClick("Continue"))
                player.Click("Continue");
            world.RunFor(0.5f);
            (bool hint, bool rating) = player.Get(() =>
                (MenuControl.instance.upgradeAvailablePopup.Active, MenuControl.instance.ratingPopup.Active)
            );
            // Checked at every look, since an overlap could be brief.
            Assert.False(hint && rating);
            (hinted, asked) = (hint ? hinted + 1 : hinted, rating);
            // Equality makes the click happen once: the hint closes at its eighth look, after
            // about four seconds, and one still fading out at the ninth is not clicked again.
            if (hint && hinted == LooksAtTheHint)
                player.Click("Close");
        }
        // Fails if the hint went away by itself too early or the rating request never followed it.
        Assert.True(hinted >= LooksAtTheHint && asked);
    }

    [Fact]
    public void The_request_for_a_rating_waits_even_for_a_single_coin_to_land()
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.Run(() =>
        {
            // At 0 a rating is due at once, so only the coin in flight can hold the request back.
            Backend.setGamesTillRating(0);
            FlyingResources.Instance.AnimateCoins(1);
            MenuControl.instance.CheckForRatingOnceLanded();
        });
        // Half of the lifetime leaves the coin still on its way.
        world.RunFor(ExperiencePointStar.Lifetime / 2);
        Assert.False(player.Sees("rating.title"));

        player.WaitToSee("rating.title");
    }

    [Fact]
    public void A_race_is_counted_by_its_number_and_a_record_that_never_counted_starts_at_the_first_request()
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        string agent = player.Get(() => Backend.GetPlayerName());
        // Null leaves the agent without a count, like a record that never had one, and the fetch
        // below brings that into the game.
        world.SetAgentField(agent, "GamesTillRating", null);
        player.Run(() => Services.Backend.Fetch(Backend.LocalUser!));
        world.RunFor(1);

        player.Search("Arena1Level3");
        world.RunUntil(() => player.IsRacing, Racing.LongestStart);
        world.RunFor(5);

        // The race has only just begun, so the count is written at its start and not at its
        // finish.
        Assert.Equal(5, (int)world.AgentField(agent, "GamesTillRating")!);
        Assert.Contains("TQ_Menu_PlayGame_1", world.AnalyticsEvents());
    }

    [Fact]
    public void Analytics_that_pile_up_past_a_batch_say_so_once()
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        // All 500 events are sent in one go, so they pile up before the queue can empty.
        player.Run(() =>
        {
            for (int sent = 0; sent < 500; sent++)
                AnalyticWrapper.S_SendEvent("TQ_Menu_Start");
        });
        world.RunFor(2);

        // Single fails on a second matching line as well as on none, so a warning repeated for
        // each event would not pass.
        Assert.Single(player.LogLines, line => line.Contains("are waiting for the server", StringComparison.Ordinal));
        Assert.Single(player.LogLines, line => line.Contains("events were dropped", StringComparison.Ordinal));
    }
}
