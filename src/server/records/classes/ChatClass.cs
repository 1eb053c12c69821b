using static Vantor.Protocol.ChatFields;

namespace Vantor.Server;

sealed class ChatClass : RecordClass
{
    const string Joined = "Joined";
    const string Left = "Left";
    const int MostFinishers = 4;

    /// <summary>A computer seat of a challenge has no account, and is named after its character.</summary>
    static readonly HashSet<string> trainers =
    [
        .. CardFacts.All.Where(card => card.IsCharacter).Select(card => $"AI {card.Title}"),
    ];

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
        if (!await IsOfTheGame(session, callerId, entry))
            throw Refusal.Forbidden(
                "The chat takes only what the game posts: notices, card requests, phrases and results."
            );
    }

    /// <summary>There is no free text: a phrase is made of the words that the phrase input offers.</summary>
    static async Task<bool> IsOfTheGame(Session session, string callerId, Record entry)
    {
        string text = entry.Text(Text);
        if ((ChatKind)entry.Number(Kind) is not ChatKind.CardRequest && entry.Text(Card) is not "")
            return false;
        switch ((ChatKind)entry.Number(Kind))
        {
            case ChatKind.Notice:
                string name = (await session.Get(Users, callerId)).Text(UserFields.Username);
                return text == Joined || text == $"{name} {Joined}" || text == $"{name} {Left}";
            case ChatKind.CardRequest:
                return text is "" && CardFacts.Of(entry.Text(Card)) is not null;
            case ChatKind.Phrase:
                List<string> names = await Membership.Names(session, entry.Target(Agency));
                return PhraseGrammar.English.Builds(text, [.. CardFacts.All.Select(card => card.Title), .. names]);
            case ChatKind.Results:
                // A name is free text of its own, so each must be a player's or a trainer's. A place that nobody
                // took is empty.
                string[] finishers = text.Split(',');
                if (finishers is not { Length: > 1 and <= MostFinishers + 1 } || finishers[^1] is not "")
                    return false;
                foreach (string finisher in finishers[..^1].Where(finisher => finisher is not ""))
                    if (
                        !trainers.Contains(finisher)
                        && (!FieldType.Name.Accepts(finisher) || await session.FindNamed(Users, finisher) is null)
                    )
                        return false;
                return true;
            default:
                return false;
        }
    }
}
