namespace Vantor.Game.Tests;

public class OptionsTests
{
    [Fact]
    public void A_reset_forgets_the_agent_on_this_device_and_the_next_start_is_a_first_one()
    {
        using var world = new World();
        Peer player = world.AddPlayer(debugBuild: true);
        player.Click("Agent");
        player.Click("options.debug.reset");
        world.RunFor(3);
        Assert.True(player.Get(() => HeadlessDevice.Current.WasAskedToQuit));

        player.Kill();
        player.Start();
        player.WaitUntil(() =>
            Credentials.Password.Length == 0 && UserSaveData.defaultData.GetString("userName") == ""
        );
        player.Click("intro.skip", within: 60);
    }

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
        player.Fetch();
        player.Run(() => Backend.setGamesTillRating(1));
        Assert.True(new WholeRace(world, "Arena1Level3").Run().Finished);

        // The hint is read for a while before it is closed, long enough for the winnings to land.
        const int LooksAtTheHint = 8;
        (int hinted, bool asked) = (0, false);
        for (int look = 0; look < 60 && !asked; look++)
        {
            if (player.CanClick("Continue"))
                player.Click("Continue");
            world.RunFor(0.5f);
            (bool hint, bool rating) = player.Get(() =>
                (MenuControl.instance.upgradeAvailablePopup.Active, MenuControl.instance.ratingPopup.Active)
            );
            Assert.False(hint && rating);
            (hinted, asked) = (hint ? hinted + 1 : hinted, rating);
            if (hint && hinted == LooksAtTheHint)
                player.Click("Close");
        }
        Assert.True(hinted >= LooksAtTheHint && asked);
    }

    [Fact]
    public void The_request_for_a_rating_waits_even_for_a_single_coin_to_land()
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.Run(() =>
        {
            Backend.setGamesTillRating(0);
            FlyingResources.Instance.AnimateCoins(1);
            MenuControl.instance.CheckForRatingOnceLanded();
        });
        world.RunFor(ExperiencePointStar.Lifetime / 2);
        Assert.False(player.Sees("rating.title"));

        player.WaitToSee("rating.title");
    }
}
