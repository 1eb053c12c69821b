namespace Vantor.Game;

/// <summary>The agency tab: the player's own agency with its chat, and the searches for agencies and for players.</summary>
public sealed partial class Agency : Component
{
    public enum CurrentView
    {
        searchAgency,
        searchPlayer,
        myAgency,
    }

    /// <summary>By view.</summary>
    public Toggle[] tabs = [];
    public Node searchView = null!;
    public Node chatView = null!;
    public Node noAgencyObject = null!;
    public Node agencyLoading = null!;
    public AgencyPage page = null!;
    public AgencyFounding founding = null!;

    CurrentView currentView = CurrentView.myAgency;

    /// <summary>What the view is waiting for; opening another drops it.</summary>
    Routine? download;

    public static Agency? instance
    {
        get => field.OrNull();
        private set;
    }

    public void OpenMyAgency()
    {
        Switch(CurrentView.myAgency);
        Download(FollowMyAgency());
    }

    public void OpenAgencySearch() => OpenSearch(CurrentView.searchAgency);

    public void OpenPlayerSearch() => OpenSearch(CurrentView.searchPlayer);

    /// <summary>Does nothing while the membership is changing, until the chat has caught up with it.</summary>
    public void OpenMyAgencyStatsPopup()
    {
        if (Backend.GetMyAgency() is { } agency)
            page.Open(agency);
    }

    public void OpenAgencyStatsPage(BackendRecord agency) => page.Open(agency);

    public void IssueChallenge() =>
        Challenge.Host(RandomNumbers.PureRandom(MenuControl.ArenaCodes.Count), Connection.Conn_Singleton.CreateMatch);

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        Backend.ChallengesChanged += FillAgencyChat;
        Backend.PollChallengeNow();
    }

    protected override void OnDestroy() => Backend.OrNull()?.ChallengesChanged -= FillAgencyChat;

    void Switch(CurrentView view)
    {
        currentView = view;
        foreach ((int index, Toggle tab) in tabs.Index())
            tab.Show(index == (int)view);
        searchView.Active = view != CurrentView.myAgency;
        chatView.Active = noAgencyObject.Active = false;
    }

    void Download(Steps steps)
    {
        download?.Stop();
        agencyLoading.Active = true;
        download = Run(steps);
    }
}
