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
            lists => Ranked(lists[0], own: null),
            done
        );

    public bool StartLeaderboardWeeklyDownload(Action<LeaderboardRow[]?> done) =>
        StartDownload(
            [ActivePlayers.OrderByDescending(UserFields.TrophiesLastWeek).Take(WeeklyRows)],
            lists => Ranked(lists[0], LocalUser),
            done
        );

    /// <summary>The players of a league just above and just below some number of trophies.</summary>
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
            lists => LeagueWindow(lists[0], lists[1], LocalUser!),
            done
        );

    /// <summary>
    /// A board that starts at its top, so each player's place is its row: once each, and the player's own record last
    /// unless it is among them, without a place since it is not known.
    /// </summary>
    public static LeaderboardRow[] Ranked(IEnumerable<BackendRecord> users, BackendRecord? own)
    {
        IEnumerable<LeaderboardRow> placed = users
            .DistinctBy(user => user.Username)
            .Select((user, index) => new LeaderboardRow(user, index + 1));
        return [.. (own is null ? placed : placed.Append(new(own, null))).DistinctBy(row => row.User.Username)];
    }

    /// <summary>
    /// The league's players above and then at or below the player, nearest first on each side as they were asked for.
    /// The places count from the top of the league, so they are known only when nobody above the window was left out.
    /// </summary>
    public static LeaderboardRow[] LeagueWindow(BackendRecord[] above, BackendRecord[] atOrBelow, BackendRecord own)
    {
        BackendRecord[] window = [.. above.Reverse(), .. atOrBelow];
        return above.Length < RowsEachSide
            ? Ranked(window, own)
            : [.. window.Append(own).DistinctBy(user => user.Username).Select(user => new LeaderboardRow(user, null))];
    }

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
