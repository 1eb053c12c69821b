namespace Vantor.Game;

public sealed partial class LoadingController
{
    const int MostMobileDataWarnings = 2;

    ConnectionWatch? watch;
    Routine? connectionCheck;
    bool onMobileData;
    int mobileDataWarnings;
    bool warningAboutDiskSpaceIssued;

    /// <summary>Whether an action that needs the server may go ahead. If not, the player is told.</summary>
    public static bool RequireConnection()
    {
        bool connected = instance?.Connected() ?? true;
        if (!connected)
            MessageBox.Refuse("text.alertnoconnection");
        return connected;
    }

    public bool Connected() => watch is { IsConnected: true };

    /// <param name="error">The last failure, even if the connection has come back since.</param>
    public bool Connected(out string error)
    {
        error = watch?.LastError ?? "";
        return Connected();
    }

    /// <summary>In milliseconds.</summary>
    public float CurrentPing() => watch?.Ping ?? 0;

    public void StartConnectionCheck()
    {
        connectionCheck?.Stop();
        connectionCheck = Run(CheckConnection(watch = new ConnectionWatch(Services.Network)));
    }

    Steps CheckConnection(ConnectionWatch watch)
    {
        // The first verdict comes with the first answer, since a quick start reaches the menu within one pass.
        float deadline = Time.RealNow + ConnectionWatch.SecondsPerPass;
        yield return Wait.Until(() => watch.HasAnswer || Time.RealNow >= deadline);
        while (true)
        {
            watch.Pass();
            WarnAboutMobileData();
            if (!warningAboutDiskSpaceIssued && ContentBundleManager.isCacheNearlyFull())
                warningAboutDiskSpace.Active = warningAboutDiskSpaceIssued = true;
            yield return Wait.RealSeconds(ConnectionWatch.SecondsPerPass);
        }
    }

    void WarnAboutMobileData()
    {
        Reachability reachability = Services.Network.Reachability;
        if (reachability == Reachability.LocalNetwork)
            warningAbout3G.Active = onMobileData = false;
        else if (
            reachability == Reachability.Carrier
            && !onMobileData
            && bufferSceneCurrent
            && mobileDataWarnings < MostMobileDataWarnings
        )
        {
            warningAbout3G.Active = onMobileData = true;
            mobileDataWarnings++;
        }
    }
}
