namespace Vantor.Game;

/// <summary>The referee. It exists only on the host, where it rides on the player's own runner.</summary>
public sealed partial class GameHost : Component
{
    const int StartCount = 12;

    /// <summary>How long the others wait for a runner whose device never sets it up.</summary>
    const float ConnectPatience = 20;

    readonly string?[] playerIds = new string?[LobbyManager.MaxPlayers];
    readonly int[] trophiesBeforeRace = [-1, -1, -1, -1];

    static Connection Match => Connection.Conn_Singleton;

    public static bool AllPlayersConnected() =>
        RunnerController.All.TrueForAll(runner => runner.Connected && runner.avatarModel is not null);

    protected override void OnCreate()
    {
        NetworkSplineObject.ResetAllAgents();
        obstacleManagers = Scenes.FindAll<ObstacleManager>();
        for (int seat = 0; seat < LobbyManager.MaxPlayers; seat++)
        {
            playerIds[seat] = Match.AgentIn(seat)?.playerId;
            LookUpTrophies(seat);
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

        ReleaseObstaclesAhead();
        WatchTheFinish();
    }

    void LookUpTrophies(int seat)
    {
        if (seat == 0)
            trophiesBeforeRace[seat] = Backend.GetTrophies();
        else if (playerIds[seat] is { Length: > 0 } id and not SeatProfile.Trainer)
            Services
                .Backend.Get(Classes.User, id)
                .Then(user => trophiesBeforeRace[seat] = user.Succeeded ? user.Result.Number(UserFields.Trophies) : -1);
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
    }
}
