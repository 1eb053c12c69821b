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

    /// <summary>
    /// Counts a gift that answers a card request: one copy of the card asked for, from a member other than the
    /// requester, to the requester, while the request has room. A member may give again, a copy a gift, as long as
    /// the request has room. The count is the server's alone, one for each gift.
    /// </summary>
    public static async Task TakeDonation(Session session, string donorId, Record gift)
    {
        Record request = await session.Get(Chat, gift.Text(GiftFields.Request));
        string posterId = request.Target(Poster);
        bool answers =
            request.Number(Kind) == (int)ChatKind.CardRequest
            && CardFacts.Of(request.Text(Card)) is { } card
            && gift[GiftFields.Content] is JsonObject { Count: 1 } content
            && content[card.Name]?.AsWhole() == 1
            && gift.Target(GiftFields.Recipient) == posterId
            && donorId != posterId
            && request.Number(Donations) < RequestedCopies.Allowed(card.Rarity);
        if (!answers)
            throw Refusal.Conflict("The gift does not answer that card request.");
        await Membership.Require(session, donorId, request.Target(Agency));
        // Once its poster has moved on, nobody answers a request, even one that is still stored.
        await Membership.Require(session, posterId, request.Target(Agency));
        request[Donations] = request.Number(Donations) + 1;
        await session.Update(request);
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

    static async Task<HashSet<string>> RacersOfLastRun(Session session, string posterId)
    {
        HashSet<string> names = [];
        if (await session.FindLatest(Runs, RunClass.Host, posterId) is not { } run)
            return names;
        foreach (string racer in RunClass.Racers(run))
            if (await session.Find(Users, racer) is { } user)
                names.Add(user.Text(UserFields.Username));
        return names;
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
                return PhraseGrammar.English.Builds(text, [.. CardFacts.All.Select(card => card.Title)], names);
            case ChatKind.Results:
                // A name is free text of its own, so each must be a trainer's or that of a runner in the poster's race.
                // A place that nobody took is empty.
                string[] finishers = text.Split(',');
                if (finishers is not { Length: > 1 and <= MostFinishers + 1 } || finishers[^1] is not "")
                    return false;
                HashSet<string> racers = await RacersOfLastRun(session, callerId);
                return finishers[..^1]
                    .All(finisher => finisher is "" || trainers.Contains(finisher) || racers.Contains(finisher));
            default:
                return false;
        }
    }
}
