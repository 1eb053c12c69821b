namespace Vantor.Game.Tests;

public class SoundTests
{
    [Fact]
    public void A_popup_sounds_as_it_opens()
    {
        using var world = World.WithPlayers(1);
        Peer player = world[0];
        Assert.False(player.Get(() => IsPlaying("PopupOpen")));

        player.Click("Agent");

        Assert.True(player.Get(() => IsPlaying("PopupOpen")));
    }

    static bool IsPlaying(string clip) =>
        Scenes
            .FindAll<PooledAudioSource>()
            .Any(source => source.audioSource.IsPlaying && source.audioSource.clip?.Name == clip);
}
