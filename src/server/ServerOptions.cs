using System.Net;
using Microsoft.Extensions.Logging.Abstractions;

namespace Vantor.Server;

/// <param name="DataFolder">Holds the SQLite file.</param>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>The relay takes the UDP port of the same number unless told otherwise. Port 0 takes any free ones.</summary>
    public Uri Listen { get; init; } = new("http://127.0.0.1:0");

    /// <summary>
    /// Where the relay takes its UDP port, when not on the address and port of <see cref="Listen"/>: a server behind a
    /// proxy serves HTTP on loopback and races on the machine's outside address.
    /// </summary>
    public IPEndPoint? RelayListen { get; init; }

    /// <summary>A PostgreSQL connection string, in place of SQLite.</summary>
    public string? Database { get; init; }

    /// <summary>How players of other servers reach this one's relay, if not as a match's host reached the server.</summary>
    public string? RelayName { get; init; }

    /// <summary>
    /// The reverse proxies whose X-Forwarded-For header names the client. Without one, each request comes from the
    /// address that sent it, and the header is ignored.
    /// </summary>
    public IReadOnlyList<IPAddress> TrustedProxies { get; init; } = [];

    /// <summary>Off when the owner carries the packets of <see cref="GameServer.Relay"/> itself.</summary>
    public bool RelaysOverUdp { get; init; } = true;

    public string ContentFolder { get; init; } = Installation.HostedContentFolder;
    public ILoggerFactory Logging { get; init; } = NullLoggerFactory.Instance;
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes ids, names and computer-driven users repeat. Tokens never do.</summary>
    public int? Seed { get; init; }

    /// <summary>Tests lower it.</summary>
    public int PasswordIterations { get; init; } = 210_000;

    /// <summary>From one address. A household or a school shares one, so it is not one.</summary>
    public int SignUpsPerHour { get; init; } = 20;

    /// <summary>From every address together.</summary>
    public int WorldSignUpsPerHour { get; init; } = 2000;

    /// <summary>What one network, an IPv6 /48 or an IPv4 address, may take of <see cref="WorldSignUpsPerHour"/>.</summary>
    public int NetworkSignUpsPerHour { get; init; } = 200;

    /// <summary>Failed log-ins and game service sign-ins from one address, and successful ones of one account.</summary>
    public int LoginsPerMinute { get; init; } = 10;

    /// <summary>Failed log-ins and game service sign-ins from one network, an IPv6 /48 or an IPv4 address.</summary>
    public int NetworkLoginsPerMinute { get; init; } = 60;

    /// <summary>
    /// Failed log-ins at one name from everywhere together; beyond these only networks that signed in to it before may
    /// try.
    /// </summary>
    public int NameFailedLoginsPerHour { get; init; } = 100;

    /// <summary>
    /// Whether new players and agencies may take names of their own choosing, as among friends or in a test world. Off,
    /// only names that the server's name generator makes are taken; names held already stay.
    /// </summary>
    public bool OwnNames { get; init; }

    /// <summary>Races that a player has run before a survey of theirs counts.</summary>
    public int SurveyRaces { get; init; } = 3;

    /// <summary>How old a player's account is before a survey of theirs counts.</summary>
    public int SurveyAccountHours { get; init; } = 24;

    /// <summary>
    /// Sessions of each user, and game service sign-ins of each gamer, kept at once; a new one ends the oldest beyond.
    /// </summary>
    public int SessionsPerUser { get; init; } = 20;

    /// <summary>
    /// Passwords tried at one name from one address, and vouchers, links and new passwords tried by one user.
    /// </summary>
    public int GuessesPerMinute { get; init; } = 15;

    /// <summary>Requests of every kind of each user, or from each address before signing in.</summary>
    public int RequestsPerMinute { get; init; } = 600;

    /// <summary>Requests of each user, or from each address before signing in, that the server works on at once.</summary>
    public int RequestsAtOnce { get; init; } = 16;

    /// <summary>Connections that the web server keeps open, from everyone together.</summary>
    public int Connections { get; init; } = 10_000;

    /// <summary>What one address, by its network as the other limits count it, may hold of <see cref="Connections"/>.</summary>
    public int ConnectionsPerAddress { get; init; } = 2000;

    /// <summary>The body of one request.</summary>
    public int RequestKilobytes { get; init; } = 256;

    /// <summary>Writes that wait for the SQLite writer; those beyond are told to come back.</summary>
    public int WritesWaiting { get; init; } = 2000;

    /// <summary>Requests that write of each signed-in user at once.</summary>
    public int WritesPerUser { get; init; } = 4;

    /// <summary>Of each user, or from each address before signing in.</summary>
    public int QueriesPerMinute { get; init; } = 300;

    /// <summary>Of all the users of one address together.</summary>
    public int AddressQueriesPerMinute { get; init; } = 3000;

    /// <summary>Queries that run at once, from everyone together; at most half of the database's connections.</summary>
    public int QueriesAtOnce { get; init; } = Environment.ProcessorCount;

    /// <summary>Queries of each user that wait behind the one of theirs that runs.</summary>
    public int QueriesWaitingPerUser { get; init; } = 8;

    /// <summary>Queries of everyone that wait, for each of <see cref="QueriesAtOnce"/>.</summary>
    public int QueriesWaitingPerRunning { get; init; } = 8;

    /// <summary>How long a query may take before it is stopped and refused.</summary>
    public TimeSpan QueryTimeout { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>The newest keys of each user under which a repeated write is answered as it was the first time.</summary>
    public int RepeatsKept { get; init; } = 64;

    /// <summary>Open at once; a new one ends the oldest beyond these.</summary>
    public int PushStreamsPerUser { get; init; } = 3;

    /// <summary>Open at once for all the users of one address; beyond these a new one is refused.</summary>
    public int PushStreamsPerAddress { get; init; } = 1000;

    /// <summary>How often a quiet push stream says that it lives, and checks that its session still does.</summary>
    public TimeSpan PushHeartbeat { get; init; } = PushData.Heartbeat;

    /// <summary>What each peer of a race may send through the relay, on average.</summary>
    public int RelayBytesPerSecond { get; init; } = Relay.UsualBytesPerSecond;

    /// <summary>Peers on the relay from one address at once.</summary>
    public int RelayPeersPerAddress { get; init; } = UdpRelay.UsualPeersPerAddress;

    /// <summary>Match listings of each user a minute, and apart from them tickets.</summary>
    public int MatchRequestsPerMinute { get; init; } = 60;

    /// <summary>Matches that each user creates.</summary>
    public int MatchesPerMinute { get; init; } = 120;

    /// <summary>Records of every class and short links, together, that a user may create.</summary>
    public int RecordsPerHour { get; init; } = 300;

    /// <summary>Gifts, invitations and launch-link rewards, each apart, from each sender and to each recipient.</summary>
    public int SendsPerHour { get; init; } = 60;

    /// <summary>What one sender may take of a recipient's <see cref="SendsPerHour"/>.</summary>
    public int SendsPerPairPerHour { get; init; } = 10;

    public int AnalyticsEventsPerHour { get; init; } = 3000;

    /// <summary>What each user may add to the disk in a day, in records, reports, links and analytics together.</summary>
    public int KilobytesPerDay { get; init; } = 4096;

    /// <summary>Below this much free space on the data folder's disk, players' writes are refused.</summary>
    public int LeastFreeMegabytes { get; init; } = 512;

    /// <summary>How long the analytics, logs, runs and chat that the game no longer reads are kept.</summary>
    public int DaysKept { get; init; } = 30;

    /// <summary>
    /// How far a runner's own finish time and the one another device saw for it may lie apart and still agree, a
    /// player's against its host's sighting and the host's against each player's: the clocks start a latency apart,
    /// and a player who goes before being placed reports the crossing by its own.
    /// </summary>
    public int FinishSecondsApart { get; init; } = 3;

    /// <summary>
    /// How many races a day two players are scored against each other: one person's spare accounts, which have no
    /// trophies to lose, would otherwise feed the main one a win every race.
    /// </summary>
    public int PairRacesPerDay { get; init; } = 5;

    /// <summary>Passwords hashed or checked at the same time; those beyond wait in a short queue.</summary>
    public int HashesAtOnce { get; init; } = Math.Max(1, Environment.ProcessorCount / 4);

    /// <summary>Passwords that wait to be hashed, for each of <see cref="HashesAtOnce"/>; those beyond are refused.</summary>
    public int HashesWaitingPerRunning { get; init; } = 32;

    /// <summary>
    /// Passwords of one address that wait behind its one place among <see cref="HashesAtOnce"/> and those waiting.
    /// </summary>
    public int HashesWaitingPerAddress { get; init; } = 8;
}
