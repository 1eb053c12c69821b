using System.Net;
using System.Text;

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

    /// <summary>The game gives up on the request at once, and the server only gets it when the script ends the stall.</summary>
    Late,

    /// <summary>A hostile server answers without end: a body that never stops, or a push event that never ends.</summary>
    Flood,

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
        if (fault == RequestFault.Late)
        {
            _ = SendLate(Copy(request));
            throw new HttpRequestException("The request is on its way still.");
        }
        if (fault == RequestFault.Flood)
            return Task.FromResult(Flood(request));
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

    async Task SendLate(HttpRequestMessage late)
    {
        using (late)
        {
            await peer.Stalled;
            Answer(late, RequestFault.None, CancellationToken.None).Dispose();
        }
    }

    /// <summary>The game lets go of its request when it gives up, so the late one goes as a copy.</summary>
    static HttpRequestMessage Copy(HttpRequestMessage request)
    {
        HttpRequestMessage copy = new(request.Method, request.RequestUri);
        foreach ((string name, IEnumerable<string> values) in request.Headers)
            copy.Headers.TryAddWithoutValidation(name, values);
        if (request.Content is { } content)
        {
            copy.Content = new ByteArrayContent(content.ReadAsByteArrayAsync().GetAwaiter().GetResult());
            foreach ((string name, IEnumerable<string> values) in content.Headers)
                copy.Content.Headers.TryAddWithoutValidation(name, values);
        }
        return copy;
    }

    static HttpResponseMessage Flood(HttpRequestMessage request)
    {
        bool isStream = request.RequestUri!.AbsolutePath.EndsWith("/v1/push", StringComparison.Ordinal);
        StreamContent endless = new(new EndlessStream(isStream ? "id: 1\ndata: " : "{\"token\": \""));
        endless.Headers.ContentType = new(isStream ? "text/event-stream" : "application/json");
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = endless, RequestMessage = request };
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

/// <summary>Its opening, then the same letter for ever.</summary>
sealed class EndlessStream(string opening) : Stream
{
    readonly byte[] start = Encoding.UTF8.GetBytes(opening);
    long position;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => position;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        for (int index = 0; index < count; index++, position++)
            buffer[offset + index] = position < start.Length ? start[position] : (byte)'x';
        return count;
    }

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
