namespace Vantor.Game;

public sealed partial class MenuControl
{
    const int AgencyStarLevel = 2;
    const int LoginsPerOffer = 10;
    const int StandingOffers = 2;
    const string LoginCountKey = "loginCount";
    const string OfferDayKey = "lastofferDate";

    public Label trophiesText = null!;
    public Label agentNameText = null!;
    public Image leagueImage = null!;
    public Image optionsBadgeImage = null!;
    public Node agencyLock = null!;
    public Node shopOfferNotification = null!;

    static bool MayAnnounceMissions => LoadingController.IsFreshStart && Backend.GetCardTutorialCompleted();

    static UserSaveData Local => UserSaveData.defaultData;

    public void OnLoginSucceed() => OnLoginSucceed(isFromMainMenu: false);

    public void OnLoginSucceed(bool isFromMainMenu)
    {
        connectNotice?.Stop();
        ShowConnectNotice(false);
        AnalyticWrapper.S_SendEvent("TQ_Menu_LoginSucceed");

        RefreshHomeView();
        charSel.SetUpDefaultCards();
        BadgeRefresh();
        if (!CheckForRating() && !isFromMainMenu)
            CountLogin();

        if (!Backend.GetLevelTutorialCompleted())
            return;
        Backend.StartPushMessaging();
        Services.Links.Received -= OnDynamicLink;
        Services.Links.Received += OnDynamicLink;
    }

    public void RefreshHomeView()
    {
        trophiesText.Show(Backend.GetTrophies());
        leagueImage.Sprite = GameCards.Instance.userRanks[Backend.getMyLeagueIndex()];
        agentNameText.Text = Backend.GetPlayerName();
        CheckForMissions(MayAnnounceMissions);
        CheckForAchievements();
        SearchForUpgrade();
        RefreshAgencyLock();
        RefreshLevelAllowances(useMax: true);
    }

    public void BadgeRefresh() => optionsBadgeImage.Sprite = GameCards.Instance.Badge(Backend.GetPlayerBadge());

    /// <summary>Marks the shop's tab the first time that the configuration arrives on a day.</summary>
    public void DisplayOfferNotification()
    {
        int today = Services.Clock.LocalNow.Day;
        shopOfferNotification.Active = Local.GetInt(OfferDayKey, -1) != today;
        if (!shopOfferNotification.Active)
            return;

        Local.SetInt(OfferDayKey, today, save: true);
        int offers = StandingOffers + (Backend.GetCurrentSpecialOffers1() == "None" ? 0 : 1);
        shopOfferNotification.GetInChildren<Label>()!.Show(offers);
    }

    void RefreshAgencyLock() => agencyLock.Active = Backend.GetStarLevel() < AgencyStarLevel;

    /// <summary>Every tenth start of the game opens with an offer, though never a new player's first.</summary>
    static void CountLogin()
    {
        int logins = Local.GetInt(LoginCountKey) + 1;
        Local.SetInt(LoginCountKey, logins % LoginsPerOffer, save: true);
        if (logins >= LoginsPerOffer)
            OfferPopup.instance.ShowRandomPopup();
    }
}
