using static Vantor.Protocol.ChatFields;

namespace Vantor.Server;

sealed class ChatClass : RecordClass
{
    public ChatClass()
        : base(Classes.AgencyChat, "chat")
    {
        Fields[Agency] = FieldType.ReferenceTo(Classes.Agency);
        Fields[Poster] = FieldType.User;
        Fields[Kind] = FieldType.Whole;
        Fields[Text] = FieldType.TextUpTo(400);
        Fields[Card] = FieldType.Word;
        Fields[Donations] = FieldType.Count;
        Index([Agency, Json.CreatedAt]);
        Index([Agency, Poster, Kind]);
    }

    protected override string Author => Poster;

    public override Access AccessTo(Record entry) => new(Access.Everyone, entry.Target(Poster));

    /// <summary>Donors are not on a card request's access list, but their count must get through.</summary>
    public override bool TakesChangesFrom(string callerId, Record entry) =>
        entry.Number(Kind) == (int)ChatKind.CardRequest;

    public override async Task Change(Session session, string callerId, Record request, Patch patch)
    {
        if (
            patch.Changes is not [{ Verb: Patch.Verb.Increment, Field: Donations } change]
            || change.Value.AsWhole() != 1
        )
            throw Refusal.Forbidden("A card request can only count one more donation.");
        await Membership.Require(session, callerId, request.Target(Agency));
        patch.ApplyTo(request);
    }

    public override bool CanBeDeletedBy(string callerId, Record entry) => true;

    protected override async Task Creating(Session session, string callerId, Record entry)
    {
        Require(entry, Agency, Kind);
        StartWith(entry, Donations, 0L);
        bool isNotice = entry.Number(Kind) == (int)ChatKind.Notice;
        if (!isNotice || !await Membership.TakeFarewell(session, callerId, entry.Target(Agency)))
            await Membership.Require(session, callerId, entry.Target(Agency));
    }
}
