/*
 * Builds the root command that runs the server, and the wrapper through which the operator's other
 * commands reach the same world. Create turns the parsed options into ServerOptions for Serve,
 * which starts a GameServer and waits until it is told to stop. Does opens a GameServer that does
 * not serve and runs one piece of work in a database write. Both paths read the shared static
 * options through Options and run under Guarded, which turns the expected errors into one line and
 * an exit code.
 */
using System.CommandLine;
using System.Data.Common;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Npgsql;

namespace Vantor.Server;

/// <summary>Runs the server, and opens its world for the operator's commands.</summary>
static class ServeCommand
{
    /// <summary>
    /// Recursive, so that subcommands accept it too. DoNotVerify yields the path even where the
    /// folder does not exist yet; without it the default could shrink to a path relative to the
    /// working directory.
    /// </summary>
    static readonly Option<string> data = new("--data")
    {
        Description = "The folder of the SQLite database.",
        HelpName = "DIR",
        Recursive = true,
        DefaultValueFactory = _ =>
            Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                "vantor-games-server"
            ),
    };

    static readonly Option<string> database = new("--database")
    {
        Description =
            $"A PostgreSQL connection string, to use in place of SQLite. Its password may rather come from {PasswordVariable} or --database-password-file.",
        HelpName = "CONNECTION",
        Recursive = true,
    };

    static readonly Option<FileInfo> passwordFile = new("--database-password-file")
    {
        Description = "A file that holds the PostgreSQL password, which then stays off the command line.",
        HelpName = "FILE",
        Recursive = true,
    };

    /// <summary>
    /// Being a constant, it can be used in the description above, whatever the order of the static
    /// fields.
    /// </summary>
    const string PasswordVariable = "VANTOR_DATABASE_PASSWORD";
    /// <summary>
    /// Names both the logger and its filter in Serve; if the two differed, --network-log-level
    /// would have no effect.
    /// </summary>
    const string NetworkCategory = "Vantor.Network";

    public static RootCommand Create()
    {
        // The options made here are local because only the root's own action reads them, while
        // Options reads the static ones for subcommands as well.
        Option<string> listen = new("--listen")
        {
            Description =
                "The address to serve HTTP on; races use the UDP port of the same number unless --relay-listen says otherwise.",
            HelpName = "URL",
            DefaultValueFactory = _ => "http://127.0.0.1:5080",
        };
        Option<IPEndPoint?> relayListen = new("--relay-listen")
        {
            Description =
                "The address and UDP port of the relay, such as 0.0.0.0:5080, so that HTTP may listen on loopback behind a proxy.",
            HelpName = "ADDRESS:PORT",
            CustomParser = result =>
            {
                string text = result.Tokens.Single().Value;
                if (IPEndPoint.TryParse(text, out IPEndPoint? address) && address.Port > 0)
                    return address;
                // The error keeps the command's action from running, so the null below is not
                // mistaken for an option left out.
                result.AddError($"Cannot relay on \"{text}\": give an address and port such as 0.0.0.0:5080.");
                return null;
            },
        };
        Option<string> relay = new("--relay-name")
        {
            Description =
                "This machine's own host name, by which players reach its relay; needed with PostgreSQL, where several servers may share one world.",
            HelpName = "HOST",
        };
        Option<string[]> proxies = new("--trusted-proxy")
        {
            Description =
                "The address of a reverse proxy whose X-Forwarded-For header names the player; repeat it for each proxy.",
            HelpName = "ADDRESS",
        };
        Option<LogLevel> networkLog = new("--network-log-level")
        {
            Description =
                "The least level of the race traffic's own messages that is written; refused datagrams are summed up once a minute.",
            HelpName = "LEVEL",
            DefaultValueFactory = _ => LogLevel.Warning,
        };
        Option<bool> ownNames = new("--own-names")
        {
            Description =
                "Lets new players and agencies take names of their own choosing, as on a server among friends; otherwise only the names that the game offers are taken.",
        };
        RootCommand command = new("Runs the Vantor Games server.")
        {
            listen,
            ownNames,
            relayListen,
            networkLog,
            relay,
            proxies,
            data,
            database,
            passwordFile,
        };
        LimitOptions.AddTo(command);
        // The options are read inside the function given to Guarded, so a proxy that is no IP
        // address or a password file that cannot be read also ends in one line of error.
        command.SetAction(
            (parsed, stopping) =>
                Guarded(() =>
                    Serve(
                        LimitOptions.Apply(parsed, Options(parsed)) with
                        {
                            RelayName = parsed.GetValue(relay),
                            RelayListen = parsed.GetValue(relayListen),
                            TrustedProxies = [.. (parsed.GetValue(proxies) ?? []).Select(AddressOf)],
                            OwnNames = parsed.GetValue(ownNames),
                        },
                        parsed.GetValue(listen)!,
                        parsed.GetValue(networkLog),
                        stopping
                    )
                )
        );
        return command;
    }

    /// <summary>Makes a command one transaction on the world; what that returns is printed.</summary>
    public static Command Does(this Command command, Func<ParseResult, Session, Task<string>> work)
    {
        command.SetAction(parsed =>
            Guarded(async () =>
            {
                ServerOptions options = Options(parsed);
                // A mistyped folder would otherwise hold a new, empty world that the running server never sees.
                if (options.Database is null && !SqliteDatabase.IsIn(options.DataFolder))
                    throw new ArgumentException(
                        $"There is no world in {Path.GetFullPath(options.DataFolder)}: give the --data folder that the server runs on."
                    );
                await using GameServer server = await GameServer.Open(options, isServing: false);
                // Printed only after Write has completed, so work that throws leaves just the
                // error line and no word of success.
                Console.WriteLine(await server.Get<Database>().Write(session => work(parsed, session)));
            })
        );
        return command;
    }

    /// <summary>
    /// Line breaks become spaces, so that one failure is one line on standard error. The 1 is for
    /// the caller to return as the exit code.
    /// </summary>
    public static int Fail(string reason)
    {
        Console.Error.WriteLine(reason.ReplaceLineEndings(" "));
        return 1;
    }

    static async Task Serve(ServerOptions options, string address, LogLevel networkLevel, CancellationToken stopping)
    {
        // The scheme needs its own check: "localhost:5080" parses as an absolute URI whose scheme
        // is "localhost", and https is refused here too.
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? listen) || listen.Scheme != Uri.UriSchemeHttp)
            throw new ArgumentException(
                $"Cannot listen on \"{address}\": give an address such as http://0.0.0.0:5080."
            );
        // Otherwise a request's Host header would tell the players of other servers where the relay is.
        if (options.Database is not null && options.RelayName is null)
            throw new ArgumentException("With PostgreSQL, give this machine's host name with --relay-name.");

        using ILoggerFactory logging = LoggerFactory.Create(log =>
            log.AddSimpleConsole(console => console.SingleLine = true)
                .AddFilter("Microsoft", LogLevel.Warning)
                .AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical)
                .AddFilter(NetworkCategory, networkLevel)
        );
        ILogger network = logging.CreateLogger(NetworkCategory);
        // Set before the server starts, so that messages from its start already reach the log.
        NetworkLog.WriteTo((level, line) => network.Log(LevelOf(level), "{Line}", line));
        // Declared after the logger factory and therefore disposed before it, which lets the
        // server still log while it shuts down.
        await using GameServer server = await GameServer.Start(options with { Listen = listen, Logging = logging });
        Console.WriteLine($"Listening on {server.Address}");
        // Waits for the stopping token. Cancelling ends the wait without an exception, so the
        // server is disposed and Guarded returns 0; a thrown cancellation is not among the errors
        // that Guarded catches.
        await Task.Delay(Timeout.Infinite, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    // The library's errors are about what others sent, not faults of the server.
    static LogLevel LevelOf(NetLogLevel level) =>
        level switch
        {
            NetLogLevel.Error or NetLogLevel.Warning => LogLevel.Warning,
            NetLogLevel.Info => LogLevel.Information,
            _ => LogLevel.Debug,
        };

    /// <summary>
    /// Database stays null without --database, and that null is what selects SQLite in the checks
    /// of Does and Serve.
    /// </summary>
    static ServerOptions Options(ParseResult parsed) =>
        new(parsed.GetValue(data)!)
        {
            Database = WithPassword(parsed.GetValue(database), parsed.GetValue(passwordFile)),
        };

    /// <summary>
    /// Puts the password into the connection string, replacing one already there:
    /// "Host=db;Password=a" with a file holding "b" and a line break connects with "b". Without a
    /// connection or a password, the connection comes back as it was.
    /// </summary>
    internal static string? WithPassword(string? connection, FileInfo? file)
    {
        // A given file wins over the environment variable, even when the file is empty. Only line
        // breaks at the end are cut, so spaces count as part of the password.
        string? password = file is null
            ? Environment.GetEnvironmentVariable(PasswordVariable)
            : File.ReadAllText(file.FullName).TrimEnd('\r', '\n');
        return connection is null || password is not { Length: > 0 }
            ? connection
            : new NpgsqlConnectionStringBuilder(connection) { Password = password }.ConnectionString;
    }

    /// <summary>
    /// Takes addresses only; a host name is not looked up but refused.
    /// </summary>
    static IPAddress AddressOf(string text) =>
        IPAddress.TryParse(text, out IPAddress? address)
            ? address
            : throw new ArgumentException($"\"{text}\" is not an IP address: give the proxy's, such as 127.0.0.1.");

    /// <summary>
    /// Returns the exit code: 0 when the work completes, 1 when it fails with an error that
    /// IsOperatorsToMend lists. Other exceptions pass through with their stack trace, as faults of
    /// the program.
    /// </summary>
    static async Task<int> Guarded(Func<Task> work)
    {
        try
        {
            await work();
            return 0;
        }
        catch (Exception error) when (IsOperatorsToMend(error))
        {
            return Fail(error.Message);
        }
    }

    /// <summary>
    /// Derived types match as well: a missing file is an IOException, and Npgsql's errors are
    /// DbExceptions. A type added here loses its stack trace, as only its message is printed.
    /// </summary>
    static bool IsOperatorsToMend(Exception error) =>
        error
            is Refusal
                or ArgumentException
                or IOException
                or SocketException
                or DbException
                or InvalidDataException
                or UnauthorizedAccessException;
}
