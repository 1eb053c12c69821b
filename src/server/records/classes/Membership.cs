namespace Vantor.Server;

/// <summary>A user belongs to the agency that their own record names.</summary>
static class Membership
{
    public static async Task Require(Session session, string userId, string agencyId)
    {
        if (agencyId is "" || (await session.Get(RecordClass.Users, userId)).Text(UserFields.Agency) != agencyId)
            throw Refusal.Forbidden("Only the agency's members may do that.");
    }

    /// <summary>
    /// Either agency may be the empty text, for none. The user's record is not yet stored as it now reads, and both
    /// agencies' figures are brought up to date with the move.
    /// </summary>
    public static async Task Move(Session session, Record user, string from, string to)
    {
        int trophies = user.Number(UserFields.Trophies);
        if (to is not "")
        {
            // Loading the agency locks it, so two players cannot both take its last place.
            Record agency = await session.Get(RecordClass.Agencies, to);
            long limit = agency[AgencyFields.MemberLimit].AsWhole() ?? AgencyFields.UsualMemberLimit;
            (int members, int held) = await Totals(session, to);
            if (members >= limit)
                throw Refusal.Conflict("The agency is full.");
            await Refigure(session, agency, members + 1, held + trophies);
        }

        if (from is not "")
        {
            await session.Execute(
                "insert into agency_leavers values (@userId, @from) on conflict (user_id) do update set agency_id = @from",
                new { userId = user.Id, from }
            );
            await DropCardRequests(session, user.Id, from);
            if (await session.Find(RecordClass.Agencies, from) is { } left)
            {
                (int members, int held) = await Totals(session, from);
                await Refigure(session, left, Math.Max(members - 1, 0), Math.Max(held - trophies, 0));
            }
        }
    }

    /// <summary>A request is for the agency's members to answer, so it goes with its poster.</summary>
    static Task DropCardRequests(Session session, string userId, string agencyId)
    {
        Database database = session.Database;
        return session.Execute(
            $"""
            delete from {RecordClass.Chat.Table}
            where {database.Field(ChatFields.Agency)} = {database.Value("@agency")}
            and {database.Field(ChatFields.Poster)} = {database.Value("@poster")}
            and {database.Field(ChatFields.Kind)} = {database.Value("@kind")}
            """,
            new
            {
                agency = Json.Write(Json.Reference(Classes.Agency, agencyId)),
                poster = Json.Write(Json.Reference(Classes.User, userId)),
                kind = Json.Write((int)ChatKind.CardRequest),
            }
        );
    }

    static Task Refigure(Session session, Record agency, int members, int trophies)
    {
        (agency[AgencyFields.Members], agency[AgencyFields.Trophies]) = (members, trophies);
        return session.Upkeep(agency);
    }

    /// <summary>True once after a user has left an agency: they may still say so in its chat.</summary>
    public static async Task<bool> TakeFarewell(Session session, string userId, string agencyId) =>
        await session.Execute(
            "delete from agency_leavers where user_id = @userId and agency_id = @agencyId",
            new { userId, agencyId }
        ) > 0;

    public static Task<List<string>> Names(Session session, string agencyId)
    {
        Database database = session.Database;
        return session.All<string>(
            $"""
            select {database.Field(UserFields.Username)} from users
            where {database.Field(UserFields.Agency)} = {database.Value("@agency")}
            """,
            new { agency = Json.Write(agencyId) }
        );
    }

    public static async Task<(int Members, int Trophies)> Totals(Session session, string agencyId)
    {
        Database database = session.Database;
        List<int> trophies = await session.All<int>(
            $"""
            select coalesce(cast({database.Field(UserFields.Trophies)} as integer), 0) from users
            where {database.Field(UserFields.Agency)} = {database.Value("@agency")}
            """,
            new { agency = Json.Write(agencyId) }
        );
        return (trophies.Count, trophies.Sum());
    }
}
