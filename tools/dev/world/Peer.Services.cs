using System.Collections.Concurrent;
using Vantor.Online;

namespace Vantor.Dev;

public sealed partial class Peer
{
    IDisposable? services;
    Action? flushServices;

    /// <summary>The link that the next start of the game opens.</summary>
    public Uri? Link { get; set; }

    /// <summary>Every request that the game has sent, as in "GET /content/1.0.0/Desktop/maingame".</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>How far the device's date and time are set ahead of the world's.</summary>
    public TimeSpan ClockAhead { get; set; }

    /// <summary>Decides the fate of each request, which it is given as in "POST /v1/records/Gift".</summary>
    public Func<string, RequestFault>? Fault { get; set; }

    // Its waiters go on inside SetResult, so that the answers reach the game on the world's own thread.
    TaskCompletionSource stall = new();

    internal Task Stalled => stall.Task;

    /// <summary>Lets the stalled requests through, and waits until they have been answered.</summary>
    public void EndStall()
    {
        Fault = null;
        TaskCompletionSource stalled = stall;
        stall = new();
        stalled.SetResult();
        world.RunFor(1);
    }

    void ConnectServices()
    {
        var (server, folder, link, isDebugBuild, quality) = (world.ServerAddress, Folder, Link, IsDebugBuild, Quality);
        TimeProvider clock = world.Clock.For(this, () => ClockAhead);
        HttpMessageHandler requests = new PeerRequests(this);
        Func<MatchPass, IRelayLine> openLine = Cable.Connect;
        (services, flushServices) = Get<(IDisposable, Action)>(() =>
        {
            HeadlessDevice device = new(isDebugBuild, quality);
            (Services.Device, Services.Browser) = (device, device);
            OnlineServices online = new(
                new OnlineOptions(server, folder)
                {
                    Handler = requests,
                    Clock = clock,
                    Link = link,
                    OpenLine = openLine,
                    DownloadsInStep = true,
                }
            );
            return (online, online.Flush);
        });
        Link = null;
    }
}
