using System.Net;
using System.Text;
using System.Text.Json;

namespace Vantor.Online;

/// <summary>
/// JSON requests to the game's server, each with a time-out on the game's clock: a device whose clock stands still
/// while it waits, as in a script that has each request answered within its frame, never gives up on one.
/// </summary>
sealed class ServerLink(HttpClient http, TimeProvider clock)
{
    static readonly TimeSpan LongestAnswer = TimeSpan.FromSeconds(15);

    public ServerLink(Uri address, HttpMessageHandler handler, TimeProvider clock)
        : this(
            new HttpClient(handler)
            {
                BaseAddress = new Uri($"{address.AbsoluteUri.TrimEnd('/')}/"),
                Timeout = Timeout.InfiniteTimeSpan,
            },
            clock
        ) { }

    public HttpClient Http => http;

    public Uri Address => Http.BaseAddress!;

    /// <summary>Null while nobody is signed in.</summary>
    public string? Token { get; set; }

    /// <summary>Raised, on the thread that got the answer, with the token of a session that the server has ended.</summary>
    public event Action<string>? SessionEnded;

    /// <summary>The same server, in a session of its own.</summary>
    public ServerLink Detached() => new(http, clock);

    public TimeProvider Clock => clock;

    /// <param name="once">Names a change, so that the server applies it once however often it is sent.</param>
    public async Task<T> Ask<T>(HttpMethod method, string path, object? body = null, string? once = null) =>
        Json.Read<T>(await Send(method, path, body, once).ConfigureAwait(false));

    public async Task<string> Send(HttpMethod method, string path, object? body = null, string? once = null)
    {
        string? token = Token;
        using HttpRequestMessage request = Request(method, path);
        if (once is not null)
            request.Headers.Add(Once.Header, once);
        if (body is not null)
            request.Content = new StringContent(Json.Write(body), Encoding.UTF8, "application/json");

        using var patience = new CancellationTokenSource(LongestAnswer, clock);
        using HttpResponseMessage response = await Http.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                patience.Token
            )
            .ConfigureAwait(false);
        string text = await BoundedRead.Answer(response.Content, patience.Token).ConfigureAwait(false);
        if (response.StatusCode == HttpStatusCode.Unauthorized)
        {
            if (token is not null)
                SessionEnded?.Invoke(token);
            throw new SessionEndedException(ReasonIn(text) ?? "Sign in first.");
        }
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

    // One too many, one that took too long, or one that came before what it needs, may well succeed later.
    static bool IsFinal(HttpStatusCode status) =>
        (int)status is >= 400 and < 500
        && status is not (HttpStatusCode.RequestTimeout or HttpStatusCode.TooManyRequests or TooEarly);

    const HttpStatusCode TooEarly = (HttpStatusCode)425;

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
