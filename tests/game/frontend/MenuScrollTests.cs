/*
 * A player with many cards scrolls the cards and shop pages by drag and by wheel, and the test
 * reads the page's offset after each move, which is 0 at the top and grows further down.
 */
namespace Vantor.Game.Tests;

public class MenuScrollTests
{
    /// <summary>
    /// Tolerance for an offset that counts as the top.
    /// </summary>
    const float Still = 1;

    static readonly Agent collector = new()
    {
        StarLevel = 9,
        MoreCharacters = [CardNames.Pibbert, CardNames.Perrilyn, CardNames.Mossgrove, CardNames.ZibboTux],
        MoreEquipment = [CardNames.CarrotRocket, CardNames.FreezeRay, CardNames.VantorCar, CardNames.JamJar],
    };

    [Theory]
    [InlineData("cards tab")]
    [InlineData("shop tab")]
    public void A_long_page_scrolls_by_drag_and_by_wheel_and_stops_at_its_top(string tab)
    {
        using var world = World.WithPlayers(1, collector);
        Peer player = world[0];
        player.Click(tab);
        world.RunFor(1);
        Assert.Equal(0, OffsetOn(player, tab), Still);

        player.Drag(Stage.Centre, Stage.Centre + new Vector2(0, 300));
        world.RunFor(1);
        float dragged = OffsetOn(player, tab);
        Assert.InRange(dragged, 250, float.MaxValue);

        player.Scroll(Stage.Centre, notches: -2);
        world.RunFor(1);
        float wheeled = OffsetOn(player, tab);
        // The wheel adds to where the drag ended: from 280, say, two notches must reach at least
        // 430.
        Assert.InRange(wheeled, dragged + 150, float.MaxValue);

        // Far more notches up than went down, so a page without a stop would pass 0.
        player.Scroll(Stage.Centre, notches: 40);
        world.RunFor(2);
        Assert.Equal(0, OffsetOn(player, tab), Still);
        Assert.True(player.CanClick(tab));
    }

    static float OffsetOn(Peer player, string tab) =>
        player.Get(() =>
            (tab == "cards tab" ? Scenes.Find<CardsMenuControl>()!.collection : Scenes.Find<Shop>()!.scrollRect).Offset
        );
}
