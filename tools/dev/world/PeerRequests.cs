using System.Net;

namespace Vantor.Dev;

public enum RequestFault
{
    None,

    /// <summary>The server never hears of the request.</summary>
    LoseRequest,

    /// <summary>The server does what was asked, but the game never hears of it.</summary>
    LoseAnswer,

    /// <summary>The request waits, and the game with it, until the script lets it through.</summary>
    Stall,

    /// <summary>The server answers that it is asked too often, and does nothing.</summary>
    TooBusy,
}

/// <summary>
/// A peer's requests to the real server. Each is answered before the frame goes on, so that a script repeats, and the
/// game's own time-outs, which run on the world's clock, cannot fire meanwhile. Only a server that never answers
/// ends a request, after a wait in real time that no load comes near.
/// </summary>
sealed class PeerRequests(Peer peer)
    : DelegatingHandler(new SocketsHttpHandler { UseProxy = false, MaxResponseDrainSize = 0 })
{
    public const string Lost = "The request was lost.";
    public const string Refused = "Connection refused: the server is down.";
    static readonly TimeSpan LongestAnswer = TimeSpan.FromMinutes(2);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        string line = $"{request.Method} {request.RequestUri!.AbsolutePath}";
        peer.Requests.Enqueue(line);
        if (!peer.World.IsServerUp)
            throw new HttpRequestException(Refused);
        RequestFault fault = peer.Cable.IsPulled
            ? RequestFault.LoseRequest
            : peer.Fault?.Invoke(line) ?? RequestFault.None;
        if (fault == RequestFault.LoseRequest)
            throw new HttpRequestException(Lost);
        if (fault == RequestFault.Stall)
            return AfterTheStall();
        if (fault == RequestFault.TooBusy)
            return Task.FromResult(
                new HttpResponseMessage(HttpStatusCode.TooManyRequests) { RequestMessage = request }
            );

        return Task.FromResult(Answer(request, fault, cancellation));

        async Task<HttpResponseMessage> AfterTheStall()
        {
            await peer.Stalled;
            return Answer(request, RequestFault.None, cancellation);
        }
    }

    HttpResponseMessage Answer(HttpRequestMessage request, RequestFault fault, CancellationToken cancellation)
    {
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
        return response;
    }
}
