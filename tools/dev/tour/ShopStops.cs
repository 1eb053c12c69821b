/*
 * Walks through purchases, progress, messages, options and account linking, taking a picture after
 * the steps worth showing. Each of the six stops builds a world of its own, so they can run in any
 * order, but the presses inside a stop depend on the screens and balances left by earlier ones.
 * Where play would take long to reach a state, the stop sets it by running code in the player or
 * by changing the world around it: days skipped, a request lost, a save file overwritten.
 */
namespace Vantor.Dev;

/// <summary>The shop and the store, missions and achievements, messages, and the options with the account link.</summary>
static class ShopStops
{
    static readonly Vector2 Middle = new(Stage.Width / 2, Stage.Height / 2);
    static readonly Agent Shopper = new() { Coins = 3000, Pies = 300 };

    [TourStop("shop")]
    static void Shop(Tour tour)
    {
        using var world = new World();
        Peer player = world.AddPlayer(Shopper);
        player.Click("shop tab");
        Shot("top");
        for (int page = 1; page <= 4; page++)
        {
            player.Scroll(Middle, -4);
            Shot($"page-{page}");
        }

        // Back to the top and one scroll down gives the view of page-1 again, from which the pack
        // is pressed.
        player.Run(() => MenuControl.instance.shop.ScrollToTop());
        player.Scroll(Middle, -4);
        player.Click("CardPack2");
        Shot("confirm-pack");
        player.Click("Close");
        player.Run(() => MenuControl.instance.shop.ScrollToPies());
        player.Click("PiePack3");
        Shot("store-sheet");
        player.Click("sheet.cancel");

        player.Run(() => MenuControl.instance.shop.ScrollToTop());
        // The button's name ends in the current offer, so it is asked of the running game: an
        // answer of 3 makes "Offer3".
        player.Click("Offer" + player.Get(() => Backend.GetCurrentSpecialOffers1()));
        Shot("offer");
        player.Click("Buy offer");
        Shot("offer-sheet");
        player.Click("sheet.store.buy");
        Shot("offer-deck", after: 2);

        void Shot(string picture, float after = 1) => tour.Shot(player, picture, after);
    }

    [TourStop("broke")]
    static void Broke(Tour tour)
    {
        using var world = new World();
        // Ten coins and no pies, so that both purchases below fall short: the coin pack for want
        // of pies, the card for want of coins.
        Peer player = world.AddPlayer(new Agent { Coins = 10, Pies = 0 });
        player.Click("shop tab");
        player.Run(() => MenuControl.instance.shop.ScrollToCoins());
        player.Click("CoinPack1");
        player.Click("Confirm purchase");
        Shot("out-of-pies");
        player.Click("Close");
        player.Run(() => MenuControl.instance.shop.ScrollToTop());
        player.Click("Buy card");
        Shot("out-of-coins");
        player.Click("outofcoins.video");
        Shot("advert", after: 2);
        player.Click("sheet.advert.skip");
        Shot("advert-skipped", after: 1);
        // The advert is opened a second time and left alone for 12, so that it plays out instead
        // of being skipped.
        player.Click("Buy card");
        player.Click("outofcoins.video");
        Shot("advert-watched", after: 12);

        player.Run(() =>
        {
            // Spends the exact balance, whatever the adverts have added to it, so that the upgrade
            // below lacks coins. The two copies are given so that coins are what it lacks.
            Backend.SpendCoins(Backend.GetCoins());
            Backend.UpdateCards(new() { [CardNames.Zibbo] = 2 }, []);
        });
        player.Click("cards tab");
        player.Click(CardNames.Zibbo);
        player.Click("Upgrade");
        player.Click("outofcoins.shop");
        Shot("card-to-coins");

        void Shot(string picture, float after = 1) => tour.Shot(player, picture, after);
    }

    [TourStop("progress")]
    static void Progress(Tour tour)
    {
        using var world = new World();
        Peer player = world.AddPlayer(new Agent { StarLevel = 3 });
        player.Click("menu.missions");
        Shot("missions");
        player.Click("Close");
        // Changed while the missions screen is closed; opening it again then shows the new state.
        player.Run(() => MissionController.Instance.ResetEntries(99));
        player.Click("menu.missions");
        Shot("missions-complete");
        player.Click("Claim mission 2");
        Shot("mission-claimed", after: 2);
        player.Click("Close");
        player.Run(() => MenuControl.instance.OpenMissionAvailablePopup());
        Shot("mission-nudge");
        player.Click("missions.available.go");
        Shot("missions-from-nudge");
        player.Click("Close");

        player.Run(() => AchievementController.Instance.AddEntry(AchievementEntry.winRace, 10));
        Shot("achievement-popup", after: 0.6f);
        // Gives the popup time to leave before the menu is used again.
        world.RunFor(5);
        player.Click("menu.achievements");
        Shot("achievements");
        player.Click("Claim achievement");
        Shot("achievement-claimed", after: 2);
        player.Click("Close");

        player.StartAlone("Arena1Level3");
        world.RunFor(4);
        // With the 10 added before, this stop has now added 100 wins. They are added during a race
        // to show the popup over it.
        player.Run(() => AchievementController.Instance.AddEntry(AchievementEntry.winRace, 90));
        Shot("achievement-in-race", after: 0.6f);

        void Shot(string picture, float after = 1) => tour.Shot(player, picture, after);
    }

