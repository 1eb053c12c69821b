/*
 * Presses the game's buttons by name and photographs what follows. The four stops are independent,
 * each with its own world and a single player. Within a stop the steps form a chain: a press
 * relies on the screen that the one before it left, so a step that is moved or dropped breaks
 * those after it. Some states are set directly by code run inside the player. Each stop has a
 * local Shot that binds its player and passes a wait of 1 unless told otherwise.
 */
namespace Vantor.Dev;

/// <summary>The main menu, the collection, the choice of cards and the rewards.</summary>
static class MenuStops
{
    static readonly (int, int) Tall = (540, 960);
    static readonly (int, int) Square = (900, 900);
    static readonly (string Name, (int, int) Size)[] Shapes = [("wide", Tour.Wide), ("tall", Tall), ("square", Square)];

    static readonly Agent Collector = new()
    {
        Coins = 1250,
        Copies = 3,
        MoreCharacters = [CardNames.Pibbert, CardNames.Mossgrove, CardNames.ZibboTux],
        MoreEquipment = [CardNames.CarrotRocket, CardNames.FreezeRay, CardNames.VantorCar],
    };

    [TourStop("menu")]
    static void Menu(Tour tour)
    {
        using var world = new World();
        // The with expression makes a changed copy, so Collector stays as it is for the other
        // stops.
        Peer player = world.AddPlayer(Collector with { StarLevel = 4 });
        Shot("home");
        InEveryShape("home");
        foreach (string tab in (string[])["shop", "cards", "agency", "leaderboard"])
        {
            player.Click($"{tab} tab");
            world.RunFor(1);
            InEveryShape(tab);
        }
        player.Click("flag tab");

        // One press fewer than there are arena codes, because one arena is on show before the
        // first press. Six codes would give carousel-1 to carousel-5.
        for (int turn = 0; turn < MenuControl.ArenaCodes.Count - 1; turn++)
        {
            player.Click("Next arena");
            Shot($"carousel-{turn + 1}");
        }

        player.Run(() => MenuControl.instance.TransitionFromSecondaryMonitorToMainMonitor(fromAgentSetup: true));
        Shot("studio", after: 0.7f);
        tour.Shot(player, "studio-wide", Tour.Wide);

        void Shot(string picture, float after = 1) => tour.Shot(player, picture, after);

        void InEveryShape(string page)
        {
            foreach ((string shape, (int, int) size) in Shapes)
                tour.Shot(player, $"{page}-{shape}", size);
        }
    }

    [TourStop("collection")]
    static void Collection(Tour tour)
    {
        using var world = new World();
        Peer player = world.AddPlayer(Collector);
        player.Click("Race");
        Shot("select-character");
        player.Click(CardNames.ZibboTux);
        player.Click(CardNames.VantorCar);
        Shot("select-equipment");
        // Raised by hand, so the picture does not depend on a search that finds nobody.
        player.Run(() => CharacterSelection.Instance.cantfind_dialog.Active = true);
        Shot("nobody-found");
        player.Click("Close");
        player.Click("back");

        player.Click("cards tab");
        Shot("cards");
        player.Click(CardNames.Perrilyn);
        Shot("details-unowned");
        player.Click("Close");
        player.Click(CardNames.ZibboTux);
        Shot("details");
        player.Click("Upgrade");
        Shot("upgrading");
        Shot("level-up", after: 3);
        player.Click("levelup.close");
        Shot("agency-hint", after: 2);

        void Shot(string picture, float after = 1) => tour.Shot(player, picture, after);
    }

    [TourStop("rewards")]
    static void Rewards(Tour tour)
    {
        using var world = new World();
        // Only a debug build has the button that pays a race's prize without the race; the pictures then leave out
        // what only a developer sees.
        Peer player = world.AddPlayer(Collector, debugBuild: true);
        // Must come before HideDeveloperParts, which switches this same button off.
        player.Click("Debug prize");
        player.Run(HideDeveloperParts);
        Shot("pack", after: 1.5f);
        // The number of cards is not known here, so the loop goes on for as long as the second
        // monitor takes input.
        for (
            int card = 1;
            player.Get(() => MenuControl.instance.secondMonitorCanvasGroup.canvasGroup!.Interactable);
            card++
        )
        {
            player.Click("Continue");
            // Asked straight after the press, before Shot lets time pass. If Continue can no
            // longer be pressed, the press was the last: three presses give card-1, card-2 and
            // flight. The last picture has a shorter wait, to catch the cards on their way.
            bool isLast = !player.CanClick("Continue");
            Shot(isLast ? "flight" : $"card-{card}", after: isLast ? 1.1f : 3.6f);
        }

        player.Click("Star level");
        Shot("ladder", after: 2);
        player.Click("Close");
        player.Run(() => MenuControl.instance.OpenUpgradeAvailablePopup());
        Shot("upgrade-hint");
        player.Click("Close");
        player.Run(() => MenuControl.instance.TutorialReplayTutorial.Active = true);
        Shot("replay-hint");
        player.Click("Close");
        player.Click("agency tab");
        Shot("agency-locked");

        void Shot(string picture, float after = 1) => tour.Shot(player, picture, after);
    }

    [TourStop("newcomer")]
    static void Newcomer(Tour tour)
    {
        using var world = new World();
        Peer player = world.AddDevice().Start();
        // The lambda fills in Shot's default wait, which a bare method name could not do for a
        // callback that takes only the picture.
        FirstSession.Play(player, picture => Shot(picture));

        player.Restart();
        player.WaitForMenu();
        Shot("first-offer");
        player.Click("Close");
        // The offer and the push question are photographed on successive starts, so this restart
        // is needed to get from one to the other.
        player.Restart();
        player.WaitForMenu();
        Shot("push-ask");
        player.Click("push.ask.allow");
        player.Click("shop tab");
        Shot("shop");

        // A veteran's collection and star level, as the developer's buttons would give them.
        player.Run(() =>
        {
            Backend.UnlockAllCards(maxLevel: true);
            // The copies here and the coins below are read at the same index of their tables, so
            // the Upgrade press further down finds both halves of its price.
            Backend.UpdateCards(new() { [CardNames.Zibbo] = Card.CardsRequiredToUpgrade[Card.Levels - 1] }, []);
            Backend.AwardCoins(Card.CostRequiredToUpgrade[Card.Levels - 1]);
            Backend.SetStarLevel(2);
            // The changes above went straight to the backend, so the home view is told to read
            // them again.
            MenuControl.instance.RefreshHomeView();
        });
        player.Click("cards tab");
        player.Click(CardNames.Zibbo);
        Shot("top-level-card");
        player.Click("Upgrade");
        Shot("top-level-upgrade", after: 3);

        player.Click("agency tab");
        player.Click("agency.found");
        player.Click("agency.founding.go");
        // Given a longer limit, because the button belongs to the agency that the press before has
        // only just asked for.
        player.Click("agency.request", within: 20);
        Shot("request-chooser");
        player.Click($"Request {CardNames.Perrilyn}");
        Shot("request-made", after: 2);

        void Shot(string picture, float after = 1) => tour.Shot(player, picture, after);
    }

    static void HideDeveloperParts()
    {
        // Either part may be missing. The null-conditional forms then do nothing, and the
        // assignment below is skipped as a whole.
        PINGDEBUG.instance?.Node.Destroy();
        Scenes.FindNamed("Debug prize")?.Active = false;
    }
}
