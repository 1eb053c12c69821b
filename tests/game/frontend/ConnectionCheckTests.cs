namespace Vantor.Game.Tests;

/// <summary>The friends screen opens only once the server has answered, and an answer that comes late overrides nothing.</summary>
[RunsLong]
public class ConnectionCheckTests
{
    const string Ping = "GET /health";

    [Theory]
    [InlineData(RequestFault.LoseRequest)]
    [InlineData(RequestFault.Stall)] // the look gives up after two seconds
    public void Friends_without_an_answer_from_the_server_says_so_and_the_home_screen_stays(RequestFault fault)
    {
        using var world = World.WithPlayers(1);
        Peer player = world[0];
        player.Fault = line => line == Ping ? fault : RequestFault.None;

        player.Click("menu.friends");
        player.WaitToSee("text.alertnoconnection");

        Assert.False(player.Sees("friends.invite"));
        Assert.False(ConnectNoticeUp(player));
        player.EndStall();
    }

    [Fact]
    public void A_slow_answer_covers_the_menu_meanwhile_and_then_opens_the_friends()
    {
        using var world = World.WithPlayers(1);
        Peer player = world[0];
        player.Fault = line => line == Ping ? RequestFault.Stall : RequestFault.None;

        player.Click("menu.friends");
        world.RunFor(1);
        Assert.True(ConnectNoticeUp(player));
        Assert.False(player.CanClick("cards tab"));

        player.EndStall();
        player.WaitToSee("friends.invite");
        Assert.False(ConnectNoticeUp(player));
        Assert.False(player.Sees("text.alertnoconnection"));
    }

    /// <summary>What came after the press is what stays, whether the answer is yes or the look gave up.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void An_answer_that_comes_after_the_player_was_shown_another_tab_opens_and_says_nothing(float answerAfter)
    {
        using var world = World.WithPlayers(1);
        Peer player = world[0];
        player.Fault = line => line == Ping ? RequestFault.Stall : RequestFault.None;
        player.Click("menu.friends");
        world.RunFor(0.5f);

        // As a hint or a tutorial whose turn came in the popup queue would.
        player.Run(() => MenuControl.instance.OpenTab(MenuTab.Cards));
        world.RunFor(answerAfter);
        Assert.False(player.Sees("text.alertnoconnection"));
        Assert.False(ConnectNoticeUp(player));
        player.EndStall();
        world.RunFor(3);

        Assert.False(player.Sees("friends.invite"));
        Assert.False(player.Sees("text.alertnoconnection"));
        Assert.Equal(MenuTab.Cards, player.Get(() => MenuControl.instance.scroll.Page));
    }

    static bool ConnectNoticeUp(Peer player) =>
        player.Get(() => TransitionAnimator.Instance!.TryingToConnectBlocker.Active);
}
