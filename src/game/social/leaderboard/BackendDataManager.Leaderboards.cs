namespace Vantor.Game;

/// <summary>A player on a board, with the place among the board's players where the download tells it.</summary>
public sealed record LeaderboardRow(BackendRecord User, int? Place);

// Each of these returns false, and does nothing, while another board is downloading. A failed download hands over null.
public sealed partial class BackendDataManager
{
    const int GlobalRows = 50;
    const int WeeklyRows = 100;
    const int RowsEachSide = 25;

    static readonly TimeSpan ActiveTime = TimeSpan.FromDays(7);

    Routine? leaderboardDownload;

    static Query ActivePlayers =>
        new Query(Classes.User).Where(UserFields.LastGamePlayed, Is.Above, Services.Clock.UtcNow - ActiveTime);

    public bool StartLeaderboardGlobalDownload(Action<LeaderboardRow[]?> done) =>
        StartDownload(
            [ActivePlayers.OrderByDescending(UserFields.Trophies).Take(GlobalRows)],
            lists => [.. Placed(lists[0])],
            done
        );

    /// <summary>The week's best. The player's own row comes last, without a place when it is not among them.</summary>
    public bool StartLeaderboardWeeklyDownload(Action<LeaderboardRow[]?> done) =>
        StartDownload(
            [ActivePlayers.OrderByDescending(UserFields.TrophiesLastWeek).Take(WeeklyRows)],
            lists => [.. Placed(lists[0]), new(LocalUser!, null)],
            done
        );

    /// <summary>
    /// The players of a league just above and just below some number of trophies, and the player's own row. The places
    /// count from the top of the league, so they are known only when no player above the window was left out.
    /// </summary>
    public bool StartLeaderboardMineDownload(
        int fromTrophies,
        int toTrophies,
        int myTrophies,
        Action<LeaderboardRow[]?> done
    ) =>
        StartDownload(
            [
                Between(myTrophies + 1, toTrophies).OrderBy(UserFields.Trophies),
                Between(fromTrophies, myTrophies).OrderByDescending(UserFields.Trophies),
            ],
            lists =>
            {
                BackendRecord[] window = [.. lists[0].Reverse(), .. lists[1]];
                bool reachesTheTop = lists[0].Length < RowsEachSide;
                return
                [
                    .. reachesTheTop ? Placed(window) : window.Select(user => new LeaderboardRow(user, null)),
                    new(LocalUser!, null),
                ];
            },
            done
        );

    static IEnumerable<LeaderboardRow> Placed(BackendRecord[] users) =>
        users.Select((user, index) => new LeaderboardRow(user, index + 1));

    static Query Between(int least, int most) =>
        ActivePlayers
            .Where(UserFields.Trophies, Is.AtLeast, least)
            .Where(UserFields.Trophies, Is.AtMost, most)
            .Take(RowsEachSide);

    bool StartDownload(Query[] queries, Func<BackendRecord[][], LeaderboardRow[]> join, Action<LeaderboardRow[]?> done)
    {
        if (leaderboardDownload is { IsDone: false } || LocalUser is null)
            return false;

        leaderboardDownload = Run(Download());
        return true;

        Steps Download()
        {
            Operation<BackendRecord[]>[] requests = Array.ConvertAll(queries, Client.Find);
            foreach (Operation request in requests)
                yield return request;

            bool whole = requests.All(request => request.Succeeded) && LocalUser is not null;
            done(
                whole
                    ?
                    [
                        .. join(Array.ConvertAll(requests, request => request.Result))
                            .DistinctBy(row => row.User.Username),
                    ]
                    : null
            );
        }
    }
}
