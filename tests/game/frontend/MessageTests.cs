/*
 * Coins reach an agent here in two ways, by a voucher code typed into the options and by a push
 * message whose banner leads to an offer. The tests break the way with lost requests, closed or
 * killed games and other windows, and then check that the amount is paid exactly once. Agents
 * start with 0 coins, so the final balance is the payment itself. One more test covers the daily
 * reminder, which uses the same banner.
 */
namespace Vantor.Game.Tests;

public class MessageTests
{
    const string Title = "Free coins!";

    /// <summary>A claim whose answer was lost is paid when it goes again, long after the server forgot the request.</summary>
    [Theory]
    [InlineData(RequestFault.LoseRequest, 0)]
    [InlineData(RequestFault.LoseAnswer, 0)]
    [InlineData(RequestFault.LoseAnswer, 8)]
    public void A_voucher_made_by_the_operator_pays_each_agent_once(RequestFault fault, int daysOff)
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 0 });
        Peer player = world[0];
        world.AddVoucher("Hot Dog Day", "250c");

        // A claim cut off on its way blames the connection, not the code, and the next one pays.
        player.Fault = line => line.EndsWith(Functions.ClaimVoucher) ? fault : RequestFault.None;
        // The spaces and small letters differ on purpose from the voucher's name, and the code
        // must match all the same.
        Redeem(player, " hot dog day ");
        player.WaitToSee("text.alertnoconnection");
        Assert.False(player.Sees("text.invalidvouchercode"));
        player.Fault = null;
        // With LoseAnswer the server has already handled the first claim, so the repeat must come
        // out at 250 coins and not 500, even after eight days.
        world.SkipDays(daysOff);
        // The window is still open with the code in it, so pressing the button again sends the
        // same claim.
        player.Click("voucher.redeem");
        world.RunFor(2);
        // A code that has paid is refused from then on, however it is written.
        Redeem(player, "HOT DOG DAY");
        player.WaitToSee("text.invalidvouchercode");

        player.Restart();
        player.WaitForMenu();
        Assert.Equal(250, player.Get(() => Backend.GetCoins()));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)] // a banner left alone opens by itself, rather than cover the menu for good
    public void Free_coins_pushed_to_a_running_or_a_closed_game_are_offered_and_paid_once(
        bool isClosed,
        bool opensBanner
    )
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 0 });
        Peer player = world[0];
        if (isClosed)
            player.Quit();

        // A closed game gets the push while it is not running and has to show it at its next
        // start.
        world.PushToEveryone(FreeCoins("75"));
        if (isClosed)
            player.Start().WaitForMenu();
        player.WaitToSee(Title);
        if (opensBanner)
            player.Click("Banner");
        // The long wait leaves time for a banner that nobody clicks to open by itself.
        player.Click("Take it", within: 15);
        world.RunFor(2);

        // After a restart an offer that was not marked as taken would come up again, and the
        // balance is loaded afresh.
        player.Restart();
        player.WaitForMenu();
        world.RunFor(3);
        Assert.False(player.Sees(Title));
        Assert.Equal(75, player.Get(() => Backend.GetCoins()));
    }

    [Fact]
    public void Free_coins_offered_before_the_game_was_killed_are_offered_again_and_paid_once()
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 0 });
        Peer player = world[0];
        world.PushToEveryone(FreeCoins("75"));
        player.WaitToSee(Title);
        player.Click("Banner");
        player.WaitUntil(() => MenuControl.instance.freeGiftPopup.Active);
        world.RunFor(1);

        // The kill falls between the offer and its taking, so the offer has to outlive the process
        // without having been paid.
        player.Kill();
        player.Start().WaitForMenu();
        player.Click("Take it", within: 15);
        world.RunFor(2);
        // Reads the agent's record through the world rather than the game's own copy, which could
        // be ahead of it.
        Assert.Equal(75, (int)world.AgentField(player.Name, UserFields.Coins)!);

        player.Restart();
        player.WaitForMenu();
        world.RunFor(3);
        Assert.False(player.CanClick("Take it"));
        Assert.Equal(75, player.Get(() => Backend.GetCoins()));
    }

    [Theory]
    [InlineData("a window")]
    [InlineData("a pack")]
    public void Free_coins_that_come_while_something_is_up_wait_until_it_is_put_away(string up)
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 0 });
        Peer player = world[0];
        if (up == "a window")
            player.Click("menu.achievements");
        else
            player.Run(() =>
                MenuControl.instance.GiveCards(
                    new RacePrize { characterPrizes = { [CardNames.Zibbo] = 1 } },
                    picture: 0,
                    fromShop: false
                )
            );
        world.RunFor(1);

        world.PushToEveryone(FreeCoins("75"));
        player.WaitToSee(Title);
        player.Click("Banner");
        world.RunFor(2);
        // The click on the banner has asked for the offer, but whatever is up keeps it back.
        Assert.False(player.Get(() => MenuControl.instance.freeGiftPopup.Active));

        if (up == "a window")
            player.Click("Close");
        // Taps through the pack card by card. The limit of ten ends the test with a failure, not
        // an endless loop, if the pack never closes; with no pack on show the loop does nothing.
        for (int taps = 0; taps < 10 && player.Get(() => CardAwardsControl.Instance.IsOnShow); taps++)
        {
            player.Click("Continue");
            world.RunFor(2);
        }
        player.Click("Take it", within: 15);
        world.RunFor(2);
        Assert.Equal(75, player.Get(() => Backend.GetCoins()));
    }

    /// <summary>
    /// Zero, a negative amount, a word, and a number beyond the int limit of 2,147,483,647. The
    /// banner still shows its title in each case, but no offer may follow.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-40")]
    [InlineData("many")]
    [InlineData("99999999999")]
    public void A_push_with_an_unsound_amount_offers_nothing(string amount)
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 0 });
        Peer player = world[0];

        world.PushToEveryone(FreeCoins(amount));
        player.WaitToSee(Title);
        player.Click("Banner");
        world.RunFor(1);

        Assert.False(player.CanClick("Take it"));
        Assert.Equal(0, player.Get(() => Backend.GetCoins()));
    }

    [Fact]
    public void A_reminder_due_while_the_game_was_closed_shows_at_the_next_start()
    {
        using var world = World.WithPlayers(1);
        Peer player = world[0];
        player.Quit();

        world.SkipDays(2);
        player.Start().WaitForMenu();

        player.WaitUntil(() => ((ServiceSheets)Services.Sheets!).banners.banner.Active);
        // The reminder's title may be any of the five variants, so the test accepts each of them.
        Assert.Contains(player.Get(() => ((ServiceSheets)Services.Sheets!).banners.title.Text), DailyTitles(player));
    }

    /// <summary>
    /// Needs the menu in view with nothing over it, since it starts from the agent button.
    /// </summary>
    static void Redeem(Peer player, string code)
    {
        player.Click("Agent");
        player.Click("options.voucher");
        player.Type(code);
        player.Click("voucher.redeem");
    }

    static string[] DailyTitles(Peer player) =>
        player.Get(() =>
            Enumerable.Range(1, 5).Select(variant => Platform.Texts.Get($"push.missiontitle{variant}")).ToArray()
        );

    /// <summary>
    /// The amount stays text, as it travels in the push, so that tests can send ones that are not
    /// numbers.
    /// </summary>
    static PushNotice FreeCoins(string amount) =>
        new(
            Title,
            "Click here to collect them.",
            new() { [PushData.Kind] = PushData.FreeCoins, [PushData.First] = amount }
        );
}
