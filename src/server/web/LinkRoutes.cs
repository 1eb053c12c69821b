/*
 * Stores a link's contents as JSON under a new random code and gives them back by that code.
 * Shorten writes the row, Find reads it, and Preview builds on Find to show the same contents as a
 * web page.
 */
using System.Text;

namespace Vantor.Server;

/// <summary>Short links. The game asks where one leads; a browser gets a preview and is never sent elsewhere.</summary>
sealed class LinkRoutes(Database database, AttemptLimits limits, StoredBytes stored) : IRoutes
{
    const int CodeLength = 17;

    public void Map(Api api)
    {
        api.Map("POST", "/v1/links", Shorten);
        api.Map("GET", "/v1/links/{code}", Find);
        api.MapOpen("GET", "/l/{code}", Preview);
    }

    async Task<LinkAnswer> Shorten(Call call)
    {
        // Both limits are counted before the body is read, so a malformed request uses them up
        // too.
        limits.CountAttempt(call, "link");
        limits.CountRecord(call);
        string link = Json.Write(await call.Body<LinkRequest>());
        // Checks the JSON as a whole, since that is the text the column holds.
        FieldType.Text.Check("link", link);
        stored.Count(call, Encoding.UTF8.GetByteCount(link));
        string code = Tokens.New(CodeLength);
        await database.Write(session =>
            session.Execute(
                "insert into links (code, user_id, link, made) values (@code, @UserId, @link, @Seconds)",
                new
                {
                    code,
                    call.UserId,
                    link,
                    session.Seconds,
                }
            )
        );
        return new LinkAnswer(code);
    }

    /// <summary>
    /// Without a row the query yields null, which fails the pattern and becomes a refusal, so
    /// callers get a link or an exception.
    /// </summary>
    async Task<LinkRequest> Find(Call call) =>
        await database.Read(session =>
            session.First<string>("select link from links where code = @code", new { code = call["code"] })
        )
            is { } link
            ? Json.Read<LinkRequest>(link)
            : throw Refusal.Missing("link");

    async Task Preview(Call call)
    {
        LinkRequest link = await Find(call);
        // The values fill {0} to {3} of the page in this order, so it must match the template.
        // Send encodes them for HTML.
        await Pages.Send(
            call,
            "link",
            link.Title,
            link.Description,
            link.Picture,
            Pages.LinkTo(call, $"/l/{Uri.EscapeDataString(call["code"])}")
        );
    }
}
