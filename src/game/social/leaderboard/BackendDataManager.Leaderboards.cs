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
            null,
            (lists, _) => Ranked(lists[0], own: null),
            done
        );

    public bool StartLeaderboardWeeklyDownload(Action<LeaderboardRow[]?> done) =>
        StartDownload(
            [ActivePlayers.OrderByDescending(UserFields.TrophiesLastWeek).Take(WeeklyRows)],
            null,
            (lists, _) => Ranked(lists[0], LocalUser),
            done
        );

    /// <summary>
    /// The players of a league just above and just below some number of trophies, and how many are above it in all,
    /// which places the window in the league.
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
            Between(myTrophies + 1, toTrophies),
            (lists, higher) => LeagueWindow(lists[0], lists[1], LocalUser!, higher),
            done
        );

    /// <summary>
    /// A board's players in order, placed from the one after <paramref name="first"/>: once each, and the player's own
    /// record last unless it is among them, without a place since it is not known.
    /// </summary>
    public static LeaderboardRow[] Ranked(IEnumerable<BackendRecord> users, BackendRecord? own, int? first = 0)
    {
        IEnumerable<LeaderboardRow> placed = users
            .DistinctBy(user => user.Username)
            .Select((user, index) => new LeaderboardRow(user, first + index + 1));
        return [.. (own is null ? placed : placed.Append(new(own, null))).DistinctBy(row => row.User.Username)];
    }

    /// <summary>
    /// The league's players above and then at or below the player, nearest first on each side as they were asked for.
    /// The places count from the top of the league: the window starts below those of the <paramref name="higher"/>
    /// players above the player that it leaves out. Unknown when the server did not count that far.
    /// </summary>
    public static LeaderboardRow[] LeagueWindow(
        BackendRecord[] above,
        BackendRecord[] atOrBelow,
        BackendRecord own,
        int? higher
    ) => Ranked([.. above.Reverse(), .. atOrBelow], own, above.Length < RowsEachSide ? 0 : higher - above.Length);

    static Query Between(int least, int most) =>
        ActivePlayers
            .Where(UserFields.Trophies, Is.AtLeast, least)
            .Where(UserFields.Trophies, Is.AtMost, most)
            .Take(RowsEachSide);

    bool StartDownload(
        Query[] queries,
        Query? counted,
        Func<BackendRecord[][], int?, LeaderboardRow[]> join,
        Action<LeaderboardRow[]?> done
    )
    {
        if (leaderboardDownload is { IsDone: false } || LocalUser is null)
            return false;

        leaderboardDownload = Run(Download());
        return true;

        Steps Download()
        {
            Operation<BackendRecord[]>[] requests = Array.ConvertAll(queries, Client.Find);
            Operation<int?>? count = counted is null ? null : Client.Count(counted);
            foreach (Operation request in requests)
                yield return request;
            if (count is not null)
                yield return count;

            bool whole =
                requests.All(request => request.Succeeded) && count?.Succeeded != false && LocalUser is not null;
            done(
                whole
                    ?
                    [
                        .. join(Array.ConvertAll(requests, request => request.Result), count?.Result)
                            .DistinctBy(row => row.User.Username),
                    ]
                    : null
            );
        }
    }
}
