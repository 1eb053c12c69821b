using System.Net;
using System.Net.Http.Json;
using Npgsql;

namespace Vantor.Server.Tests;

/// <summary>A fresh world behind a real server, kept on SQLite or on PostgreSQL.</summary>
public sealed class TestWorld : IAsyncDisposable
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";

    /// <summary>Set by the test script, which runs a throwaway PostgreSQL server for the tests.</summary>
    const string PostgresVariable = "VANTOR_TEST_POSTGRES";

    readonly List<GameServer> servers = [];
    readonly FaultLog log = new();
    readonly string folder = Directory.CreateTempSubdirectory("world").FullName;
    string? databaseName;

    TestWorld(string store) => Store = store;

    public static TheoryData<string> Stores => [Sqlite, Postgres];

    public string Store { get; }
    public GameServer Server => servers[0];
    public string? ConnectionString { get; private set; }

    public ServerOptions Options =>
        new(folder)
        {
            Database = ConnectionString,
            ContentFolder = Path.Combine(folder, "content"),
            PasswordIterations = 1,
            SignUpsPerHour = 1000,
            // Its players are called by the names that the tests give them.
            OwnNames = true,
            Logging = log,
        };

    /// <summary>What went wrong inside the servers. A refusal is no fault.</summary>
    public IReadOnlyCollection<string> Faults => log.Faults;

    public IReadOnlyCollection<string> Warnings => log.Warnings;

    /// <param name="starting">Whether to start a server in this process at once.</param>
    public static async Task<TestWorld> Open(string store, bool starting = true)
    {
        TestWorld world = new(store);
        if (store == Postgres)
            await world.CreateDatabase();
        if (starting)
            await world.StartServer();
        return world;
    }

    /// <summary>Another server of the same world, as when several serve one PostgreSQL database.</summary>
    public async Task<GameServer> StartServer()
    {
        GameServer server = await GameServer.Start(Options);
        servers.Add(server);
        return server;
    }

    /// <summary>Stops every server of the world and starts one again on what they left behind.</summary>
    public async Task<GameServer> Restart()
    {
        foreach (GameServer server in servers)
            await server.DisposeAsync();
        servers.Clear();
        return await StartServer();
    }

    public Task<Player> SignUp(string name, GameServer? server = null) =>
        Player.SignUp((server ?? Server).Address, name);

    /// <summary>Runs SQL with the server's own rights, to look behind the interface.</summary>
    internal Task<T> Read<T>(Func<Session, Task<T>> work, TimeSpan? limit = null) =>
        Server.Get<Database>().Read(work, limit);

    /// <summary>Also fails the test if a server has logged a fault.</summary>
    public async ValueTask DisposeAsync()
    {
        string[] faults = [.. log.Faults];
        foreach (GameServer server in servers)
            await server.DisposeAsync();
        if (databaseName is not null)
        {
            await using NpgsqlConnection admin = await Connect(AdminConnection);
            await new NpgsqlCommand($"drop database {databaseName} with (force)", admin).ExecuteNonQueryAsync();
        }
        Directory.Delete(folder, recursive: true);
        Assert.True(faults.Length == 0, string.Join("\n", faults));
    }

    static string AdminConnection =>
        Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } connection
            ? connection
            : throw new InvalidOperationException(
                $"PostgreSQL tests need {PostgresVariable}; ./test sets it and starts the database."
            );

    async Task CreateDatabase()
    {
        databaseName = $"world_{Guid.NewGuid():N}";
        await using (NpgsqlConnection admin = await Connect(AdminConnection))
            await new NpgsqlCommand($"create database {databaseName}", admin).ExecuteNonQueryAsync();
        ConnectionString = new NpgsqlConnectionStringBuilder(AdminConnection)
        {
            Database = databaseName,
            Pooling = true,
        }.ToString();
    }

    static async Task<NpgsqlConnection> Connect(string connection)
    {
        NpgsqlConnection open = new(new NpgsqlConnectionStringBuilder(connection) { Pooling = false }.ToString());
        await open.OpenAsync();
        return open;
    }
}

/// <summary>A signed-in account that speaks the HTTP interface as the game does.</summary>
public sealed class Player(HttpClient http, string id, string token) : IDisposable
{
    public string Id => id;
    public string Token => token;
    public HttpClient Http => http;

    public JsonObject Reference => Json.Reference(Classes.User, id);

    public static Task<Player> SignUp(Uri server, string name, string password = "secret") =>
        Enter(server, "/v1/users", name, password);

