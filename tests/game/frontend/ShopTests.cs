/*
 * Buys packs, cards, pies and offers through the shop's own buttons and checks that each purchase
 * is charged and credited exactly once. A typical test opens the shop, takes a snapshot with
 * HoldingsOf, selects an item with Choose, confirms it, and compares through
 * AssertKeptAcrossRestart, which looks both before and after the game restarts. Coins and cards
 * are confirmed inside the game, while pies and special offers go through a store sheet and can be
 * interrupted, cancelled or delivered later. Other tests cover which offers and sales are shown,
 * and earning coins from an advert.
 */
using System.Reflection;
using System.Text.Json.Nodes;

namespace Vantor.Game.Tests;

[RunsLong]
public class ShopTests
{
    /// <summary>
    /// Enough for the dearest item bought with coins, at 5000, and the pies likewise cover the
    /// dearest at 500. Cheaper items leave enough to pay twice, so a purchase doubled by a second
    /// click would show.
    /// </summary>
    const int Coins = 6000;
    const int Pies = 600;
    /// <summary>
    /// The beginning of the request that saves the player's record, which one test intercepts to
    /// cut a purchase off while it is being saved.
    /// </summary>
    const string UserSave = "PATCH /v1/records/User";

    static readonly Vector2 Middle = new(Stage.Width / 2, Stage.Height / 2);

    /// <summary>What a purchase changes: coins, pies and the number of cards held.</summary>
    public record struct Holdings(int Coins, int Pies, int Cards)
    {
        /// <summary>
        /// Prices are passed as negative amounts: 6000 coins and 600 pies with Plus(-200, 0, 20)
        /// become 5800 coins, 600 pies and 20 more cards. As a record struct, the result is
        /// compared by value in the assertions.
        /// </summary>
        public readonly Holdings Plus(int coins = 0, int pies = 0, int cards = 0) =>
            new(Coins + coins, Pies + pies, Cards + cards);
    }

    [Theory]
    [InlineData("CardPack1", -200, 0, 20)]
    [InlineData("CardPack4", -5000, 0, 123)]
    [InlineData("CardDeck1", 0, -25, 50)]
    [InlineData("CardDeck3", 0, -130, 103)]
    [InlineData("CoinPack2", 3200, -105, 0)]
    [InlineData("CoinPack4", 25000, -500, 0)]
    public void A_pack_a_deck_or_coins_cost_their_price_once_and_are_kept(string item, int coins, int pies, int cards)
    {
        using var world = World.WithPlayers(1, new Agent { Coins = Coins, Pies = Pies });
        Peer player = OpenShop(world[0]);
        Holdings before = HoldingsOf(player);

        Choose(player, item);
        // The place is remembered before the first click, since the button may be gone by the
        // second. Both clicks are sent to the same spot to imitate a double click.
        Vector2 confirm = player.PlaceOf("Confirm purchase")!.Value;
        player.ClickAt(confirm);
        player.ClickAt(confirm);

        AssertKeptAcrossRestart(player, before.Plus(coins, pies, cards));
    }

    /// <summary>
    /// The cost is a number followed by its currency: 250C takes 250 coins and 80P takes 80 pies.
    /// </summary>
    [Theory]
    [InlineData(CardNames.ZibboTux, "250C", -250, 0)]
    [InlineData(CardNames.FreezeRay, "80P", 0, -80)]
    public void The_card_of_the_day_costs_its_price_and_a_double_click_buys_one(
        string card,
        string cost,
        int coins,
        int pies
    )
    {
        using var world = new World();
        world.Configure("CurrentCardOfTheDay", card);
        world.Configure("CurrentCardOfTheDayCost", cost);
        Peer player = OpenShop(world.AddPlayer(new Agent { Coins = Coins, Pies = Pies }));
        Holdings before = HoldingsOf(player);

        Vector2 buy = player.PlaceOf("Buy card")!.Value;
        player.ClickAt(buy);
        player.ClickAt(buy);

        AssertKeptAcrossRestart(player, before.Plus(coins, pies, 1));
        // The card may be a character or a piece of equipment, so both counts are added and the
        // theory needs no separate case for each kind.
        Assert.Equal(1, player.Get(() => Backend.GetCharacterCardCount(card) + Backend.GetEquipmentCardCount(card)));
    }

