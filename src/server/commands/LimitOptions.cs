/*
 * Turns numeric limits of the server options into command-line options and carries the parsed
 * numbers back. One table drives both directions: AddTo registers the options on a command before
 * it parses, and Apply then reads each of them from the parse result and writes it into a copy of
 * the server options. The two meet through the Option objects in the table, so Apply needs the
 * result of a command that AddTo has filled. Numbers below 1 are turned down while parsing, before
 * Apply would use them.
 */
using System.CommandLine;

namespace Vantor.Server;

/// <summary>The limits that the operator may set when serving, each with the server's own default.</summary>
static class LimitOptions
{
    /// <summary>
    /// Read only for the default numbers below; what Apply returns is built from the options its
    /// caller passes, not from this instance. It has to stay above the table, because static fields
    /// are initialized in the order they are written: placed after it, this would still be null
    /// while the entries read their defaults, and the type would fail to initialize.
    /// </summary>
    static readonly ServerOptions usual = new("");

    /// <summary>
    /// An entry names its property twice, once to read the default and once in the function that
    /// sets it. Nearly all of these are plain int, so the compiler does not notice when the two
    /// differ; check both when adding or copying one. No two entries set the same property. The
    /// query timeout is the one that changes type: the cast drops any part of a second, so a
    /// default of 2.5 seconds would be offered, and without the flag also applied, as 2. Some
    /// limits multiply: 4 hashes at once with 8 waiting for each gives Passwords a queue of 32.
    /// </summary>
    static readonly Limit[] limits =
    [
        new(
            "--sign-ups-per-hour",
            "New accounts from one address.",
            usual.SignUpsPerHour,
            (options, value) => options with { SignUpsPerHour = value }
        ),
        new(
            "--world-sign-ups-per-hour",
            "New accounts from every address together.",
            usual.WorldSignUpsPerHour,
            (options, value) => options with { WorldSignUpsPerHour = value }
        ),
        new(
            "--network-sign-ups-per-hour",
            "New accounts from one network (an IPv6 /48) of the world's.",
            usual.NetworkSignUpsPerHour,
            (options, value) => options with { NetworkSignUpsPerHour = value }
        ),
        new(
            "--logins-per-minute",
            "Failed log-ins from one address, and successful ones of one account.",
            usual.LoginsPerMinute,
            (options, value) => options with { LoginsPerMinute = value }
        ),
        new(
            "--network-logins-per-minute",
            "Failed log-ins from one network (an IPv6 /48).",
            usual.NetworkLoginsPerMinute,
            (options, value) => options with { NetworkLoginsPerMinute = value }
        ),
        new(
            "--failed-logins-per-name-per-hour",
            "Failed log-ins at one name from everywhere; beyond them only networks that signed in to it may try.",
            usual.NameFailedLoginsPerHour,
            (options, value) => options with { NameFailedLoginsPerHour = value }
        ),
        new(
            "--survey-races",
            "Races that a player has run before their answers to the survey count.",
            usual.SurveyRaces,
            (options, value) => options with { SurveyRaces = value }
        ),
        new(
            "--survey-account-hours",
            "How old a player's account is before their answers to the survey count.",
            usual.SurveyAccountHours,
            (options, value) => options with { SurveyAccountHours = value }
        ),
        new(
            "--sessions-per-player",
            "Sessions of one player, and game service sign-ins of one gamer, kept at once; a new one ends the oldest.",
            usual.SessionsPerUser,
            (options, value) => options with { SessionsPerUser = value }
        ),
        new(
            "--guesses-per-minute",
            "Passwords tried at one name from one address, and vouchers, links and new passwords tried by one player.",
            usual.GuessesPerMinute,
            (options, value) => options with { GuessesPerMinute = value }
        ),
        new(
            "--requests-per-minute",
            "Requests of every kind of one player, or of one address before signing in.",
            usual.RequestsPerMinute,
            (options, value) => options with { RequestsPerMinute = value }
        ),
        new(
            "--requests-at-once",
            "Requests of one player, or of one address before signing in, that are worked on at once.",
            usual.RequestsAtOnce,
            (options, value) => options with { RequestsAtOnce = value }
        ),
        new(
            "--connections",
            "Connections that the server keeps open, from everyone together.",
            usual.Connections,
            (options, value) => options with { Connections = value }
        ),
        new(
            "--connections-per-address",
            "What one address may hold of the server's connections; beyond them a new one is closed at once.",
            usual.ConnectionsPerAddress,
            (options, value) => options with { ConnectionsPerAddress = value }
        ),
        new(
            "--request-kilobytes",
            "The body of one request; a larger one is refused.",
            usual.RequestKilobytes,
            (options, value) => options with { RequestKilobytes = value }
        ),
        new(
            "--writes-waiting",
            "Writes that wait their turn for SQLite; the rest are told to try again.",
            usual.WritesWaiting,
            (options, value) => options with { WritesWaiting = value }
        ),
        new(
            "--writes-per-player",
            "Requests that write of one signed-in player at once.",
            usual.WritesPerUser,
            (options, value) => options with { WritesPerUser = value }
        ),
        new(
            "--repeats-kept",
            "Newest keys of one player under which a write sent again is answered as the first time.",
            usual.RepeatsKept,
            (options, value) => options with { RepeatsKept = value }
        ),
        new(
            "--queries-per-minute",
            "Queries of one player, or of one address before signing in.",
            usual.QueriesPerMinute,
            (options, value) => options with { QueriesPerMinute = value }
        ),
        new(
            "--queries-waiting-per-player",
            "Queries of one player that wait behind the one of theirs that runs.",
            usual.QueriesWaitingPerUser,
            (options, value) => options with { QueriesWaitingPerUser = value }
        ),
        new(
            "--address-queries-per-minute",
            "Queries of all the players of one address together.",
            usual.AddressQueriesPerMinute,
            (options, value) => options with { AddressQueriesPerMinute = value }
        ),
        new(
            "--queries-at-once",
            "Queries that run at once, from everyone together; at most half of the database's connections.",
            usual.QueriesAtOnce,
            (options, value) => options with { QueriesAtOnce = value }
        ),
        new(
            "--queries-waiting",
            "Queries of everyone that wait their turn, for each that runs at once; the rest are told to try again.",
            usual.QueriesWaitingPerRunning,
            (options, value) => options with { QueriesWaitingPerRunning = value }
        ),
        new(
            "--query-seconds",
            "How long a query may run before it is stopped and refused.",
            (int)usual.QueryTimeout.TotalSeconds,
            (options, value) => options with { QueryTimeout = TimeSpan.FromSeconds(value) }
        ),
        new(
            "--records-per-hour",
            "Records of every class and short links, together, that one player creates.",
            usual.RecordsPerHour,
            (options, value) => options with { RecordsPerHour = value }
        ),
        new(
            "--sends-per-hour",
            "Gifts, and apart from them invitations and launch-link rewards, from one sender and to one recipient.",
            usual.SendsPerHour,
            (options, value) => options with { SendsPerHour = value }
        ),
        new(
            "--sends-to-one-per-hour",
            "What one sender may take of a recipient's hourly sends.",
            usual.SendsPerPairPerHour,
            (options, value) => options with { SendsPerPairPerHour = value }
        ),
        new(
            "--events-per-hour",
            "Analytics events of one player.",
            usual.AnalyticsEventsPerHour,
            (options, value) => options with { AnalyticsEventsPerHour = value }
        ),
        new(
            "--kilobytes-per-day",
            "What one player adds to the disk in a day: records, reports, links and analytics together.",
            usual.KilobytesPerDay,
            (options, value) => options with { KilobytesPerDay = value }
        ),
        new(
            "--least-free-megabytes",
            "Free space on the data folder's disk below which players' writes are refused.",
            usual.LeastFreeMegabytes,
            (options, value) => options with { LeastFreeMegabytes = value }
        ),
        new(
            "--days-kept",
            "The age at which the daily jobs remove analytics, logs, runs and chat.",
            usual.DaysKept,
            (options, value) => options with { DaysKept = value }
        ),
        new(
            "--finish-seconds-apart",
            "How far a runner's own finish time and the one another device saw for it may differ and still agree.",
            usual.FinishSecondsApart,
            (options, value) => options with { FinishSecondsApart = value }
        ),
        new(
            "--pair-races-per-day",
            "How many races a day two players are scored against each other.",
            usual.PairRacesPerDay,
            (options, value) => options with { PairRacesPerDay = value }
        ),
        new(
            "--push-streams",
            "Push streams open for one player; a new one ends the oldest.",
            usual.PushStreamsPerUser,
            (options, value) => options with { PushStreamsPerUser = value }
        ),
        new(
            "--push-streams-per-address",
            "Push streams open for all the players of one address together; beyond these a new one is refused.",
            usual.PushStreamsPerAddress,
            (options, value) => options with { PushStreamsPerAddress = value }
        ),
        new(
            "--hashes-at-once",
            "Passwords hashed at the same time; a short queue waits, and the rest are told to try again.",
            usual.HashesAtOnce,
            (options, value) => options with { HashesAtOnce = value }
        ),
        new(
            "--hashes-waiting",
            "Passwords that wait to be hashed, for each hashed at once; the rest are told to try again.",
            usual.HashesWaitingPerRunning,
            (options, value) => options with { HashesWaitingPerRunning = value }
        ),
        new(
            "--hashes-waiting-per-address",
            "Passwords of one address that wait behind its one place among those hashed or waiting.",
            usual.HashesWaitingPerAddress,
            (options, value) => options with { HashesWaitingPerAddress = value }
        ),
        new(
            "--relay-bytes-per-second",
            "What one peer of a race sends through the relay, on average.",
            usual.RelayBytesPerSecond,
            (options, value) => options with { RelayBytesPerSecond = value }
        ),
        new(
            "--relay-peers-per-address",
            "Peers on the relay from one address at once.",
            usual.RelayPeersPerAddress,
            (options, value) => options with { RelayPeersPerAddress = value }
        ),
        new(
            "--match-requests-per-minute",
            "Match listings of one player, and apart from them tickets into matches.",
            usual.MatchRequestsPerMinute,
            (options, value) => options with { MatchRequestsPerMinute = value }
        ),
        new(
            "--matches-per-minute",
            "Matches that one player creates.",
            usual.MatchesPerMinute,
            (options, value) => options with { MatchesPerMinute = value }
        ),
    ];

