namespace Vantor.Server;

/// <summary>
/// A race. Its host opens it and reports its own finish and its computer runners'; each other player reports only
/// their own, so that no device decides another player's result. The host also says how it saw each player's finish,
/// and a player's word counts against the host only where the two agree. The trophy changes are worked out here, once
/// every runner has a finish or has gone.
/// </summary>
sealed class RunClass : RecordClass
{
    /// <summary>The seat of the host, who reports the run.</summary>
    public const string Host = "server";

    const string MatchId = "gameid";
    const string Arena = "Arena";
    const string Level = "Level";
    const string IsOver = "raceOver";
    const string HasStarted = "raceStarted";

    /// <summary>When the race started, by this server's clock; crossings count from it.</summary>
    const string StartedAt = "startedAt";

    /// <summary>Seconds from the run's opening to the race's start, by the host's clock.</summary>
    const string StartedAfter = "startedAfter";

    /// <summary>From the run's start to its end, and from a runner's start to its finish: no course of the game is shorter.</summary>
    static readonly TimeSpan ShortestRace = TimeSpan.FromSeconds(20);

    /// <summary>How far a device's clock may run ahead of ours when it reports a finish.</summary>
    static readonly TimeSpan ClockSlack = TimeSpan.FromSeconds(2);

    /// <summary>
    /// How long after a player and its host have both gone the run waits for that player's own report, which may still
    /// be on its way: its device sends it again a few times in this while, from where it left off after a restart too.
    /// </summary>
    public static readonly TimeSpan ReportGrace = TimeSpan.FromSeconds(30);

    /// <summary>The game marks a runner that never reached the line with a time this long or longer.</summary>
    const double UnfinishedFrom = 1e12;

    static readonly string[] seats = [Host, "player2", "player3", "player4"];
    static readonly string[] times = [.. seats.Select(seat => $"{seat}Time")];
    static readonly string[] gains = [.. seats.Select(seat => $"{seat}TrophyDelta")];

    /// <summary>Whether a player's own device said its race started: a player who never raced has no result.</summary>
    static readonly string[] starts = [.. seats.Select(seat => $"{seat}Started")];

    /// <summary>Whether a player's finish is the one its host placed it with, rather than its own crossing.</summary>
    static readonly string[] placings = [.. seats.Select(seat => $"{seat}Placed")];

    /// <summary>
    /// By seat, from the host: the finish of each other player as the host's device saw it, which that player's own
    /// report must agree with to count against the host.
    /// </summary>
    static readonly string[] sightings = [.. seats.Select(seat => $"{seat}SeenTime")];

    /// <summary>
    /// By seat, from that player's own device: the host's finish as it saw it, which the host's own report must agree
    /// with to count against that player.
    /// </summary>
    static readonly string[] hostSightings = [.. seats.Select(seat => $"{seat}HostSeenTime")];

    public RunClass()
        : base(Classes.Run, "runs")
    {
        Declare(FieldType.Word, [MatchId, .. seats]);
        Declare(FieldType.Whole, [Arena, Level, .. gains]);
        Declare(FieldType.Decimal, [StartedAfter, .. times, .. sightings[1..], .. hostSightings[1..]]);
        Declare(FieldType.Flag, [IsOver, HasStarted, .. starts, .. placings]);
        Fields[StartedAt] = FieldType.Date;
        Index([Host]);
    }

    /// <summary>The users seated in the run.</summary>
    public static IEnumerable<string> Racers(Record run) =>
        seats.Select(run.Text).Where(id => id.Length > 0).Distinct();

    protected override string Author => Host;

    public override bool IsReadByEveryone => false;

    public override Access AccessTo(Record run) => Access.Only(run.Text(Author));

    public override async Task Change(Session session, string callerId, Record run, Patch patch)
    {
        patch.AllowOnly([IsOver, HasStarted, StartedAfter, .. await TimesOfTheHost(session, run)]);
        patch.ApplyTo(run);
        Stamp(session, run);
        if (patch.Changes.Any(change => times.Contains(change.Field) || sightings.Contains(change.Field)))
            RequirePast(session, run, [.. times.Where(patch.Touches), .. sightings.Where(patch.Touches)]);
        await Settle(session, run);
    }

