using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Vantor.Protocol;

namespace Vantor.Desktop.Tests;

/// <summary>The program that <c>./serve</c> runs, on free ports of its own.</summary>
sealed class GameServerProcess : IAsyncDisposable
{
    const string ListeningOn = "Listening on ";
    static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(60);

    static readonly string Program = Path.GetFullPath(
        "../../Vantor.Server/release/Vantor.Server.dll",
        AppContext.BaseDirectory
    );

    readonly Process process;
    readonly string dataFolder;
    readonly HttpClient http;
    readonly ConcurrentDictionary<string, Lazy<Task<(string Token, string Id)>>> sessions = [];

    GameServerProcess(Process process, string dataFolder, Uri address) =>
        (this.process, this.dataFolder, Address, http) = (
            process,
            dataFolder,
            address,
            new HttpClient { BaseAddress = address }
        );

    public Uri Address { get; }

    public static async Task<GameServerProcess> Start(string dataFolder)
    {
        // The tests' agents carry names of their own, as on a server among friends.
        var process = Process.Start(
            new ProcessStartInfo(
                "dotnet",
                [Program, "--listen", "http://127.0.0.1:0", "--data", dataFolder, "--own-names"]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        _ = process.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(LongestStart);
        while (await process.StandardOutput.ReadLineAsync(patience.Token) is { } line)
            if (line.StartsWith(ListeningOn, StringComparison.Ordinal))
            {
                _ = process.StandardOutput.ReadToEndAsync();
                return new GameServerProcess(process, dataFolder, new Uri(line[ListeningOn.Length..]));
            }
        throw new InvalidOperationException($"The server ended with {process.ExitCode} before it listened.");
    }

    /// <summary>Runs one of the operator's commands on the server's data, as <c>./serve</c> does.</summary>
    public static void Operate(string dataFolder, params string[] arguments)
    {
        (int status, string errors) = TryOperate(dataFolder, arguments);
        Assert.True(status == 0, errors);
    }

    /// <summary>The same, for a command that may be refused: its exit status and what it wrote as errors.</summary>
    public static (int Status, string Errors) TryOperate(string dataFolder, params string[] arguments)
    {
        var command = new ProcessStartInfo("dotnet", [Program, .. arguments, "--data", dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var operation = Process.Start(command)!;
        _ = operation.StandardOutput.ReadToEndAsync();
        string errors = operation.StandardError.ReadToEnd();
        operation.WaitForExit();
        return (operation.ExitCode, errors);
    }

    /// <summary>An agent's record as the server holds it, read through a session of its own.</summary>
    public async Task<JsonObject> Agent(string name, string password)
    {
        (string token, string id) = await SessionOf(name, password);
        return await Ask<JsonObject>(HttpMethod.Get, $"/v1/records/{Classes.User}/{id}", body: null, token);
    }

    /// <summary>The public matches that are open to more players, as an agent's search would list them.</summary>
    public async Task<MatchSummary[]> OpenMatches(string name, string password) =>
        await Ask<MatchSummary[]>(
            HttpMethod.Get,
            MatchRoutes.Matches,
            body: null,
            (await SessionOf(name, password)).Token
        );

    /// <summary>
    /// The records of a table as the server stored them. The game finds no record of some classes but by its id, so
    /// the tests look for them where the server keeps them.
    /// </summary>
    public JsonObject[] Stored(string table)
    {
        using var world = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(dataFolder, "world.db"),
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString()
        );
        world.Open();
        using SqliteCommand read = world.CreateCommand();
        read.CommandText = $"select body from {table}";
        using SqliteDataReader rows = read.ExecuteReader();
        List<JsonObject> records = [];
        while (rows.Read())
            records.Add(JsonNode.Parse(rows.GetString(0))!.AsObject());
        return [.. records];
    }

    // The server limits sign-ins, so each agent signs in once, whatever asks for its session at the same time.
    Task<(string Token, string Id)> SessionOf(string name, string password) =>
        sessions.GetOrAdd(name, _ => new(() => SignIn(name, password))).Value;

    async Task<(string Token, string Id)> SignIn(string name, string password)
    {
        var answer = await Ask<LoginAnswer>(
            HttpMethod.Post,
            "/v1/logins",
            new LoginRequest(name, password),
            token: null
        );
        return (answer.Token, (string)answer.User[Json.Id]!);
    }

    async Task<T> Ask<T>(HttpMethod method, string path, object? body, string? token)
    {
        using var request = new HttpRequestMessage(method, path)
        {
            Content = body is null ? null : JsonContent.Create(body, options: Json.Options),
        };
        request.Headers.Authorization = token is null ? null : new("Bearer", token);
        using HttpResponseMessage answer = (await http.SendAsync(request)).EnsureSuccessStatusCode();
        return Json.Read<T>(await answer.Content.ReadAsStringAsync());
    }

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        process.Kill();
        await process.WaitForExitAsync();
        process.Dispose();
    }
}
