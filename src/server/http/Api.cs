using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Vantor.Server;

/// <summary>A group of requests that the server answers.</summary>
interface IRoutes
{
    void Map(Api api);
}

/// <summary>Text that is JSON already, in parts that are sent one after another.</summary>
sealed record RawJson(IReadOnlyList<string> Parts)
{
    public RawJson(string text)
        : this([text]) { }
}

/// <summary>Turns handlers into endpoints. What a handler returns is sent as JSON; if it returns nothing, as 204.</summary>
sealed class Api(WebApplication app, Database database, RequestGate gate)
{
    public WebApplication App => app;

    /// <summary>A request of a signed-in user.</summary>
    public void Map<T>(string method, string path, Func<Call, Task<T>> handle) =>
        MapOpen(method, path, SignedIn(handle));

    public void Map(string method, string path, Func<Call, Task> handle) => Map(method, path, WithoutAnswer(handle));

    /// <summary>A request that needs no session.</summary>
    public void MapOpen<T>(string method, string path, Func<Call, Task<T>> handle) =>
        app.MapMethods(path, [method], context => Answer(context, Admitted(handle)));

    public void MapOpen(string method, string path, Func<Call, Task> handle) =>
        MapOpen(method, path, WithoutAnswer(handle));

    /// <summary>A request that costs nothing, such as the check that the server lives, which no limit counts.</summary>
    public void MapFree(string method, string path, Func<Call, Task> handle) =>
        app.MapMethods(path, [method], context => Answer(context, WithoutAnswer(handle)));

    public static Task Refuse(HttpContext context, int status, string detail, TimeSpan? retryAfter = null)
    {
        context.Response.StatusCode = status;
        if (retryAfter is { } wait)
            context.Response.Headers.RetryAfter = ((int)Math.Ceiling(wait.TotalSeconds)).ToString();
        var problem = new
        {
            title = ReasonPhrases.GetReasonPhrase(status),
            status,
            detail,
        };
        return context.Response.WriteAsJsonAsync(problem, Json.Options, "application/problem+json");
    }

    async Task Answer<T>(HttpContext context, Func<Call, Task<T>> handle)
    {
        try
        {
            await Send(context.Response, await handle(new Call(context, database)));
        }
        catch (Refusal refusal)
        {
            await Refuse(context, refusal.Status, refusal.Message, refusal.RetryAfter);
        }
        catch (BadHttpRequestException fault)
        {
            await Refuse(context, fault.StatusCode, fault.Message);
        }
    }

    /// <summary>
    /// A large answer is written part by part, never joined into one text first. With its length known, it goes without
    /// chunked framing and the client reads it into one buffer.
    /// </summary>
    static async Task Send(HttpResponse response, object? answer)
    {
        if (answer is null)
        {
            if (!response.HasStarted)
                response.StatusCode = StatusCodes.Status204NoContent;
            return;
        }

        IReadOnlyList<string> parts = answer is RawJson raw ? raw.Parts : [Json.Write(answer)];
        response.ContentType = "application/json; charset=utf-8";
        response.ContentLength = parts.Sum(part => (long)Encoding.UTF8.GetByteCount(part));
        foreach (string part in parts)
            Encoding.UTF8.GetBytes(part, response.BodyWriter);
        await response.BodyWriter.FlushAsync();
    }

    /// <summary>Counts the request as its user's, or as its address's before signing in, and lets it go on or not.</summary>
    Func<Call, Task<T>> Admitted<T>(Func<Call, Task<T>> handle) =>
        async call =>
        {
            await gate.LookUp(call);
            using IDisposable admission = await gate.Admit(call);
            return await handle(call);
        };

    static Func<Call, Task<T>> SignedIn<T>(Func<Call, Task<T>> handle) =>
        async call =>
        {
            await call.Identify();
            return await handle(call);
        };

    static Func<Call, Task<object?>> WithoutAnswer(Func<Call, Task> handle) =>
        async call =>
        {
            await handle(call);
            return null;
        };
}
