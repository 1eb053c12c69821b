namespace Vantor.Game;

/// <summary>Turns a new player into an agent, and decides what the main menu shows first on every entry.</summary>
public sealed partial class AgentSetup : UIItem
{
    const float ProjectorExitTime = 0.3f;

    public Label agentName = null!;
    public Button play_Button = null!;
    public Node UIBlocker = null!;

    /// <summary>The way on to the menu, shown once the agent has signed in.</summary>
    public Node RaceBackButton = null!;

    bool monitorIsDown;
    bool wonCards;

    /// <summary>The last name that came from the backend, shown while the player is still choosing one.</summary>
    string currentName = "";
    bool isSignedIn;
    BackendDataManager? subscribedTo;

    public static AgentSetup? Instance
    {
        get => field.OrNull();
        private set;
    }

    static MenuControl Menu => MenuControl.instance!;

    public void AskForName() => Backend.GetRandomAgentName();

    /// <summary>Keeps a name that came from the backend, for the next frame to show if the player is still choosing.</summary>
    public void SetAgentName(string name) => currentName = name;

    public void Play()
    {
        UIBlocker.Active = true;
        Backend.Run(Backend.CreateOrSignInAgent(agentName.Text));
    }

    public void ResetSignUp()
    {
        UIBlocker.Active = false;
        AskForName();
        MessageBox.Instance?.AddMessage("Sign Up Failed, please try again.");
    }

    public void SelectImageAndMoveOn(bool accept)
    {
        bool hadBadge = Backend.UserHasIconAssigned();
        if (accept || !hadBadge)
            Backend.UserSetIcon(0);
        Hide(immediate: !hadBadge);
        if (!hadBadge)
        {
            Menu.PlayTutorial();
            return;
        }

        Menu.BadgeRefresh();
        Menu.TransitionFromSpinToMainMonitor();
    }

    protected override void OnCreate()
    {
        Instance = this;
        UserSaveData.defaultData.SetInt($"Version_{Installation.Version}", 1, save: true);
        CardAwardsControl.Instance?.Node.Active = false;
        subscribedTo = Backend;
        subscribedTo.onLoginSucceed += OnSignedIn;
        subscribedTo.onLoginFailed += OnSignInFailed;

        Dictionary<string, int> characters = Backend.GetCardsWonCharacter() ?? [];
        Dictionary<string, int>? equipment = Backend.GetCardsWonEquipment();
        wonCards = equipment is not null && characters.Count + equipment.Count > 0;
        // The prize goes up first, so that nothing else the menu opens on arrival covers it.
        if (wonCards)
        {
            CardAwardsControl.Instance?.Node.Active = true;
            CardAwardsControl.Instance?.ShowCardsWon(characters, equipment!, false);
        }
        if (Backend.UserHasIconAssigned())
            ChooseDestination();
        if (equipment is not null)
            CountGameForAdverts();

        bool isFirstRun = Credentials.AgentName.Length == 0;
        Menu.mainmonitor.Active = true;
        // On a first run the monitor hangs small in the studio, where the intro plays, until the agent signs in.
        if (isFirstRun)
            Menu.mainmonitor.LocalScale = new Vector3(MenuControl.HungMonitorScale);
        MainMenuController.instance?.FadeCanvasGroup(
            isFirstRun ? UIFade.Out : UIFade.In,
            immediate: true,
            disable: false
        );
        if (isFirstRun)
            BeginIntro();
        else
            Hide(immediate: true);
    }

    protected override void OnUpdate()
    {
        // A name that comes once the player has pressed Play is too late: the agent goes by the one that was shown.
        bool isChoosing = !UIBlocker.Active && !isSignedIn;
        if (isChoosing && currentName.Length > 0 && currentName != agentName.Text)
            (agentName.Text, play_Button.Interactable) = (currentName, true);
    }

    protected override void OnDestroy()
    {
        subscribedTo?.onLoginSucceed -= OnSignedIn;
        subscribedTo?.onLoginFailed -= OnSignInFailed;
    }

    static void CountGameForAdverts()
    {
        const float SpendingThatEndsAdverts = 1;
        int games = Backend.GetGamesSinceStandardAds() + 1;
        bool advertIsDue =
            games >= Backend.GetGamesBetweenStandardAds()
            && IAPManager.Instance.GetMoneySpent() < SpendingThatEndsAdverts;
        Backend.SetGamesSinceStandardAds(advertIsDue ? 0 : games);
        // After the prize, and before what the menu has to say once it is put away.
        if (advertIsDue)
            Menu.OpenInTurn(Menu.ShowRegularAd);
    }

    void OnSignedIn()
    {
        StopAllRoutines();
        isSignedIn = true;
        videoRect.Node.Active = false;
        // The sign-up is over: the way on takes the spinner's place, and the name stays the one that was taken.
        (UIBlocker.Active, play_Button.Interactable) = (false, false);
        RaceBackButton.Active = true;
        Connection.Conn_Singleton.OrNull()?.ResetAITimer();
        Menu.BadgeRefresh();
        Menu.mainmonitor.Active = true;
        MainMenuController.instance?.FadeCanvasGroup(UIFade.In, immediate: false, disable: false);
        Slide(projectorAgentScreen, Vector2.Zero, OutOfSight, ProjectorExitTime);

        if (!Backend.UserHasIconAssigned())
        {
            Backend.UserSetIcon(0);
            Menu.PlayTutorial();
        }
        else if (!monitorIsDown)
        {
            ChooseDestination();
            if (Node.Active)
                Hide(immediate: false);
        }
    }

    void OnSignInFailed()
    {
        if (!UIBlocker.Active)
            return;
        UIBlocker.Active = false;
        MessageBox.Say("text.alertsignupfailure");
    }

    void ChooseDestination()
    {
        monitorIsDown = true;
        // After a race the record is read again, at once and until the backend has credited the race.
        if (wonCards || Backend.IsAwaitingRaceCredit)
            Backend.RefreshAgentViaFetch();
        if (wonCards)
            Menu.TransitionDirectlyToSecondaryMonitor();
        else if (Backend.GetLevelTutorialCompleted() || Backend.GetCardTutorialCompleted())
            Menu.TransitionFromSecondaryMonitorToMainMonitor(true);
        else
        {
            Backend.UpdateCards([], []);
            Menu.PlayTutorial();
        }
    }

    void Hide(bool immediate) => FadeCanvasGroup(UIFade.Out, immediate, disable: true);
}
