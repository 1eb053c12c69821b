/*
 * Handles the two levels of navigation: the named screens, which SwitchScreen swaps, and the tabs,
 * which the scroller pages through. OpenTab brings up the home screen and then scrolls;
 * OnPanelChanged deals with the new page by moving the highlight, refreshing the page's content
 * and recording it in previousPanelID. TransitionMenu takes a screen by name and sends the shop
 * and the friends screen through a connection check first. One check and one delayed switch can be
 * pending at a time, in connectionCheck and transitioningRoutine, and a newer request stops the
 * older.
 */
namespace Vantor.Game;

public sealed partial class MenuControl
{
    public const string HomeScreen = "Scroll Container";
    public const string PermanentScreen = "AlwaysBackground";
    public const string TabSelected = "selected";
    public const string TabUnselected = "unselected";
    public const float TabPitch = 129.5f;
    public const float FirstTabCentre = 125;

    const float HighlightSeconds = 0.4f;
    const float ScreenSwitchDelay = 0.1f;

    public PageScroller scroll = null!;
    public Animator[] tabs = [];
    public Element tabHighlight = null!;

    /// <summary>Its children are the named screens. The last one lies over them all and is never switched.</summary>
    public Node monitorTransform = null!;

    int previousPanelID = MenuTab.Home;
    Tween? tabHighlightMove;
    Routine? transitioningRoutine;

    /// <summary>A look for the server before a screen that needs it; whatever the player is shown next ends it.</summary>
    Routine? connectionCheck;

    /// <summary>Whether the next visit to the leaderboard opens the player's own league.</summary>
    public bool fromTrophy { get; set; }

    IEnumerable<Node> NamedScreens => monitorTransform.Children.SkipLast(1);

    /// <summary>Goes to a tab from any screen.</summary>
    public void OpenTab(int tab)
    {
        SwitchScreen(HomeScreen);
        scroll.GoTo(tab);
    }

    public void GoToShop() => OpenTab(MenuTab.Shop);

    public void OpenMyLeague()
    {
        // Set before the tab opens, because EnterPage reads it when the leaderboard comes in and
        // then clears it, so that a later visit opens the general view.
        fromTrophy = true;
        OpenTab(MenuTab.Leaderboard);
    }

    public void OnPanelChanged(int panelID)
    {
        // Without this, a repeated report of the same page would select its tab and at once
        // unselect it.
        if (panelID == previousPanelID)
            return;

        DropConnectionCheck();
        tabs[panelID].Fire(TabSelected);
        tabs[previousPanelID].Fire(TabUnselected);
        MoveTabHighlight(panelID);
        if (previousPanelID == MenuTab.Cards)
            cardsScreen.CloseDetailsAtOnce();
        EnterPage(panelID);
        // Updated last, since the steps above still need the page being left, to unselect its tab
        // and to close the card details.
        previousPanelID = panelID;
    }

    public void TransitionMenu(string name)
    {
        // Refreshes the menu only once there are character cards to show. Passing true keeps a
        // return home from counting as a sign-in or asking for push permission.
        if (name == HomeScreen && Backend.GetCharacterCards().Count > 0)
            OnLoginSucceed(isFromMainMenu: true);
        outOfCoinsPopup.Active = outOfPiesPopup.Active = false;

        if (name == "options")
            OpenOptions();
        else if (name is "Shop" or FriendsScreen)
            CheckConnectionFor(name);
        else
            SwitchScreen(name);
    }

    void EnterPage(int page)
    {
        switch (page)
        {
            case MenuTab.Shop:
                shopOfferNotification.Active = false;
                shop.Refresh();
                break;
            case MenuTab.Cards:
                cardsScreen.Refresh();
                break;
            case MenuTab.Home:
                RefreshHomeView();
                break;
            case MenuTab.Agency:
                Agency.instance?.OpenMyAgency();
                break;
            case MenuTab.Leaderboard:
                if (fromTrophy)
                    OpenLeaderboardPopupMine();
                else
                    OpenLeaderboardPopup();
                fromTrophy = false;
                break;
        }
    }

    void MoveTabHighlight(int page)
    {
        tabHighlightMove?.Stop();
        // Tab 0 centres at 125 and tab 2 at 125 + 2 × 129.5 = 384.
        var end = new Vector2(FirstTabCentre + page * TabPitch, 0);
        // Starts from wherever the highlight is now, so a change of tab in mid-slide carries on
        // without a jump.
        tabHighlightMove = Tween.Value(
            Node,
            tabHighlight.Position,
            end,
            HighlightSeconds,
            at => tabHighlight.Position = at
        );
    }

    /// <summary>
    /// The screen opens once the server has answered, under the connecting notice meanwhile. An answer that comes after
    /// the player was shown something else, or after the menu has gone, opens and says nothing.
    /// </summary>
    void CheckConnectionFor(string name)
    {
        DropConnectionCheck();
        connectionCheck = Run(CheckThenOpen());
        RefreshConnectNotice();

        Steps CheckThenOpen()
        {
            // Null means no answer yet, which keeps it apart from an answer of false.
            bool? connected = null;
            Connection.Conn_Singleton.HasConnection(answer => connected = answer);
            yield return Wait.Until(() => connected is not null);

            // Cleared before anything opens: GoToShop and SwitchScreen both call
            // DropConnectionCheck, which would otherwise stop this routine while it is still
            // running.
            connectionCheck = null;
            RefreshConnectNotice();
            if (connected == false)
                MessageBox.Refuse("text.alertnoconnection");
            else if (name == "Shop")
                GoToShop();
            else
                SwitchScreen(name);
        }
    }

    void DropConnectionCheck()
    {
        if (connectionCheck is null)
            return;
        connectionCheck.Stop();
        connectionCheck = null;
        RefreshConnectNotice();
    }

    void SwitchScreen(string name)
    {
        DropConnectionCheck();
        // Comes before the early return on purpose: if the player asks for another screen and,
        // within 0.1 seconds, for the one still showing, the pending switch must not go through.
        transitioningRoutine?.Stop();
        if (NamedScreens.Any(screen => screen.Name == name && screen.Active))
            return;

        transitioningRoutine = RunAfter(
            ScreenSwitchDelay,
            () =>
            {
                // A name that matches no screen would leave only PermanentScreen on among these,
                // so callers must pass the exact node name.
                foreach (Node screen in NamedScreens.ToArray())
                    screen.Active = screen.Name == name || screen.Name == PermanentScreen;
            }
        );
    }
}
