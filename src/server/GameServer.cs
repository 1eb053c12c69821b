using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Vantor.Server;

/// <summary>A running server: the whole of <c>./serve</c>, or a guest in the game's own process.</summary>
public sealed class GameServer : IAsyncDisposable
{
    const int BytesPerKilobyte = 1024;

    readonly WebApplication app;
    readonly string? newFolder;
    readonly string? newWorld;

    /// <summary>Notes what this start is about to make, for <see cref="Discard"/>.</summary>
    GameServer(WebApplication app, ServerOptions options)
    {
        this.app = app;
        if (options.Database is not null || SqliteDatabase.IsIn(options.DataFolder))
            return;
        newWorld = options.DataFolder;
        if (!Directory.Exists(options.DataFolder))
            newFolder = options.DataFolder;
    }

    public Uri Address => new(app.Urls.First());

    public Relay Relay => Relays.Relay;

    /// <summary>What the server is still doing unasked: a push message on its way, or the match list behind the relay.</summary>
    public string? BusyWith =>
        Push.IsDelivering ? "a push message is on its way"
        : Relays.IsBehind ? "the match list is behind the relay"
        : null;

    PushHub Push => field ??= Get<PushHub>();
    RelayHost Relays => field ??= Get<RelayHost>();

    /// <summary>Brings the database up to date, fills a new world and starts listening.</summary>
    public static async Task<GameServer> Start(ServerOptions options)
    {
        GameServer server = await Open(options, isServing: true);
        try
        {
            server.MapRoutes();
            await server.app.StartAsync();
            return server;
        }
        catch
        {
            await server.Discard();
            throw;
        }
    }

    /// <summary>
    /// The server's parts on an up-to-date database, without listening. Only a server that is to serve brings the
    /// database up to date and runs the daily jobs; the operator's commands find it so or refuse it.
    /// </summary>
    internal static async Task<GameServer> Open(ServerOptions options, bool isServing)
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(
            new() { ContentRootPath = AppContext.BaseDirectory }
        );
        builder
            .WebHost.UseKestrelCore()
            .UseUrls(options.Listen.GetLeftPart(UriPartial.Authority))
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Limits.MaxRequestBodySize = (long)options.RequestKilobytes * BytesPerKilobyte;
                kestrel.Limits.MaxConcurrentConnections = options.Connections;
                ConnectionShares shares = new(options);
                kestrel.ConfigureEndpointDefaults(listen => listen.Use(shares.Around));
            });
        AddParts(builder.Services, options);

        GameServer server = new(builder.Build(), options);
        try
        {
            if (!isServing)
                await Migrations.Require(server.Get<Database>());
            else
            {
                await Migrations.Apply(server.Get<Database>());
                await server.RunDailyJobs();
            }
            return server;
        }
        catch
        {
            await server.Discard();
            throw;
        }
    }

    /// <summary>
    /// Stops a server whose start came to nothing, and removes the world and its folder if the start made them, so
    /// that the next start begins afresh.
    /// </summary>
    public async ValueTask Discard()
    {
        // Stopping first lets the background jobs end as they would on a shutdown.
        await app.StopAsync();
        await app.DisposeAsync();
        if (newWorld is not null)
            SqliteDatabase.Remove(newWorld);
        if (
            newFolder is not null
            && Directory.Exists(newFolder)
            && !Directory.EnumerateFileSystemEntries(newFolder).Any()
        )
            Directory.Delete(newFolder);
    }

    /// <summary>Runs the jobs that are due now. The server also looks for them by itself every minute.</summary>
    public Task RunDailyJobs() => Get<DailyJobs>().RunDue();

    public async ValueTask DisposeAsync()
    {
        if (app.Lifetime.ApplicationStarted.IsCancellationRequested)
            await app.StopAsync();
        await app.DisposeAsync();
    }

    internal T Get<T>()
        where T : notnull => app.Services.GetRequiredService<T>();

    static void AddParts(IServiceCollection parts, ServerOptions options) =>
        parts
            .AddRoutingCore()
            .AddSingleton(options)
            .AddSingleton(options.Clock)
            .AddSingleton(options.Logging)
            .AddSingleton<IHostLifetime, GuestLifetime>()
            .AddSingleton<Database>(_ =>
                options.Database is null ? new SqliteDatabase(options) : new PostgresDatabase(options)
            )
            .AddSingleton<Passwords>()
            .AddSingleton<AttemptLimits>()
            .AddSingleton<SendAllowance>()
            .AddSingleton<RequestGate>()
            .AddSingleton<StoredBytes>()
            .AddSingleton<QueryTurns>()
            .AddSingleton<PushHub>()
            .AddSingleton<DailyJobs>()
            .AddHostedService(provider => provider.GetRequiredService<DailyJobs>())
            .AddSingleton<RelayHost>()
            .AddHostedService(provider => provider.GetRequiredService<RelayHost>())
            .AddSingleton<IRoutes, MatchmakingRoutes>()
            .AddSingleton<IRoutes, AccountRoutes>()
            .AddSingleton<IRoutes, RecordRoutes>()
            .AddSingleton<IRoutes, FunctionRoutes>()
            .AddSingleton<IRoutes, PushRoutes>()
            .AddSingleton<IRoutes, LinkRoutes>()
            .AddSingleton<IRoutes, AnalyticsRoutes>()
            .AddSingleton<IRoutes, SiteRoutes>();

    void MapRoutes()
    {
        // With no proxies named, the middleware would trust every sender, so there is none.
        if (Get<ServerOptions>().TrustedProxies is { Count: > 0 } proxies)
        {
            // The chain is read from its end for as long as each hop is a named proxy, so that proxies in a row
            // pass on the player's address and whatever a player wrote before it counts for nothing.
            ForwardedHeadersOptions forwarding = new()
            {
                ForwardedHeaders = ForwardedHeaders.XForwardedFor,
                ForwardLimit = null,
            };
            forwarding.KnownIPNetworks.Clear();
            forwarding.KnownProxies.Clear();
            foreach (IPAddress proxy in proxies)
                forwarding.KnownProxies.Add(proxy);
            app.UseForwardedHeaders(forwarding);
        }

        Api api = new(app, Get<Database>(), Get<RequestGate>());
        foreach (IRoutes routes in Get<IEnumerable<IRoutes>>())
            routes.Map(api);
    }

    /// <summary>Leaves the process's signals to whoever started the server.</summary>
    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
