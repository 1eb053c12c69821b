/*
 * Checks that cards, coins and stars are taken or paid exactly once, even with double clicks, lost
 * saves, a killed game or two packs arriving together. A test gives an Agent its starting
 * holdings, mostly opens a card through OpenCard, acts through the screen or straight on the
 * game's code, and compares the result. Holdings reads level, copies and coins together, so that a
 * half-done upgrade shows. Where saving is the point, the game is restarted before the check, so
 * that the values are loaded again and not just remembered.
 */
namespace Vantor.Game.Tests;

public class CollectionTests
{
    [Fact]
    public void An_upgrade_takes_cards_and_coins_once_and_its_level_up_opens_an_arena_and_pays_the_ladder()
    {
        using var world = World.WithPlayers(
            1,
            new Agent
            {
                Character = CardNames.ZibboTux,
                Copies = 4,
                Coins = 100,
            }
        );
        Peer player = OpenCard(world[0], CardNames.ZibboTux);

        // The place is read before the first click, so the second click lands on the same spot
        // even if the button has gone by then. Two upgrades would show in the level and the
        // copies; one takes 2 of the 4 copies and 60 coins.
        Vector2 upgrade = player.PlaceOf("Upgrade")!.Value;
        player.ClickAt(upgrade);
        player.ClickAt(upgrade);
        player.Click("levelup.close");
        player.Click("hint.agency.go");

        // The coins that the ladder pays for the level-up, so the total is 100 - 60 + 75 = 115.
        const int Ladder = 25 + 50;
        Assert.Equal((1, 2, 100 - 60 + Ladder), Holdings(player, CardNames.ZibboTux));
        Assert.Equal((2, 2), player.Get(() => (Backend.GetStarLevel(), MenuControl.MaxArena)));
    }

    [Fact]
    public void The_card_tutorials_upgrade_keeps_the_gains_in_sight_and_ends_on_the_upgraded_card_though_another_could_be_upgraded()
    {
        // Every card of this agent has the copies for an upgrade.
        using var world = World.WithPlayers(1, new Agent { Copies = 2 });
        Peer player = world[0];
        player.Run(() =>
        {
            // The menu is already up, so the tutorial has to be marked as not done and then asked
            // for again.
            UserSaveData.defaultData.SetInt("CardTutorialCompleted", 0, save: true);
            MenuControl.instance.CheckCardTutorial();
        });
        player.WaitToSee("tutorial.opencard");
        player.Click("Spotlight");
        player.WaitToSee("tutorial.upgrade");
        world.RunFor(1);
        // The advice to upgrade leaves the gains that the upgrade brings in sight.
        (int rowsShown, int covered) = player.Get(() =>
        {
            Rect advice = MenuControl.instance.guide.bubble.StageRect;
            List<Rect> rows =
            [
                .. MenuControl
                    .instance.cardsScreen.statRows.Where(row => row.Node.ActiveInHierarchy)
                    .Select(row => row.Node.Require<Element>().StageRect),
            ];
            return (rows.Count, rows.Count(row => row.Overlaps(advice)));
        });
        // With no rows on show, none could be covered and the next check would pass without
        // testing anything.
        Assert.NotEqual(0, rowsShown);
        Assert.Equal(0, covered);
        player.Click("Spotlight");

        HashSet<string> shown = [];
        // The condition also serves as an observer: each time it is asked, it notes the card whose
        // details are open. A brief jump to another card before the race hint would add a second
        // name and fail the check.
        world.RunUntil(
            () =>
            {
                if (player.Get(() => MenuControl.instance.cardsScreen.DetailsViewParent.Active))
                    shown.Add(player.Get(() => MenuControl.instance.cardsScreen.DetailsViewName.Text));
                return player.Sees("tutorial.race");
            },
            within: 15
        );
        Assert.Equal([CardNames.Zibbo], shown);
        // The first upgrade of this card takes 2 copies and 20 of the agent's 100 coins.
        Assert.Equal((1, 0, 80), Holdings(player, CardNames.Zibbo));
    }

