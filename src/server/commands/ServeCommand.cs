using System.CommandLine;
using System.Data.Common;
using System.Net.Sockets;

namespace Vantor.Server;

/// <summary>Runs the server, and opens its world for the operator's commands.</summary>
static class ServeCommand
{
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
        Description = "A PostgreSQL connection string, to use in place of SQLite.",
        HelpName = "CONNECTION",
        Recursive = true,
    };

    public static RootCommand Create()
    {
        Option<string> listen = new("--listen")
        {
            Description = "The address to serve; races use the UDP port of the same number.",
            HelpName = "URL",
            DefaultValueFactory = _ => "http://127.0.0.1:5080",
        };
        Option<string> relay = new("--relay-name")
        {
            Description = "This machine's own host name, when several servers stand behind one address.",
            HelpName = "HOST",
        };
        RootCommand command = new("Runs the Vantor Games server.") { listen, relay, data, database };
        command.SetAction(
            (parsed, stopping) =>
                Guarded(() =>
                    Serve(
                        Options(parsed) with
                        {
                            RelayName = parsed.GetValue(relay),
                        },
                        parsed.GetValue(listen)!,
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
                await using GameServer server = await GameServer.Open(options);
                Console.WriteLine(await server.Get<Database>().Write(session => work(parsed, session)));
            })
        );
        return command;
    }

    public static int Fail(string reason)
    {
        Console.Error.WriteLine(reason.ReplaceLineEndings(" "));
        return 1;
    }

    static async Task Serve(ServerOptions options, string address, CancellationToken stopping)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? listen) || listen.Scheme != Uri.UriSchemeHttp)
            throw new ArgumentException(
                $"Cannot listen on \"{address}\": give an address such as http://0.0.0.0:5080."
            );

        using ILoggerFactory logging = LoggerFactory.Create(log =>
            log.AddSimpleConsole(console => console.SingleLine = true)
                .AddFilter("Microsoft", LogLevel.Warning)
                .AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical)
        );
        await using GameServer server = await GameServer.Start(options with { Listen = listen, Logging = logging });
        Console.WriteLine($"Listening on {server.Address}");
        await Task.Delay(Timeout.Infinite, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    static ServerOptions Options(ParseResult parsed) =>
        new(parsed.GetValue(data)!) { Database = parsed.GetValue(database) };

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
