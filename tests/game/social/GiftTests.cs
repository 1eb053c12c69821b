/*
 * Checks how a gift is announced, opened and counted, also when requests fail, midnight passes or
 * another window is in the way. Give sends a card by a direct Backend call and returns once the
 * receiver's banner can be pressed; the tests then open the gift by different ways through the
 * receiver's screen. Most of them end on the card count or on gift.thanks, which stands for a gift
 * that was really opened. Faults are set on the receiver's game alone, after the gift has arrived.
 */
namespace Vantor.Game.Tests;

public sealed class GiftTests
{
    const string Card = CardNames.Pibbert;

    [Fact]
    public void A_gift_banner_goes_once_its_gifts_are_opened_and_never_stays_over_the_tabs()
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 3, Copies = 3 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        // Read before any gift is sent, so that the final count shows each gift added exactly
        // once.
        int held = hare.Copies(Card);

        // Opened from the home screen's own button, not from the banner.
        Give(fox, hare);
        hare.Click("menu.gifts");
        hare.Click("gift.thanks");
        // The banner must be gone here for the next Give as well, which would otherwise return at
        // once on the old banner.
        Assert.False(hare.CanClick("Banner"));

        // Left alone, it makes way for the tabs below it, and the gift still waits behind the button.
        Give(fox, hare);
        hare.Click("leaderboard tab");
        // The longer wait gives the banner time to leave by itself, as nothing here presses it
        // away.
        hare.Click("leaderboard.world", within: 15);
        hare.Click("flag tab");
        hare.Click("menu.gifts");
        hare.Click("gift.thanks");
        Assert.Equal(held + 2, hare.Copies(Card));
    }

    [Fact]
    public void A_game_left_open_past_midnight_has_the_new_days_gifts_to_give()
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 3, Copies = 3 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        fox.Befriend(hare);
        // Uses up the day's allowance in the saved count alone, without sending anything.
        fox.Run(() => UserSaveData.defaultData.SetInt("GiftsSent", Backend.GetMaxGiftsPerDay(), save: true));
        world.RunFor(11);
        Assert.False(fox.CanClick($"Give {hare.Name}"));

        TimeSpan toMidnight = fox.Get(() => Services.Clock.UtcNow.Date.AddDays(1) - Services.Clock.UtcNow);
        // Lands one minute into the new day: at 22:30 the clock moves 90 minutes and one more, to
        // 00:01. The friends screen is not opened again, so the open one has to bring the button
        // back.
        world.Clock.Advance(toMidnight + TimeSpan.FromMinutes(1));
        world.RunFor(11);
        fox.Click($"Give {hare.Name}");
        fox.Click($"Add {Card}");
        fox.Click("gift.send");
        fox.WaitToSee("gift.sent");
    }

    [Fact]
    public void Gifts_opened_while_the_ledger_cannot_be_read_are_shown_and_counted_once_it_can()
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 3, Copies = 3 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        int held = hare.Copies(Card);
        Give(fox, hare);

        bool cut = true;
        // The rule reads the variable at each request, so clearing it below ends the outage
        // without setting a new rule.
        hare.Fault = made =>
            cut && made.StartsWith("GET /v1/records/User/", StringComparison.Ordinal)
                ? RequestFault.LoseRequest
                : RequestFault.None;
        hare.Click("menu.gifts");
        hare.WaitToSee("text.alertnoconnection");
        Assert.False(hare.CanClick("gift.thanks"));

        cut = false;
        // The gifts button is not pressed again: the game itself must try the ledger until it can
        // show what was opened.
        hare.Click("gift.thanks", within: 15);
        Assert.Equal(held + 1, hare.Copies(Card));
        Assert.Equal(1, hare.Get(() => Backend.LocalUser!.Number(UserFields.GiftsOpened)));
    }

    /// <summary>
    /// The two cases differ in what waits on the server: nothing in the first, a gift in the
    /// second. The player must be told the same in both.
    /// </summary>
    [Theory]
    [InlineData(RequestFault.LoseRequest, false)]
    [InlineData(RequestFault.LoseAnswer, true)]
    public void A_gift_look_up_that_fails_says_the_connection_failed_and_opens_nothing(RequestFault fault, bool waiting)
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 3, Copies = 3 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        if (waiting)
            Give(fox, hare);

        hare.Fault = request =>
            request.StartsWith("POST /v1/queries/Gift", StringComparison.Ordinal) ? fault : RequestFault.None;
        hare.Click("menu.gifts");
        hare.WaitToSee("text.alertnoconnection");
        // A failed look-up must not be reported as an empty one, even where there really is no
        // gift.
        Assert.False(hare.Sees("gift.none"));
        world.RunFor(2);
        Assert.False(hare.CanClick("gift.thanks"));

        hare.Fault = null;
        // The second press shows that the failure used nothing up: a waiting gift still opens, and
        // only a look-up that succeeds may say there is none.
        hare.Click("menu.gifts");
        if (waiting)
            hare.Click("gift.thanks");
        else
            hare.WaitToSee("gift.none");
    }

    [Fact]
    public void Gifts_that_the_agency_chat_opens_are_shown_once_the_window_over_it_is_put_away()
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 5, Copies = 3 });
        (Peer fox, Peer hare) = (world[0], world[1]);
        fox.Found();
        hare.Join(fox.AgencyName);
        hare.Click("agency.chat");

        Give(fox, hare);
        // Long enough for the chat to open the gift by itself; until the window is closed, the
        // popup must stay hidden beneath it.
        world.RunFor(25);
        Assert.False(hare.Get(() => MenuControl.instance.giftPopup.Node.ActiveInHierarchy));
        Assert.True(hare.Sees("agency.phrase.title"));

        hare.Press(Key.Escape);
        hare.Click("gift.thanks", within: 15);
    }

    /// <summary>
    /// The result of the sending is ignored, so a refused gift shows up as a banner that never
    /// comes. No earlier banner may be standing on the receiver when this is called.
    /// </summary>
    static void Give(Peer sender, Peer recipient)
    {
        string name = recipient.Name;
        sender.Run(() => Backend.SendGift(name, new() { [Card] = 1 }, cardRequest: null, done: _ => { }));
        recipient.World.RunUntil(() => recipient.CanClick("Banner"), 15, $"a gift banner on {recipient}");
    }
}