    [Theory]
    [InlineData("PiePack1", 100, 0)]
    [InlineData("PiePack4", 1000, 0)]
    [InlineData("Offer0", 2000, 156)]
    [InlineData("Offer1", 100, 50)]
    public void Pies_and_offers_from_the_test_store_are_credited_once(string item, int pies, int cards)
    {
        using World world = WithOffers();
        Peer player = OpenShop(world.AddPlayer(new Agent { Coins = Coins, Pies = Pies }));
        Holdings before = HoldingsOf(player);

        Choose(player, item);
        Vector2 buy = player.PlaceOf("sheet.store.buy")!.Value;
        player.ClickAt(buy);
        player.ClickAt(buy);
        world.RunFor(1);

        AssertKeptAcrossRestart(player, before.Plus(pies: pies, cards: cards));
        // An empty list shows that the store regards the purchase as handed over and will not
        // offer it again at a later start.
        Assert.Equal(0, player.Get(() => Services.Store.Undelivered.Count));
    }

    [Theory]
    [InlineData("CardPack2", "Close")]
    [InlineData("PiePack2", "sheet.cancel")]
    [InlineData("Offer0", "sheet.cancel")]
    [InlineData("PiePack2", nameof(Key.Escape))]
    public void A_cancelled_purchase_takes_and_gives_nothing(string item, string cancel)
    {
        using World world = WithOffers();
        Peer player = OpenShop(world.AddPlayer(new Agent { Coins = Coins, Pies = Pies }));
        Holdings before = HoldingsOf(player);

        Choose(player, item);
        // The name of the Escape key serves as a marker among the button names, so one theory
        // covers both ways of cancelling.
        if (cancel == nameof(Key.Escape))
            player.Press(Key.Escape);
        else
            player.Click(cancel);
        world.RunFor(1);

        AssertKeptAcrossRestart(player, before);
        Assert.False(player.CanClick("sheet.store.buy"));
        // The blocker goes up for a store purchase and must come down after a cancel, or the shop
        // would take no more presses.
        Assert.False(player.Get(() => MenuControl.instance.shop.UIBlocker.Active));
    }

    [Theory]
    [InlineData("PiePack2", "shop.busy")]
    [InlineData("Offer0", "shop.busy")]
    [InlineData("Offer0", "shop.signedout")]
    public void A_store_purchase_that_cannot_start_says_why_and_keeps_its_offer_up(string item, string reason)
    {
        using World world = WithOffers();
        Peer player = OpenShop(world.AddPlayer(new Agent { Pies = Pies }));
        // Read first, because one of the cases logs the player out before the server's record is
        // looked up by this name.
        string agent = player.Get(() => Backend.GetPlayerName());
        // The busy case is forced by setting IsBuying through reflection, as if another purchase
        // were under way.
        if (reason == "shop.busy")
            player.Run(() =>
                typeof(IAPManager).GetProperty(nameof(IAPManager.IsBuying))!.SetValue(IAPManager.Instance, true)
            );
        else
            player.Run(() => Backend.LogOut());

        Choose(player, item);
        world.RunFor(0.5f);

        Assert.True(player.Sees(reason));
        Assert.False(player.CanClick("sheet.store.buy"));
        // Only special offers have a window of their own with a buy button. It must stay up for
        // Offer0, while PiePack2 is expected to show none.
        Assert.Equal(item.StartsWith("Offer", StringComparison.Ordinal), player.CanClick("Buy offer"));
        Assert.False(player.Get(() => MenuControl.instance.shop.UIBlocker.Active));
        Assert.Equal(Pies, (int)world.AgentField(agent, UserFields.PremiumCurrency)!);
    }

    [Fact]
    public void Pies_bought_before_the_store_has_opened_ask_it_again_and_arrive()
    {
        using var world = World.WithPlayers(1, new Agent { Pies = Pies });
        Peer player = OpenShop(world[0]);
        // Emptying the product list puts the manager back to the state before the store has
        // answered. The field is found by a string, so renaming it breaks this test at run time,
        // not when it is compiled.
        player.Run(() =>
            typeof(IAPManager)
                .GetField("products", BindingFlags.NonPublic | BindingFlags.Instance)!
                .SetValue(IAPManager.Instance, Array.Empty<Product>())
        );

        Choose(player, "PiePack1");
        // The shop is blocked while the products are asked for again, and the store's sheet comes
        // up after that.
        Assert.True(player.Get(() => MenuControl.instance.shop.UIBlocker.Active));
        player.Click("sheet.store.buy");
        world.RunFor(1);

        Assert.Equal(
            (Pies + 100, false),
            player.Get(() => (Backend.GetPremiumCurrency(), MenuControl.instance.shop.UIBlocker.Active))
        );
    }

