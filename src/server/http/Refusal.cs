using static Microsoft.AspNetCore.Http.StatusCodes;

namespace Vantor.Server;

/// <summary>Ends a request with a 4xx answer, or a 503 when the whole server is full, and undoes its transaction.</summary>
sealed class Refusal(int status, string reason, TimeSpan? retryAfter = null) : Exception(reason)
{
    public int Status => status;

    /// <summary>When the client may try again, for a refusal that says only "not now".</summary>
    public TimeSpan? RetryAfter => retryAfter;

    public static Refusal Malformed(string reason) => new(Status400BadRequest, reason);

    public static Refusal Unknown(string reason) => new(Status401Unauthorized, reason);

    public static Refusal Forbidden(string reason) => new(Status403Forbidden, reason);

    public static Refusal Missing(string what) => new(Status404NotFound, $"There is no such {what}.");

    public static Refusal Conflict(string reason) => new(Status409Conflict, reason);

    public static Refusal TooOften() => new(Status429TooManyRequests, "Too many attempts. Try again in a minute.");

    public static Refusal AccountGuessedAt() =>
        new(
            Status429TooManyRequests,
            "Too many failed log-ins to this account. Try again in an hour, or from where you signed in before.",
            TimeSpan.FromHours(1)
        );

    public static Refusal TookTooLong() => new(Status400BadRequest, "The request took too long: ask for less.");

    /// <summary>What the request needs is not there yet, and may well be soon: the client asks again later.</summary>
    public static Refusal TooEarly(string reason) => new(425, reason);

    public static Refusal Busy() => new(Status429TooManyRequests, "The server is busy. Try again in a moment.");

    /// <summary>The whole server, not the caller, has more than it can take.</summary>
    public static Refusal Overloaded() =>
        new(Status503ServiceUnavailable, "The server is busy. Try again in a moment.", TimeSpan.FromSeconds(1));
}
