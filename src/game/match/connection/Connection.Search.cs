namespace Vantor.Game;

public sealed partial class Connection
{
    const int SearchesBeforeHostingAtOnce = 4;
    const float ServerTimePatience = 4.8f;
    const float MillisecondsPerSecond = 1000;

    static readonly TimeSpan ClockMargin = TimeSpan.FromMinutes(1);

    int matchFindAttempts;

    /// <summary>Raised when the matches cannot be listed.</summary>
    public event Action? onFailMatchmaking;

    static float PingSeconds => (LoadingController.instance?.CurrentPing() ?? 0) / MillisecondsPerSecond;

    /// <summary>Joins a public match of the play scene's arena, or else opens one.</summary>
    public void FindInternetMatch()
    {
        Prepare(training: false, challenge: false);
        if (LoadingController.RequireConnection())
            Run(Search());
    }

    /// <summary>Only devices with the same token meet in a public match.</summary>
    public static string GetVersionForPlayPurpose() =>
        $"VudIv-2-{(Backend.GetAllowConsoleVMobile() ? "Vrs" : "Desktoponly")}";

    Steps Search()
    {
        matchFindAttempts++;
        DateTime? networkTime = null;
        Backend.GetSyncTimeUTC(time => networkTime = time);

        var listing = Services.Matches.List(Backend.GetStarLevel());
        yield return listing;
        if (listing.Failed)
        {
            onFailMatchmaking?.Invoke();
            GiveUp(Texts.Get("text.alertcouldnotconnect"));
            yield break;
        }

        float deadline = Time.Now + ServerTimePatience;
        yield return Wait.Until(() => networkTime is not null || Time.Now > deadline);
        HandleMatchListing(listing.Result, (networkTime ?? Services.Clock.UtcNow) - ClockMargin);
    }

    void HandleMatchListing(IReadOnlyList<ListedMatch> snapshots, DateTime networkNow)
    {
        var wanted = new MatchName(PlayScene, GetVersionForPlayPurpose(), networkNow);
        foreach (ListedMatch match in matchFindAttempts < SearchesBeforeHostingAtOnce ? snapshots : [])
        {
            // A match this near to taking computer runners would be hidden before the join got through.
            if (
                match.Players >= match.Size
                || MatchName.Parse(match.Name) is not { } name
                || !name.Suits(wanted, aiCreateTimer - 1)
            )
                continue;

            PlayScene = name.Scene;
            if (PingSeconds > Backend.GetMaxPingForClients())
                GiveUp(Texts.Get("text.cantclient"));
            else
                Run(Join(match.Id));
            return;
        }
        Run(HostPublicMatch(wanted));
    }

    Steps HostPublicMatch(MatchName name)
    {
        bool dontAllowOtherPlayers = PingSeconds > Backend.GetMaxPingForHosts() || GraphicsQuality.Level == 0;
        if (dontAllowOtherPlayers)
            name = name with { Version = name.Version + MatchName.NewToken() };

        yield return Wait.For(Host(name, listed: true));
        if (!Network.IsHost)
            yield break;
        LobbyHost.Instance.AddAI(aiCreateTimer, isOffline: false);
        // From here the lobby ends with its computer seats, however long the search took to get this far.
        CharacterSelection.Instance.OrNull()?.SettleSearch();
    }
}
