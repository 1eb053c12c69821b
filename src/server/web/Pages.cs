using System.Net;
using Microsoft.AspNetCore.Http;

namespace Vantor.Server;

/// <summary>The few web pages that the game sends players to. In a page, {0}, {1} and so on stand for its values.</summary>
static class Pages
{
    public static Task Send(Call call, string name, params string[] values)
    {
        string page = string.Format(
            CultureInfo.InvariantCulture,
            Read($"{name}.html"),
            [.. values.Select(WebUtility.HtmlEncode)]
        );
        return Send(call.Context.Response, "text/html", Read("frame.txt").Replace("{page}", page));
    }

    /// <summary>
    /// The address of a page of this server for a <c>./play --link</c> line, which a player pastes into a shell: built
    /// from a path of the server's own, never from what the request sent beyond its host.
    /// </summary>
    public static string LinkTo(Call call, string path)
    {
        HttpRequest request = call.Context.Request;
        return Uri.TryCreate(
            $"{request.Scheme}://{request.Host.ToUriComponent()}{path}",
            UriKind.Absolute,
            out Uri? link
        )
            ? link.AbsoluteUri
            : path;
    }

    public static Task SendBadge(Call call) => Send(call.Context.Response, "image/svg+xml", Read("badge.svg"));

    static Task Send(HttpResponse response, string type, string text)
    {
        response.ContentType = $"{type}; charset=utf-8";
        return response.WriteAsync(text);
    }

    static string Read(string file)
    {
        using StreamReader reader = new(
            typeof(Pages).Assembly.GetManifestResourceStream(file) ?? throw Refusal.Missing("page")
        );
        return reader.ReadToEnd();
    }
}
