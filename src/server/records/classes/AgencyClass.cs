using static Vantor.Protocol.AgencyFields;

namespace Vantor.Server;

sealed class AgencyClass : RecordClass
{
    public AgencyClass()
        : base(Classes.Agency, "agencies")
    {
        Fields[AgencyFields.Name] = FieldType.Name;
        Fields[Leader] = FieldType.User;
        Fields[MemberLimit] = FieldType.Between(1, UsualMemberLimit);
        Declare(FieldType.Count, Members, AgencyFields.Trophies, Rank);
        // Players look for an agency by a few letters of its name and see those found by rank.
        NarrowIndex(AgencyFields.Name, sortedBy: Rank);
        Index([Rank], Members);
    }

    public override string NameField => AgencyFields.Name;

    protected override string Author => Leader;

    public override Access AccessTo(Record agency) => Access.Public;

    /// <summary>A member's game asks for the figures to be brought up to date; the server counts them itself.</summary>
    public override async Task Change(Session session, string callerId, Record agency, Patch patch)
    {
        await Membership.Require(session, callerId, agency.Id);
        patch.AllowOnly(Members, AgencyFields.Trophies);
        (int members, int trophies) = await Membership.Totals(session, agency.Id);
        (agency[Members], agency[AgencyFields.Trophies]) = (members, trophies);
    }

    /// <summary>
    /// Nobody belongs to a new agency until its founder joins it. Its name is one that the server proposes, so that no
    /// text of the founder's choosing shows in lists and banners.
    /// </summary>
    protected override Task Creating(Session session, string callerId, Record agency)
    {
        Require(agency, AgencyFields.Name);
        if (!session.Database.Options.OwnNames && !Names.CouldBeAgency(agency.Text(AgencyFields.Name)))
            throw Refusal.Malformed("Take one of the names that the game offers.");
        (agency[Members], agency[AgencyFields.Trophies], agency[Rank]) = (0, 0, Unranked);
        return Task.CompletedTask;
    }
}
