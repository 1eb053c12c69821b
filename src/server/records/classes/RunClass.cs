namespace Vantor.Server;

/// <summary>A race as its host reports it. The trophy changes that count are worked out here, from the times.</summary>
sealed class RunClass : RecordClass
{
    const string MatchId = "gameid";
    const string Arena = "Arena";
    const string IsOver = "raceOver";

    /// <summary>The seat of the host, who reports the run.</summary>
    public const string Host = "server";

    /// <summary>From the run's start to its end; no race of the game is shorter.</summary>
    static readonly TimeSpan ShortestRace = TimeSpan.FromSeconds(20);

    static readonly string[] seats = [Host, "player2", "player3", "player4"];
    static readonly string[] times = [.. seats.Select(seat => $"{seat}Time")];
    static readonly string[] gains = [.. seats.Select(seat => $"{seat}TrophyDelta")];

    public RunClass()
        : base(Classes.Run, "runs")
    {
        Declare(FieldType.Word, [MatchId, .. seats]);
        Declare(FieldType.Whole, [Arena, "Level", .. gains]);
        Declare(FieldType.Decimal, times);
        Fields[IsOver] = FieldType.Flag;
        Index([Host]);
    }

    /// <summary>The users seated in the run.</summary>
    public static IEnumerable<string> Racers(Record run) =>
        seats.Select(run.Text).Where(id => id.Length > 0).Distinct();

    protected override string Author => seats[0];

    public override Access AccessTo(Record run) => Access.Only(run.Text(Author));

    public override Task Change(Session session, string callerId, Record run, Patch patch)
    {
        patch.AllowOnly([IsOver, .. times, .. gains]);
        patch.ApplyTo(run);
        return Score(session, run);
    }

    protected override Task Creating(Session session, string callerId, Record run) => Score(session, run);

    /// <summary>
    /// Scores those whom the relay carried in the match, and the computer-driven users beside them. A time counts only
    /// as far as the relay carried its runner and the race lasted, so a runner that left before its reported finish
    /// beats nobody. A runner beats those behind it that were still in the race when it crossed the line, as its
    /// podium counted them, so one who had gone by then counts for nobody either.
    /// </summary>
    async Task Score(Session session, Record run)
    {
        if (
            !run.Flag(IsOver)
            || await UnscoredMatches.Take(session, run.Text(MatchId), run.Text(Author)) is not { } carriages
            || !carriages.ContainsKey(run.Text(Author))
        )
            return;

        // A run that comes in already over has not begun yet, so it lasted no time at all.
        long start = run[Json.CreatedAt].AsDate() is { } created
            ? new DateTimeOffset(created).ToUnixTimeMilliseconds()
            : session.Milliseconds;
        if (session.Milliseconds - start < ShortestRace.TotalMilliseconds)
            return;

        List<(int Seat, Record User, double Finish, long Until)> racers = [];
        // Every run locks its users in the same order, so that two runs cannot wait for each other.
        foreach (
            (int seat, string id) in seats
                .Select(run.Text)
                .Index()
                .DistinctBy(seat => seat.Item)
                .OrderBy(seat => seat.Item, StringComparer.Ordinal)
        )
        {
            if (await session.Find(Users, id) is not { } user)
                continue;
            double finish = run[times[seat]].AsDecimal() ?? double.MaxValue;
            long? carriedUntil =
                carriages.TryGetValue(id, out UnscoredMatches.Carriage carried) ? carried.Left ?? session.Milliseconds
                : user.Flag(UserFields.IsAI) ? session.Milliseconds
                : null;
            if (carriedUntil is { } until)
                racers.Add((seat, user, finish >= 0 && Reached(finish) <= until ? finish : double.MaxValue, until));
        }

        foreach ((int seat, Record user, double finish, _) in racers)
            run[gains[seat]] = await Careers.AddRace(
                session,
                user,
                run.Number(Arena),
                beaten: racers.Count(other => finish < other.Finish && other.Until >= Reached(finish))
            );

        long Reached(double finish) => start + (long)Math.Min(finish * 1000, long.MaxValue / 2);
    }
}