    /// <summary>A player's own device says that its race has started.</summary>
    public static async Task<JsonNode?> ReportStart(Session session, Invocation call)
    {
        if (await OwnSeat(session, call) is ({ } run, int seat))
        {
            run[starts[seat]] = true;
            await session.Update(run);
        }
        return null;
    }

    /// <summary>
    /// A player's own finish, from that player's device: first as it crossed the line by its own clock, then as its
    /// host placed it, which is final. With either, or again after them, the host's finish as the device saw it, once.
    /// Answers with the trophy change once it is known.
    /// </summary>
    public static async Task<JsonNode?> Report(Session session, Invocation call)
    {
        double time = call.Value("time", FieldType.Decimal).AsDecimal()!.Value;
        bool placed = call.Value("placed", FieldType.Flag).IsTrue();
        double? host = call.Parameters["host"] is null ? null : call.Value("host", FieldType.Decimal).AsDecimal();
        if (await OwnSeat(session, call) is not ({ } run, int seat) || run[gains[seat]] is not null)
            return null;
        if (host is not null && run[hostSightings[seat]] is null)
        {
            run[hostSightings[seat]] = host;
            RequirePast(session, run, [hostSightings[seat]]);
        }
        if (!run.Flag(placings[seat]))
        {
            (run[times[seat]], run[placings[seat]]) = (time, placed);
            RequirePast(session, run, [times[seat]]);
        }
        bool scored = await Settle(session, run);
        await session.Update(run);
        return scored ? run[gains[seat]]?.DeepClone() : null;
    }

    /// <summary>
    /// The run of the match that the caller names, and the caller's seat in it, while it is unscored. A match whose
    /// host has not opened its run yet is asked about again later.
    /// </summary>
    static async Task<(Record Run, int Seat)?> OwnSeat(Session session, Invocation call)
    {
        string matchId = call.Text("match");
        if (await UnscoredMatches.RunOf(session, matchId) is not { } runId)
            return await UnscoredMatches.IsUnscored(session, matchId)
                ? throw Refusal.TooEarly("The race's host has not opened its run yet.")
                : null;
        if (await session.Find(Runs, runId) is not { } run)
            return null;

        int seat = Array.FindIndex(seats, 1, seat => run.Text(seat) == call.UserId);
        return seat < 0 || run.Text(Host) == call.UserId
            ? throw Refusal.Forbidden("A player reports only its own race, and a host its own with its run.")
            : (run, seat);
    }

    /// <summary>Scores the match's run if every runner in it is now done.</summary>
    public static async Task Settle(Session session, string matchId)
    {
        if (await UnscoredMatches.RunOf(session, matchId) is { } runId && await session.Find(Runs, runId) is { } run)
            if (await Settle(session, run))
                await session.Update(run);
    }

    protected override Task Creating(Session session, string callerId, Record run)
    {
        // A race's arena goes into each of its runners' careers, and shows as their favourite.
        if (!RaceLevels.Contains(run.Number(Arena), run.Number(Level)))
            throw Refusal.Malformed("A run is raced on one of the game's levels.");
        // What a run says of its race counts from its start, which lies ahead of its creation.
        foreach (
            string field in (string[])
                [StartedAt, .. times, .. gains, .. starts, .. placings, .. sightings, .. hostSightings]
        )
            run.Fields.Remove(field);
        Stamp(session, run);
        return Task.CompletedTask;
    }

    protected override async Task Created(Session session, Record run)
    {
        if (run.Flag(IsOver))
            // A run that comes in already over has not begun yet, so it lasted no time at all.
            await UnscoredMatches.Take(session, run.Text(MatchId), run.Text(Author));
        else
            await UnscoredMatches.Link(session, run.Text(MatchId), run.Text(Author), run.Id);
    }

    /// <summary>
    /// Dates the start as the host counted it from the run's opening, so that a report held up on its way moves
    /// nothing; never before the opening, nor after the host said it.
    /// </summary>
    static void Stamp(Session session, Record run)
    {
        if (!run.Flag(HasStarted) || run[StartedAt] is not null)
            return;
        DateTime opened = run[Json.CreatedAt].AsDate() ?? session.Now;
        double latest = (session.Now - opened).TotalSeconds;
        double after = Math.Clamp(run[StartedAfter].AsDecimal() ?? latest, 0, latest);
        run[StartedAt] = Json.Date(opened.AddSeconds(after));
    }

