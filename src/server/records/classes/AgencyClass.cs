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

    public override async Task Change(Session session, string callerId, Record agency, Patch patch)
    {
        await Membership.Require(session, callerId, agency.Id);
        patch.AllowOnly(Members, AgencyFields.Trophies);
        patch.ApplyTo(agency);
    }

    protected override Task Creating(Session session, string callerId, Record agency)
    {
        Require(agency, AgencyFields.Name);
        agency[Rank] = Unranked;
        return Task.CompletedTask;
    }
}
