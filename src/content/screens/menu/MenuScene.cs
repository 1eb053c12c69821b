/*
 * Assembles the main menu's node tree around one MenuControl, which the screen builders fill with
 * references as they run. Build makes the shared objects first, then the studio with its two
 * monitors, popups and overlays, and last puts services, lobby and first-run screen beside it.
 * Some builders read fields that earlier ones have set, so the order of the calls is part of the
 * design.
 */
namespace Vantor.Content;

/// <summary>The scene of the main menu. Its canvases are listed from the back to the front.</summary>
public static class MenuScene
{
    /// <summary>
    /// These orders sort the canvases above the studio's 0, so popups cover both monitors and
    /// flying rewards cover everything in this group. Workbench's pages, at 80, still come out on
    /// top.
    /// </summary>
    const int SecondMonitorOrder = 20;
    const int PopupOrder = 30;
    const int LevelUpOrder = 50;
    const int TutorialOrder = 60;
    const int FlightOrder = 70;

    public static Node Build()
    {
        // The card screen is created along with the menu because MainMonitor passes
        // menu.cardsScreen on to the collection page.
        var menu = new MenuControl { music = Music.Menu, cardsScreen = new CardsMenuControl() };
        var ladder = new StarLevelPopup();
        var flights = new FlyingResources();
        (Node agencyPage, Node agencyPopups) = AgencyScreen.Build(menu);
        // Must come before the studio, since SecondMonitor reads menu.lobby. The node itself is
        // placed beside the studio at the end, not inside it.
        Node lobby = LobbyScreen.Build().As(out menu.lobby);

        // Arguments are evaluated from top to bottom. SecondMonitor sets menu.charSel, which
        // NobodyFound then reads, so the popups have to stay below it. The ladder and the flights
        // are shared as well: the top bar gets the same objects as the popup and the flight layer.
        Node studio = Screen(
                nameof(MenuControl),
                0,
                Studio.Set().As(out menu.studioParent),
                MainMonitor(menu, TopBar.Build(menu, ladder, flights), agencyPage),
                SecondMonitor(menu),
                Screen(
                        "Popups",
                        PopupOrder,
                        [
                            StarLevelScreens.Ladder(ladder),
                            SelectionScreen.NobodyFound(menu.charSel),
                            .. HintScreens.Popups(menu),
                            agencyPopups,
                            .. SocialScreens.Popups(menu),
                            .. AccountPopups.All(menu),
                        ]
                    )
                    .As(out menu.popupLayer),
                Screen("Level up", LevelUpOrder, StarLevelScreens.LevelUp().As(out menu.levelUpScreen)),
                Screen("Tutorial", TutorialOrder, HintScreens.Guide().As(out menu.guide)),
                Screen("Flights", FlightOrder, RewardFlights.Build(flights), RewardFlights.PointerTrail())
            )
            .With(menu, ladder);

        return new Node(LevelNames.MenuScene).With([
            .. ServiceObjects.ForMenu(),
            MatchRig.Connection(),
            studio,
            lobby,
            FirstRunScreen.Build(),
        ]);
    }

    static Node MainMonitor(MenuControl menu, Node topBar, Node agencyPage)
    {
        // The order of the pages has to agree with MenuTab, whose values serve as indexes. The
        // agency is the fourth page, so MenuTab.Agency must be 3. The inset leaves room for the
        // tab bar below and the top bar above.
        Node pages = Pages(
                ShopScreen.Page(menu),
                CollectionScreen.Page(menu.cardsScreen),
                HomePage.Build(menu),
                agencyPage,
                SocialScreens.Leaderboard(menu)
            )
            .Inset(0, TabBar.Height, 0, TopBar.Height)
            .Set<PageScroller>(scroller => scroller.startPage = MenuTab.Home)
            .As(out menu.scroll);
        // Possible only after the pages are built, as menu.scroll is set by the statement above.
        menu.scroll.content.Node.Children[MenuTab.Agency].With(HintScreens.AgencyLock().As(out menu.agencyLock));

        Node screens = Layer(
            Studio.Monitor().Named(MenuControl.PermanentScreen),
            Layer(pages, TabBar.Build(menu), CollectionScreen.Details(menu.cardsScreen)).Named(MenuControl.HomeScreen),
            SocialScreens.Friends(menu),
            Layer(Studio.Ticker().As(out menu.newsTicker), topBar).Named("Overlay")
        );
        // Two nested nodes split the work: the inner one fades, and the outer one carries the
        // position and scale. The monitor starts at its raised height and hung scale.
        return Layer(
                screens
                    .Named("Screens")
                    .Fading()
                    .With(new MainMenuController { fadeSpeed = 3 })
                    .As(out menu.monitorTransform)
            )
            .Set<Element>(box => box.Position = new Vector2(0, MenuControl.RaisedMonitorHeight))
            .Scaled(MenuControl.HungMonitorScale)
            .Named("Main monitor")
            .As(out menu.mainmonitor);
    }

    /// <summary>
    /// Starts faded out over the main monitor, and one node fills both of the last two fields.
    /// </summary>
    static Node SecondMonitor(MenuControl menu) =>
        Screen(
                "Second monitor",
                SecondMonitorOrder,
                SelectionScreen.Build(menu.lobby).As(out menu.charSel),
                AwardsScreen.Build().As(out menu.cardAwards)
            )
            .Fading(shown: false)
            .With(new UIItem { fadeSpeed = 6 })
            .As(out menu.secondaryMonitor)
            .As(out menu.secondMonitorCanvasGroup);
}
