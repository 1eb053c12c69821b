/*
 * Plays short scenes with one player and checks that the expected clip is sounding after a popup,
 * a refusal or a falling block. Every check goes through `IsPlaying`, which is run inside the
 * player's game.
 */
namespace Vantor.Game.Tests;

public class SoundTests
{
    [Fact]
    public void A_popup_sounds_as_it_opens()
    {
        using var world = World.WithPlayers(1);
        Peer player = world[0];
        // Silence is checked first, so that the sound found after the click must come from the
        // popup.
        Assert.False(player.Get(() => IsPlaying("PopupOpen")));

        player.Click("Agent");

        Assert.True(player.Get(() => IsPlaying("PopupOpen")));
    }

    [Fact]
    public void An_upgrade_without_the_coins_for_it_and_a_screen_that_needs_the_server_offline_are_turned_down_aloud()
    {
        using var world = World.WithPlayers(1, new Agent { Copies = 2, Coins = 0 });
        Peer player = world[0];
        player.Click("cards tab");
        player.Click(CardNames.Zibbo);
        player.Click("Upgrade");
        Assert.True(player.Get(() => IsPlaying("Refuse")));
        player.Press(Key.Escape); // the offer of coins
        world.RunFor(0.5f);
        player.Press(Key.Escape); // the card
        player.Click("flag tab");

        world.RunFor(1);
        player.PullCable();
        player.Click("menu.friends");
        player.WaitToSee("text.alertnoconnection", within: 20);
        Assert.True(player.Get(() => IsPlaying("Refuse")));
    }

    [Fact]
    public void A_mined_block_falls_with_a_thud()
    {
        using var world = World.WithPlayers(1);
        Peer player = world[0];
        player.Run(ScriptedRunner.Install);
        player.StartAlone("Arena2Level0");

        // The moment of the fall is not fixed, so the check repeats for up to the longest race.
        player.WaitUntil(() => IsPlaying("BlockFall"), Racing.LongestRace);
    }

    /// <summary>
    /// Matches by clip name; a source that plays no clip compares null with the name and does not
    /// match.
    /// </summary>
    static bool IsPlaying(string clip) =>
        Scenes
            .FindAll<PooledAudioSource>()
            .Any(source => source.audioSource.IsPlaying && source.audioSource.clip?.Name == clip);
}