    /// <summary>
    /// With the request lost, the server never has the purchase; with the answer lost, it has saved
    /// it but the game does not know. The first must still be credited at the next start, and the
    /// second must not be credited again.
    /// </summary>
    [Theory]
    [InlineData(RequestFault.LoseRequest)]
    [InlineData(RequestFault.LoseAnswer)]
    public void A_store_purchase_cut_off_before_the_game_hears_it_is_saved_is_credited_once_at_the_next_start(
        RequestFault fault
    )
    {
        using var world = World.WithPlayers(1, new Agent { Coins = Coins, Pies = Pies });
        // The lost save is expected to cause errors, which must not end the test.
        world.StopsAtErrors = false;
        Peer player = OpenShop(world[0]);
        Holdings before = HoldingsOf(player);

        Choose(player, "PiePack3");
        // Set only after the item has been chosen, and limited to saves of the player's record, so
        // that the store's sheet still opens normally.
        player.Fault = request => request.StartsWith(UserSave, StringComparison.Ordinal) ? fault : RequestFault.None;
        player.Click("sheet.store.buy");
        world.RunFor(1);
        // The game is killed, not quit, so it gets no orderly exit in which to finish the save.
        player.Kill();
        player.Fault = null;

        player.Start().WaitForMenu();
        world.RunFor(2);
        Assert.Equal(before.Plus(pies: 500), HoldingsOf(player));
        Assert.Equal(0, player.Get(() => Services.Store.Undelivered.Count));
        // The second restart checks that the purchase recovered at the first is not found and
        // credited once more.
        AssertKeptAcrossRestart(player, before.Plus(pies: 500));
    }

    [Fact]
    public void A_thousand_purchases_of_earlier_runs_leave_room_on_the_record_for_the_next()
    {
        using var world = World.WithPlayers(1, new Agent { Coins = Coins, Pies = Pies });
        Peer player = world[0];
        // Fills the list of credited purchases to the longest a record may hold. The next purchase
        // can be saved only if room is made for it, and the restart below loads the full list into
        // the game.
        world.SetAgentField(
            player.Get(() => Backend.GetPlayerName()),
            "creditedPurchases",
            new JsonArray([.. Enumerable.Range(0, RecordLimits.LongestList).Select(i => (JsonNode)$"purchase{i}")])
        );
        player.Restart();
        OpenShop(player.WaitForMenu());
        Holdings before = HoldingsOf(player);

        Choose(player, "PiePack1");
        player.Click("sheet.store.buy");
        world.RunFor(1);

        AssertKeptAcrossRestart(player, before.Plus(pies: 100));
    }

