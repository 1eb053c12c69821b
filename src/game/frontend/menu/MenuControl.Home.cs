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
        ShowSignInNotice(false);
        AnalyticWrapper.S_SendEvent("TQ_Menu_LoginSucceed");

        RefreshHomeView();
        charSel.SetUpDefaultCards();
        BadgeRefresh();
        // A newcomer is led through the tutorial race and then the card tutorial, which an offer would cover; the
        // count of sign-ins starts with the first one after both, even when the player quit half way and came back.
        bool mayOffer = !isFromMainMenu && Backend.GetLevelTutorialCompleted() && Backend.GetCardTutorialCompleted();
        bool opened = CheckForRating() || (mayOffer && CountLogin()) || PopupsPending;

        if (!Backend.GetLevelTutorialCompleted())
            return;
        Backend.StartPushMessaging();
        Backend.OfferUntakenPushRewards();
        Services.Links.Received -= OnDynamicLink;
        Services.Links.Received += OnDynamicLink;
        if (!opened && !isFromMainMenu)
            AskForPushPermission();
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
        int offers = StandingOffers + (OfferPopup.NumberIn(Backend.GetCurrentSpecialOffers1()) is null ? 0 : 1);
        shopOfferNotification.GetInChildren<Label>()!.Show(offers);
    }

    void RefreshAgencyLock() => agencyLock.Active = Backend.GetStarLevel() < AgencyStarLevel;

    /// <summary>The first sign-in on a device opens with an offer, and so does every tenth after it.</summary>
    /// <returns>Whether it is to open one.</returns>
    bool CountLogin()
    {
        int logins = Local.GetInt(LoginCountKey, LoginsPerOffer);
        Local.SetInt(LoginCountKey, (logins + 1) % LoginsPerOffer, save: true);
        // The count is stored modulo the cadence, so it comes round to 0 on the tenth sign-in after an offer.
        bool offerIsDue = logins >= LoginsPerOffer || logins == 0;
        if (offerIsDue)
            OpenInTurn(_ => OfferPopup.instance.ShowRandomPopup(), mustBeSeen: true);
        return offerIsDue;
    }

    /// <summary>A newcomer is led by the tutorials, which the question would cover.</summary>
    void AskForPushPermission()
    {
        if (pushPermissionAsked || Backend.GetIsPushPermissionGranted() || !Backend.GetCardTutorialCompleted())
            return;
        pushPermissionAsked = true;
        OpenInTurn(() => pushPermissionPopup.Active = true);
    }
}