    [TourStop("messages")]
    static void Messages(Tour tour)
    {
        using var world = new World();
        Peer player = world.AddPlayer();
        world.PushToEveryone(
            new PushNotice("Free coins!", "Click here to collect them.", new() { ["t"] = "FC", ["a"] = "50" })
        );
        player.WaitToSee("Free coins!");
        Shot("push-banner");
        player.Click("Banner");
        Shot("push-opened");
        player.Click("Take it");

        // The game is shut while the three days pass, so the banner is met on the next start.
        player.Quit();
        world.SkipDays(3);
        player.Start().WaitForMenu();
        // The cast reaches the banner object itself, and throws if the sheets in use are of
        // another type.
        player.WaitUntil(() => ((ServiceSheets)Services.Sheets!).banners.banner.Active);
        Shot("notification-banner", after: 0.5f);

        player.Quit();
        // Written while the game is not running, so that the next start reads it. Neither of the
        // two tags is closed, so the text is not well-formed XML and the start reports a damaged
        // save.
        File.WriteAllBytes(Path.Combine(player.Folder, UserSaveData.FileName), "<items><item>"u8.ToArray());
        player.Start().WaitToSee("text.savedamaged");
        Shot("message-savedamaged", after: 0.3f);

        void Shot(string picture, float after = 1) => tour.Shot(player, picture, after);
    }

    [TourStop("options")]
    static void Options(Tour tour)
    {
        using var world = new World();
        Peer player = world.AddPlayer();
        player.Click("Agent");
        Shot("options");
        player.Click("options.voucher");
        player.Type("NOSUCHCODE");
        Shot("voucher");
        player.Click("voucher.redeem");
        Shot("voucher-refused");
        player.Click("Dismiss");
        // Only requests that end in the voucher function's name are lost; the others go through.
        // The code typed before is still in the field, so redeeming again is enough to send it.
        player.Fault = request =>
            request.EndsWith(Functions.ClaimVoucher) ? RequestFault.LoseRequest : RequestFault.None;
        player.Click("voucher.redeem");
        Shot("voucher-offline");
        // Ends the fault, so that the account steps below have a working connection.
        player.Fault = null;
        player.Click("Dismiss");
        // Two screens lie on top of each other here: the first press closes the voucher, the
        // second the options.
        player.Click("Close");
        player.Click("Close");

        player.Click("Agent");
        player.Click("options.link");
        Shot("gamer-sheet");
        player.Click("sheet.gamer.name");
        player.Type("Speedy");
        player.Click("sheet.gamer.passphrase");
        player.Type("carrots and peas");
        player.Click("sheet.gamer.go");
        Shot("link-password");
        // Four letters, short enough to be refused.
        player.Type("pass");
        player.Click("link.set.go");
        Shot("link-too-short");
        player.Click("Dismiss");
        player.Click("Close");
        player.Click("Close");

        // The popup and the survey below are raised by hand, so the stop need not meet whatever
        // conditions would bring them up.
        player.Run(() => MenuControl.instance.ratingPopup.Active = true);
        Shot("rating");
        player.Click("rating.feedback");
        player.Type("More hot dogs, please.");
        Shot("feedback");
        player.Click("feedback.send");
        Shot("feedback-thanks");
        player.Click("Dismiss");

        player.Run(() => MenuControl.instance.survey.Show());
        Shot("survey");
        player.Run(() => MenuControl.instance.survey.Next());
        Shot("survey-question");

        void Shot(string picture, float after = 1) => tour.Shot(player, picture, after);
    }

    [TourStop("link")]
    static void Link(Tour tour)
    {
        using var world = new World();
        Peer first = world.AddPlayer(new Agent { StarLevel = 4, Badge = 2 });
        // Must be finished before the second player signs in: the collision arises because this
        // gamer account is by then linked to the first player's progress.
        SignInToGameService(first);
        first.Type("carrots");
        first.Click("link.set.go");
        first.WaitToSee("text.loggedin");
        Shot(first, "linked");

        Peer second = world.AddPlayer(new Agent { Badge = 5 });
        SignInToGameService(second);
        Shot(second, "collision");
        second.Click("Choose link.collision.local");
        Shot(second, "keep");
        second.Click("Close");
        // Closing the choice left the account unlinked, so the same sign-in leads to the collision
        // again, this time to take the other answer.
        SignInToGameService(second, again: true);
        second.Click("Choose link.collision.remote");
        Shot(second, "take");
        // Differs from the "carrots" that the first player set, which is what brings up the
        // refusal.
        second.Type("parsnips");
        second.Click("link.take.go");
        Shot(second, "wrong-password");

        void Shot(Peer player, string picture) => tour.Shot(player, picture, after: 1);

        // The sheet remembers the gamer's name.
        static void SignInToGameService(Peer player, bool again = false)
        {
            // The options may still be open from an earlier visit. Agent is pressed only if the
            // link button cannot be reached.
            if (!player.CanClick("options.link"))
                player.Click("Agent");
            player.Click("options.link");
            if (!again)
                player.Type("Radish Racer");
            player.Click("sheet.gamer.passphrase");
            player.Type("crunchy and red");
            player.Click("sheet.gamer.go");
            player.World.RunFor(1);
        }
    }
}
