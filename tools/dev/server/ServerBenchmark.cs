/*
 * Starts a game server on a temporary folder, fills its User records, signs up a group of benchers
 * over HTTP and times four kinds of request. The first kind, /health, is the yardstick: the other
 * three are reported as a share of its rate. Rates asks Count for one short slice per kind and
 * round, and Count lets all benchers send at once until the slice is over. Filling has to come
 * before the timing, so that the reads and the leaderboard meet the full table.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>Serves a world of a million users, and compares the rates of its requests with that of an empty one.</summary>
static class ServerBenchmark
{
    const int Users = 1_000_000;
    /// <summary>
    /// Has to divide Users evenly, because Fill divides the two as integers: 1,000,000 / 20,000
    /// gives 50 parts. Users in a remainder would never be inserted, while the timed reads would
    /// still ask for them.
    /// </summary>
    const int UsersPerTransaction = 20_000;
    const int Workers = 32;
    const int MostTrophies = 15_000;
    const int Leaders = 100;
    const int DaysOfActivity = 30;
    /// <summary>
    /// SQLite takes a negative cache_size as KiB instead of pages, so this is about 1 GB and
    /// UsualCache about 2 MB.
    /// </summary>
    const int FillingCache = -1_000_000;
    const int UsualCache = -2000;
    /// <summary>
    /// Counts the rounds that are measured; one more runs before them. With four kinds of 0.5 s
    /// each, the timing takes about 11 × 4 × 0.5 = 22 s.
    /// </summary>
    const int Rounds = 10;
    static readonly TimeSpan roundTime = TimeSpan.FromSeconds(0.5);
    /// <summary>
    /// Fill spreads the last games evenly over 30 days, so about 7 / 30 of the users, some 233,000,
    /// pass the leaderboard's filter and have to be ranked.
    /// </summary>
    static readonly TimeSpan activeTime = TimeSpan.FromDays(7);

    /// <summary>
    /// Task.Run takes the work off the caller's synchronization context, so no continuation waits
    /// for the thread that is blocked here. GetResult throws the fault itself, not an
    /// AggregateException.
    /// </summary>
    [Benchmark("server")]
    static object Measure() => Task.Run(MeasureAsync).GetAwaiter().GetResult();

    static async Task<object> MeasureAsync()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("vantor-bench");
        try
        {
            // The query and request limits are lifted because a refused request would throw in
            // Count and end the benchmark. Sign-ups get exactly one per worker, so more benchers
            // need a higher number here too.
            ServerOptions options = new(folder.FullName)
            {
                PasswordIterations = 1,
                Seed = 1,
                QueriesPerMinute = int.MaxValue,
                AddressQueriesPerMinute = int.MaxValue,
                RequestsPerMinute = int.MaxValue,
                SignUpsPerHour = Workers,
            };
            await using GameServer server = await GameServer.Start(options);
            Database database = server.Get<Database>();
            var filling = Stopwatch.StartNew();
            await Fill(database);
            filling.Stop();

            // Sign-ups from one address take turns, as a household's would.
            List<Bencher> benchers = [];
            for (int worker = 0; worker < Workers; worker++)
                benchers.Add(await Bencher.SignUp(server.Address, $"Bencher {worker}"));
            // Goes into the raw string below without quotes around it, so it has to be a complete
            // JSON value already.
            string since = Json.Write(Json.Date(DateTime.UtcNow - activeTime));
            string leaderboard =
                $$"""{"where":[{"field":"lastGamePlayed","op":"gt","value":{{since}}}],"orderBy":"trophies","descending":true,"limit":{{Leaders}}}""";

            // The order of these requests fixes the indexes by which the rates are unpacked below,
            // so a new kind belongs at the end. Each save goes to the bencher's own record, so the
            // benchers don't compete for a single row.
            double[] rates = await Rates(
                benchers,
                (bencher, _) => bencher.Http.GetAsync("/health"),
                (bencher, random) => bencher.Http.GetAsync($"/v1/records/User/{IdOf(random.Next(Users))}"),
                (bencher, _) =>
                    bencher.Http.PatchAsync(
                        $"/v1/records/User/{bencher.Id}",
                        JsonContent.Create(new JsonObject { ["increment"] = new JsonObject { ["coins"] = 1 } })
                    ),
                (bencher, _) =>
                    bencher.Http.PostAsync("/v1/queries/User", new StringContent(leaderboard, null, "application/json"))
            );
            (double empty, double read, double save, double top) = (rates[0], rates[1], rates[2], rates[3]);
            // Built from the same JSON as the timed request, so that the plan reported next to the
            // rate shows how SQLite goes about that query, such as whether it uses an index.
            RecordQuery query = new(database, RecordClass.Users, Json.Read<QueryRequest>(leaderboard), benchers[0].Id);
            var plan = await database.Read(session =>
                session.All<(long, long, long, string Detail)>($"explain query plan {query.Sql}", query.Parameters)
            );

            return new
            {
                Users,
                FillSeconds = Math.Round(filling.Elapsed.TotalSeconds, 1),
                EmptyPerSecond = Math.Round(empty),
                ReadShare = Share(read, empty),
                DurableSaveShare = Share(save, empty),
                Top100Share = Share(top, empty),
                Top100Plan = plan.ConvertAll(step => step.Detail),
            };
        }
        finally
        {
            // The server is declared inside the try, so it has been disposed of by the time this
            // runs and the folder goes last, even after a failure.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Fill and the timed reads both take their ids from here, so they agree: user 42 is
    /// B000000042.
    /// </summary>
    static string IdOf(int user) => $"B{user:D9}";

    /// <summary>
    /// A share of 1 is as fast as /health; 5,000 against 20,000 per second gives 0.25. Shares
    /// compare better between machines than plain rates do.
    /// </summary>
    static double Share(double rate, double empty) => Math.Round(rate / empty, 3);

    static async Task Fill(Database database)
    {
        DateTime now = DateTime.UtcNow;
        // The fixed seed gives the same star levels and trophies in every run; only the dates
        // move, as they count back from now.
        var random = new Random(1);
        // Filling is no part of the measure: a bigger cache keeps the indexes in memory while it lasts.
        await database.Write(session => session.Execute($"pragma cache_size = {FillingCache}"));
        for (int part = 0; part < Users / UsersPerTransaction; part++)
        {
            // Inserts in big batches, as a commit for every user would take far longer. Part 2,
            // for instance, writes users 40,000 to 59,999.
            await database.Write(async session =>
            {
                for (int user = part * UsersPerTransaction; user < (part + 1) * UsersPerTransaction; user++)
                    await session.Insert(
                        RecordClass.Users,
                        new JsonObject
                        {
                            [Json.Id] = IdOf(user),
                            [UserFields.Username] = $"Agent {user}",
                            [UserFields.StarLevel] = random.Next(1, 10),
                            [UserFields.Trophies] = random.Next(MostTrophies),
                            [UserFields.LastGamePlayed] = Json.Date(
                                now - TimeSpan.FromDays(random.NextDouble() * DaysOfActivity)
                            ),
                        }
                    );
            });
        }
        // Has to come before the timing, or the requests would be measured with the big cache.
        await database.Write(session => session.Execute($"pragma cache_size = {UsualCache}"));
    }

    /// <summary>
    /// Requests per second of each kind, from all benchers at once. The kinds take turns in short rounds, so that
    /// whatever else the machine is doing weighs on them alike; the first round warms up.
    /// </summary>
    static async Task<double[]> Rates(IReadOnlyList<Bencher> benchers, params Request[] requests)
    {
        long[] done = new long[requests.Length];
        for (int round = 0; round <= Rounds; round++)
        for (int kind = 0; kind < requests.Length; kind++)
        {
            long count = await Count(benchers, requests[kind]);
            if (round > 0)
                done[kind] += count;
        }
        // Ten counted rounds of 0.5 s make 5 s, so 40,000 answers come to 8,000 per second. Round
        // 0 is in neither number.
        return Array.ConvertAll(done, count => count / (Rounds * roundTime.TotalSeconds));
    }

    static async Task<long> Count(IReadOnlyList<Bencher> benchers, Request request)
    {
        long done = 0;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(
            benchers.Select(
                (bencher, index) =>
                    Task.Run(async () =>
                    {
                        // Random is not thread-safe, so each task has its own. Seeding by index
                        // sends the benchers to different users, with the same sequence again in
                        // each round.
                        var random = new Random(index);
                        // A bencher sends its next request only after the last answer, so at most
                        // 32 are under way at once.
                        while (clock.Elapsed < roundTime)
                        {
                            using HttpResponseMessage answer = await request(bencher, random);
                            // A failed answer throws through WhenAll and ends the benchmark, so
                            // failures never count towards a rate.
                            answer.EnsureSuccessStatusCode();
                            await answer.Content.LoadIntoBufferAsync();
                            // All the tasks share this one counter, and a plain increment would
                            // lose counts between threads.
                            Interlocked.Increment(ref done);
                        }
                    })
            )
        );
        return done;
    }

    delegate Task<HttpResponseMessage> Request(Bencher bencher, Random random);

    /// <summary>
    /// Each bencher has a client of its own, because the token from its sign-up is a default header
    /// that goes out with every request of that client.
    /// </summary>
    sealed record Bencher(HttpClient Http, string Id)
    {
        public static async Task<Bencher> SignUp(Uri server, string name)
        {
            HttpClient http = new() { BaseAddress = server };
            HttpResponseMessage answer = await http.PostAsJsonAsync(
                "/v1/users",
                new { username = name, password = "bench!" }
            );
            JsonNode login = JsonNode.Parse(await answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
            http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", (string)login["token"]!);
            return new Bencher(http, (string)login["user"]!["id"]!);
        }
    }
}
