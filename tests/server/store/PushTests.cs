/*
 * Starts a game server with short heartbeats, opens push streams over HTTP as a signed-up player,
 * and checks when the server closes them and how much it sends before a heartbeat. Messages are
 * written straight to the server's database, so a test decides how many are waiting. Open returns
 * the live response body, which IdsBeforeHeartbeat and Ends then consume, so what one has read is
 * gone for the next.
 */
namespace Vantor.Server.Tests;

/// <summary>Push streams live only as long as their session, a user holds a few, and each reading is bounded.</summary>
public sealed class PushTests
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task A_stream_ends_with_its_session_or_beyond_a_few_and_takes_waiting_messages_a_batch_at_a_time()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                PushHeartbeat = TimeSpan.FromMilliseconds(200),
                PushStreamsPerUser = 2,
            }
        );
        using Player ann = await Player.SignUp(server.Address, "Ann");
        await server
            .Get<Database>()
            .Write(async session =>
            {
                for (int message = 0; message < 120; message++)
                    await PushMessages.Send(
                        session,
                        PushMessages.AddressOf(ann.Id),
                        new PushNotice("", $"Message {message}", [])
                    );
            });

        using Stream first = await Open(ann);
        // Of the 120 waiting messages only 50 ids may come before the first heartbeat; the other
        // 70 are left for later.
        Assert.Equal(50, await IdsBeforeHeartbeat(first));

        using Stream second = await Open(ann);
        using Stream third = await Open(ann);
        // With two streams allowed, the third is let in and the oldest is closed to make room.
        Assert.True(await Ends(first));

        Assert.Equal(System.Net.HttpStatusCode.NoContent, await ann.Status("DELETE", "/v1/logins/current"));
        Assert.True(await Ends(second));
        Assert.True(await Ends(third));
    }

    [Fact]
    public async Task A_stream_that_messages_keep_awake_still_ends_with_its_session()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite, starting: false);
        await using GameServer server = await GameServer.Start(
            world.Options with
            {
                PushHeartbeat = TimeSpan.FromMilliseconds(300),
            }
        );
        using Player ann = await Player.SignUp(server.Address, "Ann");
        using Stream stream = await Open(ann);
        // The session ends before the messages start. They come about every 100 ms, sooner than
        // the 300 ms heartbeat, so a server that looked at the session only when idle might never
        // get to it.
        Assert.Equal(System.Net.HttpStatusCode.NoContent, await ann.Status("DELETE", "/v1/logins/current"));

        using CancellationTokenSource sent = new();
        Task sending = KeepSending(server, ann, sent.Token);
        bool ended = await Ends(stream);
        // The sender is stopped and awaited before the assertion, so a false result does not leave
        // it writing to a server that is being disposed.
        await sent.CancelAsync();
        await sending;
        Assert.True(ended);
    }

    /// <summary>A message every tenth of a second, as a busy friend or an attacker's gifts would send.</summary>
    static async Task KeepSending(GameServer server, Player player, CancellationToken stop)
    {
        for (int message = 0; !stop.IsCancellationRequested; message++)
        {
            await server
                .Get<Database>()
                .Write(session =>
                    PushMessages.Send(session, PushMessages.AddressOf(player.Id), new PushNotice("", $"{message}", []))
                );
            // The delay ignores the stop token, so the loop ends by its own condition and awaiting
            // it throws no cancellation.
            await Task.Delay(TimeSpan.FromMilliseconds(100), CancellationToken.None);
        }
    }

    static async Task<Stream> Open(Player player)
    {
        // Without ResponseHeadersRead the call would wait for the whole body, which ends only when
        // the stream does.
        HttpResponseMessage answer = await player.Http.GetAsync("/v1/push", HttpCompletionOption.ResponseHeadersRead);
        return await answer.EnsureSuccessStatusCode().Content.ReadAsStreamAsync();
    }

    static async Task<int> IdsBeforeHeartbeat(Stream stream)
    {
        using StreamReader lines = new(stream, leaveOpen: true);
        using CancellationTokenSource timeout = new(patience);
        int ids = 0;
        while (await lines.ReadLineAsync(timeout.Token) is { } line && !line.Contains(PushData.HeartbeatEvent))
            ids += line.StartsWith("id:", StringComparison.Ordinal) ? 1 : 0;
        return ids;
    }

    /// <summary>Whether the server closes the stream, heartbeats aside.</summary>
    static async Task<bool> Ends(Stream stream)
    {
        using CancellationTokenSource timeout = new(patience);
        byte[] buffer = new byte[4096];
        // Zero bytes mean that the server closed the stream. A read still pending when patience
        // runs out throws instead of returning false.
        while (!timeout.IsCancellationRequested)
            if (await stream.ReadAsync(buffer, timeout.Token) == 0)
                return true;
        return false;
    }
}