    [Fact]
    public void A_purchase_short_of_money_opens_the_way_to_more_and_takes_nothing()
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 150, Pies = 10 });
        Peer player = OpenShop(world[0]);
        Holdings before = HoldingsOf(player);

        // The pack costs 200 coins and the player has 150, so confirming leads to the coin packs,
        // where 10 pies are again too few. Neither refusal may change the balance.
        Choose(player, "CardPack1");
        player.Click("Confirm purchase");
        player.WaitToSee("outofcoins.title");
        player.Click("outofcoins.shop");
        player.Click("CoinPack1");
        player.Click("Confirm purchase");
        player.WaitToSee("outofpies.title");

        Assert.Equal(before, HoldingsOf(player));
    }

    /// <summary>
    /// An offer is shown for a number that names one, here 2, and not for NONE in either spelling,
    /// 4 or -1. A sale needs a known card and a cost above zero that can be read, so Nobody, lots
    /// and 0C each hide it. The two are judged separately.
    /// </summary>
    [Theory]
    [InlineData("2", CardNames.ZibboTux, "250C", true, true)]
    [InlineData("NONE", CardNames.ZibboTux, "250C", false, true)]
    [InlineData("None", CardNames.ZibboTux, "80P", false, true)]
    [InlineData("4", CardNames.ZibboTux, "250C", false, true)]
    [InlineData("-1", CardNames.ZibboTux, "250C", false, true)]
    [InlineData("1", "Nobody", "250C", true, false)]
    [InlineData("1", CardNames.ZibboTux, "lots", true, false)]
    [InlineData("1", CardNames.ZibboTux, "0C", true, false)]
    public void Only_sound_offers_and_sales_are_shown(string offer, string card, string cost, bool offers, bool sale)
    {
        using var world = new World();
        world.Configure("SpecialOffers1", offer);
        world.Configure("CurrentCardOfTheDay", card);
        world.Configure("CurrentCardOfTheDayCost", cost);
        Peer player = world.AddPlayer();
        // The mark on the shop's tab counts the offers by the shop's own rule.
        string marked = player.Get(() => MenuControl.instance.shopOfferNotification.GetInChildren<Label>()!.Text);
        OpenShop(player);

        Assert.Equal((offers, sale), (player.Sees("shop.specials"), player.CanClick("Buy card")));
        // The single configured offer adds one to the mark. The sale does not affect it, as the
        // cases with an offer but no sale also read 3.
        Assert.Equal(offers ? "3" : "2", marked);
    }

    /// <summary>
    /// The count is raised after it is checked and starts again from 0 when it reaches ten. A 9
    /// therefore becomes 0 without an offer, and the following sign-in finds 0, opens the offer and
    /// leaves 1.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)] // the tenth sign-in since the last offer
    [InlineData(10, true, 1)] // as the count reads on a device that has never counted
    [InlineData(5, false, 6)]
    [InlineData(9, false, 0)]
    public void A_sign_in_opens_an_offer_when_the_count_of_sign_ins_comes_round(int count, bool offered, int after)
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.Run(() => UserSaveData.defaultData.SetInt("loginCount", count, save: true));

        player.Restart();
        player.WaitForMenu();

        Assert.Equal(
            (offered, after),
            player.Get(() =>
                (OfferPopup.instance.offerDisplayPopup.Active, UserSaveData.defaultData.GetInt("loginCount"))
            )
        );
    }

    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 0)]
    public void A_player_short_of_coins_earns_some_by_watching_the_advert_to_its_end(bool skip, int earned)
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 10 });
        Peer player = OpenShop(world[0]);

        // Ten coins do not pay for the card of the day, so this press leads to the window that
        // offers the video.
        player.Click("Buy card");
        player.Click("outofcoins.video");
        if (skip)
            player.Click("sheet.advert.skip");
        // Long enough for the advert to run to its end. The skipped case waits just as long, so a
        // reward that came late would be noticed.
        world.RunFor(12);

        Assert.False(player.CanClick("sheet.advert.skip"));
        Assert.Equal(10 + earned, player.Get(() => Backend.GetCoins()));
    }

    /// <summary>A world whose shop shows the first two special offers.</summary>
    static World WithOffers()
    {
        var world = new World();
        // The values 0 and 1 are the offers that the tests select as Offer0 and Offer1. They are
        // configured before a player is added, so the shop finds them when it is built.
        world.Configure("SpecialOffers1", "0");
        world.Configure("SpecialOffers2", "1");
        return world;
    }

    static Peer OpenShop(Peer player)
    {
        player.Click("shop tab");
        // The second after the press lets the shop settle before a test reads positions or clicks
        // in it.
        player.World.RunFor(1);
        return player;
    }

    /// <summary>
    /// Turns the wheel over the shop until the item is in reach and presses it, and for a special offer its button
    /// that buys it.
    /// </summary>
    static void Choose(Peer player, string item)
    {
        const int MostTurns = 20;
        for (int turn = 0; !player.CanClick(item); turn++)
        {
            // Without this limit, an item that is missing from the shop would keep the loop
            // turning for ever instead of failing with its name.
            Assert.True(turn < MostTurns, $"{item} never came into view.");
            player.Scroll(Middle, -2);
        }
        // The list may still be moving from the last turn of the wheel, and a press made too early
        // could miss the item.
        player.World.RunFor(1);
        player.Click(item);
        if (item.StartsWith("Offer", StringComparison.Ordinal))
            player.Click("Buy offer");
    }

    static void AssertKeptAcrossRestart(Peer player, Holdings expected)
    {
        // Two seconds are allowed for the purchase to be credited and saved. The first comparison
        // then checks the running game, the second what was loaded after the restart, so a change
        // that was only shown fails at the second.
        player.World.RunFor(2);
        Assert.Equal(expected, HoldingsOf(player));
        player.Restart();
        player.WaitForMenu();
        Assert.Equal(expected, HoldingsOf(player));
    }

    /// <summary>
    /// Cards are counted as copies, not as kinds: three of one character and two of one item make
    /// 5. This way a pack is seen in full even when it brings cards the player already has.
    /// </summary>
    static Holdings HoldingsOf(Peer player)
    {
        (int coins, int pies, int cards) = player.Get(() =>
            (
                Backend.GetCoins(),
                Backend.GetPremiumCurrency(),
                Backend.GetCharacterCards().Keys.Sum(Backend.GetCharacterCardCount)
                    + Backend.GetEquipmentCards().Keys.Sum(Backend.GetEquipmentCardCount)
            )
        );
        return new Holdings(coins, pies, cards);
    }
}
