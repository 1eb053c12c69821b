/*
 * Works through the manager's queues on each tick: one download at a time in order of request,
 * then unloads, then the waiting operations. Request fills the queue, StartNextDownload puts its
 * first entry in flight, and Receive files the outcome as a loaded bundle or an error. The
 * operations poll that outcome, so they are updated last and see what this tick changed.
 */
namespace Vantor.Game;

public sealed partial class ContentBundleManager
{
    static readonly OrderedDictionary<string, Func<Operation<Bundle>>> m_QuedDownloadingRequests = [];
    static readonly List<string> m_QuedUnloads = [];
    static (string Name, Operation<Bundle> Request)? inFlight;

    /// <summary>The most work that was ever pending at once, so that the progress never runs backwards.</summary>
    static int totalDownloads;

    /// <summary>
    /// Leaves out the tracked operations, because ContentLevelOperation waits for this and would
    /// otherwise wait for itself.
    /// </summary>
    public static bool IsAllDone() =>
        inFlight is null && m_QuedDownloadingRequests.Count == 0 && m_QuedUnloads.Count == 0;

    public static float GetProgress()
    {
        if (IsAllDone())
            return 1;

        int pending = (inFlight is null ? 0 : 1) + m_QuedDownloadingRequests.Count + m_InProgressOperations.Count;
        totalDownloads = Math.Max(totalDownloads, pending);
        float underWay =
            (inFlight?.Request.Progress ?? 0) + m_InProgressOperations.Sum(operation => operation.Progress);
        // With 4 pending at the peak and 2 left, each half done, this gives (4 - 2 + 1) / 4 =
        // 0.75. The divisor is at least 1 for when only unloads have been pending.
        return (totalDownloads - pending + underWay) / Math.Max(totalDownloads, 1);
    }

    protected override void OnUpdate()
    {
        if (inFlight is ({ } name, { IsDone: true } request))
            Receive(name, request);
        StartNextDownload();

        // A hold taken since the unload was queued keeps the bundle.
        if (inFlight is null && m_QuedUnloads is [string unwanted, ..])
        {
            m_QuedUnloads.RemoveAt(0);
            if (HoldsOn(unwanted) == 0)
                Unmount(unwanted);
        }

        // Stepping back after a removal keeps the operation that moves into the gap from being
        // skipped.
        for (int i = 0; i < m_InProgressOperations.Count; i++)
            if (!m_InProgressOperations[i].Update())
                m_InProgressOperations.RemoveAt(i--);
    }

    static bool IsKnown(string name) =>
        m_LoadedBundles.ContainsKey(name) || inFlight?.Name == name || m_QuedDownloadingRequests.ContainsKey(name);

    static void Request(string name, Func<Operation<Bundle>> download)
    {
        // An old error has to go first, or GetLoadedBundle would go on failing whoever asks for
        // the bundle again.
        m_DownloadingErrors.Remove(name);
        if (!IsKnown(name))
            m_QuedDownloadingRequests.Add(name, download);
        StartNextDownload();
    }

    static void StartNextDownload()
    {
        if (inFlight is not null || m_QuedDownloadingRequests.Count == 0)
            return;

        (string name, Func<Operation<Bundle>> download) = m_QuedDownloadingRequests.GetAt(0);
        m_QuedDownloadingRequests.RemoveAt(0);
        inFlight = (name, download());
        Note($"{name} started downloading");
    }

    static void Receive(string name, Operation<Bundle> request)
    {
        // Cleared on failure too, so that the queue moves on and the name can be requested anew.
        inFlight = null;
        if (request.Error is { } error)
        {
            string text = $"Failed downloading bundle {name} from {BaseDownloadingURL}{name}: {error.Message}";
            m_DownloadingErrors.TryAdd(name, text);
            Log.Error($"[{nameof(ContentBundleManager)}] {text}");
            return;
        }

        request.Result.Mount();
        m_LoadedBundles[name] = new LoadedContentBundle(request.Result);
        Note($"{name} downloaded successfully.");
        // Fetched only to fill the cache, or let go of on the way: it goes once the downloads are over.
        if (HoldsOn(name) == 0 && !m_QuedUnloads.Contains(name))
            m_QuedUnloads.Add(name);
    }
}
