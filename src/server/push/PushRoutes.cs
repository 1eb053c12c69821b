using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;

namespace Vantor.Server;

/// <summary>Push messages as server-sent events. A message comes again on every new stream until its receipt is in.</summary>
sealed class PushRoutes(Database database, PushHub hub, IHostApplicationLifetime lifetime, ServerOptions options)
    : IRoutes
{
    const int MostTopics = 8;

    /// <summary>Each user's own streams are few, but free accounts are many, so their address holds them too.</summary>
    readonly Turns ofAddress = new(options.PushStreamsPerAddress, waiting: 0);

    public void Map(Api api)
    {
        api.Map("GET", "/v1/push", Stream);
        api.Map("PUT", "/v1/push/receipts/{id}", Receive);
    }

    async Task Stream(Call call)
    {
        string[] topics = [.. call.Context.Request.Query["topic"].OfType<string>()];
        if (topics.Length > MostTopics || !topics.All(PushMessages.IsTopic))
            throw Refusal.Malformed("These are not topics.");

        using IDisposable stream = await ofAddress.Enter(call.Origin) ?? throw Refusal.Busy();
        Record user = await database.Read(session => session.Get(RecordClass.Users, call.UserId));
        string address = PushMessages.AddressOf(user.Id);
        using PushListener listener = new(user.Id, [address, .. topics]);
        HttpResponse response = call.Context.Response;
        using var closing = CancellationTokenSource.CreateLinkedTokenSource(
            call.Context.RequestAborted,
            lifetime.ApplicationStopping,
            listener.Ending
        );

        hub.Add(listener);
        listener.Wake(null);
        try
        {
            response.ContentType = "text/event-stream";
            await response.WriteAsync($"event: {PushData.TokenEvent}\ndata: {address}\n\n", closing.Token);
            // A session that has ended, by logging out or a new password, reads no further. A stream that is woken
            // more often than its heartbeat checks all the same, once a heartbeat's time has gone by.
            long checkedAt = options.Clock.GetTimestamp();
            while (true)
            {
                bool isWoken = await listener.WhenWoken(Deliver, options.PushHeartbeat, closing.Token);
                if (isWoken && options.Clock.GetElapsedTime(checkedAt) < options.PushHeartbeat)
                    continue;
                if (await database.Read(session => Logins.UserOf(session, call.Token)) != user.Id)
                    break;
                checkedAt = options.Clock.GetTimestamp();
                if (!isWoken)
                    await response.WriteAsync($"event: {PushData.HeartbeatEvent}\ndata:\n\n", closing.Token);
            }
        }
        catch (OperationCanceledException) { }
        finally
        {
            hub.Remove(listener);
        }

        async Task Deliver(string[] audiences)
        {
            foreach (
                (string id, string notice) in await database.Read(session =>
                    PushMessages.Waiting(session, user, audiences)
                )
            )
                if (listener.Carry(id))
                    await response.WriteAsync($"id: {id}\ndata: {notice}\n\n", closing.Token);
        }
    }

    async Task Receive(Call call)
    {
        await database.Write(session => PushMessages.MarkReceived(session, call["id"], call.UserId));
        // A stream takes a few messages at a time, and the next once those are in.
        foreach (PushListener listener in hub.Of(PushMessages.AddressOf(call.UserId)))
        {
            listener.MarkReceived(call["id"]);
            listener.Wake(null);
        }
    }
}
