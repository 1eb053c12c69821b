using static Vantor.Protocol.UserFields;

namespace Vantor.Server;

/// <summary>The fields of a user that the server keeps from their races.</summary>
static class Careers
{
    public const int Rivals = 3;
    public const int WeekInDays = 7;

    /// <summary>Answers with the change in trophies.</summary>
    public static async Task<int> AddRace(Session session, Record user, int arena, int beaten)
    {
        int gain = Protocol.Trophies.Gain(beaten, user.Number(UserFields.Trophies));
        await session.Execute(
            """
            insert into arena_visits values (@Id, @arena, 1)
            on conflict (user_id, arena) do update set races = arena_visits.races + 1
            """,
            new { user.Id, arena }
        );
        user[FavoriteArena] = await session.First<int>(
            "select arena from arena_visits where user_id = @Id order by races desc, arena desc limit 1",
            new { user.Id }
        );
        await AddRaces(session, user, races: 1, wins: beaten == Rivals ? 1 : 0, gain);
        return gain;
    }

    /// <summary>
    /// Scores a race again that was scored as one the user lost to everyone, now that the user's finish is known, and
    /// answers with the race's change in trophies as it now stands.
    /// </summary>
    public static async Task<int> ScoreAgain(Session session, Record user, int scoredGain, int beaten)
    {
        int gain = Protocol.Trophies.Gain(beaten, user.Number(UserFields.Trophies) - scoredGain);
        await AddRaces(session, user, races: 0, wins: beaten == Rivals ? 1 : 0, gain - scoredGain);
        return gain;
    }

    public static async Task AddRaces(Session session, Record user, int races, int wins, int gain)
    {
        user[UserFields.Trophies] = user.Number(UserFields.Trophies) + gain;
        user[TotalGamesPlayed] = int.CreateSaturating((long)user.Number(TotalGamesPlayed) + races);
        user[TotalGamesWon] = user.Number(TotalGamesWon) + wins;
        user[LastGamePlayed] = Json.Date(session.Now);
        await session.Execute(
            """
            insert into trophy_days values (@Id, @Day, @gain)
            on conflict (user_id, day) do update set gain = trophy_days.gain + @gain
            """,
            new
            {
                user.Id,
                session.Day,
                gain,
            }
        );
        await TotalWeek(session, user);
    }

    /// <summary>Takes the days that have fallen out of the last week off the weekly totals.</summary>
    public static async Task ForgetOldDays(Session session)
    {
        var old = new { last = session.Day - WeekInDays };
        List<string> userIds = await session.All<string>(
            "select distinct user_id from trophy_days where day <= @last order by 1",
            old
        );
        await session.Execute("delete from trophy_days where day <= @last", old);
        await session.Execute("delete from pair_days where day <= @last", old);
        foreach (string id in userIds)
            await TotalWeek(session, await session.Get(RecordClass.Users, id));
    }

    static async Task TotalWeek(Session session, Record user)
    {
        int gain = await session.First<int>(
            "select coalesce(sum(gain), 0) from trophy_days where user_id = @Id",
            new { user.Id }
        );
        user[TrophiesLastWeek] = Math.Max(gain, 0);
        await session.Upkeep(user);
    }
}
