namespace Vantor.Dev;

public enum RequestFault
{
    None,

    /// <summary>The server never hears of the request.</summary>
    LoseRequest,

    /// <summary>The server does what was asked, but the game never hears of it.</summary>
    LoseAnswer,
}

/// <summary>
/// A peer's requests to the real server. Each is answered before the frame goes on, so that a script repeats, and the
/// game's own time-outs, which run on the world's clock, cannot fire meanwhile. Only a server that never answers
/// ends a request, after a wait in real time that no load comes near.
/// </summary>
sealed class PeerRequests(Peer peer)
    : DelegatingHandler(new SocketsHttpHandler { UseProxy = false, MaxResponseDrainSize = 0 })
{
    static readonly TimeSpan LongestAnswer = TimeSpan.FromMinutes(2);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        string line = $"{request.Method} {request.RequestUri!.AbsolutePath}";
        peer.Requests.Enqueue(line);
        RequestFault fault = peer.Cable.IsPulled
            ? RequestFault.LoseRequest
            : peer.Fault?.Invoke(line) ?? RequestFault.None;
        if (fault == RequestFault.LoseRequest)
            throw new HttpRequestException("The request was lost.");

        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        patience.CancelAfter(LongestAnswer);
        HttpResponseMessage response = base.SendAsync(request, patience.Token).GetAwaiter().GetResult();
        if (fault == RequestFault.LoseAnswer)
        {
            response.Dispose();
            throw new HttpRequestException("The answer was lost.");
        }

        if (response.Content.Headers.ContentType?.MediaType != "text/event-stream")
            response.Content.LoadIntoBufferAsync(patience.Token).GetAwaiter().GetResult();
        return Task.FromResult(response);
    }
}
