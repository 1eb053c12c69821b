namespace Vantor.Server;

/// <summary>A race as its host reports it. The trophy changes that count are worked out here, from the times.</summary>
sealed class RunClass : RecordClass
{
    const string MatchId = "gameid";
    const string Arena = "Arena";
    const string IsOver = "raceOver";

    static readonly string[] seats = ["server", "player2", "player3", "player4"];
    static readonly string[] times = [.. seats.Select(seat => $"{seat}Time")];
    static readonly string[] gains = [.. seats.Select(seat => $"{seat}TrophyDelta")];

    public RunClass()
        : base(Classes.Run, "runs")
    {
        Declare(FieldType.Word, [MatchId, .. seats]);
        Declare(FieldType.Whole, [Arena, "Level", .. gains]);
        Declare(FieldType.Decimal, times);
        Fields[IsOver] = FieldType.Flag;
    }

    protected override string Author => seats[0];

    public override Access AccessTo(Record run) => Access.Only(run.Text(Author));

    public override Task Change(Session session, string callerId, Record run, Patch patch)
    {
        patch.AllowOnly([IsOver, .. times, .. gains]);
        patch.ApplyTo(run);
        return Score(session, run);
    }

    protected override Task Creating(Session session, string callerId, Record run) => Score(session, run);

    async Task Score(Session session, Record run)
    {
        if (
            !run.Flag(IsOver)
            || await UnscoredMatches.Take(session, run.Text(MatchId), run.Text(Author)) is not { } players
        )
            return;

        double[] finishes = [.. times.Select(time => run[time].AsDecimal() ?? double.MaxValue)];

        // Every run locks its users in the same order, so that two runs cannot wait for each other.
        foreach (
            (int seat, string id) in seats
                .Select(run.Text)
                .Index()
                .DistinctBy(seat => seat.Item)
                .OrderBy(seat => seat.Item, StringComparer.Ordinal)
        )
        {
            if (await session.Find(Users, id) is not { } user || !(players.Contains(id) || user.Flag(UserFields.IsAI)))
                continue;
            run[gains[seat]] = await Careers.AddRace(
                session,
                user,
                run.Number(Arena),
                beaten: finishes.Count(other => finishes[seat] < other)
            );
        }
    }
}
