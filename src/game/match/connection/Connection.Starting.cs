namespace Vantor.Game;

public sealed partial class Connection
{
    const string NoOpponents = "Your device is not ready to connect (Code 182). Please try again later";
    const float TutorialSeatDelay = 1;

    /// <summary>The link that the match service has yet to hand over.</summary>
    Operation<IMatchLink>? opening;
    string? loadedBundle;

    /// <summary>Starts a training race on this device alone.</summary>
    public void CreateLocalMatch(Action<bool> callback)
    {
        Prepare(training: true, challenge: false);
        LoadLevel();
        StartHost();
        callback(true);
    }

    /// <summary>Starts the tutorial.</summary>
    public void StartOfflineGame()
    {
        aiCreateTimer = TutorialSeatDelay;
        CreateLocalMatch(_ => LobbyHost.Instance.AddAI(aiCreateTimer, isOffline: true));
    }

    /// <summary>Hosts a challenge for the player's agency.</summary>
    public void CreateMatch() =>
        Run(HostChallenge((room, posted) => Backend.SendChallengeInvitation(room, PlayScene, posted)));

    /// <summary>Takes this host's challenge off its agency's list once the lobby is over, however it ended.</summary>
    public void WithdrawChallenge() => Backend.FlagChallengeClosed();

    /// <summary>Hosts a challenge for some friends.</summary>
    public void CreateMatch(IReadOnlyList<BackendRecord> challengees) =>
        Run(HostChallenge((room, posted) => Backend.SendChallengeInvitation(challengees, room, PlayScene, posted)));

    public void JoinChallenge(long networkRoomID, string levelName)
    {
        Prepare(training: false, challenge: true);
        if (!LevelNames.IsRaceLevel(levelName))
        {
            GiveUp(Texts.Get("text.alertcouldnotjoin"));
            return;
        }

        PlayScene = levelName;
        Run(Join(networkRoomID));
    }

    void Prepare(bool training, bool challenge)
    {
        MenuControl.instance.OrNull()?.TransitionFromSecondaryMonitorToLobbyMode();
        (inTraining, inChallenge, playing, hasResult) = (training, challenge, false, false);
        Services.Device.KeepAwake();
    }

    /// <param name="invite">Posts the invitations to a room, calling back for each that the server has.</param>
    Steps HostChallenge(Func<long, Action, Steps> invite)
    {
        Prepare(training: false, challenge: true);
        // A challenge is never listed and is joined by its id alone, so its name carries no version.
        yield return Wait.For(
            Host(new MatchName(PlayScene, MatchName.NewToken(), Services.Clock.LocalNow), listed: false)
        );
        if (MatchId is not { } room)
            yield break;

        int posted = 0;
        yield return Wait.For(invite(room, () => posted++));
        // Nobody could come to a lobby that nobody heard of.
        if (posted == 0)
            GiveUp(Texts.Get("text.challengenotsent"));
    }

    Steps Host(MatchName name, bool listed)
    {
        // A load that failed at sign-in, or one still under way, is not the last word.
        if (!Backend.HasAIPlayers())
            yield return Backend.LoadAIPlayers();
        if (!Backend.HasAIPlayers())
        {
            GiveUp(NoOpponents);
            yield break;
        }

        yield return opening = Services.Matches.Create(name.Compose(), MaxPlayers, listed, Backend.GetStarLevel());
        if (TakeLink() is { } link)
        {
            EnterLobby();
            StartHost(link);
        }
        else
            GiveUp(Texts.Get("text.alertcouldnotconnect"));
    }

    Steps Join(long matchId)
    {
        yield return opening = Services.Matches.Join(matchId);
        if (TakeLink() is not { } link)
        {
            Abandon(Texts.Get("text.alertcouldnotjoin"));
            yield break;
        }

        // A ticket is not yet a seat: the relay may still turn the player away, when another took the last seat
        // first, and the link then ends as refused.
        StartClient(link);
        yield return Wait.Until(() => link.IsAdmitted);
        EnterLobby();
        CharacterSelection.Instance.OrNull()?.SettleSearch();
    }

    IMatchLink? TakeLink()
    {
        Operation<IMatchLink> answer = opening!;
        opening = null;
        if (answer.Error is { } error)
        {
            Log.Info($"The match could not be opened. {error.Message}");
            return null;
        }
        return answer.Result;
    }

    void EnterLobby()
    {
        lobbying = true;
        LoadLevel();
    }

    void LoadLevel()
    {
        (int arena, int level) = (LevelNames.ArenaOf(PlayScene), LevelNames.LevelOf(PlayScene));
        // A lobby that was left before its race still holds its level. It is let go first, since letting go also
        // releases what the level depends on, which a second hold of the same level would not have added.
        ReleaseLevel();
        LoadingController.instance?.UnloadMainMenuAndLoadArena(arena, level);
        loadedBundle = LevelNames.Bundle(arena, level);
    }

    void ReleaseLevel()
    {
        if (loadedBundle is not null)
            ContentBundleManager.UnloadBundle(loadedBundle, unloadDependencies: true);
        loadedBundle = null;
    }
}