    /// <summary>The host's own finish, those of the seats that only it drives, and how it saw the other players'.</summary>
    static async Task<string[]> TimesOfTheHost(Session session, Record run)
    {
        List<string> own = [times[0]];
        for (int seat = 1; seat < seats.Length; seat++)
            if (run.Text(seats[seat]) is { Length: > 0 } id)
                own.Add((await session.Find(Users, id))?.Flag(UserFields.IsAI) == true ? times[seat] : sightings[seat]);
        return [.. own];
    }

    /// <summary>
    /// Nobody reports a finish before the race has lasted that long, nor one faster than the shortest course of the
    /// game can be run.
    /// </summary>
    static void RequirePast(Session session, Record run, IEnumerable<string> fields)
    {
        foreach (string field in fields)
            if (
                run[field].AsDecimal() is not ({ } time and >= 0)
                || (
                    time < UnfinishedFrom
                    && (
                        time < ShortestRace.TotalSeconds
                        || Start(run) + time * 1000 > session.Milliseconds + ClockSlack.TotalMilliseconds
                    )
                )
            )
                throw Refusal.Malformed($"\"{field}\" is not a finish that can have happened.");
    }

    static long Start(Record run) =>
        new DateTimeOffset((run[StartedAt] ?? run[Json.CreatedAt]).AsDate()!.Value).ToUnixTimeMilliseconds();

    /// <summary>
    /// Scores those whom the relay carried in the match from the run's opening and whose devices said they raced,
    /// and the computer runners that its host had seated there by then, once each has a finish or has gone. A finish
    /// counts only if its runner was still there to reach it, and a runner beats those behind it that were still in
    /// the race when it crossed the line, as its podium counted them; a player and a host who disagree on the player's
    /// finish are not scored against each other. A host that went without its own finish having arrived is scored as
    /// one that never finished, and scored again from its finish if that comes while the match can still be scored:
    /// its saves may have failed until it quit, and go at its next start. Answers whether it scored the run now.
    /// </summary>
    static async Task<bool> Settle(Session session, Record run)
    {
        (string matchId, string hostId) = (run.Text(MatchId), run.Text(Host));
        if (
            await UnscoredMatches.Seats(session, matchId, hostId) is not { } carriages
            || !carriages.TryGetValue(hostId, out UnscoredMatches.Carriage host)
        )
            return false;

        bool awaitsHost = run[gains[0]] is not null;
        if (awaitsHost && run[times[0]] is null)
            return false;

        long start = Start(run);
        long opened = new DateTimeOffset(run[Json.CreatedAt].AsDate()!.Value).ToUnixTimeMilliseconds();
        if (!awaitsHost && run.Flag(IsOver) && session.Milliseconds - start < ShortestRace.TotalMilliseconds)
        {
            await UnscoredMatches.Take(session, matchId, hostId);
            return false;
        }

        double apart = session.Database.Options.FinishSecondsApart;
        List<(int Seat, Record User, double? Finish, bool IsDone, long? Until, bool IsDisputed)> racers = [];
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
            double? finish = run[times[seat]].AsDecimal();
            bool isCarried =
                carriages.TryGetValue(id, out UnscoredMatches.Carriage carried) && carried.Joined <= opened;
            if (id == hostId || (isCarried && user.Flag(UserFields.IsAI)))
                racers.Add((seat, user, finish, finish is not null || host.Left is not null, host.Left, false));
            else if (
                isCarried
                && (carried.Left ?? long.MaxValue) >= opened
                // One who has gone without a word from its device never raced; one still there may yet report.
                && (carried.Left is null || run.Flag(starts[seat]) || finish is not null)
            )
            {
                // A player's last report may still be on its way when it goes, until a while after the match ends;
                // and so may the host's sighting of the player's finish, while the host is there to give it.
                bool isDone =
                    (
                        run.Flag(placings[seat])
                        || carried.Left is { } left
                            && host.Left is { } closed
                            && session.Milliseconds >= Math.Max(left, closed) + ReportGrace.TotalMilliseconds
                    ) && (run[sightings[seat]] is not null || run.Flag(IsOver) || host.Left is not null);
                (double? checkedFinish, bool isDisputed) = Checked(run, seat, finish, apart);
                racers.Add((seat, user, checkedFinish, isDone, carried.Left, isDisputed));
            }
        }

