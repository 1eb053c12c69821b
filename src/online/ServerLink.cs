using System.Net;
using System.Text;
using System.Text.Json;

namespace Vantor.Online;

/// <summary>
/// JSON requests to the game's server, each with a time-out on the game's clock: a device whose clock stands still
/// while it waits, as in a script that has each request answered within its frame, never gives up on one.
/// </summary>
sealed class ServerLink(Uri address, HttpMessageHandler handler, TimeProvider clock)
{
    static readonly TimeSpan LongestAnswer = TimeSpan.FromSeconds(15);

    public HttpClient Http { get; } =
        new(handler)
        {
            BaseAddress = new Uri($"{address.AbsoluteUri.TrimEnd('/')}/"),
            Timeout = Timeout.InfiniteTimeSpan,
        };

    public Uri Address => Http.BaseAddress!;

    /// <summary>Null while nobody is signed in.</summary>
    public string? Token { get; set; }

    public async Task<T> Ask<T>(HttpMethod method, string path, object? body = null) =>
        Json.Read<T>(await Send(method, path, body).ConfigureAwait(false), ClientJson.Options);

    public async Task<string> Send(HttpMethod method, string path, object? body = null)
    {
        using HttpRequestMessage request = Request(method, path);
        if (body is not null)
            request.Content = new StringContent(
                Json.Write(body, ClientJson.Options),
                Encoding.UTF8,
                "application/json"
            );

        using var patience = new CancellationTokenSource(LongestAnswer, clock);
        using HttpResponseMessage response = await Http.SendAsync(request, patience.Token).ConfigureAwait(false);
        string text = await response.Content.ReadAsStringAsync(patience.Token).ConfigureAwait(false);
        if (IsFinal(response.StatusCode))
            throw new RefusalException(ReasonIn(text) ?? $"{response.StatusCode}");
        response.EnsureSuccessStatusCode();
        return text;
    }

    public HttpRequestMessage Request(HttpMethod method, string path) =>
        new(method, path.TrimStart('/'))
        {
            Headers = { Authorization = Token is { } token ? new("Bearer", token) : null },
        };

    // A request without a live session, or one too many, may well succeed later.
    static bool IsFinal(HttpStatusCode status) =>
        (int)status is >= 400 and < 500
        && status
            is not (HttpStatusCode.Unauthorized or HttpStatusCode.RequestTimeout or HttpStatusCode.TooManyRequests);

    static string? ReasonIn(string problem)
    {
        try
        {
            return Json.Read<JsonObject>(problem)["detail"].AsText();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