    [Fact]
    public void A_card_at_its_top_level_still_takes_an_upgrade_and_stays_there()
    {
        const int Copies = 5000;
        const int Coins = 99999;
        using var world = World.WithPlayers(
            1,
            new Agent
            {
                StarLevel = 3,
                CardLevel = Card.Levels,
                Copies = Copies,
                Coins = Coins,
            }
        );
        Peer player = OpenCard(world[0], CardNames.Zibbo);
        Assert.True(player.Get(() => MenuControl.instance.cardsScreen.detailsCard.upgradeImage.Active));
        int experience = player.Get(() => Backend.GetStarExperience());

        player.Click("Upgrade");
        world.RunFor(2);

        // Levels count from zero in the game and from one in Agent, so the top level is index
        // Levels - 1, which is also the last price a card can be charged.
        int spent = Card.CardsRequiredToUpgrade[Card.Levels - 1];
        int cost = Card.CostRequiredToUpgrade[Card.Levels - 1];
        Assert.Equal((Card.Levels - 1, Copies - spent, Coins - cost), Holdings(player, CardNames.Zibbo));
        // The level cannot rise, but the upgrade still earns stars and counts once towards the
        // achievement.
        Assert.Equal(
            (true, 1f),
            player.Get(() =>
                (
                    Backend.GetStarExperience() > experience,
                    AchievementController
                        .Instance.achievementList.Single(set => set.entry == AchievementEntry.upgradeCommonCard)
                        .countReached
                )
            )
        );
    }

    [Fact]
    public void Short_of_coins_the_way_to_the_shop_leaves_the_card_behind()
    {
        using var world = World.WithPlayers(1, new Agent { Copies = 2, Coins = 0 });
        Peer player = OpenCard(world[0], CardNames.Zibbo);

        // Two copies are enough for the upgrade, so the missing coins alone lead to the offer of
        // the shop.
        player.Click("Upgrade");
        player.Click("outofcoins.shop");
        world.RunFor(1);

        Assert.False(player.Get(() => MenuControl.instance.cardsScreen.DetailsViewParent.Active));
        // Clicks that reach the shop, and then the menu once it is closed, show that the card's
        // details no longer lie over them.
        player.Click("CoinPack1");
        player.WaitToSee("text.purchaseCat2Item1");
        player.Click("Close");
        Assert.True(player.CanClick("Star level"));
    }

    /// <summary>
    /// Each row falls short by one: 1 copy of 2, 1499 copies at the top level, or 19 coins of 20.
    /// That tests the exact limits and not just clear shortages.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 99999)] // too few cards
    [InlineData(7, 1499, 99999)] // too few cards at the top level
    [InlineData(1, 2, 19)] // too few coins
    public void A_card_that_cannot_be_upgraded_takes_nothing(int level, int copies, int coins)
    {
        using var world = World.WithPlayers(
            1,
            new Agent
            {
                CardLevel = level,
                Copies = copies,
                Coins = coins,
            }
        );
        Peer player = OpenCard(world[0], CardNames.Zibbo);

        // Calls the upgrade directly, past the button that cannot be clicked, so the method itself
        // has to refuse.
        player.Run(() => MenuControl.instance.cardsScreen.UpgradeCard());

        Assert.Equal((level - 1, copies, coins), Holdings(player, CardNames.Zibbo));
        Assert.False(player.CanClick("Upgrade"));
    }

