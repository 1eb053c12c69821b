namespace Vantor.Game;

/// <summary>The hub of the main menu: the studio and its two monitors, the tabs, and every popup.</summary>
public sealed partial class MenuControl : UIItem
{
    const float ConnectNoticeDelay = 1;

    public SoundClip? music;
    public CharacterSelection charSel = null!;
    public CardAwardsControl cardAwards = null!;
    public CardsMenuControl cardsScreen = null!;
    public NewsTicker newsTicker = null!;

    /// <summary>Asks whether the game may tell the agent of challenges, gifts and missions while it is closed.</summary>
    public Node pushPermissionPopup = null!;

    Routine? connectNotice;

    /// <summary>Whether the menu says that it is connecting while the sign-in runs.</summary>
    bool signInNoticeShown;

    /// <summary>Whether a sign-in has ended without success since the menu was made.</summary>
    bool signInFailed;

    /// <summary>The ask comes once a run at most, so that a player who says not now is left in peace.</summary>
    static bool pushPermissionAsked;

    public static MenuControl instance { get; private set; } = null!;

    public void PushPermissionAsk()
    {
        pushPermissionPopup.Active = false;
        Backend.SetIsPushPermissionGranted();
        Backend.StartPushMessaging();
    }

    protected override void OnCreate()
    {
        instance = this;
        TakeUpLeftOverPopups();
        scroll.onPageChange.Add<int>(OnPanelChanged);
        tabs[previousPanelID].Fire(TabSelected);
        secondMonitorCanvasGroup.onFadeOutComplete.Add(cardAwards.Close);
        Backend.onLoginSucceed += OnLoginSucceed;
        Backend.onLoginFailed += OnLoginFailed;
        Backend.OnConfigDownloaded += OnConfigDownloaded;
    }

    protected override void OnFirstFrame()
    {
        if (
            LoadingController.instance is { BufferSceneLast: true }
            && Credentials.AgentName != ""
            && !Backend.IsSignedIn
            && !signInFailed
        )
            connectNotice = RunAfter(ConnectNoticeDelay, () => ShowSignInNotice(true));

        AnalyticWrapper.S_SendEvent("TQ_Menu_Start");
        if (Backend.LevelUpUnshown is { } oldLevel)
        {
            RefreshLevelAllowances(useMax: true);
            GoToLevelUp(oldLevel);
        }
        AudioManager.Instance.GetAndPlayMusic(music);
        ApplyMusic();
        ApplySfX();
    }

    protected override void OnDestroy()
    {
        LeavePopupsOver();
        DropConnectionCheck();
        LetGoOfLevelAhead();
        Services.Links.Received -= OnDynamicLink;
        if (Backend.OrNull() is not { } backend)
            return;
        backend.onLoginSucceed -= OnLoginSucceed;
        backend.onLoginFailed -= OnLoginFailed;
        backend.OnConfigDownloaded -= OnConfigDownloaded;
    }

    /// <summary>A sign-in that has ended, refused or failed, stops saying that the game is connecting.</summary>
    void OnLoginFailed()
    {
        signInFailed = true;
        connectNotice?.Stop();
        ShowSignInNotice(false);
    }

    void OnConfigDownloaded()
    {
        DisplayOfferNotification();
        CheckForMissions(MayAnnounceMissions);
    }

    void ShowSignInNotice(bool shown)
    {
        signInNoticeShown = shown;
        RefreshConnectNotice();
    }

    /// <summary>The sign-in and a look for the server before a screen share one notice, which covers the menu.</summary>
    void RefreshConnectNotice() =>
        TransitionAnimator.Instance?.TryingToConnectBlocker.Active = signInNoticeShown || connectionCheck is not null;

    static void OnDynamicLink(string link)
    {
        Log.Debug($"Received dynamic link {link}");
        Backend.setDynamicLinkClicked(link);
    }
}
