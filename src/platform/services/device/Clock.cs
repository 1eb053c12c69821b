/*
 * Reads UTC time, local time and offset afresh from the given TimeProvider at each access.
 */
namespace Vantor.Platform;

/// <summary>The device's wall clock.</summary>
public sealed class Clock(TimeProvider time)
{
    public DateTime UtcNow => time.GetUtcNow().UtcDateTime;
    public DateTime LocalNow => time.GetLocalNow().DateTime;
    public TimeSpan UtcOffset => time.GetLocalNow().Offset;
}
