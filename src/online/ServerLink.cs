using System.Net;
using System.Text;
using System.Text.Json;

namespace Vantor.Online;

/// <summary>JSON requests to the game's server, each with a time-out.</summary>
sealed class ServerLink(Uri address, HttpMessageHandler handler)
{
    public HttpClient Http { get; } =
        new(handler)
        {
            BaseAddress = new Uri($"{address.AbsoluteUri.TrimEnd('/')}/"),
            Timeout = TimeSpan.FromSeconds(15),
        };

    public Uri Address => Http.BaseAddress!;

    /// <summary>Null while nobody is signed in.</summary>
    public string? Token { get; set; }

    public async Task<T> Ask<T>(HttpMethod method, string path, object? body = null) =>
        Json.Read<T>(await Send(method, path, body).ConfigureAwait(false));

    public async Task<string> Send(HttpMethod method, string path, object? body = null)
    {
        using HttpRequestMessage request = Request(method, path);
        if (body is not null)
            request.Content = new StringContent(Json.Write(body), Encoding.UTF8, "application/json");

        using HttpResponseMessage response = await Http.SendAsync(request).ConfigureAwait(false);
        string text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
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
