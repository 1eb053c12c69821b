using Microsoft.AspNetCore.Http;

namespace Vantor.Server;

/// <summary>
/// What players may add to the disk: each a budget of bytes a day, and nobody anything while the data folder's disk is
/// nearly full, so that what is stored stays whole and the operator has room to act. Deleting still goes, and so do
/// the server's own jobs, which free space.
/// </summary>
sealed class StoredBytes(ServerOptions options, ILogger<StoredBytes> log)
{
    const long BytesPerKilobyte = 1024;
    const long BytesPerMegabyte = 1024 * 1024;
    const int MinutesPerDay = 24 * 60;
    static readonly TimeSpan lookEvery = TimeSpan.FromSeconds(1);
    static readonly TimeSpan sayEvery = TimeSpan.FromMinutes(1);

    readonly TokenBuckets budgets = new(
        options.Clock,
        (double)options.KilobytesPerDay * BytesPerKilobyte / MinutesPerDay,
        options.KilobytesPerDay * BytesPerKilobyte
    );
    readonly Lock gate = new();
    long? lookedAt;
    long? saidAt;
    bool isShort;

    /// <summary>Takes the bytes of something new from its caller's budget for the day.</summary>
    public void Count(Call call, long bytes)
    {
        RequireRoom();
        if (!budgets.TryTake(call.Caller, bytes))
            throw new Refusal(
                StatusCodes.Status429TooManyRequests,
                "You have stored as much as a day allows. Try again tomorrow."
            );
    }

    /// <summary>For a write that does not add a record of the player's, such as a save.</summary>
    public void RequireRoom()
    {
        if (IsShort())
            throw new Refusal(
                StatusCodes.Status503ServiceUnavailable,
                "The server has no room to store this now. Try again later.",
                sayEvery
            );
    }

    /// <summary>PostgreSQL keeps its files where this server cannot see; its operator watches that disk.</summary>
    bool IsShort()
    {
        if (options.Database is not null)
            return false;
        long now = Environment.TickCount64;
        lock (gate)
        {
            if (lookedAt is { } looked && now - looked < lookEvery.TotalMilliseconds)
                return isShort;
            lookedAt = now;
            long free = new DriveInfo(Path.GetFullPath(options.DataFolder)).AvailableFreeSpace;
            isShort = free < options.LeastFreeMegabytes * BytesPerMegabyte;
            if (isShort && (saidAt is not { } said || now - said >= sayEvery.TotalMilliseconds))
            {
                saidAt = now;
                log.LogWarning(
                    "Players' writes are refused: {Free} MB are free beside the world, below the {Least} MB set.",
                    free / BytesPerMegabyte,
                    options.LeastFreeMegabytes
                );
            }
            return isShort;
        }
    }
}
