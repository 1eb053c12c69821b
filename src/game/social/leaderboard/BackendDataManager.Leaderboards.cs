namespace Vantor.Game;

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

    public bool StartLeaderboardGlobalDownload(Action<BackendRecord[]?> done) =>
        StartDownload([ActivePlayers.OrderByDescending(UserFields.Trophies).Take(GlobalRows)], lists => lists[0], done);

    public bool StartLeaderboardWeeklyDownload(Action<BackendRecord[]?> done) =>
        StartDownload(
            [ActivePlayers.OrderByDescending(UserFields.TrophiesLastWeek).Take(WeeklyRows)],
            lists => [.. lists[0], LocalUser!],
            done
        );

    /// <summary>The players of a league just above and just below some number of trophies.</summary>
    public bool StartLeaderboardMineDownload(
        int fromTrophies,
        int toTrophies,
        int myTrophies,
        Action<BackendRecord[]?> done
    ) =>
        StartDownload(
            [
                Between(myTrophies + 1, toTrophies).OrderBy(UserFields.Trophies),
                Between(fromTrophies, myTrophies).OrderByDescending(UserFields.Trophies),
            ],
            lists => [.. lists[0].Reverse(), .. lists[1], LocalUser!],
            done
        );

    static Query Between(int least, int most) =>
        ActivePlayers
            .Where(UserFields.Trophies, Is.AtLeast, least)
            .Where(UserFields.Trophies, Is.AtMost, most)
            .Take(RowsEachSide);

    bool StartDownload(Query[] queries, Func<BackendRecord[][], BackendRecord[]> join, Action<BackendRecord[]?> done)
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
                    ? [.. join(Array.ConvertAll(requests, request => request.Result)).DistinctBy(user => user.Username)]
                    : null
            );
        }
    }
}