    [Fact]
    public void A_ladder_prize_is_paid_once_however_often_the_ladder_is_opened()
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 0, Pies = 0 });
        Peer player = world[0];
        player.Run(() => Backend.AddStarExperience(45));

        // Both visits find something to claim, and together they give 25 coins and 3 of the
        // premium currency. The third opening shows only what is still to come, and a prize paid
        // again would raise the totals.
        for (int visit = 0; visit < 2; visit++)
        {
            player.Click("Star level");
            player.Click("text.claim");
            player.Click("Close");
        }
        player.Click("Star level");

        player.WaitToSee("text.incoming");
        Assert.Equal((25, 3), player.Get(() => (Backend.GetCoins(), Backend.GetPremiumCurrency())));
    }

    [Theory]
    [InlineData(RequestFault.LoseRequest)]
    [InlineData(RequestFault.LoseAnswer)]
    [InlineData(RequestFault.TooBusy)]
    public void An_upgrade_whose_save_went_unanswered_is_kept_once_after_the_game_is_killed(RequestFault fault)
    {
        using var world = World.WithPlayers(1, new Agent { Copies = 2, Coins = 100 });
        world.StopsAtErrors = false;
        Peer player = OpenCard(world[0], CardNames.Zibbo);

        // Only the save of the user's record fails. In the LoseAnswer case the server already has
        // the upgrade, so sending it again must not take the cards and coins twice.
        player.Fault = request =>
            request.StartsWith("PATCH /v1/records/User", StringComparison.Ordinal) ? fault : RequestFault.None;
        player.Click("Upgrade");
        world.RunFor(1);
        // The fault stays until the game is dead, so no save can get through before the next
        // start. Only what the device kept can bring the upgrade back.
        player.Kill();
        player.Fault = null;

        player.Start().WaitForMenu();
        world.RunFor(3);
        Assert.Equal((1, 0, 100 - 20), Holdings(player, CardNames.Zibbo));
        // What the server holds, and not a change that waits on the device to go again.
        player.Restart();
        player.WaitForMenu();
        Assert.Equal((1, 0, 100 - 20), Holdings(player, CardNames.Zibbo));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Race_winnings_survive_closing_the_game_before_they_land(bool inFlight)
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 0 });
        Peer player = world[0];
        // One assignment sets both debts to 15. They are then either left untouched or caught half
        // a second into being paid out.
        player.Run(() => Backend.RaceCoinsToAward = Backend.RaceEXPToAward = 15);
        if (inFlight)
            player.Run(() => MenuControl.instance.ShowRaceCoinsNew());
        world.RunFor(0.5f);

        // The first start pays what is owed and the second would pay again if the debt had not
        // been cleared, giving 30 in place of 15.
        for (int start = 0; start < 2; start++)
        {
            player.Restart();
            player.WaitForMenu();
            world.RunFor(2);
        }

        Assert.Equal((15, 15), player.Get(() => (Backend.GetCoins(), Backend.GetStarExperience())));
    }

    [Fact]
    public void A_prize_that_names_a_card_no_longer_made_shows_the_others()
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        // The unknown name comes first, so it has to be passed over before the known card is
        // reached. The counter reads 1/1 because only cards that exist are counted.
        player.Run(() =>
            MenuControl.instance.PresentCards(
                new RacePrize { characterPrizes = { ["Retired Racer"] = 2, [CardNames.Zibbo] = 1 } },
                picture: 0,
                fromShop: false
            )
        );

        player.Click("Continue");
        player.WaitToSee("1/1");
        player.Click("Continue");
        player.Click("Continue");
        player.WaitUntil(() => !CardAwardsControl.Instance.IsOnShow);
    }

    [Fact]
    public void A_pack_that_comes_while_another_is_on_show_opens_after_the_last_card_of_the_first()
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        // Taken before either pack, as the base for the count shown on the card: the first pack
        // adds 1, and the second adds 2 more that must not show yet.
        int held = player.Get(() => Backend.GetCharacterCardCount(CardNames.Pibbert));
        player.Run(() =>
            MenuControl.instance.GiveCards(
                new RacePrize { characterPrizes = { [CardNames.Zibbo] = 1, [CardNames.Pibbert] = 1 } },
                picture: 1,
                fromShop: false
            )
        );
        player.Click("Continue");
        player.WaitToSee("1/2");
        world.RunFor(2);

        // As an offer bought in an earlier run and delivered by the sign-in would.
        player.Run(() =>
            MenuControl.instance.GiveCards(
                new RacePrize
                {
                    characterPrizes = { [CardNames.Pibbert] = 2 },
                    equipmentPrizes = { [CardNames.FreezeRay] = 3 },
                },
                picture: 9,
                fromShop: true
            )
        );
        world.RunFor(1);
        // Both packs hold two cards, so 1/2 alone does not tell them apart. The count of held + 1
        // below and the later x3 show which pack is open.
        Assert.True(player.Sees("1/2"));

        player.Click("Continue");
        player.WaitToSee("2/2");
        world.RunFor(2);
        // The second pack holds more of the same card, which this one does not count yet.
        Assert.StartsWith(
            $"{held + 1}/",
            player.Get(() => CardAwardsControl.Instance.magnifiedCard.cardCountText.Text)
        );
        player.Click("Continue");
        world.RunFor(1);
        // The last card of the first pack must lead into the second without closing the display
        // between them.
        Assert.True(player.Get(() => CardAwardsControl.Instance.IsOnShow));
        player.Click("Continue");
        player.WaitToSee("1/2");
        world.RunFor(2);
        player.Click("Continue");
        player.WaitToSee("x3");
        Assert.True(player.Sees("2/2"));
        world.RunFor(2);
        player.Click("Continue");
        player.WaitUntil(() => !CardAwardsControl.Instance.IsOnShow);
        // 9 is the picture of the second pack, so the pack's look changed along with its cards.
        Assert.Equal(9, player.Get(() => CardAwardsControl.currentCardPackIndex));
    }

    /// <summary>
    /// Expects the menu to be on show. The half second lets the details open before the caller
    /// looks for the upgrade button, and the same peer is returned so that the call can stand in a
    /// declaration.
    /// </summary>
    static Peer OpenCard(Peer player, string card)
    {
        player.Click("cards tab");
        player.Click(card);
        player.World.RunFor(0.5f);
        return player;
    }

    /// <summary>
    /// The level counts from zero, so a new card reads 0 and one upgrade makes it 1. The three
    /// values are read in one Get, so they belong to the same moment.
    /// </summary>
    static (int Level, int Copies, int Coins) Holdings(Peer player, string card) =>
        player.Get(() =>
            (Backend.GetCharacterCard(card)!.currentLevel, Backend.GetCharacterCardCount(card), Backend.GetCoins())
        );
}
