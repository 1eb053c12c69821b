/*
 * Both tests set two interface requests against each other and check which one wins: opposite
 * fades on one widget, and a delayed closing of the curtain against an opening.
 */
namespace Vantor.Game.Tests;

public class FadeTests
{
    [Fact]
    public void A_fade_drops_other_requests_but_one_cut_short_does_not_leave_the_widget_deaf()
    {
        using var world = World.WithPlayers(1);
        Peer player = world[0];
        player.Run(() =>
        {
            Widget().FadeCanvasGroup(1);
            Widget().FadeCanvasGroup(-1);
        });
        world.RunFor(1);
        Assert.Equal(1, player.Get(() => Widget().canvasGroup!.Alpha));

        // Three steps leave this fade out under way. Switching the node off cuts it short, and the
        // fade in that follows must still be taken.
        player.Run(() => Widget().FadeCanvasGroup(-1));
        world.Step(3);
        player.Run(() =>
        {
            Widget().Node.Active = false;
            Widget().FadeCanvasGroup(1);
        });
        world.RunFor(1);

        Assert.Equal(1, player.Get(() => Widget().canvasGroup!.Alpha));
    }

    [Fact]
    public void A_menu_that_opens_the_curtain_before_a_delayed_closing_stays_in_view()
    {
        using var world = World.WithPlayers(1);
        Peer player = world[0];

        player.Run(() =>
        {
            TransitionAnimator.Instance!.ShowClosingDelayed(1);
            TransitionAnimator.Instance.ShowOpening();
        });
        // By now the closing's delay is over, so one that was not called off would show.
        world.RunFor(2);

        Assert.False(player.Get(() => TransitionAnimator.Instance!.closed));
        Assert.True(player.CanClick("menu.race"));
    }

    static UIItem Widget() => MenuControl.instance.secondMonitorCanvasGroup;
}
