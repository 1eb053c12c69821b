using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.FileProviders;

namespace Vantor.Server;

/// <summary>What anyone may fetch: the health check, the web pages and the game's content.</summary>
sealed class SiteRoutes(ServerOptions options) : IRoutes
{
    public void Map(Api api)
    {
        api.App.UseStatusCodePages(page =>
            Api.Refuse(page.HttpContext, page.HttpContext.Response.StatusCode, "No such request is served.")
        );
        api.MapFree("GET", "/health", _ => Task.CompletedTask);
        api.MapOpen("GET", "/pages/badge.svg", Pages.SendBadge);
        api.MapOpen("GET", "/pages/{name}", ShowPage);

        // The file provider refuses every path that leaves its folder.
        if (Directory.Exists(options.ContentFolder))
            api.App.UseStaticFiles(
                new StaticFileOptions
                {
                    RequestPath = "/content",
                    FileProvider = new PhysicalFileProvider(options.ContentFolder),
                    ServeUnknownFileTypes = true,
                    DefaultContentType = "application/octet-stream",
                }
            );
    }

    /// <summary>An invitation's line names the agent who shared it, and nothing else of what the request sent.</summary>
    static Task ShowPage(Call call) =>
        call["name"] is "help" or "store" or "award" or "console" or "invitation"
            ? Pages.Send(call, call["name"], Installation.Version, Pages.LinkTo(call, InvitationPath(call)))
            : throw Refusal.Missing("page");

    static string InvitationPath(Call call) =>
        Referrals.LinkFrom("/pages/invitation", call.Context.Request.Query[Referrals.QueryKey].ToString());
}
