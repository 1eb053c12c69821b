/*
 * Starts a game server on a temporary folder with a clock that can be made to throw once, then
 * checks that the write which meets the throw fails and the next one succeeds.
 */
namespace Vantor.Server.Tests;

public sealed class WriterTests
{
    /// <summary>
    /// Bounds each wait, so a stalled writer ends the test with a TimeoutException instead of
    /// hanging it.
    /// </summary>
    static readonly TimeSpan LongestWrite = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task A_write_that_fails_outside_its_work_fails_alone_and_the_writer_goes_on()
    {
        string folder = Directory.CreateTempSubdirectory("writer").FullName;
        StumblingClock clock = new();
        await using (GameServer server = await GameServer.Start(new ServerOptions(folder) { Clock = clock }))
        {
            Database database = server.Get<Database>();
            await database.Write(session => Task.CompletedTask).WaitAsync(LongestWrite);

            // Each session reads the clock as it opens, before the work that it is for.
            clock.StumbleOnce();
            // The work itself cannot throw, so the exception must come from outside it; a timeout
            // is another type and would fail this assertion.
            await Assert.ThrowsAsync<InvalidOperationException>(() =>
                database.Write(session => Task.CompletedTask).WaitAsync(LongestWrite)
            );
            Assert.Equal(1, await database.Write(session => Task.FromResult(1)).WaitAsync(LongestWrite));
        }
        Directory.Delete(folder, recursive: true);
    }

    sealed class StumblingClock : TimeProvider
    {
        int stumbles;

        public void StumbleOnce() => stumbles = 1;

        /// <summary>
        /// The exchange reads and clears the flag in one atomic step: with 1 set, a single caller
        /// throws, even among concurrent ones, and later calls find 0 and get the real time.
        /// </summary>
        public override DateTimeOffset GetUtcNow() =>
            Interlocked.Exchange(ref stumbles, 0) == 1
                ? throw new InvalidOperationException("The clock stumbled.")
                : System.GetUtcNow();
    }
}
