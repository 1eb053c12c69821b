namespace Vantor.Server;

/// <summary>How often two players were scored against each other today, which only a few races a day may do.</summary>
static class Pairings
{
    public static (string, string) Of(string one, string other) =>
        string.CompareOrdinal(one, other) < 0 ? (one, other) : (other, one);

    /// <summary>
    /// The pairs of players among the racers that have had their races for today, before this one; when it is
    /// <paramref name="counts"/>, this race is one more for each pair. Computer runners pair with anyone any number of
    /// times.
    /// </summary>
    public static async Task<HashSet<(string, string)>> Spent(Session session, Record[] racers, bool counts)
    {
        string[] players =
        [
            .. racers.Where(user => !user.Flag(UserFields.IsAI)).Select(user => user.Id).Order(StringComparer.Ordinal),
        ];
        HashSet<(string, string)> spent = [];
        int allowed = session.Database.Options.PairRacesPerDay;
        for (int one = 0; one < players.Length; one++)
        for (int other = one + 1; other < players.Length; other++)
        {
            var pair = new
            {
                first = players[one],
                second = players[other],
                session.Day,
            };
            int races = await session.First<int>(
                "select coalesce(max(races), 0) from pair_days where first_id = @first and second_id = @second and day = @Day",
                pair
            );
            if (races >= allowed)
                spent.Add((pair.first, pair.second));
            else if (counts)
                await session.Execute(
                    """
                    insert into pair_days values (@first, @second, @Day, 1)
                    on conflict (first_id, second_id, day) do update set races = pair_days.races + 1
                    """,
                    pair
                );
        }
        return spent;
    }
}
