namespace Vantor.Online;

/// <summary>Fills <see cref="Services"/> with everything but the device and its browser, which the host brings.</summary>
public sealed class OnlineServices : IDisposable
{
    static readonly TimeSpan tickInterval = TimeSpan.FromSeconds(1);
    static readonly TimeSpan longestFlush = TimeSpan.FromSeconds(5);

    readonly ServerLink server;
    readonly BackendClient backend;
    readonly PushClient push;
    readonly AnalyticsClient analytics;
    readonly Reminders reminders;
    readonly ITimer ticker;
    readonly DeviceFolder folder;

    public OnlineServices(OnlineOptions options)
    {
        folder = DeviceFolder.Claim(options.Folder);
        DeviceFiles files = new(folder.Path);
        Services.Files = files;
        Services.Clock = new Clock(options.Clock);
        Services.Settings = new StoredSettings(files, "settings.json");
        Services.Secrets = new ProtectedSecrets(files, Path.Combine(folder.Path, "keys"));

        server = new ServerLink(options.Server, options.Handler, options.Clock);
        Services.Backend = backend = new BackendClient(server, Services.Secrets, files);
        Services.Push = push = new PushClient(server);
        Services.Analytics = analytics = new AnalyticsClient(server);
        Services.Notifications = reminders = new Reminders(files);
        Services.Network = new ServerPing(server, options.Clock);
        Services.Matches = new MatchService(server, options.OpenLine);
        Services.GameService = new GameServiceClient(server);
        Services.Links = new LinkClient(server, options.Link);
        Services.Store = new TestStore(files);
        Services.Adverts = new HouseAdverts();
        Services.Share = new ClipboardShare();
        Services.Pages = new WebPages(server.Address);
        Services.Content = new ContentCache(
            server.Http,
            Path.Combine(folder.Path, "cache"),
            options.DownloadsInStep ? work => work() : Task.Run,
            options.Clock
        );

        ticker = options.Clock.CreateTimer(_ => Engine.Post(Tick), null, tickInterval, tickInterval);
    }

    /// <summary>Whether no request to the object store is waiting or under way.</summary>
    public bool IsIdle => backend.IsIdle;

    /// <summary>Waits a few seconds at most for the saves and events that have not reached the server. For quitting.</summary>
    public void Flush()
    {
        using CancellationTokenSource patience = new(longestFlush);
        using CancellationTokenRegistration giveUp = patience.Token.Register(server.Http.CancelPendingRequests);
        backend.Flush(patience.Token);
        if (!patience.IsCancellationRequested)
            Task.WaitAny(analytics.SendBatch());
    }

    public void Dispose()
    {
        ticker.Dispose();
        push.Dispose();
        server.Http.Dispose();
        folder.Dispose();
    }

    void Tick()
    {
        push.KeepConnected();
        analytics.Tick();
        backend.KeepUnsentSaves();

        // Signing in clears the banners, and the game starts listening after that.
        if (push.IsListening)
            reminders.ShowDue();
    }
}
