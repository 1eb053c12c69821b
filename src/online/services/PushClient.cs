/*
 * Holds a stream of server-sent events open and raises push tokens and messages from it. Listen
 * sets the topics and connects; KeepConnected must then be called regularly, as it alone replaces
 * a stream that ended or belongs to an old session. Read runs off the main thread and hands its
 * results over through Engine.Post. Connect cancels the previous stream before it starts another.
 */
using System.Net.ServerSentEvents;

namespace Vantor.Online;

sealed class PushClient(ServerLink server) : IPush, IDisposable
{
    const int TicksBetweenAttempts = 5;
    static readonly TimeSpan LongestClose = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Ids already delivered, kept across reconnects, so that a notice that arrives twice is raised
    /// once.
    /// </summary>
    readonly HashSet<string> seen = [];
    readonly List<Task> streams = [];
    /// <summary>
    /// Belongs to the newest stream, and also serves to tell that stream from older ones still
    /// winding down.
    /// </summary>
    CancellationTokenSource closing = new();
    string? path;
    string? streamToken;
    bool isConnected;
    int ticksToWait;

    public event Action<string>? TokenReceived;
    public event Action<PushMessage>? MessageReceived;

    public bool IsListening => path is not null;

    public void Listen(params string[] topics)
    {
        // Replaces earlier topics. For "a b" and "c" the path is v1/push?topic=a%20b&topic=c.
        path = $"v1/push?{string.Join('&', topics.Select(topic => $"topic={Uri.EscapeDataString(topic)}"))}";
        Connect();
    }

    /// <summary>A stream belongs to the session that opened it, so a new session needs a new one.</summary>
    public void KeepConnected()
    {
        // A changed token reconnects at once. A lost stream waits: the counter starts at 5 and
        // falls only while disconnected, so the fifth call connects again.
        if (IsListening && (streamToken != server.Token || (!isConnected && --ticksToWait <= 0)))
            Connect();
    }

    /// <summary>Ends the streams and waits a moment for their readers, which run off the main thread, to stop.</summary>
    public void Dispose()
    {
        closing.Cancel();
        // WaitAny does not rethrow what the readers failed with, as Wait would; cancelled readers
        // are expected here.
        Task.WaitAny([Task.WhenAll(streams)], LongestClose);
    }

    void Connect()
    {
        closing.Cancel();
        // The local variable keeps this stream's own source, since closing will point to another
        // after the next Connect.
        CancellationTokenSource stream = closing = new();
        (streamToken, isConnected, ticksToWait) = (server.Token, server.Token is not null, TicksBetweenAttempts);
        // Readers that were cancelled but have not stopped yet stay in the list, so that Dispose
        // waits for them too.
        streams.RemoveAll(reading => reading.IsCompleted);
        if (isConnected)
        {
            Task reading = Read(stream.Token);
            streams.Add(reading);
            Operation
                .From(reading)
                .Then(read =>
                {
                    // Only the newest stream's end counts as a lost connection. An older one
                    // ending late leaves the flag as it is.
                    isConnected &= stream != closing;
                    if (read.Error is GarbledAnswerException garbled)
                        Log.Warning($"The push stream was cut off: {garbled.Message}");
                });
        }
    }

    async Task Read(CancellationToken closed)
    {
        // The server's heartbeat keeps real time, so the silence between two is measured in real time too.
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(closed);
        silence.CancelAfter(PushData.Heartbeat * 2);
        using HttpRequestMessage request = server.Request(HttpMethod.Get, path!);
        using HttpResponseMessage response = await server.Http.SendAsync(
            request,
            HttpCompletionOption.ResponseHeadersRead,
            silence.Token
        );
        Stream body = BoundedRead.Events(
            await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(silence.Token)
        );
        await foreach (SseItem<string> item in SseParser.Create(body).EnumerateAsync(silence.Token))
        {
            // Each event starts the limit anew. If two heartbeats' time passes without one, the
            // read is cancelled and KeepConnected can open a new stream.
            silence.CancelAfter(PushData.Heartbeat * 2);
            if (item.EventType == PushData.TokenEvent)
                Engine.Post(() => TokenReceived?.Invoke(item.Data));
            else if (item is { EventType: SseParser.EventTypeDefault, EventId: { } id })
            {
                var notice = Json.Read<PushNotice>(item.Data);
                Engine.Post(() => Deliver(id, notice));
                // Sent for repeated notices too, as Deliver sorts those out later. The next event
                // is read only after this request ends, and if it throws, the stream ends with it.
                await server.Send(HttpMethod.Put, $"v1/push/receipts/{id}");
            }
        }
    }

    void Deliver(string id, PushNotice notice)
    {
        if (!seen.Add(id))
            return;

        // A notice with a title can be raised twice under the same id: now with WasOpened false,
        // and again with true if its banner is opened.
        MessageReceived?.Invoke(new PushMessage(id, notice.Data, WasOpened: false));
        if (notice.Title is not "")
            Services.Sheets?.ShowBanner(
                notice.Title,
                notice.Text,
                notice.Data.GetValueOrDefault(PushData.Kind, ""),
                () => MessageReceived?.Invoke(new PushMessage(id, notice.Data, WasOpened: true))
            );
    }
}
