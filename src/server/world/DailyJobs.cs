/*
 * Runs the world's upkeep from a background loop that looks for due jobs each minute. RunDue goes
 * through the jobs in order, and for each takes a lock, claims the day in job_runs and runs the
 * job only if the claim succeeded. Most of the work is in other classes; ranking agencies and
 * deleting expired or old records are done here. Each job gets its own Write, so those done before
 * a failure are not part of the failed one.
 */
using Microsoft.Extensions.Hosting;

namespace Vantor.Server;

/// <summary>Keeps the world going without an operator. Each job runs once a UTC day, on whichever server gets to it first.</summary>
sealed class DailyJobs(Database database, ServerOptions options, ILogger<DailyJobs> log) : BackgroundService
{
    /// <summary>
    /// The name is both the lock and the key in job_runs, so names must differ, and a renamed job
    /// counts as not yet run today. Computer users come before their gifts, which need senders.
    /// </summary>
    readonly (string Name, Func<Session, Task> Run)[] jobs =
    [
        ("configuration", Configuration.Rotate),
        ("weekly trophies", Careers.ForgetOldDays),
        ("computer users", ComputerUsers.PlayADay),
        ("computer gifts", ComputerGifts.Send),
        ("agency ranks", RankAgencies),
        ("expiry", RemoveExpired),
        ("old records", session => RemoveOld(session, options.DaysKept)),
    ];

    public async Task RunDue()
    {
        foreach ((string name, Func<Session, Task> run) in jobs)
            await database.Write(async session =>
            {
                // The lock comes before the claim, so servers take turns and the later one sees
                // the day already claimed.
                await database.Lock(session, name);
                // A first run inserts a row and a run on a later day updates it, so either counts
                // 1. If the stored day is today, the where clause stops the update and the count
                // is 0.
                int claimed = await session.Execute(
                    "insert into job_runs values (@name, @Day) on conflict (name) do update set day = @Day where job_runs.day < @Day",
                    new { name, session.Day }
                );
                if (claimed > 0)
                    await run(session);
            });
    }

    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        using PeriodicTimer timer = new(TimeSpan.FromMinutes(1));
        // The first tick comes after a minute, not at once. Stopping throws from this wait,
        // outside the try, and so ends the loop.
        while (await timer.WaitForNextTickAsync(stopping))
        {
            // An exception that got out of here would end the loop, and no job would run again
            // until a restart.
            try
            {
                await RunDue();
            }
            catch (Exception error)
            {
                log.LogError(error, "A daily job failed, and will be tried again.");
            }
        }
    }

    /// <summary>By their members' real trophies, whatever the members have reported. Deserted agencies are wound up.</summary>
    static async Task RankAgencies(Session session)
    {
        List<Record> agencies = [];
        foreach (Record agency in await session.FindAll(RecordClass.Agencies))
        {
            (int members, int trophies) = await Membership.Totals(session, agency.Id);
            (agency[AgencyFields.Members], agency[AgencyFields.Trophies]) = (members, trophies);

            // A founder joins a moment after founding.
            if (members == 0 && agency[Json.CreatedAt].AsDate() < session.Now.AddHours(-1))
                await session.Delete(agency);
            else
                agencies.Add(agency);
        }

        // Ranks need every total first, hence the second loop. Equal agencies still get separate
        // places: 300, 200 and 200 trophies rank 1, 2 and 3.
        foreach (
            (int place, Record agency) in agencies
                .OrderByDescending(agency => agency.Number(AgencyFields.Trophies))
                .Index()
        )
        {
            agency[AgencyFields.Rank] = place + 1;
            // This also stores the member and trophy totals set in the first loop.
            await session.Upkeep(agency);
        }
    }

    /// <summary>What the game no longer reads: analytics, reports, short links, runs and chat.</summary>
    static async Task RemoveOld(Session session, int days)
    {
        Database database = session.Database;
        long before = session.Seconds - days * Session.SecondsPerDay;
        await session.Execute("delete from analytics where received < @before", new { before });
        // Links made before they had an age take the day on which they first have one.
        await session.Execute("update links set made = @Seconds where made = 0", new { session.Seconds });
        // This must follow the stamping above: a link whose made is still 0 would count as older
        // than any limit and be deleted.
        await session.Execute("delete from links where made < @before", new { before });
        foreach (
            RecordClass kind in (
                (string[])[Classes.Log, Classes.Feedback, Classes.Purchase, Classes.Run, Classes.AgencyChat]
            ).Select(RecordClass.Named)
        )
            await session.Execute(
                $"delete from {kind.Table} where {database.Field(Json.CreatedAt)} < {database.Value("@before")}",
                new { before = Json.Write(Json.Date(session.Now.AddDays(-days))) }
            );
    }

    /// <summary>
    /// Messages go before their receipts and claims, so that what belongs to a message expired now
    /// is removed in the same run.
    /// </summary>
    static async Task RemoveExpired(Session session)
    {
        foreach (
            string table in (string[])
                ["logins", "gamer_proofs", "push_messages", "matches", "unscored_matches", "repeats", "computer_prizes"]
        )
            await session.Execute($"delete from {table} where expires <= @Seconds", new { session.Seconds });
        // Receipts and claims go with their message.
        foreach (string table in (string[])["push_receipts", "push_claims"])
            await session.Execute(
                $"delete from {table} where not exists (select 1 from push_messages where id = message_id)"
            );

        Database database = session.Database;
        // These go by age, not by an expiry of their own. The limit is 24 hours before now, not
        // midnight.
        foreach (RecordClass kind in (RecordClass[])[RecordClass.Challenges, RecordClass.Invitations])
            await session.Execute(
                $"delete from {kind.Table} where {database.Field(Json.CreatedAt)} < {database.Value("@yesterday")}",
                new { yesterday = Json.Write(Json.Date(session.Now.AddDays(-1))) }
            );
    }
}