    /// <summary>
    /// Call this before the command parses its arguments, since an option that is not on the
    /// command is not recognized there. The Option objects are static and shared, so a change made
    /// to one of them is seen by every command it was added to.
    /// </summary>
    public static void AddTo(Command command) => Array.ForEach(limits, limit => command.Add(limit.Option));

    /// <summary>
    /// Folds over the table: each step takes the copy that the step before returned and replaces
    /// one property, so the options passed in stay as they were. Every entry writes, whether or not
    /// its flag was given, because a missing flag yields the usual default. A caller that passes
    /// SignUpsPerHour = 7 without the flag therefore gets the usual number back, not 7; such a
    /// value must be set after this call. Properties outside the table, such as Clock and
    /// PasswordIterations, pass through unchanged. As the entries set different properties, their
    /// order does not affect the result.
    /// </summary>
    public static ServerOptions Apply(ParseResult parsed, ServerOptions options) =>
        limits.Aggregate(options, (applied, limit) => limit.Apply(applied, parsed.GetValue(limit.Option)));

    /// <summary>
    /// Ties an option to the function that stores its number, so that a new limit needs one table
    /// entry and no change to AddTo or Apply.
    /// </summary>
    sealed class Limit
    {
        /// <summary>
        /// The function must return a copy of the options it is handed, as its result is what the
        /// next limit builds on. One that started from another instance would lose the limits
        /// applied before it.
        /// </summary>
        public Limit(string name, string description, int usualValue, Func<ServerOptions, int, ServerOptions> apply)
        {
            Apply = apply;
            // The default factory supplies the number when the flag is absent. Without it GetValue
            // would give 0, the default of int, and Apply would write that 0 over the limit.
            Option = new(name)
            {
                Description = description,
                HelpName = "N",
                DefaultValueFactory = _ => usualValue,
            };
            // Runs as part of parsing and records its message in the parse result instead of
            // throwing, so several bad flags can be reported together, each under its own name.
            Option.Validators.Add(result =>
            {
                // 1 is the smallest number accepted; 0 and -5 are errors, so no limit here can be
                // switched off or made endless by a zero. Code that takes these numbers relies on
                // that: the ConcurrencyLimiter in Passwords throws when its permit limit is not
                // above 0. There is no upper bound here beyond that of int.
                if (result.GetValueOrDefault<int>() < 1)
                    result.AddError($"{name} takes a whole number above 0.");
            });
        }

        /// <summary>
        /// Holds one instance for the life of the entry. AddTo registers it and Apply looks its
        /// value up by the same object, so a property that built a new Option at each read would
        /// break the link between them.
        /// </summary>
        public Option<int> Option { get; }
        public Func<ServerOptions, int, ServerOptions> Apply { get; }
    }
}