        if (!awaitsHost && racers.Exists(racer => !racer.IsDone))
            return false;
        HoldTheHost(run, racers, hostId, apart);
        // The match stays open to the host's own finish alone.
        bool hostOwed = !awaitsHost && run[times[0]] is null;
        if (!hostOwed && !await UnscoredMatches.Take(session, matchId, hostId))
            return false;

        (int Seat, Record User, double Finish, long Until, bool IsDisputed)[] done =
        [
            .. racers.Select(racer =>
            {
                long until = racer.Until ?? session.Milliseconds;
                double finish = racer.Finish is { } time && Reached(time) <= until ? time : double.MaxValue;
                return (racer.Seat, racer.User, finish, until, racer.IsDisputed);
            }),
        ];
        HashSet<(string, string)> spent = await Pairings.Spent(
            session,
            [.. done.Select(racer => racer.User)],
            !awaitsHost
        );
        foreach ((int seat, Record user, double finish, _, bool isDisputed) in done)
        {
            int beaten = done.Count(other =>
                finish < other.Finish
                && other.Until >= Reached(finish)
                // Where host and player disagree, neither is scored against the other.
                && !(isDisputed && other.User.Id == hostId || other.IsDisputed && user.Id == hostId)
                && !spent.Contains(Pairings.Of(user.Id, other.User.Id))
            );
            if (!awaitsHost)
                run[gains[seat]] = await Careers.AddRace(session, user, run.Number(Arena), beaten);
            else if (seat == 0)
                run[gains[seat]] = await Careers.ScoreAgain(session, user, run.Number(gains[seat]), beaten);
        }
        return true;

        long Reached(double finish) => start + (long)Math.Min(finish * 1000, long.MaxValue / 2);
    }

    /// <summary>
    /// The host's finish as it is scored against the players who saw it otherwise. Where a player's device saw the host
    /// cross more than <paramref name="apart"/> seconds away from the host's own word, or had not seen it cross by the
    /// time its own finish was placed, the two are in dispute and are not scored against each other, and the host
    /// counts against the rest at the latest of what those players saw. A host that claims no finish harms only itself.
    /// </summary>
    static void HoldTheHost(
        Record run,
        List<(int Seat, Record User, double? Finish, bool IsDone, long? Until, bool IsDisputed)> racers,
        string hostId,
        double apart
    )
    {
        int at = racers.FindIndex(racer => racer.User.Id == hostId);
        if (at < 0 || racers[at].Finish is not ({ } claim and < UnfinishedFrom))
            return;
        double held = claim;
        for (int index = 0; index < racers.Count; index++)
        {
            (int seat, Record user, _, _, _, _) = racers[index];
            if (user.Id == hostId || user.Flag(UserFields.IsAI))
                continue;
            // Placed without having seen the host cross: the host crossed after that player, by its screen.
            double? seen =
                run[hostSightings[seat]].AsDecimal()
                ?? (
                    run.Flag(placings[seat]) && run[times[seat]].AsDecimal() is { } own and < UnfinishedFrom
                        ? Math.Max(own, claim)
                        : null
                );
            if (seen is { } sighting && Math.Abs(sighting - claim) > apart)
            {
                racers[index] = racers[index] with { IsDisputed = true };
                held = Math.Max(held, sighting);
            }
        }
        racers[at] = racers[at] with { Finish = held };
    }

    /// <summary>
    /// A player's finish as it is scored against the runners other than its host. Where the host saw it more than
    /// <paramref name="apart"/> seconds away from the player's own, or closed the race without seeing it, the two are
    /// in dispute, and the later of the two counts, so that the player's word beats nobody that the host's would not.
    /// A host that went without a word leaves the player's word standing.
    /// </summary>
    static (double? Finish, bool IsDisputed) Checked(Record run, int seat, double? claim, double apart)
    {
        if (claim is not ({ } time and < UnfinishedFrom))
            return (claim, false);
        double? seen = run[sightings[seat]].AsDecimal() ?? (run.Flag(IsOver) ? double.MaxValue : null);
        return seen is { } sighting && Math.Abs(sighting - time) > apart
            ? (Math.Max(time, sighting), true)
            : (claim, false);
    }
}
