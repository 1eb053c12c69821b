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
}
