namespace Vantor.Server;

sealed class MatchmakingRoutes(Database database, RelayHost host, ServerOptions options, AttemptLimits limits) : IRoutes
{
    const int LargestMatch = 8;

    // A match's name carries its scene, a time and up to three tokens, two of them 36 characters long.
    static readonly FieldType MatchName = FieldType.TextUpTo(160);

    public void Map(Api api)
    {
        api.Map("GET", MatchRoutes.Matches, List);
        api.Map("POST", MatchRoutes.Matches, Create);
        api.Map(
            "POST",
            $"{MatchRoutes.Matches}/{{id}}/tickets",
            call =>
            {
                limits.CountMatchRequest(call, "ticket");
                return IssuePass(call, Number(call["id"]));
            }
        );
    }

    Task<IEnumerable<MatchSummary>> List(Call call)
    {
        limits.CountMatchRequest(call, "listing");
        long skill = Number(call.Context.Request.Query["skill"]);
        return database.Read(session => MatchList.Open(session, skill));
    }

    async Task<MatchPass> Create(Call call)
    {
        limits.CountMatch(call);
        var match = await call.Body<NewMatch>();
        MatchName.Check("name", match.Name);
        FieldType.Between(1, LargestMatch).Check("size", match.Size);

        byte[] key = MatchTicket.NewKey();
        RelayAddress relay = new(host.Id, options.RelayName ?? call.Context.Request.Host.Host, host.Port);
        // The relay knows the match before anyone can get a ticket for it. If the row is never stored, the relay
        // closes the match once its host has failed to come.
        long id = MatchList.NewId(database.Chance);
        host.Relay.Open(id, call.UserId, match.Size, match.Listed, key);
        await database.Write(session => MatchList.Add(session, id, match, call.UserId, relay, key));
        return await IssuePass(call, id);
    }

    Task<MatchPass> IssuePass(Call call, long id) =>
        database.Read(session => MatchList.IssuePass(session, id, call.UserId, host.Id));

    static long Number(string? text) =>
        long.TryParse(text ?? "0", NumberStyles.None, CultureInfo.InvariantCulture, out long number)
        && number < 1L << 62
            ? number
            : throw Refusal.Malformed("That is not a whole number.");
}