    public static Task<Player> LogIn(Uri server, string name, string password = "secret") =>
        Enter(server, "/v1/logins", name, password);

    static async Task<Player> Enter(Uri server, string path, string name, string password)
    {
        HttpClient http = new() { BaseAddress = server, Timeout = TimeSpan.FromSeconds(30) };
        HttpResponseMessage answer = await http.PostAsJsonAsync(path, new { username = name, password }, Json.Options);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        JsonNode body = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
        string token = body["token"]!.GetValue<string>();
        http.DefaultRequestHeaders.Authorization = new("Bearer", token);
        return new Player(http, body["user"]!["id"]!.GetValue<string>(), token);
    }

    /// <summary>The status and the answer's JSON, if any.</summary>
    public async Task<(HttpStatusCode Status, JsonNode? Body)> Send(string method, string path, object? body = null)
    {
        using HttpRequestMessage request = new(new HttpMethod(method), path);
        if (body is not null)
            request.Content = new StringContent(
                body as string ?? Json.Write(body),
                System.Text.Encoding.UTF8,
                "application/json"
            );
        using HttpResponseMessage answer = await http.SendAsync(request);
        string text = await answer.Content.ReadAsStringAsync();
        return (answer.StatusCode, text is "" ? null : JsonNode.Parse(text));
    }

    /// <summary>Sends and insists on success.</summary>
    public async Task<JsonNode?> Ask(string method, string path, object? body = null)
    {
        (HttpStatusCode status, JsonNode? answer) = await Send(method, path, body);
        Assert.True((int)status < 300, $"{method} {path} answered {(int)status}: {answer?.ToJsonString()}");
        return answer;
    }

    public async Task<HttpStatusCode> Status(string method, string path, object? body = null) =>
        (await Send(method, path, body)).Status;

    public async Task<string> Create(string className, object set, object? access = null) =>
        (await Ask("POST", $"/v1/records/{className}", new { set, access }))!["id"]!.GetValue<string>();

    public Task<JsonNode?> Get(string className, string recordId) => Ask("GET", $"/v1/records/{className}/{recordId}");

    public Task<HttpStatusCode> Patch(string className, string recordId, object patch) =>
        Status("PATCH", $"/v1/records/{className}/{recordId}", patch);

    /// <summary>Sets fields of the player's own user record, and insists on success.</summary>
    public Task<JsonNode?> SetOwn(JsonObject set) => Ask("PATCH", $"/v1/records/User/{id}", new { set });

    /// <summary>Saves copies of a character into the player's collection, as the player's game would.</summary>
    public Task<JsonNode?> Hold(string character, int copies)
    {
        CardCollection characters = new();
        characters.Add(character, copies);
        return SetOwn(new() { [UserFields.CharacterCards] = characters.ToString() });
    }

    /// <summary>Founds an agency, which the founder and then the other members join.</summary>
    public async Task<string> Found(string agencyName, params Player[] members)
    {
        string agency = await Create(Classes.Agency, new JsonObject { [AgencyFields.Name] = agencyName });
        foreach (Player member in members.Prepend(this))
            await member.SetOwn(new() { [UserFields.Agency] = agency });
        return agency;
    }

    /// <summary>The gifts that the player may see as their recipient.</summary>
    public Task<JsonArray> Gifts() =>
        Query(
            Classes.Gift,
            new
            {
                where = new[]
                {
                    new
                    {
                        field = GiftFields.Recipient,
                        op = "eq",
                        value = Reference,
                    },
                },
            }
        );

    public async Task<JsonArray> Query(string className, object query) =>
        (await Ask("POST", $"/v1/queries/{className}", query))!["records"]!.AsArray();

    /// <summary>One of the computer-driven users that every new world holds.</summary>
    public async Task<JsonNode> AnyComputerUser() => (await ComputerUsers(1))[0]!;

    public Task<JsonArray> ComputerUsers(int count)
    {
        var isComputer = new
        {
            field = UserFields.IsAI,
            op = "eq",
            value = true,
        };
        return Query(Classes.User, new { where = new[] { isComputer }, limit = count });
    }

    public async Task<JsonNode?> Call(string function, object? parameters = null) =>
        (await Ask("POST", $"/v1/functions/{function}", parameters ?? new { }))!["result"];

    public Task<HttpStatusCode> CallStatus(string function, object? parameters = null) =>
        Status("POST", $"/v1/functions/{function}", parameters ?? new { });

    public void Dispose() => http.Dispose();
}
