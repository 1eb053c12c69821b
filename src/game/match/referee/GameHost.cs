namespace Vantor.Game;

/// <summary>The referee. It exists only on the host, where it rides on the player's own runner.</summary>
public sealed partial class GameHost : Component
{
    const int StartCount = 12;

    /// <summary>How long the others wait for a runner whose device never sets it up.</summary>
    const float ConnectPatience = 20;

    /// <summary>Between tries of a trophy lookup that failed.</summary>
    const float LookUpAgainSeconds = 2;

    readonly string?[] playerIds = new string?[LobbyManager.MaxPlayers];

    /// <summary>By seat; unknown until the seat's lookup succeeds, and for a runner without an account.</summary>
    readonly int?[] trophiesBeforeRace = new int?[LobbyManager.MaxPlayers];

    static Connection Match => Connection.Conn_Singleton;

    public static bool AllPlayersConnected() =>
        RunnerController.All.TrueForAll(runner => runner.Connected && runner.avatarModel is not null);

    protected override void OnCreate()
    {
        NetworkSplineObject.ResetAllAgents();
        obstacleManagers = Scenes.FindAll<ObstacleManager>();
        for (int seat = 0; seat < LobbyManager.MaxPlayers; seat++)
        {
            seated[seat] = Match.AgentIn(seat);
            playerIds[seat] = seated[seat]?.playerId;
            if (seat == 0)
                trophiesBeforeRace[seat] = Backend.GetTrophies();
            else if (playerIds[seat] is { Length: > 0 } id and not SeatProfile.Trainer)
                Run(LookUpTrophies(seat, id));
        }

        Backend.UploadRunStart(playerIds[1], playerIds[2], playerIds[3], $"{Match.MatchId}");
        Run(StartRace());
    }

    protected override void OnUpdate()
    {
        if (!Match.inTraining && LoadingController.instance is { } loader && !loader.Connected(out string reason))
        {
            Match.Abandon($"You lost internet connectivity due to : {reason}");
            return;
        }

        NoteLeavers();
        ReleaseObstaclesAhead();
        WatchTheFinish();
    }

    /// <summary>A lookup that fails is tried again, so that the podium shows what the backend will credit.</summary>
    Steps LookUpTrophies(int seat, string id)
    {
        while (!isExitingGame)
        {
            Operation<BackendRecord> lookup = Services.Backend.Get(Classes.User, id);
            yield return lookup;
            if (lookup.Succeeded)
            {
                trophiesBeforeRace[seat] = lookup.Result.Number(UserFields.Trophies);
                yield break;
            }
            yield return Wait.RealSeconds(LookUpAgainSeconds);
        }
    }

    Steps StartRace()
    {
        float deadline = Time.RealNow + ConnectPatience;
        do
        {
            yield return Wait.Frame;
            if (Time.RealNow > deadline && RunnerController.All.Find(runner => !runner.Connected) is { } absent)
                LobbyManager.Dismiss(Match.AgentIn(absent.lobbyId)!);
        } while (!AllPlayersConnected());

        SpawnSplineObstacles(obstacleManagers.Find(holder => holder.spline.Node.Name == SplineBase.MainName));
        for (int count = StartCount - 1; count >= 0; count--)
        {
            yield return Wait.RealSeconds(RunnerController.CountSeconds);
            foreach (RunnerController runner in RunnerController.All)
                runner.CallRpcCountDownStart(count);
        }
        Backend.UploadRunStarted();
    }
}
